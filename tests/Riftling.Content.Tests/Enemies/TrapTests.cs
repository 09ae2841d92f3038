/*
 * Checks floor traps (spikes, spiked block, mines, bomb and lightning) by playing them on a flat
 * map with the hero. Each test builds a world through With, finds the trap's component or the
 * hero, sets something in motion (a held key, a dropped box, a shot or just time) and steps frames
 * before it reads positions, sounds and health. References to a trap and its parts are taken
 * before it blows up, because the tests then compare them with null to see whether the object was
 * destroyed. Health is read from static state on GameManager, while sounds are counted per world.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Riftling.Content.Levels;
using Riftling.Content.Templates;
using Riftling.Content.Tests.Levels;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.Content.Tests.Enemies;

public class TrapTests
{
    /// <summary>The flat map (floor at y 2, hero start at column 3) with traps at columns, each with its properties.</summary>
    static LevelFlowWorld With(params (string template, int column, JsonObject[] props)[] traps) =>
        LevelFlowWorld.Map(LevelFlowWorld.FlatRows, f =>
        {
            // Map positions are pixels at 64 to a unit, and the extra 32 centres an object in its
            // column: column 6 gives 416 pixels, so the trap stands at x 6.5.
            f.Object(1, LevelBuilder.PlayerStartClass, 3 * 64 + 32, 3 * 64);
            // Id 1 belongs to the hero's start, so traps are numbered from 2 in the order given. A
            // trap's props may be null, which places it with its default settings.
            int id = 2;
            foreach (var (t, column, props) in traps) f.Object(id++, t, column * 64 + 32, 3 * 64, "", props ?? System.Array.Empty<JsonObject>());
        });

    static JsonObject Prop(string name, string type, JsonNode value) => MapFixture.Prop(name, type, value);

    public static TheoryData<string, JsonObject> FloorHazards => new()
    {
        { "Spikes", Prop("HurtPlayerOnContact.damageToGive", "int", 0) }, // harmless, so the hero can come back for more
        { "SpikedBlock", Prop("BolckThorn.blinkTime", "float", 0.3f) },
        { "Mine", null },
        { "Lightning", Prop("Lightning_Danger.Time", "float", 0.4f) },
    };

    /// <summary>
    /// Samples the hero's velocity at the start of each knock, for up to four knocks or six
    /// seconds, and requires every sample to point up and away from the hazard.
    /// </summary>
    [Theory]
    [MemberData(nameof(FloorHazards))]
    public void A_hazard_on_the_floor_always_knocks_the_hero_up_never_into_the_floor(string template, JsonObject prop)
    {
        using var w = With((template, 6, prop == null ? null : new[] { prop }));
        w.Seconds(0.5f);
        var hero = w.Player;
        // The hero walks into it again and again; under the bolt it just stands.
        if (template == "Lightning") hero.Transform.Position = new Vector3(6.6f, 2f, 0);
        else w.Hold(Key.RightArrow);
        var body = hero.GetComponent<Rigidbody2D>();
        // The sign of the hero's offset from the hazard's centre at 6.5 turns the velocity into a
        // distance-growing direction. A hero at x 6.0 moving at -3 gives -1 * -3 = 3, so a
        // positive x means pushed away on either side.
        var pushes = new List<Vector2>(); // x: along the way from the hazard to the hero
        bool knocked = false;
        for (int f = 0; f < 6 * 60 && pushes.Count < 4; f++)
        {
            w.Frames(1);
            // Only the change from not knocked to knocked is recorded. Later frames of the same
            // knock would add slowed or falling velocities and fail the upward check.
            bool now = hero.knockbackCounter > 0f && hero.Enabled;
            if (now && !knocked) pushes.Add(new Vector2(MathF.Sign(hero.Transform.Position.X - 6.5f) * body.Velocity.X, body.Velocity.Y));
            knocked = now;
            if (GameManager.CurrentHealth < 2) w.Manager.FullHealth(); // kept alive for the next touch
        }
        // Without this, a hero that was never touched would pass, as the loop below would have
        // nothing to check.
        Assert.NotEmpty(pushes);
        if (template == "SpikedBlock") Assert.True(w.Played("touch") > 0); // its spike sounds on every touch
        foreach (var v in pushes)
        {
            Assert.True(v.Y > 0f, $"{template} pushed the hero {v}");
            Assert.True(v.X > 0f, $"{template} pushed the hero {v} toward itself");
        }
    }

    static GameObject Add(LevelFlowWorld w, GameObject go, Vector3 at)
    {
        // The position is set before the object joins the scene, so it never exists in play at its
        // old place.
        go.Transform.Position = at;
        w.Runtime.Scenes.ActiveScene.Add(go);
        return go;
    }

    /// <summary>A plain falling box with a tag, dropped onto the trap.</summary>
    static GameObject Dropped(LevelFlowWorld w, string tag, Vector3 at)
    {
        // The tag is the only thing that differs between cases; body, size and fall are the same,
        // so a different outcome can only come from the tag.
        var go = new GameObject("Dropped") { Tag = tag };
        go.AddComponent(new Rigidbody2D { GravityScale = 2f });
        go.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f, 0.4f) });
        return Add(w, go, at);
    }

    [Theory]
    [InlineData("Mine", "Untagged", false)]
    [InlineData("Mine", "Boxes", true)]
    [InlineData("Mine", "Rocks", true)]
    [InlineData("Mine", "MetalBox", true)]
    [InlineData("Bomb", "Boxes", true)]
    public void A_mine_goes_off_when_the_hero_rocks_or_boxes_land_on_it_but_not_for_anything_else(string template, string tag, bool explodes)
    {
        using var w = With((template, 12, null));
        // Taken while the mine exists. The variable is not assigned again, so its comparison with
        // null below turns true only through the engine's treatment of destroyed objects.
        var mine = w.Runtime.FindObjectOfType<MineExplosive>();
        Dropped(w, tag, mine.Transform.Position + new Vector3(0, 1.5f, 0));
        w.Seconds(1f);
        Assert.Equal(explodes, mine == null);
        Assert.Equal(explodes ? 1 : 0, w.Played("explosion"));
    }

    [Fact]
    public void A_mine_the_hero_walks_into_blows_up_at_once_hurts_and_its_blast_clears_away()
    {
        using var w = With(("Mine", 6, null));
        var mine = w.Runtime.FindObjectOfType<MineExplosive>();
        // Collider and renderer are fetched now because they are inspected after the mine has been
        // destroyed, to show the state it was left in when it blew.
        var shape = mine.GetComponent<BoxCollider2D>();
        var look = mine.GetComponent<Riftling.Engine.Graphics.SpriteRenderer>();
        w.Hold(Key.RightArrow);
        Assert.True(w.RunUntil(() => w.Played("explosion") > 0, 2f));
        Assert.True(mine == null);                      // no delay: gone at the end of the frame it blew in
        Assert.True(shape.IsTrigger);                   // passable, and hidden, from the moment it blew
        Assert.False(look.Visible);
        Assert.NotNull(w.Runtime.Find(TrapTemplates.Blast));
        // One second is enough for the blast object to clear itself away, and the sound count of 1
        // afterwards shows that the mine did not go off a second time.
        w.Seconds(1f);
        Assert.Equal(2, GameManager.CurrentHealth);
        Assert.Null(w.Runtime.Find(TrapTemplates.Blast));
        Assert.Equal(1, w.Played("explosion"));
    }

    [Theory]
    [InlineData("Bomb", true)]
    [InlineData("Mine", false)]
    public void The_heros_shot_sets_off_a_bomb_and_its_light_but_passes_a_mine_by(string template, bool explodes)
    {
        using var w = With((template, 9, null));
        var mine = w.Runtime.FindObjectOfType<MineExplosive>();
        // Kept separately, since the light must be checked after the mine that refers to it is
        // gone.
        var light = mine.BombIndicator;
        w.Seconds(0.3f);
        // A shot flying at it across the floor.
        var shot = GameContent.For(w.Runtime).Templates.Copy(ShotTemplates.Basic);
        // The shot starts two units left of the mine, beyond the hero at column 3, and low enough
        // to meet something lying on the floor.
        Add(w, shot, mine.Transform.Position + new Vector3(-2f, 0.3f, 0));
        w.Seconds(1f);
        Assert.Equal(explodes, mine == null);
        if (explodes) Assert.True(light == null);
    }

    [Fact]
    public void The_mobile_mine_sounds_on_its_own_source_at_its_volume()
    {
        using var w = With(("MineMobile", 12, null));
        var mine = w.Runtime.FindObjectOfType<MineExplosive_Mobile>();
        Dropped(w, "Rocks", mine.Transform.Position + new Vector3(0, 1f, 0));
        w.Seconds(1f);
        // Single also fails on a second explosion sound, so this checks that there was exactly one
        // before its volume is compared.
        var played = w.Runtime.Audio.Silent.Played.Single(p => p.Clip?.Name == "explosion");
        Assert.Equal(0.8f, played.Volume, 3);
    }

    [Fact]
    public void Lightning_shows_its_bolt_after_the_delay_and_a_dark_phase_then_every_two_phases_and_a_frame()
    {
        // With a delay of 1 and phases of 0.5, the first dark phase runs from 1.0 to 1.5 and the
        // bolt shows from 1.5 to 2.0. The next dark phase takes one extra frame, which moves the
        // later changes to about 2.517 and 3.017.
        using var w = With(("Lightning", 20, new[] { Prop("Lightning_Danger.Time", "float", 0.5f), Prop("Lightning_Danger.Time_Delay", "float", 1f) }));
        var bolt = w.Runtime.FindObjectOfType<Lightning_Danger>().lightning;
        var changes = new List<float>();
        bool shown = bolt.ActiveSelf;
        float start = w.Time;
        // 200 frames are about 3.33 seconds, just past the fourth change.
        for (int f = 0; f < 200; f++)
        {
            w.Frames(1);
            if (bolt.ActiveSelf != shown) { shown = bolt.ActiveSelf; changes.Add(w.Time - start); }
        }
        Assert.Equal(new[] { 1.5f, 2.0f, 2.5f + 1 / 60f, 3.0f + 1 / 60f }, changes.Take(4).ToArray(), new ToleranceComparer(0.02f));
    }

    [Fact]
    public void Thunder_follows_where_the_hero_was_when_the_dark_began_not_when_the_bolt_shows()
    {
        using var w = With(("Lightning", 20, new[] { Prop("Lightning_Danger.Time", "float", 0.5f), Prop("Lightning_Danger.Time_Delay", "float", 1f) }));
        var bolt = w.Runtime.FindObjectOfType<Lightning_Danger>();
        // The dark phase began at 1.0, so at 1.2 the hero moves close too late to count for the
        // bolt that shows at 1.5.
        w.Seconds(1.2f); // the first dark phase began with the hero 16 units away
        w.Player.Transform.Position = bolt.Transform.Position + new Vector3(-3f, 0, 0);
        w.Seconds(0.5f);
        Assert.True(bolt.lightning.ActiveSelf);
        Assert.Equal(0, w.Played("thunder"));
        // This runs from 1.7 to 2.7, across the dark phase that begins at about 2.0 and the bolt
        // that follows it.
        w.Seconds(1.0f); // the second began with the hero close by
        Assert.Equal(1, w.Played("thunder"));
    }

    [Fact]
    public void The_spiked_block_pokes_its_spike_up_then_turns_it_to_the_right_side()
    {
        using var w = With(("SpikedBlock", 12, null));
        var block = w.Runtime.FindObjectOfType<BolckThorn>();
        var thorn = block.Thorn.Transform;
        var rest = thorn.LocalPosition;
        float start = w.Time;
        // Steps forward until the given time since the start has been reached. It cannot go back,
        // so the times in the table must rise.
        void At(float t) { while (w.Time - start < t) w.Frames(1); }
        // time, expected offset from rest, expected turn
        var expect = new (float t, float dx, float dy, float turn)[]
        {
            (0.95f, 0, 0, 0), (1.05f, 0, 0.315f, 0), (1.5f, 0, 0.63f, 0), (2.15f, 0, 0.315f, 0),
            (2.25f, 0, 0, -90), (3.15f, 0, 0, -90), (3.25f, 0.36f, 0, -90), (4f, 0.72f, 0, -90),
        };
        // The offsets are half and full strokes: 0.315 of 0.63 on the way up and again on the way
        // down, then 0.36 of 0.72 to the right. The turn to -90 happens while the spike is back at
        // rest.
        foreach (var (t, dx, dy, turn) in expect)
        {
            At(t);
            var d = thorn.LocalPosition - rest;
            Assert.True(MathF.Abs(d.X - dx) < 1e-4f && MathF.Abs(d.Y - dy) < 1e-4f, $"at {t}s the spike is at {d}");
            Assert.Equal(turn, thorn.LocalRotation, 3);
        }
    }

    /// <summary>
    /// Lets measured times differ from the expected ones by a little over one frame (0.02 against
    /// about 0.0167 seconds).
    /// </summary>
    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; one constant
        /// for all keeps that rule.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
