using System.Text.Json.Nodes;

namespace Wordfield.Platform;

/// <summary>The in-memory map behind every store; an integer read of a text (or the reverse) gives the default.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) { Values[key] = value; Changed(); }

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Values[key] = value;
        Changed();
    }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key) { if (Values.Remove(key)) Changed(); }

    public virtual void Flush() { }

    /// <summary>Memory has no disk: nothing to hand over.</summary>
    public virtual void FlushInBackground() { }

    protected virtual void Changed() { }

    /// <summary>The keys now held, for diagnostics and tests.</summary>
    public IReadOnlyCollection<string> Keys => Values.Keys;
}
