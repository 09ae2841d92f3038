/*
 * Lays out the sprites of an atlas in left-to-right rows and writes the result as a PNG for
 * checking by eye. Write first assigns a cell to each sprite, because the sheet height is known
 * only after the last row; then it creates the canvas and draws checkerboard, image and label cell
 * by cell. The final bytes are also handed to WriteZoom when ARTGEN_ZOOM is set. Sprites must
 * already have their Image rendered.
 */
using ArtGen.Raster;

namespace ArtGen.Atlas;

/// <summary>Review image: every sprite on a checkerboard with its name under it.</summary>
public static class ContactSheet
{
    const int SheetW = 1800, MaxCell = 420, Label = 16, Gap = 10;

    public static void Write(AtlasDef atlas, string path, Font font)
    {
        var cells = new List<(SpriteDef s, int x, int y, int w, int h, float scale)>();
        // The extra 34 pixels at the top keep a band free for the title; row holds the tallest
        // image in the current row.
        int x = Gap, y = Gap + 34, row = 0;
        foreach (var s in atlas.Sprites)
        {
            // Shrinks to at most 840 by 420 pixels and never enlarges here. A 1000x300 sprite gets
            // min(1, 0.84, 1.4) = 0.84 and is shown at 840x252.
            float scale = MathF.Min(1f, MathF.Min(MaxCell * 2f / s.W, MaxCell / (float)s.H));
            if (s.W <= 24 && s.H <= 24) scale = 2;
            int w = (int)MathF.Ceiling(s.W * scale), h = (int)MathF.Ceiling(s.H * scale);
            // A cell is at least as wide as its label, so the name of a narrow sprite does not run
            // into the next cell.
            int cw = Math.Max(w, (int)font.Measure(s.Name, 11) + 4);
            if (x + cw + Gap > SheetW) { x = Gap; y += row + Label + Gap; row = 0; }
            cells.Add((s, x, y, w, h, scale));
            x += cw + Gap;
            row = Math.Max(row, h);
        }
        int sheetH = y + row + Label + Gap;
        var g = new G(SheetW, sheetH);
        var bg = Col.Hex("#3b3f58");
        // The background is opaque, so everything composited later leaves alpha at 1.
        for (int i = 0; i < g.W * g.H; i++) { g.C.P[i * 4] = bg.R; g.C.P[i * 4 + 1] = bg.G; g.C.P[i * 4 + 2] = bg.B; g.C.P[i * 4 + 3] = 1; }
        var title = new G(600, 34);
        title.Fill(font.Text(atlas.Name, 0, 26, 24), Col.White);
        g.C.Blit(title.C, Gap, 0);
        foreach (var (s, cx, cy, w, h, scale) in cells)
        {
            // The checkerboard overwrites its pixels, so it has to come before the sprite that is
            // blended over it.
            Checker(g.C, cx, cy, w, h);
            BlitScaled(g.C, s.Image, cx, cy, w, h, scale);
            var lg = new G((int)font.Measure(s.Name, 11) + 6, Label);
            lg.Fill(font.Text(s.Name, 1, 12, 11), Col.Hex("#f4f0ff"));
            g.C.Blit(lg.C, cx, cy + h + 1);
        }
        var bytes = g.C.ToBytes();
        Png.Write(path, g.W, g.H, bytes);
        var zoom = Environment.GetEnvironmentVariable("ARTGEN_ZOOM");
        if (!string.IsNullOrEmpty(zoom)) WriteZoom(zoom, atlas.Name, g.W, g.H, bytes);
    }

    /// <summary>Review aid: a 3x nearest-neighbour crop of the sheet at ARTGEN_ZOOM="x,y,w,h".</summary>
    static void WriteZoom(string spec, string name, int w, int h, byte[] src)
    {
        // Expects comma-separated integers; int.Parse throws on anything else.
        var v = spec.Split(',').Select(int.Parse).ToArray();
        // Width and height are cut at the sheet's right and bottom edges: x = 1700 with a width of
        // 200 leaves 100 columns of the 1800.
        int zx = v[0], zy = v[1], zw = Math.Min(v[2], w - zx), zh = Math.Min(v[3], h - zy), k = 3;
        var o = new byte[zw * zh * k * k * 4];
        // Integer division by k repeats each source pixel in a 3x3 block: output columns 0 to 2
        // all read column zx.
        for (int y = 0; y < zh * k; y++)
        for (int x = 0; x < zw * k; x++)
            for (int c = 0; c < 4; c++) o[(y * zw * k + x) * 4 + c] = src[((zy + y / k) * w + zx + x / k) * 4 + c];
        Png.Write($"/tmp/{name}_zoom.png", zw * k, zh * k, o);
    }

    static void Checker(Canvas c, int x0, int y0, int w, int h)
    {
        for (int y = y0; y < y0 + h && y < c.H; y++)
        for (int x = x0; x < x0 + w && x < c.W; x++)
        {
            // Tiles are 8 pixels wide and counted from the cell's own corner. Offset (9, 3) gives
            // 1 + 0, which is odd, so the darker shade.
            float v = (((x - x0) / 8 + (y - y0) / 8) & 1) == 0 ? 0.62f : 0.54f;
            int i = (y * c.W + x) * 4;
            c.P[i] = v; c.P[i + 1] = v; c.P[i + 2] = v + 0.05f; c.P[i + 3] = 1;
        }
    }

    /// <summary>Box-filtered downscale (or nearest upscale) of a premultiplied image.</summary>
    static void BlitScaled(Canvas dst, Canvas src, int dx, int dy, int w, int h, float scale)
    {
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            // Finds the box of source pixels behind one output pixel. At scale 0.5, x = 3 covers
            // columns 6 and 7; at scale 2 it covers column 1 alone, which is the nearest-neighbour
            // case.
            int sx0 = (int)(x / scale), sy0 = (int)(y / scale);
            int sx1 = Math.Max(sx0 + 1, Math.Min(src.W, (int)((x + 1) / scale))), sy1 = Math.Max(sy0 + 1, Math.Min(src.H, (int)((y + 1) / scale)));
            float r = 0, gg = 0, b = 0, a = 0; int n = 0;
            for (int yy = sy0; yy < sy1 && yy < src.H; yy++)
            for (int xx = sx0; xx < sx1 && xx < src.W; xx++)
            {
                int i = (yy * src.W + xx) * 4;
                r += src.P[i]; gg += src.P[i + 1]; b += src.P[i + 2]; a += src.P[i + 3]; n++;
            }
            // A box with no source pixels is skipped, which also avoids dividing by zero.
            if (n == 0) continue;
            // Averaging premultiplied values keeps transparent pixels from tinting the edges.
            r /= n; gg /= n; b /= n; a /= n;
            int d = ((dy + y) * dst.W + dx + x) * 4;
            if (d < 0 || d + 3 >= dst.P.Length) continue;
            dst.P[d] = r + dst.P[d] * (1 - a); dst.P[d + 1] = gg + dst.P[d + 1] * (1 - a);
            dst.P[d + 2] = b + dst.P[d + 2] * (1 - a); dst.P[d + 3] = a + dst.P[d + 3] * (1 - a);
        }
    }
}
