/*
 * Checks how a finished selection is judged when the word is a plural from the word data. The
 * tests build small dictionaries in memory, each with a table of plural and singular pairs, and
 * start a theme game on them or ask the word store directly. A selection goes in through
 * gUIFieldControllOutTurn or a drag on the field; the outcome is read from bymainwords, which
 * takes the counted word, and from getDictWord, which gives the text shown for it.
 */
using Wordfield.Platform;
using Wordfield.Tests.Words;
using Wordfield.Words;

namespace Wordfield.Tests.Game;

/// <summary>Plurals of dictionary nouns count as extra words, with their singular's definition.</summary>
public class PluralJudgingTests
{
    /// <summary>
    /// GLASSES is a headword here and also the plural of GLASS in the table below, so the two
    /// sources compete for one word.
    /// </summary>
    private static readonly string[] EnglishWords = [.. GameFixture.EnglishWords, "CHILD", "WOLF", "BOX", "CITY", "GLASS", "GLASSES"];

    // the table as build-plurals writes it, plus one form that is a headword of its own (the builder leaves
    // such a form out, and the word store keeps the headword whatever the table says)
    private static readonly (string, string)[] EnglishPlurals =
    [
        ("DOGS", "DOG"), ("MICE", "MOUSE"), ("CHILDREN", "CHILD"), ("WOLVES", "WOLF"), ("BOXES", "BOX"),
        ("CITIES", "CITY"), ("GLASSES", "GLASS"), ("CATS", "CAT"),
    ];

    /// <summary>
    /// Both languages get words and themes, but just the English dictionary carries plural pairs,
    /// so a plural counted in these games comes from that table.
    /// </summary>
    private static GameFixture English()
    {
        var resources = new MemoryResources();
        resources.Texts["words0"] = WordStore.Dict(GameFixture.RussianWords);
        resources.Texts["themes0"] = WordStore.Themes(GameFixture.RussianThemes);
        resources.Texts["words1"] = WordStore.Dict(EnglishWords, EnglishPlurals);
        resources.Texts["themes1"] = WordStore.Themes(GameFixture.EnglishThemes);
        return new GameFixture(fieldHintDone: true, resources: resources);
    }

    [Theory]
    [InlineData("DOGS", "DOGS", "plural of DOG\ndef DOG")]
    [InlineData("MICE", "MICE", "plural of MOUSE\ndef MOUSE")]               // irregular
    [InlineData("CHILDREN", "CHILDREN", "plural of CHILD\ndef CHILD")]
    [InlineData("WOLVES", "WOLVES", "plural of WOLF\ndef WOLF")]
    [InlineData("BOXES", "BOXES", "plural of BOX\ndef BOX")]
    [InlineData("CITIES", "CITIES", "plural of CITY\ndef CITY")]
    [InlineData("SGOD", "DOGS", "plural of DOG\ndef DOG")]                   // dragged backwards
    [InlineData("GLASSES", "GLASSES", "def GLASSES")]                         // a headword keeps its own entry
    [InlineData("DOG", "DOG", "def DOG")]
    [InlineData("DOGES", "", "")]
    [InlineData("dogs", "", "")]                                              // the field delivers capitals
    public void A_finished_selection_counts_a_plural_as_an_extra_word_with_its_singulars_definition(string dragged, string counted, string shown)
    {
        using var g = English();
        g.Game.ThemeNewGame("2");

        // Hands the letters over in drag order without going through the field. SGOD must
        // therefore be recognised from its reverse and be listed as DOGS, the form that the
        // definition is then looked up by.
        g.Game.gUIFieldControllOutTurn(dragged);

        Assert.Equal(counted == "" ? [] : [counted], g.Game.bymainwords);
        Assert.Equal(shown, g.Words.getDictWord(counted));
        // Rows without the plural heading must have no singular either. GLASSES is the telling
        // one: the table pairs it with GLASS, yet its own entry wins and getSingular has to come
        // back empty.
        if (!shown.StartsWith("plural of", StringComparison.Ordinal)) Assert.Equal("", g.Words.getSingular(counted));
    }

