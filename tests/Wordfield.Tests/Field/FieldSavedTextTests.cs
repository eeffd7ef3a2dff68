/*
 * Checks the text a field writes for saving: its letters and placed words in one form, its drawn
 * lines in another. Each test fills a FieldFixture grid and compares the strings the field gives
 * back with exact expected text.
 */
using System.Globalization;
using Wordfield.Words;

namespace Wordfield.Tests.Field;

public class FieldSavedTextTests
{
    [Fact]
    public void Cells_and_placed_words_read_back_as_written()
    {
        var f = new FieldFixture();
        using var _ = f.Host;
        f.Grid(4, "CATSOXENWYADQRTP");
        // Each word is written as begi=begj=endi=endj=word, with a colon between entries, so CATS
        // from (0, 0) to (3, 0) becomes 0=0=3=0=CATS.
        f.Field.setDataWord([new DataWord { begi = 0, begj = 0, endi = 3, endj = 0, word = "CATS" }, new DataWord { begi = 0, begj = 0, endi = 0, endj = 2, word = "COW" }]);
        Assert.Equal("CATSOXENWYADQRTP", f.Field.getfieldstring());
        Assert.Equal("0=0=3=0=CATS:0=0=0=2=COW", f.Field.getStringDataWord());

        f.Field.setField(4, 4);
        f.Field.settextcells("CATSOXENWYADQRTPXYZ");   // longer than the field: the rest is ignored
        Assert.Equal("CATSOXENWYADQRTP", f.Field.getfieldstring());
    }

    [Theory]
    [InlineData("en-US", "173.3333x173.3333:866.6666x173.3333:0.3;173.3333x173.3333:173.3333x866.6666:0.3333333")]
    [InlineData("ru-RU", "173,3333x173,3333:866,6666x173,3333:0,3;173,3333x173,3333:173,3333x866,6666:0,3333333")]
    public void Lines_are_written_in_the_devices_number_format_with_at_most_seven_digits(string culture, string expected)
    {
        var f = new FieldFixture(numberFormat: new CultureInfo(culture));
        using var _ = f.Host;
        f.Grid(3, "CATOXEWYA");     // cells of 1040 / 3 units: centres are not whole numbers
        Assert.Equal("", f.Field.getStringLines());
        // An entry is start:end:hue with x between coordinates and ; between lines. No separator
        // is a comma, which the Russian format uses as its decimal sign.
        f.Field.MakeLinePosition(f.Centre(0, 0), f.Centre(2, 0), 0.3f);
        f.Field.MakeLinePosition(f.Centre(0, 0), f.Centre(0, 2), 1f / 3);
        Assert.Equal(expected, f.Field.getStringLines());
    }
}
