/*
 * Collects log lines in memory, with errors kept in both lists.
 */
namespace Wordfield.Platform;

/// <summary>Keeps every line, for tests.</summary>
public sealed class CapturingLog : ILog
{
    public readonly List<string> Lines = [];
    public readonly List<string> Errors = [];
    public void Info(string line) { lock (Lines) Lines.Add(line); }
    /// <summary>
    /// Info takes the same lock, so both adds happen as one step.
    /// </summary>
    public void Error(string line) { lock (Lines) { Errors.Add(line); Lines.Add(line); } }
}
