using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wordfield.Platform;

/// <summary>
/// The store kept in one JSON file. Flush writes a temporary file, forces it to disk and renames it
/// over the old one, so a crash at any instant leaves either the old or the new store whole.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    public const string FileName = "settings.json";
    private readonly string _path;
    private readonly ILog _log;
    private bool _dirty;

    public string FilePath => _path;

    public FileSettingsStore(string directory, ILog log)
    {
        _log = log;
        Directory.CreateDirectory(directory);
        _path = Path.Combine(directory, FileName);
        Load();
    }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(_path)) as JsonObject
                       ?? throw new JsonException("the top level is not an object");
            foreach (var (key, node) in root)
            {
                if (node is not JsonValue value) throw new JsonException($"key \"{key}\" holds no plain value");
                if (value.TryGetValue(out string? s)) Values[key] = s;
                else if (value.TryGetValue(out int i)) Values[key] = i;
                else throw new JsonException($"key \"{key}\" is neither a text nor a 32-bit integer");
            }
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or FormatException)
        {
            Values.Clear();
            string aside = $"{_path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss-fff}";
            try { File.Move(_path, aside); }
            catch (IOException) { aside = "(could not move it aside)"; }
            _log.Error($"settings store {_path} is unreadable ({e.Message}); moved to {aside}, starting fresh");
        }
    }

    protected override void Changed() => _dirty = true;

    public override void Flush()
    {
        if (!_dirty && File.Exists(_path)) return;
        var root = new JsonObject();
        foreach (var (key, value) in Values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            root[key] = value is int i ? JsonValue.Create(i) : JsonValue.Create((string)value);
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        string temp = _path + ".tmp";
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        File.Move(temp, _path, overwrite: true);
        _dirty = false;
    }
}