    [Fact]
    public void A_plural_dragged_on_the_field_is_an_extra_word_once_and_its_panel_shows_the_heading()
    {
        using var g = English();
        g.Game.ThemeNewGame("2");

        // The same word is dragged twice on purpose: the list compared below must hold one DOGS,
        // not two.
        g.SelectFree("DOGS");
        g.SelectFree("DOGS");

        Assert.Equal(["DOGS"], g.Game.bymainwords);
        g.Game.ActionButOpenMoreWord();
        // The word is passed straight to the panel's component, so this checks the text the panel
        // builds, not the tap that would choose the word.
        g.Gui.panel_dict!.GetComponent<Wordfield.Screens.dict>()!.ShowDict("DOGS");
        Assert.Equal("plural of DOG\ndef DOG", g.Gui.panel_dict.GetComponent<Wordfield.Screens.dict>()!.defifnit!.Text);
    }

    [Fact]
    public void A_plural_is_never_drawn_as_a_task_word()
    {
        // All four headwords have three letters and all four plurals have four, so length alone
        // tells a drawn plural from a drawn headword.
        var s = WordStore.Start(words1: WordStore.Dict(["CAT", "DOG", "OWL", "COW"], ("CATS", "CAT"), ("DOGS", "DOG"), ("OWLS", "OWL"), ("COWS", "COW")), lang: 1);

        // The draw is repeated because one call could miss a plural by chance; a single
        // four-letter word in any of the 20 results fails the test.
        for (int i = 0; i < 20; i++)
            Assert.All(s.Store.getAnyWords(3, 4, 4), w => Assert.Equal(3, w.Length));
        // A plural has to stay out of the list and the check for main words while the extra-word
        // check accepts it. Adding plurals to the headwords would make dragging them work but
        // break this split.
        Assert.DoesNotContain("CATS", s.Store.sortLenghtOnlyWordReal);
        Assert.False(s.Store.CheckWordInMain("CATS"));
        Assert.True(s.Store.CheckExtraWord("CATS"));
    }

    [Theory]
    [InlineData("КОТЫ", "КОТЫ", "мн. ч. от КОТ\ndef КОТ")]
    [InlineData("ЛЮДИ", "ЛЮДИ", "мн. ч. от ЧЕЛОВЕК\ndef ЧЕЛОВЕК")]
    [InlineData("ДЕТИ", "ДЕТИ", "def ДЕТИ")]                                  // a headword and the plural of РЕБЕНОК
    [InlineData("ЫТОК", "КОТЫ", "мн. ч. от КОТ\ndef КОТ")]
    public void Russian_plurals_are_headed_in_russian(string dragged, string counted, string shown)
    {
        var resources = new MemoryResources();
        // ДЕТИ is added as a headword and also paired with РЕБЕНОК, the Russian counterpart of
        // GLASSES: it must show its own definition without a heading.
        resources.Texts["words0"] = WordStore.Dict([.. GameFixture.RussianWords, "ЧЕЛОВЕК", "РЕБЕНОК", "ДЕТИ"],
            ("КОТЫ", "КОТ"), ("ЛЮДИ", "ЧЕЛОВЕК"), ("ДЕТИ", "РЕБЕНОК"));
        resources.Texts["themes0"] = WordStore.Themes(GameFixture.RussianThemes);
        resources.Texts["words1"] = WordStore.Dict(GameFixture.EnglishWords);
        resources.Texts["themes1"] = WordStore.Themes(GameFixture.EnglishThemes);
        using var g = new GameFixture(lang: 0, fieldHintDone: true, resources: resources);
        g.Game.ThemeNewGame("1");

        g.Game.gUIFieldControllOutTurn(dragged);

        Assert.Equal([counted], g.Game.bymainwords);
        Assert.Equal(shown, g.Words.getDictWord(counted));
    }

    [Fact]
    public void A_plural_of_no_headword_is_a_fault_of_the_data_and_does_not_count()
    {
        // ПЕС is missing from the headwords, so the second pair points at nothing. The sound pair
        // beside it shows that one bad entry does not cost the rest of the table.
        var s = WordStore.Start(words0: WordStore.Dict(["КОТ"], ("КОТЫ", "КОТ"), ("ПСЫ", "ПЕС")));

        Assert.False(s.Store.CheckExtraWord("ПСЫ"));
        Assert.True(s.Store.CheckExtraWord("КОТЫ"));
        // Both texts must stand in the same log line, so the error names the plural at fault
        // together with the reason.
        Assert.Contains(s.Log.Errors, l => l.Contains("\"ПСЫ\"", StringComparison.Ordinal) && l.Contains("no dictionary word", StringComparison.Ordinal));
    }
}
