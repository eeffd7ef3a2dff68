/*
 * Runs the packaging script lazily and gives tests the paths of the archives expected from it. A
 * test calls EnsureBuilt before opening either path, since the path properties are plain strings
 * and trigger no build. Dispose deletes the temporary folder with whatever the script left there.
 */
using System.Diagnostics;
using Wordfield.Authoring;

namespace Wordfield.Tests.Packaging;

/// <summary>Runs packaging/build.sh once for the tests of its archives, into a temporary folder.</summary>
public sealed class ReleasePackages : IDisposable
{
    public const string Version = "9.8.7-ci.1";
    public string Dir { get; } = Directory.CreateTempSubdirectory("wordfield-packages-").FullName;
    public string LinuxArchive => Path.Combine(Dir, $"wordfield-{Version}-linux-x64.tar.gz");
    public string WindowsArchive => Path.Combine(Dir, $"wordfield-{Version}-win-x64.zip");
    private readonly Lazy<string> _built;

    /// <summary>
    /// Lazy in its default mode runs Build under a lock and also caches its exception, so a failed
    /// build is not tried again.
    /// </summary>
    public ReleasePackages() => _built = new Lazy<string>(Build);

    /// <summary>Builds the packages the first time a test asks; a failed build fails every test that asks, with its output.</summary>
    public void EnsureBuilt() => _ = _built.Value;

    private string Build()
    {
        string repo = AuthoringFiles.FindRepoRoot(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("no repository above the test binaries");
        var psi = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(repo, "packaging", "build.sh"), Version, Dir }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start bash");
        // Both pipes are drained while bash runs; waiting for the exit first could deadlock once a
        // full pipe blocked the script.
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEndAsync();
        // Kill(true) ends the script's child processes too.
        if (!p.WaitForExit(600_000)) { p.Kill(true); throw new TimeoutException("packaging/build.sh did not finish in 10 minutes"); }
        if (p.ExitCode != 0) throw new InvalidOperationException($"packaging/build.sh exited with {p.ExitCode}\n{output.Result}\n{err.Result}");
        return output.Result;
    }

    public void Dispose() { try { Directory.Delete(Dir, true); } catch (IOException) { } }
}
