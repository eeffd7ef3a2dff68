/*
 * Checks the star effects: the trails that fly from the letters of a word to a label or button,
 * the long star a tip puts over a letter, and the pulse of a found word's letters. All but one of
 * the tests play a game through FeedbackGame: mENUThemeSelect lays out a field first, then Find,
 * SelectFree or ActionTips sets off the effect. The stars are read as children of the star layer,
 * and frames are run where an effect has to finish. The last test drives the trail component
 * alone.
 */
using System.Numerics;
using Wordfield.Effects;
using Wordfield.Field;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Feedback;

public class StarTrailTests
{
    /// <summary>
    /// One theme with a single group of two five-letter words.
    /// </summary>
    private static readonly (string, string[][])[] FiveLetters = [("T", [["HORSE", "SHEEP"]])];

    [Fact]
    public void A_found_five_letter_word_sends_five_stars_50_ms_apart_from_its_letters_to_its_label()
    {
        using var f = new FeedbackGame(hints: false, themes1: FiveLetters, words1: ["HORSE", "SHEEP"]);
        f.G.Game.mENUThemeSelect("0");
        var d = f.G.Placed("HORSE");
        f.G.Find("HORSE");

        var label = f.G.Gui.laswordpos!;
        var stars = f.StarsTo(label);
        // Star k waits k × 0.05 s, so the fifth leaves after 0.2 s; the tolerance absorbs float
        // rounding.
        Assert.Equal([0f, 0.05f, 0.1f, 0.15f, 0.2f], stars.Select(s => s.WaitDelayBeforeMove).ToArray(), new FloatTolerance(1e-6f));
        // each star leaves from its own letter, first letter first: the cell's centre plus the field panel's position
        var panel = f.G.Field.panel_field!;
        for (int k = 0; k < 5; k++)
        {
            // The signs give the step per letter: a word from column 4 to column 0 steps by -1 and
            // is read at 4, 3, 2, 1, 0.
            var cell = f.G.Field.getcellByXY(d.begi + Math.Sign(d.endi - d.begi) * k, d.begj + Math.Sign(d.endj - d.begj) * k);
            // The panel and the star layer have their own coordinates, so the cell's centre goes
            // through world space to be comparable with MoveFrom.
            var expected = f.Stars.Rect.FromWorld(panel.Rect.ToWorld(cell.GetComponent<pref_cell>()!.GetCenterPosition()))!.Value;
            Assert.True(Vector2.Distance(expected, stars[k].MoveFrom) < 0.01f, $"star {k} leaves from {stars[k].MoveFrom}, not {expected}");
        }
    }

    [Fact]
    public void An_extra_word_that_earns_a_tip_sends_one_trail_to_the_extra_words_button_and_one_to_the_tips_button()
    {
        using var f = new FeedbackGame(hints: false);
        f.G.Game.mENUThemeSelect("0");
        string[] extras = ["SUN", "TEA", "MOON", "LAKE", "RAIN"];
        for (int i = 0; i < 4; i++) f.G.SelectFree(extras[i]);
        Assert.Equal(4, f.G.Game.bymainwords.Count);
        // Four extra words must not earn a tip yet; the fifth does.
        Assert.Empty(f.StarsTo(f.G.Gui.buttonTips!));
        f.G.SelectFree(extras[4]);
        // the fifth word's (four letters) stars are the last made: one trail to the button, then one to the tips
        var more = f.Stars.StarPoint(f.G.Gui.ButtonMoreWords!);
        var tips = f.Stars.StarPoint(f.G.Gui.buttonTips!);
        // These are the last eight children in the order they were made: RAIN's four stars to the
        // button, then its four to the tips. The delays start again from 0 for the second trail.
        var last = f.Stars.GameObject.Children.TakeLast(8).Take(4).Concat(f.Stars.GameObject.Children.TakeLast(4)).Select(c => c.GetComponent<AnimateEffect>()!).ToList();
        Assert.All(last.Take(4), s => Assert.True(Vector2.Distance(s.MoveTo, more) < 0.01f));
        Assert.All(last.Skip(4), s => Assert.True(Vector2.Distance(s.MoveTo, tips) < 0.01f));
        Assert.Equal([0f, 0.05f, 0.1f, 0.15f, 0f, 0.05f, 0.1f, 0.15f], last.Select(s => s.WaitDelayBeforeMove).ToArray(), new FloatTolerance(1e-6f));
        Assert.Equal(4, f.StarsTo(f.G.Gui.buttonTips!).Count);
    }

