/*
 * Pins the texts under which settings are stored and the way flags are read back. Saved values are
 * found again by these exact keys, so a changed format would cut users off from their existing
 * settings.
 */
using Wordfield.Game;
using Wordfield.Platform;

namespace Wordfield.Tests.Words;

public class SettingsKeysTests
{
    [Fact]
    public void Key_builders_put_language_and_theme_in_place()
    {
        Assert.Equal("theme_0_3", SettingsKeys.Theme(0, 3));
        Assert.Equal("theme_1_12", SettingsKeys.Theme(1, 12));
        Assert.Equal("themeopen_1", SettingsKeys.ThemeOpen(1));
        Assert.Equal("savegame_4_0", SettingsKeys.SaveGame(4, 0));
        Assert.Equal("savegame_hour_1", SettingsKeys.SaveGameHour(1));
        // The hour game has a slot value of its own, for which `SaveGame` must give the same key
        // as `SaveGameHour`.
        Assert.Equal("savegame_hour_0", SettingsKeys.SaveGame(SettingsKeys.HourSlot, 0));
    }

    /// <summary>
    /// Unknown text, empty text and null read as false without an exception; even "1" is not true.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("True", true)]
    [InlineData("false", false)]
    [InlineData("FALSE", false)]
    [InlineData("yes", false)]
    [InlineData("1", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Flag_text_reads_either_word_in_any_case_and_anything_else_as_false(string? text, bool expected) =>
        Assert.Equal(expected, FlagText.Parse(text));

    [Fact]
    public void Absent_flags_read_their_defaults_and_written_flags_win()
    {
        var store = new MemorySettingsStore();

        Assert.True(FlagText.Read(store, SettingsKeys.HelpField, SettingsDefaults.HelpField));
        Assert.False(FlagText.Read(store, SettingsKeys.HelpWord, SettingsDefaults.HelpWord));
        Assert.False(FlagText.Read(store, SettingsKeys.HelpTips, SettingsDefaults.HelpTips));

        // The default of this flag is true, so reading false afterwards proves that the stored
        // value wins.
        FlagText.Write(store, SettingsKeys.HelpField, false);
        store.SetString(SettingsKeys.HelpWord, "TRUE");

        Assert.Equal("false", store.GetString(SettingsKeys.HelpField));
        Assert.False(FlagText.Read(store, SettingsKeys.HelpField, SettingsDefaults.HelpField));
        Assert.True(FlagText.Read(store, SettingsKeys.HelpWord, SettingsDefaults.HelpWord));
    }
}
