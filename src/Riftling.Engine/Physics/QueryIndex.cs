using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Riftling.Engine.Physics;

/// <summary>
/// The world's attached colliders by the layer their fixture is filed under, so a shape query can find its few
/// candidates without walking Aether's tree. Statics sit in a coarse grid of their fat boxes; colliders on bodies (and
/// statics too big for the grid) in a short list per layer, since bodies move every step.
/// </summary>
internal sealed class QueryIndex
{
    internal sealed class Entry
    {
        public Collider Collider;
        public int Layer, Slot;
        public long Stamp;
        /// <summary>In the grid (over MinX..MaxY), else in its layer's loose list at Slot.</summary>
        public bool Gridded;
        public int MinX, MinY, MaxX, MaxY;
        /// <summary>The fat box a gridded static was filed by; it changes only when the static is filed again.</summary>
        public AABB Fat;
    }

    /// <summary>Side of a grid cell in world units: a few tiles, so a small probe reads one to four cells.</summary>
    const float Cell = 4f;
    /// <summary>A static whose box covers more cells than this is tested as a loose one.</summary>
    const int MaxCellsPerStatic = 1024;

    readonly Dictionary<Collider, Entry> entries = new();
    readonly List<Entry>[] loose = new List<Entry>[PhysicsLayers.Count];
    readonly int[] gridded = new int[PhysicsLayers.Count];
    readonly Dictionary<long, List<Entry>> cells = new();
    readonly Stack<Entry> spare = new(64); // room for the pickups a level collects before any entry is reused
    uint occupied;
    long stamp;

    public QueryIndex()
    {
        for (int i = 0; i < loose.Length; i++) loose[i] = new List<Entry>();
    }

    /// <summary>Colliders filed in all, for tests.</summary>
    public int Count => entries.Count;

    /// <summary>How many colliders on the mask's layers are tested one by one, and how many sit in the grid.</summary>
    public (int loose, int gridded) CountOn(int mask)
    {
        int a = 0, b = 0;
        for (uint bits = (uint)mask & occupied; bits != 0; bits &= bits - 1)
        {
            int l = System.Numerics.BitOperations.TrailingZeroCount(bits);
            a += loose[l].Count;
            b += gridded[l];
        }
        return (a, b);
    }

    /// <summary>
    /// The collider's fixture now answers to this layer, or its static body moved or was reshaped: it is filed again
    /// where its current fat box lies.
    /// </summary>
    public void File(Collider c, int layer, IBroadPhase broadPhase)
    {
        if (entries.TryGetValue(c, out var e)) Unfile(e);
        else
        {
            e = spare.Count > 0 ? spare.Pop() : new Entry();
            e.Collider = c;
            entries.Add(c, e);
        }
        e.Layer = layer;
        var f = c.fixture;
        bool isStatic = c.link != null && c.link.Rigidbody == null;
        if (isStatic && f.ProxyCount == 1)
        {
            broadPhase.GetFatAABB(f.Proxies[0].ProxyId, out var fat);
            e.Fat = fat;
            e.MinX = CellOf(fat.LowerBound.X); e.MinY = CellOf(fat.LowerBound.Y);
            e.MaxX = CellOf(fat.UpperBound.X); e.MaxY = CellOf(fat.UpperBound.Y);
            long span = (long)(e.MaxX - e.MinX + 1) * (e.MaxY - e.MinY + 1);
            e.Gridded = span <= MaxCellsPerStatic;
        }
        else e.Gridded = false;
        if (e.Gridded)
        {
            for (int x = e.MinX; x <= e.MaxX; x++)
                for (int y = e.MinY; y <= e.MaxY; y++)
                {
                    if (!cells.TryGetValue(Key(x, y), out var list)) cells.Add(Key(x, y), list = new List<Entry>(4));
                    list.Add(e);
                }
            gridded[layer]++;
        }
        else
        {
            var l = loose[layer];
            e.Slot = l.Count;
            l.Add(e);
        }
        occupied |= 1u << layer;
    }

    /// <summary>A static's body moved: its colliders are filed again under their layers.</summary>
    public void Refile(Collider c, IBroadPhase broadPhase)
    {
        if (entries.TryGetValue(c, out var e)) File(c, e.Layer, broadPhase);
    }

    public void Remove(Collider c)
    {
        if (!entries.Remove(c, out var e)) return;
        Unfile(e);
        e.Collider = null;
        spare.Push(e);
    }

    void Unfile(Entry e)
    {
        int layer = e.Layer;
        if (e.Gridded)
        {
            for (int x = e.MinX; x <= e.MaxX; x++)
                for (int y = e.MinY; y <= e.MaxY; y++) cells[Key(x, y)].Remove(e);
            gridded[layer]--;
        }
        else
        {
            var l = loose[layer];
            var last = l[l.Count - 1];
            l[e.Slot] = last;
            last.Slot = e.Slot;
            l.RemoveAt(l.Count - 1);
        }
        if (gridded[layer] == 0 && loose[layer].Count == 0) occupied &= ~(1u << layer);
    }

    /// <summary>
    /// Calls the test for every collider on the mask's layers whose fat box may overlap the box, each once, until it
    /// says stop; false when the candidates are too many to beat the tree (loose ones over the limit, or the box
    /// spans too many cells), and nothing was tested.
    /// </summary>
    public bool TryEach<T>(ref AABB box, int mask, int maxLoose, int maxCells, ref T test) where T : struct, ICandidateTest
    {
        uint layers = (uint)mask & occupied;
        int looseCount = 0, griddedCount = 0;
        for (uint bits = layers; bits != 0; bits &= bits - 1)
        {
            int l = System.Numerics.BitOperations.TrailingZeroCount(bits);
            looseCount += loose[l].Count;
            griddedCount += gridded[l];
        }
        if (looseCount > maxLoose) return false;
        int x0 = 0, y0 = 0, x1 = -1, y1 = -1;
        if (griddedCount > 0)
        {
            x0 = CellOf(box.LowerBound.X); y0 = CellOf(box.LowerBound.Y);
            x1 = CellOf(box.UpperBound.X); y1 = CellOf(box.UpperBound.Y);
            if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > maxCells) return false;
        }
        for (uint bits = layers; bits != 0; bits &= bits - 1)
        {
            var l = loose[System.Numerics.BitOperations.TrailingZeroCount(bits)];
            for (int i = 0; i < l.Count; i++)
                if (!test.Test(l[i].Collider)) return true;
        }
        if (griddedCount == 0) return true;
        long s = ++stamp;
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
            {
                if (!cells.TryGetValue(Key(x, y), out var list)) continue;
                for (int i = 0; i < list.Count; i++)
                {
                    var e = list[i];
                    if (e.Stamp == s || (layers & (1u << e.Layer)) == 0) continue;
                    e.Stamp = s;
                    if (!AABB.TestOverlap(ref e.Fat, ref box)) continue; // the test's own fat-box check would refuse it
                    if (!test.Test(e.Collider)) return true;
                }
            }
        return true;
    }

    internal interface ICandidateTest
    {
        /// <summary>False stops the walk.</summary>
        bool Test(Collider c);
    }

    static int CellOf(float v) => (int)Math.Clamp(MathF.Floor(v / Cell), -1e8f, 1e8f);
    static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}
