/*
 * Plays the three hand hints of a new player: the line over a field word, the pointer at a word
 * label and the pointer at the tips button. Flags in the settings say which hints are due, and
 * they must be stored before the game is built; choosing a theme then starts the waiting times,
 * which the tests step through at 60 frames a second. The player's action that ends the field or
 * words hint stores "false" for it and "true" for the next, so the hints follow each other. All of
 * them show their hand through Help.temphand, and for that reason several tests check that one
 * hint's task leaves another's hand alone.
 */
using System.Numerics;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Feedback;

public class HintTests
{
    /// <summary>
    /// A hand that is marked for destruction counts as gone, so a test can check right after an
    /// action without running a frame first.
    /// </summary>
    private static SceneObject? Hand(FeedbackGame f) => f.Help.temphand is { IsDestroyed: false, DestroyPending: false } h ? h : null;

    /// <summary>
    /// Fills a fresh store before the game reads it. The three flags are text, as the game saves
    /// them; the two counters are integers, and oncetip: 1 means the free tip has already been
    /// given.
    /// </summary>
    private static FeedbackGame Stage(string field, string word, string tips, int counthelptips = 0, int oncetip = 0)
    {
        var s = new MemorySettingsStore();
        s.SetString(SettingsKeys.HelpField, field);
        s.SetString(SettingsKeys.HelpWord, word);
        s.SetString(SettingsKeys.HelpTips, tips);
        s.SetInt(SettingsKeys.CountHelpTips, counthelptips);
        s.SetInt(SettingsKeys.OnceTip, oncetip);
        return new FeedbackGame(settings: s);
    }

    [Fact]
    public void A_first_game_draws_a_line_over_the_first_word_after_1_5_s_and_moves_the_hand_along_it_every_3_s()
    {
        using var f = new FeedbackGame();
        Assert.True(f.Help.ishelpfield);
        Assert.False(f.Help.ishelpworddict);
        f.G.Game.mENUThemeSelect("0");
        f.Help.NextHelp();             // the game start asks for the hints itself; once more must not double them
        // 80 frames are 1.33 s, too early for the line; 12 more make 1.53 s, just past the wait of
        // 1.5 s.
        f.Host.Frames(80);
        Assert.Null(f.Help.templine);
        f.Host.Frames(12);
        var first = f.G.Field._dataword[0];
        var begin = f.Help.GetCenterPosition(f.G.Field.getcellByXY(first.begi, first.begj));
        var end = f.Help.GetCenterPosition(f.G.Field.getcellByXY(first.endi, first.endj));
        var line = f.Help.templine!;
        Assert.Same(f.G.Field.LinerLayer, line.Parent);
        var hand = Hand(f)!;
        Assert.Equal("hand", hand.Name);
        Assert.Same(f.G.Field.panel_field, hand.Parent);
        // Counts the hands on the field, since a second task started by the extra NextHelp would
        // leave two of them.
        Assert.Single(f.G.Field.panel_field!.Children, c => c.Name == "hand" && !c.DestroyPending);
        var effect = hand.GetComponent<Wordfield.Effects.AnimateEffect>()!;
        Assert.Equal((begin, end), (effect.MoveFrom, effect.MoveTo));
        f.Host.Frames(70);               // the gesture has ended at the last letter
        Assert.True(Vector2.Distance(end, hand.Rect.Position) < 0.5f);
        // The first gesture starts near frame 90 and the next 180 frames later, near 270. This is
        // frame 282, so the hand has only just set out and is still nearer the first letter than
        // the last.
        f.Host.Frames(120);              // three seconds on: it starts again from the first
        Assert.True(Vector2.Distance(begin, hand.Rect.Position) < Vector2.Distance(end, hand.Rect.Position));
        // The hand lies over things the player has to touch, so neither it nor any of its children
        // may catch a touch.
        Assert.False(UiDispatcher.CatchesTouches(hand) || hand.SelfAndDescendants().Any(UiDispatcher.CatchesTouches));
    }

