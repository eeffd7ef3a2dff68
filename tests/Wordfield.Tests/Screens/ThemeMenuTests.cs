/*
 * Exercises the theme menu from stored progress to what the player sees and taps. ThemeScene fills
 * the settings, builds the menu on a test host and records the raised theme choices; Open then
 * lays the list out from its Themes, and may be called again after the settings or the themes
 * change. Tests read button state, scroll target and scroll offset back, running frames where an
 * animation or the scroll has to take effect. Progress lives in two kinds of keys: themeopen_0
 * holds how far the themes are open, and theme_0_N the count done in theme N.
 */
using Wordfield.Effects;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Screens;
using Wordfield.Tests.Support;
using Wordfield.Words;

namespace Wordfield.Tests.Screens;

public class ThemeMenuTests
{
    /// <summary>
    /// The worked numbers in this class take it as 220, so a change of button height means new
    /// expected values in the scroll cases.
    /// </summary>
    private const float H = ThemeMenuBuilder.ButtonHeight;

    /// <summary>The theme menu as the scene builds it, shown, on a 1080 × 1920 surface.</summary>
    private sealed class ThemeScene : IDisposable
    {
        public readonly MemorySettingsStore Settings = new();
        public readonly GameHost Host;
        public readonly ThemeMenuScreen Menu;
        public readonly List<Theme> Themes;
        public readonly List<string> Picked = [];

        /// <summary>
        /// The order matters: settings are written before the host exists, and the menu is built
        /// before the scene starts. Nothing is laid out until Open is called.
        /// </summary>
        public ThemeScene(int themes, int groups = 10, Action<MemorySettingsStore>? settings = null, System.Numerics.Vector2? screen = null)
        {
            settings?.Invoke(Settings);
            Host = TestHost.Create(settings: Settings, screen: screen);
            var words = Host.Create("wordcontroller");
            Menu = ThemeMenuBuilder.Build(Host.Scene, words, onBack: () => { });
            // The number of groups is the total in each counter, so the default of 10 gives texts
            // such as "4 / 10".
            Themes = Enumerable.Range(0, themes).Select(i => new Theme
            {
                NameTheme = "THEME " + i,
                Groups = Enumerable.Range(0, groups).Select(g => new List<string> { "W" + g }).ToList(),
            }).ToList();
            // The event is reached through the type, not through this menu instance. Picked keeps
            // the raised strings in order, which lets tests check both the count and the values.
            menu_theme.menuThemeSelect += Picked.Add;
            Host.StartScene();
        }

        public void Open() => Menu.Menu.makeMenuTheme(Themes, Host.Root.Rect);
        public SceneObject Button(int i) => Menu.Menu.but_list[i];
        public button_theme Theme(int i) => Button(i).GetComponent<button_theme>()!;
        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Icon 0 stands for locked, 1 for passed and 2 for current. The other two must be hidden as
    /// well, so a leftover icon from an earlier state fails.
    /// </summary>
    private static bool Shown(button_theme b, int icon) => b.subiconopenclose[icon]!.ActiveSelf
        && Enumerable.Range(0, 3).Where(i => i != icon).All(i => !b.subiconopenclose[i]!.ActiveSelf);

    [Fact]
    public void Passed_themes_are_checked_the_current_one_animates_and_later_ones_are_locked_and_nameless()
    {
        // Theme 3 is current: 0 to 2 are passed, 4 and up locked. Theme 1 has only 4 of 10 done
        // and still counts as passed, because the state comes from themeopen_0 and not from the
        // counter.
        using var s = new ThemeScene(12, settings: st => { st.SetInt("themeopen_0", 3); st.SetInt("theme_0_1", 4); });
        s.Open();
        Assert.Equal(12, s.Menu.Menu.but_list.Count);
        for (int i = 0; i < 12; i++)
        {
            var b = s.Theme(i);
            Assert.Equal("theme_" + i, s.Button(i).Name);
            Assert.Equal(i <= 3, b.isopen);
            Assert.Equal(i <= 3, s.Button(i).GetComponent<Button>()!.Interactable);
            Assert.True(Shown(b, i < 3 ? 1 : i == 3 ? 2 : 0), $"theme {i} shows the wrong icon");
            Assert.Equal(i <= 3 ? "THEME " + i : "???", b.label!.Text);
            Assert.Equal(i <= 3 ? button_theme.Black : button_theme.Grey, b.label.Color);
            Assert.Equal(i > 3 ? "? / ?" : (i == 1 ? "4" : "0") + " / 10", b.fill_count!.Text);
            Assert.Equal(i > 3 ? button_theme.Grey : button_theme.Black, b.fill_count.Color);
            Assert.Equal(Color.White, b.iconopen!.GetComponent<Image>()!.Color);
            // Only the current theme's icon may pulse, so the task is checked as stopped on the
            // others too.
            Assert.Equal(i == 3, b.iconopen.GetComponent<AnimateEffect>()!.IsTaskRunning("ScaleAnim"));
        }
    }

