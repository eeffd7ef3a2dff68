/*
 * Exercises the game controller from start to restore: building fields, judging drags, paying
 * tips, saving and reloading games, and changing language. Tests mostly call the controller's own
 * methods instead of tapping buttons, and then compare its lists, the field, the settings store
 * and the log. Saved games are checked by sharing one store between two fixtures, the first
 * disposed before the second is built, with different seeds where a fresh game could otherwise
 * look like a restored one. Two helpers support this: a store that remembers its content at the
 * last flush, and a random source that makes word placement fail a set number of times.
 */
using System.Globalization;
using System.Numerics;
using Wordfield.Ads;
using Wordfield.Field;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Game;

/// <summary>A store that keeps what was on "disk" at the last flush.</summary>
public sealed class FlushRecordingStore : MemorySettingsStore
{
    /// <summary>
    /// Counts calls, so a test can compare the number before and after an event; the scene's start
    /// may already have flushed.
    /// </summary>
    public int Flushes;
    public Dictionary<string, object> AtLastFlush = [];
    public override void Flush()
    {
        Flushes++;
        // The copy freezes the values at this moment. Sharing the dictionary would let later,
        // unflushed writes and removals show up here, and a test could not tell a change that was
        // flushed from one that was only made.
        AtLastFlush = new Dictionary<string, object>(Values);
    }
}

/// <summary>
/// Makes the field's placement fail for the first <paramref name="failingDraws"/> direction draws (every
/// attempt then runs down-left from the corner), then draws fairly.
/// </summary>
public sealed class FailingPlacementRandom(long failingDraws, int seed = 3) : IRandom
{
    /// <summary>
    /// Supplies the draws that are not forced to fail, so a run is repeatable for a given seed.
    /// </summary>
    private readonly SeededRandom _fair = new(seed);
    /// <summary>Attempts begun (each draws its direction once).</summary>
    public long DirectionDraws;
    /// <summary>
    /// Position within the current attempt: 0 expects the direction, 1 the start column, and from 2
    /// on nothing is forced. It starts at 3 so that Range calls made before any Value call are not
    /// taken for an attempt.
    /// </summary>
    private int _step = 3;

    /// <summary>
    /// Forces only the start column of a failing attempt; the direction and the row still come from
    /// the seeded generator. The count goes up before it is compared, so with failingDraws 1 the
    /// first attempt has 1 &lt;= 1 and gets -1, while the second has 2 &lt;= 1 false and draws
    /// fairly.
    /// </summary>
    public int Range(int min, int max)
    {
        // an attempt draws its odds, then the direction's index in [0, 4), the start column, the start row
        int step = _step++;
        if (step == 0)
        {
            // The bounds are the only sign that an attempt has begun. A first draw with other
            // bounds sets the step back to 3, so the next Range call is neither counted nor
            // answered with -1.
            if ((min, max) != (0, 4)) _step = 3;        // that value was some other draw of the scene
            else DirectionDraws++;
        }
        // a failing attempt starts off the field, so its word stops at once
        if (step == 1 && DirectionDraws <= failingDraws) return -1;
        return _fair.Range(min, max);
    }

    public float Value()
    {
        // An attempt opens with a Value draw, so the step restarts here and the next Range call is
        // examined as its direction.
        _step = 0;
        return _fair.Value();
    }
}

/// <summary>
/// Starts of theme games and games of the day: which words are taken, how large the field gets, and
/// what happens when the words do not fit.
/// </summary>
public class GameStartTests
{
    /// <summary>
    /// The expected sides agree with the largest of 4, the word count and the longest word. CAT,
    /// DOG, OWL gives max(4, 3, 3) = 4; the second group gives max(4, 4, 5) = 5 through HORSE; SAW,
    /// AXE, DRILL gives max(4, 3, 5) = 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]     // CAT DOG OWL: 4
    [InlineData(0, 1, 5)]     // four words of five letters: 5
    [InlineData(2, 0, 5)]     // SAW AXE DRILL: the longest word
    public void A_theme_game_builds_a_square_field_for_its_group(int theme, int group, int side)
    {
        using var g = new GameFixture(fieldHintDone: true);
        // The group is chosen by the stored counter, so it has to be written before the theme is
        // selected.
        g.Settings.SetInt(SettingsKeys.Theme(1, theme), group);
        g.Game.mENUThemeSelect(theme.ToString());
        Assert.Equal(0, g.Game.typegame);
        Assert.Equal((side, side), (g.Game.wfield, g.Game.hfield));
        Assert.Equal([side, side], g.Field.sizefield);
        Assert.True(g.Field.fieldIsActive);
        // The game holds the theme's own list and not a copy, so a change to wordslist also
        // changes the theme data.
        Assert.Same(g.Words.getThemeWords(theme, group), g.Game.wordslist);
        Assert.Equal(g.Game.wordslist, g.Field._dataword.Select(d => d.word));
        Assert.DoesNotContain('.', g.Field.getfieldstring());
    }