    [Fact]
    public void Finding_a_word_ends_the_field_hint_opens_the_explanation_and_points_at_the_second_label_once_a_second()
    {
        using var f = new FeedbackGame();
        f.G.Game.mENUThemeSelect("0");
        f.Host.Frames(100);
        var line = f.Help.templine!;
        var fieldHand = Hand(f)!;
        f.G.Find("CAT");
        // The line and the hand must go together, and at once: no frame runs between finding the
        // word and this check.
        Assert.True(line.IsDestroyed && fieldHand.IsDestroyed);
        Assert.False(f.Help.ishelpfield);
        Assert.True(f.Help.ishelpworddict);
        // The change of hint is saved as well as held in memory, so a later start goes on with the
        // words hint.
        Assert.Equal(("false", "true"), (f.G.Settings.GetString(SettingsKeys.HelpField), f.G.Settings.GetString(SettingsKeys.HelpWord)));
        Assert.True(f.G.Gui.panel_moreinfo!.ActiveSelf);
        var hand = Hand(f)!;
        var label = f.G.Gui.wordslist[1];
        Assert.Same(label.Parent, hand.Parent);
        var to = f.Help.GetCenterPosition(label);
        var effect = hand.GetComponent<Wordfield.Effects.AnimateEffect>()!;
        // The hand comes in from 30 units across and 40 up, a path of 50 units, and stops on the
        // centre of the label.
        Assert.Equal((to + new Vector2(30, 40), to), (effect.MoveFrom, effect.MoveTo));
        // Five seconds are longer than the field hint's three-second repeat, so a task left
        // running would have shown itself by now.
        f.Host.Frames(300);              // the old field task must not move this hand
        Assert.Same(hand, Hand(f));
        Assert.Equal((to + new Vector2(30, 40), to), (effect.MoveFrom, effect.MoveTo));
    }

    [Fact]
    public void Tapping_a_word_ends_the_words_hint_and_six_seconds_later_the_tips_hint_gives_its_free_tip_once()
    {
        using var f = Stage("false", "true", "false");
        f.G.Game.mENUThemeSelect("0");
        // Two frames are enough here: the words hint has no opening wait like the 1.5 s of the
        // field hint.
        f.Host.Frames(2);
        Assert.NotNull(Hand(f));
        f.Host.Tap(f.G.Gui.wordslist[1]);            // the hand over the label lets the tap through
        Assert.False(f.Help.ishelpworddict);
        Assert.True(f.Help.ishelptips);
        Assert.Equal(("false", "true"), (f.G.Settings.GetString(SettingsKeys.HelpWord), f.G.Settings.GetString(SettingsKeys.HelpTips)));
        Assert.Null(Hand(f));
        // 355 frames are 5.9 s, just under the six-second wait; ten more pass it. The tip arrives
        // together with the hand, and the stored OnceTip keeps it from being given again.
        f.Host.Frames(355);
        Assert.Equal(0, f.G.Tips);
        f.Host.Frames(10);
        Assert.Equal(1, f.G.Tips);
        Assert.Equal(1, f.G.Settings.GetInt(SettingsKeys.OnceTip));
        var hand = Hand(f)!;
        Assert.Same(f.G.Gui.buttonTips!.Parent, hand.Parent);

        // a new game: the hint comes back, the tip does not
        f.G.Game.mENUThemeSelect("1");
        f.Host.Frames(400);
        Assert.NotNull(Hand(f));
        Assert.Equal(1, f.G.Tips);
    }

    /// <summary>
    /// The selection removes the hand at once and starts the full wait again: after 340 frames
    /// (5.67 s) there is still none, after 370 (6.17 s) it is back.
    /// </summary>
    [Fact]
    public void A_selection_without_a_task_word_hides_the_tips_hand_until_a_new_six_second_wait_has_passed()
    {
        using var f = Stage("false", "false", "true", oncetip: 1);
        f.G.Game.mENUThemeSelect("0");
        f.Host.Frames(370);
        Assert.NotNull(Hand(f));
        f.G.SelectFree("SUN");
        Assert.Null(Hand(f));
        f.Host.Frames(340);
        Assert.Null(Hand(f));
        f.Host.Frames(30);
        Assert.NotNull(Hand(f));
    }

