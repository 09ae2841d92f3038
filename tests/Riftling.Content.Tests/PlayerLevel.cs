using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Riftling.Engine.Storage;
using Riftling.Game;

namespace Riftling.Content.Tests;

/// <summary>
/// Level 1 as shipped, with its hero under control and held keys on the device input. Places are in tiles:
/// column c, standing on the floor row whose top is at height y.
/// </summary>
public sealed class PlayerLevel : IDisposable
{
    public readonly GameRuntime Rt;
    public readonly PlayerController_Mobile Hero;
    public readonly Rigidbody2D Body;

    public PlayerLevel()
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
        // The closing vortex restores the hero's constraints every tick, which would lift a slope hold.
        var manager = Rt.FindObjectOfType<GameManager>();
        for (int i = 0; i < 400 && !(Hero.controllerActive && !manager.openTheVortex && !manager.closeTheVortex); i++) Rt.RunFrames(1);
        Assert.True(Hero.controllerActive && !manager.closeTheVortex, "the vortex intro is over");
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