    [Fact]
    public void A_finished_theme_starts_again_at_its_first_group_and_stores_it()
    {
        using var g = new GameFixture(fieldHintDone: true);
        // ANIMALS has groups 0 and 1, so a counter of 2 means that both were played.
        g.Settings.SetInt(SettingsKeys.Theme(1, 0), 2);
        g.Game.ThemeNewGame("0");
        Assert.Equal(0, g.Game.numthemeword);
        // The default of -1 tells a stored 0 from a missing key; with 0 as the default, a restart
        // that was not written would pass.
        Assert.Equal(0, g.Settings.GetInt(SettingsKeys.Theme(1, 0), -1));
        Assert.Equal(["CAT", "DOG", "OWL"], g.Game.wordslist);
    }

    /// <summary>
    /// The test data has themes 0 to 2, so one index lies above the range and one below. Neither
    /// may build any cells.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("-1")]
    public void A_theme_index_that_names_no_theme_starts_nothing(string index)
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.Game.ThemeNewGame(index);
        Assert.False(g.Field.fieldIsActive);
        Assert.Empty(g.Field.cell_list);
    }

    /// <summary>
    /// The failures cover exactly the attempts allowed on the 4 x 4 field, so the next attempt, on
    /// the 5 x 5 one, is the first with a fair start. The single log line shows that the field
    /// widened once and not repeatedly.
    /// </summary>
    [Fact]
    public void A_group_that_will_not_go_in_widens_the_field_after_a_thousand_rounds()
    {
        // 1000 rounds of 1000 attempts fail; the next field is one cell wider
        var random = new FailingPlacementRandom((long)GUIFieldControll.AttemptBudget * GameController.RoundsBeforeWidening);
        using var g = new GameFixture(fieldHintDone: true, random: random);
        random.DirectionDraws = 0;           // the scene's own draws before the game are not attempts
        g.Game.ThemeNewGame("0");
        Assert.Equal(5, g.Game.wfield);
        Assert.Equal([5, 5], g.Field.sizefield);
        Assert.Single(g.Log.Lines, l => l.Contains("the field grows to 5 x 5"));
        Assert.True(g.Field.fieldIsActive);
        Assert.Equal(g.Game.wordslist, g.Field._dataword.Select(d => d.word));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_game_of_the_day_takes_six_to_nine_words_on_a_side_above_its_bound(int seed)
    {
        using var g = new GameFixture(fieldHintDone: true, seed: seed);
        g.Game.NewGameDay();
        var words = g.Game.wordslist;
        Assert.Equal(1, g.Game.typegame);
        Assert.InRange(words.Count, 6, 9);
        Assert.Equal(words.Count, g.Game.countwords);
        Assert.All(words, w => Assert.InRange(w.Length, 3, 10));
        Assert.Equal(words.Count, words.Distinct().Count());
        // With six words of which the longest has six letters, the bound is max(4, 6, 6) = 6 and
        // the side lies between 7 and 12. The two-letter ON is in the dictionary too, and the
        // length check above shows that it is not drawn.
        int bound = Math.Max(4, Math.Max(words.Max(w => w.Length), words.Count));
        Assert.InRange(g.Game.wfield, bound + 1, 12);
        Assert.True(g.Field.fieldIsActive);
        Assert.Equal(words, g.Field._dataword.Select(d => d.word));
    }

    [Fact]
    public void A_game_of_the_day_and_the_next_group_of_a_theme_turn_the_background_to_new_colours()
    {
        using var g = new GameFixture(fieldHintDone: true);
        var background = g.Host.Scene.GetComponentInChildren<Wordfield.Effects.GradientBackground>(includeInactive: true)!;
        g.StartTheme(0);
        // The first group of a theme keeps the colours, which makes the animation seen after
        // NextGroup the work of that step.
        Assert.False(background.IsTaskRunning("GradientAnim"));
        g.FindAll();
        g.NextGroup();
        Assert.True(background.IsTaskRunning("GradientAnim"));
        // Stops the animation left by the next group; otherwise the last check would pass even if
        // the game of the day started none.
        background.StopAllTasks();
        g.StartDay();
        Assert.True(background.IsTaskRunning("GradientAnim"));
    }

    /// <summary>
    /// One fixed seed serves all twelve games, so the result is repeatable. A side computed from
    /// the words alone, or a generator seeded anew for each game, could give the same size every
    /// time.
    /// </summary>
    [Fact]
    public void Two_games_of_the_day_draw_their_sides_apart()
    {
        using var g = new GameFixture(fieldHintDone: true, seed: 11);
        var sides = new HashSet<int>();
        for (int i = 0; i < 12; i++) { g.Game.NewGameDay(); sides.Add(g.Game.wfield); }
        Assert.True(sides.Count > 1);
    }

    /// <summary>
    /// Eight budgets of attempts fail, more than the six fields that can use up the sides below 13,
    /// so the game has to go beyond its usual range. Once the failures are spent, draws are fair
    /// and the field can be completed, which shows that the search ends.
    /// </summary>
    [Fact]
    public void A_game_of_the_day_whose_fields_keep_failing_grows_past_twelve_and_still_ends()
    {
        // six failed fields push the bound past the range [w + 1, 13)
        var random = new FailingPlacementRandom(GUIFieldControll.AttemptBudget * 8L);
        using var g = new GameFixture(fieldHintDone: true, random: random);
        g.Game.NewGameDay();
        Assert.True(g.Game.wfield >= 13, $"side {g.Game.wfield}");
        Assert.Contains(g.Log.Lines, l => l.Contains("no side left below 13"));
        Assert.True(g.Field.fieldIsActive);
        Assert.Equal(g.Game.wordslist, g.Field._dataword.Select(d => d.word));
    }

    [Fact]
    public void The_settings_are_flushed_when_the_app_pauses_and_resumes()
    {
        var store = new FlushRecordingStore();
        using var g = new GameFixture(fieldHintDone: true, settings: store);
        // Read after the scene has started, so only the two flushes of pause and resume are
        // counted.
        int before = store.Flushes;
        g.Host.Pause(true);
        g.Host.Pause(false);
        Assert.Equal(before + 2, store.Flushes);
    }
}

