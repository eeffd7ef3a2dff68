/*
 * Checks how `WordController` loads its dictionary and themes from XML, and what it does with
 * faulty data. `WordStore.Start` builds a store from the given texts, and the tests then look at
 * `dataListReal`, the length-sorted list, `_themes` and the log. Dictionary words are filtered,
 * stripped of spaces and upper-cased, while theme words are just upper-cased. A fault in one entry
 * costs that entry, but XML that cannot be parsed to its end costs the whole file. Messages name
 * the resource and, for faults inside it, the place.
 */
using Wordfield.Platform;
using Wordfield.Tests.Support;
using Wordfield.Words;

namespace Wordfield.Tests.Words;

public class WordLoadingTests
{
    /// <summary>
    /// The limit of 14 characters is applied before spaces are removed: 7 + 1 + 7 = 15 is dropped,
    /// although 14 letters would remain.
    /// </summary>
    [Theory]
    [InlineData("кошка", "КОШКА")]
    [InlineData("абвгдежзийклмн", "АБВГДЕЖЗИЙКЛМН")]   // 14 characters pass
    [InlineData("абвгдежзийклмно", null)]               // 15 are dropped
    [InlineData("абвгдеж зийклмн", null)]               // 15 as read, though 14 without the space
    [InlineData("белый гриб", "БЕЛЫЙГРИБ")]
    [InlineData("Ёж", "ЁЖ")]
    public void Dictionary_entry_is_kept_or_dropped_as_read(string word, string? key)
    {
        var s = WordStore.Start(WordStore.Dict((word, "определение")));

        if (key is null) Assert.Empty(s.Store.dataListReal);
        else Assert.Equal("определение", Assert.Single(s.Store.dataListReal, kv => kv.Key == key).Value);
        // The note about spaces is written for a kept word; one dropped for its length leaves no
        // such line.
        Assert.Equal(word.Contains(' ') && key is not null ? ["пробелы в слове " + word] : Array.Empty<string>(), s.InfoLines);
    }

    /// <summary>
    /// Words are compared after removing spaces and upper-casing, so бел ка repeats белка. That
    /// entry logs two lines, first the space and then the duplicate, and the second shows the word
    /// without its space but in its own case.
    /// </summary>
    [Fact]
    public void First_definition_wins_and_each_duplicate_is_logged_as_written()
    {
        var s = WordStore.Start(WordStore.Dict(("Кот", "первое"), ("КОТ", "второе"), ("белка", "зверёк"), ("бел ка", "ещё")));

        Assert.Equal("первое", s.Store.dataListReal["КОТ"]);
        Assert.Equal("зверёк", s.Store.dataListReal["БЕЛКА"]);
        Assert.Equal(2, s.Store.dataListReal.Count);
        Assert.Equal(["дубликат слова КОТ", "пробелы в слове бел ка", "дубликат слова белка"], s.InfoLines);
    }

    [Fact]
    public void Sorted_list_holds_every_word_longest_first()
    {
        var s = WordStore.Start(WordStore.Dict("дом", "берёза", "кот", "телевизор", "лиса"));

        var sorted = s.Store.sortLenghtOnlyWordReal;
        // Both sides are sorted because words of equal length have no promised order; the lengths
        // alone are checked next.
        Assert.Equal(s.Store.dataListReal.Keys.Order(), sorted.Order());
        Assert.Equal([9, 6, 4, 3, 3], sorted.Select(w => w.Length));
    }

    /// <summary>
    /// A positive result puts the first argument later, so the shorter word goes to the back.
    /// </summary>
    [Theory]
    [InlineData("кот", "лиса", 1)]
    [InlineData("лиса", "кот", -1)]
    [InlineData("кот", "дом", 0)]
    public void ComparisonLength_sorts_longer_first(string a, string b, int expected) =>
        Assert.Equal(expected, WordController.ComparisonLength(a, b));

