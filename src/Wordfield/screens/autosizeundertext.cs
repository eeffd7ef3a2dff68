using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>A label that widens itself to its text, such as the games-played badge of the main menu.</summary>
public sealed class autosizeundertext : Component
{
    public Label? text;

    public void setLabel(string str)
    {
        if (text is not null)
        {
            text.Text = str;
            // compared with the height on purpose: a round badge only widens for a text that outgrows it
            float width = LabelSizing.BadgeWidth(text.PreferredWidth, Rect.Width, Rect.Height);
            Rect.Size = new Vector2(width, Rect.Height);
        }
        GameObject.SetActive(str.Length > 0);
    }
}
