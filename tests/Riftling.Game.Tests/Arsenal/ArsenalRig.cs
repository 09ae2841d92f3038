/*
 * Sets up a complete arsenal for the weapon tests: stored ammunition, a sound source, the hero
 * with its weapons, and the bars and displays they use. The constructor writes the store first,
 * wires the objects, lets the test adjust them and only then adds the hero to the scene. Tests
 * then hold or tap keys, run frames and count spawned shots, played clips or selected weapons. The
 * sound source sits in a static field, so every rig must be disposed to leave it empty for the
 * next test.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Game.Tests.Arsenal;

/// <summary>
/// A hero with its four weapons and their displays, on no ground and without gravity. There is no tick
/// driver, so the hero's own frame work never runs: its flags stay as a test sets them.
/// </summary>
public sealed class ArsenalRig : IDisposable
{
    public readonly GameWorld World;
    public readonly PlayerController_Mobile Player;
    public readonly Weapon1_Mobile W1;
    public readonly Weapon2_Mobile W2;
    public readonly Weapon3_Mobile W3;
    public readonly Weapon4_Mobile W4;
    /// <summary>
    /// Index i belongs to weapon i + 1 in all of these arrays, and the object names use the
    /// weapon's number.
    /// </summary>
    public readonly GameObject[] Bars = new GameObject[4], Guis = new GameObject[4], Models = new GameObject[4];
    public readonly GameObject[] ShotsRight = new GameObject[4], ShotsLeft = new GameObject[4];
    public readonly AudioClip[] ShotSfx = { Clip("shot_wp1"), Clip("shot_wp2"), Clip("shot_wp3"), Clip("shot_wp4") };
    public readonly AudioClip ChargeSfx = Clip("charge_wp3");

    public GameRuntime Runtime => World.Runtime;
    public SilentAudioBackend Audio => Runtime.Audio.Silent;

    /// <summary>
    /// The samples are all zero, so the clip is silent. Tests recognise it by the clip object and
    /// not by its sound, so keep the one that was handed to the weapon.
    /// </summary>
    public static AudioClip Clip(string name) => new(name, 1, 8000, new short[80]);

    /// <summary>Stored ammunition of weapons 1 to 4 as the level starts.</summary>
    public ArsenalRig(int a1 = 0, int a2 = 0, int a3 = 0, int a4 = 0, Action<ArsenalRig> tune = null)
    {
        World = new GameWorld();
        Runtime.Physics.Gravity = Vector2.Zero;
        var store = World.Store;
        // The keys follow no pattern: weapon 1 reads "Automat" and weapon 3 reads "BigBool". They
        // are written before the weapons exist, so the weapons start with these amounts.
        store.SetInt("Automat", a1);
        store.SetInt("wp2Ammo", a2);
        store.SetInt("BigBool", a3);
        store.SetInt("Bazooka", a4);

        var sound = new GameObject("Sfx");
        // Static, and so shared by all tests in the process; Dispose clears it.
        SoundManager.SoundFx = sound.AddComponent<AudioSource>();
        World.Scene.Add(sound);

        var player = new GameObject("Player") { Tag = "Player" };
        var rb = player.AddComponent<Rigidbody2D>();
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        player.AddComponent(new CircleCollider2D { Radius = 0.4f });
        // The box begins disabled, so at first only the circle gives the hero a body.
        player.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.8f), Enabled = false });
        // The name matters: FaceLeft looks this child up by it, and the weapons are attached below
        // it so that they turn with the hero.
        var graphics = Child(player, "PlayerGraphics");
        Child(graphics, "WalledParticles");
        Child(player, "GroundedParticles");
        Child(player, "LandedParticles");
        var feet = Child(player, "GroundCheck");
        Player = player.AddComponent(new PlayerController_Mobile { isInGame = true, controllerActive = true, groundCheck = feet.Transform, groundCheckRadius = 0.1f });

        for (int i = 0; i < 4; i++)
        {
            // The shots are templates and are never added to the scene, so Count finds only the
            // copies that weapons spawn.
            ShotsRight[i] = Marked("Shot" + (i + 1) + "R");
            ShotsLeft[i] = Marked("Shot" + (i + 1) + "L");
            Bars[i] = new GameObject("Bar" + (i + 1));
            Guis[i] = new GameObject("Gui" + (i + 1));
        }
        var w = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            w[i] = Child(graphics, "Weapon" + (i + 1));
            Models[i] = Child(w[i], "Weapon_0" + (i + 1));
            Models[i].SetActive(false);
        }
        // Each call creates another FirePoint child, so call it once for each weapon.
        Transform Fire(int i) => Child(w[i], "FirePoint").Transform;
        // The R template goes into the field without "Right" in its name, and the L template into
        // the one with it. Weapons 2 and 3 do the same.
        W1 = w[0].AddComponent(new Weapon1_Mobile { weapon1FirePoint = Fire(0), wp1FireBall = ShotsRight[0], wp1FireBallRight = ShotsLeft[0], wp1ShotSfx = ShotSfx[0], wp1AmmoBar = Bars[0], weapon1Gui = Guis[0] });
        W2 = w[1].AddComponent(new Weapon2_Mobile { weapon2FirePoint = Fire(1), wp2FireBall = ShotsRight[1], wp2FireBallRight = ShotsLeft[1], wp2ShotSfx = ShotSfx[1], wp2AmmoBar = Bars[1], weapon2Gui = Guis[1] });
        W3 = w[2].AddComponent(new Weapon3_Mobile { weapon3FirePoint = Fire(2), wp3FireBall = ShotsRight[2], wp3FireBallRight = ShotsLeft[2], wp3ShotSfx = ShotSfx[2], wp3ChargeSfx = ChargeSfx, wp3AmmoBar = Bars[2], weapon3Gui = Guis[2] });
        // Weapon 4 takes its two templates the other way round from the others. If they were
        // swapped to match, Shots would report the wrong side for this weapon.
        W4 = w[3].AddComponent(new Weapon4_Mobile { weapon4FirePoint = Fire(3), wp4FireBall = ShotsLeft[3], wp4FireBallRight = ShotsRight[3], wp4ShotSfx = ShotSfx[3], wp4AmmoBar = Bars[3], weapon4Gui = Guis[3] });
        // Runs when everything is wired but before the hero enters the scene, so a test can change
        // a weapon before its first frame.
        tune?.Invoke(this);

        World.Scene.Add(player);
        for (int i = 0; i < 4; i++) { World.Scene.Add(Bars[i]); World.Scene.Add(Guis[i]); }
    }

    public void Frames(int n = 1) => World.Frames(n);

    public void Hold(Key key, bool down) => Runtime.Input.Devices.SetKey(key, down);

    /// <summary>A press of a key in the next frame and its release in the one after.</summary>
    public void Tap(Key key)
    {
        Hold(key, true);
        Frames();
        Hold(key, false);
        Frames();
    }

    /// <summary>
    /// Mirrors the graphics by a negative x scale, and with them the weapons and fire points
    /// underneath.
    /// </summary>
    public void FaceLeft() => Player.Transform.Find("PlayerGraphics").LocalScale = new Vector3(-1, 1, 1);

    /// <summary>Spawned copies in the scene of the object named so.</summary>
    public int Count(string name)
    {
        // Relies on a copy keeping the name of its template. Copies that are switched off but
        // still in the scene do not count.
        int n = 0;
        var s = World.Scene;
        for (int i = 0; i < s.ObjectCount; i++)
            if (s.GetObjectAt(i).Name == name && s.GetObjectAt(i).ActiveInHierarchy) n++;
        return n;
    }

    public int Shots(int weapon, bool right = true) => Count("Shot" + weapon + (right ? "R" : "L"));

    public int Played(AudioClip clip)
    {
        int n = 0;
        foreach (var p in Audio.Played) if (p.Clip == clip) n++;
        return n;
    }

    /// <summary>1..4 for the selected weapon, 0 for none; fails if more than one is selected.</summary>
    public int Selected()
    {
        // The order of this array gives the numbers. If weapons 2 and 4 were both selected, found
        // would be 2 when the loop reaches the fourth, and the assertion would fail.
        bool[] s = { W1.wp1Selected, W2.wp2Selected, W3.wp3Selected, W4.wp4Selected };
        int found = 0;
        for (int i = 0; i < 4; i++)
            if (s[i]) { Assert.Equal(0, found); found = i + 1; }
        return found;
    }

    static GameObject Marked(string name) => new(name);

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    public void Dispose()
    {
        // Cleared before the world goes, so that no later test plays through a source from a
        // disposed world.
        SoundManager.SoundFx = null;
        World.Dispose();
    }
}
