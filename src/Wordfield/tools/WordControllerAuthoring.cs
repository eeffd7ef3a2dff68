using System.Xml.Linq;
using Wordfield.Platform;
using Wordfield.Authoring;

namespace Wordfield.Words;

/// <summary>
/// Authoring operations: the authors run them while preparing the theme resources; no game calls them.
/// Input is a plain list of themes, separated by one empty line; a theme's first line is its title and
/// every further line one word. Nothing else is interpreted.
/// </summary>
public partial class WordController
{
    /// <summary>The language whose plain theme list <see cref="ReadString()"/> converts.</summary>
    public const int ReadStringLang = 1;
    /// <summary>The language whose plain theme list <see cref="Eraseexcessletters()"/> checks.</summary>
    public const int EraseexcesslettersLang = 0;

    /// <summary>Where <see cref="Eraseexcessletters()"/> writes when no log is given.</summary>
    public static ILog AuthoringLog { get; set; } = new ConsoleFileLog(null);

    /// <summary>Converts the text resource "test1" into "themes1.xml" in the game's resources folder.</summary>
    public static void ReadString() => ReadString(ReadStringLang);

    /// <summary>Converts the text resource "test" + L into "themes" + L + ".xml" in the game's resources folder.</summary>
    public static void ReadString(int lang)
    {
        string folder = AuthoringFiles.ResourcesFolder();
        ReadString(new FolderResources(folder), "test" + lang, Path.Combine(folder, "themes" + lang + ".xml"));
    }

    /// <summary>Converts a text resource into a themes file; returns the number of themes written.</summary>
    public static int ReadString(IResources resources, string inputName, string outputPath)
    {
        string text = resources.LoadText(inputName)
                      ?? throw new FileNotFoundException($"there is no text resource \"{inputName}\"", inputName);
        return WriteThemes(text, outputPath);
    }

    /// <summary>Converts a plain theme list file into a themes file; returns the number of themes written.</summary>
    public static int ReadString(string inputPath, string outputPath) =>
        WriteThemes(File.ReadAllText(inputPath), outputPath);

    private static int WriteThemes(string text, string outputPath)
    {
        var document = MakeThemesXml(text);
        AuthoringFiles.WriteAtomically(outputPath, AuthoringFiles.XmlBytes(document));
        return document.Elements("theme").Count();
    }

    /// <summary>The themes document of a plain theme list: titles upper-cased, words as written.</summary>
    public static XElement MakeThemesXml(string text)
    {
        var items = new XElement("items");
        foreach (var lines in SplitThemeBlocks(text))
        {
            var theme = new XElement("theme", new XAttribute("Name", lines[0].ToUpperInvariant()));
            foreach (var group in MakeListGroupsWord(lines))
                theme.Add(new XElement("array", group.Select(w => new XElement("string", w))));
            items.Add(theme);
        }
        return items;
    }

    /// <summary>The blocks of a plain theme list, each as its lines; empty pieces are kept.</summary>
    public static List<string[]> SplitThemeBlocks(string text) =>
        text.Split("\n\n").Select(block => block.Split('\n')).ToList();

    /// <summary>
    /// The groups of one theme block (title first): its words shortest first, in groups of 3, 4, … 9
    /// words, then 3 again; the last group holds what is left. A block without words gives one empty group.
    /// </summary>
    public static List<List<string>> MakeListGroupsWord(string[] listwords)
    {
        // a stable sort, so equal lengths keep the authors' order
        var words = listwords.Skip(1).OrderBy(w => w.Length).ToList();
        var groups = new List<List<string>> { new() };
        int size = 3;
        foreach (var word in words)
        {
            if (groups[^1].Count == size)
            {
                groups.Add([]);
                size = size == 9 ? 3 : size + 1;
            }
            groups[^1].Add(word);
        }
        return groups;
    }

    /// <summary>Logs every word written twice in one theme of the text resource "test0", then "ok".</summary>
    public static void Eraseexcessletters() => Eraseexcessletters(EraseexcesslettersLang);

    /// <summary>Logs every word written twice in one theme of the text resource "test" + L, then "ok".</summary>
    public static void Eraseexcessletters(int lang) =>
        Eraseexcessletters(new FolderResources(AuthoringFiles.ResourcesFolder()), "test" + lang, AuthoringLog);

    public static void Eraseexcessletters(IResources resources, string inputName, ILog log)
    {
        string text = resources.LoadText(inputName)
                      ?? throw new FileNotFoundException($"there is no text resource \"{inputName}\"", inputName);
        foreach (var line in DuplicateReport(text)) log.Info(line);
    }

    public static void Eraseexcessletters(string inputPath, ILog log)
    {
        foreach (var line in DuplicateReport(File.ReadAllText(inputPath))) log.Info(line);
    }

    /// <summary>
    /// One line per pair of equal words (ignoring case) within a theme, naming the earlier of the two,
    /// then "ok". A word written three times gives three lines.
    /// </summary>
    public static List<string> DuplicateReport(string text)
    {
        var report = new List<string>();
        foreach (var lines in SplitThemeBlocks(text))
        {
            var upper = lines.Select(l => l.ToUpperInvariant()).ToArray();
            for (int j = 1; j < lines.Length; j++)
                for (int k = j + 1; k < lines.Length; k++)
                    if (upper[j] == upper[k]) report.Add("совпадение " + lines[0] + " - " + lines[j]);
        }
        report.Add("ok");
        return report;
    }
}
