/*
 * Compares the code points GlyphSet.For collects with the text the game can show. Shipped
 * resources are checked as whole files, and the game's own captions are pulled out of its C#
 * sources by a small hand-written scanner. Both go through Missing, which returns the characters
 * without a glyph, so an empty string means full coverage. The source check needs the repository
 * on disk, found by walking up from the test binaries.
 */
using System.Text;
using Wordfield.Desktop;
using Wordfield.Platform;
using Wordfield.Scene;

namespace Wordfield.Tests.Desktop;

/// <summary>Every character the game can show has a glyph in the atlases, or it would be drawn as "?".</summary>
public class GlyphCoverageTests
{
    private static string ResourcesDir => Path.Combine(AppContext.BaseDirectory, "resources");
    /// <summary>
    /// Built once from the shipped resources and only read afterwards.
    /// </summary>
    private static readonly HashSet<int> Loaded = [.. GlyphSet.For(new FolderResources(ResourcesDir))];

    /// <summary>
    /// Runes join surrogate pairs into one code point, which is what the set holds. Control
    /// characters below 0x20, such as line breaks, need no glyph.
    /// </summary>
    private static string Missing(string text) =>
        string.Concat(text.EnumerateRunes().Where(r => r.Value >= 0x20 && !Loaded.Contains(r.Value)).Distinct().Select(r => r.ToString()));

    [Fact]
    public void Every_character_of_every_shipped_resource_is_loaded()
    {
        var files = Directory.GetFiles(ResourcesDir, "*.xml");
        // Assert.All passes on an empty list, so a wrong folder would go unnoticed without this.
        Assert.NotEmpty(files);
        // a resource the glyph collection does not read would show its new characters as "?"
        Assert.Equal(files.Select(Path.GetFileNameWithoutExtension).Order(), ShippedText.ResourceNames.Order());
        Assert.All(files, f => Assert.True(Missing(File.ReadAllText(f)) == "", $"{Path.GetFileName(f)}: no glyph for \"{Missing(File.ReadAllText(f))}\""));
    }

    [Fact]
    public void Every_character_of_the_game_s_own_strings_is_loaded()
    {
        // the string literals of the game's source, read from the files, so every caption counts;
        // the main menu's title shows the reading found them
        var src = Path.Combine(RepoRoot(), "src", "Wordfield");
        var literals = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}tools{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(f => StringLiterals(File.ReadAllText(f)).Select(l => (file: Path.GetFileName(f), l)))
            .ToList();
        // Guards against a scan that finds nothing, and shows that Cyrillic text survives the
        // reading.
        Assert.Contains(literals, x => x.l.Contains("Поле слов", StringComparison.Ordinal));
        Assert.All(literals, x => Assert.True(Missing(x.l) == "", $"{x.file}: \"{x.l}\" has no glyph for \"{Missing(x.l)}\""));
    }

    [Theory]
    [InlineData("Σ, θ and H₂O", "ΣθH₂O")]
    [InlineData("§ 2, café × 3²", "§é×²")]
    public void Characters_from_definitions_are_collected_from_the_resources(string definition, string expected)
    {
        var resources = new MemoryResources();
        resources.Texts["words1"] = $"<d><array><string>sigma</string><string>{definition}</string></array></d>";
        var set = GlyphSet.For(resources);
        Assert.All(expected.EnumerateRunes(), r => Assert.Contains(r.Value, set));
        Assert.DoesNotContain(0x0463, set);    // nothing invented: "ѣ", which no text uses, is not loaded
    }

    private static string RepoRoot()
    {
        // Climbs one parent at a time until a folder holds the solution file; the root's parent is
        // null, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Wordfield.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Wordfield.sln above the test binaries");
    }

    /// <summary>The contents of the string and character literals of C# source (regular, verbatim, raw, interpolated), comments skipped.</summary>
    private static IEnumerable<string> StringLiterals(string code)
    {
        int i = 0;
        while (i < code.Length)
        {
            char c = code[i];
            // Comments go first, so a quote or apostrophe inside one can't open a literal. An
            // unclosed comment runs to the end of the text.
            if (c == '/' && i + 1 < code.Length && code[i + 1] == '/') { i = code.IndexOf('\n', i) is var e and >= 0 ? e : code.Length; continue; }
            if (c == '/' && i + 1 < code.Length && code[i + 1] == '*') { i = code.IndexOf("*/", i + 2, StringComparison.Ordinal) is var e and >= 0 ? e + 2 : code.Length; continue; }
            // Character literals are taken before strings, or the quote in '"' would open one. A
            // backslash skips two places, so '\'' doesn't end early; that step can pass the end of
            // the text, hence the Math.Min below.
            if (c == '\'')
            {
                int end = i + 1;
                while (end < code.Length && code[end] != '\'') end += code[end] == '\\' ? 2 : 1;
                yield return code[(i + 1)..Math.Min(end, code.Length)];
                i = end + 1;
                continue;
            }
            if (c != '"') { i++; continue; }
            int quotes = 0;
            while (i + quotes < code.Length && code[i + quotes] == '"') quotes++;
            // The @ stands right before the quote, or before a $ as in @$"; in $@" it is already
            // the nearest character.
            bool verbatim = i > 0 && (code[i - 1] == '@' || (i > 1 && code[i - 1] == '$' && code[i - 2] == '@'));
            var sb = new StringBuilder();
            if (quotes >= 3)
            {
                // A raw string closes at a run of as many quotes as opened it, so shorter runs
                // inside belong to its text.
                string fence = new('"', quotes);
                int end = code.IndexOf(fence, i + quotes, StringComparison.Ordinal);
                if (end < 0) end = code.Length;
                yield return code[(i + quotes)..end];
                i = end + quotes;
                continue;
            }
            if (quotes == 2 && !verbatim) { yield return ""; i += 2; continue; }
            int j = i + 1;
            while (j < code.Length)
            {
                // A doubled quote in a verbatim string stands for one quote; this must be tested
                // before the closing quote below.
                if (verbatim && code[j] == '"' && j + 1 < code.Length && code[j + 1] == '"') { sb.Append('"'); j += 2; continue; }
                if (code[j] == '"') break;
                // The backslash and the character after it are both dropped: "a\nb" is yielded as
                // "ab". An escaped quote therefore doesn't end the string.
                if (!verbatim && code[j] == '\\') { j += 2; continue; }
                sb.Append(code[j++]);
            }
            yield return sb.ToString();
            i = j + 1;
        }
    }
}
