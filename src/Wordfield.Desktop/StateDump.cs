/*
 * Writes one snapshot of the running scene to a JSON file that a test can read back. TryWrite is
 * the forgiving entry: it resolves the path, calls Write and turns file and path failures into a
 * logged error and false. Write puts the run's totals first, then hands the root object to
 * WriteObject, which calls itself for the children, so the JSON nests as the scene does. Positions
 * come from Bounds in layout units and pass through ScreenSpace for the pixel version.
 */
using System.Numerics;
using System.Text.Json;
using Wordfield.Desktop.Rendering;
using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>The scene tree as JSON, for end-to-end tests: names, paths, active flags, rectangles, texts and colours.</summary>
public static class StateDump
{
    /// <summary>Writes the dump; a path that cannot be written is one logged line, never the end of the run.</summary>
    public static bool TryWrite(GameHost host, string file, long frames, ILog log)
    {
        // Holds the raw path until it is resolved, so the error below can still name it when
        // GetFullPath itself throws.
        string full = file;
        try
        {
            full = Path.GetFullPath(file);
            Write(host, full, frames);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"--dump-state: cannot write \"{full}\" ({e.Message}); no state dump this run");
            try { File.Delete(full + ".tmp"); }
            catch (Exception left) when (left is IOException or UnauthorizedAccessException) { }   // nothing half-written to tidy
            return false;
        }
    }

    /// <summary>
    /// Unlike TryWrite, lets exceptions reach the caller. The JSON goes to a neighbouring .tmp file
    /// that is moved over the target only once complete, so a failure midway leaves an earlier dump
    /// as it was.
    /// </summary>
    public static void Write(GameHost host, string file, long frames)
    {
        string full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string temp = full + ".tmp";
        var space = ScreenSpace.Of(host.Root);
        // The block must end before the move: leaving it flushes the writer, then closes the
        // stream.
        using (var stream = File.Create(temp))
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("frames", frames);
            w.WriteNumber("scaleFactor", host.Root.ScaleFactor);
            w.WriteStartArray("screenPixels"); w.WriteNumberValue(host.Root.ScreenPixels.X); w.WriteNumberValue(host.Root.ScreenPixels.Y); w.WriteEndArray();
            w.WriteStartArray("errors"); foreach (var e in host.Errors) w.WriteStringValue(e); w.WriteEndArray();
            w.WritePropertyName("root");
            WriteObject(w, space, host.Scene);
            w.WriteEndObject();
        }
        File.Move(temp, full, overwrite: true);
    }

    /// <summary>
    /// Expects the writer to be where a value may stand: after a property name or inside an array.
    /// Inactive objects are written too, with their flags; optional properties are left out, so a
    /// reader must treat a missing "focused" or "bold" as false.
    /// </summary>
    private static void WriteObject(Utf8JsonWriter w, ScreenSpace space, SceneObject o)
    {
        w.WriteStartObject();
        w.WriteString("name", o.Name);
        w.WriteString("path", o.Path);
        w.WriteBoolean("activeSelf", o.ActiveSelf);
        w.WriteBoolean("active", o.ActiveInHierarchy);
        if (o.Host is { } host && host.Focus.FocusedObject == o) w.WriteBoolean("focused", true);
        var (min, max) = Bounds(o);
        WriteRect(w, "rect", min, max - min);
        // With scale 2 and a window 1000 pixels high, the box (10, 20) to (110, 70) becomes
        // top-left (20, 860) and size (200, 100).
        var (topLeft, extent) = space.BoxToWindow(min, max);
        WriteRect(w, "pixels", topLeft, extent);   // y down, as the window
        if (o.GetComponent<Label>() is { } label)
        {
            w.WriteString("text", label.PlainText);
            WriteColor(w, "textColor", label.Color);
            // the size as drawn: layout units, and pixels after the surface's and every parent's scale
            float pixelsPerUnit = space.ScaleFactor * UpScale(o);
            w.WriteNumber("fontSize", MathF.Round(label.EffectiveFontSize, 2));
            // An effective size of 20 under a parent scale of 0.5 and a surface scale of 2 gives
            // 20 pixels.
            w.WriteNumber("fontPixels", MathF.Round(label.EffectiveFontSize * pixelsPerUnit, 2));
            if (label.IsRichText)
            {
                // the colour each part of the text is drawn in (a found word turns green inside a list)
                w.WriteStartArray("runs");
                foreach (var run in RichText.Parse(label.Text, label.Color, label.EffectiveFontSize, label.Bold))
                {
                    w.WriteStartObject();
                    w.WriteString("text", run.Text);
                    WriteColor(w, "color", run.Color);
                    w.WriteNumber("fontSize", MathF.Round(run.Size, 2));
                    w.WriteNumber("fontPixels", MathF.Round(run.Size * pixelsPerUnit, 2));
                    if (run.Bold) w.WriteBoolean("bold", true);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
        }
        if (o.GetComponent<Image>() is { } image) WriteColor(w, "color", image.Color);
        if (MathF.Abs(o.Rect.RotationZ) > 1e-3f) w.WriteNumber("rotationZ", MathF.Round(o.Rect.RotationZ, 3));
        // Runtime type names without namespace, disabled components included.
        var types = o.Components.Select(c => c.GetType().Name).ToArray();
        if (types.Length > 0) { w.WriteStartArray("components"); foreach (var t in types) w.WriteStringValue(t); w.WriteEndArray(); }
        if (o.Children.Count > 0)
        {
            w.WriteStartArray("children");
            foreach (var c in o.Children) if (!c.IsDestroyed) WriteObject(w, space, c);
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    /// <summary>The axis-aligned box round the object's rectangle in root layout units.</summary>
    public static (Vector2 min, Vector2 max) Bounds(SceneObject o)
    {
        // All four corners are needed because a turned rectangle's extremes may lie at any of
        // them: 100 by 40 turned a quarter counterclockwise about its origin spans (-40, 0) to (0,
        // 100).
        var m = o.Rect.WorldMatrix; var s = o.Rect.Size;
        Vector2[] corners = [Vector2.Transform(Vector2.Zero, m), Vector2.Transform(new Vector2(s.X, 0), m), Vector2.Transform(new Vector2(0, s.Y), m), Vector2.Transform(s, m)];
        return (Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3])),
                Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3])));
    }

    /// <summary>How much the object's own and its parents' scales stretch its vertical axis (text height follows it).</summary>
    private static float UpScale(SceneObject o)
    {
        // The matrix's second row is where a unit step up ends, so its length is the vertical
        // scale whatever the rotation.
        var m = o.Rect.WorldMatrix;
        return new Vector2(m.M21, m.M22).Length();
    }

    private static void WriteColor(Utf8JsonWriter w, string name, Color color)
    {
        w.WriteStartArray(name);
        foreach (var c in new[] { color.R, color.G, color.B, color.A }) w.WriteNumberValue(MathF.Round(c, 4));
        w.WriteEndArray();
    }

    private static void WriteRect(Utf8JsonWriter w, string name, Vector2 pos, Vector2 size)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(MathF.Round(pos.X, 2)); w.WriteNumberValue(MathF.Round(pos.Y, 2));
        w.WriteNumberValue(MathF.Round(size.X, 2)); w.WriteNumberValue(MathF.Round(size.Y, 2));
        w.WriteEndArray();
    }
}
