/*
 * Gives the physics tests a running GameRuntime, short ways to fill its active scene, and a
 * Recorder that notes the contact calls an object receives. A test creates the scene with using,
 * builds objects with Object, Box or Ball, adjusts them, calls Steps and then asserts on
 * transforms, on World or on the recorded calls. Box and Ball both build on Object, and Dispose
 * ends the runtime.
 */
using System.Numerics;
using Riftling.Engine.Physics;

namespace Riftling.Engine.Tests.Physics;

/// <summary>A runtime with helpers that build physics objects in its active scene.</summary>
sealed class PhysicsScene : IDisposable
{
    public readonly GameRuntime Runtime = new();
    public PhysicsWorld World => Runtime.Physics;

    public GameObject Object(string name, Vector2 position, Transform parent = null, string tag = "Untagged", int layer = 0)
    {
        var go = new GameObject(name) { Tag = tag, Layer = layer };
        // The position is meant in world space and is set before parenting. Tests rely on that: a
        // child placed at (-5, 2) under a parent at (-5, 0) has the local position (0, 2).
        go.Transform.Position = new Vector3(position, 0f);
        // A child gets into the scene through its parent; only an object without one is added to
        // the scene itself.
        if (parent != null) go.Transform.SetParent(parent);
        else Runtime.Scenes.ActiveScene.Add(go);
        return go;
    }

    /// <summary>A static box (no body): ground, walls and areas.</summary>
    public BoxCollider2D Box(string name, Vector2 position, Vector2 size, bool trigger = false, string tag = "Untagged", int layer = 0)
    {
        var go = Object(name, position, tag: tag, layer: layer);
        var box = go.AddComponent(new BoxCollider2D { Size = size });
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Returns the body rather than the object, so that callers can set gravity, velocity or
    /// constraints before the first step.
    /// </summary>
    public Rigidbody2D Ball(string name, Vector2 position, float radius = 0.5f, RigidbodyType2D type = RigidbodyType2D.Dynamic,
        Transform parent = null, string tag = "Untagged", int layer = 0, bool trigger = false)
    {
        var go = Object(name, position, parent, tag, layer);
        var rb = go.AddComponent(new Rigidbody2D { BodyType = type });
        var c = go.AddComponent(new CircleCollider2D { Radius = radius });
        c.IsTrigger = trigger;
        return rb;
    }

    /// <summary>
    /// Each frame lasts exactly one fixed step, so n frames give n steps; tests that count steps or
    /// Stay calls depend on this.
    /// </summary>
    public void Steps(int n) => Runtime.RunFrames(n, GameTime.DefaultFixedDeltaTime);

    public void Dispose() => Runtime.Dispose();
}

/// <summary>Writes every contact and trigger call it hears, as "Enter:Other" and so on.</summary>
class Recorder : Component
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Overwritten by each OnCollisionEnter and not cleared on exit, so they describe the latest
    /// landing.
    /// </summary>
    public Vector2 LastNormal, LastRelativeVelocity;
    public int LastContactCount;

    /// <summary>
    /// Matches the whole string, so "Enter:Ground" does not count "TriggerEnter:Ground".
    /// </summary>
    public int Count(string call) { int n = 0; foreach (var c in Calls) if (c == call) n++; return n; }

    protected override void OnCollisionEnter(Collision c)
    {
        Calls.Add("Enter:" + c.Name);
        LastNormal = c.Normal; LastRelativeVelocity = c.RelativeVelocity; LastContactCount = c.ContactCount;
    }
    protected override void OnCollisionExit(Collision c) => Calls.Add("Exit:" + c.Name);
    protected override void OnTriggerEnter(Collider other) => Calls.Add("TriggerEnter:" + other.Name);
    protected override void OnTriggerStay(Collider other) => Calls.Add("TriggerStay:" + other.Name);
    protected override void OnTriggerExit(Collider other) => Calls.Add("TriggerExit:" + other.Name);
}
