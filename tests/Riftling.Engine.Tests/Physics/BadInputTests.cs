/*
 * Checks that physics setters refuse unusable numbers with an ArgumentException naming the object
 * and the value, and that the simulation then carries on. Scale is covered separately, because a
 * bad one can surface as an exception or as a log entry, depending on whether user code or the
 * engine triggers the shape update. The last test covers layer names and masks without a scene.
 */
using System.Numerics;
using Riftling.Engine.Physics;

namespace Riftling.Engine.Tests.Physics;

public class BadInputTests
{
    /// <summary>
    /// Each row pairs a word the message must contain with the assignment or call that must throw.
    /// The values cover zero, negative, NaN and infinite input.
    /// </summary>
    public static TheoryData<string, Action<Rigidbody2D, CircleCollider2D, BoxCollider2D>> Cases => new()
    {
        { "radius", (rb, c, b) => c.Radius = 0f },
        { "radius", (rb, c, b) => c.Radius = -1f },
        { "radius", (rb, c, b) => c.Radius = float.NaN },
        { "size", (rb, c, b) => b.Size = new Vector2(0, 1) },
        { "size", (rb, c, b) => b.Size = new Vector2(1, float.PositiveInfinity) },
        { "offset", (rb, c, b) => b.Offset = new Vector2(float.NaN, 0) },
        { "velocity", (rb, c, b) => rb.Velocity = new Vector2(float.NaN, 0) },
        { "angular velocity", (rb, c, b) => rb.AngularVelocity = float.PositiveInfinity },
        { "force", (rb, c, b) => rb.AddForce(new Vector2(0, float.PositiveInfinity)) },
        { "relative force", (rb, c, b) => rb.AddRelativeForce(new Vector2(float.NaN, 1), ForceMode2D.Impulse) },
        { "move target", (rb, c, b) => rb.MovePosition(new Vector2(float.NegativeInfinity, 0)) },
        { "mass", (rb, c, b) => rb.Mass = 0f },
        { "gravity scale", (rb, c, b) => rb.GravityScale = float.NaN },
        { "position", (rb, c, b) => rb.Transform.Position = new Vector3(float.NaN, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void BadValuesAreRejectedNamingTheObject(string what, Action<Rigidbody2D, CircleCollider2D, BoxCollider2D> set)
    {
        using var s = new PhysicsScene();
        var rb = s.Ball("Hero", new Vector2(0, 0));
        // The ball brings only a circle collider, so the box is added to let every row run against
        // the same object.
        var box = rb.GameObject.AddComponent(new BoxCollider2D());
        var circle = rb.GetComponent<CircleCollider2D>();
        // Assert.Throws accepts only this exact type, so a derived ArgumentOutOfRangeException
        // would fail the test.
        var e = Assert.Throws<ArgumentException>(() => set(rb, circle, box));
        Assert.Contains("'Hero'", e.Message);
        Assert.Contains(what, e.Message);
        // Five steps of gravity must carry the ball below 0. A stored NaN or infinity would spread
        // into the position and fail the finite check.
        s.Steps(5);
        Assert.True(float.IsFinite(rb.Transform.Position.Y) && rb.Transform.Position.Y < 0f, "the world goes on with the last good values");
    }

    [Fact]
    public void NegativeNonUniformScaleIsRejectedNamingTheObject()
    {
        using var s = new PhysicsScene();
        var go = s.Object("Stretched", Vector2.Zero);
        go.Transform.LocalScale = new Vector3(-1, 2, 1);
        go.AddComponent(new CircleCollider2D()); // enabling runs inside the engine's guarded call: reported, not thrown
        Assert.True(s.Runtime.Log.Contains("'Stretched'", LogLevel.Error));
        Assert.True(s.Runtime.Log.Contains("negative non-uniform scale", LogLevel.Error));

        var ok = s.Object("Flipped", new Vector2(5, 0));
        var box = ok.AddComponent(new BoxCollider2D());
        // Mirroring with equal magnitudes is allowed, so the box stays attached after a step.
        ok.Transform.LocalScale = new Vector3(-1, 1, 1);
        s.Steps(1);
        Assert.True(box.IsAttached);
        // Assigning the scale throws nothing by itself. Setting Size next makes the shape use it,
        // and there the exception reaches the caller.
        ok.Transform.LocalScale = new Vector3(-1, 3, 1);
        var e = Assert.Throws<ArgumentException>(() => box.Size = new Vector2(2, 2));
        Assert.Contains("'Flipped'", e.Message);
        s.Steps(1); // a bad scale found while syncing is reported and the last good shape kept
        Assert.True(s.Runtime.Log.Contains("'Flipped'", LogLevel.Error));
    }

    [Fact]
    public void LayerNamesAndMasks()
    {
        var layers = new PhysicsLayers();
        layers.SetName(8, "Player");
        layers.SetName(9, "Ground");
        // Each layer is one bit, so 8 and 9 give 256 + 512 = 768.
        Assert.Equal((1 << 8) | (1 << 9), layers.GetMask("Player", "Ground"));
        Assert.Equal(9, layers.NameToLayer("Ground"));
        // An unknown name gives -1 here, while GetMask below throws for one, so a misspelt layer
        // cannot turn into a wrong mask.
        Assert.Equal(-1, layers.NameToLayer("Nope"));
        Assert.Equal("Player", layers.LayerToName(8));
        Assert.Throws<ArgumentException>(() => layers.GetMask("Grund"));
        // "Player" already belongs to layer 8, and a name may stand for one layer only.
        Assert.Throws<ArgumentException>(() => layers.SetName(10, "Player"));
        // Layers run from 0 to 31, one for each bit of an int mask, so 32 is the first index out
        // of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.IgnoreLayerCollision(0, 32));
    }
}
