namespace Riftling.Engine.Audio;

/// <summary>
/// The decoded samples of the last few streamed clips, so a track that starts again (a level restarted, the
/// next level in the same chapter) plays at once, without decoding or allocating. A dropped entry is left
/// to the collector: a stream still playing it keeps its own reference. Safe across threads.
/// </summary>
public sealed class DecodedClipCache
{
    readonly int capacity;
    readonly List<(AudioClip Clip, byte[] Pcm, int Bytes)> entries = new();

    public DecodedClipCache(int capacity = 2) { this.capacity = Math.Max(1, capacity); }

    public bool TryGet(AudioClip clip, out byte[] pcm, out int bytes)
    {
        lock (entries)
            for (int i = 0; i < entries.Count; i++)
            {
                if (entries[i].Clip != clip) continue;
                var e = entries[i];
                entries.RemoveAt(i);
                entries.Add(e); // most recently used last
                (pcm, bytes) = (e.Pcm, e.Bytes);
                return true;
            }
        (pcm, bytes) = (null, 0);
        return false;
    }

    public void Keep(AudioClip clip, byte[] pcm, int bytes)
    {
        lock (entries)
        {
            for (int i = 0; i < entries.Count; i++) if (entries[i].Clip == clip) { entries.RemoveAt(i); break; }
            if (entries.Count == capacity) entries.RemoveAt(0);
            entries.Add((clip, pcm, bytes));
        }
    }
}
