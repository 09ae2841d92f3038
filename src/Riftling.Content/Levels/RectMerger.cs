namespace Riftling.Content.Levels;

/// <summary>
/// Covers the filled cells of a grid with few rectangles: runs along each row, then runs that repeat
/// in the rows below join into one. A level's ground becomes a handful of colliders, not one per tile.
/// </summary>
public static class RectMerger
{
    /// <summary>A rectangle of cells: column, row (from the top), width and height in cells.</summary>
    public readonly record struct CellRect(int Col, int Row, int Width, int Height);

    public static List<CellRect> Merge(bool[,] filled)
    {
        int cols = filled.GetLength(0), rows = filled.GetLength(1);
        var used = new bool[cols, rows];
        var result = new List<CellRect>();
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < cols; c++)
            {
                if (!filled[c, r] || used[c, r]) continue;
                int w = 1;
                while (c + w < cols && filled[c + w, r] && !used[c + w, r]) w++;
                int h = 1;
                while (r + h < rows && RowFree(filled, used, c, w, r + h)) h++;
                for (int y = r; y < r + h; y++)
                    for (int x = c; x < c + w; x++) used[x, y] = true;
                result.Add(new CellRect(c, r, w, h));
            }
        }
        return result;
    }

    static bool RowFree(bool[,] filled, bool[,] used, int c, int w, int r)
    {
        for (int x = c; x < c + w; x++) if (!filled[x, r] || used[x, r]) return false;
        return true;
    }
}
