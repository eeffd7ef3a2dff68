/*
 * Runs packaging/build.sh with malformed version arguments and checks that it exits with code 2
 * and its usage line, leaving the output folder empty.
 */
using System.Diagnostics;
using Wordfield.Authoring;

namespace Wordfield.Tests.Packaging;

public class BuildScriptTests
{
    [Theory]
    [InlineData("")]
    [InlineData("1.2")]
    [InlineData("v1.2.0")]
    [InlineData("1.2.0 beta")]
    [InlineData("1.2.0;touch pwned")]
    [InlineData("1.2.0/../x")]
    public void A_version_that_is_not_a_release_number_is_refused_before_anything_is_built(string version)
    {
        string repo = AuthoringFiles.FindRepoRoot(AppContext.BaseDirectory)!;
        string output = Directory.CreateTempSubdirectory("wordfield-packages-").FullName;
        try
        {
            var psi = new ProcessStartInfo("bash") { RedirectStandardError = true, UseShellExecute = false };
            // ArgumentList hands over each string as one argument with no shell parsing it, so the
            // empty version and those with a space or semicolon reach the script whole.
            foreach (var a in new[] { Path.Combine(repo, "packaging", "build.sh"), version, output }) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            // Stderr is drained before the wait, so a full pipe cannot block the script.
            string err = p.StandardError.ReadToEnd();
            bool stopped = p.WaitForExit(30_000);
            if (!stopped) p.Kill(true);
            Assert.True(stopped, "build.sh did not stop at once");
            Assert.Equal(2, p.ExitCode);
            Assert.Contains("usage: packaging/build.sh VERSION", err);
            Assert.Empty(Directory.EnumerateFileSystemEntries(output));
        }
        finally { Directory.Delete(output, true); }
    }
}
