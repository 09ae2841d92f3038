using Riftling.Content.Levels;
using Riftling.Engine;
using Riftling.Engine.Physics;
using Riftling.Engine.Storage;

namespace Riftling.Content.Tests.Levels;

/// <summary>
/// Level 1 as Tiled 1.8 re-saves it must build the same level as the shipped file. When the map changes, re-save the
/// fixture: `tiled --export-map json src/Riftling.Content/assets/maps/level_1.tmj OUT.tmj` (QT_QPA_PLATFORM=offscreen
/// without a display), written next to the map so its image path stays relative, then moved here.
/// </summary>
public class TiledRoundTripTests
{
    [Fact]
    public void A_copy_resaved_by_Tiled_builds_the_same_level()
    {
        using var rt = new GameRuntime(new MemoryStore());
        GameContent.LoadAssets(rt);
        var templates = GameContent.For(rt).Templates;
        var shipped = LevelBuilder.Build(TiledMapReader.Load(LevelScene.MapPath(1)), templates);
        var resaved = LevelBuilder.Build(TiledMapReader.Load(Path.Combine(AppContext.BaseDirectory, "Levels", "Fixtures", "level_1_resaved_by_tiled.tmj")), templates);
        Assert.Equal(Describe(shipped.Root), Describe(resaved.Root));
        Assert.Equal(shipped.PlayerStart, resaved.PlayerStart);
    }

    public static TheoryData<string> ShippedMaps()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(GameContent.MapsFolder, "*.tmj").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(f));
        return data;
    }

    /// <summary>Every shipped map opens in Tiled (Debian's, CI installs it) and builds the same level once Tiled re-saves it.</summary>
    [SkippableTheory]
    [MemberData(nameof(ShippedMaps))]
    public void Every_shipped_map_resaved_by_Tiled_now_builds_the_same_level(string mapFile)
    {
        var tiled = FindOnPath("tiled");
        Skip.If(tiled == null, "Tiled is not installed (apt-get install tiled)");
        var dir = Directory.CreateTempSubdirectory("riftling_tiled_");
        try
        {
            // beside a copy of the tileset image, so the map's relative image path resolves as in the editor
            File.Copy(Path.Combine(GameContent.MapsFolder, "terrain.png"), Path.Combine(dir.FullName, "terrain.png"));
            var source = Path.Combine(dir.FullName, mapFile);
            File.Copy(Path.Combine(GameContent.MapsFolder, mapFile), source);
            var output = Path.Combine(dir.FullName, "resaved.tmj");
            var psi = new System.Diagnostics.ProcessStartInfo(tiled, new[] { "--export-map", "json", source, output })
            { RedirectStandardError = true, RedirectStandardOutput = true };
            psi.Environment["QT_QPA_PLATFORM"] = "offscreen";
            using (var p = System.Diagnostics.Process.Start(psi))
            {
                p.WaitForExit(60_000);
                Assert.True(p.HasExited && p.ExitCode == 0, $"Tiled could not open {mapFile}: {p.StandardError.ReadToEnd()}");
            }
            using var rt = new GameRuntime(new MemoryStore());
            GameContent.LoadAssets(rt);
            var templates = GameContent.For(rt).Templates;
            var shipped = LevelBuilder.Build(TiledMapReader.Load(Path.Combine(GameContent.MapsFolder, mapFile)), templates);
            var resaved = LevelBuilder.Build(TiledMapReader.Load(output), templates);
            Assert.Equal(Describe(shipped.Root), Describe(resaved.Root));
            Assert.Equal(shipped.PlayerStart, resaved.PlayerStart);
        }
        finally { dir.Delete(true); }
    }

    static string FindOnPath(string name)
    {
        foreach (var d in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var f = Path.Combine(d, name);
            if (File.Exists(f)) return f;
        }
        return null;
    }

    /// <summary>Every object's name, tag, position and collider, in tree order.</summary>
    static List<string> Describe(GameObject root)
    {
        var lines = new List<string>();
        void Walk(GameObject go)
        {
            var p = go.Transform.Position;
            var box = go.GetComponent<BoxCollider2D>();
            lines.Add($"{go.Name}|{go.Tag}|{p.X:0.###},{p.Y:0.###}|{go.Transform.Rotation:0.#}|{box?.Size}|{box?.IsTrigger}");
            for (int i = 0; i < go.Transform.ChildCount; i++) Walk(go.Transform.GetChild(i).GameObject);
        }
        Walk(root);
        return lines;
    }
}
