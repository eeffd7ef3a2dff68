using System.Diagnostics;
using System.Globalization;

namespace Wordfield.Tests.EndToEnd;

/// <summary>
/// The desktop app started in the background (under Xvfb when there is no display), for tests that end it
/// from outside: a kill, a signal. The app's own process is found below the launcher, so a signal reaches it
/// and not xvfb-run.
/// </summary>
public sealed class AppInWindow : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _stderr;
    private readonly Task<string> _stdout;

    public string DataDir { get; }
    public string StatePath { get; }
    public int ExitCode => _process.ExitCode;
    public string StdErr => _stderr.Result;
    public string Log => File.Exists(Path.Combine(DataDir, "wordfield.log")) ? File.ReadAllText(Path.Combine(DataDir, "wordfield.log")) : "";

    public AppInWindow(string dataDir, string scriptFile, string statePath, int frames = 1_000_000)
    {
        DataDir = dataDir;
        StatePath = statePath;
        ProcessStartInfo psi;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            psi = new ProcessStartInfo("xvfb-run");
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) psi.ArgumentList.Add(a);
        }
        else psi = new ProcessStartInfo("dotnet");
        foreach (var a in new[] { DesktopRun.AppDll, "--data-dir", dataDir, "--fixed-dt", "--seed", "7", "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--script", scriptFile, "--dump-state", statePath })
            psi.ArgumentList.Add(a);
        psi.RedirectStandardError = true;
        psi.RedirectStandardOutput = true;
        psi.UseShellExecute = false;
        _process = Process.Start(psi) ?? throw new InvalidOperationException("could not start the app");
        _stderr = _process.StandardError.ReadToEndAsync();
        _stdout = _process.StandardOutput.ReadToEndAsync();
    }

    /// <summary>Waits (polling, at most a minute) until the condition holds while the app still runs.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!condition())
        {
            if (_process.HasExited) throw new Xunit.Sdk.XunitException($"the app ended (exit {_process.ExitCode}) before {what}\n{StdErr}");
            if (DateTime.UtcNow > until) throw new Xunit.Sdk.XunitException($"{what} did not happen within a minute while the app ran\n{Log}");
            Thread.Sleep(50);
        }
    }

    /// <summary>kill -9 of the app and everything it started.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    /// <summary>Sends a signal to the app's own process and waits for the launcher to end.</summary>
    public void Signal(string name)
    {
        int pid = AppPid();
        using (var kill = Process.Start("kill", ["-" + name, pid.ToString(CultureInfo.InvariantCulture)])) kill.WaitForExit();
        if (!_process.WaitForExit(60_000)) { Kill(); throw new Xunit.Sdk.XunitException($"the app did not end within a minute of {name}"); }
        _process.WaitForExit();
    }

    /// <summary>The dotnet process running the app: the launcher itself, or its descendant when xvfb-run started it.</summary>
    private int AppPid()
    {
        var parents = new Dictionary<int, int>();
        foreach (var dir in Directory.GetDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out int pid)) continue;
            try
            {
                string stat = File.ReadAllText(Path.Combine(dir, "stat"));
                parents[pid] = int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1], CultureInfo.InvariantCulture);
            }
            catch (IOException) { }
        }
        bool Below(int pid) { for (int p = pid, n = 0; p > 1 && n < 64; p = parents.GetValueOrDefault(p), n++) if (p == _process.Id) return true; return false; }
        foreach (var (pid, _) in parents)
        {
            if (!Below(pid)) continue;
            string[] cmd;
            try { cmd = File.ReadAllText($"/proc/{pid}/cmdline").Split('\0'); }
            catch (IOException) { continue; }
            if (cmd.Length > 1 && Path.GetFileName(cmd[0]) == "dotnet" && cmd[1] == DesktopRun.AppDll) return pid;
        }
        throw new Xunit.Sdk.XunitException("the app's process was not found");
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }
}