/// <summary>
/// Judging of drags: task words, extra words, repeats, and the tips and saves that follow from
/// them.
/// </summary>
public class WordJudgingTests
{
    /// <summary>
    /// The drag reads GOD, which is a dictionary word in its own right, yet the task word DOG is
    /// what gets recorded.
    /// </summary>
    [Fact]
    public void A_word_dragged_backwards_is_found_as_the_task_word()
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.Game.ThemeNewGame("0");
        g.Find("DOG", backwards: true);
        Assert.Equal(["DOG"], g.Game.bywords);
        Assert.Single(g.Field.line_list);
        Assert.Equal(["CAT", "OWL"], g.Game.getwordingame());
        Assert.False(g.Field.tap);
    }

    /// <summary>
    /// Q begins and ends on the same cell, so its drag covers one letter and is not judged as a
    /// word. ON shows that two letters are enough for a task word, although the same length is
    /// refused for an extra word.
    /// </summary>
    [Fact]
    public void A_one_letter_task_word_is_never_found_and_a_two_letter_one_is()
    {
        using var g = new GameFixture(fieldHintDone: true, themes1: [("LETTERS", [["Q", "ON", "CAT"]])]);
        g.StartTheme(0);
        g.Find("Q");
        Assert.Empty(g.Game.bywords);
        Assert.Empty(g.Field.line_list);
        g.Find("ON");
        Assert.Equal(["ON"], g.Game.bywords);
    }

    /// <summary>
    /// Hiding and showing the controller must leave exactly one handler on each hook. A count of 0
    /// would mean that it stopped listening after the hide, and 2 that it subscribed again without
    /// letting go first. The played word and the reward then confirm the same through behaviour: a
    /// doubled reward handler would pay 2 tips.
    /// </summary>
    [Fact]
    public void A_hide_and_show_of_the_game_flow_does_not_judge_twice()
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.Game.GameObject.SetActive(false);
        g.Game.GameObject.SetActive(true);
        // a second subscription judges every report twice; a word found twice is the same word, but a reward pays twice
        foreach (var (hook, handlers) in new (string, Delegate)[]
        {
            ("GUIFieldControllOutletter", GUIFieldControll.OutletterHook.Of(g.Host)), ("GUIFieldControllOutTurn", GUIFieldControll.OutTurnHook.Of(g.Host)),
            ("menuThemeSelect", Wordfield.Screens.menu_theme.SelectHook.Of(g.Host)), ("UserEarnedRewardCallBack", AdController.RewardHook.Of(g.Host)),
            ("RewardAdLoadedCall", AdController.LoadedHook.Of(g.Host)),
        })
            Assert.True(Subscriptions(handlers, g.Game) == 1, $"{hook} holds the game's handler {Subscriptions(handlers, g.Game)} times");
        g.Game.ThemeNewGame("0");
        g.Find("CAT");
        Assert.Equal(["CAT"], g.Game.bywords);
        AdController.Instanse!.UserEarnedReward(null, new Reward("tip", 1));
        Assert.Equal(1, g.Tips);
    }

    /// <summary>How many handlers of <paramref name="target"/> a hook of the host holds.</summary>
    private static int Subscriptions(Delegate handlers, object target) => handlers.GetInvocationList().Count(d => d.Target == target);

    /// <summary>
    /// The second drag reads DOG, which is already found, so its reverse GOD is tried and enters
    /// the extra words. It adds no line, because lines belong to task words. The third drag reads
    /// GOD directly and must not enter it twice.
    /// </summary>
    [Fact]
    public void An_already_found_word_finds_nothing_again_but_its_reverse_is_an_extra_word()
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.Game.ThemeNewGame("0");
        g.Find("DOG");
        g.Find("DOG");
        Assert.Equal(["DOG"], g.Game.bywords);
        Assert.Equal(["GOD"], g.Game.bymainwords);
        Assert.Single(g.Field.line_list);
        g.Find("DOG", backwards: true);           // GOD again: already an extra word
        Assert.Equal(["GOD"], g.Game.bymainwords);
    }

    [Fact]
    public void Every_fifth_extra_word_earns_a_tip_and_two_letters_are_no_extra_word()
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.Game.ThemeNewGame("2");
        // Tips are measured from here, so the list below holds only what the extra words earned.
        int start = g.Tips;
        g.SelectFree("ON");
        Assert.Empty(g.Game.bymainwords);
        var earned = new List<int>();
        var gauge = new List<float>();
        var fill = g.Gui.ButtonMoreWords_fill!.GetComponent<Image>()!;
        foreach (var w in new[] { "TEA", "SUN", "MOON", "STAR", "RAIN", "SNOW" })
        {
            // For SUN the cells are written as NUS and dragged in writing order, so the word is
            // recognised only by its reverse and is stored as SUN.
            g.SelectFree(w, backwards: w == "SUN");       // a reversed extra word counts as itself
            earned.Add(g.Tips - start);
            gauge.Add(fill.FillAmount);
        }
        Assert.Equal(["TEA", "SUN", "MOON", "STAR", "RAIN", "SNOW"], g.Game.bymainwords);
        Assert.Equal([0, 0, 0, 0, 1, 1], earned);
        // The gauge shows the count modulo 5, divided by 5: four words give 0.8, the fifth gives 0
        // together with the tip, and the sixth starts again at 0.2.
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 0f, 0.2f], gauge);   // the fifth word empties the gauge it filled
        Assert.Empty(g.Game.bywords);
        Assert.Empty(g.Field.line_list);
        // Extra words form the last section of the save, joined by colons in the order they were
        // found.
        Assert.Contains("]TEA:SUN:MOON:STAR:RAIN:SNOW", g.SaveText("2", 1));
    }

    [Fact]
    public void A_theme_group_played_to_the_end_raises_its_counter_clears_its_save_and_pays_no_tip()
    {
        var store = new FlushRecordingStore();
        using var g = new GameFixture(fieldHintDone: true, settings: store);
        g.Game.mENUThemeSelect("0");
        g.Find("CAT");
        Assert.NotEqual("", g.SaveText("0", 1));
        // CAT is already found, so only DOG and OWL are dragged here.
        g.FindAll();
        Assert.Equal(["CAT", "DOG", "OWL"], g.Game.bywords);
        Assert.False(g.Field.fieldIsActive);
        Assert.Equal(1, g.Settings.GetInt(SettingsKeys.Theme(1, 0), 0));
        Assert.Equal(1, g.Game.numthemeword);
        Assert.False(g.Settings.HasKey(SettingsKeys.SaveGame("0", 1)));
        // The removal must have reached the flushed state as well. If it were only in memory,
        // ending the app now would leave the finished board on disk.
        Assert.False(store.AtLastFlush.ContainsKey(SettingsKeys.SaveGame("0", 1)));
        // No tip yet, because the second group of ANIMALS is still to be played.
        Assert.Equal(0, g.Tips);

        // the next group follows, with no restore
        g.Game.NextThemeNewGame();
        Assert.Equal(["HORSE", "SHEEP", "GOAT", "MOUSE"], g.Game.wordslist);
        Assert.Equal(5, g.Game.wfield);
        Assert.True(g.Field.fieldIsActive);
        Assert.Empty(g.Game.bywords);
    }

    /// <summary>
    /// FOOD has a single group, so one win raises its counter to 1, the number of groups, and
    /// passes the theme.
    /// </summary>
    [Fact]
    public void The_last_group_of_a_theme_pays_one_tip_and_the_theme_restarts_next_time()
    {
        var store = new FlushRecordingStore();
        using var g = new GameFixture(fieldHintDone: true, settings: store);
        g.Game.mENUThemeSelect("1");
        g.FindAll();
        Assert.Equal(1, g.Settings.GetInt(SettingsKeys.Theme(1, 1), 0));
        Assert.True(g.Game.CheckEndTheme());
        Assert.Equal(1, g.Tips);
        // The tip and the removal of the save are checked in the same flushed snapshot, so the
        // reward cannot be on disk beside a save that would let it be won again.
        Assert.Equal(1, (int)store.AtLastFlush[SettingsKeys.Tips]);
        Assert.False(store.AtLastFlush.ContainsKey(SettingsKeys.SaveGame("1", 1)));

        g.Game.mENUThemeSelect("1");
        Assert.Equal(0, g.Settings.GetInt(SettingsKeys.Theme(1, 1), -1));
        Assert.Equal(0, g.Game.numthemeword);
    }

    [Fact]
    public void A_game_of_the_day_won_with_some_theme_locked_pays_three_tips()
    {
        var store = new FlushRecordingStore();
        using var g = new GameFixture(fieldHintDone: true, settings: store);
        g.Game.NewGameDay();
        // One word is enough to create the save, which makes its removal after the win worth
        // checking.
        g.Find(g.Game.wordslist[0]);
        Assert.NotEqual("", g.SaveText("hour", 1));
        g.FindAll();
        Assert.False(g.Field.fieldIsActive);
        Assert.Equal(3, g.Tips);
        Assert.Contains("выиграна игра дня", g.Log.Lines);
        // IndexOf gives the first match, so the equation holds only if the two log lines stand
        // directly one after the other.
        Assert.Equal(g.Log.Lines.IndexOf("выиграна игра дня") + 1, g.Log.Lines.IndexOf("великолепно"));
        Assert.False(g.Settings.HasKey(SettingsKeys.SaveGameHour(1)));
        Assert.False(store.AtLastFlush.ContainsKey(SettingsKeys.SaveGameHour(1)));
    }

    /// <summary>
    /// Two words are left and three tips are spent, so the third has to wrap from OWL back to CAT.
    /// The fourth call, with no tip left, must change neither the count nor the position.
    /// </summary>
    [Fact]
    public void Tips_point_at_the_remaining_words_in_task_order_and_wrap()
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.Game.ThemeNewGame("0");
        g.Find("DOG");                             // CAT and OWL are left
        g.Settings.SetInt(SettingsKeys.Tips, 3);
        var stars = g.Field._starsturn!;
        var pointed = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            g.Game.ActionTips();
            // the long star flies from the tips button to the first letter of the word it shows
            var effect = stars.longstar!.GetComponent<Wordfield.Effects.AnimateEffect>()!;
            Assert.Equal(stars.StarPoint(g.Gui.buttonTips!), effect.MoveFrom);
            // The effect carries coordinates and no word, so the word is recognised by the cell
            // where the star lands. CAT and OWL start with different letters and cannot share a
            // first cell, so Single finds exactly one.
            pointed.Add(new[] { "CAT", "OWL" }.Single(w => stars.StarPoint(g.Field.GetHelpField(w)!) == effect.MoveTo));
        }
        Assert.Equal(["CAT", "OWL", "CAT"], pointed);
        Assert.Equal(1, g.Game.lasttips);
        Assert.Equal(0, g.Tips);

        g.Game.ActionTips();                       // no tips: nothing changes
        Assert.Equal(1, g.Game.lasttips);
        Assert.Equal(0, g.Tips);
        Assert.Same(g.Field.getcellByXY(g.Placed("CAT").begi, g.Placed("CAT").begj), g.Field.GetHelpField("CAT"));
        // COW is not placed on this field, and asking for its cell gives null instead of throwing.
        Assert.Null(g.Field.GetHelpField("COW"));
    }

    /// <summary>
    /// No game has been started, so there is no word to point at and the tip must stay in the
    /// store.
    /// </summary>
    [Fact]
    public void A_tip_on_a_field_that_is_not_playing_is_not_spent()
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.Settings.SetInt(SettingsKeys.Tips, 2);
        g.Game.ActionTips();
        Assert.Equal(2, g.Tips);
    }

    /// <summary>
    /// The reward callback pays on its own, without an ad having been shown. The two requests for a
    /// video each leave one log line and do not throw.
    /// </summary>
    [Fact]
    public void An_earned_video_pays_one_tip_and_a_video_without_an_ad_service_is_logged()
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.Game.RewardBasedVideoCallBack();
        Assert.Equal(1, g.Tips);
        g.Game.ActionAdsTipsMovie();
        g.Game.ActionAdsHourMovie();
        Assert.Equal(2, g.Log.Lines.Count(l => l == "Rewarded ad is not ready yet."));
    }

    [Fact]
    public void The_alert_after_a_game_of_the_day_leaves_for_the_main_menu_with_the_game_screen_hidden()
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.Game.NewGameDay();
        g.FindAll();
        // Shown again on purpose, so that the check below can pass only if the alert's action
        // hides the screen.
        g.GameScreen.SetActive(true);
        g.Game.ActionForButAlert();
        Assert.False(g.GameScreen.ActiveSelf);
    }

    /// <summary>
    /// Covers an even-length palindrome, an ordinary word and the empty text, which comes back
    /// empty.
    /// </summary>
    [Fact]
    public void Reverse_of_a_palindrome_is_itself() =>
        Assert.Equal(("ABBA", "CBA", ""), (GameController.ReverseString("ABBA"), GameController.ReverseString("ABC"), GameController.ReverseString("")));
}

