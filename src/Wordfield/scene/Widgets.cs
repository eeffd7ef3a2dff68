using Wordfield.Platform;

namespace Wordfield.Scene;

/// <summary>Small builders for the scene set-up: panels, labels and buttons made in code.</summary>
public static class Widgets
{
    public static SceneObject Panel(string name, SceneObject parent) => new(name, parent);

    public static Label Text(string name, SceneObject parent, string text, float size, Color color, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var o = new SceneObject(name, parent);
        return o.AddComponent(new Label { text = text, fontSize = size, color = color, bold = bold, alignment = align });
    }

    /// <summary>A rounded button with a centred caption; the object is named after the operation it calls.</summary>
    public static SceneObject Button(string name, SceneObject parent, string caption, Color color, Action onTap)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent(new Image { color = color, shape = ImageShape.RoundedRectangle, cornerRadius = 0.3f });
        o.AddComponent<Button>().AddListener(onTap);
        var text = new SceneObject("label", o);
        text.Rect.StretchToParent();
        text.AddComponent(new Label { text = caption, fontSize = 56, color = Color.White, bold = true });
        return o;
    }
}
