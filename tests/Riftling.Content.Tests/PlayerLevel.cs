using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Riftling.Engine.Storage;
using Riftling.Game;

namespace Riftling.Content.Tests;

/// <summary>
/// Level 1 as shipped on a fresh store, past the vortex intro, with its hero under control and held keys on the
/// device input. Places are in tiles: column c, standing on the floor row whose top is at height y.
/// </summary>
public sealed class PlayerLevel : IDisposable
{
    public readonly GameRuntime Rt;
    public readonly PlayerController_Mobile Hero;
    public readonly Rigidbody2D Body;

    /// <param name="waitForVortexClose">Also wait for the closing vortex, which restores the hero's constraints every
    /// tick and so would lift a slope hold; control alone comes back earlier.</param>
    public PlayerLevel(bool waitForVortexClose = true)
    {
        MonoCache.allUpdate.Clear();
        GlobalValue.IsPlaynig = false;
        GlobalValue.GdesActive = false;
        Rt = new GameRuntime(new MemoryStore());
        GameContent.LoadAssets(Rt);
        SceneCatalog.Register(Rt);
        Rt.Scenes.LoadNow("Level 1");
        Hero = Rt.FindObjectOfType<PlayerController_Mobile>();
        Body = Hero.GetComponent<Rigidbody2D>();
        var manager = Rt.FindObjectOfType<GameManager>();
        bool Ready() => Hero.controllerActive && (!waitForVortexClose || (!manager.openTheVortex && !manager.closeTheVortex));
        for (int i = 0; i < 400 && !Ready(); i++) Rt.RunFrames(1);
        Assert.True(Ready(), "the vortex intro is over");
        Rt.RunFrames(5);
    }

    public Vector2 Pos => Hero.Transform.Position2;
    public Vector2 Vel => Body.Velocity;

    /// <summary>Puts the hero's feet at (x, y) at rest and lets it settle for a few frames.</summary>
    public void Place(float x, float y, int settle = 20)
    {
        Hero.Transform.Position = new Vector3(x, y, 0);
        Body.Velocity = Vector2.Zero;
        Rt.RunFrames(settle);
    }

    public void Hold(Key key, bool down = true) => Rt.Input.Devices.SetKey(key, down);

    public void Press(Key key)
    {
        Hold(key);
        Rt.RunFrames(1);
        Hold(key, false);
    }

    public void Frames(int n = 1) => Rt.RunFrames(n);

    /// <summary>Runs frames until the condition holds; false if it never did.</summary>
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
