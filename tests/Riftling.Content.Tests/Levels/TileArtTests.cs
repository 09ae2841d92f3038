using Riftling.Content.Levels;

namespace Riftling.Content.Tests.Levels;

public class TileArtTests
{
    // rows top to bottom: '#' ground, '~' water, '.' empty; 'o' marks the cell asked about (empty)
    [Theory]
    [InlineData(true, "#~~~#", "#~~o#", "#####")]   // a pickup's cell against the pool's wall
    [InlineData(true, "#~~~#", "#o~~#", "#####")]   // the other wall
    [InlineData(false, "#.o.#", "#~~~#", "#####")]  // air above the water stays air
    [InlineData(false, "#~~~.", "#~~o.", "####.")]  // the pool is open on that side
    [InlineData(false, "#~~~#", "#~~o.", "#####")]  // nothing holds it on the right
    [InlineData(false, "#~~~~#", "#~~oo#", "######")] // a wider gap is left as the map has it
    public void An_empty_cell_inside_a_pool_is_drawn_as_water(bool filled, params string[] rows)
    {
        int h = rows.Length, w = rows[0].Length, at = -1, row = -1;
        var kinds = new TileKind[w, h];
        for (int r = 0; r < h; r++)
            for (int c = 0; c < w; c++)
            {
                char ch = rows[r][c];
                kinds[c, r] = ch == '#' ? TileKind.Ground : ch == '~' ? TileKind.Water : TileKind.None;
                if (ch == 'o' && at < 0) { at = c; row = r; }
            }
        TileArt.FillPoolGaps(kinds);
        Assert.Equal(filled ? TileKind.Water : TileKind.None, kinds[at, row]);
    }
}
