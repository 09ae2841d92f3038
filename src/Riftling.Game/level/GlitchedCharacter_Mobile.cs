using System.Collections;
using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>The flickering copy of the player that grows beside the opening vortex.</summary>
public class GlitchedCharacter_Mobile : Component
{
    public float maxScale = 1f;
    public float minScale;
    public float scaleSpeed = 1.5f;
    Vector3 targetScale;

    public IEnumerator GlitchedPlayer()
    {
        yield break;
    }
}