/// <summary>
/// Saving and restoring: a save is written as the game goes on, read when the same theme or the
/// game of the day is started again, and dropped when the game is finished or deleted.
/// </summary>
public class SavedGameTests
{
    /// <summary>
    /// Writes decimals with a comma, so a colour of 0.3 appears as 0,3 in the save.
    /// </summary>
    private static readonly CultureInfo Comma = CultureInfo.GetCultureInfo("ru-RU");

    [Fact]
    public void A_game_left_in_the_middle_comes_back_at_the_next_start_with_its_words_and_lines()
    {
        var store = new MemorySettingsStore();
        string cells;
        List<Vector2> lineEnds;
        using (var first = new GameFixture(fieldHintDone: true, settings: store))
        {
            first.Game.mENUThemeSelect("0");
            first.Find("OWL", backwards: true);
            first.Find("CAT");
            // Taken before the fixture is disposed, since the second one builds its own scene and
            // shares only the store.
            cells = first.Field.getfieldstring();
            lineEnds = first.Field.line_list.Select(l => l.GetComponent<pref_liner>()!.endpos).ToList();
        }

        // Another seed would place the words differently, so equal cells show that the field came
        // from the save and not from a repeated draw.
        using var g = new GameFixture(fieldHintDone: true, settings: store, seed: 99);
        g.Game.mENUThemeSelect("0");
        Assert.Equal(cells, g.Field.getfieldstring());
        Assert.Equal(["OWL", "CAT"], g.Game.bywords);
        Assert.Equal(lineEnds, g.Field.line_list.Select(l => l.GetComponent<pref_liner>()!.endpos));
        Assert.True(g.Field.fieldIsActive);
        Assert.Contains(g.Log.Lines, l => l == "4 4" + cells);

        // The restored game must still be playable to its end: the last word raises the counter
        // and removes the save.
        g.Find("DOG");
        Assert.False(g.Field.fieldIsActive);
        Assert.Equal(1, store.GetInt(SettingsKeys.Theme(1, 0), 0));
        Assert.False(store.HasKey(SettingsKeys.SaveGame("0", 1)));
    }

