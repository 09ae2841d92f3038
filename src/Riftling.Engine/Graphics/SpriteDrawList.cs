namespace Riftling.Engine.Graphics;

/// <summary>
/// The frame's world sprites, sorted back to front by layer and order, then by texture so the host
/// batches each atlas page in one go. Buffers grow once and are reused, so a warm frame allocates nothing.
/// </summary>
public sealed class SpriteDrawList
{
    SpriteDrawItem[] items = new SpriteDrawItem[1024];
    ulong[] keys = new ulong[1024];
    int count;

    public int Count => count;
    public ReadOnlySpan<SpriteDrawItem> Items => items.AsSpan(0, count);
    public ref readonly SpriteDrawItem this[int i] => ref items[i];

    public void Clear() => count = 0;

    internal void Add(in SpriteDrawItem item, int layer, int order) => Add(item, layer, order, count);

    /// <param name="tie">Decides between items of the same layer, order and page: a sprite's own number keeps its place steady as the view moves.</param>
    internal void Add(in SpriteDrawItem item, int layer, int order, int tie)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref keys, keys.Length * 2);
        }
        // layer 8 bits | order 16 bits | texture 16 bits | tie 24 bits
        ulong o = (ulong)(Math.Clamp(order, short.MinValue, short.MaxValue) + 32768);
        keys[count] = ((ulong)(layer & 0xFF) << 56) | (o << 40) | ((ulong)(item.Texture.Id & 0xFFFF) << 24) | (uint)(tie & 0xFFFFFF);
        items[count++] = item;
    }

    internal void Sort() => Array.Sort(keys, items, 0, count);

    /// <summary>How many texture changes drawing this list in order takes: the host's batch count.</summary>
    public int CountTextureRuns()
    {
        int runs = 0;
        Texture last = null;
        for (int i = 0; i < count; i++)
            if (items[i].Texture != last) { runs++; last = items[i].Texture; }
        return runs;
    }
}
