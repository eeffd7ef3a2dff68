using System.Security;
using Wordfield.Platform;
using Wordfield.Tests.Support;
using Wordfield.Words;

namespace Wordfield.Tests.Words;

/// <summary>A started word store over resources built in memory.</summary>
internal sealed class WordStore
{
    public readonly MemoryResources Resources = new();
    public readonly MemorySettingsStore Settings = new();
    public readonly CapturingLog Log = new();
    /// <summary>
    /// Null until Start assigns it, so obtain instances through Start rather than the constructor.
    /// </summary>
    public GameHost Host = null!;
    public WordController Store = null!;

    /// <summary>The informational lines, without the fault lines.</summary>
    public IEnumerable<string> InfoLines => Log.Lines.Where(l => !Log.Errors.Contains(l));

    public static WordStore Start(string? words0 = null, string? themes0 = null, string? words1 = null, string? themes1 = null,
        int lang = 0, int seed = 1)
    {
        var s = new WordStore();
        // A null argument leaves the resource unregistered, whereas an empty string would register
        // an empty text.
        if (words0 is not null) s.Resources.Texts["words0"] = words0;
        if (themes0 is not null) s.Resources.Texts["themes0"] = themes0;
        if (words1 is not null) s.Resources.Texts["words1"] = words1;
        if (themes1 is not null) s.Resources.Texts["themes1"] = themes1;
        s.Settings.SetInt("lang", lang);
        s.Host = TestHost.Create(seed, settings: s.Settings, resources: s.Resources, log: s.Log);
        s.Store = s.Host.Create("WordController").AddComponent<WordController>();
        // Comes last, once the resources, settings and component are in place, so whatever the
        // controller does at scene start can find them.
        s.Host.StartScene();
        return s;
    }

    /// <summary>A dictionary resource: one "array" of word and definition per pair.</summary>
    public static string Dict(params (string Word, string Definition)[] entries) =>
        "<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<dictionary>\n"
        + string.Concat(entries.Select(e => $"  <array><string>{SecurityElement.Escape(e.Word)}</string><string>{SecurityElement.Escape(e.Definition)}</string></array>\n"))
        + "</dictionary>\n";

    /// <summary>A dictionary whose definitions are "def " + the word, with a plural table of form and singular pairs.</summary>
    public static string Dict(string[] words, params (string Form, string Singular)[] plurals) =>
        Dict(words).Replace("</dictionary>\n", string.Concat(plurals.Select(p =>
            $"  <plural><string>{SecurityElement.Escape(p.Form)}</string><string>{SecurityElement.Escape(p.Singular)}</string></plural>\n")) + "</dictionary>\n");

    /// <summary>A dictionary whose definitions are "def " + the word.</summary>
    public static string Dict(params string[] words) => Dict(words.Select(w => (w, "def " + w)).ToArray());

    /// <summary>A themes resource: each theme is a title and its groups.</summary>
    public static string Themes(params (string Name, string[][] Groups)[] themes) =>
        "<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<items>\n"
        + string.Concat(themes.Select(t => $"  <theme Name=\"{SecurityElement.Escape(t.Name)}\">\n"
            + string.Concat(t.Groups.Select(g => "    <array>" + string.Concat(g.Select(w => $"<string>{SecurityElement.Escape(w)}</string>")) + "</array>\n"))
            + "  </theme>\n"))
        + "</items>\n";
}
