/*
 * Drives particle systems through whole runtime steps and checks how many particles live, whether
 * the system still plays, and what it draws. Each test adds one system to a fresh scene and
 * advances time with Frames. Lifetimes whose minimum equals their maximum take chance out of the
 * counts.
 */
using System.Numerics;
using Riftling.Engine.Graphics;

namespace Riftling.Engine.Tests.Graphics;

public class ParticleSystemTests
{
    readonly GraphicsTestScene scene = new();

    ParticleSystem Add(ParticleSystem ps)
    {
        scene.Add("Fx", Vector3.Zero).AddComponent(ps);
        return ps;
    }

    /// <summary>
    /// At the default step, n is the elapsed time in tenths of a second.
    /// </summary>
    void Frames(int n, float dt = 0.1f) { for (int i = 0; i < n; i++) scene.Runtime.Step(dt); }

    [Fact]
    public void Burst_emits_at_once_up_to_the_pool_size_and_particles_die_after_their_lifetime()
    {
        var ps = Add(new ParticleSystem { PlayOnAwake = false, MaxParticles = 30, Look = new ParticleLook { MinLifetime = 0.5f, MaxLifetime = 0.5f } });
        ps.Emit(20);
        Assert.Equal(20, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        ps.Emit(20);
        Assert.Equal(30, ps.ParticleCount);
        // 0.4 seconds is short of the 0.5 second lifetime, and two more frames reach 0.6. Neither
        // check sits on the exact boundary, where float rounding could decide.
        Frames(4);
        Assert.Equal(30, ps.ParticleCount);
        Frames(2);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Emission_follows_the_rate_while_playing_and_stops_with_stop()
    {
        var ps = Add(new ParticleSystem { RateOverTime = 20f, Look = new ParticleLook { MinLifetime = 10f, MaxLifetime = 10f } });
        Assert.True(ps.IsPlaying);
        Frames(10); // one second
        // 20 per second for one second is 20, less one if the ten summed 0.1 steps round just
        // below a whole particle.
        Assert.InRange(ps.ParticleCount, 19, 20);
        ps.Stop();
        Assert.False(ps.IsPlaying);
        int n = ps.ParticleCount;
        Frames(5);
        Assert.Equal(n, ps.ParticleCount); // still alive, none new
        // Playing with emission off must add nothing, and the 10 second lifetime keeps the old
        // particles from dying meanwhile.
        ps.EmissionEnabled = false;
        ps.Play();
        Frames(5);
        Assert.Equal(n, ps.ParticleCount);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void A_non_looping_effect_plays_until_its_last_particle_is_gone()
    {
        var ps = Add(new ParticleSystem { Looping = false, Duration = 0.3f, RateOverTime = 10f, Look = new ParticleLook { MinLifetime = 0.5f, MaxLifetime = 0.5f } });
        // 0.4 seconds is past the 0.3 second duration, so emission has ended, but the particles
        // already out live for 0.5 seconds and keep the system playing.
        Frames(4);
        Assert.True(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
        Frames(6);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Particles_fall_with_gravity_fade_and_are_drawn()
    {
        var ps = Add(new ParticleSystem
        {
            PlayOnAwake = false,
            Look = new ParticleLook { MinSpeed = 0f, MaxSpeed = 0f, Gravity = 1f, MinLifetime = 1f, MaxLifetime = 1f, StartColor = Color.White, EndColor = new Color(1, 1, 1, 0) },
        });
        ps.Emit(1);
        Frames(5);
        var list = scene.Gather();
        Assert.Equal(1, list.Count);
        // An acceleration of 1 unit per second squared would cover only about 0.13 units in half a
        // second, so Gravity works as a multiplier on a stronger pull.
        Assert.True(list[0].Position.Y < -1f); // fell
        Assert.InRange(list[0].Color.a, 120, 135); // half its life: half faded
        Assert.Same(scene.Runtime.Graphics.WhiteTexture, list[0].Texture);
    }

    [Fact]
    public void Nothing_moves_while_the_game_is_paused()
    {
        var ps = Add(new ParticleSystem { RateOverTime = 50f });
        scene.Runtime.Time.TimeScale = 0f;
        Frames(10);
        Assert.Equal(0, ps.ParticleCount);
    }
}
