namespace Riftling.Engine.Storage;

/// <summary>
/// The store held only in memory: for tests, and for a run whose save file could not be opened.
/// A key holds one type at a time: writing the other type replaces it, and reading it as the other
/// type returns the read's default.
/// </summary>
public sealed class MemoryStore : IKeyValueStore, IDisposable
{
    readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public int Count => _ints.Count + _floats.Count;

    public int GetInt(string key, int defaultValue = 0) =>
        _ints.TryGetValue(key, out int value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _floats.TryGetValue(key, out float value) ? value : defaultValue;

    public void SetInt(string key, int value) => ChangeInt(key, value);

    public void SetFloat(string key, float value) => ChangeFloat(key, value);

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
    }

    public void Flush() { }

    public void Dispose() { }

    /// <summary>Sets the value; false when the key already held exactly this int.</summary>
    internal bool ChangeInt(string key, int value)
    {
        if (_ints.TryGetValue(key, out int old) && old == value)
            return false;
        _ints[key] = value;
        _floats.Remove(key);
        return true;
    }

    /// <summary>Sets the value; false when the key already held the same float bits.</summary>
    internal bool ChangeFloat(string key, float value)
    {
        // Bit comparison so that NaN counts as unchanged and -0 as a change from 0.
        if (_floats.TryGetValue(key, out float old)
            && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value))
            return false;
        _floats[key] = value;
        _ints.Remove(key);
        return true;
    }

    internal bool TryGetInt(string key, out int value) => _ints.TryGetValue(key, out value);

    internal bool TryGetFloat(string key, out float value) => _floats.TryGetValue(key, out value);
}
