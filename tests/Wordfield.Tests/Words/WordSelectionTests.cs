/*
 * Exercises word drawing, exact lookups, theme access and the repeat check of a word store, each
 * test building its own store from a small in-memory dictionary. Dictionary words are given in
 * lower case and expected back in upper case, the form every successful lookup uses. A draw both
 * returns its list and leaves that same list in findingwords, so tests check the returned value
 * and the store's state together.
 */
using Wordfield.Words;

namespace Wordfield.Tests.Words;

public class WordSelectionTests
{
    // lengths 2 to 12, several words of each
    private static readonly string[] Mixed =
    [
        "ёж", "уж", "кот", "дом", "лес", "лиса", "волк", "рысь", "зебра", "тигры", "собака", "барсук", "бегемот",
        "носорог", "крокодил", "муравьед", "черепаха", "броненосец", "утконосики", "дикобразище", "жирафчиковые",
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(42)]
    public void Random_set_is_distinct_in_range_longest_first_and_becomes_findingwords(int seed)
    {
        var s = WordStore.Start(WordStore.Dict(Mixed), seed: seed);

        // Seventeen of the words have 3 to 10 letters, so six can be drawn without running short
        // and the seed has a real choice to make.
        var set = s.Store.getAnyWords(3, 10, 6);

        Assert.Equal(6, set.Count);
        Assert.Equal(set.Count, set.Distinct().Count());
        Assert.All(set, w => Assert.InRange(w.Length, 3, 10));
        Assert.All(set, w => Assert.True(s.Store.CheckWordInMain(w)));
        // Only lengths are compared, so words of equal length may come in either order.
        Assert.Equal(set.Select(w => w.Length).OrderDescending(), set.Select(w => w.Length));
        Assert.Same(set, s.Store.findingwords);
        Assert.All(set, w => Assert.True(s.Store.checkfindingwords(w)));
        // This word is in the dictionary but has two letters, below the minimum of 3, so no seed
        // can draw it.
        Assert.False(s.Store.checkfindingwords("ЁЖ"));
    }

    /// <summary>
    /// Each count equals the number of words that fit, and no two share a length, so the expected
    /// order holds whatever the random draw. The 3 to 3 and 5 to 5 rows show that both limits are
    /// inclusive.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 1, new[] { "КОТ" })]
    [InlineData(5, 5, 1, new[] { "ЗЕБРА" })]
    [InlineData(3, 5, 3, new[] { "ЗЕБРА", "ЛИСА", "КОТ" })]
    public void Both_length_ends_can_be_drawn(int lenmin, int lenmax, int count, string[] expected)
    {
        var s = WordStore.Start(WordStore.Dict("ёж", "кот", "лиса", "зебра", "собака"));

        Assert.Equal(expected, s.Store.getAnyWords(lenmin, lenmax, count));
    }

    /// <summary>
    /// With limits 3 to 10 the two-letter word drops out, leaving two of the five requested. The
    /// other rows match nothing: the longest word has 4 letters, and a minimum of 5 above a maximum
    /// of 3 spans no length.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 5, new[] { "ЛИСА", "КОТ" }, "only 2")]
    [InlineData(7, 9, 3, new string[0], "no dictionary word")]
    [InlineData(5, 3, 1, new string[0], "no dictionary word")]
    public void Too_few_candidates_give_what_there_is_with_a_log_line(int lenmin, int lenmax, int count, string[] expected, string logged)
    {
        var s = WordStore.Start(WordStore.Dict("ёж", "кот", "лиса"));

        var set = s.Store.getAnyWords(lenmin, lenmax, count);

        Assert.Equal(expected, set);
        Assert.Same(set, s.Store.findingwords);
        Assert.Contains(s.Log.Lines, l => l.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void Lookups_are_exact_and_definitions_lose_yo_only_when_shown()
    {
        var s = WordStore.Start(WordStore.Dict(("ёж", "Ёжик колюч, ёлка зелена"), ("кот", "Зверь")));

        Assert.True(s.Store.CheckWordInMain("ЁЖ"));
        Assert.True(s.Store.CheckWordInMain("КОТ"));
        Assert.False(s.Store.CheckWordInMain("кот"));
        Assert.False(s.Store.CheckWordInMain("ЕЖ"));
        Assert.False(s.Store.CheckWordInMain("КО"));
        Assert.Equal("Ежик колюч, елка зелена", s.Store.getDictWord("ЁЖ"));
        // The stored definition keeps its ё; the replacement affects just the text getDictWord
        // returns.
        Assert.Equal("Ёжик колюч, ёлка зелена", s.Store.dataListReal["ЁЖ"]);
        // A wrong-case key counts as a miss, and a miss yields an empty string instead of an
        // exception.
        Assert.Equal("", s.Store.getDictWord("ёж"));
        Assert.Equal("", s.Store.getDictWord("ЛЕС"));
    }

    [Fact]
    public void Theme_words_are_the_group_itself()
    {
        var s = WordStore.Start(WordStore.Dict("кот"), WordStore.Themes(("А", [["кот", "дом"], ["лес"]]), ("Б", [["сад"]])));

        var group = s.Store.getThemeWords(0, 1);
        Assert.Same(group, s.Store.getThemeWords(0, 1));
        Assert.Same(s.Store._themes[0].GetGroupByIndex(1), group);
        // Callers receive the store's own list, so this addition shows up in the next call.
        group.Add("ЛУГ");
        Assert.Equal(["ЛЕС", "ЛУГ"], s.Store.getThemeWords(0, 1));
        Assert.Equal(2, s.Store.getCountListOfTheme(0));
        Assert.Equal(1, s.Store.getCountListOfTheme(1));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 0)]
    [InlineData(-1, 0)]
    public void Indices_outside_the_themes_fail(int theme, int group)
    {
        var s = WordStore.Start(WordStore.Dict("кот"), WordStore.Themes(("А", [["кот"], ["дом"]]), ("Б", [["сад"]])));

        Assert.Throws<ArgumentOutOfRangeException>(() => s.Store.getThemeWords(theme, group));
        // Rows with group 0 are those with a bad theme index; in the remaining row theme 0 exists
        // and only group 2 is past its end.
        if (group == 0) Assert.Throws<ArgumentOutOfRangeException>(() => s.Store.getCountListOfTheme(theme));
    }

    [Fact]
    public void Theme_record_operations()
    {
        var theme = new Theme { NameTheme = "Т" };
        // The empty group counts as a group but adds no words: 2 + 0 + 1 gives 3.
        List<List<string>> groups = [["А", "Б"], [], ["В"]];
        theme.SetListGroups(groups);

        Assert.Same(groups, theme.GetGroups());
        Assert.Equal(3, theme.GetCountGroups());
        Assert.Equal(3, theme.GetCountAllWordsThemes());
        Assert.Same(groups[2], theme.GetGroupByIndex(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => theme.GetGroupByIndex(3));
    }

    [Fact]
    public void Checkcomposite_is_true_only_for_a_new_word()
    {
        var s = WordStore.Start(WordStore.Dict("кот"));

        Assert.True(s.Store.checkcomposite([], "КОТ"));
        Assert.True(s.Store.checkcomposite(["ДОМ", "ЛЕС"], "КОТ"));
        Assert.False(s.Store.checkcomposite(["ДОМ", "КОТ"], "КОТ"));
        // The comparison is case-sensitive, so the lower-case entry does not make the word a
        // repeat.
        Assert.True(s.Store.checkcomposite(["кот"], "КОТ"));
    }
}
