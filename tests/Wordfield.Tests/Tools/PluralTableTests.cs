/*
 * Tests the plural rules and the command-line tools around them at two levels. The two spelling
 * theories call the rule classes directly, while the other tests run a tool through ToolRun
 * against small source files written to a temporary directory. build-plurals turns batches,
 * exceptions and word lists into plurals.tsv, build-dictionary checks that table against the
 * headwords and writes the XML, and lookup reads the XML back to judge a word. Checks rest on the
 * exit code, the printed text and the files left on disk.
 */
using System.Text;
using Wordfield.Tools;

namespace Wordfield.Tests.Tools;

/// <summary>The plural table: generated from the batch files, checked by build-dictionary, judged by lookup.</summary>
public class PluralTableTests
{
    /// <summary>
    /// A null plural means the rules must give no form at all, as for the indeclinable кафе and for
    /// деньги, which is already plural. Several rows guard against an ending rule that reaches too
    /// far: отец drops its vowel to give отцы, but кузнец keeps it in кузнецы; носок becomes носки,
    /// but отёк becomes отёки.
    /// </summary>
    [Theory]
    [InlineData("кот", "коты")]
    [InlineData("нога", "ноги")]
    [InlineData("мама", "мамы")]
    [InlineData("неделя", "недели")]
    [InlineData("окно", "окна")]
    [InlineData("окошко", "окошки")]
    [InlineData("кольцо", "кольца")]
    [InlineData("здание", "здания")]
    [InlineData("платье", "платья")]
    [InlineData("ружьё", "ружья")]
    [InlineData("имя", "имена")]
    [InlineData("носок", "носки")]
    [InlineData("конёк", "коньки")]
    [InlineData("ручеёк", "ручейки")]
    [InlineData("отёк", "отёки")]
    [InlineData("орешек", "орешки")]
    [InlineData("отец", "отцы")]
    [InlineData("палец", "пальцы")]
    [InlineData("боец", "бойцы")]
    [InlineData("кузнец", "кузнецы")]
    [InlineData("котёнок", "котята")]
    [InlineData("медвежонок", "медвежата")]
    [InlineData("гражданин", "граждане")]
    [InlineData("нож", "ножи")]
    [InlineData("герой", "герои")]
    [InlineData("гений", "гении")]
    [InlineData("дверь", "двери")]
    [InlineData("учёный", "учёные")]
    [InlineData("рабочий", "рабочие")]
    [InlineData("дворецкий", "дворецкие")]
    [InlineData("портной", "портные")]
    [InlineData("ванная", "ванные")]
    [InlineData("мастерская", "мастерские")]
    [InlineData("животное", "животные")]
    [InlineData("стая", "стаи")]
    [InlineData("сок", "соки")]
    [InlineData("кафе", null)]
    [InlineData("радио", null)]
    [InlineData("деньги", null)]
    [InlineData("меню", null)]
    public void Russian_nouns_take_the_nominative_plural_of_their_ending(string singular, string? plural) =>
        Assert.Equal(plural, RussianPlurals.Regular(singular));

    /// <summary>
    /// The expected forms are split at spaces and compared in order, so a row with one form also
    /// demands that no second candidate is offered. For woman the result must be women, then
    /// womans.
    /// </summary>
    [Theory]
    [InlineData("dog", "dogs")]
    [InlineData("box", "boxes")]
    [InlineData("dish", "dishes")]
    [InlineData("city", "cities")]
    [InlineData("day", "days")]
    [InlineData("potato", "potatoes potatos")]
    [InlineData("woman", "women womans")]
    public void English_nouns_take_their_regular_spellings_most_likely_first(string singular, string spellings) =>
        Assert.Equal(spellings.Split(' '), EnglishPlurals.Regular(singular));

    /// <summary>
    /// Ends the last line with a newline too, and uses \n on every platform, so the input files do
    /// not vary with the system running the tests.
    /// </summary>
    private static string Lines(params string[] lines) => string.Join("\n", lines) + "\n";

