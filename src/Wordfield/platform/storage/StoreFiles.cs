namespace Wordfield.Platform;

/// <summary>The file operations of the settings store; tests replace them to fail where the system would.</summary>
internal class StoreFiles
{
    public static readonly StoreFiles Real = new();

    public virtual void CreateDirectory(string path) => Directory.CreateDirectory(path);
    public virtual bool Exists(string path) => File.Exists(path);
    /// <summary>The most a settings file may hold: a thousand saved games take well under a megabyte.</summary>
    public const long MaxBytes = 4 << 20;

    public virtual string ReadAllText(string path) => RegularFile.ReadAllText(path, MaxBytes);
    public virtual void Delete(string path) { if (File.Exists(path)) File.Delete(path); }

    /// <summary>Moves a file, replacing whatever file stands at the target.</summary>
    public virtual void Move(string from, string to)
    {
        if (Directory.Exists(to)) throw new IOException($"{to} is a folder");
        File.Move(from, to, overwrite: true);
    }

    public virtual void WriteDurably(string path, byte[] bytes)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }
}