    [Fact]
    public void A_game_of_the_day_left_unfinished_comes_back_over_a_new_random_set()
    {
        var store = new MemorySettingsStore();
        List<string> words;
        int side;
        using (var first = new GameFixture(fieldHintDone: true, settings: store, seed: 4))
        {
            first.Game.NewGameDay();
            words = [.. first.Game.wordslist];
            side = first.Game.wfield;
            first.Find(words[1]);
        }
        // With another seed the game of the day draws its own words and side first; the
        // comparisons hold only if the save then replaces both.
        using var g = new GameFixture(fieldHintDone: true, settings: store, seed: 5);
        g.Game.NewGameDay();
        Assert.Equal(words, g.Game.wordslist);
        Assert.Equal([side, side], g.Field.sizefield);
        Assert.Equal([words[1]], g.Game.bywords);
        Assert.Single(g.Field.line_list);
    }

    [Fact]
    public void The_example_text_restores_in_a_comma_format_and_its_stale_line_is_drawn_on_its_word()
    {
        var store = new MemorySettingsStore();
        // The sections are split by ]: the size, the letters row by row, the lines, the placed
        // words, the found words and the extra words. A line is its start, its end and its colour.
        // A placed word is start column, start row, end column, end row and text, so 0=0=0=2=COW
        // runs down the first column through letters 0, 4 and 8 of the field: C, O, W.
        store.SetString(SettingsKeys.SaveGame("0", 1), "4:4]CATSOXENWYADQRTP]10,5x20:130,5x20:0,3]0=0=3=0=CATS:0=0=0=2=COW]CATS]OXEN");
        using var g = new GameFixture(fieldHintDone: true, settings: store, numberFormat: Comma);
        g.Game.ThemeNewGame("0");
        Assert.Equal("CATSOXENWYADQRTP", g.Field.getfieldstring());
        Assert.Equal(["CATS", "COW"], g.Game.wordslist);
        Assert.Same(g.Words._themes[0].Groups[0], g.Game.wordslist);   // the theme's group holds the saved words
        Assert.Equal(["CATS"], g.Game.bywords);
        Assert.Equal(["OXEN"], g.Game.bymainwords);
        var line = Assert.Single(g.Field.line_list).GetComponent<pref_liner>()!;
        float s = g.Field.sizecell;
        Assert.Equal(new Vector2(s / 2, s / 2), line.startpos);
        // The saved end, 130,5x20, does not fit the present cell size, so the line is laid on the
        // cells of CATS, from the centre of column 0 to that of column 3. Only its colour is taken
        // over from the save.
        Assert.Equal(new Vector2(3 * s + s / 2, s / 2), line.endpos);
        Assert.Equal(0.3f, line.colorH, 1e-6f);
        Assert.Contains(g.Log.Lines, l => l.Contains("1 of 1 lines drawn anew"));

        // written back in the same format, the line now on its cells
        g.Game.SaveGame("0");
        string text = g.SaveText("0", 1);
        // The cells are 260 wide here: the start is 260 / 2 = 130 and the end 3 * 260 + 130 = 910.
        Assert.StartsWith("4:4]CATSOXENWYADQRTP]130x130:910x130:0,3]", text);
        Assert.EndsWith("]CATS]OXEN", text);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("ru-RU")]
    public void A_save_reads_back_in_the_number_format_it_was_written_in(string culture)
    {
        var store = new MemorySettingsStore();
        var c = CultureInfo.GetCultureInfo(culture);
        string saved;
        // a window whose layout makes cells of no round size
        var window = new Vector2(1080, 1900);
        using (var first = new GameFixture(fieldHintDone: true, settings: store, numberFormat: c, screen: window))
        {
            first.Game.ThemeNewGame("0");
            // A whole cell size could give line ends without decimals, and then the number format
            // would hardly be tested.
            Assert.NotEqual(MathF.Round(first.Field.sizecell), first.Field.sizecell);
            first.Find("CAT");
            saved = first.SaveText("0", 1);
        }
        Assert.Contains(c.NumberFormat.NumberDecimalSeparator, saved.Split(']')[2]);
        using var g = new GameFixture(fieldHintDone: true, settings: store, numberFormat: c, screen: window);
        g.Game.ThemeNewGame("0");
        // Lines read in their own format must be accepted as they are. Redrawing would give nearly
        // the same numbers and hide a failed reading, so the log is checked.
        Assert.DoesNotContain(g.Log.Lines, l => l.Contains("drawn anew"));
        g.Game.SaveGame("0");
        string again = g.SaveText("0", 1);
        var (a, b) = (saved.Split(']'), again.Split(']'));
        // The sections other than the lines must match exactly; the lines are left for the
        // comparison with a tolerance below.
        Assert.Equal(a.Where((_, i) => i != 2), b.Where((_, i) => i != 2));
        // the redrawn line snaps again from its start, so the seventh digit may move
        var numbers = (string t) => t.Split(':', 'x').Select(x => float.Parse(x, c)).ToArray();
        Assert.Equal(numbers(a[2]), numbers(b[2]), (p, q) => MathF.Abs(p - q) < 1e-3f);
    }