    [Fact]
    public void Each_theme_has_its_own_hue_from_ten_degrees_and_a_bar_that_grows_to_its_share_of_the_width()
    {
        // 12 is one past the last index, meaning that no theme is current or locked, so the bars
        // and names show throughout.
        using var s = new ThemeScene(12, settings: st => { st.SetInt("themeopen_0", 12); st.SetInt("theme_0_0", 10); st.SetInt("theme_0_5", 5); });
        s.Open();
        for (int i = 0; i < 12; i++)
            Assert.Equal(Color.HSVToRGB((10 + 30 * i) / 360f, 1, 1), s.Theme(i).fill!.GetComponent<Image>()!.Color);
        Assert.Equal(button_theme.BarStart, s.Theme(5).fill!.Rect.Width);       // the bar starts at 15 wide
        s.Host.Frames(60);
        // The final width is 1080 × share + 15: 1095 for 10 of 10, and 555 for 5 of 10 on the next
        // line.
        Assert.Equal(1080 + 15, s.Theme(0).fill!.Rect.Width, 2);
        Assert.Equal(1080 * 0.5f + 15, s.Theme(5).fill!.Rect.Width, 2);
        Assert.Equal(15, s.Theme(1).fill!.Rect.Width, 2);                       // 0 of 10: a bar 15 wide
        Assert.Equal("0 / 10", s.Theme(1).fill_count!.Text);
    }

    [Theory]
    // 12 themes: content 12 × 220 + 370 = 3010 on a 1920 screen
    [InlineData(12, 3, 0f, 0f)]                       // target 940 is above mid-screen
    [InlineData(12, 6, 640f, 640f)]                   // 6.5 × 220 + 170 − 960
    [InlineData(12, 11, 1090f, 1090f)]                // bounded by the content's end
    // 5 themes: content 1470 is shorter than the screen; theme 4's target 1160 makes c = 1470 − 1920
    [InlineData(5, 4, -450f, 0f)]
    public void Opening_scrolls_the_current_theme_to_mid_screen_within_the_bounds(int themes, int open, float target, float offset)
    {
        using var s = new ThemeScene(themes, settings: st => st.SetInt("themeopen_0", open));
        s.Open();
        Assert.Equal(ThemeMenuLayout.ContentHeight(themes, H), s.Menu.Menu.scrollcontent!.Rect.Height);
        // The target may be negative for a short list, here 1470 − 1920 = -450. The scroll itself
        // settles at 0 a frame later, which is why the two are checked apart.
        Assert.Equal(target, s.Menu.Menu.scrolltarget, 2);
        s.Host.Frames(1);
        Assert.Equal(offset, s.Menu.Scroll.Offset, 2);
        // the current theme's centre stands at mid-screen when the list could scroll that far
        if (target == ThemeMenuLayout.CentreOf(open, H) - 960)
        {
            // Of the cases above only theme 6 gets here: its centre is 6.5 × 220 + 170 = 1600, and
            // 1600 − 960 equals its target of 640. The others are held by a bound and cannot be
            // centred.
            var button = s.Button(open);
            Assert.Equal(1920 / 2f, button.Rect.ToWorld(button.Rect.Size / 2).Y, 1);
        }
    }

    [Theory]
    [InlineData(1280, 720, 2, 2560)]       // 16:9: two columns of 1280
    [InlineData(800, 600, 2, 1920)]        // 4:3: two columns a little narrower than a card, which scales to fit
    [InlineData(2560, 600, 3, 6144)]       // very wide: three columns
    [InlineData(540, 960, 1, 1080)]        // portrait: the phone's one column
    public void A_wide_window_shows_the_themes_in_columns_with_the_current_one_at_mid_screen(int w, int h, int columns, float width)
    {
        // Theme 17 of 30 lies far enough from both ends that no bound stops it from being centred
        // in any of the layouts.
        using var s = new ThemeScene(30, settings: st => st.SetInt("themeopen_0", 17), screen: new System.Numerics.Vector2(w, h));
        var root = s.Host.Root.RootSize;
        Assert.Equal(width, root.X, 2);
        s.Open();
        // Division rounded up, so a part-filled last row still counts: 30 themes make 30, 15 or 10
        // rows for one, two or three columns.
        int rows = (30 + columns - 1) / columns;
        Assert.Equal(H * rows + ThemeMenuLayout.ExtraHeight, s.Menu.Menu.scrollcontent!.Rect.Height);
        s.Host.Frames(2);
        for (int i = 0; i < 30; i++)
        {
            var b = s.Button(i).Rect;
            Assert.Equal(root.X / columns, b.Width, 2);
            // Themes fill a row from left to right before the next begins. In three columns on a
            // root 6144 wide, theme 17 has remainder 2 and starts at 2 × 6144 / 3 = 4096.
            Assert.Equal(i % columns * root.X / columns, b.Position.X, 2);
            // the card inside stays within its column
            var card = s.Button(i).Find("fit")!.Rect;
            // Measured in world units because the card may be scaled to fit, so its own Size does
            // not tell how wide it appears.
            var (left, right) = (card.ToWorld(System.Numerics.Vector2.Zero).X, card.ToWorld(card.Size).X);
            Assert.True(left >= b.Position.X - 0.5f && right <= b.Position.X + b.Width + 0.5f, $"theme {i}'s card {left}..{right} leaves its column");
        }
        var current = s.Button(17);
        Assert.Equal(root.Y / 2, current.Rect.ToWorld(current.Rect.Size / 2).Y, 1);
        Assert.Equal(ThemeMenuLayout.CentreOf(17, H, columns) - root.Y / 2, s.Menu.Menu.scrolltarget, 2);
    }

