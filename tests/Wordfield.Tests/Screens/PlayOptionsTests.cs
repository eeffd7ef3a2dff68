/*
 * Drives the large text and colour-blind options through real taps and through a settings store
 * filled beforehand, then reads the effect off labels, lines and word chips. Tests of the options
 * run a full GameFixture, where the store outlives the fixture and so can carry a choice into a
 * second start. The fitting components are tried alone on a bare TestHost with its TextScale set
 * by hand. The palette check is pure arithmetic in MinDistance and needs no host.
 */
using Wordfield.Field;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Tests.Game;
using Wordfield.Tests.Support;
using Wordfield.Ui;

namespace Wordfield.Tests.Screens;

/// <summary>Large text and the colour-blind palette: set in the settings panel, stored, and what they change.</summary>
public class PlayOptionsTests
{
    /// <summary>
    /// Goes from a freshly built game to the open settings panel. The game screen is hidden and the
    /// main menu shown first, with one frame run before the tap that opens the settings.
    /// </summary>
    private static void OpenConfig(GameFixture g)
    {
        g.LeaveScreens();
        g.GameScreen.SetActive(false);
        g.Gui.panel_menu!.SetActive(true);
        g.Host.Frames(1);
        g.Host.Tap(g.Host.Find("OpenConfig")!);
    }

    [Fact]
    public void Large_text_is_set_in_the_settings_panel_stored_and_in_force_from_the_next_start()
    {
        // One store serves both fixtures. The first is disposed before the second is made, so the
        // store is what carries the choice across.
        var s = new MemorySettingsStore();
        using (var g = new GameFixture(fieldHintDone: true, settings: s))
        {
            var title = g.World.Menu.panel_menu.FindDeep("title")!.GetComponent<Label>()!;
            // Read before the option is touched, as the baseline for the 1.25 ratio checked after
            // the tap, within the same run.
            float normal = title.EffectiveFontSize;
            OpenConfig(g);
            var caption = UiKit.CaptionOf(g.World.Config.setLargeText)!;
            Assert.Equal("Off", caption.Text);
            g.Host.Tap(g.World.Config.setLargeText);
            Assert.Equal(1, s.GetInt(SettingsKeys.LargeText));
            Assert.Equal("On", caption.Text);
            Assert.Equal(normal * 1.25f, title.EffectiveFontSize, 3);
            // the cells' letters follow their cells' height, and grow too
            g.StartTheme(0);
            g.Host.Frames(1);
            var letter = g.Field.getcellByXY(0, 0).GetComponentInChildren<Label>()!;
            // There is no earlier size to compare with, as the theme starts only after the switch,
            // so the letter is measured against its own BaseFontSize.
            Assert.Equal(letter.BaseFontSize * 1.25f, letter.EffectiveFontSize, 3);
        }
        using var again = new GameFixture(fieldHintDone: true, settings: s);
        Assert.Equal(1.25f, again.Host.TextScale);
        OpenConfig(again);
        again.Host.Tap(again.World.Config.setLargeText);
        again.Host.Frames(1);
        // The second tap turns the option off again: the store goes back to 0 and the running
        // host's scale to 1, with no restart.
        Assert.Equal((0, 1f), (s.GetInt(SettingsKeys.LargeText), again.Host.TextScale));
    }

    [Fact]
    public void Under_large_text_a_label_that_must_shrink_to_fit_still_fits_and_never_draws_below_the_floor()
    {
        using var host = TestHost.Create();
        host.TextScale = 1.25f;
        var o = new SceneObject("fit", host.Scene);
        o.Rect.Size = new System.Numerics.Vector2(600, 100);
        var label = o.AddComponent(new Label { Text = "twelve chars", FontSize = 56 });
        // MinSize is a floor on the size after scaling: the last assertion expects 40, not 40 ×
        // 1.25 = 50.
        o.AddComponent(new FitText { label = label, MinSize = 40 });
        host.StartScene();
        host.Frames(1);
        Assert.True(label.PreferredWidth <= o.Rect.Width + 0.01f, $"{label.PreferredWidth} > {o.Rect.Width}");
        // 44 characters at 0.6 × size each need 44 × 0.6 × 40 = 1056 units, far over the 600
        // available, so the floor decides the size and the text is allowed to overflow.
        label.Text = "a text far too long for the room it is given";
        host.Frames(1);
        Assert.Equal(40f, label.EffectiveFontSize, 3);
    }

