using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Wordfield.Authoring;

/// <summary>File helpers of the authoring operations (never used during a game).</summary>
public static class AuthoringFiles
{
    public static readonly string[] SolutionFileNames = ["Wordfield.slnx", "Wordfield.sln"];

    /// <summary>
    /// Writes the whole file or nothing: the bytes go to a temporary file beside the target, which is
    /// forced to disk and then renamed over it, so a failure never leaves a half-written resource.
    /// </summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        string full = Path.GetFullPath(path);
        string temp = full + ".tmp";
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>
    /// The document as UTF-8 without a byte-order mark, two-space indented, "\n" line ends, after the
    /// declaration written exactly as the game's resources carry it.
    /// </summary>
    public static byte[] XmlBytes(XElement root)
    {
        var text = new StringBuilder("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n");
        var settings = new XmlWriterSettings
        {
            OmitXmlDeclaration = true,
            Indent = true,
            IndentChars = "  ",
            NewLineChars = "\n",
            NewLineHandling = NewLineHandling.Entitize,
        };
        using (var writer = XmlWriter.Create(text, settings)) root.WriteTo(writer);
        text.Append('\n');
        return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text.ToString());
    }

    /// <summary>The folder holding the solution file, walking up from <paramref name="start"/>; null when there is none.</summary>
    public static string? FindRepoRoot(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
            if (SolutionFileNames.Any(n => File.Exists(Path.Combine(dir.FullName, n)))) return dir.FullName;
        return null;
    }

    /// <summary>
    /// The game's resources folder: the source folder of the repository the authors work in, else the
    /// copy shipped beside the executable.
    /// </summary>
    public static string ResourcesFolder()
    {
        var root = FindRepoRoot(Directory.GetCurrentDirectory());
        return root is not null
            ? Path.Combine(root, "src", "Wordfield", "resources")
            : Path.Combine(AppContext.BaseDirectory, "resources");
    }
}
