/*
 * Starts a new field in three ways, by day, by theme and by next group, and checks that each start
 * asks for exactly one collection, at a moment when the field already holds its whole word list.
 */
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Game;

public class GarbageCollectionTests
{
    public static TheoryData<string> Starts => ["day", "theme", "next group"];

    [Theory]
    [MemberData(nameof(Starts))]
    public void Each_new_field_asks_for_one_young_collection_once_it_is_built(string start)
    {
        using var g = new GameFixture(fieldHintDone: true);
        if (start == "next group") g.Game.ThemeNewGame("0");
        // Taken after the setup game, whose own request would otherwise bring the difference to 2.
        int before = g.Garbage.Collections;
        var placedAtCollection = new List<int>();
        g.Garbage.Asked = () => placedAtCollection.Add(g.Field._dataword.Count);

        if (start == "day") g.Game.NewGameDay();
        else if (start == "theme") g.Game.ThemeNewGame("0");
        else g.Game.NextThemeNewGame();

        // after the building: its garbage goes too, and nothing of the new field is lost
        Assert.Equal(1, g.Garbage.Collections - before);
        Assert.Equal([g.Game.wordslist.Count], placedAtCollection);
        Assert.True(g.Game.wordslist.Count > 0);
    }
}
