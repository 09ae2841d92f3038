using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>The level camera: a critically damped follow of the player on each axis, inside an optional box.</summary>
public class CameraController_Mobile : Component
{
    public bool bounds;
    public Vector3 minCamPos;
    public Vector3 maxCamPos;
    public GameObject player;
    public bool isFollowing;
    public float XOffset;
    public float YOffset;
    Vector2 velocity;
    public float smoothTimeY;
    public float smoothTimeX;

    protected override void Start() => isFollowing = true;

    protected override void Update()
    {
        var p = Transform.Position;
        if (isFollowing)
        {
            var target = player.Transform.Position;
            float dt = Time.DeltaTime;
            float x = SmoothDamp(p.X, target.X + XOffset, ref velocity.X, smoothTimeX, dt);
            float y = SmoothDamp(p.Y, target.Y + YOffset, ref velocity.Y, smoothTimeY, dt);
            p = new Vector3(x, y, p.Z);
            Transform.Position = p;
        }
        if (bounds)
        {
            p = new Vector3(Clamp(p.X, minCamPos.X, maxCamPos.X), Clamp(p.Y, minCamPos.Y, maxCamPos.Y), Clamp(p.Z, minCamPos.Z, maxCamPos.Z));
            Transform.Position = p;
        }
    }

    // The minimum wins when the box is inverted on an axis.
    static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;

    /// <summary>One step of a critically damped spring toward the target, with no speed limit.</summary>
    public static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * e;
        float result = target + (change + temp) * e;
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            speed = 0f;
        }
        return result;
    }
}
