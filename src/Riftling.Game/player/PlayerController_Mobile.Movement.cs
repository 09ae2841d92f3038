/*
 * Runs the hero's whole frame in OnTick, starting from flags the physics callbacks left: wall
 * touches, isGrounded, inSlope, inWaterZone. It settles falling and goUp, then wall slide, slope
 * hold, jumps and steering, and writes the horizontal or knock-back velocity near the end, so that
 * write overrides earlier ones. Jump, doubleJump and WallJump only set speeds; OnTick decides when
 * they apply. Two timed sequences run beside it: ShotCounter reopens the OnShot gate after each
 * basic shot, and Intro, started while the vortex opens, sets the growth target and hands over
 * control.
 */
using System.Collections;
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Input;

namespace Riftling.Game;

// The frame work: input, movement, jumps, wall slide, slope hold, the basic shot, knock-back and animation.
// One fixed sequence; later steps see what earlier ones wrote, and the order is part of the behaviour.
public partial class PlayerController_Mobile
{
    /// <summary>
    /// The sign of the X scale is the facing: FixedUpdate derives facingRight from it, so a turn
    /// here shows there at the next physics step.
    /// </summary>
    static readonly Vector3 FaceRight = new(1f, 1f, 1f), FaceLeft = new(-1f, 1f, 1f);

