/*
 * Runs the command-line tools through ToolRun and checks the exit code, the printed lines and the
 * files left on disk. Code 0 means success, 1 means the tool found faults in readable content, and
 * 2 means bad arguments or input that could not be used. Each test that needs files works in its
 * own TempDir. The validate tests start from a sound set of resources or write their own, then
 * spoil one thing, while the failing build tests first write "old" to the output to prove that it
 * is left untouched.
 */
using System.Text;
using Wordfield.Tests.Words;
using Wordfield.Words;

namespace Wordfield.Tests.Tools;

public class CliTests
{
    /// <summary>
    /// Asking for help succeeds even after a command, but giving no arguments at all is an error.
    /// Only the code is compared, so a case passes whichever check produced the 2.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 2)]
    [InlineData(new[] { "--help" }, 0)]
    [InlineData(new[] { "validate", "--help" }, 0)]
    [InlineData(new[] { "frobnicate" }, 2)]
    [InlineData(new[] { "build-themes", "--input" }, 2)]
    [InlineData(new[] { "build-themes", "--input", "x.txt" }, 2)]
    [InlineData(new[] { "check-duplicates", "--input", "a", "--extra", "b" }, 2)]
    [InlineData(new[] { "build-dictionary", "--lang", "2" }, 2)]
    [InlineData(new[] { "list-candidates", "--lang", "1", "--limit", "-3" }, 2)]
    public void Arguments_are_checked(string[] args, int code) => Assert.Equal(code, ToolRun.Of(args).Code);

    [Fact]
    public void Help_names_every_command()
    {
        var run = ToolRun.Of("--help");

        // The list is kept by hand, so a new command is covered only once it is added here. The
        // match is by substring, so a short name such as "fields" is also satisfied by other help
        // text that contains it.
        foreach (var command in new[] { "build-themes", "check-duplicates", "validate", "build-dictionary", "list-candidates", "coverage", "check-originality", "build-plurals", "lookup", "fields" })
            Assert.Contains(command, run.Out);
    }

    [Fact]
    public void Build_themes_writes_the_xml()
    {
        using var dir = new TempDir();
        string input = dir.File("themes.txt", "Дом\nстол\nстул\nшкаф\nдиван");

        var run = ToolRun.Of("build-themes", "--input", input, "--output", dir["themes0.xml"]);

        Assert.Equal(0, run.Code);
        // The output is read back through the word store instead of being compared as text. Four
        // words come back in upper case as a group of three and a group of one, though the
        // dictionary given here holds just one of them.
        var s = WordStore.Start(WordStore.Dict("стол"), File.ReadAllText(dir["themes0.xml"]));
        Assert.Equal([["СТОЛ", "СТУЛ", "ШКАФ"], ["ДИВАН"]], s.Store._themes.Single().GetGroups());
    }

