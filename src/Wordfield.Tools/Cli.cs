/*
 * Turns a command line into one call of an authoring command and its result into an exit code.
 * Cli.Run looks the first argument up in the Commands table, has Options.Parse read the rest
 * against the option names that entry declares, and calls the entry's handler with the options and
 * both writers. Handlers read their values through Options and return an exit code. A
 * UsageException or InputException thrown on the way ends in Run as a message on stderr and exit
 * code 2, so the command code can throw instead of reporting such errors itself.
 */
namespace Wordfield.Tools;

/// <summary>The authoring command line: builds and checks the game's text resources.</summary>
public static class Cli
{
    public const int Ok = 0;
    /// <summary>
    /// The command ran to its end but its result is negative, as when coverage falls below --min.
    /// That keeps it apart from BadInput, where the command could not do its work.
    /// </summary>
    public const int Findings = 1;
    public const int BadInput = 2;

    /// <summary>
    /// Single names the options that take one value, Multi those that take a list; Options.Parse
    /// refuses a name found in neither, so an option that Run reads must also stand in one of them.
    /// Usage is display text only and is not parsed.
    /// </summary>
    private sealed record Command(string Name, string Usage, string Summary, Func<Options, TextWriter, TextWriter, int> Run,
        string[] Single, string[] Multi);

    /// <summary>
    /// Order here is the order of the help list. A command's name is matched again in
    /// CommandDetails, and "lookup" also in PositionalWord, so a rename has to reach those places.
    /// The lookup entry declares --word although its usage shows a bare WORD, because
    /// PositionalWord puts that name in before parsing.
    /// </summary>
    private static readonly Command[] Commands =
    [
        new("build-themes", "build-themes --input FILE --output FILE",
            "Converts a plain theme list (title line, word lines, one empty line between themes) into the themes XML.",
            ThemeCommands.BuildThemes, ["--input", "--output"], []),
        new("check-duplicates", "check-duplicates --input FILE",
            "Prints every word written twice in one theme of a plain theme list, one line each, then \"ok\".",
            ThemeCommands.CheckDuplicates, ["--input"], []),
        new("validate", "validate --resources DIR",
            "Loads words0/words1/themes0/themes1 from DIR as the game does and reports faults of the data.",
            ValidateCommand.Run, ["--resources"], []),
        new("build-dictionary", "build-dictionary --lang L [--sources DIR] [--output FILE]",
            "Builds words<L>.xml from the batch-*.tsv files (word<TAB>definition) of a language (0 ru, 1 en).",
            DictionaryBuilder.Run, ["--lang", "--sources", "--output"], []),
        new("build-plurals", "build-plurals --lang L [--sources DIR] [--wordnet DIR] [--scowl FILE...] [--ru-source FILE]",
            "Writes plurals.tsv, the plural forms of the headwords that count as extra words, beside the batch files.",
            PluralsCommand.Run, ["--lang", "--sources", "--wordnet", "--ru-source"], ["--scowl"]),
        new("lookup", "lookup --lang L WORD [--resources DIR]",
            "Prints how the game judges WORD dragged on the field: a headword, a plural of which headword, or not a word.",
            LookupCommand.Run, ["--lang", "--resources", "--word"], []),
        new("fields", "fields --lang L --theme T --seed S [--count N] [--resources DIR]",
            "Prints the fields the game would generate for theme T from seed S, N in a row (group after group), one block each.",
            FieldsCommand.Run, ["--lang", "--theme", "--seed", "--count", "--resources"], []),
        new("list-candidates", "list-candidates --lang L [--limit N] [--sources DIR] [--ru-source FILE] [--wordnet DIR] [--scowl-small FILE] [--scowl FILE...]",
            "Lists ranked candidate words of a language that no batch file holds yet, as word<TAB>hint lines.",
            CandidateLister.Run, ["--lang", "--limit", "--sources", "--ru-source", "--wordnet", "--scowl-small"], ["--scowl"]),
        new("coverage", "coverage --lang L [--top N] [--min PCT] [--sources DIR] [--ru-source FILE] [--wordnet DIR]",
            "Prints how many of the language's N most frequent nouns the batch files hold, dropped or miss, and lists them.",
            CoverageCommand.Run, ["--lang", "--top", "--min", "--sources", "--ru-source", "--wordnet"], []),
        new("check-originality", "check-originality [--wordnet DIR] [--sources DIR]",
            "Reports every English definition equal or nearly equal to a WordNet gloss of the same word, or sharing ten words in a row with one.",
            OriginalityCheck.Run, ["--wordnet", "--sources"], []),
    ];

