using Wordfield.Platform;

namespace Wordfield.Scene;

/// <summary>Small builders for the scene set-up: panels, labels and buttons made in code.</summary>
public static class Widgets
{
    public static SceneObject Panel(string name, SceneObject parent) => new(name, parent);

    public static Label Text(string name, SceneObject parent, string text, float size, Color color, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var o = new SceneObject(name, parent);
        return o.AddComponent(new Label { Text = text, FontSize = size, Color = color, Bold = bold, Alignment = align });
    }

    /// <summary>A rounded button with a centred caption; the object is named after the operation it calls.</summary>
    public static SceneObject Button(string name, SceneObject parent, string caption, Color color, Action onTap)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent(new Image { Color = color, Shape = ImageShape.RoundedRectangle, CornerRadius = 0.3f });
        o.AddComponent<Button>().AddListener(onTap);
        var text = new SceneObject("label", o);
        text.Rect.StretchToParent();
        text.AddComponent(new Label { Text = caption, FontSize = 56, Color = Color.White, Bold = true });
        return o;
    }
}
