using System.Numerics;
using Raylib_cs;
using Wordfield.Desktop.Rendering;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Ui;
using Image = Wordfield.Platform.Image;

namespace Wordfield.Desktop;

/// <summary>
/// The game's icon, drawn by the game's own renderer from its own shapes: a letter tile of the field with a
/// gold star over its corner. Release packaging calls it (--render-icon) so no picture is kept in the
/// repository. It is drawn four times larger than the biggest size asked and scaled down, for smooth edges.
/// </summary>
public static class AppIcon
{
    /// <summary>Sizes in an .ico: the shell picks the nearest one for lists, the taskbar and the desktop.</summary>
    public static readonly int[] IcoSizes = [256, 48, 32, 16];
    public const int PngSize = 256;
    private const int Oversample = 4;

    // blend factors of OpenGL: colour as usual, alpha accumulated ("over"), so the canvas' transparency is right
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>Writes the icon to a .png (256 × 256) or an .ico (256, 48, 32 and 16 pixels); 0 on success, 1 if it cannot.</summary>
    public static int Render(string file)
    {
        bool ico = file.EndsWith(".ico", StringComparison.OrdinalIgnoreCase);
        if (!ico && !file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            Console.Error.WriteLine($"wordfield: --render-icon writes a .png or an .ico, not \"{file}\"");
            return 2;
        }
        int canvas = PngSize * Oversample;
        var log = new StderrLog();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "Wordfield icon");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("wordfield: --render-icon needs a display (run it under xvfb-run on a server)");
            return 1;
        }
        var fonts = new Fonts(null, [.. Enumerable.Range(0x20, 0x5F)], log);
        var target = Raylib.LoadRenderTexture(canvas, canvas);
        string scratch = Directory.CreateTempSubdirectory("wordfield-icon-").FullName;
        try
        {
            using (var host = new GameHost(new HostServices { TextMeasure = fonts, Log = log }, new Vector2(canvas, canvas)))
            {
                Build(host);
                host.StartScene();
                using var renderer = new SceneRenderer(fonts) { ClearColor = new Raylib_cs.Color(0, 0, 0, 0) };
                Raylib.BeginTextureMode(target);
                Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
                Raylib.BeginBlendMode(BlendMode.CustomSeparate);
                renderer.Draw(host);
                Raylib.EndBlendMode();
                Raylib.EndTextureMode();
            }
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);   // render textures are stored upside down
            var pngs = new List<(int Size, byte[] Png)>();
            foreach (int size in ico ? IcoSizes : [PngSize])
            {
                var scaled = Raylib.ImageCopy(image);
                Raylib.ImageResize(ref scaled, size, size);
                string path = Path.Combine(scratch, $"{size}.png");
                bool ok = Raylib.ExportImage(scaled, path);
                Raylib.UnloadImage(scaled);
                if (!ok) throw new IOException($"cannot write \"{path}\"");
                pngs.Add((size, File.ReadAllBytes(path)));
            }
            Raylib.UnloadImage(image);
            string full = Path.GetFullPath(file);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, ico ? IcoFile.Pack(pngs) : pngs[0].Png);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"wordfield: --render-icon: cannot write \"{file}\" ({e.Message})");
            return 1;
        }
        finally
        {
            Directory.Delete(scratch, true);
            Raylib.UnloadRenderTexture(target);
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The icon's scene: the field's letter tile with its shadow, and the reward star of the game's panels over its corner.</summary>
    public static void Build(GameHost host)
    {
        float side = host.Root.RootSize.X;
        var tile = host.Create("tile");
        tile.Rect.Position = new Vector2(0.05f, 0.07f) * side;
        tile.Rect.Size = new Vector2(0.78f, 0.78f) * side;
        tile.AddComponent(new Image { Color = FieldTemplates.CellColor, Shape = ImageShape.RoundedRectangle, CornerRadius = 0.18f, Shadow = true });
        var letter = new SceneObject("letter", tile);
        letter.Rect.Position = new Vector2(0, 0.01f) * side;
        letter.Rect.Size = new Vector2(0.72f, 0.72f) * side;
        letter.AddComponent(new Label { Text = "W", Color = FieldTemplates.LetterColor, Bold = true, SizeToHeight = 0.7f });

        float starSide = 0.5f * side;
        var star = host.Create("star");
        star.Rect.Position = new Vector2(0.49f, 0.49f) * side;
        star.Rect.Size = new Vector2(starSide, starSide);
        star.AddComponent(new Image { Color = UiKit.GoldDeep, Shape = ImageShape.Star, RaycastTarget = false });
        var face = new SceneObject("face", star);
        face.Rect.StretchToParent(starSide * 0.09f, starSide * 0.1f, starSide * 0.09f, starSide * 0.07f);
        face.AddComponent(new Image { Color = UiKit.Gold, Shape = ImageShape.Star, RaycastTarget = false });
    }
}