    /// <summary>
    /// Help and an unknown command are settled before option parsing; the rest is left to the
    /// command, whose return value becomes the exit code unchanged. Output goes to the two writers
    /// passed in, not to the console directly.
    /// </summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        // The length test comes first so that args[0] is not read from an empty array.
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            PrintHelp(stdout);
            // A call without arguments prints the same help as --help but returns 2, so a script
            // that lost its arguments does not take it for success.
            return args.Length == 0 ? BadInput : Ok;
        }
        // The match is exact and case-sensitive: "Lookup" does not find "lookup". With two entries
        // of one name the first would win.
        var command = Array.Find(Commands, c => c.Name == args[0]);
        if (command is null)
        {
            stderr.WriteLine($"unknown command \"{args[0]}\"; run with --help for the list");
            return BadInput;
        }
        // This has to run before Options.Parse, which would refuse --help as an unknown argument.
        // The word counts at any position, even where a value is expected: "build-themes --input
        // --help" prints the help and runs nothing.
        if (args.Skip(1).Any(a => a is "--help" or "-h"))
        {
            stdout.WriteLine("usage: " + command.Usage);
            stdout.WriteLine(command.Summary);
            stdout.WriteLine(CommandDetails(command.Name));
            return Ok;
        }
        try
        {
            // Parsing stays inside the try so that its UsageException, or the one from
            // PositionalWord, gets the command's name and usage line below.
            var options = Options.Parse(PositionalWord(command, args.AsSpan(1)), command.Single, command.Multi);
            return command.Run(options, stdout, stderr);
        }
        catch (UsageException e)
        {
            // The usage line follows only for faults of the command line; for bad input, handled
            // below, the arguments were well formed and the message alone is printed.
            stderr.WriteLine($"{command.Name}: {e.Message}");
            stderr.WriteLine("usage: " + command.Usage);
            return BadInput;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InputException or ArgumentException or NotSupportedException)
        {
            // Exceptions of types outside the filter leave Run. That is why CandidateLister and
            // CoverageCommand rewrap the FormatException of a malformed WordNet file as
            // InputException.
            stderr.WriteLine($"{command.Name}: {e.Message}");
            return BadInput;
        }
    }

    /// <summary>lookup takes its word without an option name: "lookup --lang 1 dogs" reads as "--word dogs".</summary>
    private static ReadOnlySpan<string> PositionalWord(Command command, ReadOnlySpan<string> args)
    {
        // Other commands get their arguments unchanged, so a stray bare word there reaches
        // Options.Parse and is refused as unknown.
        if (command.Name != "lookup") return args;
        var list = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                list.Add(args[i]);
                // The value is copied together with its option; otherwise the "1" of "--lang 1"
                // would be taken for the word to look up.
                if (i + 1 < args.Length) list.Add(args[++i]);
            }
            else
            {
                // "--lang 1 dogs" becomes "--lang 1 --word dogs". Two bare words give --word
                // twice, which Options.Parse then refuses.
                list.Add("--word");
                list.Add(args[i]);
            }
        }
        // An explicit "--word dogs" passes too, since the option branch above copies it as it
        // stands.
        if (!list.Contains("--word")) throw new UsageException("the WORD to look up is missing");
        return list.ToArray();
    }

    private static void PrintHelp(TextWriter o)
    {
        o.WriteLine("Wordfield authoring tool");
        o.WriteLine("usage: dotnet run --project src/Wordfield.Tools -- <command> [options]");
        o.WriteLine();
        // Reads the same table that Run dispatches on, so a new entry shows up here without
        // further work.
        foreach (var c in Commands)
        {
            o.WriteLine("  " + c.Usage);
            o.WriteLine("      " + c.Summary);
        }
        o.WriteLine();
        o.WriteLine("Exit codes: 0 done, 1 findings reported, 2 bad arguments or unreadable input.");
        o.WriteLine("Output files are written whole or not at all. <command> --help tells more.");
    }

    /// <summary>
    /// Figures joined in from constants, such as OriginalityCheck.Threshold, follow the code. Those
    /// typed into the text, such as "default 500" and "default 2000", must be changed by hand along
    /// with CandidateLister.DefaultLimit and CoverageCommand.DefaultTop. A name without an arm,
    /// such as "fields", gives an empty text, and Run then prints a blank line.
    /// </summary>
    private static string CommandDetails(string name) => name switch
    {
        "build-themes" => "Input: UTF-8, lines separated by a line feed. Each theme's title is upper-cased, its words are\n"
                          + "sorted shortest first and split into groups of 3, 4, ... 9, then 3 again.",
        "check-duplicates" => "Exit code 1 when any word is reported.",
        "validate" => "Reports entry counts, words outside the language's alphabet, theme words missing from the\n"
                      + "dictionary, duplicates within a theme, empty definitions and groups, groups whose field side\n"
                      + "would exceed 12, and every load fault. Exit code 1 when any is found.",
        "build-dictionary" => "--sources: the folder holding the batch files (default src/Wordfield/resources/src/ru or en).\n"
                              + "--output: default src/Wordfield/resources/words<L>.xml. Lines starting with '#' and blank lines\n"
                              + "are skipped. Words: 3-14 lower-case letters of the alphabet; definitions non-empty.\n"
                              + "Every fault is reported as file:line and nothing is written (exit code 1).",
        "build-plurals" => "English: the irregular plurals of WordNet's noun.exc, else the regular ones (-s, -es, -ies), each kept\n"
                           + "only when the SCOWL lists hold it. Russian: the nominative plural by the regular endings, the \"ё\" taken\n"
                           + "from the OpenRussian list. A line \"singular<TAB>plural [plural...]\" or \"singular<TAB>-\" of\n"
                           + PluralsCommand.ExceptionsFile + " goes before both. Forms that are headwords keep their own entry and are\n"
                           + "left out. build-dictionary puts the table into words<L>.xml.",
        "lookup" => "Loads words<L>.xml (from --resources, default src/Wordfield/resources) with the game's word store and\n"
                    + "judges WORD as the game judges a finished selection (forwards, then backwards). Prints what it counts as\n"
                    + "and the definition the dictionary panel shows. Exit code 1 when it is no extra word.",
        "list-candidates" => "Russian: the OpenRussian noun list (src/Wordfield/resources/src/ru/openrussian/nouns.csv-russian_to_en.json)\n"
                             + "in file order. English: WordNet 3.0 nouns (/usr/share/wordnet) that are in the SCOWL lists\n"
                             + "(/usr/share/dict/american-english and british-english), common words (american-english-small)\n"
                             + "first, then by tagged frequency. Words already in a batch-*.tsv or batch-*.dropped.tsv of the\n"
                             + "language (in --sources, default src/Wordfield/resources/src/ru or en) are skipped.\n"
                             + "--limit: how many lines (default 500).",
        "coverage" => "English: WordNet 3.0 noun lemmas (/usr/share/wordnet) of 3-10 letters a-z, proper names left out,\n"
                      + "ranked by the tag counts of their noun senses (cntlist.rev). Russian: the first keys of the\n"
                      + "OpenRussian list of 3-10 Cyrillic letters, in file order, \"ё\" read as \"е\". --top: how many (default 2000).\n"
                      + "A word is in when a batch-*.tsv of the language holds it. A word of a batch-*.dropped.tsv whose\n"
                      + "reason names it unfit for a family game (" + string.Join(", ", CoverageCommand.UnfitMarkers) + ")\n"
                      + "is left out of the percentage; other dropped words and missing ones count against it.\n"
                      + "Lines after the figures: unfit/dropped<TAB>word<TAB>reason, missing<TAB>word.\n"
                      + "--min: exit code 1 when the percentage is below it.",
        "check-originality" => "Reads data.noun of WordNet 3.0 (--wordnet, default /usr/share/wordnet) and the English batch-*.tsv files\n"
                               + "(--sources, default src/Wordfield/resources/src/en). Case, punctuation and spacing are ignored; a\n"
                               + "definition, or one of its senses after a semicolon, is near a gloss (without its quoted examples) or\n"
                               + "a gloss piece when their edit distance is under " + OriginalityCheck.Threshold.ToString(System.Globalization.CultureInfo.InvariantCulture)
                               + " of the longer text. A definition that shares " + OriginalityCheck.RunWords + " words in a row with a gloss of\n"
                               + "the same word is reported too. Each finding is file:line;\n"
                               + "exit code 1 when any is found.",
        _ => "",
    };
}

