namespace Riftling.Engine.Storage;

/// <summary>A store that lives in memory only: tests, and the fallback when no file can be used.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) { floats.Remove(key); ints[key] = value; }
    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetFloat(string key, float value) { ints.Remove(key); floats[key] = value; }
    public void DeleteAll() { ints.Clear(); floats.Clear(); }
    public void Flush() { }
}
