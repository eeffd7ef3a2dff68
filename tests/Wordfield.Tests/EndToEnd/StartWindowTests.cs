using System.Text.Json;
using System.Xml.Linq;

namespace Wordfield.Tests.EndToEnd;

/// <summary>
/// The game is made on workers while the window opens: the first frame drawn is still the main menu, and a tap
/// on Themes at the very first frame opens the theme menu with every theme of the language.
/// </summary>
public class StartWindowTests
{
    private static JsonElement Obj(JsonElement root, string name) =>
        DesktopRun.FindObject(root, name) ?? throw new Xunit.Sdk.XunitException($"no {name} in the dump");

    private static bool Active(JsonElement o) => o.GetProperty("active").GetBoolean();

    private static int Themes(int lang) =>
        XDocument.Load(Path.Combine(AppContext.BaseDirectory, "resources", $"themes{lang}.xml")).Descendants("theme").Count();

    private static DesktopRun Run(int lang, string? script, int frames)
    {
        var run = new DesktopRun();
        run.WriteSettings("{ \"firstconfig\": 1, \"helpfield\": \"false\", \"lang\": " + lang + " }");
        run.Start(script, frames);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        Assert.Empty(run.State().GetProperty("errors").EnumerateArray());
        return run;
    }

    [Fact]
    public void The_first_frame_drawn_is_the_main_menu()
    {
        using var run = Run(0, null, 1);
        var root = run.State().GetProperty("root");
        Assert.True(Active(Obj(root, "panel_menu")));
        Assert.False(Active(Obj(root, "panel_menutheme")));
        Assert.False(Active(Obj(root, "panel_gamefield")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_tap_on_Themes_at_the_first_frame_opens_every_theme_of_the_language(int lang)
    {
        using var run = Run(lang, "tap OpenThemeMenu\nwait 20\n", 22);
        var root = run.State().GetProperty("root");
        Assert.True(Active(Obj(root, "panel_menutheme")));
        Assert.False(Active(Obj(root, "panel_menu")));
        int themes = Themes(lang);
        Assert.True(themes > 10);
        for (int i = 0; i < themes; i++) Obj(root, $"theme_{i}");
        Assert.Null(DesktopRun.FindObject(root, $"theme_{themes}"));
    }
}
