/*
 * Builds two scenes in code: one that shows sprites, a shared material, animation and particles,
 * and one that scatters a given number of small sprites to measure drawing. Both load the painted
 * atlas first, because their sprite lookups depend on it, and place root objects through Add. In
 * the first scene, parts work together through shared references: the belt material links the
 * scroller to its strips, and the walker holds the dust system and feeds its speed to the
 * controller from HeroController.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Content.Showcase;

/// <summary>
/// A scene to look at and to measure drawing with: sky, ground, crates, a scrolling conveyor, an animated
/// hero named "Player" (the real player art when its atlas is loaded), particles, a spinning coin and a title.
/// </summary>
public static class ShowcaseScene
{
    public static readonly Color Background = Color.FromBytes(40, 44, 70);

    public static void Build(Scene scene)
    {
        var lib = scene.Runtime.Graphics.Atlases;
        // Must come before the lookups below, which ask for the sprites it paints. It returns at
        // once when the tile is already in the library, so a second build reuses the page.
        ShowcaseArt.EnsureLoaded(lib);

        var cam = Add(scene, "Main Camera", Vector3.Zero);
        cam.Tag = "MainCamera";
        cam.AddComponent(new Camera { OrthographicSize = 7.5f, BackgroundColor = Background });

        var sky = Add(scene, "Sky", Vector3.Zero);
        sky.Transform.LocalScale = new Vector3(75f, 16f, 1f); // the 32x64 px strip stretched over the whole view
        sky.AddComponent(new SpriteRenderer { Sprite = lib.GetSprite("showcase/sky"), SortingLayer = "Background" });

        var tile = lib.GetSprite("showcase/tile");
        // 29 columns one unit apart, from x = -14 to 14; the lower row is tinted to 70 percent
        // brightness.
        for (int i = -14; i <= 14; i++)
        {
            var g = Add(scene, "Ground", new Vector3(i, -6.5f, 0));
            g.AddComponent(new SpriteRenderer { Sprite = tile });
            var under = Add(scene, "Ground", new Vector3(i, -7.5f, 0));
            under.AddComponent(new SpriteRenderer { Sprite = tile, Color = new Color(0.7f, 0.7f, 0.7f) });
        }

        var crate = lib.GetSprite("showcase/crate");
        foreach (var (x, y) in new[] { (-11f, -5.5f), (-10f, -5.5f), (-10.5f, -4.5f), (11f, -5.5f) })
            Add(scene, "Crate", new Vector3(x, y, 0)).AddComponent(new SpriteRenderer { Sprite = crate, SortingOrder = 1 });

        // conveyor: four strips sharing one material, so they scroll as one belt
        var belt = new Material("Conveyor");
        var strip = lib.GetSprite("showcase/conveyor");
        var conveyor = Add(scene, "Conveyor", new Vector3(-3f, -3f, 0));
        // The offset changes on the material, not on a strip, so one scroller moves all four. At
        // 0.75 a second it reaches 1 after about 1.33 seconds and wraps to its fraction.
        conveyor.AddComponent(new TextureScroller { Material = belt, Speed = new Vector2(0.75f, 0f) });
        for (int i = 0; i < 4; i++)
        {
            var part = new GameObject("ConveyorPart");
            part.Transform.SetParent(conveyor.Transform, false);
            // i - 1.5 gives -1.5, -0.5, 0.5 and 1.5 strip widths, so the strips sit one width
            // apart, balanced around the parent.
            part.Transform.LocalPosition = new Vector3((i - 1.5f) * strip.WorldWidth, 0, 0);
            part.AddComponent(new SpriteRenderer { Sprite = strip, Material = belt });
        }

        var coin = Add(scene, "Coin", new Vector3(5f, -1.5f, 0));
        coin.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        coin.AddComponent(new SpriteRenderer { Sprite = lib.GetSprite("showcase/coin"), SortingOrder = 2 });
        coin.AddComponent(new Spinner { DegreesPerSecond = 120f });

        var fountain = Add(scene, "Fountain", new Vector3(9f, -6f, 0));
        // At 40 sparks a second, each living 0.8 to 1.4 seconds, between 32 and 56 are alive once
        // the fountain is running.
        fountain.AddComponent(new ParticleSystem
        {
            RateOverTime = 40f,
            Look = new ParticleLook
            {
                Sprite = lib.GetSprite("showcase/spark"),
                StartColor = new Color(1f, 0.9f, 0.3f, 1f), EndColor = new Color(1f, 0.3f, 0.6f, 0f),
                StartSize = 2.2f, EndSize = 0.6f, MinSpeed = 5f, MaxSpeed = 8f, Spread = 30f,
                MinLifetime = 0.8f, MaxLifetime = 1.4f, Gravity = 0.8f,
            },
        });

        var dust = Add(scene, "Dust", new Vector3(0, -6, 0));
        // Stays quiet until the walker turns: it then moves this system to the hero's feet and
        // calls Emit(24).
        var dustSystem = dust.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Look = new ParticleLook
            {
                Sprite = lib.GetSprite("showcase/spark"), StartColor = new Color(0.9f, 0.85f, 0.75f, 0.9f), EndColor = new Color(0.9f, 0.85f, 0.75f, 0f),
                StartSize = 0.8f, EndSize = 1.6f, MinSpeed = 0.5f, MaxSpeed = 2f, Spread = 160f, Gravity = -0.05f,
            },
        });

        var player = Add(scene, "Player", new Vector3(0, -6f, 0));
        player.Tag = "Player";
        player.AddComponent(new SpriteRenderer { SortingOrder = 5 });
        player.AddComponent(new Animator { Controller = HeroController(lib) });
        player.AddComponent(new ShowcaseWalker { Dust = dustSystem });

        AddText(scene, lib, "RIFTLING SHOWCASE", new Vector3(-8.5f, 5.4f, 0), 3f, new Color(1f, 0.95f, 0.6f));
        AddText(scene, lib, "SPRITES PARTICLES AND A BELT", new Vector3(-8.5f, 4.2f, 0), 1.5f, Color.White);
    }

    /// <summary>Idle and run on a float "Speed": the player atlas's clips when present, else the painted hero.</summary>
    static AnimatorController HeroController(AtlasLibrary lib)
    {
        // Each clip falls back on its own, so an atlas with only "player/idle" pairs that clip
        // with the painted run.
        var idle = lib.FindClip("player/idle") ?? lib.GetClip("showcase/idle");
        var run = lib.FindClip("player/run") ?? lib.GetClip("showcase/run");
        var c = new AnimatorController("Hero").AddFloat("Speed").AddState("idle", idle).AddState("run", run);
        // The walker sends 3 while moving and 0 while pausing, so 0.1 separates the two states.
        // The parameter name must match the one in its SetFloat call.
        c.AddTransition("idle", "run", AnimatorCondition.Greater("Speed", 0.1f));
        c.AddTransition("run", "idle", AnimatorCondition.Less("Speed", 0.1f));
        return c;
    }

    static void AddText(Scene scene, AtlasLibrary lib, string text, Vector3 at, float scale, Color color)
    {
        var root = Add(scene, "Text", at);
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // A glyph is 5 pixels wide plus a 1 pixel gap: 6 / 20 = 0.3 units per character before
        // scaling. The title's scale of 3 makes that 0.9 units.
        float advance = 6f / ShowcaseArt.GlyphPixelsPerUnit;
        for (int i = 0; i < text.Length; i++)
        {
            var glyph = lib.FindSprite("showcase/glyph_" + text[i]);
            // A character with no glyph sprite draws nothing but still takes up its step, because
            // the position comes from i.
            if (glyph == null) continue;
            var g = new GameObject("Glyph");
            g.Transform.SetParent(root.Transform, false);
            g.Transform.LocalPosition = new Vector3(i * advance, 0, 0);
            g.AddComponent(new SpriteRenderer { Sprite = glyph, Color = color, SortingLayer = "UI" });
        }
    }

    /// <summary>A camera and many crates from one atlas page, for drawing benchmarks.</summary>
    public static void BuildStress(Scene scene, int count)
    {
        var lib = scene.Runtime.Graphics.Atlases;
        ShowcaseArt.EnsureLoaded(lib);
        var cam = Add(scene, "Main Camera", Vector3.Zero);
        cam.Tag = "MainCamera";
        cam.AddComponent(new Camera { BackgroundColor = Background });
        var sprites = new[] { lib.GetSprite("showcase/crate"), lib.GetSprite("showcase/coin"), lib.GetSprite("showcase/tile") };
        // The fixed seed gives the same layout on each build, so measurements stay comparable.
        var rng = new RandomSource(7);
        for (int i = 0; i < count; i++)
        {
            var go = Add(scene, "Sprite", new Vector3(rng.Range(-13f, 13f), rng.Range(-7f, 7f), 0));
            go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            // Sprite and order both follow i modulo 3, so crates get order 0, coins 1 and tiles 2.
            // A new sprite in the array would break that pairing.
            go.AddComponent(new SpriteRenderer { Sprite = sprites[i % sprites.Length], SortingOrder = i % 3 });
        }
    }

    static GameObject Add(Scene scene, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        scene.Add(go);
        return go;
    }
}
