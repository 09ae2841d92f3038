using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>
/// One frame of the opening vortex for the older managers: while a phase flag is set, one more copy of the
/// phase's routine ("OpenVortex", "CloseVortex" on the owner) starts; once it is clear, its copies are stopped.
/// </summary>
public static class VortexPhases
{
    public static void Step(Component owner, Transform vortex, PlayerController_Mobile player, ref bool open, bool close,
        Vector3 targetScale, float scaleSpeed, float rotationSpeed)
    {
        float dt = owner.Runtime.Time.DeltaTime;
        float t = Math.Clamp(dt * scaleSpeed, 0f, 1f);
        var scale = vortex.LocalScale;
        vortex.LocalScale = scale + (targetScale - scale) * t;

        if (open)
        {
            owner.StartCoroutine("OpenVortex");
            player.controllerActive = false;
            // Holding Y only: this also lifts the rotation freeze until the close restores it.
            var body = player.GetComponent<Rigidbody2D>();
            if (body != null) body.Constraints = RigidbodyConstraints2D.FreezePositionY;
        }
        else owner.StopCoroutine("OpenVortex");

        if (close)
        {
            open = false;
            owner.StartCoroutine("CloseVortex");
            player.UnfreezeConstraints();
        }
        else owner.StopCoroutine("CloseVortex");

        if (open || close) vortex.LocalRotation -= rotationSpeed * dt;
        else vortex.LocalScale = Vector3.Zero;
    }
}
