using System.Numerics;

namespace Riftling.Engine.Graphics;

// Which sprites a view can see, without looking at every sprite of the level. A sprite that has kept still
// for a while (or not moved since it joined) is parked in a grid cell by its position; one that moves (its transform tells us) is loose and
// looked at every gather until it keeps still again. Sprites too big for a cell are always looked at.
public sealed partial class GraphicsSystem
{
    internal const float CellSize = 8f;
    /// <summary>Gathers a loose sprite must keep still before it is parked.</summary>
    internal const int QuietGathers = 30;

    internal enum Place : byte { None, Loose, Cell, Wide }

    sealed class Cell
    {
        public SpriteRenderer[] Items = new SpriteRenderer[8];
        public int Count;
    }

    readonly Dictionary<long, Cell> cells = new();
    readonly List<SpriteRenderer> loose = new(), wide = new();
    int nextDrawId;

    /// <summary>Sprites parked in cells now (for tests and reports).</summary>
    public int ParkedCount { get; private set; }
    /// <summary>Sprites looked at by every gather: moving ones, and ones too big for a cell.</summary>
    public int LooseCount => loose.Count + wide.Count;

    void Track(SpriteRenderer r)
    {
        r.drawId = nextDrawId++ & 0xFFFFFF;
        MakeLoose(r);
        // A level's still sprites park at their first gather rather than crowding the level's first thirty; one
        // that moves before then waits out the quiet gathers like any other.
        r.quiet = QuietGathers - 1;
    }

    void Untrack(SpriteRenderer r)
    {
        switch (r.place)
        {
            case Place.Loose: SwapOut(loose, r); break;
            case Place.Wide: SwapOut(wide, r); break;
            case Place.Cell: LeaveCell(r); break;
        }
        r.place = Place.None;
    }

    void MakeLoose(SpriteRenderer r)
    {
        r.cullSlot = loose.Count;
        loose.Add(r);
        r.place = Place.Loose;
        r.quiet = 0;
        r.seenChange = r.Transform.WorldChangeCount;
    }

    static void SwapOut(List<SpriteRenderer> list, SpriteRenderer r)
    {
        int slot = r.cullSlot, last = list.Count - 1;
        if (slot < 0 || slot > last || list[slot] != r) return;
        if (slot != last) { list[slot] = list[last]; list[slot].cullSlot = slot; }
        list.RemoveAt(last);
    }

    static long CellKey(int cx, int cy) => ((long)cx << 32) | (uint)cy;
    static int CellOf(float v) => (int)MathF.Floor(v / CellSize);

    void Park(SpriteRenderer r, Vector2 at, float reach)
    {
        if (reach > CellSize)
        {
            r.cullSlot = wide.Count;
            wide.Add(r);
            r.place = Place.Wide;
            return;
        }
        long key = CellKey(CellOf(at.X), CellOf(at.Y));
        if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new Cell();
        if (cell.Count == cell.Items.Length) Array.Resize(ref cell.Items, cell.Count * 2);
        r.cellKey = key;
        r.cullSlot = cell.Count;
        cell.Items[cell.Count++] = r;
        r.place = Place.Cell;
        r.Transform.parkedSprites++;
        ParkedCount++;
    }

    void LeaveCell(SpriteRenderer r)
    {
        r.Transform.parkedSprites--;
        ParkedCount--;
        if (!cells.TryGetValue(r.cellKey, out var cell)) return;
        int slot = r.cullSlot, last = cell.Count - 1;
        if (slot < 0 || slot > last || cell.Items[slot] != r) return;
        cell.Items[slot] = cell.Items[last];
        cell.Items[slot].cullSlot = slot;
        cell.Items[last] = null;
        cell.Count = last;
    }

    /// <summary>A transform with parked sprites moved: they become loose until they keep still again.</summary>
    internal void ParkedMoved(Transform t)
    {
        var comps = t.GameObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is SpriteRenderer r && r.place == Place.Cell)
            {
                LeaveCell(r);
                MakeLoose(r);
            }
    }

    void GatherCulled(SpriteDrawList list, Vector2 min, Vector2 max)
    {
        // Wide sprites, then cells, then loose ones: a sprite that moves to a later group mid-gather has been drawn
        // and is never met again in the same gather.
        for (int i = 0; i < wide.Count; i++) AddRenderer(list, wide[i], min, max);
        GatherCells(list, min, max);
        // Loose sprites: drawn if in view, and parked once they have kept still long enough.
        for (int i = loose.Count - 1; i >= 0; i--)
        {
            var r = loose[i];
            float reach = AddRenderer(list, r, min, max);
            int change = r.Transform.WorldChangeCount;
            if (change != r.seenChange) { r.seenChange = change; r.quiet = 0; continue; }
            if (++r.quiet < QuietGathers || reach < 0f || RidesMovingBody(r)) continue;
            SwapOut(loose, r);
            var m = r.Transform.WorldMatrix;
            Park(r, new Vector2(m.M31, m.M32), reach);
        }
    }

    void GatherCells(SpriteDrawList list, Vector2 min, Vector2 max)
    {
        // A parked sprite reaches at most a cell from its position, so the cells a cell beyond the view hold them all.
        int x0 = CellOf(min.X - CellSize), x1 = CellOf(max.X + CellSize);
        int y0 = CellOf(min.Y - CellSize), y1 = CellOf(max.Y + CellSize);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > cells.Count)
        {
            foreach (var cell in cells.Values) AddCell(list, cell, min, max);
            return;
        }
        for (int cx = x0; cx <= x1; cx++)
            for (int cy = y0; cy <= y1; cy++)
                if (cells.TryGetValue(CellKey(cx, cy), out var cell)) AddCell(list, cell, min, max);
    }

    void AddCell(SpriteDrawList list, Cell cell, Vector2 min, Vector2 max)
    {
        for (int i = cell.Count - 1; i >= 0; i--)
        {
            var r = cell.Items[i];
            // A new sprite bigger than a cell no longer fits the search margin: it is always looked at from now on.
            if (AddRenderer(list, r, min, max) > CellSize)
            {
                var m = r.Transform.WorldMatrix;
                LeaveCell(r);
                Park(r, new Vector2(m.M31, m.M32), float.MaxValue);
            }
        }
    }

    static bool RidesMovingBody(SpriteRenderer r)
    {
        var b = r.body;
        return b is not null && b.IsActiveAndEnabled && b.BodyType != Physics.RigidbodyType2D.Static;
    }
}
