using Wordfield.Authoring;
using System.Text;

namespace Wordfield.Tools;

/// <summary>Reading the files a command is given, with messages an author can act on.</summary>
internal static class ToolFiles
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string ReadText(string path)
    {
        if (!File.Exists(path)) throw new InputException($"cannot read {path}: there is no such file");
        try
        {
            return File.ReadAllText(path, StrictUtf8);
        }
        catch (DecoderFallbackException)
        {
            throw new InputException($"cannot read {path}: it is not UTF-8 text");
        }
    }

    /// <summary>The lines of a text file, without their line ends (LF or CRLF).</summary>
    public static string[] ReadLines(string path)
    {
        var lines = ReadText(path).Split('\n');
        if (lines[^1].Length == 0) lines = lines[..^1];
        return lines.Select(l => l.EndsWith('\r') ? l[..^1] : l).ToArray();
    }

    /// <summary>
    /// A plain theme list with CRLF line ends would silently become one theme with a carriage return in
    /// every word, so it is refused.
    /// </summary>
    public static string ReadThemeList(string path)
    {
        string text = ReadText(path);
        int cr = text.IndexOf('\r');
        if (cr >= 0)
        {
            int line = text.AsSpan(0, cr).Count('\n') + 1;
            throw new InputException($"{path}:{line}: carriage return found; save the file with line feeds only");
        }
        return text;
    }

    /// <summary>The OpenRussian noun list in frequency order: the copy kept beside the Russian sources.</summary>
    public static string RussianNounList() =>
        Path.Combine(RepoRoot(), "src", "Wordfield", "resources", "src", "ru", "openrussian", "nouns.csv-russian_to_en.json");

    public static string RepoRoot()
    {
        return AuthoringFiles.FindRepoRoot(Directory.GetCurrentDirectory())
               ?? throw new InputException("cannot find the repository (no Wordfield.slnx above the current folder); give the paths explicitly");
    }
}
