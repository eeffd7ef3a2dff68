using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>The composing label: the letters of the selection in progress on a coloured background.</summary>
public sealed class compos_word : Component
{
    public Label? text;
    public Image? bkcolor;

    public override void Awake()
    {
        // Hidden once, when the scene starts. Done here and not in a start step: the game screen hides
        // this label at its own start, which would put off a start step to its first showing.
        if (Host.Time.FrameCount == 0) GameObject.SetActive(false);
    }

    public void setLabel(string str, Color color)
    {
        if (text is not null)
        {
            text.Text = str;
            Rect.Size = new Vector2(LabelSizing.ComposingWidth(text.PreferredWidth), Rect.Height);
        }
        if (bkcolor is not null) bkcolor.Color = color;
        GameObject.SetActive(str.Length > 0);
    }
}
