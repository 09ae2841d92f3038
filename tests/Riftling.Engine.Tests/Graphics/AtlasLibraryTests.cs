/*
 * Writes small atlas pages, a PNG with a JSON sidecar each, into a temporary folder and loads them
 * through AtlasLibrary.LoadFolder. Loaded sprites and clips are then looked up by "atlas/name"
 * keys, while the failing cases check that the exception message names the file and the reason.
 * xUnit builds a new instance for each test case, so every case starts with its own empty folder,
 * which Dispose removes with its contents.
 */
using Riftling.Engine.Graphics;

namespace Riftling.Engine.Tests.Graphics;

public sealed class AtlasLibraryTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("atlas").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Red and green hold the pixel's x and y and blue holds page * 100, so a pixel's colour tells
    /// which page it came from. The JSON arguments are bare array elements without the surrounding
    /// brackets, and a null clipsJson leaves the "clips" key out altogether.
    /// </summary>
    void Page(string atlas, int page, string spritesJson, string clipsJson = null, int size = 64)
    {
        TestPng.Write(Path.Combine(dir, $"{atlas}_{page}.png"), size, size, (x, y) => ((byte)x, (byte)y, (byte)(page * 100), 255));
        File.WriteAllText(Path.Combine(dir, $"{atlas}_{page}.json"),
            $"{{\"atlas\":\"{atlas}\",\"page\":{page},\"image\":\"{atlas}_{page}.png\",\"width\":{size},\"height\":{size},\"pixelsPerUnit\":64," +
            $"\"sprites\":[{spritesJson}]{(clipsJson == null ? "" : $",\"clips\":[{clipsJson}]")}}}");
    }

    const string Idle0 = "{\"name\":\"idle_0\",\"x\":0,\"y\":0,\"w\":16,\"h\":32,\"pivotX\":0.5,\"pivotY\":0.0}";

    [Fact]
    public void Loads_pages_sprites_and_clips_across_pages()
    {
        Page("hero", 0, Idle0 + ",{\"name\":\"panel\",\"x\":20,\"y\":4,\"w\":30,\"h\":30,\"border\":[4,5,6,7]}",
             "{\"name\":\"idle\",\"frames\":[\"idle_0\",\"idle_1\"],\"fps\":8,\"loop\":true}");
        // The clip on page 0 names idle_1, which exists only on this page, so frames have to
        // resolve across the whole atlas and not per page.
        Page("hero", 1, "{\"name\":\"idle_1\",\"x\":8,\"y\":16,\"w\":16,\"h\":32,\"pivotX\":0.5,\"pivotY\":0.0}");
        var lib = new AtlasLibrary();
        Assert.Equal(2, lib.LoadFolder(dir));

        var s = lib.GetSprite("hero/idle_1");
        Assert.Equal((8, 16, 16, 32), (s.X, s.Y, s.Width, s.Height));
        Assert.Equal((0.5f, 0f, 64f), (s.PivotX, s.PivotY, s.PixelsPerUnit));
        // 16 pixels at 64 pixels per unit is 0.25 units.
        Assert.Equal(0.25f, s.WorldWidth);
        Assert.Equal(100, s.Texture.Pixels[2]); // page 1's own image
        var panel = lib.GetSprite("hero/panel");
        // The sidecar's border array runs left, bottom, right, top.
        Assert.Equal((4, 5, 6, 7), (panel.BorderLeft, panel.BorderBottom, panel.BorderRight, panel.BorderTop));

        var clip = lib.GetClip("hero/idle");
        Assert.Equal(new[] { lib.GetSprite("hero/idle_0"), s }, clip.Frames);
        Assert.Equal((8f, true), (clip.Fps, clip.Loop));
        Assert.Null(lib.FindSprite("hero/missing"));
        Assert.Throws<KeyNotFoundException>(() => lib.GetSprite("other/idle_0"));
    }

    /// <summary>
    /// In the first case x 60 plus width 16 ends at 76, past the 64 pixel page.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":\"a\",\"x\":60,\"y\":0,\"w\":16,\"h\":16}", null, "outside")]
    [InlineData("{\"name\":\"a\",\"x\":0,\"y\":0,\"w\":8,\"h\":8},{\"name\":\"a\",\"x\":8,\"y\":0,\"w\":8,\"h\":8}", null, "twice")]
    [InlineData("{\"name\":\"a\",\"x\":0,\"y\":0,\"w\":8,\"h\":8}", "{\"name\":\"walk\",\"frames\":[\"a\",\"b\"],\"fps\":8,\"loop\":true}", "missing sprite 'b'")]
    [InlineData("{\"name\":\"a\",\"x\":0,\"y\":0,\"w\":8,\"h\":8}", "{\"name\":\"walk\",\"frames\":[\"a\"],\"fps\":0,\"loop\":true}", "frame rate")]
    public void Bad_sidecars_fail_naming_the_file(string sprites, string clips, string why)
    {
        Page("bad", 0, sprites, clips);
        var e = Assert.Throws<InvalidDataException>(() => new AtlasLibrary().LoadFolder(dir));
        Assert.Contains("bad_0.json", e.Message);
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void Missing_image_or_broken_json_fail_naming_the_file()
    {
        // The sprite list is empty and no PNG is written, so the absent image is the only thing
        // that can fail here.
        File.WriteAllText(Path.Combine(dir, "x_0.json"), "{\"atlas\":\"x\",\"page\":0,\"image\":\"x_0.png\",\"sprites\":[]}");
        Assert.Contains("x_0.png is missing", Assert.Throws<InvalidDataException>(() => new AtlasLibrary().LoadFolder(dir)).Message);
        // Overwrites the same sidecar with cut-off JSON. Assert.Throws wants the exact type, so
        // the parser's own exception must not reach the caller.
        File.WriteAllText(Path.Combine(dir, "x_0.json"), "{\"atlas\":");
        Assert.Contains("x_0.json", Assert.Throws<InvalidDataException>(() => new AtlasLibrary().LoadFolder(dir)).Message);
    }

    [Fact]
    public void A_missing_folder_loads_nothing() => Assert.Equal(0, new AtlasLibrary().LoadFolder(Path.Combine(dir, "none")));
}
