/*
 * Turns an AtlasDef into files: it draws the sprites, has Packer place them, and then writes a PNG
 * and a JSON file per page and a contact sheet. The order is fixed: blitting needs the drawn
 * images, and the page, x and y of a sprite are read only after Pack has run.
 */
using System.Text;
using ArtGen.Raster;

namespace ArtGen.Atlas;

/// <summary>Draws, packs and writes one atlas: pages, sidecars and the contact sheet.</summary>
public static class AtlasWriter
{
    public static void Write(AtlasDef atlas, string dir, Font labelFont)
    {
        var sprites = atlas.Sprites;
        // Each sprite draws into its own canvas, so running them in parallel cannot change a pixel.
        Parallel.For(0, sprites.Count, i =>
        {
            var s = sprites[i];
            var g = new G(s.W, s.H);
            // Callbacks may run on several threads, so they should write to their own G and
            // nothing shared. If one throws, Parallel.For throws too and no file of this atlas is
            // written.
            s.Draw(g);
            s.Image = g.C;
        });

        var pages = Packer.Pack(sprites);
        for (int p = 0; p < pages.Count; p++)
        {
            var (pw, ph) = pages[p];
            var page = new Canvas(pw, ph);
            var onPage = sprites.Where(s => s.Page == p).ToList();
            foreach (var s in onPage)
            {
                page.Blit(s.Image, s.X, s.Y);
                // Copies from the page itself, so the sprite must be blitted first.
                if (atlas.Extrude) ExtrudeEdges(page, s);
            }
            string baseName = $"{atlas.Name}_{p}";
            Png.Write(Path.Combine(dir, baseName + ".png"), pw, ph, page.ToBytes());
            File.WriteAllText(Path.Combine(dir, baseName + ".json"), Json(atlas, p, pw, ph, onPage));
        }
        ContactSheet.Write(atlas, Path.Combine(dir, atlas.Name + "_sheet.png"), labelFont);
        Console.WriteLine($"{atlas.Name}: {sprites.Count} sprites, {atlas.Clips.Count} clips, {pages.Count} page(s) {string.Join(", ", pages.Select(q => $"{q.w}x{q.h}"))}");
    }

    static void ExtrudeEdges(Canvas page, SpriteDef s)
    {
        for (int k = 1; k <= Packer.Pad / 2 + 0; k++)
        {
            for (int y = s.Y; y < s.Y + s.H; y++) { Copy(page, s.X, y, s.X - k, y); Copy(page, s.X + s.W - 1, y, s.X + s.W - 1 + k, y); }
            // The range includes the columns just written, so each pass also fills the diagonal
            // corner pixel; the columns have to go first.
            for (int x = s.X - k; x < s.X + s.W + k; x++) { Copy(page, x, s.Y, x, s.Y - k); Copy(page, x, s.Y + s.H - 1, x, s.Y + s.H - 1 + k); }
        }
    }

    static void Copy(Canvas c, int sx, int sy, int dx, int dy)
    {
        // Without this check a column left of 0 would land at the end of the row above, as pixels
        // lie row after row.
        if (dx < 0 || dy < 0 || dx >= c.W || dy >= c.H) return;
        for (int k = 0; k < 4; k++) c.P[(dy * c.W + dx) * 4 + k] = c.P[(sy * c.W + sx) * 4 + k];
    }

    /// <summary>
    /// The invariant culture keeps the decimal point; a comma would break the JSON.
    /// </summary>
    static string F(float v) => v.ToString("0.####", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Names are written without escaping, so they must not hold quotes or backslashes.
    /// </summary>
    static string Json(AtlasDef atlas, int page, int w, int h, List<SpriteDef> onPage)
    {
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append($"  \"atlas\": \"{atlas.Name}\",\n  \"page\": {page},\n  \"image\": \"{atlas.Name}_{page}.png\",\n");
        sb.Append($"  \"width\": {w},\n  \"height\": {h},\n  \"pixelsPerUnit\": 64,\n  \"sprites\": [\n");
        for (int i = 0; i < onPage.Count; i++)
        {
            var s = onPage[i];
            var b = s.Border ?? [0, 0, 0, 0];
            sb.Append($"    {{ \"name\": \"{s.Name}\", \"x\": {s.X}, \"y\": {s.Y}, \"w\": {s.W}, \"h\": {s.H}, \"pivotX\": {F(s.PivotX)}, \"pivotY\": {F(s.PivotY)}, \"border\": [{b[0]}, {b[1]}, {b[2]}, {b[3]}] }}");
            sb.Append(i < onPage.Count - 1 ? ",\n" : "\n");
        }
        sb.Append("  ],\n  \"clips\": [\n");
        // Clips are listed once, with page 0, though their frames may lie on other pages, so a
        // reader must look frames up by name across the pages.
        var clips = page == 0 ? atlas.Clips : [];
        for (int i = 0; i < clips.Count; i++)
        {
            var c = clips[i];
            sb.Append($"    {{ \"name\": \"{c.Name}\", \"frames\": [{string.Join(", ", c.Frames.Select(f => $"\"{f}\""))}], \"fps\": {F(c.Fps)}, \"loop\": {(c.Loop ? "true" : "false")} }}");
            sb.Append(i < clips.Count - 1 ? ",\n" : "\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }
}
