using System.Numerics;
using Riftling.Engine.Physics;

namespace Riftling.Engine.Tests.Physics;

/// <summary>Turning a body round by its scale mirrors its shapes: off-centre ones move across, centred ones stay.</summary>
public class MirrorTests
{
    [Theory]
    [InlineData(1f, -1f)]  // off centre: after the turn the shape is on the other side
    [InlineData(0f, 0f)]   // centred: the same shape either way
    public void A_turned_body_has_its_shape_where_the_mirror_puts_it(float offsetX, float expectedX)
    {
        using var s = new PhysicsScene();
        var go = s.Object("Walker", new Vector2(0, 0));
        var body = go.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        go.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f), Offset = new Vector2(offsetX, 0) });
        s.Steps(2);
        go.Transform.LocalScale = new Vector3(-1, 1, 1);
        s.Steps(2);
        Assert.NotNull(s.World.OverlapPoint(new Vector2(expectedX, 0)));
        if (offsetX != 0f) Assert.Null(s.World.OverlapPoint(new Vector2(offsetX, 0)));
        Assert.Equal(RigidbodyType2D.Kinematic, body.BodyType);
    }
}
