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
        var text = new StringBuilder();
        foreach (var line in line_list)
        {
            if (line.GetComponent<pref_liner>() is not { } liner) continue;
            if (text.Length > 0) text.Append(';');
            text.Append(Float(liner.startpos.X)).Append('x').Append(Float(liner.startpos.Y)).Append(':')
                .Append(Float(liner.endpos.X)).Append('x').Append(Float(liner.endpos.Y)).Append(':')
                .Append(Float(liner.colorH));
        }
        return text.ToString();

        string Float(float f) => f.ToString("G7", culture);
    }

    /// <summary>The placed words in list order: "begi=begj=endi=endj=WORD", joined by ":".</summary>
    public string getStringDataWord()
    {
        var text = new StringBuilder();
        foreach (var w in _dataword)
        {
            if (text.Length > 0) text.Append(':');
            text.Append(w.begi.ToString(CultureInfo.InvariantCulture)).Append('=')
                .Append(w.begj.ToString(CultureInfo.InvariantCulture)).Append('=')
                .Append(w.endi.ToString(CultureInfo.InvariantCulture)).Append('=')
                .Append(w.endj.ToString(CultureInfo.InvariantCulture)).Append('=')
                .Append(w.word);
        }
        return text.ToString();
    }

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
