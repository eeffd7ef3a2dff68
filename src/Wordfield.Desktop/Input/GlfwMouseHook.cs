using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wordfield.Platform;

namespace Wordfield.Desktop.Input;

/// <summary>
/// Puts a mouse-button callback on raylib's GLFW window, chained to the one raylib installed, so every press
/// and release reaches a <see cref="MouseButtonFeed"/>, however quickly they follow each other. raylib's
/// bundled GLFW keeps <c>glfwSetMouseButtonCallback</c> inside the library: it is taken from the library's
/// exports where it is exported, else (Linux) from the library file's own symbol table, checked against two
/// exported functions of the same file. Where neither works the window polls the button as before.
/// </summary>
public static class GlfwMouseHook
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    // two exported functions of the same file: they fix where the file was loaded, and check it
    private const string AnchorA = "GetWindowHandle", AnchorB = "IsMouseButtonPressed";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void MouseButtonFun(IntPtr window, int button, int action, int mods);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr SetMouseButtonCallbackFun(IntPtr window, IntPtr callback);

    [DllImport(Raylib.NativeLibName, EntryPoint = "GetWindowHandle", CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr GetWindowHandle();

    // held for the life of the process: GLFW keeps the pointer
    private static MouseButtonFun? Callback;
    private static MouseButtonFun? Previous;
    private static MouseButtonFeed? Installed;
    // the setter looked up ahead, on the thread pool
    private static Task<(IntPtr Setter, string? Why)>? Found;

    /// <summary>
    /// Starts looking up GLFW's setter on the thread pool: it needs no window (the library's file is read and
    /// its symbols matched), so <see cref="TryInstall"/> is quick once the window is open.
    /// </summary>
    public static void FindAhead() => Found ??= Task.Run(Find);

    private static (IntPtr Setter, string? Why) Find()
    {
        var library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);
        var setter = FindSetter(library, out string? why);
        return (setter, why);
    }

    /// <summary>Installs the callback once the window is open; null (and one log line) when it cannot be.</summary>
    public static MouseButtonFeed? TryInstall(ILog log)
    {
        try
        {
            if (Installed is not null) return Installed;
            var window = GetWindowHandle();
            if (window == IntPtr.Zero) return Fail(log, "the window has no handle");
            // a fault of the lookup ahead comes out here as itself
            var (setter, why) = Found is { } ahead ? ahead.GetAwaiter().GetResult() : Find();
            if (setter == IntPtr.Zero) return Fail(log, why ?? "not found");
            var feed = new MouseButtonFeed();
            Callback = (w, button, action, mods) =>
            {
                try
                {
                    feed.OnButton(button, action, Raylib.GetMousePosition());
                    Previous?.Invoke(w, button, action, mods);
                }
                catch (Exception e) { log.Error($"input: mouse-button callback failed ({e.GetType().Name}: {e.Message})"); }
            };
            var set = Marshal.GetDelegateForFunctionPointer<SetMouseButtonCallbackFun>(setter);
            var previous = set(window, Marshal.GetFunctionPointerForDelegate(Callback));
            Previous = previous == IntPtr.Zero ? null : Marshal.GetDelegateForFunctionPointer<MouseButtonFun>(previous);
            Installed = feed;
            log.Info("input: mouse buttons come from the window's own events, so quick clicks count");
            return feed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException
                                       or BadImageFormatException or MarshalDirectiveException)
        {
            return Fail(log, $"{e.GetType().Name}: {e.Message}");
        }
    }

    private static MouseButtonFeed? Fail(ILog log, string why)
    {
        log.Error($"input: cannot hook the window's mouse-button events ({why}); the button is polled once a frame, so a very quick click may be lost");
        return null;
    }

    private static IntPtr FindSetter(IntPtr library, out string? why)
    {
        why = null;
        if (NativeLibrary.TryGetExport(library, SetCallback, out var exported)) return exported;
        if (!OperatingSystem.IsLinux()) { why = $"{SetCallback} is not exported"; return IntPtr.Zero; }
        var a = NativeLibrary.GetExport(library, AnchorA);
        var b = NativeLibrary.GetExport(library, AnchorB);
        string? file = MappedFile(a);
        if (file is null) { why = "the library's file is not among the process's mappings"; return IntPtr.Zero; }
        var symbols = ElfSymbols.Find(File.ReadAllBytes(file), [SetCallback, AnchorA, AnchorB]);
        if (!symbols.TryGetValue(SetCallback, out ulong set) || !symbols.TryGetValue(AnchorA, out ulong va) || !symbols.TryGetValue(AnchorB, out ulong vb))
        { why = $"{file} has no symbol {SetCallback}"; return IntPtr.Zero; }
        long bias = (long)a - (long)va;
        if ((long)b - (long)vb != bias) { why = $"{file} is not the library that was loaded"; return IntPtr.Zero; }
        return (IntPtr)(bias + (long)set);
    }

    /// <summary>The file mapped at an address of this process (Linux), or null.</summary>
    private static string? MappedFile(IntPtr address)
    {
        ulong at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-'), space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong start)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong end)) continue;
            if (at < start || at >= end) continue;
            int slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }
}
