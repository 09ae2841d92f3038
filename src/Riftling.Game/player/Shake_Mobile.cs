using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Shakes its object by a random offset every frame for a short time.</summary>
public class Shake_Mobile : Component
{
    float shakeTimer;
    float shakeAmount;

    public void ShakeCamera(float shakePwr, float shakeDur)
    {
        shakeTimer = shakeDur;
        shakeAmount = shakePwr;
    }
}