    [Theory]
    [InlineData("ru-RU", "en-US")]   // "10,5" reads 105 where "," groups digits
    [InlineData("en-US", "ru-RU")]   // "10.5" is no number where "," is the decimal mark
    public void A_save_read_in_another_number_format_draws_its_lines_on_their_words_again(string written, string read)
    {
        var store = new MemorySettingsStore();
        var window = new Vector2(1080, 1900);
        using (var first = new GameFixture(fieldHintDone: true, settings: store, numberFormat: CultureInfo.GetCultureInfo(written), screen: window))
        {
            first.Game.ThemeNewGame("0");
            first.Find("OWL");
            // OWL is dragged forwards and CAT backwards, so the redraw is tested for both
            // directions.
            first.Find("CAT", backwards: true);
        }
        using var g = new GameFixture(fieldHintDone: true, settings: store, numberFormat: CultureInfo.GetCultureInfo(read), screen: window);
        g.Game.ThemeNewGame("0");
        Assert.Equal(["OWL", "CAT"], g.Game.bywords);
        Assert.Contains(g.Log.Lines, l => l.Contains("2 of 2 lines drawn anew"));
        float s = g.Field.sizecell;
        var lines = g.Field.line_list.Select(l => l.GetComponent<pref_liner>()!).ToList();
        // Lines are matched to found words by position, so the order has to survive the restore.
        // The redrawn line runs from the word's first letter to its last, even for CAT, which was
        // dragged the other way.
        for (int k = 0; k < 2; k++)
        {
            var d = g.Placed(g.Game.bywords[k]);
            Assert.True(Vector2.Distance(new Vector2(d.begi * s + s / 2, d.begj * s + s / 2), lines[k].startpos) < 0.01f);
            Assert.True(Vector2.Distance(new Vector2(d.endi * s + s / 2, d.endj * s + s / 2), lines[k].endpos) < 0.01f);
        }
    }

