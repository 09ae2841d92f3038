/*
 * Steps a scene at 60 frames a second and compares what the engine reports and draws for an object
 * at the origin with one 500 units to its right. Frame advances time and gathers with the camera
 * at the origin, so the far object stays out of view. Drawn moves the camera for one extra gather
 * and puts it back without a step, so looking costs no game time. The tests read states and counts
 * after each frame, then call Drawn to see whether the skipped work has been made up.
 */
using System.Numerics;
using Riftling.Engine.Graphics;
using static Riftling.Engine.Graphics.AnimatorCondition;

namespace Riftling.Engine.Tests.Graphics;

/// <summary>
/// Off screen, animations skip their frame lookup and particles skip their motion; neither may change what the
/// game sees (states, counts) nor what is drawn once they come into view. Each case runs a far copy beside a near twin.
/// </summary>
public class OffScreenTests
{
    const float Dt = 1f / 60f;
    static readonly Vector3 Far = new(500f, 0f, 0f);
    readonly GraphicsTestScene scene = new();

    void Frame()
    {
        scene.Runtime.Step(Dt);
        scene.Gather();
    }

    /// <summary>
    /// Gathers with the camera at the given place and no step, so near and far can be looked at for
    /// the same instant. The items are copied out before the camera goes back to the origin, which
    /// is where Frame expects it.
    /// </summary>
    SpriteDrawItem[] Drawn(Vector3 at)
    {
        scene.Camera.Transform.Position = at;
        var items = scene.Gather().Items.ToArray();
        scene.Camera.Transform.Position = Vector3.Zero;
        return items;
    }

    [Fact]
    public void A_far_animation_keeps_its_state_machine_and_shows_the_right_frame_when_seen_or_read()
    {
        var frames = new Sprite[5];
        // Frames sit 16 pixels apart on the page, so SrcX alone tells which one was drawn: walk_3
        // has SrcX 48. The stand sprite is on another row, at y 64.
        for (int i = 0; i < frames.Length; i++) frames[i] = new Sprite($"walk_{i}", scene.PageA, i * 16, 0, 16, 16);
        var walk = new SpriteClip("walk", frames, 7f, true);
        var stand = new SpriteClip("stand", new[] { new Sprite("stand", scene.PageA, 0, 64, 16, 16) }, 1f, true);
        var controller = new AnimatorController("walker").AddFloat("Speed").AddTrigger("Stop")
            .AddState("stand", stand).AddState("walk", walk);
        controller.AddTransition("stand", "walk", Greater("Speed", 0.5f));
        controller.AddAnyStateTransition("stand", If("Stop"));

        (Animator, SpriteRenderer) Put(Vector3 at)
        {
            var go = scene.Add("Walker", at);
            var r = go.AddComponent(new SpriteRenderer());
            return (go.AddComponent(new Animator { Controller = controller }), r);
        }
        var (nearAnim, near) = Put(Vector3.Zero);
        var (farAnim, far) = Put(Far);

        for (int f = 1; f <= 150; f++)
        {
            // Speed stays at 1 after this, so once Stop has forced "stand" the walk condition
            // still holds. The rate change at frame 81 makes the far animator's time depend on
            // when each speed applied.
            if (f == 10) { nearAnim.SetFloat("Speed", 1f); farAnim.SetFloat("Speed", 1f); }
            if (f == 80) { nearAnim.SetTrigger("Stop"); farAnim.SetTrigger("Stop"); }
            if (f == 81) { nearAnim.Speed = farAnim.Speed = 0.6f; }
            Frame();
            Assert.Equal(nearAnim.CurrentStateName, farAnim.CurrentStateName);
            // Compared without a tolerance: the far animator has to add up the same time steps as
            // the near one.
            Assert.Equal(nearAnim.StateTime, farAnim.StateTime);
            Assert.Equal(nearAnim.GetTrigger("Stop"), farAnim.GetTrigger("Stop"));
            Assert.NotNull(far.pendingClip); // never looked up while out of view
            // Looks at frames 37, 74, 111 and 148, two before the Stop trigger and two after. The
            // pendingClip check on the following frame shows that the far renderer goes back to
            // putting off its lookup.
            if (f % 37 == 0)
            {
                // Seen now: the frame the near twin shows, at the far one's place.
                var seen = Drawn(Far);
                Assert.Single(seen);
                Assert.Equal((near.Sprite.X, near.Sprite.Y), (seen[0].SrcX, seen[0].SrcY));
                Assert.Equal(Far.X, seen[0].Position.X);
            }
        }
        Assert.Same(near.Sprite, far.Sprite); // game code reading the sprite sees the frame too

        // A sprite set by hand wins until the animator's next frame, as before.
        far.Sprite = stand.Frames[0];
        Assert.Same(stand.Frames[0], far.Sprite);
        farAnim.SetFloat("Speed", 1f);
        nearAnim.SetFloat("Speed", 1f);
        Frame();
        Assert.Same(near.Sprite, far.Sprite);
    }