    [Fact]
    public void Build_plurals_writes_the_english_table_from_wordnet_and_scowl()
    {
        using var dir = new TempDir();
        // Here glasses is a headword and also the regular plural of glass, so it must not become a
        // row of the plural table.
        dir.File("en/batch-01.tsv", Lines("dog\tAn animal.", "mouse\tA small animal.", "foot\tThe end of the leg.",
            "cactus\tA desert plant.", "glass\tA hard clear stuff.", "glasses\tLenses worn to see.", "sheep\tA woolly animal.",
            "potato\tA root to eat.", "fish\tAn animal of the water."));
        // A dash in place of a plural keeps the word out of the table: fish gets no row even
        // though fishes stands in the word list below.
        dir.File("en/plurals.exceptions.tsv", Lines("# hand-kept", "fish\t-"));
        // Each line gives the irregular plural first and its singular second, the same order as
        // the generated table but the reverse of the exceptions file.
        dir.File("wn/noun.exc", Lines("mice mouse", "feet foot", "cacti cactus", "fish fish"));
        // A regular spelling needs this list to back it: potatoes is here and gets a row, potatos
        // is not and gets none. Being listed is not enough, though, since mouses and foots are
        // left out beside mice and feet, while cactuses is kept beside cacti.
        string scowl = dir.File("words.txt", Lines("dogs", "mice", "mouses", "feet", "foots", "cacti", "cactuses", "glasses",
            "potatoes", "fishes", "Dogs's"));

        var run = ToolRun.Of("build-plurals", "--lang", "1", "--sources", dir["en"], "--wordnet", dir["wn"], "--scowl", scowl);

        // Passing the tool's output as the message makes a failed run explain itself, which
        // comparing the exit codes alone would not.
        Assert.True(run.Code == 0, run.Out + run.Err);
        // Comment lines are dropped before comparing. What remains is compared in sequence, so the
        // order of the rows is checked along with their content.
        var table = File.ReadAllLines(dir["en/plurals.tsv"]).Where(l => !l.StartsWith('#'));
        // mouses and foots are verbs, not plurals; glasses is a headword of its own; sheeps is no word
        Assert.Equal(["cacti\tcactus", "cactuses\tcactus", "dogs\tdog", "feet\tfoot", "mice\tmouse", "potatoes\tpotato"], table);
    }

    [Fact]
    public void Build_plurals_writes_the_russian_table_with_the_exceptions_first()
    {
        using var dir = new TempDir();
        // The headwords are written with е, as in котенок, while the noun source below spells the
        // same word котёнок; the tool has to match the two.
        dir.File("ru/batch-01.tsv", Lines("кот\tЖивотное.", "котенок\tДетёныш кошки.", "человек\tЛюбой из нас.",
            "дом\tЗдание для жилья.", "кино\tФильмы.", "ребенок\tМаленький человек.", "дети\tМаленькие люди."));
        // Exceptions run from singular to plural, and the table from plural to singular, so "дом,
        // дома" comes out as "дома, дом". The row for ребенок yields nothing because its plural
        // дети is a headword in the batch, and the dash suppresses кино.
        dir.File("ru/plurals.exceptions.tsv", Lines("человек\tлюди", "дом\tдома", "ребенок\tдети", "кино\t-"));
        string source = dir.File("nouns.json", "{\"котёнок\":\"kitten\",\"кот\":\"cat\"}");

        var run = ToolRun.Of("build-plurals", "--lang", "0", "--sources", dir["ru"], "--ru-source", source);

        Assert.True(run.Code == 0, run.Out + run.Err);
        // Table rows name the singular as the batch spells it, котенок with е, so that it still
        // matches a headword.
        var table = File.ReadAllLines(dir["ru/plurals.tsv"]).Where(l => !l.StartsWith('#'));
        // дети stays a headword of its own; котята is spelled from котёнок
        Assert.Equal(["дома\tдом", "коты\tкот", "котята\tкотенок", "люди\tчеловек"], table);
    }