    public override void OnTick()
    {
        var vin = Input.Virtual;
        bool control = controllerActive;
        bool walls = touchingLeftWall || touchingRightWall;
        float axis = vin.GetAxis("Horizontal_Mobile");
        bool rightHeld = Input.GetKey(Key.RightArrow), leftHeld = Input.GetKey(Key.LeftArrow);

        if (control && vin.GetButtonDown("Fire1") && OnShot && canShot && !walls) FireBasicShot();

        if (inWaterZone) myAnim.SetTrigger("Swimming");

        if (isInGame && door != null && door.spawnTraveller && travelCharacter != null)
            Instantiate(travelCharacter, Transform.Position, Transform.Rotation);

        if (vortexIntro)
        {
            // Covers a share of the remaining distance each frame: scaleSpeed 2 at 0.02 seconds
            // gives 4%. The clamp keeps a long frame from overshooting.
            float t = Math.Clamp(Time.DeltaTime * scaleSpeed, 0f, 1f);
            var s = Transform.LocalScale;
            Transform.LocalScale = s + (targetScale - s) * t;
            if (vortex != null && vortex.IsOpening) Intro.Start();
        }

        if (isInGame && AnyWeaponOwned()
            && ((control && vin.GetButtonDown("SWR")) || (Input.GetButtonDown("SWR") && !walls && !inWaterZone)))
            SoundManager.SoundPlay(reloadSfx);

        double vy = body.Velocity.Y;
        if (vy < -0.1 && !isGrounded && !walls) { falling = true; myAnim.SetTrigger("Falling"); }
        else falling = false;
        if (vy > 0.1 && !isGrounded) { goUp = true; myAnim.SetTrigger("GoUp"); }
        else goUp = false;

        if (touchingLeftWall) { myAnim.SetTrigger("Sticky"); playerGraphics.Transform.LocalScale = FaceLeft; }
        if (touchingRightWall) { myAnim.SetTrigger("Sticky"); playerGraphics.Transform.LocalScale = FaceRight; }

        if (walls)
        {
            body.Velocity = new Vector2(body.Velocity.X, -0.1f);
            body.GravityScale = 2f;
            if (wallParticles != null) { wallParticles.EmissionEnabled = true; wallParticles.RateOverTime = 10f; }
            // Forcing isGrounded off opens the wall-jump test below and shuts out the ordinary
            // jump; the cleared doubleJumped gives a fresh double jump after leaving the wall.
            isGrounded = false;
            doubleJumped = false;
            inSlope = false;
            DeselectWeapons();
            roundShape.Enabled = false;
            wallShape.Enabled = true;
        }
        else
        {
            myAnim.Enabled = true;
            body.GravityScale = 5f;
            if (wallParticles != null) { wallParticles.EmissionEnabled = false; wallParticles.RateOverTime = 0f; }
            roundShape.Enabled = true;
            wallShape.Enabled = false;
        }

        // Only a push away from the wall jumps. This must come after the slide block, whose -0.1
        // would overwrite the jump speed.
        if (touchingLeftWall && !isGrounded && ((control && rightHeld) || axis > 0.5f)) WallJump();
        if (touchingRightWall && !isGrounded && ((control && leftHeld) || axis < -0.5f)) WallJump();

        if (isGrounded) doubleJumped = false;
        myAnim.SetBool("Grounded", isGrounded);

        if (inSlope) FreezeConstraints();
        else if (walking) UnfreezeConstraints();

        if (control && inSlope && (rightHeld || leftHeld || axis > 0.5f || axis < -0.5f))
        {
            UnfreezeConstraints();
            inSlope = false;
            // Lasts only until walking is recomputed below, but lets the jump height and run steps
            // see a walk this frame.
            walking = true;
        }

        bool jumpPressed = control && (Input.GetKeyDown(Key.Space) || vin.GetButtonDown("Jump"));
        if (jumpPressed && isGrounded && !walls)
        {
            Jump();
            if (!inWaterZone)
            {
                JumpParticles?.Emit(20);
                SoundManager.SoundPlay(jumpSfx);
            }
        }
        // Jump leaves isGrounded true until the next physics step, so one press cannot take both
        // branches. Walking off an edge allows this jump without a first one.
        if (jumpPressed && !doubleJumped && !isGrounded && !walls)
        {
            doubleJump();
            doubleJumped = true;
            SoundManager.SoundPlay(doubleJumpSfx);
            doubleJumpParticles?.Emit(inWaterZone ? 0 : 10);
        }

        moveSpeed = 6f;
        // The jumps above already used the earlier jumpHeight. A hero running but not walking, as
        // in the air, keeps whatever value it had.
        if (!running || walking) jumpHeight = 22f;

        if (control)
        {
            if ((vin.GetButton("Run") || Input.GetKey(Key.LeftShift)) && walking && !walls) running = true;
            else if ((vin.GetButtonUp("Run") || Input.GetKeyUp(Key.LeftShift)) && !walls) running = false;
        }

        if (control)
        {
            moveVelocity = moveSpeed * axis;
            if (axis > 0.1f && !walls) playerGraphics.Transform.LocalScale = FaceRight;
            if (axis < -0.1f && !walls) playerGraphics.Transform.LocalScale = FaceLeft;
            // Arrow keys override the axis, and left wins when both are held. Without control
            // moveVelocity keeps its last value, which is still applied below.
            if (rightHeld) { moveVelocity = moveSpeed; playerGraphics.Transform.LocalScale = FaceRight; }
            if (leftHeld) { moveVelocity = -moveSpeed; playerGraphics.Transform.LocalScale = FaceLeft; }
        }

        // Read by the next frame's slope, jump height and run steps, and by Landing in between.
        walking = control && isGrounded && (axis > 0.1f || axis < -0.1f);

        if (control)
        {
            if (Input.GetKeyUp(Key.F) && !walls && canShot) weapon0Shooting = false;
            if (Input.GetKeyDown(Key.F) && !walls && canShot && OnShot) FireBasicShot();
        }

        // Knock-back replaces both speeds, a jump's included: knockback 10 from the right gives
        // (-10, 10), and from above as well (-10, -10).
        if (knockbackCounter <= 0f) body.Velocity = new Vector2(moveVelocity, body.Velocity.Y);
        else
        {
            float k = knockback, side = knockFromRight ? -1f : 1f;
            body.Velocity = new Vector2(side * k, k);
            knockbackCounter -= Time.DeltaTime;
            myAnim.SetTrigger("Hit");
            if (knockFromUp) body.Velocity = new Vector2(side * k, -k);
        }

        myAnim.SetFloat("Speed", MathF.Abs(body.Velocity.X));
        allGemsCollected = redDiamond && yellowDiamond && blueDiamond && lilaDiamond && greenDiamond;
        UpdateGroundDust(control, axis);
    }

