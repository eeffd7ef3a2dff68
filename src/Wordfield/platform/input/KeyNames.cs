namespace Wordfield.Platform;

/// <summary>
/// The names the game knows keys by, as the backend reports them, and the names a script writes them with
/// (upper case: TAB, SHIFT+TAB, ENTER, SPACE, ESCAPE, UP, DOWN, LEFT, RIGHT, KP_7, KP_9, KP_1, KP_3, Q, E, Z,
/// C, F1, QUESTION or ?).
/// </summary>
public static class KeyNames
{
    public const string Escape = "Escape", Tab = "Tab", ShiftTab = "ShiftTab", Enter = "Enter", Space = "Space";
    public const string Up = "Up", Down = "Down", Left = "Left", Right = "Right";
    public const string Kp7 = "KP_7", Kp9 = "KP_9", Kp1 = "KP_1", Kp3 = "KP_3";
    public const string Q = "Q", E = "E", Z = "Z", C = "C";
    public const string F1 = "F1", Question = "?";

    private static readonly Dictionary<string, string> ScriptNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["TAB"] = Tab, ["SHIFT+TAB"] = ShiftTab, ["ENTER"] = Enter, ["RETURN"] = Enter, ["SPACE"] = Space, ["ESCAPE"] = Escape, ["ESC"] = Escape,
        ["UP"] = Up, ["DOWN"] = Down, ["LEFT"] = Left, ["RIGHT"] = Right,
        ["KP_7"] = Kp7, ["KP_9"] = Kp9, ["KP_1"] = Kp1, ["KP_3"] = Kp3,
        ["Q"] = Q, ["E"] = E, ["Z"] = Z, ["C"] = C, ["F1"] = F1, ["QUESTION"] = Question, ["?"] = Question,
    };

    /// <summary>The game's name of a key a script names, or null for a name the game does not know.</summary>
    public static string? FromScript(string name) => ScriptNames.GetValueOrDefault(name);

    /// <summary>The script names, for messages.</summary>
    public static IEnumerable<string> ScriptNamesKnown => ScriptNames.Keys;

    /// <summary>A key that moves the field's cursor or selection, and the step it moves by (x right, y up).</summary>
    public static (int dx, int dy)? Step(string key) => key switch
    {
        Up => (0, 1), Down => (0, -1), Left => (-1, 0), Right => (1, 0),
        Kp7 or Q => (-1, 1), Kp9 or E => (1, 1), Kp1 or Z => (-1, -1), Kp3 or C => (1, -1),
        _ => null,
    };
}
