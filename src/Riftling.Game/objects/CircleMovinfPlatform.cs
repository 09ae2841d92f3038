using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Moves its object on an ellipse round <see cref="Center"/>, <see cref="AngularSpeed"/> radians a second.</summary>
public class CircleMovinfPlatform : Component
{
    public Transform Center;
    public float RadiusX = 2f;
    public float RadiusY = 2f;
    public float AngularSpeed;
    public float positionX, positionY;
    /// <summary>Radians; the value set in the scene is where it starts.</summary>
    public float Angle;

    protected override void Update()
    {
        if (Center == null) return;
        var c = Center.Position;
        positionX = c.X + MathF.Cos(Angle) * RadiusX;
        positionY = c.Y + MathF.Sin(Angle) * RadiusY;
        Transform.Position = new Vector3(positionX, positionY, 0f);
        Angle += Time.DeltaTime * AngularSpeed;
        if (Angle >= 2f * MathF.PI) Angle = 0f;
    }
}
