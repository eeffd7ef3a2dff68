/*
 * Gives the tool tests a folder that lasts for one test and a way to run the command line without
 * starting a process. Tests write inputs with `TempDir.File`, pass the paths to `ToolRun.Of`, and
 * read the exit code and the captured text.
 */
using System.Text;
using Wordfield.Tools;

namespace Wordfield.Tests.Tools;

/// <summary>A folder of its own for one test, removed afterwards.</summary>
internal sealed class TempDir : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("wordfield-tools-").FullName;

    /// <summary>
    /// Creates missing parent folders, overwrites an existing file and returns the full path. The
    /// text is written without a byte order mark.
    /// </summary>
    public string File(string name, string text)
    {
        string path = System.IO.Path.Combine(Path, name);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllText(path, text, new UTF8Encoding(false));
        return path;
    }

    /// <summary>
    /// Gives the path without creating anything, for outputs and missing files.
    /// </summary>
    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // A file still in use must not fail the test during cleanup.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

/// <summary>The command line run in process, its two streams captured.</summary>
internal sealed record ToolRun(int Code, string Out, string Err)
{
    public static ToolRun Of(params string[] args)
    {
        // A fixed line end keeps expected output equal on Windows.
        var stdout = new StringWriter { NewLine = "\n" };
        var stderr = new StringWriter { NewLine = "\n" };
        int code = Cli.Run(args, stdout, stderr);
        return new ToolRun(code, stdout.ToString(), stderr.ToString());
    }

    public string[] OutLines => Out.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
