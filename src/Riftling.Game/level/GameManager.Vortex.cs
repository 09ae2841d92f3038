using System.Collections;
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

// The level's opening vortex: it grows and spins while the player is held, then closes with an effect.
// Each tick of a phase starts one more copy of the phase's routine; the first copy to finish moves the
// phase on, and the copies still waiting are stopped by name on the next tick.
public partial class GameManager : MonoCache, IOpeningVortex
{
    bool IOpeningVortex.IsOpening => openTheVortex;

    Rigidbody2D playerBody;

    /// <summary>Opening phase: the vortex grows after a moment, and a second later the close begins.</summary>
    public IEnumerator OpenVortex() => OpenSteps.Next();

    /// <summary>Closing phase: hides the glitched figure, shrinks the vortex and shows the closing effect.</summary>
    public IEnumerator CloseVortex() => CloseSteps.Next();

    // A tick starts a copy of a phase, so some 200 copies overlap over a level's opening: their runs are reused,
    // and made ahead while the level loads.
    [NotCopied(KeptWhenPooled = true)] RoutineSteps openSteps, closeSteps;
    RoutineSteps OpenSteps => openSteps ??= new RoutineSteps(this, nameof(OpenVortex), OpenVortexStep);
    RoutineSteps CloseSteps => closeSteps ??= new RoutineSteps(this, nameof(CloseVortex), CloseVortexStep);

    /// <summary>Makes the phases' runs ahead: the opening lasts 1.3 s and the close 2 s, a copy a frame.</summary>
    void PrewarmVortex()
    {
        OpenSteps.Prewarm(90);
        OpenSteps.PrepareWaits(0.3f, 1f);
        CloseSteps.Prewarm(130);
        CloseSteps.PrepareWaits(0.5f, 1f);
    }

    float OpenVortexStep(int i)
    {
        switch (i)
        {
            case 0: return 0.3f;
            case 1: targetScale = new Vector3(maxScale, maxScale, maxScale); return 1f;
            default: closeTheVortex = true; return -1f;
        }
    }

    float CloseVortexStep(int i)
    {
        switch (i)
        {
            case 0:
                glitchCharacter.Enabled = false;
                glitchCharacter.GameObject.SetActive(false);
                return 0.5f;
            case 1: targetScale = new Vector3(minScale, minScale, minScale); return 0.5f;
            case 2:
                Vortex.Transform.LocalScale = Vector3.Zero;
                vortexCloseEffect.SetActive(true);
                return 1f;
            default: closeTheVortex = false; return -1f;
        }
    }

    /// <summary>The vortex part of the tick, run while the level opens with the vortex.</summary>
    partial void VortexStep()
    {
        float dt = Time.DeltaTime;
        float t = Math.Clamp(dt * scaleSpeed, 0f, 1f);
        var vortex = Vortex.Transform;
        var scale = vortex.LocalScale;
        vortex.LocalScale = scale + (targetScale - scale) * t;

        if (openTheVortex)
        {
            OpenSteps.Start();
            player.controllerActive = false;
            playerBody ??= player.GetComponent<Rigidbody2D>();
            // Holding Y only: this also lifts the rotation freeze until the close restores it.
            playerBody.Constraints = RigidbodyConstraints2D.FreezePositionY;
        }
        else StopCoroutine(nameof(OpenVortex));

        if (closeTheVortex)
        {
            openTheVortex = false;
            CloseSteps.Start();
            player.UnfreezeConstraints();
        }
        else StopCoroutine(nameof(CloseVortex));

        if (openTheVortex || closeTheVortex) vortex.LocalRotation -= rotationSpeed * dt;
        else vortex.LocalScale = Vector3.Zero;
    }
}
