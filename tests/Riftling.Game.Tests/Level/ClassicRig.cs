/*
 * Builds a level around GameController for tests to run and inspect. The constructor makes the
 * world and tick driver first, then the fader, panels, effects and camera, then the manager that
 * refers to them, and the player last. Tests adjust the manager through the tune callback, move
 * time with Seconds or DieAndWaitForPanel, and read the public fields. The rig owns its world, so
 * it must be disposed.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Game.Tests.Level;

/// <summary>
/// A bare level run by the older manager: tick driver, fader, sound manager, camera, a start checkpoint,
/// the player, and a <see cref="GameController"/> with its panels and results screen. No gravity.
/// </summary>
public sealed class ClassicRig : IDisposable
{
    public readonly GameWorld World;
    public readonly GameController Manager;
    public readonly PlayerController_Mobile Player;
    public readonly Fading_Mobile Fader;
    public readonly GameObject Start, GameOverPanel, PausePanel, Hud, Result, DeathEffect, RespawnEffect;
    /// <summary>
    /// Kept as a field so that a test can recognise this very clip among the sounds played.
    /// </summary>
    public readonly AudioClip DeadSfx = LevelRig.Clip("death");

    public GameRuntime Runtime => World.Runtime;
    public SilentAudioBackend Audio => Runtime.Audio.Silent;

    public ClassicRig(Action<GameController> tune = null, Riftling.Engine.Storage.IKeyValueStore store = null)
    {
        World = new GameWorld(store);
        Runtime.Physics.Gravity = Vector2.Zero;
        // Without this driver, objects that do their work in OnTick would stand still.
        World.Add<GlobalUpdate>();

        var fader = new GameObject("Fader");
        Fader = fader.AddComponent(new Fading_Mobile { fadeOutTexture = Runtime.Graphics.WhiteTexture });
        World.Scene.Add(fader);

        Start = Plain("StartCheckPoint", new Vector3(-5, 1, 0));
        DeathEffect = LevelRig.Effect("Death");
        RespawnEffect = LevelRig.Effect("Respawn");
        // This panel and Result start hidden, so finding either one active later shows that the
        // manager opened it.
        GameOverPanel = Plain("GameOverPanel", default, active: false);
        PausePanel = Plain("PausePanel", default);
        Hud = Plain("Hud", default);
        Result = Plain("Result", default, active: false);

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        cam.AddComponent<CameraController_Mobile>();
        World.Scene.Add(cam);

        var go = new GameObject("GameController");
        go.AddComponent<AudioSource>();
        // The manager gets references to objects built above, so those must exist before this
        // point. The health bar starts empty, which lets a test watch it fill.
        Manager = go.AddComponent(new GameController
        {
            maxPlayerHealth = 3,
            healthBarSpeed = 10f,
            visualHealth = new Image { Type = ImageType.Filled, FillAmount = 0f },
            LevelNumText = new Text(),
            ScopeResultText = new Text(),
            GameOverPanel = GameOverPanel,
            PausePanel = PausePanel,
            Hud = Hud,
            Result = Result,
            Fader = fader,
            deathParticle = DeathEffect,
            respawnEffect = RespawnEffect,
            deadSfx = DeadSfx,
            deadSfxVolume = 0.4f,
            currentCheckPoint = Start,
            Star_1 = Star(), Star_2 = Star(), Star_3 = Star(),
            StPart_1 = Plain("StPart_1", default, false), StPart_2 = Plain("StPart_2", default, false), StPart_3 = Plain("StPart_3", default, false),
        });
        // Runs before the manager joins the scene, so changed settings are in place for its first
        // frame. The player does not exist yet, so a callback must not use the rig's Player.
        tune?.Invoke(Manager);
        World.Scene.Add(go);

        Player = LevelRig.AddPlayer(World);
        // Set here because the camera was built before there was a player to follow.
        cam.GetComponent<CameraController_Mobile>().player = Player.GameObject;
    }

    /// <summary>
    /// Stars begin as not interactable, so a test can tell which ones have been switched on since.
    /// </summary>
    Button Star()
    {
        var go = Plain("Star", default);
        return go.AddComponent(new Button { Interactable = false });
    }

    GameObject Plain(string name, Vector3 at, bool active = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        // The active state is set before the object joins the scene, so a hidden panel is not
        // active there even briefly.
        go.SetActive(active);
        World.Scene.Add(go);
        return go;
    }

    /// <summary>
    /// Converts at 60 frames a second and rounds to a whole frame, so 2.05 seconds is 123 frames.
    /// Anything under half a frame runs none.
    /// </summary>
    public void Seconds(float s) => World.Frames((int)MathF.Round(s * 60f));

    public int Copies(GameObject template) => LevelRig.Copies(Runtime, template);

    /// <summary>Kills the player by health and runs until the death panel shows.</summary>
    public void DieAndWaitForPanel()
    {
        // The first frame lets the level start up before the player is hurt. A hit of 10 is well
        // above the rig's maximum health of 3, but a test that tunes the maximum above 10 can't
        // rely on this method.
        World.Frames();
        GameController.HurtPlayer(10);
        // The extra 0.05 seconds is three frames beyond the two-second mark, so the panel is not
        // checked right on the edge.
        Seconds(2.05f);
    }

    public void Dispose() => World.Dispose();
}
