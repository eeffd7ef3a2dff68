/*
 * Checks how a plain list of themes is turned into themes XML and searched for duplicates. The
 * text is split into blocks at empty lines; the first line of a block is the title, and the rest
 * are words, which are sorted by length and dealt into groups. `MakeThemesXml` joins these steps,
 * and `ReadString` applies them to a named resource and writes the file. Some tests pin how stray
 * line feeds are read, since these change titles and groups without raising an error.
 */
using System.Text;
using Wordfield.Platform;
using Wordfield.Tests.Words;
using Wordfield.Words;

namespace Wordfield.Tests.Tools;

public class ThemeAuthoringTests
{
    /// <summary>A title and n words of lengths n, n-1, … 1, so sorting must reverse them.</summary>
    private static string[] Block(int n) =>
        ["Title", .. Enumerable.Range(0, n).Select(i => new string('a', n - i))];

    /// <summary>
    /// One full round of groups takes 3+4+5+6+7+8+9 = 42 words. With 43 words the last one starts a
    /// new round, and with 45 that new group is full at three. The last group takes whatever is
    /// left, and no words at all still give one empty group.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(1, new[] { 1 })]
    [InlineData(3, new[] { 3 })]
    [InlineData(4, new[] { 3, 1 })]
    [InlineData(12, new[] { 3, 4, 5 })]
    [InlineData(43, new[] { 3, 4, 5, 6, 7, 8, 9, 1 })]
    [InlineData(45, new[] { 3, 4, 5, 6, 7, 8, 9, 3 })]
    public void Groups_grow_from_three_to_nine_then_start_again(int words, int[] sizes)
    {
        var groups = WordController.MakeListGroupsWord(Block(words));

        Assert.Equal(sizes, groups.Select(g => g.Count));
        // `Block` supplies the longest word first, so lengths rising from 1 across the groups show
        // that sorting comes before grouping and that no word is lost.
        var flat = groups.SelectMany(g => g).Select(w => w.Length).ToList();
        Assert.Equal(Enumerable.Range(1, words), flat);
    }

    [Fact]
    public void Theme_list_becomes_themes_xml_with_titles_upper_cased_and_words_as_written()
    {
        string text = "Фрукты\nслива\nКиви\nяблоко\n\nДом\nстол\nстул\nшкаф\nдиван";

        var xml = WordController.MakeThemesXml(text);

        Assert.Equal("items", xml.Name.LocalName);
        Assert.Equal(["ФРУКТЫ", "ДОМ"], xml.Elements("theme").Select(t => (string)t.Attribute("Name")!));
        var fruit = xml.Elements("theme").First().Elements("array").Single();
        // Sorted by length: 4, 5 and 6 letters. Киви keeps its capital, because words are
        // upper-cased on loading and not here.
        Assert.Equal(["Киви", "слива", "яблоко"], fruit.Elements("string").Select(e => e.Value));
        Assert.Equal([3, 1], xml.Elements("theme").Last().Elements("array").Select(a => a.Elements().Count()));
    }

    /// <summary>
    /// The empty piece after the last line feed counts as a word of length 0. It takes one of the
    /// three places in the first group, so a real word may be pushed into the next one.
    /// </summary>
    [Fact]
    public void Trailing_line_feed_adds_an_empty_word_that_sorts_first()
    {
        var blocks = WordController.SplitThemeBlocks("Дом\nстол\nстул\n");
        var groups = WordController.MakeListGroupsWord(blocks.Single());

        Assert.Equal(["", "стол", "стул"], groups.Single());
    }

    /// <summary>
    /// The first two of the three line feeds end the block, and the third is left at the start of
    /// the next. The title becomes empty and Б slides down among the words.
    /// </summary>
    [Fact]
    public void Two_empty_lines_make_the_next_block_start_with_an_empty_title()
    {
        var blocks = WordController.SplitThemeBlocks("А\nкот\n\n\nБ\nдом");

        Assert.Equal(2, blocks.Count);
        Assert.Equal(["", "Б", "дом"], blocks[1]);
        Assert.Equal("", WordController.MakeThemesXml("А\nкот\n\n\nБ\nдом").Elements("theme").Last().Attribute("Name")!.Value);
    }

    [Fact]
    public void ReadString_writes_a_file_that_the_store_loads_back()
    {
        using var dir = new TempDir();
        var resources = new MemoryResources();
        resources.Texts["test1"] = "Animals\ncat\ndog\nfox\nhorse\n\nHome\nbed";
        string output = dir["themes1.xml"];

        // The result is the number of themes written.
        int themes = WordController.ReadString(resources, "test1", output);

        Assert.Equal(2, themes);
        byte[] bytes = File.ReadAllBytes(output);
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<items>", Encoding.UTF8.GetString(bytes));
        Assert.NotEqual(0xEF, bytes[0]);
        // The dictionary holds just cat, yet all words of the themes come back: loading themes
        // does not filter them by the dictionary.
        var s = WordStore.Start(words1: WordStore.Dict("cat"), themes1: File.ReadAllText(output), lang: 1);
        Assert.Equal(["ANIMALS", "HOME"], s.Store._themes.Select(t => t.NameTheme));
        Assert.Equal([["CAT", "DOG", "FOX"], ["HORSE"]], s.Store._themes[0].GetGroups());
        Assert.Equal([["BED"]], s.Store._themes[1].GetGroups());
        Assert.DoesNotContain(s.Log.Errors, l => l.StartsWith("themes", StringComparison.Ordinal));
    }

    /// <summary>
    /// The exception must come before the output is created, so that no empty file is left behind.
    /// </summary>
    [Fact]
    public void ReadString_without_its_resource_fails_and_writes_nothing()
    {
        using var dir = new TempDir();

        Assert.Throws<FileNotFoundException>(() => WordController.ReadString(new MemoryResources(), "test1", dir["themes1.xml"]));
        Assert.Empty(Directory.GetFiles(dir.Path));
    }

    /// <summary>
    /// Three equal words make three pairs, hence three lines for сова. A line shows the first word
    /// of the pair as written, so Кот keeps its capital. кот in other themes is no duplicate.
    /// </summary>
    [Fact]
    public void Duplicates_are_reported_per_pair_within_a_theme_ignoring_case()
    {
        string text = "Звери\nКот\nлиса\nкот\n\nПтицы\nсова\nсова\nсова\nкот\n\nДом\nкот";

        var report = WordController.DuplicateReport(text);

        Assert.Equal(["совпадение Звери - Кот", "совпадение Птицы - сова", "совпадение Птицы - сова", "совпадение Птицы - сова", "ok"], report);
    }

    /// <summary>
    /// Despite its name, the method is checked here for what it logs: the same lines as the
    /// duplicate report, ending in "ok".
    /// </summary>
    [Fact]
    public void Eraseexcessletters_writes_its_findings_to_the_log()
    {
        var resources = new MemoryResources();
        resources.Texts["test0"] = "Дом\nстол\nСТОЛ";
        var log = new CapturingLog();

        WordController.Eraseexcessletters(resources, "test0", log);

        Assert.Equal(["совпадение Дом - стол", "ok"], log.Lines);
    }
}
