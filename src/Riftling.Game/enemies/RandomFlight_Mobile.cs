using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Bobs up and down about its parent: first sinks to local y -0.5, then swings between -0.5 and 0.5.</summary>
public class RandomFlight_Mobile : Component
{
    public int moveSpeed = 2;
    Vector3 moveDirection = new(0f, -1f, 0f);
    public bool movingUp;

    protected override void Update()
    {
        float y = Transform.LocalPosition.Y;
        if (!movingUp && y <= -0.5f)
        {
            moveDirection = new Vector3(0f, 0.5f, 0f);
            movingUp = true;
        }
        if (movingUp && y >= 0.5f)
        {
            moveDirection = new Vector3(0f, -0.5f, 0f);
            movingUp = false;
        }
        // Along its own axes, so a turned bobber bobs along its turned up.
        var step = moveDirection * moveSpeed * Time.DeltaTime;
        Transform.Position += new Vector3(Transform.TransformDirection(new Vector2(step.X, step.Y)), 0f);
    }
}
