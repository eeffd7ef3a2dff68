/*
 * Checks the coverage command, which takes the most common words of a language and reports how
 * many the project's own word batches contain. `WriteWordNet` builds a small WordNet folder for
 * the English cases, while the Russian case uses the key order of a JSON file as its ranking. Each
 * ranked word is then counted as in, dropped as unfit, dropped for another reason, or missing. The
 * percentage divides the words that are in by the ranked words without the unfit ones, and `--min`
 * turns a low percentage into exit code 1.
 */
namespace Wordfield.Tests.Tools;

public class CoverageTests
{
    /// <summary>
    /// A tiny WordNet of six nouns, most tagged first: water, house (two senses), work, boy, Paris (a proper
    /// name), ox (too short); elephantiasis is too long.
    /// </summary>
    private static string WriteWordNet(TempDir dir)
    {
        // The capital in Paris is what marks it as a proper name; the index below has the same
        // word in lower case. Each word that must be left out is given a high tag count further
        // down, so a broken filter would push it into the top four.
        dir.File("wn/data.noun",
            "  1 This software and database is being provided under a licence\n"
            + "00000001 27 n 01 water 0 000 | a clear liquid\n"
            + "00000002 06 n 01 house 0 000 | a building to live in\n"
            + "00000003 14 n 01 house 0 000 | a family line\n"
            + "00000004 04 n 01 work 0 000 | effort\n"
            + "00000005 18 n 01 boy 0 000 | a young male\n"
            + "00000006 15 n 01 Paris 0 000 | a city\n"
            + "00000007 05 n 01 ox 0 000 | a bovine\n"
            + "00000008 26 n 01 elephantiasis 0 000 | a swelling\n");
        // The last fields of a line are the offsets of the word's senses in data.noun, so they
        // must agree with the numbers written above.
        dir.File("wn/index.noun",
            "  1 This software and database is being provided under a licence\n"
            + "water n 1 0 1 1 00000001\n"
            + "house n 2 0 2 2 00000002 00000003\n"
            + "work n 1 0 1 1 00000004\n"
            + "boy n 1 0 1 1 00000005\n"
            + "paris n 1 0 1 1 00000006\n"
            + "ox n 1 0 1 1 00000007\n"
            + "elephantiasis n 1 0 1 1 00000008\n");
        // house's two senses add up past water; work's verb tags do not count
        dir.File("wn/cntlist.rev",
            "water%1:27:00:: 1 30\nhouse%1:06:00:: 1 20\nhouse%1:14:00:: 2 15\nwork%1:04:00:: 1 12\nwork%2:41:00:: 1 400\n"
            + "boy%1:18:00:: 1 9\nparis%1:15:00:: 1 90\nox%1:05:00:: 1 80\nelephantiasis%1:26:00:: 1 70\n");
        return dir["wn"];
    }

    /// <summary>
    /// The noun tags give house 20 + 15 = 35, water 30, work 12 and boy 9, which are the top four.
    /// Of these house is in, boy is unfit, work is dropped and water is missing. Leaving out boy
    /// makes the figure 1 of 3, or 33.3%.
    /// </summary>
    [Fact]
    public void English_ranks_by_noun_tags_and_counts_in_unfit_dropped_and_missing()
    {
        using var dir = new TempDir();
        string wordnet = WriteWordNet(dir);
        dir.File("en/batch-01.tsv", "# a comment\nhouse\tA building where people live.\n");
        // The second column is the reason for dropping, and its wording decides the class: boy
        // leaves the count altogether, while work stays in it and lowers the figure.
        dir.File("en/batch-02.dropped.tsv", "boy\tslang sense, unfit for a family game\nwork\treads first as a verb\n");

        var run = ToolRun.Of("coverage", "--lang", "1", "--top", "4", "--wordnet", wordnet, "--sources", dir["en"]);

        Assert.Equal(0, run.Code);
        // The whole output is compared, so the order counts as well: the totals come first, then
        // the unfit, dropped and missing words, with tabs between the fields.
        Assert.Equal(
        [
            "top 4 English WordNet nouns, by tag count, 3-10 letters",
            "in: 1",
            "dropped as unfit for a family game: 1",
            "dropped for another reason: 1",
            "missing: 1",
            "coverage: 33.3% (1 of 3, the unfit left out)",
            "unfit\tboy\tslang sense, unfit for a family game",
            "dropped\twork\treads first as a verb",
            "missing\twater",
        ], run.OutLines);
    }

