using System.Runtime.InteropServices;

namespace Wordfield.Desktop;

/// <summary>
/// The C heap that raylib, Mesa and the font rasteriser allocate from. glibc keeps freed memory at the top of
/// its heap for reuse and, once a large block has been freed, raises that limit to tens of megabytes, so memory
/// a screen let go of (textures, the rasteriser's per-frame buffers) stays resident for the rest of the run.
/// A fixed, small limit gives it back to the system.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Free memory above this at the top of the heap goes back to the system.</summary>
    public const int TrimThreshold = 128 * 1024;

    private const int MTrimThreshold = -1;   // glibc's M_TRIM_THRESHOLD

    /// <summary>Sets the limit on glibc (Linux); true when it took. Elsewhere (Windows, another C library) it does nothing.</summary>
    public static bool ReturnFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return MallOpt(MTrimThreshold, TrimThreshold) == 1; }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { return false; }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);
}
