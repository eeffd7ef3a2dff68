using System.Diagnostics;
using System.Text.Json;

namespace Wordfield.Tests.EndToEnd;

/// <summary>Runs the real desktop app (under Xvfb when there is no display) and collects what it leaves behind.</summary>
public sealed class DesktopRun : IDisposable
{
    public string Dir { get; } = Directory.CreateTempSubdirectory("wordfield-e2e-").FullName;
    public int ExitCode { get; private set; }
    public string StdErr { get; private set; } = "";
    public string StdOut { get; private set; } = "";
    public string DataDir => Path.Combine(Dir, "data");
    public string Screenshot => Path.Combine(Dir, "shot.png");
    public string StatePath => Path.Combine(Dir, "state.json");

    /// <summary>Environment variables set for the app's process.</summary>
    public Dictionary<string, string> Env { get; } = [];

    public static string AppDll => Path.Combine(AppContext.BaseDirectory, "Wordfield.Desktop.dll");

    /// <summary>Runs with the given extra arguments; a script text, if any, is written to a file and passed.</summary>
    public DesktopRun Start(string? script, int frames, params string[] extra)
    {
        var args = new List<string> { AppDll, "--data-dir", DataDir, "--fixed-dt", "--seed", "7",
            "--frames", frames.ToString(), "--screenshot", Screenshot, "--dump-state", StatePath };
        if (script is not null)
        {
            string file = Path.Combine(Dir, "script.txt");
            File.WriteAllText(file, script);
            args.AddRange(["--script", file]);
        }
        args.AddRange(extra);
        return Exec(args, needsDisplay: true);
    }

    /// <summary>Runs the app with exactly these arguments (for option errors: no window is opened).</summary>
    public DesktopRun Exec(IEnumerable<string> args, bool needsDisplay) => Exec("dotnet", args, needsDisplay);

    /// <summary>Runs a bash script on the app's display (to drive the window from outside, as a player's tools do).</summary>
    public DesktopRun Shell(string script)
    {
        string file = Path.Combine(Dir, "run.sh");
        File.WriteAllText(file, script);
        return Exec("bash", [file], needsDisplay: true);
    }

    private DesktopRun Exec(string program, IEnumerable<string> args, bool needsDisplay)
    {
        ProcessStartInfo psi;
        bool haveDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (needsDisplay && !haveDisplay)
        {
            psi = new ProcessStartInfo("xvfb-run");
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", program }) psi.ArgumentList.Add(a);
        }
        else psi = new ProcessStartInfo(program);
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (name, value) in Env) psi.Environment[name] = value;
        psi.RedirectStandardError = true;
        psi.RedirectStandardOutput = true;
        psi.UseShellExecute = false;
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start the app");
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException("the app did not finish in 120 s"); }
        StdErr = err.Result; StdOut = output.Result;
        ExitCode = p.ExitCode;
        return this;
    }

    public string Log => File.Exists(Path.Combine(DataDir, "wordfield.log")) ? File.ReadAllText(Path.Combine(DataDir, "wordfield.log")) : "";

    /// <summary>Points ALSA at its null output, so the real audio path runs without a sound card.</summary>
    public DesktopRun WithNullAudio()
    {
        string conf = Path.Combine(Dir, "asound.conf");
        File.WriteAllText(conf, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        Env["ALSA_CONFIG_PATH"] = conf;
        return this;
    }

    /// <summary>Puts a settings file in the data folder before the run (e.g. to skip the first-start panel).</summary>
    public void WriteSettings(string json)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "settings.json"), json);
    }

    /// <summary>The letters of the field's cells by cell id (row × columns + column), from a dumped field panel.</summary>
    public static List<string> Cells(JsonElement panelField)
    {
        var cells = new SortedDictionary<int, string>();
        if (panelField.TryGetProperty("children", out var children))
            foreach (var c in children.EnumerateArray())
            {
                string name = c.GetProperty("name").GetString()!;
                if (!name.StartsWith("cell_", StringComparison.Ordinal) || !c.GetProperty("activeSelf").GetBoolean()) continue;
                cells[int.Parse(name[5..], System.Globalization.CultureInfo.InvariantCulture)] = FirstText(c) ?? "";
            }
        return [.. cells.Values];
    }

    /// <summary>The task words shown in the word list, in list order.</summary>
    public static List<string> TaskWords(JsonElement root)
    {
        var words = new List<string>();
        if (FindObject(root, "panel_words") is { } panel && panel.TryGetProperty("children", out var children))
            foreach (var c in children.EnumerateArray())
                if (c.GetProperty("name").GetString()!.StartsWith("word_", StringComparison.Ordinal) && FirstText(c) is { Length: > 0 } t) words.Add(t);
        return words;
    }

    /// <summary>The first label text in an object or its descendants.</summary>
    public static string? FirstText(JsonElement node)
    {
        if (node.TryGetProperty("text", out var t) && t.GetString() is { Length: > 0 } s) return s;
        if (node.TryGetProperty("children", out var children))
            foreach (var c in children.EnumerateArray())
                if (FirstText(c) is { } found) return found;
        return null;
    }

    public JsonElement State() => JsonDocument.Parse(File.ReadAllText(StatePath)).RootElement;

    /// <summary>The first object of the dumped tree with that name (depth first).</summary>
    public static JsonElement? FindObject(JsonElement node, string name)
    {
        if (node.GetProperty("name").GetString() == name) return node;
        if (node.TryGetProperty("children", out var children))
            foreach (var c in children.EnumerateArray())
                if (FindObject(c, name) is { } found) return found;
        return null;
    }

    public void Dispose() { try { Directory.Delete(Dir, true); } catch (IOException) { } }
}