    /// <summary>
    /// The rows break one thing each: a field of size 0, four letters where 4 x 4 needs sixteen, a
    /// line with too few parts, and a word ending at column 9 of a field four wide.
    /// </summary>
    [Theory]
    [InlineData("0:0]]]]]")]
    [InlineData("4:4]CATS]]0=0=3=0=CATS]CATS]")]
    [InlineData("4:4]CATSOXENWYADQRTP]1x2:3]0=0=3=0=CATS]CATS]")]
    [InlineData("4:4]CATSOXENWYADQRTP]]0=0=9=9=CATS]CATS]")]
    public void A_damaged_save_is_ignored_whole_with_one_log_line_and_the_new_game_stays(string text)
    {
        var store = new MemorySettingsStore();
        store.SetString(SettingsKeys.SaveGame("0", 1), text);
        using var g = new GameFixture(fieldHintDone: true, settings: store);
        g.Game.ThemeNewGame("0");
        Assert.Equal(["CAT", "DOG", "OWL"], g.Game.wordslist);
        Assert.Equal(4, g.Field.sizefield[0]);
        Assert.True(g.Field.fieldIsActive);
        Assert.Single(g.Log.Lines, l => l.StartsWith("saved game \"savegame_0_1\" ignored"));
        // The damaged text stays in the store, unlike a finished save, which is removed. A
        // half-applied save would show in the checks above as other words or another side.
        Assert.Equal(text, g.SaveText("0", 1));
    }

    /// <summary>
    /// CATS and COW are both listed as found, so restoring would give a board with nothing left to
    /// do. The save is removed and the fresh game from the theme's group stays in play.
    /// </summary>
    [Fact]
    public void A_save_with_every_word_found_is_a_finished_game_and_goes()
    {
        var store = new MemorySettingsStore();
        store.SetString(SettingsKeys.SaveGame("0", 1), "4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS:0=0=0=2=COW]CATS:COW]");
        using var g = new GameFixture(fieldHintDone: true, settings: store);
        g.Game.ThemeNewGame("0");
        Assert.Equal(["CAT", "DOG", "OWL"], g.Game.wordslist);
        Assert.False(store.HasKey(SettingsKeys.SaveGame("0", 1)));
        Assert.True(g.Field.fieldIsActive);
    }

    /// <summary>
    /// The gauge follows the same count modulo 5 as during play: seven words give 2 / 5 = 0.4, and
    /// five give 0 with the button still shown, because it depends on there being extra words and
    /// not on the gauge.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0f)]
    [InlineData(5, true, 0f)]
    [InlineData(7, true, 0.4f)]
    public void Restored_extra_words_show_the_button_with_its_gauge(int count, bool shown, float gauge)
    {
        var store = new MemorySettingsStore();
        var extras = string.Join(":", new[] { "TEA", "SUN", "MOON", "STAR", "RAIN", "SNOW", "WIND" }.Take(count));
        store.SetString(SettingsKeys.SaveGame("0", 1), "4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS:0=0=0=2=COW]]" + extras);
        using var g = new GameFixture(fieldHintDone: true, settings: store);
        g.Game.ThemeNewGame("0");
        Assert.Equal(count, g.Game.bymainwords.Count);
        Assert.Equal(shown, g.Gui.ButtonMoreWords!.ActiveSelf);
        Assert.Equal(gauge, g.Gui.ButtonMoreWords_fill!.GetComponent<Image>()!.FillAmount);
    }

