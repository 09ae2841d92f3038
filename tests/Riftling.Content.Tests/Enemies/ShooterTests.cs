using System.Numerics;
using System.Text.Json.Nodes;
using Riftling.Content.Levels;
using Riftling.Content.Templates;
using Riftling.Content.Tests.Levels;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Game;

namespace Riftling.Content.Tests.Enemies;

public class ShooterTests
{
    /// <summary>The flat map (floor at y 2) with the hero at a column and one object at another, raised by a height.</summary>
    static LevelFlowWorld With(string template, int column, float height = 0f, int heroColumn = 3, params JsonObject[] props) =>
        LevelFlowWorld.Map(LevelFlowWorld.FlatRows, f =>
        {
            f.Object(1, LevelBuilder.PlayerStartClass, heroColumn * 64 + 32, 3 * 64);
            f.Object(2, template, column * 64 + 32, (3 - height) * 64, "", props);
        });

    static bool AnyMissile(LevelFlowWorld w) =>
        w.Runtime.FindObjectOfType<TurretBull>() != null || w.Runtime.FindObjectOfType<Arrow>() != null;

    /// <summary>Whether a missile appears (or has already hit) within the time.</summary>
    static bool FiresWithin(LevelFlowWorld w, float seconds)
    {
        int hurts = w.Played("hurt");
        return w.RunUntil(() => AnyMissile(w) || w.Played("hurt") > hurts, seconds);
    }

    [Theory]
    [InlineData("Turret", 8, 0f, 3, true)]        // faces left, the hero on its left
    [InlineData("TurretRight", 8, 0f, 3, false)]  // faces right, the hero behind it
    [InlineData("TurretRight", 3, 0f, 8, true)]   // faces right, the hero ahead
    [InlineData("Turret", 8, 1.4f, 3, true)]      // raised, the hero's feet just inside its window
    [InlineData("Turret", 8, 1.6f, 3, false)]     // raised past the window
    [InlineData("Turret", 20, 0f, 3, false)]      // too far
    public void A_side_turret_fires_only_at_a_hero_on_its_side_inside_its_window(string template, int column, float height, int heroColumn, bool fires)
    {
        using var w = With(template, column, height, heroColumn);
        Assert.Equal(fires, FiresWithin(w, 3f));
    }

    [Fact]
    public void A_turret_fires_in_its_first_frame_then_every_second_and_a_half_and_its_bullets_fly_at_the_hero()
    {
        using var w = With("Turret", 8);
        w.Frames(1);
        var first = w.Runtime.FindObjectOfType<TurretBull>();
        Assert.NotNull(first);
        Assert.False(first.Right);
        w.Frames(2);
        Assert.True(first.GetComponent<Riftling.Engine.Physics.Rigidbody2D>().Velocity.X < -6f);
        w.Seconds(3.1f);
        Assert.Equal(2, w.Played("hurt")); // shots at 0 and 1.5 have landed, the one of 3.0 is on its way
        Assert.NotNull(w.Runtime.FindObjectOfType<TurretBull>());
    }

    [Fact]
    public void A_sleeping_totem_cannot_fire_for_3_seconds_then_sees_20_units_far()
    {
        using var w = With("Totem", 20, props: MapFixture.Prop("TikiTurret.B3", "bool", true));
        var totem = w.Runtime.FindObjectOfType<TikiTurret>();
        w.Player.Transform.Position = totem.Transform.Position + new Vector3(-3f, 0, 0); // right in front of it
        Assert.False(FiresWithin(w, 2.9f));
        w.Player.Transform.Position = totem.Transform.Position + new Vector3(-16f, 0, 0); // twice its usual range
        Assert.True(FiresWithin(w, 0.5f));
        Assert.Equal(20f, totem.playerRange);
        // Its arrows are aimed: the one in flight heads for the hero.
        var arrow = w.Runtime.FindObjectOfType<Arrow>();
        w.Frames(2);
        var v = arrow.GetComponent<Riftling.Engine.Physics.Rigidbody2D>().Velocity;
        Assert.True(v.X < -7f, $"arrow velocity {v}");
    }

    [Fact]
    public void A_drone_patrols_until_the_hero_is_near_and_below_then_stops_aims_fires_and_dies_whole()
    {
        // The drone flies 3 units over the floor, its route 2.5 either side; the hero starts far away.
        using var w = With("Drone", 14, 3f, heroColumn: 26);
        var drone = w.Runtime.FindObjectOfType<DronShot>();
        var view = drone.DronViev.GetComponent<SpriteRenderer>();
        float x0 = drone.Transform.Position.X;
        w.Seconds(1f);
        Assert.NotEqual(x0, drone.Transform.Position.X);
        Assert.Equal(0.1f, view.Color.a, 3);
        Assert.False(AnyMissile(w));

        w.Player.Transform.Position = new Vector3(drone.Transform.Position.X - 4f, 2f, 0);
        w.Frames(3);
        float held = drone.Transform.Position.X;
        Assert.Equal(0.3f, view.Color.a, 3);
        Assert.Equal(1f, drone.Transform.LocalScale.X); // turned to the hero on its left
        Assert.True(AnyMissile(w));
        w.Seconds(0.5f);
        Assert.Equal(held, drone.Transform.Position.X, 4);

        // A hero above the height limit is not aimed at: the patrol goes on.
        for (int f = 0; f < 30; f++)
        {
            w.Player.Transform.Position = new Vector3(held - 2f, 5.6f, 0); // held just over the limit (drone y 5 + 0.5)
            w.Player.GetComponent<Riftling.Engine.Physics.Rigidbody2D>().Velocity = Vector2.Zero;
            w.Frames(1);
        }
        Assert.NotEqual(held, drone.Transform.Position.X);
        Assert.Equal(0.1f, view.Color.a, 3);

        var holder = drone.Transform.Parent.GameObject;
        drone.GetComponent<EnemyHealthManager>().giveDamage(5);
        w.Frames(1);
        Assert.True(holder == null); // route points and all
    }
}
