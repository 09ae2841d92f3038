using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>
/// Shakes its object by a random offset every frame for a short time. The offsets are never undone: on the
/// camera's own object the next follow pulls it back.
/// </summary>
public class Shake_Mobile : Component
{
    float shakeTimer;
    float shakeAmount;

    public void ShakeCamera(float shakePwr, float shakeDur)
    {
        shakeTimer = shakeDur;
        shakeAmount = shakePwr;
    }

    protected override void Update()
    {
        if (shakeTimer < 0f) return;
        var r = Random.InsideUnitCircle();
        Transform.Position += new Vector3(r.X * shakeAmount, r.Y * shakeAmount, 0f);
        shakeTimer -= Time.DeltaTime;
    }
}
