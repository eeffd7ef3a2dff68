using Raylib_cs;
using Wordfield.Platform;
using RImage = Raylib_cs.Image;

namespace Wordfield.Desktop;

/// <summary>
/// The window's own icon (title bar, task bar, window switcher): the release packages ship the icon the game
/// drew for them beside the executable. A dev build has none and keeps the system's default. The picture is
/// decoded on the thread pool while the window opens (it needs no window); only setting it waits for one.
/// </summary>
public static class WindowIcon
{
    public const string FileName = "wordfield.png";

    /// <summary>Starts decoding the icon; its image, or null when there is none or it is no RGBA picture (logged).</summary>
    public static Task<RImage?> ReadAhead(ILog log) => Task.Run(() => Read(log));

    private static RImage? Read(ILog log)
    {
        string path = Path.Combine(AppContext.BaseDirectory, FileName);
        if (!File.Exists(path)) return null;
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image) || image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            log.Error($"window icon: \"{path}\" is no RGBA picture; the window keeps the default icon");
            Raylib.UnloadImage(image);
            return null;
        }
        return image;
    }

    /// <summary>Sets the icon read ahead on the open window.</summary>
    public static void Apply(Task<RImage?> icon)
    {
        if (icon.GetAwaiter().GetResult() is not { } image) return;
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
