using System.Numerics;
using System.Text.Json;
using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>The scene tree as JSON, for end-to-end tests: names, paths, active flags, rectangles and texts.</summary>
public static class StateDump
{
    public static void Write(GameHost host, string file, long frames)
    {
        string full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string temp = full + ".tmp";
        using (var stream = File.Create(temp))
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("frames", frames);
            w.WriteNumber("scaleFactor", host.Root.ScaleFactor);
            w.WriteStartArray("screenPixels"); w.WriteNumberValue(host.Root.ScreenPixels.X); w.WriteNumberValue(host.Root.ScreenPixels.Y); w.WriteEndArray();
            w.WriteStartArray("errors"); foreach (var e in host.Errors) w.WriteStringValue(e); w.WriteEndArray();
            w.WritePropertyName("root");
            WriteObject(w, host, host.Scene);
            w.WriteEndObject();
        }
        File.Move(temp, full, overwrite: true);
    }

    private static void WriteObject(Utf8JsonWriter w, GameHost host, SceneObject o)
    {
        w.WriteStartObject();
        w.WriteString("name", o.Name);
        w.WriteString("path", o.Path);
        w.WriteBoolean("activeSelf", o.ActiveSelf);
        w.WriteBoolean("active", o.ActiveInHierarchy);
        var (min, max) = Bounds(o);
        WriteRect(w, "rect", min, max - min);
        var pmin = host.Root.LayoutToPixels(min); var pmax = host.Root.LayoutToPixels(max);
        float screenH = host.Root.ScreenPixels.Y;
        WriteRect(w, "pixels", new Vector2(pmin.X, screenH - pmax.Y), pmax - pmin);   // y down, as the window
        if (o.GetComponent<Label>() is { } label) w.WriteString("text", label.PlainText);
        if (o.GetComponent<Image>() is { } image)
        {
            w.WriteStartArray("color");
            foreach (var c in new[] { image.Color.R, image.Color.G, image.Color.B, image.Color.A }) w.WriteNumberValue(MathF.Round(c, 4));
            w.WriteEndArray();
        }
        if (MathF.Abs(o.Rect.RotationZ) > 1e-3f) w.WriteNumber("rotationZ", MathF.Round(o.Rect.RotationZ, 3));
        var types = o.Components.Select(c => c.GetType().Name).ToArray();
        if (types.Length > 0) { w.WriteStartArray("components"); foreach (var t in types) w.WriteStringValue(t); w.WriteEndArray(); }
        if (o.Children.Count > 0)
        {
            w.WriteStartArray("children");
            foreach (var c in o.Children) if (!c.IsDestroyed) WriteObject(w, host, c);
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    /// <summary>The axis-aligned box round the object's rectangle in root layout units.</summary>
    public static (Vector2 min, Vector2 max) Bounds(SceneObject o)
    {
        var m = o.Rect.WorldMatrix; var s = o.Rect.Size;
        Vector2[] corners = [Vector2.Transform(Vector2.Zero, m), Vector2.Transform(new Vector2(s.X, 0), m), Vector2.Transform(new Vector2(0, s.Y), m), Vector2.Transform(s, m)];
        return (Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3])),
                Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3])));
    }

    private static void WriteRect(Utf8JsonWriter w, string name, Vector2 pos, Vector2 size)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(MathF.Round(pos.X, 2)); w.WriteNumberValue(MathF.Round(pos.Y, 2));
        w.WriteNumberValue(MathF.Round(size.X, 2)); w.WriteNumberValue(MathF.Round(size.Y, 2));
        w.WriteEndArray();
    }
}
