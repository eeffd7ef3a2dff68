using System.Globalization;
using System.Text;
using Wordfield.Platform;
using Wordfield.Words;

namespace Wordfield.Field;

/// <summary>The field written as the sections of a saved game, and read back.</summary>
public sealed partial class GUIFieldControll
{
    /// <summary>Every cell's letter in cell order ("" for an empty field).</summary>
    public string getfieldstring()
    {
        var text = new StringBuilder(cell_list.Count);
        foreach (var cell in cell_list)
            text.Append(cell.GetComponent<pref_cell>()?.getlabel() ?? "");
        return text.ToString();
    }

    /// <summary>The drawn lines in drawing order: "sx x sy : ex x ey : hue", joined by ";".</summary>
    public string getStringLines()
    {
        var culture = NumberCulture;
        var lines = line_list.Select(l => l.GetComponent<pref_liner>()).OfType<pref_liner>();
        return string.Join(';', lines.Select(l => LineText(l.startpos.X, l.startpos.Y, l.endpos.X, l.endpos.Y, l.colorH, culture)));
    }

    /// <summary>The placed words in list order: "begi=begj=endi=endj=WORD", joined by ":".</summary>
    public string getStringDataWord() => string.Join(':', _dataword.Select(DataWordText));

    /// <summary>One saved line: start, end and hue as <see cref="FloatText"/>.</summary>
    public static string LineText(float startX, float startY, float endX, float endY, float hue, CultureInfo culture) =>
        FloatText(startX, culture) + "x" + FloatText(startY, culture) + ":" + FloatText(endX, culture) + "x" + FloatText(endY, culture) + ":" + FloatText(hue, culture);

    /// <summary>One saved placed word, its numbers in plain decimal.</summary>
    public static string DataWordText(DataWord w) =>
        Int(w.begi) + "=" + Int(w.begj) + "=" + Int(w.endi) + "=" + Int(w.endj) + "=" + w.word;

    /// <summary>A saved float: the general format with at most 7 significant digits, in the given number format.</summary>
    public static string FloatText(float f, CultureInfo culture) => f.ToString("G7", culture);
    private static string Int(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sets the label of cell i to character i of the text, as far as both go.</summary>
    public void settextcells(string text)
    {
        int n = Math.Min(text.Length, cell_list.Count);
        for (int i = 0; i < n; i++)
            cell_list[i].GetComponent<pref_cell>()?.setlabel(text[i].ToString());
    }

    /// <summary>Empties the field's list of placed words, then makes the given list the field's list.</summary>
    public void setDataWord(List<DataWord> dword)
    {
        _dataword.Clear();
        _dataword = dword;
    }

    public List<DataWord> GetDataWord() => _dataword;

    // the device's number format; a field outside a scene (a test of the text alone) uses the current culture
    private CultureInfo NumberCulture => GameObject?.Host?.NumberFormat.Culture ?? CultureInfo.CurrentCulture;
}
