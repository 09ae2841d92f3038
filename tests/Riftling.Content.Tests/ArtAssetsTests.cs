/*
 * Reads the JSON sidecars and PNG headers in the content project's art folder and checks them
 * without starting the game. Sidecars supplies the parsed files to every test, and SpritesByAtlas
 * merges the pages of each atlas into one set of names. Against these, the tests check page
 * geometry, clip frames, the names listed as required and the width of backgrounds. Names are
 * written as atlas/name throughout, so a renamed sprite or clip must also be changed in the
 * required lists.
 */
using System.Text.Json;

namespace Riftling.Content.Tests;

/// <summary>Checks the generated atlases against the fixed sidecar format and the names the game wires.</summary>
public class ArtAssetsTests
{
    static readonly string ArtDir = FindArtDir();

    /// <summary>
    /// Climbs from the test's output folder until it meets the folder holding Riftling.slnx, so the
    /// tests don't depend on the working directory. Past the root, Parent is null and the assertion
    /// fails.
    /// </summary>
    static string FindArtDir()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Riftling.slnx"))) d = d.Parent;
        Assert.NotNull(d);
        return Path.Combine(d.FullName, "src/Riftling.Content/assets/art");
    }

    sealed record Sidecar(string File, JsonElement Root);

    /// <summary>
    /// Ordinal sorting gives the same order on every system, since the order in which GetFiles
    /// returns names is not guaranteed.
    /// </summary>
    static List<Sidecar> Sidecars() =>
        Directory.GetFiles(ArtDir, "*.json").OrderBy(f => f, StringComparer.Ordinal)
            .Select(f => new Sidecar(f, JsonDocument.Parse(File.ReadAllText(f)).RootElement)).ToList();

    /// <summary>
    /// Pages of one atlas share a set, so a name used on two pages fails just like a name used
    /// twice on one page. The same name in different atlases is allowed.
    /// </summary>
    static Dictionary<string, HashSet<string>> SpritesByAtlas()
    {
        var map = new Dictionary<string, HashSet<string>>();
        foreach (var s in Sidecars())
        {
            var atlas = s.Root.GetProperty("atlas").GetString();
            if (!map.TryGetValue(atlas, out var set)) map[atlas] = set = [];
            foreach (var sp in s.Root.GetProperty("sprites").EnumerateArray())
                Assert.True(set.Add(sp.GetProperty("name").GetString()), $"{atlas}/{sp.GetProperty("name").GetString()} is not unique");
        }
        return map;
    }

    [Fact]
    public void EverySidecarMatchesItsPageAndKeepsSpritesInside()
    {
        var sidecars = Sidecars();
        Assert.NotEmpty(sidecars);
        foreach (var s in sidecars)
        {
            var r = s.Root;
            string atlas = r.GetProperty("atlas").GetString();
            int page = r.GetProperty("page").GetInt32(), w = r.GetProperty("width").GetInt32(), h = r.GetProperty("height").GetInt32();
            // The file name must repeat what the sidecar says: atlas ui with page 0 belongs in
            // ui_0.json.
            Assert.Equal($"{atlas}_{page}.json", Path.GetFileName(s.File));
            string image = Path.Combine(ArtDir, r.GetProperty("image").GetString());
            Assert.True(File.Exists(image), image);
            // The size comes from the image's own header, so a page that was redrawn without
            // updating its sidecar is caught.
            var (pw, ph) = PngSize(image);
            Assert.Equal((w, h), (pw, ph));
            Assert.True(w <= 2048 && h <= 2048, $"{s.File} page too large");
            Assert.Equal(64, r.GetProperty("pixelsPerUnit").GetInt32());
            foreach (var sp in r.GetProperty("sprites").EnumerateArray())
            {
                string name = sp.GetProperty("name").GetString();
                int x = sp.GetProperty("x").GetInt32(), y = sp.GetProperty("y").GetInt32();
                int sw = sp.GetProperty("w").GetInt32(), sh = sp.GetProperty("h").GetInt32();
                // Touching the far edge is allowed: on a page 2048 wide, a sprite at x = 2000 may
                // be 48 wide but not 49.
                Assert.True(x >= 0 && y >= 0 && sw > 0 && sh > 0 && x + sw <= w && y + sh <= h, $"{atlas}/{name} lies outside its page");
                float px = sp.GetProperty("pivotX").GetSingle(), py = sp.GetProperty("pivotY").GetSingle();
                // Pivots are fractions of the sprite's size, so both ends, 0 and 1, are valid.
                Assert.True(px is >= 0 and <= 1 && py is >= 0 and <= 1, $"{atlas}/{name} pivot out of range");
                // The border is optional. When present it has four values, and those at indexes 0
                // and 2 share the width while 1 and 3 share the height.
                if (sp.TryGetProperty("border", out var b))
                {
                    var v = b.EnumerateArray().Select(e => e.GetInt32()).ToArray();
                    Assert.Equal(4, v.Length);
                    // Opposite borders may meet but not overlap: 24 and 24 fit a sprite 48 wide,
                    // 24 and 25 do not.
                    Assert.True(v[0] + v[2] <= sw && v[1] + v[3] <= sh, $"{atlas}/{name} border wider than the sprite");
                }
            }
            // Clips belong to the atlas as a whole and are listed on page 0 only, so that no clip
            // is declared twice through its pages.
            if (page != 0) Assert.Empty(r.GetProperty("clips").EnumerateArray());
        }
    }

    [Fact]
    public void EveryClipFrameNamesASpriteOfItsAtlas()
    {
        // The merged map lets a clip listed on page 0 use frames that lie on a later page of the
        // same atlas.
        var sprites = SpritesByAtlas();
        foreach (var s in Sidecars())
        {
            string atlas = s.Root.GetProperty("atlas").GetString();
            foreach (var clip in s.Root.GetProperty("clips").EnumerateArray())
            {
                var frames = clip.GetProperty("frames").EnumerateArray().Select(f => f.GetString()).ToList();
                Assert.NotEmpty(frames);
                // A clip needs at least one frame and a rate above zero; a rate of 0 would never
                // advance it.
                Assert.True(clip.GetProperty("fps").GetSingle() > 0);
                foreach (var f in frames) Assert.True(sprites[atlas].Contains(f), $"clip {atlas}/{clip.GetProperty("name").GetString()} names missing frame {f}");
            }
        }
    }

    /// <summary>
    /// Each entry is the atlas, a slash and the sprite name; the test splits at the slash, so
    /// neither part may contain one.
    /// </summary>
    static readonly string[] RequiredSprites =
    [
        "player/idle_0", "pickups/coin_0", "pickups/heart", "pickups/gemRed", "pickups/gemYellow", "pickups/gemBlue", "pickups/gemLila", "pickups/gemGreen", "pickups/token",
        "weapons/Weapon_01", "weapons/Weapon_02", "weapons/Weapon_03", "weapons/Weapon_04", "weapons/ammoBarFrame", "weapons/ammoBarFill",
        "weapons/pickup_Weapon_01", "weapons/icon_Weapon_04",
        "shots/shotBasic_0", "shots/shotWp1", "shots/shotWp2", "shots/shotWp3_0", "shots/shotWp4", "shots/enemyBullet", "shots/arrow", "shots/cloudDrop", "shots/rocket",
        "objects/checkpoint", "objects/vortexExit", "objects/vortexStart", "objects/platformShort", "objects/platformMedium", "objects/platformLong",
        "objects/platformCircle", "objects/crate", "objects/crateCoin", "objects/rock", "objects/rockGem", "objects/bouncePad", "objects/conveyor",
        "objects/bridgePlank", "objects/crumbleBlock", "objects/mine", "objects/bomb", "objects/spikedBlock", "objects/spike", "objects/lightningEmitter",
        "objects/sawBlade", "objects/wheel", "objects/floatingProp", "objects/waterBody",
        "enemies/spikedThorns", "enemies/tikiFace", "enemies/tikiDead", "enemies/turret", "enemies/totem", "enemies/droneBody", "enemies/droneGun", "enemies/droneView",
        "effects/debrisCrate_0", "effects/debrisRock_0", "effects/debrisBlock_0",
        "bosses/moleIdle_0", "bosses/golemBody", "bosses/golemSaw", "bosses/owlPart_4", "bosses/owlSpike_4", "bosses/mechBody", "bosses/mechSpike_3",
        "bosses/hatchOpen", "bosses/hatchClosed", "bosses/bossDoor", "bosses/leverOff", "bosses/leverOn",
        "ui/panel", "ui/button_normal", "ui/button_pressed", "ui/button_disabled", "ui/btn_pause", "ui/btn_play", "ui/btn_home", "ui/btn_restart",
        "ui/btn_next", "ui/btn_shop", "ui/btn_settings", "ui/btn_close", "ui/btn_music", "ui/btn_sound", "ui/ctrl_left", "ui/ctrl_right", "ui/ctrl_jump",
        "ui/ctrl_fire", "ui/ctrl_switch", "ui/ctrl_pause", "ui/star", "ui/starOutline", "ui/padlock", "ui/icon_coin", "ui/icon_heart",
        "ui/healthBarFrame", "ui/healthBarFill", "ui/levelButton", "ui/pageDot", "ui/sliderTrack", "ui/sliderFill", "ui/sliderHandle",
        "ui/shopCard_0", "ui/shopCard_3", "ui/adCard", "ui/spinner", "ui/logo",
    ];

    /// <summary>
    /// These are matched whole against atlas/clip strings, including case, so objects/Bounce and
    /// objects/bounce would be different names.
    /// </summary>
    static readonly string[] RequiredClips =
    [
        "player/idle", "player/run", "player/goUp", "player/fall", "player/sticky", "player/swim", "player/hit", "player/fire", "player/fire2", "player/fire2Part2", "player/glitched",
        "weapons/DogIdle", "weapons/HotDogShoot", "pickups/coin", "shots/shotBasic",
        "objects/checkpointFlag", "objects/Bounce", "objects/crumble", "objects/bombBlink", "objects/lightning", "objects/waterSurface",
        "enemies/patrollerWalk", "enemies/spikedWalk", "enemies/tikiWalk", "enemies/flierFly", "enemies/flierAttack", "enemies/swarmFly", "enemies/bobberFly",
        "enemies/fishSwim", "enemies/cloudFloat", "enemies/cloudDrop", "enemies/flyingBombIdle", "enemies/flyingBombChase",
        "effects/muzzleFlashLeft", "effects/muzzleFlashRight", "effects/impact", "effects/hitSpark", "effects/enemyPoof", "effects/playerDeath", "effects/respawnBurst",
        "effects/checkpointSparkle", "effects/coinSparkle", "effects/explosion", "effects/dust", "effects/splashIn", "effects/splashOut", "effects/smoke",
        "effects/chargeDistortion", "effects/sparks", "effects/vortexBurst", "bosses/moleFire", "bosses/golemFire", "bosses/owlFly",
    ];

    [Fact]
    public void EveryNameTheGameWiresExists()
    {
        var sprites = SpritesByAtlas();
        // Joins atlas and clip name into the form used by RequiredClips, so that clips of the same
        // name in different atlases stay apart.
        var clips = Sidecars().SelectMany(s => s.Root.GetProperty("clips").EnumerateArray()
            .Select(c => s.Root.GetProperty("atlas").GetString() + "/" + c.GetProperty("name").GetString())).ToHashSet();
        var required = RequiredSprites.ToList();
        // Each of the four sets adds 16 ground tiles, 7 other tiles and 3 background layers, which
        // makes 26 names a set and 104 in all.
        for (int ch = 1; ch <= 4; ch++)
        {
            for (int m = 0; m < 16; m++) required.Add($"tiles_ch{ch}/ground_{m}");
            foreach (var n in new[] { "slope_up_1x1", "slope_down_1x1", "slope_up_2x1", "slope_down_2x1", "wall", "water_top", "water_body" }) required.Add($"tiles_ch{ch}/{n}");
            foreach (var n in new[] { "sky", "far", "near" }) required.Add($"bg_ch{ch}/{n}");
        }
        // A missing atlas counts as a missing sprite and doesn't throw. Collecting the names first
        // lets one failure show more than the first gap.
        var missing = required.Where(r => { var p = r.Split('/'); return !sprites.TryGetValue(p[0], out var set) || !set.Contains(p[1]); }).ToList();
        Assert.Empty(missing);
        Assert.All(RequiredClips, c => Assert.Contains(c, clips));
    }

    [Fact]
    public void BackgroundLayersAreWideEnoughToTile()
    {
        // Only atlases whose name starts with bg_ are measured; that the layers exist at all is
        // checked in EveryNameTheGameWiresExists.
        foreach (var s in Sidecars().Where(s => s.Root.GetProperty("atlas").GetString().StartsWith("bg_")))
            foreach (var sp in s.Root.GetProperty("sprites").EnumerateArray())
                Assert.True(sp.GetProperty("w").GetInt32() >= 1280, $"{s.File}: {sp.GetProperty("name").GetString()} narrower than the screen");
    }

    /// <summary>
    /// Takes the size from the first 24 bytes, without decoding the image. A PNG opens with an
    /// 8-byte signature, then the length and type of the IHDR chunk, which puts the width at offset
    /// 16 and the height at 20.
    /// </summary>
    static (int, int) PngSize(string path)
    {
        var b = new byte[24];
        // A file shorter than 24 bytes makes ReadExactly throw, so a truncated image fails the
        // test here.
        using (var f = File.OpenRead(path)) f.ReadExactly(b);
        Assert.Equal(0x89, b[0]);
        // PNG stores integers with the highest byte first: the bytes 0, 0, 8, 0 give 8 << 8 =
        // 2048.
        int Be(int o) => (b[o] << 24) | (b[o + 1] << 16) | (b[o + 2] << 8) | b[o + 3];
        return (Be(16), Be(20));
    }
}
