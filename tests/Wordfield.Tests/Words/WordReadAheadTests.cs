/*
 * Compares two ways of loading the word store: reading its resources at scene start, and taking a
 * WordReadAhead begun beforehand. Load runs either way in a fresh host and returns the store's
 * contents as one string together with the log lines, so that the tests can compare whole results.
 */
using Wordfield.Platform;
using Wordfield.Tests.Support;
using Wordfield.Words;

namespace Wordfield.Tests.Words;

/// <summary>
/// Words and themes parsed ahead on a worker load exactly as if the store had read them itself: the same
/// entries, themes and log lines, faults included; a read of other resources is never taken.
/// </summary>
public class WordReadAheadTests
{
    /// <summary>
    /// The second array leaves its string element open, so the XML breaks only after one complete
    /// entry has gone by.
    /// </summary>
    private const string BadXml = "<dictionary>\n<array><string>кот</string><string>x</string></array>\n<array><string>дом</array>\n</dictionary>";

    /// <summary>
    /// The first value only labels a failure; a null text leaves that resource out altogether.
    /// </summary>
    public static TheoryData<string, string?, string?> Cases => new()
    {
        { "well formed", WordStore.Dict("кот", "кот", "лиса", "медведь"), WordStore.Themes(("Звери", [["кот", "лиса"], ["медведь"]])) },
        { "broken dictionary", BadXml, WordStore.Themes(("А", [["кот"]])) },
        { "missing themes", WordStore.Dict("дом"), null },
        { "refused DTD", "<?xml version=\"1.0\"?>\n<!DOCTYPE d [<!ENTITY e \"x\">]>\n<d/>", WordStore.Themes(("А", [["кот"]])) },
    };

    private static (string Store, string[] Lines) Load(string? words, string? themes, bool ahead, bool otherResources = false)
    {
        var resources = new MemoryResources();
        if (words is not null) resources.Texts["words0"] = words;
        if (themes is not null) resources.Texts["themes0"] = themes;
        var log = new CapturingLog();
        using var host = TestHost.Create(1, resources: resources, log: log);
        var store = host.Create("WordController").AddComponent<WordController>();
        if (ahead)
        {
            // The foreign dictionary holds a different word, so taking it by mistake would show in
            // the store's contents.
            var other = new MemoryResources();
            other.Texts["words0"] = WordStore.Dict("чужое");
            // The read is handed over through a static member, and must be in place before
            // StartScene.
            WordController.ReadAhead = WordReadAhead.Start(otherResources ? other : resources, 0);
        }
        host.StartScene();
        // Flattening keeps the order of entries, words, themes and groups, so a difference in
        // order fails the comparison too.
        string shown = string.Join(" ", store.dataListReal.Select(p => p.Key + "=" + p.Value))
            + " | " + string.Join(" ", store.sortLenghtOnlyWordReal)
            + " | " + string.Join(" ", store._themes.Select(t => t.NameTheme + ":" + string.Join("/", t.Groups.Select(g => string.Join(",", g)))));
        return (shown, [.. log.Lines]);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_read_ahead_loads_and_logs_as_reading_at_start_does(string what, string? words, string? themes)
    {
        var read = Load(words, themes, ahead: false);
        var ahead = Load(words, themes, ahead: true);
        Assert.True(read.Store == ahead.Store, what);
        // Log lines are compared in sequence, which covers the faults reported for the broken
        // cases.
        Assert.Equal(read.Lines, ahead.Lines);
    }

    [Fact]
    public void A_read_of_other_resources_is_not_taken()
    {
        var (store, _) = Load(WordStore.Dict("кот"), WordStore.Themes(("А", [["кот"]])), ahead: true, otherResources: true);
        // The key is the word in capitals, and the bar straight after its definition proves that
        // it is the only entry.
        Assert.StartsWith("КОТ=def кот |", store);
    }
}
