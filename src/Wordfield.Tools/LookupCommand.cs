using System.Numerics;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Words;

namespace Wordfield.Tools;

/// <summary>
/// How the game judges a word the player drags: the shipped dictionary is loaded by the game's word store and
/// the word goes through the game's own judging of a finished selection, so the answer is the game's.
/// </summary>
internal static class LookupCommand
{
    public static int Run(Options options, TextWriter stdout, TextWriter stderr)
    {
        int lang = options.RequireLang();
        string word = options.Require("--word");
        string dir = options.Get("--resources") ?? Path.Combine(ToolFiles.RepoRoot(), "src", "Wordfield", "resources");
        string path = Path.Combine(dir, $"words{lang}.xml");
        var resources = new MemoryResources();
        resources.Texts["words" + lang] = ToolFiles.ReadText(path);
        resources.Texts["themes" + lang] = "<items/>";

        var log = new CapturingLog();
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.Lang, lang);
        var host = new GameHost(new HostServices { Resources = resources, Settings = settings, Log = log, Random = new SeededRandom(1) },
            new Vector2(1080, 1920));
        var storeObject = host.Create("WordController");
        var store = storeObject.AddComponent<WordController>();
        var game = host.Create("GameController").AddComponent<GameController>();
        game.wordController = storeObject;
        host.StartScene();
        foreach (var line in log.Errors) stderr.WriteLine($"note: {line}");

        // the field delivers upper-case letters; "ё" is no letter of the field
        string dragged = word.ToUpperInvariant().Replace('Ё', 'Е');
        game.gUIFieldControllOutTurn(dragged);
        var o = stdout;
        if (game.bymainwords.Count == 0)
        {
            o.WriteLine(store.CheckExtraWord(dragged)
                ? $"{dragged}: a word of the dictionary, but shorter than 3 letters: no extra word"
                : $"{dragged}: not a word");
            return Cli.Findings;
        }
        string counted = game.bymainwords[0];
        string backwards = counted == dragged ? "" : $" (read backwards: {counted})";
        string singular = store.getSingular(counted);
        o.WriteLine(singular == ""
            ? $"{dragged}: headword{backwards}; counts as an extra word"
            : $"{dragged}: plural of {singular}{backwards}; counts as an extra word, never a task word");
        o.WriteLine("definition shown:");
        o.WriteLine(store.getDictWord(counted));
        return Cli.Ok;
    }
}
