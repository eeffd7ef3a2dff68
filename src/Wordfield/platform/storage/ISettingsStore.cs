using System.Text.Json.Nodes;

namespace Wordfield.Platform;

/// <summary>Player state: text keys to 32-bit integers or texts. A write is visible to reads at once.</summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    /// <summary>Writes every change to storage and returns when it is there (or the write has failed).</summary>
    void Flush();

    /// <summary>
    /// Starts writing the changes made since the last call and returns without waiting for the disk; the
    /// frame loop calls it after every frame, so a change is on disk well within a second.
    /// </summary>
    void FlushInBackground() => Flush();
}
