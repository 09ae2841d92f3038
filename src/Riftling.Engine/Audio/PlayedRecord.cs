/*
 * Keeps its items in one array, with start at the oldest and count saying how many slots are in
 * use. The indexer turns a position by age into an array slot, and both Resize and the enumerator
 * read through it.
 */
using System.Collections;

namespace Riftling.Engine.Audio;

/// <summary>A fixed ring of the latest played sounds, oldest first; adding to a full ring drops the oldest.</summary>
public sealed class PlayedRecord : IReadOnlyList<PlayedSound>
{
    PlayedSound[] items;
    int start, count;

    public PlayedRecord(int capacity) { items = new PlayedSound[Math.Max(1, capacity)]; }

    public int Capacity => items.Length;
    public int Count => count;

    public PlayedSound this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
            // With 4 slots and start at 3, index 2 is slot (3 + 2) % 4 = 1.
            return items[(start + index) % items.Length];
        }
    }

    public void Add(PlayedSound s)
    {
        if (count < items.Length) { items[(start + count++) % items.Length] = s; return; }
        // In a full ring the oldest item's slot is also the next to write.
        items[start] = s;
        start = (start + 1) % items.Length;
    }

    public void Clear() { Array.Clear(items); start = 0; count = 0; }

    public void Resize(int capacity)
    {
        var next = new PlayedSound[Math.Max(1, capacity)];
        int keep = Math.Min(count, next.Length);
        // Going from 5 items to 3 copies indices 2 to 4, still oldest first.
        for (int i = 0; i < keep; i++) next[i] = this[count - keep + i];
        items = next; start = 0; count = keep;
    }

    public IEnumerator<PlayedSound> GetEnumerator()
    {
        for (int i = 0; i < count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
