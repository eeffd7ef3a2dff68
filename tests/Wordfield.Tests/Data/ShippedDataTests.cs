/*
 * Loads the shipped dictionaries, plurals and themes through the word store and checks them as
 * data: sizes, spelling, definitions, theme groups and the links between them. Load builds a fresh
 * host for a language, starts its scene and hands back the store with the log it wrote to, so the
 * tests share no state. Two further tests run the authoring tool's coverage and validate commands
 * and go by the exit code.
 */
using System.Text.RegularExpressions;
using Wordfield.Platform;
using Wordfield.Tests.Support;
using Wordfield.Tests.Tools;
using Wordfield.Words;

namespace Wordfield.Tests.Data;

/// <summary>The four resources the game ships, loaded as the game loads them.</summary>
public class ShippedDataTests
{
    /// <summary>
    /// The copy of the resources beside the test binaries, not the one in the source tree.
    /// </summary>
    private static string ResourcesDir => Path.Combine(AppContext.BaseDirectory, "resources");

    private static (WordController store, CapturingLog log) Load(int lang)
    {
        // The order matters: the language is in the settings before the host is made, and the
        // store is in the scene before the scene starts, so the load finds the language it should
        // read. Settings are kept in memory, so a test leaves nothing behind for the next one.
        var settings = new MemorySettingsStore();
        settings.SetInt("lang", lang);
        var log = new CapturingLog();
        var host = TestHost.Create(settings: settings, resources: new FolderResources(ResourcesDir), log: log);
        var store = host.Create("wordcontroller").AddComponent<WordController>();
        host.StartScene();
        return (store, log);
    }

