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
        if (vortex != null && vortex.IsOpening) Glitch.Start();
    }

    /// <summary>Grows after half a second, and is shown whole a second later.</summary>
    public IEnumerator GlitchedPlayer() => Glitch.Next();

    // A copy starts every frame the vortex opens (about 90 overlap): their runs are reused, made ahead once.
    [NotCopied(KeptWhenPooled = true)] RoutineSteps glitch;
    RoutineSteps Glitch => glitch ??= new RoutineSteps(this, nameof(GlitchedPlayer), GlitchedPlayerStep, prewarm: 100);

    float GlitchedPlayerStep(int i)
    {
        switch (i)
        {
            case 0: return 0.5f;
            case 1: targetScale = new Vector3(maxScale, maxScale, maxScale); return 1f;
            default: Transform.LocalScale = Vector3.One; return -1f;
        }
    }
}
