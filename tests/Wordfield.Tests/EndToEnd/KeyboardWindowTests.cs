/*
 * Sends key presses to the app by script and reads from the state dump which object holds the
 * focus. The main test covers the menu, the theme list and the game field, and demands one focused
 * object and an active panel around the play. A second test feeds a script with a bad key and
 * expects the run to be refused.
 */
using System.Text.Json;

namespace Wordfield.Tests.EndToEnd;

/// <summary>Keyboard play in the real window, driven by script keys and checked through the dump's focus mark.</summary>
public class KeyboardWindowTests
{
    /// <summary>
    /// Walks the tree depth first, parents before children. A node without the "focused" property
    /// counts as not focused.
    /// </summary>
    private static IEnumerable<string> Focused(JsonElement node)
    {
        if (node.TryGetProperty("focused", out var f) && f.GetBoolean()) yield return node.GetProperty("name").GetString()!;
        if (node.TryGetProperty("children", out var children))
            foreach (var c in children.EnumerateArray())
                foreach (var n in Focused(c)) yield return n;
    }

    [Theory]
    [InlineData("wait 5\nkey TAB\nwait 2\nkey TAB\nwait 2\nkey TAB\nwait 5\n", "OpenThemeMenu", "panel_menu")]
    [InlineData("wait 5\nkey TAB\nwait 2\nkey TAB\nwait 2\nkey TAB\nwait 2\nkey ENTER\nwait 30\n", "back_panel_menutheme", "panel_menutheme")]
    [InlineData("wait 5\ntap OpenThemeMenu\nwait 16\ntap theme_0\nwait 30\nkey RIGHT\nwait 5\n", "field_cursor", "panel_gamefield")]
    public void Script_keys_move_the_focus_and_the_dump_marks_the_focused_object(string script, string focused, string shown)
    {
        using var run = new DesktopRun();
        run.WriteSettings("{ \"firstconfig\": 1, \"helpfield\": \"false\", \"lang\": 1 }");
        // the theme menu's back button comes first in reading order once a Tab is pressed there
        if (shown == "panel_menutheme") script += "key TAB\nwait 5\n";
        // The longest script waits 56 frames around two taps and a key, so 80 leave room to spare.
        run.Start(script, 80);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        var root = run.State().GetProperty("root");
        // Comparing whole lists also fails when a second object is marked or none is.
        Assert.Equal([focused], Focused(root).ToList());
        Assert.True(DesktopRun.FindObject(root, shown)!.Value.GetProperty("active").GetBoolean());
    }

    [Fact]
    public void An_unknown_key_in_a_script_stops_the_run_with_its_line()
    {
        using var run = new DesktopRun();
        run.Start("wait 1\nkey NOPE\n", 5);
        Assert.Equal(2, run.ExitCode);
        // The number in the message is the script line counted from 1: the bad key stands on the
        // second.
        Assert.Contains(":2: unknown key \"NOPE\"", run.StdErr);
    }
}