    /// <summary>
    /// A null text means the file is never created, so the first case tests a missing input. The
    /// second file exists and is refused for its CRLF line ends.
    /// </summary>
    [Theory]
    [InlineData("missing.txt", null)]
    [InlineData("crlf.txt", "Дом\r\nстол\r\n")]
    public void Build_themes_refuses_bad_input_and_leaves_the_old_output(string name, string? text)
    {
        using var dir = new TempDir();
        string input = text is null ? dir[name] : dir.File(name, text);
        string output = dir.File("themes0.xml", "old");

        var run = ToolRun.Of("build-themes", "--input", input, "--output", output);

        Assert.Equal(2, run.Code);
        Assert.Contains(name, run.Err);
        Assert.Equal("old", File.ReadAllText(output));
        // no temporary file is left behind
        Assert.Equal(new[] { "themes0.xml", name }.Where(n => File.Exists(dir[n])).Order(), Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Words are compared without case, but only within one theme: "Стол" repeats "стол" in the
    /// first text, while the second has the word in two themes and passes. The closing "ok" is
    /// printed even after a duplicate, so the exit code is what tells the two apart.
    /// </summary>
    [Theory]
    [InlineData("Дом\nстол\nСтол\nстул", 1, new[] { "совпадение Дом - стол", "ok" })]
    [InlineData("Дом\nстол\nстул\n\nМебель\nстол", 0, new[] { "ok" })]
    public void Check_duplicates_prints_each_pair_then_ok(string text, int code, string[] lines)
    {
        using var dir = new TempDir();

        var run = ToolRun.Of("check-duplicates", "--input", dir.File("t.txt", text));

        Assert.Equal(code, run.Code);
        Assert.Equal(lines, run.OutLines);
    }

    // --- validate -------------------------------------------------------------------------------

    private static void WriteResources(TempDir dir, string? themes0 = null)
    {
        // Each task word below is also in its language's dictionary, so the default set validates
        // without findings. The theme name "ВСЁ" holds a letter that validate refuses in a task
        // word, which shows that names are not held to the alphabet.
        dir.File("words0.xml", WordStore.Dict("кот", "дом", "лес", "сад"));
        dir.File("words1.xml", WordStore.Dict("cat", "dog"));
        dir.File("themes0.xml", themes0 ?? WordStore.Themes(("ВСЁ", [["кот", "дом", "лес"], ["сад"]])));
        dir.File("themes1.xml", WordStore.Themes(("ANIMALS", [["cat", "dog"]])));
    }

    [Fact]
    public void Validate_passes_sound_resources_and_counts_them()
    {
        using var dir = new TempDir();
        WriteResources(dir);

        var run = ToolRun.Of("validate", "--resources", dir.Path);

        Assert.Equal(0, run.Code);
        Assert.Contains("words0: 4 entries", run.Out);
        Assert.Contains("themes0: 1 themes, 2 groups, 4 task words", run.Out);
        Assert.Contains("words1: 2 entries", run.Out);
        Assert.Equal("ok", run.OutLines[^1]);
    }

    /// <summary>
    /// The files hold lower-case words, but findings quote them in upper case. The last case is cut
    /// off before its closing tags and must come out as a finding with code 1, not as bad input
    /// with code 2.
    /// </summary>
    [Theory]
    [InlineData("<items><theme Name=\"Т\"><array><string>кот</string><string>кит</string></array></theme></items>", "\"КИТ\" is not in the dictionary")]
    [InlineData("<items><theme Name=\"Т\"><array><string>кот</string></array><array><string>кот</string></array></theme></items>", "\"КОТ\" appears twice")]
    [InlineData("<items><theme Name=\"Т\"><array><string>ёж</string></array></theme></items>", "\"ЁЖ\" has letters outside the alphabet")]
    [InlineData("<items><theme Name=\"Т\"><array/></theme></items>", "empty group")]
    [InlineData("<items><theme><array><string>кот</string></array></theme></items>", "without the attribute Name")]
    [InlineData("<items><theme Name=\"Т\"><array><string>кот</string></array>", "not readable XML")]
    public void Validate_reports_faults_of_the_themes(string themes0, string finding)
    {
        using var dir = new TempDir();
        WriteResources(dir, themes0);

        var run = ToolRun.Of("validate", "--resources", dir.Path);

        Assert.Equal(1, run.Code);
        // One matching line is enough, as a text may cause more than one finding: "ёж", for
        // example, is also absent from the dictionary.
        Assert.Contains(run.OutLines, l => l.StartsWith("error: themes0", StringComparison.Ordinal) && l.Contains(finding, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void Validate_reports_groups_whose_field_side_exceeds_twelve(int words, bool reported)
    {
        using var dir = new TempDir();
        // Each word is one letter of the alphabet three times over, so the words are distinct,
        // valid and in the dictionary, and the field side is the only thing left to report. Eleven
        // words (33 letters) still fit, while twelve (36 letters) need side 13.
        var group = Enumerable.Range(0, words).Select(i => new string(WordController.Alphabets[0][i], 3)).ToArray();
        dir.File("words0.xml", WordStore.Dict(group));
        dir.File("words1.xml", WordStore.Dict("cat"));
        dir.File("themes0.xml", WordStore.Themes(("Т", [group])));
        dir.File("themes1.xml", WordStore.Themes(("T", [["cat"]])));

        var run = ToolRun.Of("validate", "--resources", dir.Path);

        Assert.Equal(reported ? 1 : 0, run.Code);
        Assert.Equal(reported, run.Out.Contains("field side 13 exceeds 12", StringComparison.Ordinal));
    }

    [Fact]
    public void Validate_reports_dictionary_words_outside_the_alphabet_and_empty_definitions()
    {
        using var dir = new TempDir();
        WriteResources(dir);
        // This replaces the sound words1.xml. The definition of "cow" is a single space, so blank
        // text has to count as empty.
        dir.File("words1.xml", WordStore.Dict(("cat", "a pet"), ("dog", "a pet"), ("café", "a place"), ("cow", " ")));
        dir.File("themes1.xml", WordStore.Themes(("ANIMALS", [["cat", "dog"]])));

        var run = ToolRun.Of("validate", "--resources", dir.Path);

        Assert.Equal(1, run.Code);
        Assert.Contains("error: words1: \"CAFÉ\" has letters outside the alphabet", run.OutLines);
        Assert.Contains("error: words1: \"COW\" has an empty definition", run.OutLines);
        // With findings, the last line is their count instead of "ok". Exactly two proves that the
        // sound entries add none.
        Assert.Equal("2 findings", run.OutLines[^1]);
    }

    [Fact]
    public void Validate_without_a_resource_file_is_bad_input()
    {
        using var dir = new TempDir();
        WriteResources(dir);
        // Four files are required, and losing one is bad input (2), not a finding (1). The message
        // must name the missing file.
        File.Delete(dir["themes1.xml"]);

        var missingFile = ToolRun.Of("validate", "--resources", dir.Path);
        var missingDir = ToolRun.Of("validate", "--resources", dir["nothing"]);

        Assert.Equal(2, missingFile.Code);
        Assert.Contains("themes1.xml", missingFile.Err);
        Assert.Equal(2, missingDir.Code);
    }

    // --- build-dictionary -------------------------------------------------------------------------

    [Fact]
    public void Build_dictionary_sorts_every_kept_batch_into_the_xml()
    {
        using var dir = new TempDir();
        // Comment lines and blank lines are skipped, and the spaces after "Фрукт." must be
        // trimmed. The words are out of order within and across the batches, so the sorted result
        // cannot come from reading order.
        dir.File("src/batch-02.tsv", "# второй\nдом\tЗдание для жизни.\n\nабрикос\tФрукт.  \n");
        dir.File("src/batch-01.tsv", "кот\tДомашний зверь.\n");
        dir.File("src/batch-01.dropped.tsv", "пять\tnumeral\n");
        string output = dir["words0.xml"];

        var run = ToolRun.Of("build-dictionary", "--lang", "0", "--sources", dir["src"], "--output", output);

        Assert.Equal(0, run.Code);
        // The word in the .dropped.tsv file is left out, or the count would be 4.
        Assert.Contains("3 words", run.Out);
        byte[] bytes = File.ReadAllBytes(output);
        // 0xEF is the first byte of a UTF-8 byte order mark, which the file must not have.
        Assert.NotEqual(0xEF, bytes[0]);
        string xml = Encoding.UTF8.GetString(bytes);
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<dictionary>\n  <array>\n    <string>абрикос</string>\n    <string>Фрукт.</string>", xml);
        var s = WordStore.Start(xml);
        Assert.Equal(["АБРИКОС", "ДОМ", "КОТ"], s.Store.dataListReal.Keys);
        Assert.Equal("Здание для жизни.", s.Store.getDictWord("ДОМ"));
        Assert.DoesNotContain(s.Log.Errors, l => l.StartsWith("words", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("кот\n", "batch-01.tsv:1", "no tab")]
    [InlineData("ёж\tЗверь.\n", "batch-01.tsv:1", "3 to 14")]
    [InlineData("ёлка\tДерево.\n", "batch-01.tsv:1", "not lower-case letters of the alphabet: \"ё\"")]
    [InlineData("Кот\tЗверь.\n", "batch-01.tsv:1", "\"К\"")]
    [InlineData("кот\t \n", "batch-01.tsv:1", "empty definition")]
    [InlineData("# c\nкот\tЗверь\tеще\n", "batch-01.tsv:2", "holds a tab")]
    [InlineData("лес\tДеревья.\n", "batch-01.tsv:1", "already defined at")]
    public void Build_dictionary_reports_each_fault_with_its_place_and_writes_nothing(string batch, string place, string fault)
    {
        using var dir = new TempDir();
        dir.File("src/batch-01.tsv", batch);
        // This batch is read before batch-01, so its "лес" is the first definition and the one in
        // batch-01 is reported as the repeat.
        dir.File("src/batch-00.tsv", "лес\tМного деревьев.\n");
        string output = dir.File("words0.xml", "old");

        var run = ToolRun.Of("build-dictionary", "--lang", "0", "--sources", dir["src"], "--output", output);

        Assert.Equal(1, run.Code);
        Assert.Contains(run.OutLines, l => l.Contains(place + ":", StringComparison.Ordinal) && l.Contains(fault, StringComparison.Ordinal));
        Assert.Equal("old", File.ReadAllText(output));
    }

    [Fact]
    public void Build_dictionary_without_batches_is_bad_input()
    {
        using var dir = new TempDir();
        // A folder with only a dropped batch counts as having no batches and gives the same code
        // as a folder that does not exist.
        dir.File("src/batch-01.dropped.tsv", "пять\tnumeral\n");

        Assert.Equal(2, ToolRun.Of("build-dictionary", "--lang", "0", "--sources", dir["src"], "--output", dir["w.xml"]).Code);
        Assert.Equal(2, ToolRun.Of("build-dictionary", "--lang", "0", "--sources", dir["none"], "--output", dir["w.xml"]).Code);
        Assert.False(File.Exists(dir["w.xml"]));
    }
}
