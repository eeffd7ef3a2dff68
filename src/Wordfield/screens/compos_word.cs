using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>The composing label: the letters of the selection in progress on a coloured background.</summary>
public sealed class compos_word : Component
{
    public Label? text;
    public Image? bkcolor;

    public override void Start()
    {
        // placeholder: task word list (hides itself)
    }

    public void setLabel(string str, Color color)
    {
        // placeholder: task word list
    }
}
