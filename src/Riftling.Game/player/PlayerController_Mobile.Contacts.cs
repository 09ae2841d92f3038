/*
 * Turns physics results and contacts into flags that OnTick acts on: FixedUpdate refreshes
 * canShot, isGrounded and facingRight, while the collision and trigger callbacks set the wall,
 * slope, water, door and gem flags. In return, Landing and the splash choice read falling, goUp
 * and walking as the last OnTick left them. Trigger enter and stay share Sticky, and exit undoes
 * what it set.
 */
using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

// The physics step and the reactions to contacts and trigger areas, by the other object's tag or name.
public partial class PlayerController_Mobile
{
    protected override void FixedUpdate()
    {
        // ORed in, so constraints set elsewhere survive while the rotation lock is renewed at each
        // physics step.
        body.Constraints |= RigidbodyConstraints2D.FreezeRotation;
        if (isInGame) canShot = !inWaterZone && !AnyWeaponOwnedAndSelected();
        // Replaces the false that OnTick writes while a wall is touched.
        isGrounded = Physics.CheckCircle(groundCheck.Position2, groundCheckRadius, whatIsGround);
        facingRight = playerGraphics.Transform.LocalScale.X > 0f;
    }

    bool Landing => !walking && !goUp && falling;

    protected override void OnCollisionEnter(Collision other)
    {
        // Each new contact rewrites all three effect children, so touching a "Wall" hides the
        // ground and slope ones.
        if (other.CompareTag("Ground") && Landing)
        {
            groundedChild.SetActive(true);
            groundedparticles?.Emit(10);
            SoundManager.SoundPlay(groundingSfx);
        }
        else groundedChild.SetActive(false);

        if (other.CompareTag("Slope") && Landing)
        {
            landedChild.SetActive(true);
            landedParticles?.Emit(10);
            SoundManager.SoundPlay(landedSfx);
        }
        else landedChild.SetActive(false);

        if (other.CompareTag("Wall"))
        {
            walledChild.SetActive(true);
            walledParticles?.Emit(10);
            SoundManager.SoundPlay(walledSfx);
        }
        else walledChild.SetActive(false);

        if ((other.CompareTag("Enemy") || other.CompareTag("Arrow")) && hitParticle != null)
            Instantiate(hitParticle, Transform.Position, Transform.Rotation);
    }

    protected override void OnCollisionExit(Collision other)
    {
        if (other.CompareTag("MovingPlatform")) LeavePlatform();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        Sticky(go);
        switch (go.Tag)
        {
            case "RedGem": redDiamond = true; break;
            case "YellowGem": yellowDiamond = true; break;
            case "BlueGem": blueDiamond = true; break;
            case "LilaGem": lilaDiamond = true; break;
            case "GreenGem": greenDiamond = true; break;
            case "HealthItem": healthParticle?.Play(); break;
            case "Token": tokenParticles?.Play(); break;
        }
        // Walls go by name, and Sticky leaves them out: here only enter and exit change these
        // flags.
        if (go.Name == "LeftWall") touchingLeftWall = true;
        if (go.Name == "RightWall") touchingRightWall = true;
        if (go.CompareTag("Water_Trigger"))
        {
            var splash = falling ? waterEnterParticles : waterParticles;
            if (splash != null) Instantiate(splash, waterEffects.Position, waterEffects.Rotation);
        }
    }

    // A stay re-asserts what a neighbouring area's exit may have cleared.
    protected override void OnTriggerStay(Collider other) => Sticky(other.GameObject);

    void Sticky(GameObject go)
    {
        if (go.CompareTag("Door")) door.playerInZone = true;
        if (go.CompareTag("Slope")) inSlope = true;
        if (go.CompareTag("MovingPlatform"))
        {
            // Parented to the platform, the hero is carried by its motion; interpolation stays off
            // until LeavePlatform restores it.
            body.Interpolate = false;
            Transform.SetParent(go.Transform);
        }
        if (go.CompareTag("Water")) inWaterZone = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag("Door")) door.playerInZone = false;
        if (go.CompareTag("Slope"))
        {
            inSlope = false;
            // The slope hold must be lifted here, since with inSlope false OnTick unfreezes only a
            // walking hero.
            UnfreezeConstraints();
            if (!walking) landedChild.SetActive(false);
        }
        if (go.CompareTag("Ground") && !walking) groundedChild.SetActive(false);
        if (go.Name == "LeftWall") touchingLeftWall = false;
        if (go.Name == "RightWall") touchingRightWall = false;
        if (go.CompareTag("MovingPlatform")) LeavePlatform();
        if (go.CompareTag("Water")) inWaterZone = false;
    }

    /// <summary>
    /// Reached from both the collision and the trigger exit. SetParent(null) clears whatever parent
    /// the hero has, a conveyor's included.
    /// </summary>
    void LeavePlatform()
    {
        body.Interpolate = true;
        Transform.SetParent(null);
    }
}
