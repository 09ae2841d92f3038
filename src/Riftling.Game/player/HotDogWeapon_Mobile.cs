/*
 * Polls weapon 1 and the player each frame and sets animator triggers only while that weapon is
 * both owned and selected; standing on the ground then also raises the idle flag.
 */
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Input;

namespace Riftling.Game;

/// <summary>Animates the little figure that stands for weapon 1.</summary>
public class HotDogWeapon_Mobile : Component
{
    Animator myAnim;
    Weapon1_Mobile weapon;
    PlayerController_Mobile player;
    /// <summary>The figure is in its idle pose.</summary>
    public bool hotDogIdle;

    protected override void Start()
    {
        myAnim = GetComponent<Animator>();
        weapon = FindObjectOfType<Weapon1_Mobile>();
        player = FindObjectOfType<PlayerController_Mobile>();
    }

    protected override void Update()
    {
        bool inUse = weapon.gotWeapon1 && weapon.wp1Selected;
        // This reads held input, so the trigger is set again each frame while firing, and any
        // non-zero axis value counts.
        if ((Input.GetKey(Key.F) || Input.GetAxis("Right_Trigger") != 0f) && inUse) myAnim.SetTrigger("HotDogShoot");
        if (player.isGrounded && inUse)
        {
            hotDogIdle = true;
            myAnim.SetTrigger("DogIdle");
        }
        else hotDogIdle = false;
    }
}
