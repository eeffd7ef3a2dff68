using System.Globalization;
using System.Numerics;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Sound;
using Wordfield.Words;

namespace Wordfield.Screens;

/// <summary>The theme menu: every theme of the language as a button with its progress, scrolled to the current one.</summary>
public sealed class menu_theme : Component
{
    public SceneObject? scrollcontent;
    public SceneObject? pref_buttontheme;
    public int lang;
    public List<Theme> themes = new();
    // made here and never replaced in Start: the menu may be opened before its own start step runs
    public List<SceneObject> but_list = new();

    /// <summary>The word store, whose theme count answers the game flow when the menu has not been built yet.</summary>
    public SceneObject? wordcontroller;

    /// <summary>The width of a theme card: a button column is never narrower (the face scales down to fit otherwise).</summary>
    public float CardWidth = 960;

    /// <summary>The scroll offset the last rebuild computed, before it is kept within the list's range.</summary>
    public float scrolltarget;

    /// <summary>Raised with the theme index (decimal text) when an open theme is tapped; reaches the same host's game.</summary>
    public static event Action<string> menuThemeSelect { add => SelectHook.Add(value); remove => SelectHook.Remove(value); }

    internal static readonly HostHook<Action<string>> SelectHook = new(delegate { });

    public void makeMenuTheme(List<Theme> _themes, (float x, float y, float width, float height) screensize)
    {
        themes = _themes;
        if (pref_buttontheme is null || scrollcontent is null)
        {
            foreach (var b in but_list) SceneObject.Destroy(b);
            but_list.Clear();
            return;
        }

        float h = pref_buttontheme.Rect.Height;
        // a wide window shows the themes in two or three columns, each button a column wide
        int columns = Ui.UiKit.CardColumns(screensize.width, screensize.height, CardWidth);
        pref_buttontheme.Rect.Size = new Vector2(screensize.width / columns, h);

        int n = _themes.Count;
        int k = StoredNumber.ThemeOpen(Host, lang, n);
        var scroll = scrollcontent.Parent?.GetComponent<ScrollList>();
        float t = scroll?.Offset ?? 0;
        float contentHeight = ThemeMenuLayout.ContentHeight(n, h, columns);
        // the content's top edge stays at the top of its own rectangle, so its height is set first
        scrollcontent.Rect.Size = new Vector2(scrollcontent.Rect.Width, contentHeight);

        // the buttons made before (at the last opening, or ahead) serve again: building 43 anew took most of a frame
        bool keep = ReferenceEquals(_builtFrom, pref_buttontheme) && but_list.Count <= n && but_list.TrueForAll(Reusable);
        if (!keep)
        {
            foreach (var b in but_list) SceneObject.Destroy(b);
            but_list.Clear();
        }
        _builtFrom = pref_buttontheme;

        for (int i = 0; i < n; i++)
        {
            int groups = _themes[i].Groups.Count;
            int now = StoredNumber.ThemeGroup(Host, lang, i, groups);
            SceneObject clone;
            if (i < but_list.Count) Templates.Refresh(clone = but_list[i], pref_buttontheme);
            else but_list.Add(clone = NewButton(i));
            clone.Rect.Position = new Vector2(ThemeMenuLayout.LeftOf(i, screensize.width, columns), contentHeight - ThemeMenuLayout.TopOf(i, h, columns) - h);

            var color = ThemeMenuLayout.ThemeColor(i, n);
            var button = clone.GetComponent<button_theme>();
            if (i > k) button?.lockbut();
            else if (i == k)
            {
                button?.unlockbut();
                t = ThemeMenuLayout.CentreOf(i, h, columns);
            }
            else
            {
                button?.checkbut();
                if (now < groups - 1) t = ThemeMenuLayout.CentreOf(i, h, columns);
            }
            button?.setFill(_themes[i].NameTheme, now, groups, color);
        }

        float screenHeight = screensize.height;
        scrolltarget = ThemeMenuLayout.ScrollOffset(t, screenHeight, contentHeight);
        // a short list's negative offset would hang it below the top of the screen: it stays at the top
        scroll?.ScrollTo(scrolltarget);
    }

    /// <summary>
    /// Makes up to <paramref name="perFrame"/> more of the <paramref name="count"/> buttons the next opening needs,
    /// without placing or filling them (the opening does); buttons for another count go first.
    /// </summary>
    public void BuildAhead(int count, int perFrame)
    {
        if (pref_buttontheme is null || scrollcontent is null || but_list.Count == count && ReferenceEquals(_builtFrom, pref_buttontheme)) return;
        // the first clone of a template pays for the reflection it is copied by (about 4 ms): a throwaway clone
        // on a worker pays it, touching nothing of the scene, and the buttons are made once it is done
        if (!ReferenceEquals(_warmedFor, pref_buttontheme))
        {
            var template = _warmedFor = pref_buttontheme;
            _warming = Task.Run(() => Templates.Instantiate(template, null));
        }
        if (_warming is { IsCompleted: false }) return;
        if (but_list.Count > count || !ReferenceEquals(_builtFrom, pref_buttontheme) && but_list.Count > 0 || !but_list.TrueForAll(Reusable))
        {
            foreach (var b in but_list) SceneObject.Destroy(b);
            but_list.Clear();
        }
        _builtFrom = pref_buttontheme;
        for (int made = 0; made < perFrame && but_list.Count < count; made++) but_list.Add(NewButton(but_list.Count));
    }

    private SceneObject NewButton(int index)
    {
        var clone = Templates.Instantiate(pref_buttontheme!, scrollcontent, "theme_" + index.ToString(CultureInfo.InvariantCulture));
        clone.GetComponent<Button>()?.AddListener(() => buttonClick(index.ToString(CultureInfo.InvariantCulture)));
        return clone;
    }

    private SceneObject? _warmedFor;
    private Task? _warming;

    // the template the buttons were made from: another one (a test's) means new buttons
    private SceneObject? _builtFrom;

    private bool Reusable(SceneObject b) => !b.IsDestroyed && !b.DestroyPending && b.Parent == scrollcontent;

    public void buttonClick(string index)
    {
        GameObject.SetActive(false);
        AudioController.obj?.PlayButton();
        SelectHook.Of(Host)(index);
    }

    public bool CheckOpenTheme(int indexopen)
    {
        string key = SettingsKeys.ThemeOpen(lang);
        if (StoredNumber.ThemeOpen(Host, lang, ThemeCount) < indexopen) Host.Settings.SetInt(key, indexopen);
        return indexopen >= ThemeCount;
    }

    public bool CheckOpenAllThemes() =>
        StoredNumber.ThemeOpen(Host, lang, ThemeCount) >= ThemeCount;

    // the word store holds the current language's themes even before the menu was first opened
    private int ThemeCount => wordcontroller?.GetComponent<WordController>() is { } store ? store._themes.Count : themes.Count;
}
