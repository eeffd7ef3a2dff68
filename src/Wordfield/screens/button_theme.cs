using System.Globalization;
using System.Numerics;
using Wordfield.Effects;
using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>One theme button of the theme menu: name, progress text, progress bar and state icon.</summary>
public sealed class button_theme : Component
{
    public Label? label;
    public Label? fill_count;
    public SceneObject? iconopen;
    public SceneObject? fill;
    public int fullfill;
    public int nowfill;
    public bool isopen;
    /// <summary>The drawn state icons inside <see cref="iconopen"/>: [0] locked, [1] passed, [2] current; one is shown.</summary>
    public SceneObject?[] subiconopenclose = new SceneObject?[3];

    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color White = new(1, 1, 1, 1);

    /// <summary>The width of an empty bar; a full one adds the button's width.</summary>
    public const float BarStart = 15;

    public void lockbut() => SetState(open: false, icon: 0, Grey);

    public void checkbut() => SetState(open: true, icon: 1, Black);

    public void unlockbut()
    {
        SetState(open: true, icon: 2, Black);
        animstar();
    }

    public void animstar() => iconopen?.GetComponent<AnimateEffect>()?.RunAnimation();

    public void setFill(string nametheme, int now, int full, Color colorfill)
    {
        nowfill = now;
        fullfill = full;
        float b = Rect.Width;
        if (fill is not null)
        {
            float barHeight = fill.Rect.Height;
            fill.Rect.Size = new Vector2(BarStart, barHeight);
            // a theme without groups has no share to show (and must not make the bar NaN wide)
            float share = full > 0 ? (float)now / full : 0f;
            if (fill.GetComponent<AnimateEffect>() is { } anim)
            {
                anim.DeltaFrom = new Vector2(BarStart, barHeight);
                anim.DeltaTo = new Vector2(b * share + BarStart, barHeight);
                anim.RunAnimation();
            }
            if (fill.GetComponent<Image>() is { } bar) bar.Color = colorfill;
        }
        if (isopen)
        {
            SetText(fill_count, now.ToString(CultureInfo.InvariantCulture) + " / " + full.ToString(CultureInfo.InvariantCulture), Black);
            SetText(label, nametheme, null);
        }
        else
        {
            SetText(fill_count, "? / ?", Grey);
            SetText(label, "???", null);
        }
    }

    private void SetState(bool open, int icon, Color nameColor)
    {
        if (label is not null) label.Color = nameColor;
        if (GetComponent<Button>() is { } button) button.Interactable = open;
        isopen = open;
        for (int i = 0; i < subiconopenclose.Length; i++) subiconopenclose[i]?.SetActive(i == icon);
        if (iconopen?.GetComponent<Image>() is { } image) image.Color = White;
    }

    private static void SetText(Label? l, string text, Color? color)
    {
        if (l is null) return;
        l.Text = text;
        if (color is { } c) l.Color = c;
    }
}
