/*
 * Checks what the hero does on touching things: particles, sounds, collected gems, water,
 * platforms and slopes. Solids built with Solid cause collisions, while those built with Area are
 * triggers the hero can pass through. Each test lays out its objects, lets the hero walk or fall
 * into them at a known speed, and then reads flags, children and sound counts. Where the hero must
 * start inside an area or high above the floor, the rig is created without spawning it.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;

namespace Riftling.Game.Tests.Player;

public sealed class PlayerContactTests
{
    static bool Active(HeroRig r, string child) =>
        (child == "WalledParticles" ? r.Hero.playerGraphics.Transform : r.Go.Transform).Find(child).GameObject.ActiveSelf;

    [Fact]
    public void Falling_onto_ground_shows_the_landing_burst_and_plays_its_sound()
    {
        using var r = new HeroRig(build: false);
        // Starting 3 units up gives a real fall; a hero spawned at 0 makes no landing sound, as
        // the next test relies on.
        r.Spawn(0, 3f);
        r.Frames(60);
        Assert.Equal(1, r.Played(r.Landing));
        Assert.True(Active(r, "GroundedParticles"));
        Assert.False(Active(r, "LandedParticles"));
        Assert.False(Active(r, "WalledParticles"));
    }

    [Fact]
    public void Walking_into_ground_or_touching_any_other_solid_hides_the_landing_children_silently()
    {
        using var r = new HeroRig();
        // The children are switched on by hand, so that finding them off later proves the contact
        // hid them.
        foreach (var child in new[] { "GroundedParticles", "LandedParticles", "WalledParticles" })
            (child == "WalledParticles" ? r.Hero.playerGraphics.Transform : r.Go.Transform).Find(child).GameObject.SetActive(true);
        // The crate's near side is at x = 1.5. At 6 units a second, or 0.1 a frame, the hero is
        // against it well within 30 frames.
        r.Solid("Crate", "Boxes", new Vector2(2f, 0.5f), new Vector2(1f, 1f));
        r.Keys.SetKey(Key.RightArrow, true);
        r.Frames(30);
        Assert.False(Active(r, "GroundedParticles") || Active(r, "LandedParticles") || Active(r, "WalledParticles"));
        // This one does carry the Ground tag, but the hero meets it from the side while walking,
        // so no landing sound may follow.
        r.Solid("Step", "Ground", new Vector2(-3f, 0.2f), new Vector2(1f, 0.4f));
        r.Keys.SetKey(Key.RightArrow, false);
        r.Keys.SetKey(Key.LeftArrow, true);
        r.Frames(60);
        Assert.Equal(0, r.Played(r.Landing));
    }

    [Fact]
    public void Hitting_a_wall_bursts_and_plays_the_wall_sound()
    {
        using var r = new HeroRig();
        r.Solid("Wall", "Wall", new Vector2(2f, 2f), new Vector2(1f, 4f));
        r.Keys.SetKey(Key.RightArrow, true);
        r.Frames(30);
        // The hero keeps pushing against the wall for the remaining frames, yet the sound plays
        // once, at the start of the contact.
        Assert.Equal(1, r.Played(r.WallHit));
        Assert.True(Active(r, "WalledParticles"));
    }

    [Fact]
    public void Each_contact_with_an_enemy_spawns_one_hit_effect()
    {
        using var r = new HeroRig();
        // The template is never added to the scene, so each HitSpark found there is a spawned
        // copy.
        var effect = new GameObject("HitSpark");
        r.Hero.hitParticle = effect;
        r.Solid("Enemy", "Enemy", new Vector2(2f, 0.5f), new Vector2(1f, 1f), layer: 10);
        r.Keys.SetKey(Key.RightArrow, true);
        r.Frames(30);
        Assert.NotNull(r.Rt.Find("HitSpark"));
        int spawned = 0;
        for (int i = 0; i < r.World.Scene.ObjectCount; i++) if (r.World.Scene.GetObjectAt(i).Name == "HitSpark") spawned++;
        Assert.Equal(1, spawned);
    }

    [Fact]
    public void Five_gems_set_all_gems_collected_and_a_gem_twice_changes_nothing()
    {
        using var r = new HeroRig();
        string[] tags = { "RedGem", "YellowGem", "BlueGem", "LilaGem", "GreenGem" };
        for (int i = 0; i < tags.Length; i++)
        {
            r.Area("Gem", tags[i], new Vector2(1f + i, 0.5f), new Vector2(0.4f, 0.4f), layer: 11);
            // A second red gem just behind the first means red is picked up twice, which must not
            // count towards the five.
            if (i == 0) r.Area("Gem", "RedGem", new Vector2(1.2f, 0.5f), new Vector2(0.4f, 0.4f), layer: 11);
        }
        r.Keys.SetKey(Key.RightArrow, true);
        r.Frames(30);
        // After 30 frames the hero has gone at most 3 units and its front reaches 3.42. The fourth
        // gem begins at 3.8, so the set cannot be complete yet.
        Assert.True(r.Hero.redDiamond && !r.Hero.allGemsCollected);
        r.Frames(40);
        Assert.True(r.Hero.redDiamond && r.Hero.yellowDiamond && r.Hero.blueDiamond && r.Hero.lilaDiamond && r.Hero.greenDiamond);
        Assert.True(r.Hero.allGemsCollected);
    }

    [Fact]
    public void Leaving_one_of_two_overlapping_water_areas_clears_the_flag_until_the_next_step_inside_the_other()
    {
        using var r = new HeroRig(build: false);
        // The areas span x from -2 to 2 and from -1 to 3, so a hero at 0 stands in both.
        var first = r.Area("Water", "Water", new Vector2(0, 1f), new Vector2(4f, 2f), layer: 4);
        r.Area("Water", "Water", new Vector2(1f, 1f), new Vector2(4f, 2f), layer: 4);
        r.Spawn(0, 0);
        Assert.True(r.Hero.inWaterZone);
        first.SetActive(false); // counts as leaving it
        // Read without running a frame: switching the area off clears the flag at once, although
        // the second area still surrounds the hero. The next steps inside that one set it again.
        Assert.False(r.Hero.inWaterZone);
        r.Frames(2);
        Assert.True(r.Hero.inWaterZone);
    }

    [Theory]
    [InlineData(true, "Enter")]
    [InlineData(false, "Out")]
    public void The_water_surface_spawns_the_entry_splash_only_when_falling_and_never_sets_the_swim_flag(bool falling, string splash)
    {
        using var r = new HeroRig(build: false);
        r.Hero.waterEnterParticles = new GameObject("Enter");
        r.Hero.waterParticles = new GameObject("Out");
        r.Hero.waterEffects = r.Go.Transform;
        // The falling case puts the strip at y = 1.5, below a hero dropped from 4. The other case
        // puts it at walking height, ahead of a hero that stays on the floor.
        r.Area("WaterSurface", "Water_Trigger", falling ? new Vector2(0, 1.5f) : new Vector2(2f, 0.5f), new Vector2(1.5f, 0.3f), layer: 4);
        r.Spawn(0, falling ? 4f : 0f);
        if (!falling) r.Keys.SetKey(Key.RightArrow, true);
        r.Frames(60);
        Assert.NotNull(r.Rt.Find(splash));
        Assert.Null(r.Rt.Find(falling ? "Out" : "Enter"));
        Assert.False(r.Hero.inWaterZone);
    }

    [Fact]
    public void A_platform_area_carries_the_hero_without_interpolation_and_leaving_it_lets_go()
    {
        using var r = new HeroRig();
        // The area spans x from -1 to 1 around the hero. Walking for 40 frames covers about 4
        // units, which takes it clear.
        var platform = r.Area("Platform", "MovingPlatform", new Vector2(0, 0.5f), new Vector2(2f, 1f), layer: 15);
        r.Frames(2);
        Assert.Same(platform.Transform, r.Go.Transform.Parent);
        Assert.False(r.Body.Interpolate);
        r.Keys.SetKey(Key.RightArrow, true);
        r.Frames(40);
        Assert.Null(r.Go.Transform.Parent);
        Assert.True(r.Body.Interpolate);
    }

    [Fact]
    public void Leaving_a_slope_area_lifts_the_hold()
    {
        using var r = new HeroRig(build: false);
        // The area exists before the hero spawns, so the hold on x is already in place when the
        // spawn frames are over.
        var slope = r.Area("Slope", "Slope", new Vector2(0, 0.2f), new Vector2(2f, 0.6f));
        r.Spawn(0, 0);
        Assert.Equal(RigidbodyConstraints2D.FreezePositionX, r.Body.Constraints);
        slope.SetActive(false);
        // No frame runs after the area is switched off, so leaving it must itself clear the flag
        // and restore the constraints.
        Assert.False(r.Hero.inSlope);
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, r.Body.Constraints);
    }
}
