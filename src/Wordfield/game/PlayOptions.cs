using Wordfield.Platform;

namespace Wordfield.Game;

/// <summary>The stored ways to play that change the look: large text and the colour-blind palette.</summary>
public static class PlayOptions
{
    /// <summary>How much larger text is with large text on.</summary>
    public const float LargeTextScale = 1.25f;

    public static bool LargeText(ISettingsStore s) => s.GetInt(SettingsKeys.LargeText, SettingsDefaults.LargeText) == 1;
    public static bool ColorBlind(ISettingsStore s) => s.GetInt(SettingsKeys.ColorBlind, SettingsDefaults.ColorBlind) == 1;

    public static void ToggleLargeText(ISettingsStore s) => s.SetInt(SettingsKeys.LargeText, LargeText(s) ? 0 : 1);
    public static void ToggleColorBlind(ISettingsStore s) => s.SetInt(SettingsKeys.ColorBlind, ColorBlind(s) ? 0 : 1);
}
