namespace Wordfield.Platform;

/// <summary>Resources in a folder: "name" is the file name.xml, name.txt or name itself.</summary>
public sealed class FolderResources(string directory) : IResources
{
    private static readonly string[] Extensions = [".xml", ".txt", ""];

    public string Directory { get; } = directory;

    /// <summary>The game's own resources folder, shipped beside the executable.</summary>
    public static FolderResources Shipped() => new(Path.Combine(AppContext.BaseDirectory, "resources"));

    public string? LoadText(string name) => FileOf(name) is { } path ? File.ReadAllText(path) : null;

    public TextReader? OpenText(string name) => FileOf(name) is { } path ? new StreamReader(path, System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true, bufferSize: 1 << 16) : null;

    private string? FileOf(string name)
    {
        // A resource name is a plain file name: anything that could walk out of the folder is no resource.
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', ':']) >= 0 || name.Contains("..")) return null;
        foreach (var ext in Extensions)
        {
            string path = Path.Combine(Directory, name + ext);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