    /// <summary>
    /// The keys probe the limits of the deletion: theme saves 0 and 999 and the daily save of
    /// language 1 go, while index 1000 lies outside the range and stays, as do both saves of
    /// language 0. Theme progress is not a save and must survive.
    /// </summary>
    [Fact]
    public void Deleting_saved_games_removes_those_of_the_current_language_only()
    {
        var store = new MemorySettingsStore();
        foreach (var key in new[] { SettingsKeys.SaveGame(0, 1), SettingsKeys.SaveGame(999, 1), SettingsKeys.SaveGameHour(1), SettingsKeys.SaveGame(0, 0), SettingsKeys.SaveGameHour(0), SettingsKeys.SaveGame(1000, 1) })
            store.SetString(key, "x");
        store.SetInt(SettingsKeys.Theme(1, 0), 1);
        using var g = new GameFixture(fieldHintDone: true, settings: store);
        // A running game is needed to show that deleting also ends it: the field stops and the
        // game screen is hidden.
        g.Game.ThemeNewGame("0");
        g.Game.DeleteSavedGame();
        Assert.Equal(new[] { "savegame_0_0", "savegame_1000_1", "savegame_hour_0" }, store.Keys.Where(k => k.StartsWith("savegame_", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        Assert.Equal(1, store.GetInt(SettingsKeys.Theme(1, 0), 0));
        Assert.False(g.Field.fieldIsActive);
        Assert.False(g.GameScreen.ActiveSelf);
    }
}

/// <summary>
/// Changing language in the middle of play, where the old game has to end without its words, saves
/// or progress leaking into the other language.
/// </summary>
public class LanguageChangeTests
{
    [Fact]
    public void A_language_change_in_a_game_of_the_day_ends_it_without_emptying_its_words_or_touching_either_save()
    {
        var store = new MemorySettingsStore();
        using var g = new GameFixture(fieldHintDone: true, settings: store, seed: 6);
        g.Game.NewGameDay();
        // Copied, because the check after the change compares it with the live list; a shared list
        // would be emptied along with it and the comparison would still pass.
        var words = g.Game.wordslist.ToList();
        g.Find(words[0]);
        string save = g.SaveText("hour", 1);
        // A marker under the other language's key: any save written after the change under the new
        // language would overwrite it.
        store.SetString(SettingsKeys.SaveGameHour(0), "other");

        // a drag is in progress when the language changes
        var d = g.Placed(words[1]);
        g.Host.TouchDown(g.CellCentre(d.begi, d.begj)); g.Host.Frames(1);
        g.Game.changelang(0);
        Assert.False(g.Field.fieldIsActive);
        Assert.False(g.Field.tap);
        Assert.Equal(words, g.Game.wordslist);
        Assert.Empty(g.Words.findingwords);
        Assert.Equal(0, g.Words.lang);
        Assert.False(g.Field.panel_field!.ActiveSelf);
        Assert.False(g.GameScreen.ActiveSelf);

        // the rest of the drag and any later one judge nothing
        g.Host.TouchMove(g.CellCentre(d.endi, d.endj)); g.Host.Frames(1);
        g.Host.TouchUp(); g.Host.Frames(1);
        // The old placements can still be looked up, so a complete drag over a correct word is
        // possible. It must count for nothing while the field is inactive.
        g.Find(words[1]);
        Assert.Equal([words[0]], g.Game.bywords);
        Assert.Equal(save, g.SaveText("hour", 1));
        Assert.Equal("other", g.SaveText("hour", 0));

        // back in English, the game of the day comes back from its save
        g.Game.changelang(1);
        g.Game.NewGameDay();
        Assert.Equal(words, g.Game.wordslist);
        Assert.Equal([words[0]], g.Game.bywords);
    }

    /// <summary>
    /// FOOD is passed with its only group, which pays one tip: 4 + 1 = 5. Tips are shared by the
    /// languages, while the theme counters are stored for each one, so theme 1 starts at group 0 in
    /// Russian although its English counter is 1.
    /// </summary>
    [Fact]
    public void A_language_change_keeps_the_tips_and_each_language_its_progress()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SettingsKeys.Tips, 4);
        store.SetInt(SettingsKeys.Theme(0, 0), 0);
        using var g = new GameFixture(fieldHintDone: true, settings: store);
        g.Game.mENUThemeSelect("1");
        g.FindAll();
        g.Game.changelang(0);
        Assert.Equal(5, g.Tips);
        g.Game.mENUThemeSelect("1");
        Assert.Equal(["ХЛЕБ", "СЫР", "РИС"], g.Game.wordslist);
        Assert.Equal(0, g.Game.numthemeword);
        Assert.Equal(1, store.GetInt(SettingsKeys.Theme(1, 1), 0));
    }
}
