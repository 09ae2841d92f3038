using System.Numerics;
using Riftling.Content.Levels;

namespace Riftling.RouteFinder;

/// <summary>
/// How far each open cell of a map is from the goal, walking through open cells (climbing costs more than
/// running or falling). The search reads progress from it; cells that kinds mark as hazards count as closed.
/// </summary>
public sealed class DistanceField
{
    public readonly int Width, Height;
    readonly bool[] closed;
    float[] dist;
    public const float Unreachable = float.MaxValue;

    public DistanceField(TiledMap map)
    {
        Width = map.Width;
        Height = map.Height;
        closed = new bool[Width * Height];
        foreach (var layer in map.TileLayers)
            for (int r = 0; r < layer.Height && r < Height; r++)
                for (int c = 0; c < layer.Width && c < Width; c++)
                {
                    int gid = layer.At(c, r);
                    if (gid != 0 && map.Kinds.TryGetValue(gid, out var kind) && kind is TileKind.Ground or TileKind.Wall)
                        closed[r * Width + c] = true;
                }
    }

    DistanceField(DistanceField other)
    {
        Width = other.Width;
        Height = other.Height;
        closed = (bool[])other.closed.Clone();
    }

    /// <summary>The same open and closed cells, to be solved toward another goal.</summary>
    public DistanceField CopyOpen() => new(this);

    /// <summary>The cell (column, row from the top) a world point lies in.</summary>
    public (int col, int row) Cell(Vector2 world) => ((int)MathF.Floor(world.X), Height - 1 - (int)MathF.Floor(world.Y));

    public bool Inside(int c, int r) => c >= 0 && r >= 0 && c < Width && r < Height;
    public bool IsClosed(int c, int r) => !Inside(c, r) || closed[r * Width + c];

    /// <summary>Closes the cells a world rectangle covers (a hazard the route must pass over).</summary>
    public void Close(Vector2 min, Vector2 max)
    {
        var (c0, r1) = Cell(min);
        var (c1, r0) = Cell(max - new Vector2(0.001f));
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
                if (Inside(c, r)) closed[r * Width + c] = true;
    }

    /// <summary>Distances from the goal cell: Dijkstra over the 8 neighbours.</summary>
    public void Solve(Vector2 goal)
    {
        dist = new float[Width * Height];
        Array.Fill(dist, Unreachable);
        var (gc, gr) = Cell(goal);
        var queue = new PriorityQueue<int, float>();
        for (int dr = -1; dr <= 1; dr++)
            for (int dc = -1; dc <= 1; dc++)
                if (Inside(gc + dc, gr + dr) && !IsClosed(gc + dc, gr + dr)) { dist[(gr + dr) * Width + gc + dc] = 0; queue.Enqueue((gr + dr) * Width + gc + dc, 0); }
        while (queue.TryDequeue(out int i, out float d))
        {
            if (d > dist[i]) continue;
            int c = i % Width, r = i / Width;
            for (int dr = -1; dr <= 1; dr++)
                for (int dc = -1; dc <= 1; dc++)
                {
                    if (dr == 0 && dc == 0) continue;
                    int nc = c + dc, nr = r + dr;
                    if (IsClosed(nc, nr)) continue;
                    if (dr != 0 && dc != 0 && (IsClosed(c + dc, r) || IsClosed(c, r + dr))) continue;
                    // walking back from the goal: a step to a lower row (nr > r) is a climb on the way forward
                    float step = (dc != 0 && dr != 0 ? 1.41f : 1f) + (nr > r ? 0.5f : 0f);
                    int ni = nr * Width + nc;
                    if (d + step < dist[ni]) { dist[ni] = d + step; queue.Enqueue(ni, d + step); }
                }
        }
    }

    /// <summary>Distance of the hero whose feet stand at a world point (its body's cell, or the nearest open one above).</summary>
    public float At(Vector2 feet)
    {
        var (c, r) = Cell(feet + new Vector2(0, 0.5f));
        for (int k = 0; k < 3; k++, r--)
            if (Inside(c, r) && !closed[r * Width + c]) return dist[r * Width + c];
        return Unreachable;
    }
}
