using System.Globalization;
using System.Text;
using Wordfield.Game;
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

    /// <summary>The drawn lines in drawing order, as the saved text writes them.</summary>
    public string getStringLines()
    {
        var lines = line_list.Select(l => l.GetComponent<pref_liner>()).OfType<pref_liner>()
            .Select(l => new SavedLine(l.startpos.X, l.startpos.Y, l.endpos.X, l.endpos.Y, l.colorH));
        return SavedGameText.FormatLines(lines, NumberCulture);
    }

    /// <summary>The placed words in list order, as the saved text writes them.</summary>
    public string getStringDataWord() => SavedGameText.FormatWords(_dataword);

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