    /// <summary>
    /// The stored count rises from 1 to 4 with the first four uses. The fifth does not raise it
    /// further but sets the flag to "false", after which even a trigger and a full wait bring no
    /// hand.
    /// </summary>
    [Fact]
    public void Four_uses_of_the_tips_button_hide_the_hand_until_the_next_trigger_and_the_fifth_ends_the_hint()
    {
        using var f = Stage("false", "false", "true", oncetip: 1);
        f.G.Game.mENUThemeSelect("0");
        for (int use = 1; use <= 4; use++)
        {
            f.Host.Frames(370);
            Assert.NotNull(Hand(f));
            f.G.Game.ActionTips();
            Assert.Null(Hand(f));
            Assert.Equal(use, f.G.Settings.GetInt(SettingsKeys.CountHelpTips));
            // 400 frames are longer than the six-second wait, so a timer that restarted by itself
            // would have shown the hand again.
            f.Host.Frames(400);
            Assert.Null(Hand(f));            // only a trigger brings it back
            f.G.Game.gUIFieldControllOutTurn("");
        }
        f.Host.Frames(370);
        f.G.Game.ActionTips();
        Assert.False(f.Help.ishelptips);
        Assert.Equal("false", f.G.Settings.GetString(SettingsKeys.HelpTips));
        Assert.Equal(4, f.G.Settings.GetInt(SettingsKeys.CountHelpTips));
        f.G.Game.gUIFieldControllOutTurn("");
        f.Host.Frames(400);
        Assert.Null(Hand(f));
    }

    [Fact]
    public void With_every_hint_due_each_task_keeps_its_own_hand_and_the_last_shown_stays_alone()
    {
        using var f = Stage("true", "true", "true", oncetip: 1);
        f.G.Game.mENUThemeSelect("0");
        f.Host.Frames(100);                            // the field hint's hand; the words hint's went with the tips restart
        Assert.Same(f.G.Field.panel_field, Hand(f)!.Parent);
        f.Host.Frames(300);                            // six seconds: the tips hint takes over
        var hand = Hand(f)!;
        Assert.Same(f.G.Gui.buttonTips!.Parent, hand.Parent);
        var to = f.Help.GetCenterPosition(f.G.Gui.buttonTips!);
        // 6.67 s cover at least two repeats of the field hint, each of which would have been a
        // chance to move the wrong hand.
        f.Host.Frames(400);                            // the field task must not move the tips hand
        Assert.Same(hand, Hand(f));
        Assert.Equal(to, hand.GetComponent<Wordfield.Effects.AnimateEffect>()!.MoveTo);
        // Searches the whole scene because Hand sees only temphand; a hand left behind by another
        // task would otherwise go unnoticed.
        Assert.Equal(1, f.Host.Scene.SelfAndDescendants().Count(o => o.Name == "hand" && !o.DestroyPending && !o.IsDestroyed));
    }

    /// <summary>
    /// The stored text must equal "true" in any case. 100 frames reach past the 1.5 s wait, so a
    /// missing hand means that the hint is not due, not that it is late.
    /// </summary>
    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("True", true)]
    [InlineData("false", false)]
    [InlineData("yes", false)]
    public void Flags_are_read_without_regard_to_case_and_any_other_text_is_false(string stored, bool due)
    {
        using var f = Stage(stored, "false", "false");
        Assert.Equal(due, f.Help.ishelpfield);
        f.G.Game.mENUThemeSelect("0");
        f.Host.Frames(100);
        Assert.Equal(due, Hand(f) is not null);
    }

    /// <summary>
    /// The words hint points at the second label, index 1 of wordslist, which a group of one word
    /// does not have. It must then show nothing and log no error.
    /// </summary>
    [Fact]
    public void A_one_word_group_shows_no_words_hint()
    {
        using var f = new FeedbackGame(settings: WordsDue(), themes1: [("ONE", [["CAT"]])]);
        f.G.Game.mENUThemeSelect("0");
        f.Host.Frames(100);
        Assert.Null(Hand(f));
        Assert.Empty(f.Host.Errors);
    }

    /// <summary>
    /// The field hint is switched off so that its hand cannot be mistaken for the words hint's; the
    /// tips flag and the counters stay unset.
    /// </summary>
    private static MemorySettingsStore WordsDue()
    {
        var s = new MemorySettingsStore();
        s.SetString(SettingsKeys.HelpField, "false");
        s.SetString(SettingsKeys.HelpWord, "true");
        return s;
    }
}
