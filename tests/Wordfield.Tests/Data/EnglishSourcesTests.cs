using Wordfield.Authoring;
using Wordfield.Tests.Tools;
using Wordfield.Tools;

namespace Wordfield.Tests.Data;

/// <summary>
/// The English word sources measured against WordNet. They need Debian's wordnet-base, which CI installs;
/// where it is missing there is nothing to measure against and the checks pass without looking.
/// </summary>
public class EnglishSourcesTests
{
    private static string Sources =>
        Path.Combine(AuthoringFiles.FindRepoRoot(AppContext.BaseDirectory)!, "src", "Wordfield", "resources", "src", "en");

    private static bool HasWordNet =>
        File.Exists(Path.Combine(CandidateLister.DefaultWordNet, "data.noun"))
        && File.Exists(Path.Combine(CandidateLister.DefaultWordNet, "cntlist.rev"));

    [Fact]
    public void No_english_definition_is_a_wordnet_gloss()
    {
        if (!HasWordNet) return;
        var run = ToolRun.Of("check-originality", "--sources", Sources);
        Assert.True(run.Code == 0, run.Out + run.Err);
    }

    [Fact]
    public void The_english_dictionary_holds_97_percent_of_the_most_frequent_nouns()
    {
        if (!HasWordNet) return;
        var run = ToolRun.Of("coverage", "--lang", "1", "--top", "2000", "--min", "97", "--sources", Sources);
        Assert.True(run.Code == 0, string.Join("\n", run.OutLines.Take(6)) + run.Err);
    }
}
