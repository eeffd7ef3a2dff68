using Wordfield.Platform;

namespace Wordfield.Words;

/// <summary>
/// The dictionary and the themes of one language read and parsed on a worker thread before the scene starts
/// (the desktop app starts it before it opens its window, which takes longer). The word store's load takes
/// each read once, waiting for it if it is not done, and logs what the read met exactly as if it had read
/// the resource itself; a read for another language or another resource loader is never used.
/// </summary>
public sealed class WordReadAhead
{
    private readonly IResources _resources;
    private readonly Dictionary<string, Task<object>> _reads = [];

    private WordReadAhead(IResources resources) => _resources = resources;

    /// <summary>Starts reading "words" + <paramref name="lang"/> and "themes" + <paramref name="lang"/> on the thread pool.</summary>
    public static WordReadAhead Start(IResources resources, int lang)
    {
        var ahead = new WordReadAhead(resources);
        string words = "words" + lang, themes = "themes" + lang;
        ahead._reads[words] = Task.Run(() => (object)WordController.Parse(resources, words, WordController.EntriesReader));
        ahead._reads[themes] = Task.Run(() => (object)WordController.Parse(resources, themes, WordController.ThemesReader));
        return ahead;
    }

    /// <summary>The read of that resource, once, if it was read ahead from these very resources.</summary>
    internal WordController.ResourceRead<T>? Take<T>(IResources resources, string name) where T : class
    {
        if (!ReferenceEquals(resources, _resources)) return null;
        Task<object>? read;
        lock (_reads)
            if (!_reads.Remove(name, out read)) return null;
        return read.Result as WordController.ResourceRead<T>;
    }
}
