namespace Wordfield.Words;

/// <summary>A theme: its title as written in the resource and its groups of upper-case task words.</summary>
public class Theme
{
    public string NameTheme = "";
    public List<List<string>> Groups = [];

    public void SetListGroups(List<List<string>> groups) => Groups = groups;

    /// <summary>The group itself, not a copy: the game's task list is this list.</summary>
    public List<string> GetGroupByIndex(int index) => Groups[index];

    public List<List<string>> GetGroups() => Groups;

    public int GetCountGroups() => Groups.Count;

    public int GetCountAllWordsThemes()
    {
        int count = 0;
        foreach (var group in Groups) count += group.Count;
        return count;
    }
}
