/*
 * Checks the respawn and the vortex opening of LevelManager_Mobile. The private Rig places the
 * manager on the vortex object itself, since the manager animates its own transform, and creates
 * the player before that object enters the scene. Both effect templates carry a SpawnLog, which
 * writes the name of each copy to one shared list as it awakes, so a test can read the order of
 * spawning. The tests then run frames and compare positions, scales and flags.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Game;

namespace Riftling.Game.Tests.Level;

public class LevelManagerMobileTests
{
    sealed class Rig : IDisposable
    {
        public readonly GameWorld World = new();
        public readonly LevelManager_Mobile Manager;
        public readonly PlayerController_Mobile Player;
        public readonly GameObject Start = new("StartCheckPoint"), Burst = new("Burst"), Effect = new("Effect");
        public List<string> Spawned => SpawnLog.Seen;

        public Rig(bool vortexIntro)
        {
            // Without gravity the player stays where it is put, which the exact position
            // comparisons depend on.
            World.Runtime.Physics.Gravity = System.Numerics.Vector2.Zero;
            World.Add<GlobalUpdate>();
            Start.Transform.Position = new Vector3(-4, 1, 0);
            World.Scene.Add(Start);
            // The list is static and outlives a single test, so names from an earlier rig have to
            // go before this one spawns anything.
            SpawnLog.Seen.Clear();
            // The templates are not added to the scene. The check for an empty list relies on
            // that, as a template that awoke itself would be logged like a copy.
            Burst.AddComponent<SpawnLog>();
            Effect.AddComponent<SpawnLog>();
            var go = new GameObject("Vortex");
            go.Transform.Position = new Vector3(6, 2, 0);
            go.AddComponent<AudioSource>();
            Manager = go.AddComponent(new LevelManager_Mobile
            {
                currentCheckPoint = Start, respawnParticle = Burst, respawnEffect = Effect,
                deadSfx = LevelRig.Clip("death"), vortexSfx = LevelRig.Clip("vortex"), vortexSfxVolume = 0.5f,
            });
            // The player is there at the manager's creation, as the vortex needs.
            Player = LevelRig.AddPlayer(World, vortexIntro);
            World.Scene.Add(go);
        }

        public void Seconds(float s) => World.Frames((int)MathF.Round(s * 60f));
        public void Dispose() => World.Dispose();
    }

    /// <summary>Names the spawned copies in order (a copied list would be the copy's own, so it is shared here).</summary>
    sealed class SpawnLog : Component
    {
        public static readonly List<string> Seen = new();
        protected override void Awake() => Seen.Add(GameObject.Name);
    }

    [Fact]
    public void Respawn_puts_the_player_back_then_bursts_before_the_effect_with_no_health_involved()
    {
        using var rig = new Rig(vortexIntro: false);
        rig.World.Frames();
        rig.Manager.RespawnPlayer();
        Assert.False(rig.Player.GameObject.ActiveSelf);
        // By 2.1 s the player is back at the checkpoint but nothing has spawned. The next 0.3 s
        // must bring both copies, in this order.
        rig.Seconds(2.1f);
        Assert.Equal(rig.Start.Transform.Position, rig.Player.Transform.Position);
        Assert.Empty(rig.Spawned);
        rig.Seconds(0.3f);
        Assert.Equal(2, rig.Spawned.Count);
        // Compared by prefix, so the test does not depend on what a copy's name has after the
        // template's.
        Assert.StartsWith("Burst", rig.Spawned[0]);
        Assert.StartsWith("Effect", rig.Spawned[1]);
        Assert.Equal(1f, rig.World.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Its_own_object_is_the_vortex_and_the_player_comes_out_of_it()
    {
        using var rig = new Rig(vortexIntro: true);
        // The sound is checked before a single frame has run, so it must start when the manager
        // enters the scene.
        Assert.Contains(rig.World.Runtime.Audio.Silent.Played, p => p.Clip?.Name == "vortex" && Math.Abs(p.Volume - 0.5f) < 1e-4f);
        rig.World.Frames(2);
        Assert.True(rig.Manager.openTheVortex);
        // The player was created at (3, 1) and the vortex stands at (6, 2), so equal positions
        // prove that it was moved.
        Assert.Equal(rig.Manager.Transform.Position, rig.Player.Transform.Position);
        Assert.False(rig.Player.controllerActive);
        rig.Seconds(1f);
        Assert.True(rig.Manager.Transform.LocalScale.X > 0.3f); // grown towards its full size
        rig.Seconds(3f);
        // Three seconds later the sequence must be over: both phase flags down, the scale back at
        // exactly zero and control returned to the player.
        Assert.False(rig.Manager.openTheVortex || rig.Manager.closeTheVortex);
        Assert.Equal(Vector3.Zero, rig.Manager.Transform.LocalScale);
        Assert.True(rig.Player.controllerActive);
    }
}