    [Fact]
    public void An_empty_frame_of_a_clip_draws_nothing_in_view_or_out()
    {
        var shown = new Sprite("blink", scene.PageA, 0, 0, 16, 16);
        var blink = new SpriteClip("blink", new[] { shown, null }, 10f, true);
        var go = scene.Add("Blinker", Vector3.Zero);
        var r = go.AddComponent(new SpriteRenderer());
        go.AddComponent(new Animator { Controller = new AnimatorController("blink").AddState("blink", blink) });
        var drawn = new List<int>();
        // The count is taken in view first. The extra look from afar then puts the blinker out of
        // view between steps, which must not disturb the next count.
        for (int f = 0; f < 12; f++) { scene.Runtime.Step(0.05f); drawn.Add(scene.Gather().Count); Drawn(Far); }
        // Two frames at 10 a second loop every 0.2 s: the first step (0.05) shows the sprite, 0.10
        // and 0.15 fall on the empty frame, and 0.20 wraps round to the sprite.
        Assert.Equal(new[] { 1, 0, 0, 1, 1, 0, 0, 1, 1, 0, 0, 1 }, drawn);
    }

    ParticleSystem Effect(Vector3 at, bool looping)
    {
        // At 40 a second and at most 0.9 s of life, about 36 particles are alive at once; with the
        // burst of 10 that stays under 64, so the limit does not hide a difference.
        var ps = scene.Add("Fx", at).AddComponent(new ParticleSystem
        {
            RateOverTime = 40f, Looping = looping, Duration = 1.5f, MaxParticles = 64,
            Look = new ParticleLook { MinLifetime = 0.3f, MaxLifetime = 0.9f, Gravity = 1f, Radius = 0.2f },
        });
        // The same seed gives both twins the same random draws; without it their lifetimes and
        // paths could not be compared.
        ps.random.Reseed(5);
        return ps;
    }

    /// <summary>
    /// Takes the effect's own place out of x and sorts by x, then y, so that the same index means
    /// the same particle in both lists whatever order they were drawn in.
    /// </summary>
    static Vector2[] Positions(SpriteDrawItem[] items, float shift)
    {
        var all = Array.ConvertAll(items, i => new Vector2(i.Position.X - shift, i.Position.Y));
        Array.Sort(all, (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        return all;
    }

    [Theory]
    [InlineData(true, 150)]  // still emitting when seen
    [InlineData(true, 230)]  // past the longest owed stretch, caught up on the way
    [InlineData(false, 100)] // a burst-like effect that ends by itself
    public void Far_particles_only_age_yet_count_and_draw_as_the_near_twin_does(bool looping, int frames)
    {
        var near = Effect(Vector3.Zero, looping);
        var far = Effect(Far, looping);
        // Remembers whether the far system coasted in any frame. Without this check the test would
        // also pass if far particles were simulated in full.
        bool coasted = false;
        for (int f = 0; f < frames; f++)
        {
            if (f == 40) { near.Emit(10); far.Emit(10); }
            Frame();
            coasted |= far.Coasting;
            Assert.Equal(near.ParticleCount, far.ParticleCount);
            Assert.Equal(near.IsPlaying, far.IsPlaying);
        }
        Assert.True(coasted);
        Assert.False(near.Coasting);

        var seenNear = Positions(Drawn(Vector3.Zero), 0f);
        var seenFar = Positions(Drawn(Far), Far.X);
        Assert.Equal(seenNear.Length, seenFar.Length);
        // Near x = 500 a float moves in steps of about 0.00003, so the far positions cannot match
        // to the last bit; 0.001 allows for that and for catching up in other steps.
        for (int i = 0; i < seenNear.Length; i++)
            Assert.True(Vector2.Distance(seenNear[i], seenFar[i]) < 1e-3f, $"particle {i}: {seenNear[i]} near, {seenFar[i]} far");
    }
}
