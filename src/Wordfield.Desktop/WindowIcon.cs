using Raylib_cs;
using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>
/// The window's own icon (title bar, task bar, window switcher): the release packages ship the icon the game
/// drew for them beside the executable. A dev build has none and keeps the system's default.
/// </summary>
public static class WindowIcon
{
    public const string FileName = "wordfield.png";

    public static void Apply(ILog log)
    {
        string path = Path.Combine(AppContext.BaseDirectory, FileName);
        if (!File.Exists(path)) return;
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image) || image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            log.Error($"window icon: \"{path}\" is no RGBA picture; the window keeps the default icon");
            Raylib.UnloadImage(image);
            return;
        }
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
