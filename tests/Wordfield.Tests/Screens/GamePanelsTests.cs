/*
 * Tests the panels, effects and word chips drawn over a running game: what they show, how they are
 * sized, what they let touches through to and how they close. Each test builds its own
 * ScreenFixture, drives the GUI controller or simulates touches through the host, and runs frames
 * where a component or an animation needs them. Positions on different objects are compared only
 * after ToWorld has brought them into the screen's layout units. The private helpers probe the
 * field with a touch, look up an object's parents and measure bounds.
 */
using System.Numerics;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Screens;

public class GamePanelsTests
{
    /// <summary>The centre of a cell near the middle of the field, in layout units of the screen.</summary>
    private static Vector2 FieldCentre(ScreenFixture f)
    {
        var cell = f.Screen.Field.getcellByXY(1, 1);
        return cell.Rect.ToWorld(cell.Rect.Size / 2);
    }

    /// <summary>
    /// Reports whether the field takes a touch at this point. The frame after TouchDown lets the
    /// field see the touch and set its tap flag; the release and second frame end the touch, so
    /// that the next probe starts afresh.
    /// </summary>
    private static bool DragStartsAt(ScreenFixture f, Vector2 point)
    {
        f.Host.TouchDown(point);
        f.Host.Frames(1);
        bool started = f.Screen.Field.tap;
        f.Host.TouchUp();
        f.Host.Frames(1);
        return started;
    }

