/*
 * Plays whole games on the shipped resources for languages 0 and 1, with seeds taken from the
 * language so that a failure repeats. The test starts each round and hands it to Play, which drags
 * words until none is left; the settings store is then checked for what the rounds left behind.
 */
using Wordfield.Game;
using Wordfield.Platform;

namespace Wordfield.Tests.Game;

/// <summary>Games on the shipped themes and dictionaries, every word found by a drag.</summary>
public class ShippedGamesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_first_groups_of_every_shipped_theme_and_some_games_of_the_day_play_to_their_end(int lang)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.Lang, lang);
        using var g = new GameFixture(fieldHintDone: true, settings: store, resources: FolderResources.Shipped(), seed: 17 + lang);
        int themes = g.Words._themes.Count;
        Assert.True(themes > 10);
        var decide = new Random(lang);
        for (int t = 0; t < themes; t++)
        {
            g.StartTheme(t);
            Play(g, decide);
            Assert.Equal(1, store.GetInt(SettingsKeys.Theme(lang, t), 0));
        }
        for (int i = 0; i < 10; i++)
        {
            g.StartDay();
            Play(g, decide);
        }
        Assert.Empty(g.Host.Errors);
        Assert.DoesNotContain(store.Keys, k => k.StartsWith("savegame_", StringComparison.Ordinal));
    }

    private static void Play(GameFixture g, Random decide)
    {
        // Each pass tries one word, so a game of 10 words gets 33 drags before the test fails with
        // the words still left, instead of looping forever.
        int budget = 3 * g.Game.wordslist.Count + 3;
        while (g.Game.getwordingame() is { Count: > 0 } left)
        {
            Assert.True(budget-- > 0, "words the drags do not find: " + string.Join(", ", left));
            g.Find(left[decide.Next(left.Count)], backwards: decide.Next(2) == 0);
        }
        Assert.False(g.Field.fieldIsActive);
    }
}