    [Fact]
    public void Build_dictionary_refuses_a_plural_table_older_than_the_batches()
    {
        using var dir = new TempDir();
        dir.File("en/batch-01.tsv", Lines("dog\tAn animal that barks.", "dogs\tA word of its own now."));
        // Each row breaks a different rule: dogs is also a headword in the batch, and cats points
        // to cat, which the batch lacks.
        dir.File("en/plurals.tsv", Lines("# generated", "dogs\tdog", "cats\tcat"));

        var run = ToolRun.Of("build-dictionary", "--lang", "1", "--sources", dir["en"], "--output", dir["words1.xml"]);

        // Both faults must be reported by the same run, so the check may not stop at the first
        // one, and no dictionary may be left behind when it fails.
        Assert.Equal(Cli.Findings, run.Code);
        Assert.Contains("\"dogs\" is a headword of its own", run.Out);
        Assert.Contains("the singular \"cat\" is no headword", run.Out);
        Assert.False(File.Exists(dir["words1.xml"]));
    }

    /// <summary>
    /// Each row holds the word, the exit code, the first output line and the definition text, where
    /// null skips the definition check. SGOD is no entry itself but reads backwards as DOGS, so it
    /// gets the plural's verdict and the definition of DOG.
    /// </summary>
    [Theory]
    [InlineData("dogs", Cli.Ok, "DOGS: plural of DOG; counts as an extra word, never a task word", "plural of DOG\nAn animal that barks.")]
    [InlineData("SGOD", Cli.Ok, "SGOD: plural of DOG (read backwards: DOGS); counts as an extra word, never a task word", "plural of DOG\nAn animal that barks.")]
    [InlineData("dog", Cli.Ok, "DOG: headword; counts as an extra word", "An animal that barks.")]
    [InlineData("glasses", Cli.Ok, "GLASSES: headword; counts as an extra word", "Lenses worn to see.")]
    [InlineData("dogz", Cli.Findings, "DOGZ: not a word", null)]
    public void Lookup_prints_how_the_game_judges_a_word(string word, int code, string verdict, string? shown)
    {
        using var dir = new TempDir();
        // The batch has no dogs, so that word can be recognised only through the plural table;
        // glasses, in contrast, must be judged as a headword and not as a plural of glass.
        dir.File("en/batch-01.tsv", Lines("dog\tAn animal that barks.", "glass\tA hard clear stuff.", "glasses\tLenses worn to see."));
        dir.File("en/plurals.tsv", Lines("dogs\tdog"));
        Directory.CreateDirectory(dir["res"]);
        // The dictionary is built by the real tool, so lookup is tested on the format the build
        // writes. The build takes the path of words1.xml, whereas lookup takes its directory and
        // the language number.
        Assert.Equal(0, ToolRun.Of("build-dictionary", "--lang", "1", "--sources", dir["en"], "--output", dir["res/words1.xml"]).Code);

        var run = ToolRun.Of("lookup", "--lang", "1", word, "--resources", dir["res"]);

        Assert.True(run.Code == code, run.Out + run.Err);
        Assert.Equal(verdict, run.OutLines[0]);
        // Matching the end of the output also proves that nothing is printed after the definition.
        if (shown is not null) Assert.EndsWith("definition shown:\n" + shown + "\n", run.Out);
    }

    /// <summary>
    /// The first row leaves out the word and the second names language 3; both must give BadInput,
    /// a different code from the Findings returned for an unknown word.
    /// </summary>
    [Theory]
    [InlineData("lookup", "--lang", "1")]
    [InlineData("lookup", "--lang", "3", "dog")]
    public void Lookup_needs_a_language_and_a_word(params string[] args) => Assert.Equal(Cli.BadInput, ToolRun.Of(args).Code);
}
