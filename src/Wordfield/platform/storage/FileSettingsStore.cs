using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wordfield.Platform;

/// <summary>
/// The store kept in one JSON file. Flush writes a temporary file, forces it to disk and renames it
/// over the old one, so a crash at any instant leaves either the old or the new store whole.
/// Neither loading nor flushing ever throws: a store that cannot be read is moved aside and the game
/// starts fresh; a flush that cannot write is logged, keeps the old file and is tried again next time.
/// Writing lives in FileSettingsStore.Writing.cs.
/// </summary>
public sealed partial class FileSettingsStore : MemorySettingsStore
{
    public const string FileName = "settings.json";
    private readonly string _path;
    private readonly ILog _log;
    private readonly StoreFiles _files;
    /// <summary>Values changed since the last snapshot for the disk was taken.</summary>
    private bool _dirty;

    public string FilePath => _path;

    public FileSettingsStore(string directory, ILog log) : this(directory, log, StoreFiles.Real) { }

    internal FileSettingsStore(string directory, ILog log, StoreFiles files)
    {
        // the store logs from its own error handlers: a failing log must not escape them
        _log = GuardedLog.Around(log);
        _files = files;
        _path = Path.Combine(directory, FileName);
        try { _files.CreateDirectory(directory); }
        catch (Exception e)
        {
            _log.Error($"settings store: cannot create the folder {directory} ({e.Message}); progress is kept only until the game closes");
        }
        Load();
    }

    private void Load()
    {
        try
        {
            if (!_files.Exists(_path)) return;
        }
        catch (Exception e)
        {
            _log.Error($"settings store: cannot look for {_path} ({e.Message}); starting fresh");
            return;
        }
        try
        {
            // a repaired or dropped key is written back sound at the next flush
            if (Parse(_files.ReadAllText(_path)) > 0) _dirty = true;
        }
        catch (Exception e)
        {
            // whatever the fault (a duplicate key throws ArgumentException, a device error IOException, a
            // permission UnauthorizedAccessException), the file goes aside before a flush could write over it
            Values.Clear();
            string aside = $"{_path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss-fff}";
            try { _files.Move(_path, aside); }
            catch (Exception moveError) { aside = $"nowhere (could not move it aside: {moveError.Message})"; }
            _log.Error($"settings store {_path} is unreadable ({e.Message}); moved to {aside}, starting fresh");
        }
    }

    /// <summary>
    /// Reads every key of the file; returns how many keys were repaired or dropped. A file that is no JSON
    /// object throws (it goes aside whole), but one key of the wrong type is one bad key: the rest of the
    /// player's progress stays.
    /// </summary>
    private int Parse(string text)
    {
        var root = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("the top level is not an object");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        int mended = 0;
        foreach (var (key, node) in root)
        {
            if (!seen.Add(key)) throw new JsonException($"key \"{key}\" appears twice");
            if (node is JsonValue plain && plain.TryGetValue(out string? s)) { Values[key] = s; continue; }
            if (node is JsonValue whole && whole.TryGetValue(out int i)) { Values[key] = i; continue; }
            mended++;
            string shown = Shown(node);
            if (StoredValueRepair.Repair(node) is { } repaired)
            {
                Values[key] = repaired;
                _log.Error($"settings store: key \"{key}\" holds {shown}, neither a text nor a 32-bit integer; kept as {StoredValueRepair.Shown(repaired)}");
            }
            else _log.Error($"settings store: key \"{key}\" holds {shown}, neither a text nor a 32-bit integer; dropped");
        }
        return mended;
    }

    private static string Shown(JsonNode? node)
    {
        string text = node?.ToJsonString() ?? "null";
        return text.Length <= 60 ? text : text[..60] + "...";
    }
}