    [Theory]
    [InlineData("panel_dict")]
    [InlineData("panel_morewords")]
    [InlineData("panel_moreinfo")]
    [InlineData("panel_questads")]
    [InlineData("panel_alert")]
    [InlineData("panel_nextmenu")]
    public void A_touch_that_begins_on_a_shown_panel_starts_no_selection_on_the_field(string panel)
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        f.Host.Frames(1);
        Assert.True(DragStartsAt(f, FieldCentre(f)));     // the control case: the field takes the touch
        // Single throws when no panel or more than one has the name, so a renamed panel fails the
        // test instead of being skipped.
        var shown = f.Screen.Modals.Single(p => p.Name == panel);
        var corner = f.Screen.Field.getcellByXY(0, 0);
        // The corner cell matters as well as the middle one: a touch beside the card, but still
        // over the field, must not begin a selection either.
        foreach (var point in new[] { FieldCentre(f), corner.Rect.ToWorld(corner.Rect.Size / 2) })
        {
            // shown again each time: the tap may land on one of the panel's buttons and close it
            shown.SetActive(true);
            f.Host.Frames(1);
            Assert.False(DragStartsAt(f, point));
        }
    }

    [Fact]
    public void Every_card_over_the_game_is_opaque_so_the_field_does_not_read_through_it()
    {
        using var f = new ScreenFixture();
        // Without this the loop would pass on an empty list.
        Assert.NotEmpty(f.Screen.Modals);
        foreach (var panel in f.Screen.Modals)
        {
            // A missing card, face or Image gives null here, and the next line then names the
            // panel concerned.
            var face = panel.Find("card")?.Find("face")?.GetComponent<Image>();
            Assert.True(face is not null, panel.Name + " has no card face");
            Assert.Equal(1f, face!.Color.A);
        }
    }

    [Fact]
    public void The_praise_the_big_star_and_the_composing_label_let_drags_through()
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        f.Gui.ShowfastMessage("Гений");
        f.Gui.ShowVeryBigStar("+1", "3");
        f.Gui.setTextPanel("КОТ", Color.White);
        f.Host.Frames(1);
        foreach (var view in new[] { f.Screen.fastMessage, f.Screen.veryBigStar, f.Screen.panel_composword })
        {
            Assert.True(view.ActiveInHierarchy, view.Name);
            var centre = view.Rect.ToWorld(view.Rect.Size / 2);
            var hit = f.Host.Ui.HitTest(centre);
            // The touch may land on a child of the view, so the walk goes from the object hit up
            // to the root. Hitting nothing at all also passes.
            for (var o = hit; o is not null; o = o.Parent) Assert.NotSame(view, o);
        }
        // Confirms with a real touch what the hit tests suggest: a drag over the field still
        // starts while the three views are showing.
        Assert.True(DragStartsAt(f, FieldCentre(f)));
    }

    [Fact]
    public void The_extra_words_list_lays_its_words_out_downward_and_a_reopen_rebuilds_it()
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        var list = f.Screen.panel_morewords.GetComponent<morewords>()!;
        // The row height comes from the prefab, so the expected positions follow a change to it.
        float a = list.pref_wordpos!.Rect.Height;
        f.Gui.OpenMoreWords(["СОН", "ЛЕС", "ДОМ"]);
        Assert.True(f.Screen.panel_morewords.ActiveSelf);
        Assert.Equal(3, list.but_list.Count);
        for (int j = 0; j < 3; j++)
        {
            // Y grows upward, so rows at 0, -a and -2a run down from the top of the list.
            Assert.Equal(new Vector2(0, -j * a), list.but_list[j].Rect.Position);
            Assert.Equal(f.Screen.panel_morewords.Rect.Width, list.but_list[j].Rect.Width);
        }
        Assert.Equal("ЛЕС", list.but_list[1].GetComponentInChildren<Label>()!.Text);
        Assert.Equal(3 * a, list.scrollcontent!.Rect.Height);
        // Opened again without being closed first: the three old rows must give way to the twelve
        // new ones.
        f.Gui.OpenMoreWords(["СОН", "ЛЕС", "ДОМ", "КОТ", "СОН", "ЛЕС", "ДОМ", "КОТ", "СОН", "ЛЕС", "ДОМ", "КОТ"]);
        f.Host.Frames(1);
        Assert.Equal(0, list.scrollcontent.Parent!.GetComponent<ScrollList>()!.Offset, 3);   // a long list starts at its first word

        f.Screen.panel_morewords.SetActive(false);
        f.Host.Frames(1);
        f.Gui.OpenMoreWords(["СОН"]);
        f.Host.Frames(1);
        Assert.Single(list.but_list);
        // A destroyed row may still be among the children, so just the live ones are counted. More
        // than one would mean that rows of the previous list were left behind.
        Assert.Single(list.scrollcontent.Children, c => !c.IsDestroyed);

        f.Gui.OpenMoreWords([]);
        f.Host.Frames(1);
        Assert.Empty(list.but_list);
        // An empty list is allowed: the content shrinks to nothing and no row is left from the
        // last showing.
        Assert.Equal(0, list.scrollcontent.Rect.Height);
    }

    [Fact]
    public void The_extra_words_button_shows_and_hides_and_its_gauge_takes_the_fill()
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        f.Gui.ButMoreWordsActive(true);
        Assert.True(f.Screen.ButtonMoreWords.ActiveSelf);
        // The getter must hand out the button on the screen itself, not another object, since
        // callers act on what they receive.
        Assert.Same(f.Screen.ButtonMoreWords, f.Gui.GetButtonMoreWords());
        f.Gui.SetFillForButMoreWord(0.4f);
        Assert.Equal(0.4f, f.Gui.ButtonMoreWords_fill!.GetComponent<Image>()!.FillAmount);
        f.Gui.ButMoreWordsActive(false);
        Assert.False(f.Screen.ButtonMoreWords.ActiveSelf);
    }

    [Fact]
    public void An_alert_without_the_big_star_hides_one_left_from_an_earlier_showing()
    {
        using var f = new ScreenFixture();
        var view = f.Screen.panel_alert.GetComponent<alert>()!;
        f.Gui.viewAlertOpenThemes("Поздравляем!\nВсе слова найдены", "Ваш опыт: 3", true);
        f.Host.Frames(1);
        Assert.Equal("Поздравляем!\nВсе слова найдены", view.label!.Text);
        Assert.Equal("Ваш опыт: 3", view.label_level!.Text);
        Assert.True(view.imagestarbig!.ActiveSelf);
        Assert.True(view.imagestarbigout!.ActiveSelf);

        // Closing the panel does not clear its star, so the second showing has to switch both star
        // images off itself.
        f.Screen.panel_alert.SetActive(false);
        f.Gui.viewAlertOpenThemes("Поздравляем!\nТема пройдена", "Ваш опыт: 4", false);
        f.Host.Frames(1);
        Assert.False(view.imagestarbig.ActiveSelf);
        Assert.False(view.imagestarbigout.ActiveSelf);
    }

    [Fact]
    public void The_big_star_stays_hidden_until_the_first_alert_that_has_it()
    {
        using var f = new ScreenFixture();
        var view = f.Screen.panel_alert.GetComponent<alert>()!;
        f.Gui.viewAlertOpenThemes("a", "b", false);
        Assert.False(view.imagestarbig!.ActiveSelf);   // hidden once before the first showing
        // Checked again after a frame, because a component may still run its own start code then
        // and bring the star back.
        f.Host.Frames(1);
        Assert.False(view.imagestarbig.ActiveSelf);
    }

    [Fact]
    public void The_next_menu_and_the_big_star_take_their_texts()
    {
        using var f = new ScreenFixture();
        f.Gui.viewNextMenuOpenThemes("Отлично!\nСлова найдены", "Ваш опыт: 2");
        var next = f.Screen.panel_nextmenu.GetComponent<nextmenu>()!;
        Assert.True(f.Screen.panel_nextmenu.ActiveSelf);
        Assert.Equal("Отлично!\nСлова найдены", next.label!.Text);
        Assert.Equal("Ваш опыт: 2", next.label_level!.Text);

        f.Gui.ShowVeryBigStar("+3", "7");
        // Called while the first star is still up: the later call replaces both texts.
        f.Gui.ShowVeryBigStar("+1", "8");
        var star = f.Screen.veryBigStar.GetComponent<bigstar>()!;
        Assert.True(f.Screen.veryBigStar.ActiveSelf);
        Assert.Equal("+1", star.text!.Text);
        Assert.Equal("8", star.subtext!.Text);
    }

    [Theory]
    [InlineData(1280, 720, 3)]
    [InlineData(1280, 720, 20)]       // a long list: the card stops short of the screen's edges and scrolls
    [InlineData(800, 600, 5)]
    [InlineData(540, 960, 3)]
    [InlineData(540, 960, 20)]
    public void Every_extra_word_row_has_its_centre_on_the_card_and_the_card_is_as_tall_as_its_list(int w, int h, int count)
    {
        using var f = new ScreenFixture(screen: new Vector2(w, h));
        f.NewGame("КОТ", "ДОМ");
        // The same word is repeated since the height depends on the number of rows, not on what
        // they say.
        f.Gui.OpenMoreWords(Enumerable.Range(0, count).Select(i => "СОН").ToList());
        f.Host.Frames(30);                                 // the card has scaled in
        var card = f.Screen.panel_morewords.Find("card")!;
        var (cardMin, cardMax) = WorldBounds(card);
        var root = f.Host.Root.RootSize;
        // Keeps 40 units free above and below, with half a unit allowed for rounding.
        Assert.True(cardMin.Y >= 40 - 0.5f && cardMax.Y <= root.Y - 40 + 0.5f, $"the card {cardMin}-{cardMax} runs past the screen");
        float wanted = Wordfield.Scene.GamePanels.MoreWordsTop + Wordfield.Scene.GamePanels.MoreWordsBottom + count * Wordfield.Scene.GamePanels.MoreWordsRow;
        // The card is as tall as its fixed parts plus the rows, no lower than MinHeight and no
        // higher than the screen less 80. At 1280 × 720 the ceiling is 1440 - 80 = 1360, at 540 ×
        // 960 it is 1920 - 80 = 1840; beyond that the list scrolls.
        Assert.Equal(Math.Min(Math.Max(wanted, card.GetComponent<Wordfield.Ui.CardHeight>()!.MinHeight), root.Y - 80), card.Rect.Height, 1);
        var list = f.Screen.panel_morewords.GetComponent<morewords>()!.but_list;
        var viewport = f.Screen.panel_morewords.Find("card/scroll")!;
        var (viewMin, viewMax) = WorldBounds(viewport);
        foreach (var row in list)
        {
            var centre = row.Rect.ToWorld(row.Rect.Size / 2);
            // Holds for rows scrolled out of view too, as scrolling moves them vertically and
            // leaves X alone.
            Assert.True(centre.X > cardMin.X && centre.X < cardMax.X, $"{row.Name}'s centre {centre} is off the card {cardMin}-{cardMax}");
            // a row the list shows is one a tap on its centre reaches
            if (centre.Y > viewMin.Y && centre.Y < viewMax.Y) Assert.Same(row, f.Host.Ui.HitTest(centre) is { } hit ? Ancestor(hit, row) : null);
        }
    }

    /// <summary>
    /// Returns the wanted object when the start is that object or lies somewhere beneath it,
    /// otherwise null. A tap that hits a row's label therefore still counts as hitting the row.
    /// </summary>
    private static SceneObject? Ancestor(SceneObject o, SceneObject of)
    {
        for (var p = o; p is not null; p = p.Parent) if (p == of) return p;
        return null;
    }

    /// <summary>
    /// Turns two opposite corners into screen units and sorts them per axis, so the result includes
    /// the object's scale. Two corners are enough only while the object is not rotated.
    /// </summary>
    private static (Vector2 min, Vector2 max) WorldBounds(SceneObject o)
    {
        Vector2 a = o.Rect.ToWorld(Vector2.Zero), b = o.Rect.ToWorld(o.Rect.Size);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    [Theory]
    [InlineData(1080, 1920, "panel_alert")]
    [InlineData(1080, 1920, "panel_nextmenu")]
    [InlineData(1080, 1920, "panel_questads")]
    [InlineData(3413, 1920, "panel_alert")]
    [InlineData(1080, 1500, "panel_alert")]
    public void Tips_credited_over_a_card_show_the_big_star_off_the_card_and_on_the_screen(float width, float height, string panel)
    {
        using var f = new ScreenFixture(new Vector2(width, height));
        f.NewGame("КОТ", "ДОМ");
        var shown = f.Screen.Modals.Single(p => p.Name == panel);
        shown.SetActive(true);
        f.Host.Frames(30);          // the card has scaled in to its full size
        // Differs from the window's own size: 3413 × 1920 is landscape, so it becomes about 2560 ×
        // 1440 units.
        var screen = f.Host.Root.RootSize;   // layout units of the window
        f.Gui.ShowVeryBigStar("+1", "4");
        var (cardMin, cardMax) = WorldBounds(shown.Find("card")!);
        var (starMin, starMax) = WorldBounds(f.Screen.veryBigStar);
        // Two boxes are apart as soon as they are separated on one axis, so any of the four sides
        // will do. The half unit lets edges that just touch count as apart.
        bool apart = starMin.X >= cardMax.X - 0.5f || starMax.X <= cardMin.X + 0.5f || starMin.Y >= cardMax.Y - 0.5f || starMax.Y <= cardMin.Y + 0.5f;
        Assert.True(apart, $"the star {starMin}-{starMax} covers the card {cardMin}-{cardMax}");
        Assert.True(starMin.X >= -0.5f && starMin.Y >= -0.5f && starMax.X <= screen.X + 0.5f && starMax.Y <= screen.Y + 0.5f, $"the star {starMin}-{starMax} leaves the screen");
        // The star may be scaled down to fit beside the card. Its Rect keeps the unscaled height,
        // so the ratio of the two is the scale, which must be at least a fifth.
        Assert.True(starMax.Y - starMin.Y >= 0.2f * f.Screen.veryBigStar.Rect.Height, "the star has shrunk out of sight");

        // once the card is gone the next reward stands at the centre at full size again
        shown.SetActive(false);
        f.Gui.ShowVeryBigStar("+1", "5");
        var (min, max) = WorldBounds(f.Screen.veryBigStar);
        Assert.Equal(screen / 2, (min + max) / 2);
        // Bounds equal to the unscaled size mean a scale of 1, so the reduction made for the card
        // has not carried over.
        Assert.Equal(f.Screen.veryBigStar.Rect.Size, max - min);
    }

    [Fact]
    public void The_task_words_share_the_size_at_which_the_longest_fits_and_a_game_of_short_words_gets_full_size_back()
    {
        using var f = new ScreenFixture();
        // One word of 14 letters among short ones forces the shared size down, while the three
        // short words would fit at full size.
        f.NewGame("ЭЛЕКТРОСТАНЦИЯ", "КОТ", "ДОМ", "ЛЕС");
        f.Host.Frames(2);
        var labels = Enumerable.Range(0, 4).Select(f.WordLabel).ToList();
        float size = labels[0].FontSize;
        Assert.InRange(size, 34f, 45.9f);       // the long word has shrunk, but not to the floor
        // The float third argument is a tolerance; an integer there, as in other checks, is a
        // number of decimal places.
        Assert.All(labels, l => Assert.Equal(size, l.FontSize, 0.01f));
        Assert.All(labels, l => Assert.True(l.PreferredWidth <= l.Rect.Width + 0.5f, $"{l.Text} runs out of its chip"));

        f.NewGame("КОТ", "ДОМ");
        f.Host.Frames(2);
        // The second game runs in the same scene, so a size kept from the long word would show up
        // here.
        Assert.All(Enumerable.Range(0, 2).Select(f.WordLabel), l => Assert.Equal(Wordfield.Scene.GameScreenBuilder.WordTextSize, l.FontSize, 0.01f));
    }

    [Fact]
    public void Tips_counter_more_info_and_video_offer()
    {
        using var f = new ScreenFixture();
        f.Gui.SetTips("0");
        // Zero is written out as a digit; the counter does not go blank.
        Assert.Equal("0", f.Gui.text_tips!.GetComponent<Label>()!.Text);
        f.Gui.ShowMoreInfo("Отлично!\nЗа каждые 5 слов");
        Assert.True(f.Screen.panel_moreinfo.ActiveSelf);
        Assert.Equal("Отлично!\nЗа каждые 5 слов", f.Screen.panel_moreinfo.FindDeep("text")!.GetComponent<Label>()!.Text);
        f.Gui.ShowPanelQuestAdsReward();
        Assert.True(f.Screen.panel_questads.ActiveSelf);
    }

    [Fact]
    public void The_dictionary_draws_over_the_extra_words_and_every_panel_over_the_big_star_all_over_the_game()
    {
        using var f = new ScreenFixture();
        var s = f.Screen;
        // A higher sibling index is drawn later and so on top. The dictionary can be opened from
        // the extra words, and has to cover them.
        Assert.True(s.panel_dict.SiblingIndex > s.panel_morewords.SiblingIndex);
        // a star still fading never covers a list opened over it (the tips of a finish are on the alert's card)
        Assert.All(s.Modals, p => Assert.True(p.SiblingIndex > s.veryBigStar.SiblingIndex, p.Name));
        Assert.All(s.Modals, p => Assert.True(p.SiblingIndex > s.panel_gamefield.SiblingIndex, p.Name));
        // the stars fly over the field and the words, under everything else on the game screen
        Assert.True(s.StarsLayer.SiblingIndex > s.panel_words.SiblingIndex);
        Assert.Same(s.panel_gamefield, s.panel_field.Parent);
        Assert.Same(s.panel_gamefield, s.panel_words.Parent);
    }

    [Theory]
    [InlineData("panel_dict")]
    [InlineData("panel_morewords")]
    [InlineData("panel_moreinfo")]
    [InlineData("panel_questads")]
    public void A_close_button_hides_its_panel(string panel)
    {
        using var f = new ScreenFixture();
        var p = f.Screen.Modals.Single(x => x.Name == panel);
        p.SetActive(true);
        // Lets the card finish scaling in, so that the button is where the tap is aimed.
        f.Host.Frames(10);
        f.Host.Tap(p.FindDeep("close_" + panel)!);
        Assert.False(p.ActiveSelf);
    }
}