    [Fact]
    public void Two_tips_in_a_row_leave_only_the_second_long_star_grown_over_its_letter()
    {
        using var f = new FeedbackGame(hints: false);
        f.G.Game.mENUThemeSelect("0");
        f.G.Settings.SetInt(Wordfield.Game.SettingsKeys.Tips, 2);
        f.G.Game.ActionTips();
        var first = f.Stars.longstar!;
        f.G.Game.ActionTips();
        var second = f.Stars.longstar!;
        Assert.NotSame(first, second);
        // Gives the first star time to go and the second time to reach its full scale.
        f.Host.Frames(60);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.Single(f.Stars.GameObject.Children, c => c.Name == "longstar");
        var effect = second.GetComponent<AnimateEffect>()!;
        // With DestrAfterScale false the star outlasts its growth, so it stays until another tip
        // or a found word removes it.
        Assert.Equal((0.3f, false, 2f, 0.5f), (effect.MoveTimer, effect.DestrAfterScale, effect.ScaleTo, effect.AlphaColorTo));
        // it stands on the hinted letter, twice its size
        var word = f.G.Game.getwordingame()[1];
        var cell = f.G.Field.GetHelpField(word)!;
        Assert.True(Vector2.Distance(f.Stars.StarPoint(cell), second.Rect.Position) < 0.5f);
        Assert.Equal(2f, second.Rect.Scale.X, 3);
    }

    [Fact]
    public void A_found_word_removes_the_long_star_and_removing_none_does_nothing()
    {
        using var f = new FeedbackGame(hints: false);
        f.G.Game.mENUThemeSelect("0");
        // No tip has been used yet, so this call meets a null long star and must not throw.
        f.Stars.RemoveLongStar();
        f.G.Settings.SetInt(Wordfield.Game.SettingsKeys.Tips, 1);
        f.G.Game.ActionTips();
        var star = f.Stars.longstar!;
        f.G.Find(f.G.Game.getwordingame()[0]);
        Assert.Null(f.Stars.longstar);
        Assert.True(star.IsDestroyed);
    }

    [Fact]
    public void Trail_stars_vanish_by_themselves_and_never_catch_a_touch()
    {
        using var f = new FeedbackGame(hints: false);
        f.G.Game.mENUThemeSelect("0");
        f.G.Find("CAT");
        // ToList holds on to these very stars. A lazy query would read Children again after the
        // 120 frames and could pass on an empty list.
        var stars = f.Stars.GameObject.Children.Where(c => c.Name.StartsWith("star_", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(stars);
        Assert.All(stars, s => Assert.False(UiDispatcher.CatchesTouches(s) || s.Children.Any(UiDispatcher.CatchesTouches)));
        f.Host.Frames(120);
        Assert.All(stars, s => Assert.True(s.IsDestroyed));
    }

    [Fact]
    public void The_letters_of_a_found_word_pulse_as_their_stars_leave_and_settle_back()
    {
        using var f = new FeedbackGame(hints: false);
        f.G.Game.mENUThemeSelect("0");
        var d = f.G.Placed("CAT");
        var letter = f.G.Field.getcellByXY(d.endi, d.endj).Find("label")!;
        f.G.Find("CAT");
        // The scale is only asked to be above 1.05 because the pulse is still under way; after 40
        // frames it must be back at 1.
        Assert.True(letter.Rect.Scale.X > 1.05f, $"scale {letter.Rect.Scale.X}");
        f.Host.Frames(40);
        Assert.Equal(1f, letter.Rect.Scale.X, 3);
    }

    [Fact]
    public void Trails_to_a_destroyed_label_send_nothing()
    {
        using var host = TestHost.Create();
        var layer = host.Create("starsturn");
        var stars = layer.AddComponent(new starsturn { starturn = StarTemplates.Star() });
        var cell = host.Create("cell");
        var label = host.Create("label");
        host.StartScene();
        // The label stays a non-null reference after this, so the test covers a case that a plain
        // null check would let through.
        SceneObject.Destroy(label);
        stars.turns([cell], label);
        Assert.Empty(layer.Children);
    }
}

public sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
    /// <summary>
    /// Values within the tolerance count as equal and must share a hash code, which only a constant
    /// guarantees; Equals then decides.
    /// </summary>
    public int GetHashCode(float v) => 0;
}
