using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Grows weapon 1's HUD element while the weapon is in use and shrinks it otherwise.</summary>
public class Weapon1Scaler_Mobile : Component
{
    public float maxScale = 1f;
    public float minScale;
    public float scaleSpeed = 30f;
    Vector3 targetScale;
}
