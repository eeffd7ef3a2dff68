using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Words;

namespace Wordfield.Field;

/// <summary>The field as the saved game writes and reads it: cells, found-word lines and placed words.</summary>
public sealed partial class GUIFieldControll
{
    /// <summary>Every cell's label in cell order; "" for an empty field.</summary>
    public string getfieldstring() => FieldText();

    /// <summary>The lines on the field, oldest first: start, end and hue, in the device's number format.</summary>
    public string getStringLines()
    {
        var culture = Host.NumberFormat.Culture;
        var lines = new List<SavedLine>(line_list.Count);
        foreach (var obj in line_list)
        {
            var l = obj.GetComponent<pref_liner>()!;
            lines.Add(new SavedLine(l.startpos.X, l.startpos.Y, l.endpos.X, l.endpos.Y, l.colorH));
        }
        return SavedGameText.FormatLines(lines, culture);
    }

    public string getStringDataWord() => SavedGameText.FormatWords(_dataword);

    /// <summary>Sets cell i to letter i of the text; letters beyond the last cell are not the grid's.</summary>
    public void settextcells(string text)
    {
        int n = Math.Min(text.Length, cell_list.Count);
        for (int i = 0; i < n; i++) cell_list[i].GetComponent<pref_cell>()!.setlabel(text[i].ToString());
    }

    public void setDataWord(List<DataWord> dword)
    {
        // handing the field its own list back must not empty it
        if (!ReferenceEquals(dword, _dataword)) _dataword.Clear();
        _dataword = dword;
    }

    public List<DataWord> GetDataWord() => _dataword;

    /// <summary>The cell of the first letter of the placed word with that text, or none.</summary>
    public SceneObject? GetHelpField(string word)
    {
        foreach (var d in _dataword)
        {
            if (d.word != word) continue;
            int index = d.begi + d.begj * sizefield[0];
            return index >= 0 && index < cell_list.Count ? cell_list[index] : null;
        }
        return null;
    }
}
