using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>Where a placed word begins, for the tip's long star and the hints.</summary>
public sealed partial class GUIFieldControll
{
    /// <summary>The cell of the first letter of the first placed word with that text, or none.</summary>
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
