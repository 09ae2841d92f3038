using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Physics;
using Riftling.Engine.Tests.Core;

namespace Riftling.Engine.Tests.Physics;

/// <summary>A pooled copy joins the world with the body it kept; it must move exactly as a new copy would.</summary>
public class PooledBodyTests
{
    static GameObject Crate(int poolSize)
    {
        var t = new GameObject("Crate") { PoolSize = poolSize };
        t.AddComponent(new Rigidbody2D { Mass = 2f });
        t.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        return t;
    }

    // Lives of a crate thrown at a floor: it spins, bounces, comes to rest and may sleep before it goes.
    static List<(Vector2, float)> Run(int poolSize)
    {
        using var w = new TestWorld();
        var floor = new GameObject("Floor");
        floor.AddComponent(new BoxCollider2D { Size = new Vector2(40f, 1f) });
        w.Scene.Add(floor);
        var template = Crate(poolSize);
        var track = new List<(Vector2, float)>();
        var lives = new (Vector3 at, Vector2 v, float spin, int frames)[]
        {
            (new Vector3(0, 3, 0), new Vector2(3, 1), 400f, 200), // long enough to fall asleep
            (new Vector3(-4, 2, 0), new Vector2(-1, 4), -90f, 30),
            (new Vector3(5, 1, 0), Vector2.Zero, 0f, 20),
        };
        foreach (var (at, v, spin, frames) in lives)
        {
            var go = w.Runtime.Instantiate(template, at);
            var rb = go.GetComponent<Rigidbody2D>();
            rb.Velocity = v;
            rb.AngularVelocity = spin;
            for (int i = 0; i < frames; i++)
            {
                w.Frames(1);
                track.Add((rb.Position, rb.Rotation));
            }
            w.Runtime.Destroy(go);
            w.Frames(1);
        }
        return track;
    }

    [Fact]
    public void A_reused_body_moves_exactly_as_a_new_one()
    {
        var fresh = Run(poolSize: 0);
        var pooled = Run(poolSize: 1);
        Assert.Equal(fresh.Count, pooled.Count);
        for (int i = 0; i < fresh.Count; i++) Assert.True(fresh[i] == pooled[i], $"frame {i}: {fresh[i]} against {pooled[i]}");
    }
}