    [Theory]
    [InlineData(1.25f)]
    [InlineData(1f)]
    public void The_task_words_keep_inside_their_chips_at_one_even_size_at_either_text_size(float scale)
    {
        var s = new MemorySettingsStore();
        // Stored before the fixture is built, so the game starts with the option already in force
        // and no tap is needed.
        s.SetInt(SettingsKeys.LargeText, scale > 1 ? 1 : 0);
        using var g = new GameFixture(fieldHintDone: true, settings: s,
            themes1: [("LONG", [["WATERMELON", "STRAWBERRY", "BLACKBERRY", "GRAPEFRUIT", "PINEAPPLE"]])],
            words1: ["WATERMELON", "STRAWBERRY", "BLACKBERRY", "GRAPEFRUIT", "PINEAPPLE", "CAT"]);
        g.StartTheme(0);
        g.Host.Frames(3);
        foreach (var chip in g.Gui.GetWordList())
        {
            var label = chip.GetComponentInChildren<Label>()!;
            Assert.True(label.PreferredWidth <= label.Rect.Width + 0.01f, $"{label.Text}: {label.PreferredWidth} > {label.Rect.Width}");
        }
        // the list reads as one: every word at the size the longest allows
        var sizes = g.Gui.GetWordList().Select(c => MathF.Round(c.GetComponentInChildren<Label>()!.EffectiveFontSize, 2)).Distinct().ToList();
        // Sizes are rounded to hundredths before Distinct, so float noise between chips does not
        // count as a second size.
        Assert.Single(sizes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_colour_blind_palette_colours_the_lines_and_marks_found_words_by_more_than_colour(bool colorBlind)
    {
        var s = new MemorySettingsStore();
        s.SetInt(SettingsKeys.ColorBlind, colorBlind ? 1 : 0);
        using var g = new GameFixture(fieldHintDone: true, settings: s);
        g.StartTheme(0);
        g.Find("CAT");
        // The newest line is last in the list, so right after the find it is the one drawn for
        // CAT.
        var line = g.Field.line_list[^1].GetComponent<pref_liner>()!;
        var color = line.GetComponent<Image>()!.Color;
        // The expected colour is worked out from the line's own colorH, so the test does not
        // depend on which hue the line was given.
        Assert.Equal(LinePalette.For(line.colorH, colorBlind), color);
        // Checks both directions: with the option on, the colour must be one of the palette's at
        // the palette's alpha; with it off, it must match none of them.
        Assert.Equal(colorBlind, LinePalette.ColorBlindColors.Any(c => c.WithAlpha(LinePalette.ColorBlindAlpha) == color));
        var chip = g.Gui.GetWordList().First(w => w.GetComponentInChildren<Label>()!.Text == "CAT");
        Assert.Equal(colorBlind, chip.FindDeep("found_check")!.ActiveSelf);
        Assert.True(chip.FindDeep("found_mark")!.ActiveSelf);                 // the line through it, in both
        // DOG has not been found, so its check mark stays hidden in both modes. This shows that
        // the mark follows the find and not the option alone.
        var other = g.Gui.GetWordList().First(w => w.GetComponentInChildren<Label>()!.Text == "DOG");
        Assert.False(other.FindDeep("found_check")!.ActiveSelf);
    }

    [Fact]
    public void The_line_colours_button_switches_the_palette_and_says_which_is_set()
    {
        var s = new MemorySettingsStore();
        // Language 0 is the Russian one, which the captions below rely on.
        using var g = new GameFixture(lang: 0, fieldHintDone: true, settings: s);
        OpenConfig(g);
        var caption = UiKit.CaptionOf(g.World.Config.setColorBlind)!;
        Assert.Equal("Обычная", caption.Text);
        g.Host.Tap(g.World.Config.setColorBlind);
        // Store and caption are compared together, so a tap that updates only one of them fails.
        Assert.Equal((1, "Для дальтоников"), (s.GetInt(SettingsKeys.ColorBlind), caption.Text));
        g.Host.Tap(g.World.Config.setColorBlind);
        Assert.Equal(0, s.GetInt(SettingsKeys.ColorBlind));
    }

    /// <summary>
    /// Each palette colour against each other, seen through a full protan, deutan and tritan simulation
    /// (Machado, Oliveira and Fernandes 2009, severity 1, on linear RGB): every pair stays at least a tenth of
    /// the colour cube apart.
    /// </summary>
    [Theory]
    [InlineData("protanopia")]
    [InlineData("deuteranopia")]
    [InlineData("tritanopia")]
    public void The_palette_colours_stay_apart_under_each_colour_vision_deficiency(string kind)
    {
        // Rows give the seen red, green and blue, columns the weights of the source channels.
        // Tritanopia takes the default arm, so a misspelt kind would silently be tested as
        // tritanopia.
        float[,] m = kind switch
        {
            "protanopia" => new[,] { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } },
            "deuteranopia" => new[,] { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } },
            _ => new[,] { { 1.255528f, -0.076749f, -0.178779f }, { -0.078411f, 0.930809f, 0.147602f }, { 0.004733f, 0.691367f, 0.303900f } },
        };
        float min = MinDistance(LinePalette.ColorBlindColors, m);
        Assert.True(min > 0.1f, $"two palette colours are {min} apart");
    }

