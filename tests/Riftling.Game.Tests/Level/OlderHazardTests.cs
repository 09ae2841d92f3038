/*
 * Tests the older contact hazard and the kill area on a ClassicRig. A test places an object
 * directly inside a collider with MoveTo, which then runs a few frames so that physics can report
 * the contact. The outcome is read from GameController.CurrentHealth, the player's knock-back
 * fields and the recorded sounds. One frame runs before the first move, so that the starting
 * health is in place.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Game.Tests.Level;

public class OlderHazardTests
{
    static HurtPlayerOnContact_Mobile Hazard(ClassicRig rig, float x, bool stop = false)
    {
        var go = new GameObject("Spikes") { Tag = "EnemyDangers" };
        go.Transform.Position = new Vector3(x, 1, 0);
        // The box is one unit wide and centred on (x, 1). A hazard at 10 therefore covers 9.5 to
        // 10.5, which contains the 9.7 and 10.3 used below, while 5 is well clear of it.
        go.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1) });
        var h = go.AddComponent(new HurtPlayerOnContact_Mobile { Stop = stop, knockBackSfx = LevelRig.Clip("hurt"), knockBackSfxVolume = 0.3f });
        rig.World.Scene.Add(go);
        return h;
    }

    static void MoveTo(ClassicRig rig, GameObject who, float x, float y = 1)
    {
        // Sets the position outright instead of walking there, so nothing between the two places
        // is touched. The frames afterwards let the contact begin or end.
        who.Transform.Position = new Vector3(x, y, 0);
        rig.World.Frames(3);
    }

    [Fact]
    public void Every_contact_hurts_with_no_grace_time_and_sounds_at_its_own_volume()
    {
        using var rig = new ClassicRig();
        Hazard(rig, 10);
        rig.World.Frames();
        MoveTo(rig, rig.Player.GameObject, 9.7f);
        // Leaving the hazard ends the first contact. Without this step the second move would
        // continue it instead of starting a new one.
        MoveTo(rig, rig.Player.GameObject, 5);
        MoveTo(rig, rig.Player.GameObject, 9.7f); // well inside half a second
        // Two contacts cost one point each, from three down to 1, although only a few frames
        // separate them.
        Assert.Equal(1, GameController.CurrentHealth);
        var hits = rig.Audio.Played.Where(p => p.Clip?.Name == "hurt").ToList();
        Assert.Equal(2, hits.Count);
        Assert.All(hits, p => Assert.Equal(0.3f, p.Volume, 4));
    }

    /// <summary>
    /// The hazard's centre is (10, 1). At (9.7, 0.8) it lies to the right of the player and above,
    /// so both flags are set, and at (10.3, 1.2) neither is. With stop, height decides
    /// knockFromRight: 1.2 gives false and 0.8 gives true, whatever the side, and knockFromUp stays
    /// false.
    /// </summary>
    [Theory]
    // player x, player y, stop -> knockFromRight, knockFromUp
    [InlineData(9.7f, 0.8f, false, true, true)]
    [InlineData(10.3f, 1.2f, false, false, false)]
    [InlineData(9.7f, 1.2f, true, false, false)]  // a stopping hazard pushes by height: above it, from the left
    [InlineData(10.3f, 0.8f, true, true, false)]  // below it, from the right, never from above
    public void Knock_back_follows_the_side_and_the_height(float x, float y, bool stop, bool fromRight, bool fromUp)
    {
        using var rig = new ClassicRig();
        Hazard(rig, 10, stop);
        rig.World.Frames();
        MoveTo(rig, rig.Player.GameObject, x, y);
        Assert.Equal(fromRight, rig.Player.knockFromRight);
        Assert.Equal(fromUp, rig.Player.knockFromUp);
        Assert.True(rig.Player.knockbackCounter > 0f);
    }

    [Fact]
    public void Kill_area_respawns_the_player_at_once_without_the_death_panel()
    {
        using var rig = new ClassicRig();
        var area = new GameObject("Pit");
        area.Transform.Position = new Vector3(10, 1, 0);
        area.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2), IsTrigger = true });
        area.AddComponent<KillPlayer_Mobile>();
        rig.World.Scene.Add(area);
        var walker = new GameObject("Walker") { Tag = "Enemy" };
        walker.AddComponent<Rigidbody2D>();
        walker.AddComponent(new CircleCollider2D { Radius = 0.3f });
        rig.World.Scene.Add(walker);
        rig.World.Frames();
        // Leaves 2 of 3 points. Finding 2 again after the respawn shows that the kill area neither
        // takes health nor refills it.
        GameController.HurtPlayer(1);

        // The walker enters first as a control: something tagged Enemy in the area must not set
        // off the player's respawn.
        MoveTo(rig, walker, 10);
        Assert.True(rig.Player.GameObject.ActiveSelf);
        MoveTo(rig, rig.Player.GameObject, 10);
        Assert.False(rig.Player.GameObject.ActiveSelf);
        rig.Seconds(3);
        Assert.Equal(rig.Start.Transform.Position, rig.Player.Transform.Position);
        Assert.True(rig.Player.GameObject.ActiveSelf);
        Assert.Equal(2, GameController.CurrentHealth);
        Assert.False(rig.GameOverPanel.ActiveSelf);
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
    }
}