    [Fact]
    public void With_every_theme_passed_the_target_is_the_last_theme_not_nearly_done()
    {
        using var s = new ThemeScene(12, settings: st =>
        {
            st.SetInt("themeopen_0", 12);
            for (int i = 0; i < 12; i++) st.SetInt("theme_0_" + i, 9);    // 9 of 10: nearly done
            // Two themes are well short of done, 8 with 3 and 2 with none. The later one is the
            // target, although the earlier one has less progress.
            st.SetInt("theme_0_8", 3);
            st.SetInt("theme_0_2", 0);
        });
        s.Open();
        Assert.Equal(ThemeMenuLayout.CentreOf(8, H) - 960, s.Menu.Menu.scrolltarget, 2);
        // The passed icon shows on each button even though no counter is full.
        Assert.All(Enumerable.Range(0, 12), i => Assert.True(Shown(s.Theme(i), 1)));
    }

    [Fact]
    public void Tapping_an_open_theme_hides_the_menu_and_raises_its_index_while_a_locked_one_does_nothing()
    {
        using var s = new ThemeScene(12, settings: st => st.SetInt("themeopen_0", 1));
        s.Open();
        s.Host.Frames(1);
        // The locked theme is tapped first, while the menu is still up; a successful tap hides it
        // and would leave nothing to tap.
        s.Host.Tap(s.Button(3));
        Assert.Empty(s.Picked);
        Assert.True(s.Menu.panel_menutheme.ActiveSelf);
        s.Host.Tap(s.Button(1));
        Assert.Equal(["1"], s.Picked);
        Assert.False(s.Menu.panel_menutheme.ActiveSelf);
    }

    [Fact]
    public void Reopening_shows_each_theme_once_in_its_new_state_and_a_new_count_leaves_no_old_button_behind()
    {
        using var s = new ThemeScene(7, settings: st => st.SetInt("themeopen_0", 1));
        s.Open();
        // A copy of the list, so that the buttons of the first opening can still be compared after
        // the menu has changed its own list.
        var first = s.Menu.Menu.but_list.ToList();
        // the player passes the open theme meanwhile; a button pressed on the way out is shrunk
        s.Settings.SetInt("themeopen_0", 2);
        first[1].Rect.Scale = new System.Numerics.Vector3(0.8f);
        s.Open();
        s.Host.Frames(1);
        // the same buttons serve again (making 43 anew took most of a frame), showing the new progress
        Assert.Equal(first, s.Menu.Menu.but_list);
        // Destroyed objects are left out of the count, so only buttons still in use are compared
        // with the number of themes.
        Assert.Equal(7, s.Menu.Menu.scrollcontent!.Children.Count(c => !c.IsDestroyed));
        Assert.True(Shown(s.Theme(1), 1) && Shown(s.Theme(2), 2) && Shown(s.Theme(3), 0));
        Assert.Equal("THEME 2", s.Theme(2).label!.Text);
        // A reused button must get its full scale back, or it would stay at the 0.8 set above.
        Assert.Equal(System.Numerics.Vector3.One, first[1].Rect.Scale);
        s.Host.Tap(s.Button(2));
        Assert.Equal(["2"], s.Picked);              // one handler per button, still its own index

        // A different number of themes is what ends the reuse: going from 7 to 6 replaces all
        // seven old buttons, not just the surplus one.
        s.Themes.RemoveAt(6);
        s.Open();
        s.Host.Frames(1);
        Assert.All(first, b => Assert.True(b.IsDestroyed));
        Assert.Equal(6, s.Menu.Menu.scrollcontent!.Children.Count(c => !c.IsDestroyed));
    }

    [Fact]
    public void Opening_a_theme_only_raises_the_stored_index_and_answers_whether_none_is_left()
    {
        using var s = new ThemeScene(6, settings: st => st.SetInt("themeopen_0", 5));
        s.Open();
        // The stored index only goes up: asking for 2 when 5 is stored changes nothing. The answer
        // is true once the value reaches the number of themes, as 6 does here.
        Assert.False(s.Menu.Menu.CheckOpenTheme(2));
        // The default of -1 differs from any value expected here, so a missing key cannot pass for
        // a stored one.
        Assert.Equal(5, s.Settings.GetInt("themeopen_0", -1));
        Assert.False(s.Menu.Menu.CheckOpenAllThemes());
        Assert.True(s.Menu.Menu.CheckOpenTheme(6));
        Assert.Equal(6, s.Settings.GetInt("themeopen_0", -1));
        Assert.True(s.Menu.Menu.CheckOpenAllThemes());
        Assert.Equal(0, s.Settings.GetInt("themeopen_1", 0));                  // the other language is untouched
    }
}
