/*
 * Checks the check-originality command, which compares the definitions in batch files with WordNet
 * glosses, and the two text helpers of OriginalityCheck it can be understood by. WriteDataNoun
 * builds a tiny noun file with a licence line and four entries, so each expected finding can be
 * traced to a known gloss. The command gives 0 when nothing is reported, 1 when something is and 2
 * when WordNet cannot be read.
 */
using Wordfield.Tools;

namespace Wordfield.Tests.Tools;

public class OriginalityCheckTests
{
    /// <summary>A tiny data.noun; returns its folder.</summary>
    private static string WriteDataNoun(TempDir dir) =>
        Path.GetDirectoryName(dir.File("wn/data.noun",
            "  1 This software and database is being provided under a licence\n"
            + "00000001 05 n 01 cat 0 000 | feline mammal usually having thick soft fur and no ability to roar; \"the cat sat on the mat\"\n"
            + "00000002 06 n 02 table 0 board 0 000 | a piece of furniture having a smooth flat top that is usually supported by one or more vertical legs\n"
            + "00000003 06 n 01 Lamp 0 000 | an artificial source of visible illumination\n"
            + "00000004 05 n 01 dog 0 000 | a member of the genus Canis that has been domesticated by man since prehistoric times\n"))!;

    [Fact]
    public void Equal_and_near_definitions_are_reported_with_their_place()
    {
        using var dir = new TempDir();
        string wordnet = WriteDataNoun(dir);
        // A definition is compared only with glosses of its own word, so "table" passes with the
        // cat's gloss. The entry for "table" also lists "board", so its gloss counts for both.
        // "board" has "with" for "having", about 5 edits in 100 characters or 0.05, hence near and
        // not equal.
        dir.File("en/batch-01.tsv",
            "cat\tFeline mammal, usually having thick soft fur and no ability to roar.\n"             // equal once normalised
            + "board\tA piece of furniture with a smooth flat top that is usually supported by one or more vertical legs.\n" // near
            + "lamp\tA small pet with soft fur; an artificial source of visible illumination.\n"    // one of its senses
            + "dog\tA friendly animal that people keep as a pet and that barks.\n"                   // our own
            + "table\tFeline mammal usually having thick soft fur and no ability to roar.\n");      // another word's gloss
        // Dropped batches are not read, so the summary below says 5 definitions and not 6.
        dir.File("en/batch-01.dropped.tsv", "table\tan artificial source of visible illumination\n");

        var run = ToolRun.Of("check-originality", "--wordnet", wordnet, "--sources", dir["en"]);

        Assert.True(run.Code == 1, run.Out + run.Err);
        // Three findings and the summary line.
        Assert.Equal(4, run.OutLines.Length);
        // The trailing $ proves that the quoted example sentence after the gloss in data.noun is
        // cut off before comparing and printing.
        Assert.Matches(@"batch-01\.tsv:1: ""cat"" is equal to a WordNet gloss: ""feline mammal usually having thick soft fur and no ability to roar""$", run.OutLines[0]);
        Assert.Matches(@"batch-01\.tsv:2: ""board"" is near \(0\.0\d\d\)", run.OutLines[1]);
        Assert.Matches(@"batch-01\.tsv:3: ""lamp"" is equal", run.OutLines[2]);
        Assert.Equal("3 of 5 definitions equal or near to a WordNet gloss, or sharing 10 words in a row with one", run.OutLines[3]);
    }

    [Fact]
    public void Own_definitions_pass()
    {
        using var dir = new TempDir();
        string wordnet = WriteDataNoun(dir);
        dir.File("en/batch-01.tsv", "cat\tA small furry pet that purrs and catches mice.\n");

        var run = ToolRun.Of("check-originality", "--wordnet", wordnet, "--sources", dir["en"]);

        Assert.True(run.Code == 0, run.Out + run.Err);
        Assert.Equal(["ok: 1 definitions, none equal or near to a WordNet gloss, none sharing 10 words in a row with one"], run.OutLines);
    }

    /// <summary>
    /// Punctuation does not break a run: the shared words start right after the colon in "at:".
    /// </summary>
    [Theory]
    // ten words of the table's gloss in a row, inside a sentence of our own
    [InlineData("Something we eat at: a smooth flat top that is usually supported by one or more legs, in a kitchen.", true)]
    // the same run broken after nine words
    [InlineData("Something we eat at: a smooth flat top that is usually supported by four legs, in a kitchen.", false)]
    public void A_run_of_ten_words_shared_with_a_gloss_of_the_same_word_is_reported(string definition, bool reported)
    {
        using var dir = new TempDir();
        string wordnet = WriteDataNoun(dir);
        dir.File("en/batch-01.tsv", "table\t" + definition + "\n");

        var run = ToolRun.Of("check-originality", "--wordnet", wordnet, "--sources", dir["en"]);

        Assert.Equal(reported ? 1 : 0, run.Code);
        // The path before the first colon is cut to its file name, since the temporary folder
        // differs on each run. The definition in fact shares eleven words, up to "or", but the
        // message quotes the first ten.
        if (reported)
            Assert.Equal("batch-01.tsv:1: \"table\" shares 10 words in a row with a WordNet gloss: \"a smooth flat top that is usually supported by one\" in "
                         + "\"a piece of furniture having a smooth flat top that is usually supported by one or more vertical legs\"",
                Path.GetFileName(run.OutLines[0].Split(':')[0]) + run.OutLines[0][run.OutLines[0].IndexOf(':')..]);
    }

    /// <summary>
    /// One changed letter in ten gives 0.1 and three give 0.3. In the last case the lengths are 5
    /// and 18, so at least 13 edits are needed, and 1.0 is returned in place of an exact ratio. The
    /// final argument of the assertion compares to three decimals.
    /// </summary>
    [Theory]
    [InlineData("a piece of furniture", "a piece of furniture", 0.0)]
    [InlineData("abcdefghij", "abcdefghix", 0.1)]
    [InlineData("abcdefghij", "abcdefgxyz", 0.3)]
    [InlineData("short", "a much longer text", 1.0)]   // the length alone rules it out
    public void The_distance_is_edits_over_the_longer_length(string a, string b, double distance) =>
        Assert.Equal(distance, OriginalityCheck.NormalisedDistance(a, b), 3);

    /// <summary>
    /// A hyphen turns into a space instead of vanishing, so "well-known" becomes two words. This
    /// affects how words are counted in a shared run.
    /// </summary>
    [Theory]
    [InlineData("  The CAT, the hat!  ", "the cat the hat")]
    [InlineData("well-known (usually)", "well known usually")]
    public void Normalising_drops_case_punctuation_and_spacing(string text, string normal) =>
        Assert.Equal(normal, OriginalityCheck.Normalise(text));

    [Fact]
    public void Missing_wordnet_is_bad_input()
    {
        using var dir = new TempDir();
        dir.File("en/batch-01.tsv", "cat\tA pet.\n");

        var run = ToolRun.Of("check-originality", "--wordnet", dir["nowhere"], "--sources", dir["en"]);

        Assert.Equal(2, run.Code);
        // The message must repeat the path that was given, so the user can see which folder was
        // wrong.
        Assert.Contains("nowhere", run.Err);
    }
}
