/*
 * Checks the list-candidates command, which proposes words for the game's dictionary. Each test
 * writes small source files into a temporary directory, runs the tool through ToolRun and compares
 * its exit code, output lines or error text. English is language 1 and draws on WordNet files and
 * word lists; Russian is language 0 and reads one JSON file. In both, words already in the batch
 * files of the sources directory are left out.
 */
namespace Wordfield.Tests.Tools;

public class CandidateListerTests
{
    /// <summary>
    /// A tiny WordNet: a common noun, a proper name, a slang word, a mostly-verb word, a word whose second
    /// sense is slang, two more nouns.
    /// </summary>
    private static string[] EnglishArgs(TempDir dir, params string[] extra)
    {
        dir.File("wn/data.noun",
            "  1 This software and database is being provided under a licence\n"
            + "00000001 05 n 01 cat 0 000 | feline mammal; kept as a pet\n"
            + "00000002 15 n 01 Paris 0 000 | the capital of France\n"
            + "00000003 18 n 01 dude 0 001 ;u 07159467 n 0000 | a man\n"
            + "00000004 04 n 01 run 0 000 | a score in baseball\n"
            + "00000005 06 n 01 table 0 000 | a piece of furniture\n"
            + "00000006 05 n 02 dog 0 domestic_dog 0 000 | a domestic canine\n"
            + "00000007 06 n 01 ox 0 000 | a bovine\n"
            + "00000008 27 n 01 dirt 0 000 | the part of the earth's surface consisting of humus\n"
            + "00000009 10 n 01 dirt 0 001 ;u 07159467 n 0000 | disgraceful gossip\n");
        // The index gives the order of a word's senses. For dirt, 00000008 comes first, so the
        // noun.substance sense is judged and printed, not the slang one.
        dir.File("wn/index.noun",
            "  1 This software and database is being provided under a licence\n"
            + "cat n 1 0 1 1 00000001\n"
            + "paris n 1 0 1 0 00000002\n"
            + "dude n 1 0 1 0 00000003\n"
            + "run n 1 0 1 0 00000004\n"
            + "table n 1 0 1 0 00000005\n"
            + "dog n 1 0 1 0 00000006\n"
            + "ox n 1 0 1 0 00000007\n"
            + "dirt n 2 0 2 0 00000008 00000009\n");
        // The last number of each line is how often the sense was tagged; %1 marks a noun and %2 a
        // verb. So run counts 3 as a noun against 50 as a verb, and dirt has no count.
        dir.File("wn/cntlist.rev",
            "cat%1:05:00:: 1 5\ndog%1:05:00:: 1 9\nrun%1:04:00:: 1 3\nrun%2:38:00:: 1 50\ntable%1:06:00:: 1 9\n");
        dir.File("small", "cat\ndog\n");
        dir.File("us", "cat\ndog\ntable\nrun\nParis\nparis\ndude\nox\ndirt\n");
        dir.File("gb", "cat\n");
        Directory.CreateDirectory(dir["en"]);
        // The extra options go last, after the two files that --scowl takes.
        return ["list-candidates", "--lang", "1", "--sources", dir["en"], "--wordnet", dir["wn"], "--scowl-small", dir["small"],
            "--scowl", dir["us"], dir["gb"], .. extra];
    }

    [Fact]
    public void English_candidates_are_ranked_and_filtered()
    {
        using var dir = new TempDir();

        var run = ToolRun.Of(EnglishArgs(dir));

        Assert.Equal(0, run.Code);
        // run is tagged more often as a verb and stays; dirt's slang sense is not its first one
        Assert.Equal(["dog\tnoun.animal\ta domestic canine", "cat\tnoun.animal\tfeline mammal", "table\tnoun.artifact\ta piece of furniture",
            "run\tnoun.act\ta score in baseball", "dirt\tnoun.substance\tthe part of the earth's surface consisting of humus"], run.OutLines);
    }

    [Fact]
    public void Words_of_kept_or_dropped_batches_are_skipped_and_the_limit_holds()
    {
        using var dir = new TempDir();
        var args = EnglishArgs(dir, "--limit", "1");
        dir.File("en/batch-01.dropped.tsv", "dog\tnot now\n");

        // Skipping comes before the limit: if dog still used up the one place, nothing would be
        // printed.
        var run = ToolRun.Of(args);

        Assert.Equal(["cat\tnoun.animal\tfeline mammal"], run.OutLines);
    }

    [Fact]
    public void Russian_candidates_keep_file_order_without_yo_and_skip_known_words()
    {
        using var dir = new TempDir();
        string source = dir.File("ru.json",
            "{\"кот\":\"cat\",\"раз\":\"time\",\"красный\":\"adjective: red\",\"быстро\":\"Adverb quickly\",\"ёлка\":\"fir\","
            + "\"елка\":\"fir tree\",\"ок\":\"ok\",\"Москва\":\"Moscow\",\"дом\":\"house\",\"лес\":\"forest\"}");
        dir.File("ru/batch-01.tsv", "лес\tМного деревьев.\n");

        var run = ToolRun.Of("list-candidates", "--lang", "0", "--sources", dir["ru"], "--ru-source", source);

        Assert.Equal(0, run.Code);
        // The first column has ё turned into е, the second keeps the source's spelling. The later
        // елка is then a duplicate of ёлка and is dropped, while лес is already in a batch.
        Assert.Equal(["кот\tкот\tcat", "елка\tёлка\tfir", "дом\tдом\thouse"], run.OutLines);
    }

    [Theory]
    [InlineData("--wordnet")]
    [InlineData("--scowl-small")]
    public void Missing_sources_are_bad_input(string option)
    {
        using var dir = new TempDir();
        var args = EnglishArgs(dir);
        // Replaces the value that follows the option with a path that does not exist; the other
        // sources stay in place, so the error can only come from this one.
        args[Array.IndexOf(args, option) + 1] = dir["nowhere"];

        var run = ToolRun.Of(args);

        Assert.Equal(2, run.Code);
        Assert.Contains("nowhere", run.Err);
    }
}