    /// <summary>
    /// The dictionary's rules do not apply to themes: a word with a space, one of 17 letters and
    /// words missing from the dictionary all stay. The empty array remains as group 1, so the group
    /// after it keeps index 2. The repeated КОТ is counted again, giving 2 + 0 + 3 = 5.
    /// </summary>
    [Fact]
    public void Themes_keep_every_group_in_order_upper_cased_and_unfiltered()
    {
        string xml = "<items><theme Name=\"Звери и птицы\">"
                     + "<array><string>кот</string><string>Ёж</string></array>"
                     + "<array></array>"
                     + "<array><string>белый медведь</string><string>абвгдежзийклмнопр</string><string>кот</string></array>"
                     + "</theme><theme Name=\"ДОМ\"><array><string>стол</string></array></theme></items>";
        var s = WordStore.Start(WordStore.Dict("кот"), xml);

        var theme = s.Store._themes[0];
        Assert.Equal("Звери и птицы", theme.NameTheme);
        Assert.Equal(3, theme.GetCountGroups());
        Assert.Equal(["КОТ", "ЁЖ"], theme.GetGroupByIndex(0));
        Assert.Empty(theme.GetGroupByIndex(1));
        Assert.Equal(["БЕЛЫЙ МЕДВЕДЬ", "АБВГДЕЖЗИЙКЛМНОПР", "КОТ"], theme.GetGroupByIndex(2));
        Assert.Equal(5, theme.GetCountAllWordsThemes());
        Assert.Equal(["СТОЛ"], s.Store._themes[1].GetGroupByIndex(0));
        Assert.Empty(s.Log.Lines);
    }

    [Fact]
    public void Alphabets_are_the_field_letters_of_each_language()
    {
        Assert.Equal(32, WordController.Alphabets[0].Length);
        // ё is not a field letter, yet loading accepts words that contain it, as the ЁЖ case above
        // shows.
        Assert.DoesNotContain('ё', WordController.Alphabets[0]);
        Assert.Equal("abcdefghijklmnopqrstuvwxyz", WordController.Alphabets[1]);
    }

    [Fact]
    public void Language_change_reloads_everything_and_empties_the_word_set()
    {
        var s = WordStore.Start(WordStore.Dict("кот", "дом", "лес"), WordStore.Themes(("ЗВЕРИ", [["кот"]])),
            WordStore.Dict("cat", "dog"), WordStore.Themes(("ANIMALS", [["cat", "dog"]]), ("HOME", [["dog"]])));
        // Fills the word set while Russian is loaded, so that there is something to be emptied.
        var oldSet = s.Store.getAnyWords(3, 3, 2);

        // Changing the setting does nothing by itself; the two load calls below read it and swap
        // the data.
        s.Settings.SetInt("lang", 1);
        s.Store.loaddict();
        s.Store.loadthemes();

        Assert.Equal(1, s.Store.lang);
        Assert.Equal(WordController.Alphabets[1], s.Store.alphabet);
        Assert.Equal(["CAT", "DOG"], s.Store.dataListReal.Keys.Order());
        Assert.Equal(["ANIMALS", "HOME"], s.Store._themes.Select(t => t.NameTheme));
        Assert.Empty(s.Store.findingwords);
        // The set is replaced by a new object, so code that kept the earlier one does not see the
        // change.
        Assert.NotSame(oldSet, s.Store.findingwords);
        Assert.False(s.Store.CheckWordInMain("КОТ"));
    }

    [Fact]
    public void Store_starts_before_components_that_read_it()
    {
        var resources = new MemoryResources();
        resources.Texts["words0"] = WordStore.Dict("кот");
        resources.Texts["themes0"] = WordStore.Themes(("А", [["кот"]]), ("Б", [["кот"]]));
        var host = TestHost.Create(resources: resources);
        // The reader is created before the store on purpose. Seeing 2 themes in its `Start` shows
        // that the store loads first whatever the order of creation.
        var reader = host.Create("screen").AddComponent<ThemeCountReader>();
        var store = host.Create("WordController").AddComponent<WordController>();
        reader.store = store;

        host.StartScene();

        Assert.Equal(2, reader.SeenAtStart);
    }

    private sealed class ThemeCountReader : Component
    {
        public WordController store = null!;
        /// <summary>
        /// The value -1 tells a `Start` that did not run from one that found no themes.
        /// </summary>
        public int SeenAtStart = -1;
        public override void Start() => SeenAtStart = store._themes.Count;
    }

    // --- faults of shipped data: logged with the resource and the place, never a crash ----------

