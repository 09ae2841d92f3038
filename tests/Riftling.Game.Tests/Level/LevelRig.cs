/*
 * Assembles the small level that the tests play in and offers ways to advance it and look into it.
 * The constructor adds the fader, sound and checkpoint first, then the manager that refers to
 * them, and the camera and player last. A test's tune callback runs once the manager has its
 * default fields but before it enters the scene, so changes are in place from its first frame.
 * Clip, Effect, Child, AddPlayer and the static Copies do not depend on a rig instance and also
 * serve worlds built elsewhere. Disposing the rig disposes its world.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Game.Tests.Level;

/// <summary>
/// A bare level: the tick driver, the level manager with its panels and bar, a sound manager, the fader,
/// a camera, a start checkpoint and a player with the parts its controller expects. Nothing moves by itself.
/// </summary>
public sealed class LevelRig : IDisposable
{
    public readonly GameWorld World = new();
    public readonly GameManager Manager;
    public readonly PlayerController_Mobile Player;
    public readonly CameraController_Mobile Camera;
    public readonly Fading_Mobile Fader;
    public readonly SoundManager Sound;
    /// <summary>
    /// The two effects are templates kept out of the scene, so Copies counts spawned instances and
    /// not the templates themselves.
    /// </summary>
    public readonly GameObject Start, GameOverHud, DeathEffect, RespawnEffect;
    public readonly AudioClip DeadSfx = Clip("death");

    public GameRuntime Runtime => World.Runtime;
    public SilentAudioBackend Audio => Runtime.Audio.Silent;

    /// <summary>
    /// The samples are zero, hence silent. Tests recognise a clip by its name or its reference.
    /// </summary>
    public static AudioClip Clip(string name) => new(name, 1, 8000, new short[800]);

    public LevelRig(Action<GameManager> tune = null)
    {
        // The level has no floor, so with gravity the player's body would fall during the frames a
        // test runs.
        World.Runtime.Physics.Gravity = Vector2.Zero;
        World.Add<GlobalUpdate>();

        var fader = new GameObject("Fader");
        Fader = fader.AddComponent(new Fading_Mobile { fadeOutTexture = Runtime.Graphics.WhiteTexture });
        World.Scene.Add(fader);

        var sound = new GameObject("SoundManager");
        // This source belongs to the sound manager's own object and is the one
        // SoundManager.SoundFx is expected to be. The two music sources sit on child objects, so a
        // lookup on this object cannot confuse them.
        sound.AddComponent<AudioSource>();
        Sound = sound.AddComponent(new SoundManager
        {
            SliderSoundVolume = SliderOn(sound, "Effects"),
            SliderMusicVolume = SliderOn(sound, "Music"),
            Music = SourceOn(sound, "Music"),
            MusicFx = SourceOn(sound, "MusicFx"),
        });
        World.Scene.Add(sound);

        Start = new GameObject("StartCheckPoint");
        Start.Transform.Position = new Vector3(-5, 1, 0);
        World.Scene.Add(Start);

        DeathEffect = Effect("Death");
        RespawnEffect = Effect("Respawn");
        GameOverHud = new GameObject("GameOverHud");
        // Hidden at the start, so a test can tell when the manager opens it.
        GameOverHud.SetActive(false);
        World.Scene.Add(GameOverHud);

        var gm = new GameObject("GameManager");
        gm.AddComponent<AudioSource>();
        // Both bars start empty and climb at healthBarSpeed, so a test has to let time pass before
        // it reads a settled value.
        Manager = gm.AddComponent(new GameManager
        {
            healthBarSpeed = 10f,
            visualHealth = new Image { Type = ImageType.Filled, FillAmount = 0f },
            visualHealthFont = new Image { Type = ImageType.Filled, FillAmount = 0f },
            LevelNumText = new Text(),
            CoinText = new Text(),
            GameOverHud = GameOverHud,
            deathParticle = DeathEffect,
            respawnEffect = RespawnEffect,
            deadSfx = DeadSfx,
            currentCheckPoint = Start,
            Fader = fader,
        });
        // The callback may be null. It can replace the defaults above, as with a healthBarSpeed of
        // 0, but it cannot use objects created further down, such as the player.
        tune?.Invoke(Manager);
        World.Scene.Add(gm);

        var cam = new GameObject("Main Camera");
        Camera = cam.AddComponent<CameraController_Mobile>();
        World.Scene.Add(cam);

        Player = AddPlayer(World);
        // Set last because the player does not exist when the camera is created.
        Camera.player = Player.GameObject;
    }

    /// <summary>A player with the parts its controller expects, at (3, 1).</summary>
    public static PlayerController_Mobile AddPlayer(GameWorld world, bool vortexIntro = false)
    {
        // The object is completed before it enters the scene: the body, the named children, then
        // the controller. Child names matter, since they are looked up by name, as PlayerLook does
        // with PlayerGraphics.
        var player = new GameObject("Player") { Tag = "Player" };
        player.Transform.Position = new Vector3(3, 1, 0);
        Parts.Body(player);
        var graphics = Child(player, "PlayerGraphics");
        graphics.AddComponent<SpriteRenderer>();
        Child(graphics, "WalledParticles");
        Child(player, "GroundedParticles");
        Child(player, "LandedParticles");
        var pc = player.AddComponent(new PlayerController_Mobile { isInGame = true, vortexIntro = vortexIntro });
        world.Scene.Add(player);
        return pc;
    }

    public SpriteRenderer PlayerLook => Player.Transform.Find("PlayerGraphics").GameObject.GetComponent<SpriteRenderer>();

    /// <summary>
    /// The mark stores the template's name in a field that a spawned copy carries along, so a copy
    /// can be recognised whatever its object is called.
    /// </summary>
    public static GameObject Effect(string name)
    {
        var go = new GameObject(name);
        go.AddComponent(new EffectMark { Of = name });
        return go;
    }

    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    static Slider SliderOn(GameObject parent, string name) => Child(parent, name + "Slider").AddComponent<Slider>();

    static AudioSource SourceOn(GameObject parent, string name) => Child(parent, name).AddComponent<AudioSource>();

    /// <summary>Runs frames until this much game time has passed (at 60 frames a second).</summary>
    public void Seconds(float s) => World.Frames((int)MathF.Round(s * 60f));

    /// <summary>
    /// Counts exact matches among the entries in Log.Recent. A line with additional text around it
    /// does not count.
    /// </summary>
    public int Logged(string line)
    {
        int n = 0;
        foreach (var (_, m) in Runtime.Log.Recent) if (m == line) n++;
        return n;
    }

    /// <summary>Spawned copies of one of the rig's effect templates in the scene.</summary>
    public int Copies(GameObject template) => Copies(Runtime, template);

    /// <summary>
    /// Compares each mark with the template's current name. Renaming a template after Effect made
    /// it would give 0, and two templates of the same name would be counted together.
    /// </summary>
    public static int Copies(GameRuntime runtime, GameObject template)
    {
        var found = new List<EffectMark>();
        runtime.FindObjectsOfType(found, true);
        int n = 0;
        foreach (var m in found) if (m.Of == template.Name) n++;
        return n;
    }

    /// <summary>
    /// The world owns the objects created here, so there is nothing else to release. Tests hold the
    /// rig in a using declaration to get here even when an assertion fails.
    /// </summary>
    public void Dispose() => World.Dispose();
}

/// <summary>Tells a spawned effect by the template it came from.</summary>
public sealed class EffectMark : Component
{
    /// <summary>
    /// Must equal the template's object name, since Copies matches on it.
    /// </summary>
    public string Of;
}

/// <summary>The player's physics parts, as the player template has them.</summary>
static class Parts
{
    /// <summary>
    /// The circle is the collider in use at the start. The box is as wide as the circle, 0.8
    /// against twice 0.4, and begins disabled so the two do not collide side by side.
    /// </summary>
    public static void Body(GameObject go)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        go.AddComponent(new CircleCollider2D { Radius = 0.4f, SharedMaterial = new PhysicsMaterial2D("player", 0.4f, 0f) });
        go.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.8f), Enabled = false });
    }
}