    /// <summary>
    /// Returns the smallest straight-line distance between two colours as seen through m. Each
    /// colour is decoded to linear light, multiplied by the matrix and encoded back to sRGB,
    /// because the matrices apply to linear values while the distance is taken on encoded ones.
    /// With fewer than two colours there is no pair and the result is float.MaxValue.
    /// </summary>
    private static float MinDistance(Color[] colors, float[,] m)
    {
        static float Lin(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        // The clamp is needed because a matrix can leave the 0 to 1 range: pure green under
        // protanopia gives a red of 1.052583, which becomes 1. Blue there gives a red of
        // -0.204868, which becomes 0.
        static float Srgb(float c) { c = Math.Clamp(c, 0, 1); return c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1 / 2.4f) - 0.055f; }
        var seen = colors.Select(c =>
        {
            float r = Lin(c.R), gr = Lin(c.G), b = Lin(c.B);
            return new System.Numerics.Vector3(
                Srgb(m[0, 0] * r + m[0, 1] * gr + m[0, 2] * b), Srgb(m[1, 0] * r + m[1, 1] * gr + m[1, 2] * b), Srgb(m[2, 0] * r + m[2, 1] * gr + m[2, 2] * b));
        }).ToArray();
        float min = float.MaxValue;
        // Starting j after i takes each pair once and keeps a colour from being compared with
        // itself, which would make the minimum 0.
        for (int i = 0; i < seen.Length; i++)
            for (int j = i + 1; j < seen.Length; j++) min = MathF.Min(min, System.Numerics.Vector3.Distance(seen[i], seen[j]));
        return min;
    }
}

/// <summary>Wrapped texts under large text: they shrink to stay inside their box, and only as far as they must.</summary>
public class FitWrappedTextTests
{
    /// <summary>
    /// The full size is 48 × 1.25 = 60. An expected value of 60 demands exactly that; 0 is only a
    /// marker meaning that the size must end below 60, at a value the test leaves open.
    /// </summary>
    [Theory]
    [InlineData("Short.", 60f)]                                     // fits at the large size: stays large
    [InlineData("A rather long definition that wraps over many lines of a narrow box and would run out of it at the large size.", 0f)]
    public void A_wrapped_text_keeps_inside_its_box_shrinking_only_as_far_as_it_must(string text, float expected)
    {
        using var host = TestHost.Create();
        host.TextScale = 1.25f;
        var o = new SceneObject("definition", host.Scene);
        o.Rect.Size = new System.Numerics.Vector2(700, 300);
        var label = o.AddComponent(new Label { Text = text, FontSize = 48, Wrap = true });
        o.AddComponent(new FitWrappedText { label = label, MinSize = 40 });
        host.StartScene();
        host.Frames(1);
        Assert.True(label.PreferredHeight <= 300.01f, $"{label.PreferredHeight} > 300");
        // Together with the height check above, this asks the long text to fit without falling
        // under MinSize.
        Assert.True(label.EffectiveFontSize >= 40f);
        if (expected > 0) Assert.Equal(expected, label.EffectiveFontSize, 3);
        else Assert.True(label.EffectiveFontSize < 60f);
    }
}