    [Fact]
    public void Missing_resources_leave_an_empty_store_with_one_line_each()
    {
        var s = WordStore.Start();

        Assert.Empty(s.Store.dataListReal);
        Assert.Empty(s.Store.sortLenghtOnlyWordReal);
        Assert.Empty(s.Store._themes);
        Assert.Collection(s.Log.Errors, l => Assert.StartsWith("words0:", l), l => Assert.StartsWith("themes0:", l));
        // Asking an empty store for words gives an empty result, not an exception.
        Assert.Empty(s.Store.getAnyWords(3, 10, 6));
    }

    [Fact]
    public void Bad_xml_is_logged_with_its_line_and_nothing_is_loaded_from_it()
    {
        var s = WordStore.Start("<dictionary>\n<array><string>кот</string><string>x</string></array>\n<array><string>дом</array>\n</dictionary>",
            WordStore.Themes(("А", [["кот"]])));

        Assert.Empty(s.Store.dataListReal);
        Assert.Single(s.Store._themes);
        var line = Assert.Single(s.Log.Errors);
        Assert.StartsWith("words0: line 3, position", line);
    }

    // Unusual but well-formed shapes: an element's text is all the text inside it, every text node (split by a
    // comment or CDATA) is a node of its own, arrays nest, and the root itself may be an entry.
    [Theory]
    [InlineData("<d><array><string>ко<!--c-->т</string><string>a<![CDATA[b]]>c</string></array></d>", "КОТ=abc")]
    [InlineData("<d><array>кот<!--c-->дом<string>x</string></array></d>", "КОТ=дом")]
    [InlineData("<d><array>кот<![CDATA[дом]]>лес</array></d>", "КОТ=дом")]
    [InlineData("<d><array><![CDATA[дом]]>лес<string>def</string></array></d>", "ДОМ=лес")]
    [InlineData("<d><array><string>кот<b>дом</b></string><string>def</string><array><string>лес</string><string>inner</string></array></array></d>", "КОТДОМ=def ЛЕС=inner")]
    [InlineData("<array><string>кот</string><string>def</string><x><array><string>дом</string><string/></array></x></array>", "КОТ=def ДОМ=")]
    [InlineData("<d><n:array xmlns:n=\"u\"><string>кот</string><string>d</string></n:array><array><string>кот</string><string>d2</string></array></d>", "КОТ=d")]
    [InlineData("<d><array><string>кот</string>  <string>  d  </string></array></d>", "КОТ=  d  ")]
    public void Entries_of_any_well_formed_shape_read_as_their_nodes(string xml, string expected)
    {
        // The first node of an array is the word, the second its definition, and further nodes are
        // ignored: кот, дом, лес gives КОТ=дом. A nested array is an entry of its own, and a
        // namespace prefix on the array makes no difference. White space between elements is no
        // node, but inside a definition it is kept, and an empty definition is accepted.
        var s = WordStore.Start(xml);

        Assert.Equal(expected, string.Join(" ", s.Store.dataListReal.Select(kv => kv.Key + "=" + kv.Value)));
    }

    [Fact]
    public void Significant_white_space_is_a_node_and_its_entry_is_logged_at_its_place()
    {
        // With white space preserved, the space before the first string becomes the word. Removing
        // spaces leaves it empty, so the entry is skipped and кот, now in second place, is not
        // loaded.
        var s = WordStore.Start("<d><array xml:space=\"preserve\"> <string>кот</string> <string>d</string></array></d>");

        Assert.Empty(s.Store.dataListReal);
        Assert.Equal(["пробелы в слове  "], s.InfoLines);
        Assert.Contains("words0: line 1, position 5: an entry with an empty word, skipped", s.Log.Errors);
    }

    [Fact]
    public void A_file_that_breaks_after_good_entries_loads_and_logs_none_of_them()
    {
        var s = WordStore.Start("<d>\n<array><string>бел ка</string><string>x</string></array>\n<array><string>кот</string><string>x</string></array>\n<array><string>кот</string>\n</d>");

        Assert.Empty(s.Store.dataListReal);
        Assert.Empty(s.InfoLines);
        Assert.StartsWith("words0: line 5, position", Assert.Single(s.Log.Errors, l => l.StartsWith("words0", StringComparison.Ordinal)));
    }

