using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Game.Tests.Bosses;

/// <summary>Marks the copies of the test explosion.</summary>
public sealed class Boom : Component { }

/// <summary>A scene for one boss at a time, with helpers to run game time to a given second.</summary>
public sealed class BossRig : IDisposable
{
    public readonly GameWorld World = new();
    public readonly GameObject Explosion;

    public BossRig()
    {
        Explosion = new GameObject("Boom");
        Explosion.AddComponent<Boom>();
    }

    public GameRuntime Runtime => World.Runtime;
    public float Time => Runtime.Time.Time;

    /// <summary>Runs whole frames until game time has reached the second given.</summary>
    public void RunTo(float seconds)
    {
        while (Time < seconds - 1e-4f) World.Frames();
    }

    public GameObject Part(string name, bool active = true, Vector3 at = default)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.SetActive(active);
        World.Scene.Add(go);
        return go;
    }

    public Slider Bar()
    {
        var go = new GameObject("Bar");
        go.AddComponent<RectTransform>();
        var s = go.AddComponent<Slider>();
        s.MinValue = -100; s.MaxValue = 100;
        World.Scene.Add(go);
        return s;
    }

    /// <summary>A boss object with its animation and whatever component the test adds before it enters the scene.</summary>
    public static GameObject BossObject(string name = "Boss")
    {
        var go = new GameObject(name);
        var sr = go.AddComponent<SpriteRenderer>();
        go.AddComponent(new Animator { Target = sr });
        return go;
    }

    public int Booms()
    {
        var found = new List<Boom>();
        Runtime.FindObjectsOfType(found, true);
        return found.Count;
    }

    public void Dispose() => World.Dispose();
}