    /// <summary>
    /// house and water are in, work and boy are not, so the figure is 2 of 4. A minimum equal to
    /// the figure passes, and 50.1 fails. The figure is printed in both cases.
    /// </summary>
    [Theory]
    [InlineData("50", 0)]
    [InlineData("50.1", 1)]
    public void The_minimum_turns_a_low_figure_into_a_finding(string min, int code)
    {
        using var dir = new TempDir();
        string wordnet = WriteWordNet(dir);
        dir.File("en/batch-01.tsv", "house\tA building where people live.\nwater\tA clear liquid we drink.\n");

        var run = ToolRun.Of("coverage", "--lang", "1", "--top", "4", "--min", min, "--wordnet", wordnet, "--sources", dir["en"]);

        Assert.Equal(code, run.Code);
        Assert.Contains("coverage: 50.0% (2 of 4, the unfit left out)", run.OutLines);
    }

    /// <summary>
    /// Read in order, ёж is too short, ёлка becomes елка, the long word is skipped, дом and сша
    /// follow, the second елка is a repeat, and лес completes the four. сад lies beyond them, so
    /// having it in the batch does not raise the figure. An abbreviation is no unfit word, hence 1
    /// of 4.
    /// </summary>
    [Fact]
    public void Russian_takes_the_first_keys_of_three_to_ten_letters_with_yo_as_ye()
    {
        using var dir = new TempDir();
        string source = dir.File("ru.json",
            "{\"ёж\":\"hedgehog\",\"ёлка\":\"fir\",\"достопримечательность\":\"sight\",\"дом\":\"house\",\"США\":\"USA\","
            + "\"елка\":\"fir tree\",\"лес\":\"forest\",\"кот\":\"cat\",\"сад\":\"garden\"}");
        dir.File("ru/batch-01.tsv", "елка\tДерево с иголками.\nсад\tМесто с деревьями.\n");
        dir.File("ru/batch-01.dropped.tsv", "сша\tabbreviation\n");

        var run = ToolRun.Of("coverage", "--lang", "0", "--top", "4", "--ru-source", source, "--sources", dir["ru"]);

        Assert.Equal(0, run.Code);
        Assert.Contains("in: 1", run.OutLines);
        Assert.Contains("dropped\tсша\tabbreviation", run.OutLines);
        Assert.Equal(["missing\tдом", "missing\tлес"], run.OutLines.Where(l => l.StartsWith("missing\t", StringComparison.Ordinal)));
        Assert.Contains("coverage: 25.0% (1 of 4, the unfit left out)", run.OutLines);
    }

    /// <summary>
    /// The reason is free text, matched without regard to case and also inside a longer phrase. A
    /// reason wrongly taken as unfit would shrink the divisor and raise the coverage.
    /// </summary>
    [Theory]
    [InlineData("sexual sense", true)]
    [InlineData("Disparaging", true)]
    [InlineData("narcotic, unsuitable for a family game", true)]
    [InlineData("informal", false)]
    [InlineData("plural form", false)]
    [InlineData("obscure technical term", false)]
    public void Only_reasons_of_unfitness_leave_a_word_out_of_the_count(string reason, bool unfit) =>
        Assert.Equal(unfit, Wordfield.Tools.CoverageCommand.IsUnfit(reason));

    [Theory]
    [InlineData("--top", "0")]
    [InlineData("--top", "many")]
    [InlineData("--min", "120")]
    public void Bad_figures_are_usage_faults(string option, string value)
    {
        using var dir = new TempDir();
        // A usable WordNet folder is supplied because a missing one gives code 2 as well, which
        // would hide whether the figure was checked.
        var run = ToolRun.Of("coverage", "--lang", "1", option, value, "--wordnet", WriteWordNet(dir));
        Assert.Equal(2, run.Code);
    }

    [Fact]
    public void Missing_wordnet_is_bad_input()
    {
        using var dir = new TempDir();
        // The sources folder exists, so the missing WordNet folder is what the command has to
        // complain about.
        Directory.CreateDirectory(dir["en"]);

        var run = ToolRun.Of("coverage", "--lang", "1", "--wordnet", dir["nowhere"], "--sources", dir["en"]);

        Assert.Equal(2, run.Code);
        Assert.Contains("nowhere", run.Err);
    }
}