    [Fact]
    public void Nested_themes_are_themes_too_and_each_text_node_is_an_empty_group()
    {
        var s = WordStore.Start(WordStore.Dict("кот"),
            "<items><theme Name=\"A\">x<!--c-->y<array>a<![CDATA[b]]>c<string>d<i>e</i></string></array><theme Name=\"B\"><array><string>f</string></array></theme></theme><theme n:Name=\"C\" xmlns:n=\"u\"/></items>");

        // The texts x and y give two empty groups, the array gives A, B, C and DE, and the nested
        // theme adds F as a group of A as well as being theme B. The third theme has its name in a
        // namespace, which does not count, so both title and groups are empty.
        Assert.Equal(["A:||A,B,C,DE|F", "B:F", ":"],
            s.Store._themes.Select(t => t.NameTheme + ":" + string.Join("|", t.Groups.Select(g => string.Join(",", g)))));
        Assert.Equal(["themes0: line 1, position 156: a theme without the attribute Name, kept with an empty title",
                      "themes0: line 1, position 156: the theme \"\" has no groups, given one empty group"], s.Log.Errors);
    }

    [Fact]
    public void Entry_without_definition_is_skipped_and_the_rest_loads()
    {
        // Each of the first two arrays holds a single node, so there is a word without a
        // definition. Both are logged at their own line, and лес after them still loads.
        var s = WordStore.Start("<d>\n<array><string>кот</string></array>\n<array>дом</array>\n<array><string>лес</string><string>деревья</string></array>\n</d>");

        Assert.Equal(["ЛЕС"], s.Store.dataListReal.Keys);
        Assert.Collection(s.Log.Errors.Where(l => l.StartsWith("words0", StringComparison.Ordinal)),
            l => Assert.StartsWith("words0: line 2, position 2:", l),
            l => Assert.StartsWith("words0: line 3, position 2:", l));
    }

    /// <summary>
    /// Themes are addressed by index, so a faulty one is kept with an empty title or one empty
    /// group. Were it skipped, ТРЕТЬЯ would move from index 2 and be mistaken for another theme.
    /// </summary>
    [Fact]
    public void Theme_without_name_or_groups_keeps_its_place()
    {
        var s = WordStore.Start(WordStore.Dict("кот"),
            "<items>\n<theme><array><string>кот</string></array></theme>\n<theme Name=\"ПУСТО\"/>\n<theme Name=\"ТРЕТЬЯ\"><array><string>дом</string></array></theme>\n</items>");

        Assert.Equal(["", "ПУСТО", "ТРЕТЬЯ"], s.Store._themes.Select(t => t.NameTheme));
        Assert.Equal(1, s.Store.getCountListOfTheme(1));
        Assert.Empty(s.Store.getThemeWords(1, 0));
        Assert.Equal(["ДОМ"], s.Store.getThemeWords(2, 0));
        Assert.Collection(s.Log.Errors.Where(l => l.StartsWith("themes0", StringComparison.Ordinal)),
            l => Assert.StartsWith("themes0: line 2, position 2:", l),
            l => Assert.StartsWith("themes0: line 3, position 2:", l));
    }

    [Theory]
    [InlineData("<!DOCTYPE d [<!ENTITY e \"ЭНТИТИ\">]><d><array><string>&e;</string><string>x</string></array></d>", "line 1, position 1")]
    [InlineData("<?xml version=\"1.0\"?>\n<!DOCTYPE d [<!ENTITY e SYSTEM \"file:///etc/hostname\">]><d><array><string>кот</string><string>&e;</string></array></d>", "line 2, position 1")]
    public void Dtd_is_refused_so_no_entity_is_expanded(string xml, string place)
    {
        var s = WordStore.Start(xml);

        Assert.Empty(s.Store.dataListReal);
        Assert.Contains(s.Log.Errors, l => l.StartsWith("words0: " + place + ":", StringComparison.Ordinal));
    }

    /// <summary>
    /// The languages are 0 and 1. Another number falls back to 0 and is logged with the setting's
    /// name and value, so alphabet and dictionary still belong together.
    /// </summary>
    [Fact]
    public void Stored_language_that_names_no_language_loads_russian()
    {
        var s = WordStore.Start(WordStore.Dict("кот"), lang: 7);

        Assert.Equal(0, s.Store.lang);
        Assert.Equal(WordController.Alphabets[0], s.Store.alphabet);
        Assert.Equal(["КОТ"], s.Store.dataListReal.Keys);
        Assert.Contains(s.Log.Errors, l => l.Contains("\"lang\" holds 7", StringComparison.Ordinal));
    }
}
