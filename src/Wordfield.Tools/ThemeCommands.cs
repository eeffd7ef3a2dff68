/*
 * Two commands that read a theme list through ToolFiles, which refuses carriage returns, and leave
 * its parsing to WordController. BuildThemes writes the themes as XML, while CheckDuplicates
 * prints a report and takes its exit code from the number of lines.
 */
using Wordfield.Authoring;
using Wordfield.Words;

namespace Wordfield.Tools;

/// <summary>The commands over plain theme lists.</summary>
internal static class ThemeCommands
{
    public static int BuildThemes(Options options, TextWriter stdout, TextWriter stderr)
    {
        string input = options.Require("--input");
        string output = options.Require("--output");
        string text = ToolFiles.ReadThemeList(input);
        byte[] bytes;
        int themes;
        // Building the document and turning it into bytes both happen before the write, so a
        // failure in either leaves the output file untouched.
        try
        {
            var document = WordController.MakeThemesXml(text);
            themes = document.Elements("theme").Count();
            bytes = AuthoringFiles.XmlBytes(document);
        }
        catch (ArgumentException e)
        {
            // XML cannot carry some control characters
            throw new InputException($"{input}: cannot be written as XML ({e.Message})");
        }
        AuthoringFiles.WriteAtomically(output, bytes);
        stdout.WriteLine($"{themes} themes written to {output}");
        // This is only a note: the file has been written and the command still returns Ok.
        if (text.EndsWith('\n'))
            stderr.WriteLine($"note: {input} ends with a line feed, which makes an empty word of the last theme");
        return Cli.Ok;
    }

    public static int CheckDuplicates(Options options, TextWriter stdout, TextWriter stderr)
    {
        var report = WordController.DuplicateReport(ToolFiles.ReadThemeList(options.Require("--input")));
        foreach (var line in report) stdout.WriteLine(line);
        // the last line is always "ok"
        return report.Count > 1 ? Cli.Findings : Cli.Ok;
    }
}
