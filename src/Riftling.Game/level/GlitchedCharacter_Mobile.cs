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
    IOpeningVortex vortex;

    protected override void Awake() => vortex = FindObjectOfType<IOpeningVortex>();

    protected override void Start() => vortex ??= FindObjectOfType<IOpeningVortex>();

    protected override void Update()
    {
        float t = Math.Clamp(Time.DeltaTime * scaleSpeed, 0f, 1f);
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale + (targetScale - scale) * t;
        if (vortex != null && vortex.IsOpening) StartCoroutine(nameof(GlitchedPlayer));
    }

    public IEnumerator GlitchedPlayer()
    {
        yield return new WaitForSeconds(0.5f);
        targetScale = new Vector3(maxScale, maxScale, maxScale);
        yield return new WaitForSeconds(1f);
        Transform.LocalScale = Vector3.One;
    }
}
