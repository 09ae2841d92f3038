/*
 * Checks that LevelLoader_Mobile loads its scene only while the player is in its trigger zone and
 * an up key goes down. LoaderWorld places a walker on top of the zone and runs a few frames so
 * that the overlap is noticed. The tests then script a key press or move the walker away.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Xunit;

namespace Riftling.Game.Tests.Flow;

public class LevelLoaderTests
{
    sealed class LoaderWorld : IDisposable
    {
        public readonly GameWorld World = new();
        public readonly LevelLoader_Mobile Loader;
        public readonly GameObject Walker;

        public LoaderWorld(string walkerName)
        {
            World.Runtime.Scenes.Register("Next", 1, _ => { });
            var go = new GameObject("Loader");
            go.AddComponent<BoxCollider2D>().IsTrigger = true;
            go.GetComponent<BoxCollider2D>().Size = new Vector2(2, 2);
            Loader = go.AddComponent<LevelLoader_Mobile>();
            Loader.levelToLoad = "Next";
            World.Scene.Add(go);

            Walker = new GameObject(walkerName);
            var rb = Walker.AddComponent<Rigidbody2D>();
            // Without this the walker would fall out of the zone, as there is no floor.
            rb.GravityScale = 0f;
            Walker.AddComponent<CircleCollider2D>().Radius = 0.4f;
            World.Scene.Add(Walker);
            // Both objects stand at the origin, so the walker is inside from the start; these
            // frames let physics report it.
            World.Frames(3);
        }

        public void Dispose() => World.Dispose();
    }

    [Theory]
    [InlineData("1 down Up", "Player", true)]
    [InlineData("1 down W", "Player", true)]
    [InlineData("1 down Space", "Player", false)]
    [InlineData("1 down Up", "Enemy", false)]   // only the object named "Player" counts
    public void Pressing_up_in_the_zone_loads_the_scene_at_once(string script, string walker, bool loads)
    {
        using var w = new LoaderWorld(walker);
        Assert.Equal(walker == "Player", w.Loader.PlayerInZone);
        // Script frames count from the start of the run, and some have already passed. The leading
        // 1 is swapped for the next frame's number: with FrameCount at 3, "1 down Up" becomes "4
        // down Up".
        w.World.Runtime.Input.Script = InputScript.Parse(script.Replace("1 ", $"{w.World.Runtime.Time.FrameCount + 1} "));
        w.World.Frames(1);
        Assert.Equal(loads ? "Next" : "Test", w.World.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Leaving_the_zone_clears_it()
    {
        using var w = new LoaderWorld("Player");
        // Well outside: the zone reaches 1 unit from its centre and the walker's radius adds 0.4.
        w.Walker.Transform.Position = new Vector3(10, 0, 0);
        w.World.Frames(3);
        Assert.False(w.Loader.PlayerInZone);
    }
}
