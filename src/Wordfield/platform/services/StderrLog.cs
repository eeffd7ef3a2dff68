namespace Wordfield.Platform;

/// <summary>The log of a host built without one: every line to stderr, so nothing is lost silently.</summary>
public sealed class StderrLog : ILog
{
    public void Info(string line) => Console.Error.WriteLine(line);
    public void Error(string line) => Console.Error.WriteLine("error: " + line);
}