/// <summary>A fault of the command line itself.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>Input that cannot be used at all (missing, unreadable, not convertible).</summary>
public sealed class InputException(string message) : Exception(message);

/// <summary>Options of one command: "--name value", or "--name value value ..." for list options.</summary>
public sealed class Options
{
    /// <summary>
    /// Keyed by the name with its dashes. Parse stores no empty list, which is what lets Get take
    /// the first value without a check.
    /// </summary>
    private readonly Dictionary<string, List<string>> _values = new(StringComparer.Ordinal);

    public static Options Parse(ReadOnlySpan<string> args, string[] single, string[] multi)
    {
        var options = new Options();
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            bool isMulti = multi.Contains(name);
            if (!isMulti && !single.Contains(name)) throw new UsageException($"unknown argument \"{name}\"");
            // List options are held to this too: write "--scowl a b", not "--scowl a --scowl b".
            if (options._values.ContainsKey(name)) throw new UsageException($"{name} is given twice");
            var values = new List<string>();
            // A list option takes words up to the next one starting with "--": "--scowl a b
            // --limit 5" gives [a, b] and [5]. A single option stops after one, so a second word
            // becomes the next name and is refused as unknown. A value may start with one dash but
            // not with two.
            while (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) && (isMulti || values.Count == 0))
                values.Add(args[++i]);
            if (values.Count == 0) throw new UsageException($"{name} needs a value");
            options._values[name] = values;
        }
        return options;
    }

    public string? Get(string name) => _values.TryGetValue(name, out var v) ? v[0] : null;

    /// <summary>
    /// Null, not an empty list, when the option is absent, so a caller can fall back with ??, as
    /// CandidateLister does to DefaultScowl.
    /// </summary>
    public IReadOnlyList<string>? GetAll(string name) => _values.TryGetValue(name, out var v) ? v : null;

    public string Require(string name) => Get(name) ?? throw new UsageException($"{name} is required");

    /// <summary>A positive whole number, or <paramref name="absent"/> when the option is not given.</summary>
    public int GetPositive(string name, int absent)
    {
        if (Get(name) is not { } text) return absent;
        // NumberStyles.None admits digits only, so "+5", "-5", " 5" and "1,000" fail. A number too
        // large for int fails in TryParse as well, and "0" is caught by the second test.
        if (!int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) || n <= 0)
            throw new UsageException($"{name} must be a positive whole number, not \"{text}\"");
        return n;
    }

    /// <summary>The language number: 0 Russian, 1 English.</summary>
    public int RequireLang()
    {
        // Compared as text, so "01" or "en" is refused. Callers use the result as an index into
        // DictionaryBuilder.LangFolders, so a further language needs an entry there as well as an
        // arm here.
        string text = Require("--lang");
        return text switch
        {
            "0" => 0,
            "1" => 1,
            _ => throw new UsageException($"--lang must be 0 (Russian) or 1 (English), not \"{text}\""),
        };
    }
}
