namespace Wordfield.Tools;

/// <summary>
/// The reviewable word sources of a language: <c>batch-NN.tsv</c> files of "word&lt;TAB&gt;definition" lines, each
/// with a <c>batch-NN.dropped.tsv</c> companion of "word&lt;TAB&gt;reason" for the words left out. Blank lines and
/// lines starting with '#' are comments.
/// </summary>
internal static class BatchFiles
{
    public const string Pattern = "batch-*.tsv";
    public const string DroppedSuffix = ".dropped.tsv";

    /// <summary>
    /// One entry of a batch: its line number (from 1), the word, and what follows the first tab, trimmed
    /// (null for a line with no tab, whose word is then the whole line, trimmed).
    /// </summary>
    public readonly record struct Line(int Number, string Word, string? Rest);

    /// <summary>Every batch of a folder, kept and dropped, in name order; none for a folder that does not exist.</summary>
    public static List<string> All(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, Pattern).Order(StringComparer.Ordinal).ToList()
            : [];

    /// <summary>The kept batches of a folder (not their dropped companions), in name order.</summary>
    public static List<string> Kept(string folder) => All(folder).Where(f => !IsDropped(f)).ToList();

    public static bool IsDropped(string file) => file.EndsWith(DroppedSuffix, StringComparison.Ordinal);

    /// <summary>The entries of a batch file, comments left out.</summary>
    public static IEnumerable<Line> Read(string file)
    {
        var lines = ToolFiles.ReadLines(file);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#')) continue;
            int tab = line.IndexOf('\t');
            yield return tab < 0
                ? new Line(i + 1, line.Trim(), null)
                : new Line(i + 1, line[..tab], line[(tab + 1)..].Trim());
        }
    }
}
