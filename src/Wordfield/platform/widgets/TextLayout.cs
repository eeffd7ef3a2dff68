using System.Text;

namespace Wordfield.Platform;

/// <summary>
/// Breaks styled runs into lines: at every "\n", and, when wrapping, between words so that each line keeps
/// within the width (a word longer than a whole line is broken between letters). Widths come from the
/// caller's measure, in whatever unit the width is given.
/// </summary>
public static class TextLayout
{
    /// <summary>A line's height as a multiple of its largest font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>The height the runs take when broken into lines of at most <paramref name="maxWidth"/>.</summary>
    public static float Height(IReadOnlyList<TextRun> runs, bool wrap, float maxWidth, float baseSize, Func<TextRun, float> measure) =>
        Lines(runs, wrap, maxWidth, measure).Sum(l => (l.Count == 0 ? baseSize : l.Max(r => r.Size)) * LineSpacing);

    public static List<List<TextRun>> Lines(IReadOnlyList<TextRun> runs, bool wrap, float maxWidth, Func<TextRun, float> measure)
    {
        var lines = new List<List<TextRun>> { new() };
        float width = 0;
        foreach (var run in runs)
        {
            var parts = run.Text.Split('\n');
            for (int p = 0; p < parts.Length; p++)
            {
                if (p > 0) { lines.Add([]); width = 0; }
                if (parts[p].Length == 0) continue;
                if (!wrap) { Append(lines[^1], run with { Text = parts[p] }); continue; }
                foreach (string token in Words(parts[p]))
                {
                    var piece = run with { Text = token };
                    float w = measure(piece);
                    if (width + w > maxWidth && lines[^1].Count > 0)
                    {
                        TrimEnd(lines[^1]);
                        lines.Add([]);
                        width = 0;
                        piece = run with { Text = token.TrimStart(' ') };
                        if (piece.Text.Length == 0) continue;
                        w = measure(piece);
                    }
                    if (w > maxWidth) { width = BreakLetters(lines, piece, maxWidth, measure); continue; }
                    Append(lines[^1], piece);
                    width += w;
                }
            }
        }
        return lines;
    }

    /// <summary>Words with the spaces before them: "one two" is "one", " two".</summary>
    private static IEnumerable<string> Words(string text)
    {
        int start = 0, i = 0;
        while (i < text.Length)
        {
            while (i < text.Length && text[i] == ' ') i++;
            while (i < text.Length && text[i] != ' ') i++;
            yield return text[start..i];
            start = i;
        }
    }

    /// <summary>A word wider than a line, on lines of its own, broken between letters; returns the width of its last line.</summary>
    private static float BreakLetters(List<List<TextRun>> lines, TextRun piece, float maxWidth, Func<TextRun, float> measure)
    {
        var sb = new StringBuilder();
        float width = 0;
        foreach (var rune in piece.Text.EnumerateRunes())
        {
            string next = sb.ToString() + rune;
            float w = measure(piece with { Text = next });
            if (w > maxWidth && sb.Length > 0)
            {
                Append(lines[^1], piece with { Text = sb.ToString() });
                lines.Add([]);
                sb.Clear();
                next = rune.ToString();
                w = measure(piece with { Text = next });
            }
            sb.Clear().Append(next);
            width = w;
        }
        if (sb.Length > 0) Append(lines[^1], piece with { Text = sb.ToString() });
        return width;
    }

    private static void Append(List<TextRun> line, TextRun piece)
    {
        if (line.Count > 0 && line[^1] is var last && last.Color == piece.Color && last.Size == piece.Size && last.Bold == piece.Bold)
            line[^1] = last with { Text = last.Text + piece.Text };
        else line.Add(piece);
    }

    private static void TrimEnd(List<TextRun> line)
    {
        while (line.Count > 0)
        {
            string t = line[^1].Text.TrimEnd(' ');
            if (t.Length > 0) { line[^1] = line[^1] with { Text = t }; return; }
            line.RemoveAt(line.Count - 1);
        }
    }
}
