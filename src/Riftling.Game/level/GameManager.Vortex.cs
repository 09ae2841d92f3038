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
    public IEnumerator OpenVortex()
    {
        yield return new WaitForSeconds(0.3f);
        targetScale = new Vector3(maxScale, maxScale, maxScale);
        yield return new WaitForSeconds(1f);
        closeTheVortex = true;
    }

    /// <summary>Closing phase: hides the glitched figure, shrinks the vortex and shows the closing effect.</summary>
    public IEnumerator CloseVortex()
    {
        glitchCharacter.Enabled = false;
        glitchCharacter.GameObject.SetActive(false);
        yield return new WaitForSeconds(0.5f);
        targetScale = new Vector3(minScale, minScale, minScale);
        yield return new WaitForSeconds(0.5f);
        Vortex.Transform.LocalScale = Vector3.Zero;
        vortexCloseEffect.SetActive(true);
        yield return new WaitForSeconds(1f);
        closeTheVortex = false;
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
            StartCoroutine(nameof(OpenVortex));
            player.controllerActive = false;
            playerBody ??= player.GetComponent<Rigidbody2D>();
            // Holding Y only: this also lifts the rotation freeze until the close restores it.
            playerBody.Constraints = RigidbodyConstraints2D.FreezePositionY;
        }
        else StopCoroutine(nameof(OpenVortex));

        if (closeTheVortex)
        {
            openTheVortex = false;
            StartCoroutine(nameof(CloseVortex));
            player.UnfreezeConstraints();
        }
        else StopCoroutine(nameof(CloseVortex));

        if (openTheVortex || closeTheVortex) vortex.LocalRotation -= rotationSpeed * dt;
        else vortex.LocalScale = Vector3.Zero;
    }
}
