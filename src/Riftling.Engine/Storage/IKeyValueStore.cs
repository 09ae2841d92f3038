namespace Riftling.Engine.Storage;

/// <summary>
/// The game's persistent key-value store: 32-bit integers and floats under case-sensitive keys.
/// Reads come from memory; writes are visible at once and reach disk when the frame ends.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    /// <summary>Empties the store; every later read returns its default.</summary>
    void DeleteAll();
    /// <summary>Commits the writes made since the last flush in one transaction; nothing when none.</summary>
    void Flush();
}
