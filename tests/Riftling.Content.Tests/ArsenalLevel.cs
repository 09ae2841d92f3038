/*
 * Runs the real Level 1 without a device, for tests that steer the hero through key state and
 * frame steps. The constructor resets static state, loads the level and waits until the hero can
 * be controlled; the other methods then advance the same runtime. Dispose must follow, as it ends
 * the runtime and empties the static update list.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Riftling.Engine.Storage;
using Riftling.Game;

namespace Riftling.Content.Tests;

/// <summary>Level 1 as shipped on a fresh store, past the vortex intro, with keys held on the device input.</summary>
public sealed class ArsenalLevel : IDisposable
{
    public readonly GameRuntime Rt;
    public readonly PlayerController_Mobile Hero;
    public readonly Rigidbody2D Body;

    public ArsenalLevel()
    {
        // These statics outlive a runtime, so they are reset before the new one is built.
        MonoCache.allUpdate.Clear();
        GlobalValue.IsPlaynig = false;
        GlobalValue.GdesActive = false;
        Rt = new GameRuntime(new MemoryStore());
        GameContent.LoadAssets(Rt);
        SceneCatalog.Register(Rt);
        Rt.Scenes.LoadNow("Level 1");
        Hero = Rt.FindObjectOfType<PlayerController_Mobile>();
        Body = Hero.GetComponent<Rigidbody2D>();
        // Waits only as long as the intro needs, with 300 frames as the limit before the assertion
        // fails.
        for (int i = 0; i < 300 && !Hero.controllerActive; i++) Rt.RunFrames(1);
        Assert.True(Hero.controllerActive, "the vortex intro hands control back");
        Rt.RunFrames(5);
    }

    public Vector2 Pos => Hero.Transform.Position2;
    public Vector2 Vel => Body.Velocity;

    /// <summary>Puts the hero's feet at (x, y) at rest and runs a few frames.</summary>
    public void Place(float x, float y, int settle = 20)
    {
        Hero.Transform.Position = new Vector3(x, y, 0);
        Body.Velocity = Vector2.Zero;
        Rt.RunFrames(settle);
    }

    public void Hold(Key key, bool down = true) => Rt.Input.Devices.SetKey(key, down);

    /// <summary>
    /// The key stays down for exactly one frame and is released without running another.
    /// </summary>
    public void Press(Key key)
    {
        Hold(key);
        Rt.RunFrames(1);
        Hold(key, false);
    }

    public void Frames(int n = 1) => Rt.RunFrames(n);

    /// <summary>
    /// Runs a frame before each check, so even a condition that already holds costs one frame.
    /// </summary>
    public bool Until(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            Rt.RunFrames(1);
            if (condition()) return true;
        }
        return false;
    }

    public void Dispose()
    {
        Rt.Dispose();
        MonoCache.allUpdate.Clear();
    }
}