    // Dust is only ever emitted as a rate; with emission off it shows nothing, as the original tuning had it.
    void UpdateGroundDust(bool control, float axis)
    {
        if (groundParticles == null) return;
        groundParticles.EmissionEnabled = false;
        groundParticles.RateOverTime = control && (axis > 0.1f || axis < -0.1f) && isGrounded ? 10f : 0f;
    }

    void FireBasicShot()
    {
        // Closed before the counter starts, so Fire1 and F in the same frame fire once.
        OnShot = false;
        Shoot();
        ShotCounter.Start();
        SoundManager.SoundPlay(shotSfx);
        myAnim.SetTrigger("Fire");
        if (shootShake) ShakeController.ShakeCamera(0.4f, 0.1f);
        float sx = playerGraphics.Transform.LocalScale.X;
        if (sx < -0.1f) flipShotParticle?.Play();
        if (sx > 0.1f) shotParticle?.Play();
    }

    public void Jump() => body.Velocity = new Vector2(body.Velocity.X, jumpHeight);

    /// <summary>
    /// Replaces the vertical speed, so with jumpHeight 22 a fall at -15 still turns into 22 upward.
    /// </summary>
    public void doubleJump() => body.Velocity = new Vector2(body.Velocity.X, jumpHeight);

    void WallJump()
    {
        body.AddRelativeForce(new Vector2(jumpPushForce, jumpForce));
        body.Velocity = new Vector2(body.Velocity.X, jumpForce);
        wallJumpParticles?.Emit(5);
    }

    void Shoot()
    {
        if (wp0FireBall != null) Instantiate(wp0FireBall, weapon0FirePoint.Position, weapon0FirePoint.Rotation);
    }

    /// <summary>The shot pose for a tenth of a second, then the next shot after DelayShot.</summary>
    public IEnumerator ShootCounter() => ShotCounter.Next();

    // Started on every basic shot; its runs are reused, so a shot allocates nothing.
    [NotCopied(KeptWhenPooled = true)] RoutineSteps shotCounter;
    RoutineSteps ShotCounter => shotCounter ??= new RoutineSteps(this, nameof(ShootCounter), ShootCounterStep);

    /// <summary>
    /// Each return is the wait in seconds before the next step; -1 ends the run. With DelayShot 0.4
    /// the gate reopens 0.5 seconds after the shot.
    /// </summary>
    float ShootCounterStep(int i)
    {
        switch (i)
        {
            case 0: weapon0Shooting = true; return 0.1f;
            case 1: weapon0Shooting = false; return DelayShot;
            default: OnShot = true; return -1f;
        }
    }

    /// <summary>Grows after half a second; a second later the hero is whole and under control.</summary>
    public IEnumerator VortexIntro() => Intro.Next();

    // A copy starts every frame the vortex opens (about 90 overlap): their runs are reused, made ahead once.
    [NotCopied(KeptWhenPooled = true)] RoutineSteps intro;
    RoutineSteps Intro => intro ??= new RoutineSteps(this, nameof(VortexIntro), VortexIntroStep, prewarm: 100);

    /// <summary>
    /// Step 1 only sets the target; OnTick does the growing while vortexIntro is set. The last
    /// step, 1.5 seconds in, snaps the scale to exactly 1 whatever the easing reached.
    /// </summary>
    float VortexIntroStep(int i)
    {
        switch (i)
        {
            case 0: return 0.5f;
            case 1: targetScale = new Vector3(maxScale, maxScale, maxScale); return 1f;
            default:
                controllerActive = true;
                Transform.LocalScale = Vector3.One;
                return -1f;
        }
    }
}