    [Theory]
    [InlineData(0, 10_000, "^[А-ЯЁ]{3,14}$")]
    [InlineData(1, 12_000, "^[A-Z]{3,14}$")]
    public void The_dictionary_is_large_clean_and_defines_every_word(int lang, int minimum, string pattern)
    {
        var (store, log) = Load(lang);
        Assert.Empty(log.Lines);                                   // no fault, no duplicate, no spaces
        // The minimum is a floor and not the exact size, so words can be added freely, while a
        // load that loses a good part of the dictionary fails.
        Assert.True(store.dataListReal.Count >= minimum, $"{store.dataListReal.Count} words, want {minimum}");
        var word = new Regex(pattern);
        Assert.All(store.dataListReal, kv =>
        {
            // The anchors make the pattern cover the whole word, 3 to 14 letters. The Russian
            // pattern names Ё apart from the range, so it lets that letter pass and the next check
            // is the one that rejects it.
            Assert.Matches(word, kv.Key);
            Assert.DoesNotContain('Ё', kv.Key);                    // the field's alphabet has no "ё"
            // The length is taken after trimming, so blanks at the ends cannot lift a short
            // definition over 10 characters.
            Assert.InRange(kv.Value.Trim().Length, 10, 200);
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_theme_is_playable_with_words_of_the_dictionary(int lang)
    {
        var (store, log) = Load(lang);
        Assert.Empty(log.Lines);
        Assert.True(store._themes.Count >= 30, $"{store._themes.Count} themes");
        foreach (var theme in store._themes)
        {
            Assert.False(string.IsNullOrWhiteSpace(theme.NameTheme));
            // The groups are joined so that the count and the check for duplicates hold for the
            // theme as a whole: a word may not stand in two groups of one theme.
            var words = theme.Groups.SelectMany(g => g).ToList();
            Assert.InRange(words.Count, 20, 60);
            Assert.Equal(words.Count, words.Distinct().Count());
            foreach (var w in words)
            {
                Assert.True(store.CheckWordInMain(w), $"{theme.NameTheme}: {w} is not in the dictionary");
                // Tighter than the dictionary, which allows 14 letters: a task word has to fit the
                // field.
                Assert.InRange(w.Length, 3, 10);
            }
            foreach (var group in theme.Groups)
            {
                // The side is the largest of 4, the longest word and the number of words plus one.
                // Three words of at most 6 letters give max(4, 6, 4) = 6; twelve words give at
                // least 13 and fail the limit of 12. Max throws on an empty sequence, so an empty
                // group counts as 0 here and is reported by the check after the limit.
                int side = Math.Max(4, Math.Max(group.Count == 0 ? 0 : group.Max(w => w.Length), group.Count + 1));
                Assert.True(side <= 12, $"{theme.NameTheme}: a group needs a field of {side}");
                Assert.NotEmpty(group);
            }
        }
    }

    /// <summary>The plural table ships inside the dictionary: the plurals players drag count, headwords keep their entry.</summary>
    [Theory]
    [InlineData(1, "DOGS", "DOG", false)]
    [InlineData(1, "BOXES", "BOX", false)]
    [InlineData(1, "CITIES", "CITY", false)]
    [InlineData(1, "CHILDREN", "CHILD", false)]
    [InlineData(1, "MICE", "MOUSE", false)]
    [InlineData(1, "FEET", "FOOT", false)]
    [InlineData(1, "WOLVES", "WOLF", false)]
    [InlineData(1, "WOMEN", "WOMAN", false)]
    [InlineData(1, "GLASSES", "", true)]           // a headword of its own
    [InlineData(1, "FOOTS", "", false)]             // a verb form, no plural
    [InlineData(0, "КОТЫ", "КОТ", false)]
    [InlineData(0, "ДОМА", "ДОМ", false)]
    [InlineData(0, "НОСКИ", "НОСОК", false)]
    [InlineData(0, "ЛЮДИ", "ЧЕЛОВЕК", false)]
    [InlineData(0, "ДЕТИ", "РЕБЕНОК", false)]
    [InlineData(0, "УЧЕНЫЕ", "УЧЕНЫЙ", false)]
    [InlineData(0, "ЧАСЫ", "", true)]              // a headword of its own
    public void Plurals_of_headwords_are_extra_words_and_never_task_words(int lang, string form, string singular, bool headword)
    {
        var (store, _) = Load(lang);
        Assert.True(store.pluralsReal.Count >= 8000, $"{store.pluralsReal.Count} plurals");
        // An empty string means that the form is not a known plural. DOGS gives DOG, while both
        // GLASSES and FOOTS give an empty string and are told apart by the next check.
        Assert.Equal(singular, store.getSingular(form));
        Assert.Equal(headword, store.CheckWordInMain(form));
        // A form counts as an extra word if it is a headword or has a singular: DOGS by its
        // singular, GLASSES as a headword, FOOTS by neither.
        Assert.Equal(headword || singular != "", store.CheckExtraWord(form));
        // Task words must not be plurals of a headword, so the lookup has to come back empty for
        // the words of the themes.
        Assert.DoesNotContain(store._themes.SelectMany(t => t.Groups).SelectMany(g => g), w => store.getSingular(w) != "");
    }

    /// <summary>Everyday words players tried that once were missing.</summary>
    [Theory]
    [InlineData(0, "ЧЕСТЬ ШОУ ДОЛГОТА МАСТЕРСКАЯ СМАРТФОН УЧЕНЫЙ РАБОЧИЙ БОЛЬНОЙ ВЗРОСЛЫЙ ОПЕРАЦИОННАЯ БАБУЛЯ")]
    [InlineData(1, "SWEETIE MISTER WEBSITE CELLPHONE SNOWMAN RECESS WHITEBOARD PAJAMAS CHAMP DOGGY THIRTEEN NINETY")]
    public void Words_players_try_are_in(int lang, string words)
    {
        var (store, _) = Load(lang);
        Assert.All(words.Split(' '), w => Assert.True(store.CheckWordInMain(w), w));
    }

    /// <summary>The two languages play the same topics in the same order; the titles are each language's own.</summary>
    [Fact]
    public void Both_languages_have_the_same_topics_and_english_titles_an_american_child_knows()
    {
        var (ru, _) = Load(0);
        var (en, _) = Load(1);
        Assert.Equal(43, ru._themes.Count);
        Assert.Equal(43, en._themes.Count);
        var titles = en._themes.Select(t => t.NameTheme).ToList();
        // Titles differ between the languages, so themes are matched by their position in the
        // list; a theme added or moved in one language must be added or moved in the other.
        Assert.Equal(ru._themes.FindIndex(t => t.NameTheme == "СЛАДОСТИ"), titles.IndexOf("CANDY"));
        Assert.Equal(ru._themes.FindIndex(t => t.NameTheme == "СПОРТ"), titles.IndexOf("SPORTS"));
        Assert.Equal(["BERRY", "GRAPE", "CHERRY"], en._themes[titles.IndexOf("BERRIES")].Groups[0]);
    }

    /// <summary>A group of one or two words makes a field with next to nothing to find.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_group_of_every_theme_holds_at_least_three_words(int lang)
    {
        var (store, _) = Load(lang);
        // Collects the small groups with their theme and zero-based index before asserting, so one
        // failed run names them all.
        var small = store._themes
            .SelectMany(t => t.Groups.Select((g, i) => (t.NameTheme, Index: i, g.Count)))
            .Where(g => g.Count < 3)
            .Select(g => $"{g.NameTheme} group {g.Index}: {g.Count} words")
            .ToList();
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    /// <summary>The everyday nouns of the OpenRussian frequency list are in, apart from those unfit for a family game.</summary>
    [Fact]
    public void The_Russian_dictionary_holds_97_percent_of_the_2000_most_frequent_nouns()
    {
        var run = ToolRun.Of("coverage", "--lang", "0", "--top", "2000", "--min", "97");
        Assert.True(run.Code == 0, run.Out + run.Err);
    }

    [Fact]
    public void The_authoring_tool_validates_the_shipped_resources()
    {
        var run = ToolRun.Of("validate", "--resources", ResourcesDir);
        Assert.True(run.Code == 0, run.Out + run.Err);
    }
}
