/*
 * Finds the repository root, loads the font, then builds the atlases one after another and passes
 * them to AtlasWriter.
 */
using ArtGen.Art;
using ArtGen.Atlas;
using ArtGen.Raster;

// Regenerates every atlas of the game. Optional arguments name atlases to rebuild alone.
string root = FindRoot();
string outDir = Path.Combine(root, "src/Riftling.Content/assets/art");
Directory.CreateDirectory(outDir);
var font = new Font(Path.Combine(root, "src/Riftling.Content/assets/fonts/Comfortaa-Bold.ttf"));
// Set before the loop runs a builder, so art code that reads the shared font finds it loaded.
Fonts.Bold = font;

var atlases = new List<Func<AtlasDef>>
{
    PlayerArt.Build, PickupArt.Build,
    () => TileArt.Build(Palettes.Ch1), () => BackgroundArt.Build(Palettes.Ch1),
    ObjectArt.Build, EnemyArt.Build, EffectArt.Build, UiArt.Build, WeaponArt.Build, ShotArt.Build,
    () => TileArt.Build(Palettes.Ch2), () => BackgroundArt.Build(Palettes.Ch2),
    () => TileArt.Build(Palettes.Ch3), () => BackgroundArt.Build(Palettes.Ch3),
    () => TileArt.Build(Palettes.Ch4), () => BackgroundArt.Build(Palettes.Ch4),
    BossArt.Build,
};
foreach (var make in atlases)
{
    var a = make();
    // The name is known only after building, so the filter saves the writing but not the drawing.
    if (args.Length > 0 && !args.Contains(a.Name)) continue;
    AtlasWriter.Write(a, outDir, font);
}

static string FindRoot()
{
    // Climbs from the program's own folder, not the working directory, until the solution file
    // appears; d becomes null above the drive root.
    var d = new DirectoryInfo(AppContext.BaseDirectory);
    while (d != null && !File.Exists(Path.Combine(d.FullName, "Riftling.slnx"))) d = d.Parent;
    return d?.FullName ?? throw new InvalidOperationException("run inside the repository");
}
