/*
 * Checks the words shown around the field: the task list and its found marks, the definition
 * panel, the composing label and the self-sizing badge. ScreenFixture supplies the built screen
 * and a small Russian dictionary, and the tests call the GUI directly, using ReMakeGui before
 * standwords or NewGame for the full sequence. The badge needs only a bare host.
 */
using System.Numerics;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Screens;

public class WordListTests
{
    [Fact]
    public void Seven_words_go_three_to_a_row_from_the_bottom_and_the_panel_takes_three_rows()
    {
        using var f = new ScreenFixture();
        // Only the height of 100 survives as the row step; the width of 300 gives way to a third
        // of the panel's 1040.
        f.Gui.pref_wordposition!.Rect.Size = new Vector2(300, 100);
        f.Gui.ReMakeGui();
        string[] words = ["А", "Б", "В", "Г", "Д", "Е", "Ж"];
        f.Gui.standwords([.. words]);
        float third = 1040f / 3;
        (float x, float y)[] at = [(0, 0), (third, 0), (2 * third, 0), (0, 100), (third, 100), (2 * third, 100), (0, 200)];
        Assert.Equal(7, f.Gui.wordslist.Count);
        for (int i = 0; i < 7; i++)
        {
            var label = f.Gui.wordslist[i];
            Assert.Equal("word_" + i, label.Name);
            Assert.Same(f.Screen.panel_words, label.Parent);
            Assert.Equal(at[i].x, label.Rect.Position.X, 2);
            Assert.Equal(at[i].y, label.Rect.Position.Y, 2);
            Assert.Equal(third, label.Rect.Width, 2);
            Assert.Equal(words[i], f.WordLabel(i).Text);
        }
        // Seven words at three to a row need three rows, the last holding one word, so the height
        // is 3 × 100.
        Assert.Equal(new Vector2(1040, 300), f.Screen.panel_words.Rect.Size);
    }

    [Fact]
    public void An_empty_list_keeps_the_panel_one_label_high_and_a_rebuild_destroys_the_old_labels()
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        var old = f.Gui.wordslist.ToList();
        f.Gui.standwords([]);
        // The old labels are checked for destruction only after a frame has run.
        f.Host.Frames(1);
        Assert.Empty(f.Gui.wordslist);
        Assert.All(old, o => Assert.True(o.IsDestroyed));
        Assert.Equal(f.Gui.pref_wordposition!.Rect.Height, f.Screen.panel_words.Rect.Height);
    }

    [Fact]
    public void SetWordPosition_marks_every_label_of_the_word_green_and_the_last_becomes_laswordpos()
    {
        using var f = new ScreenFixture();
        f.Gui.ReMakeGui();
        f.Gui.standwords(["КОТ", "ДОМ", "КОТ"]);
        var white = f.WordLabel(1).Color;
        // The red passed in does not reach the labels: a found word takes FoundWordColor whatever
        // the argument.
        f.Gui.SetWordPosition(new Color(1, 0, 0, 1), "КОТ");
        Assert.Equal(GUIController.FoundWordColor, f.WordLabel(0).Color);
        Assert.Equal(GUIController.FoundWordColor, f.WordLabel(2).Color);
        Assert.Equal(white, f.WordLabel(1).Color);
        // КОТ stands at 0 and 2, and the later label wins.
        Assert.Same(f.Gui.wordslist[2], f.Gui.GetLastWordTurn());

        f.Gui.SetWordPosition(Color.Green, "кот");   // ordinal: no label is "кот"
        f.Gui.SetWordPosition(Color.Green, "ЛЕС");
        // A word that matches no label leaves the earlier position in place instead of clearing
        // it.
        Assert.Same(f.Gui.wordslist[2], f.Gui.laswordpos);
    }

    [Fact]
    public void Tapping_a_task_word_opens_its_definition_and_the_extra_words_list_opens_the_same()
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        f.Host.Frames(1);
        f.Host.Tap(f.Gui.wordslist[1]);
        var dict = f.Screen.panel_dict.GetComponent<dict>()!;
        Assert.True(f.Screen.panel_dict.ActiveSelf);
        Assert.Equal("ДОМ", dict.label!.Text);
        Assert.Equal("Здание для жилья.", dict.defifnit!.Text);

        // Closed before the second route is tried, so the panel being active later shows that the
        // extra words list opened it.
        f.Screen.panel_dict.SetActive(false);
        f.Gui.OpenMoreWords(["СОН", "ДОМ"]);
        f.Host.Frames(1);
        f.Host.Tap(f.Screen.panel_morewords.GetComponent<morewords>()!.but_list[1]);
        Assert.True(f.Screen.panel_dict.ActiveSelf);
        Assert.Equal("ДОМ", dict.label.Text);
        Assert.Equal("Здание для жилья.", dict.defifnit.Text);
    }

    [Fact]
    public void The_composing_label_is_hidden_at_start_shows_its_text_in_the_given_colour_and_hides_for_nothing()
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        var o = f.Screen.panel_composword;
        Assert.False(o.ActiveSelf);
        var view = o.GetComponent<compos_word>()!;
        // The half alpha shows that the colour reaches the background unchanged, transparency
        // included.
        var red = new Color(1, 0, 0, 0.5f);
        f.Gui.setTextPanel("К", red);
        Assert.True(o.ActiveSelf);
        Assert.Equal(view.text!.PreferredWidth + 55, o.Rect.Width, 3);
        Assert.Equal(red, view.bkcolor!.Color);
        // shown for the first time after the scene started: nothing hides it a frame later
        f.Host.Frames(2);
        Assert.True(o.ActiveSelf);
        f.Gui.setTextPanel("", Color.White);
        Assert.False(o.ActiveSelf);
    }

    /// <summary>
    /// The need is the preferred width plus 105, and it is compared with the height of 120, not
    /// with the width. So 30 + 105 = 135 widens the badge, while 10 + 105 = 115 leaves it at 80,
    /// although 115 is more than 80.
    /// </summary>
    [Theory]
    [InlineData(50f, 135f)]        // preferred width 30: 135 > 120, the badge grows
    [InlineData(50f / 3, 80f)]     // preferred width 10: 115 is not greater than 120, the width stays
    public void The_self_sizing_badge_compares_what_it_needs_with_its_height(float fontSize, float width)
    {
        using var host = TestHost.Create();
        var badge = host.Create("count_played");
        badge.Rect.Size = new Vector2(80, 120);
        var text = badge.AddComponent(new Label { FontSize = fontSize });   // the test measure: 0.6 × size a letter
        var view = badge.AddComponent(new autosizeundertext { text = text });
        host.StartScene();
        view.setLabel("7");
        Assert.Equal(width, badge.Rect.Width, 3);
        Assert.Equal(120, badge.Rect.Height);
        Assert.True(badge.ActiveSelf);
        // Empty text hides the whole badge, not just its label.
        view.setLabel("");
        Assert.False(badge.ActiveSelf);
    }
}
