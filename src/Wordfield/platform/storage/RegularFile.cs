using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Wordfield.Platform;

/// <summary>
/// Reads a file the game was pointed at (its settings, an input script, a font) only when it is an ordinary
/// file of a bounded size. A FIFO would block the start until something writes to it, and /dev/zero or a
/// huge file would fill the memory; both end in a clear <see cref="IOException"/> instead.
/// </summary>
public static class RegularFile
{
    /// <summary>The whole file, at most <paramref name="maxBytes"/> long; throws <see cref="IOException"/> otherwise.</summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = OpenRead(path);
        // a pipe, a socket or a terminal cannot seek; an ordinary file (and a disk device) can
        if (!stream.CanSeek) throw new IOException($"{path} is not a regular file");
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        while (true)
        {
            int n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length));
            if (n == 0) break;
            buffer.Write(chunk, 0, n);
            if (buffer.Length > maxBytes) throw new IOException($"{path} is larger than {maxBytes} bytes");
        }
        return buffer.ToArray();
    }

    /// <summary>The whole file as UTF-8 text (a byte-order mark is dropped), bounded as <see cref="ReadAllBytes"/>.</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static FileStream OpenRead(string path)
    {
        int nonBlock = OperatingSystem.IsLinux() ? 0x800 : OperatingSystem.IsMacOS() ? 0x4 : 0;
        if (nonBlock == 0) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (Directory.Exists(path)) throw new UnauthorizedAccessException($"{path} is a folder");
        // opened without waiting: a FIFO with no writer would otherwise hold the open call for ever
        const int ReadOnly = 0;   // O_RDONLY
        byte[] name = Encoding.UTF8.GetBytes(path + "\0");
        int fd = Open(name, ReadOnly | nonBlock);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno == 2 || errno == 20) throw new FileNotFoundException($"{path} does not exist", path);
            if (errno == 13 || errno == 1) throw new UnauthorizedAccessException($"{path} cannot be read (permission denied)");
            throw new IOException($"{path} cannot be opened (error {errno})");
        }
        return new FileStream(new SafeFileHandle((IntPtr)fd, ownsHandle: true), FileAccess.Read);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);
}
