/*
 * Checks the shipped block lists against the word sources they must cover, and runs the tools'
 * fields command to check its output and its refusals. The list test reads a language's list as a
 * shipped resource but takes the expected words from the source tree, so it needs the repository
 * around the test binaries. The command tests look only at exit code, output and error text.
 */
using System.Text.RegularExpressions;
using Wordfield.Field;
using Wordfield.Platform;
using Wordfield.Tests.Tools;

namespace Wordfield.Tests.Data;

/// <summary>The shipped block lists, and the tools command that prints the fields the game would generate.</summary>
public class BlockListDataTests
{
    /// <summary>The reasons of a .dropped.tsv that POLICY.md keeps out of a family game.</summary>
    private static readonly Regex Unfit = new(
        "sexual|disparag|offensive|vulgar|obscen|slur|street drug|execution|insult|rude|мат|груб|бран|оскорб|сексу|наркот|казн|пренебр",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    private static string RepoRoot()
    {
        // Climbs from the folder of the test binaries to the nearest folder that holds
        // Wordfield.sln; the parent of the root is null, which ends the loop and leads to the
        // throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Wordfield.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Wordfield.sln above the test binaries");
    }

    [Theory]
    [InlineData(0, "ru")]
    [InlineData(1, "en")]
    public void Each_language_ships_its_block_list_with_every_word_the_policy_drops_as_unfit(int lang, string folder)
    {
        string? text = FolderResources.Shipped().LoadText(BlockList.ResourceName(lang));
        Assert.NotNull(text);
        var list = BlockList.Parse(text);
        Assert.True(list.Count > 100);
        var sources = Path.Combine(RepoRoot(), "src", "Wordfield", "resources", "src", folder);
        // A row is a word, a tab and a reason. Rows without a reason are skipped, and so are words
        // the test does not require of the list: those under MinLength or with a character that is
        // not a letter, such as a hyphen.
        var missing = Directory.GetFiles(sources, "*.dropped.tsv")
            .SelectMany(File.ReadAllLines)
            .Select(l => l.Split('\t'))
            .Where(p => p.Length >= 2 && Unfit.IsMatch(p[1]))
            .Select(p => p[0].Trim().ToUpperInvariant())
            .Where(w => w.Length >= BlockList.MinLength && w.All(char.IsLetter) && !list.Contains(w))
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_fields_command_prints_the_same_grids_for_the_same_seed_one_block_each()
    {
        var a = ToolRun.Of("fields", "--lang", "1", "--theme", "0", "--seed", "5", "--count", "3");
        Assert.Equal(0, a.Code);
        var blocks = a.Out.Split("\n\n");
        Assert.Equal(3, blocks.Length);
        foreach (var block in blocks)
        {
            var lines = block.Trim('\n').Split('\n');
            Assert.StartsWith("# ", lines[0]);
            // The heading is not a row, so five lines mean a side of 4, and each row must then
            // split into 4 cells.
            int side = lines.Length - 1;
            Assert.All(lines.Skip(1), row => Assert.Equal(side, row.Split(' ').Length));
        }
        Assert.Equal(a.Out, ToolRun.Of("fields", "--lang", "1", "--theme", "0", "--seed", "5", "--count", "3").Out);
        Assert.NotEqual(a.Out, ToolRun.Of("fields", "--lang", "1", "--theme", "0", "--seed", "6", "--count", "3").Out);
    }

    [Theory]
    [InlineData("--theme", "9999")]
    [InlineData("--theme", "-1")]
    [InlineData("--seed", "x")]
    public void The_fields_command_refuses_a_theme_or_seed_it_cannot_use(string flag, string value)
    {
        var args = new Dictionary<string, string> { ["--lang"] = "1", ["--theme"] = "0", ["--seed"] = "1" };
        // Replaces one value of a set that otherwise stays the same, so the flag is passed once
        // and the refusal can be pinned on it.
        args[flag] = value;
        var run = ToolRun.Of(["fields", .. args.SelectMany(kv => new[] { kv.Key, kv.Value })]);
        Assert.Equal(2, run.Code);
        Assert.Contains(flag, run.Err);
    }
}
