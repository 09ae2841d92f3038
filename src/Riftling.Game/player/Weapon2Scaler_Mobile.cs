using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Grows weapon 2's HUD element while the weapon is in use and shrinks it otherwise.</summary>
public class Weapon2Scaler_Mobile : Component
{
    public float maxScale = 1f;
    public float minScale;
    public float scaleSpeed = 30f;
    Vector3 targetScale;
    Weapon2_Mobile weapon2;
    PlayerController_Mobile player;

    protected override void Start()
    {
        weapon2 = FindObjectOfType<Weapon2_Mobile>();
        player = FindObjectOfType<PlayerController_Mobile>();
    }

    protected override void Update()
    {
        float t = System.Math.Clamp(Time.DeltaTime * scaleSpeed, 0f, 1f);
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, targetScale, t);
        bool inUse = weapon2.gotWeapon2 && weapon2.wp2Selected && !player.touchingLeftWall && !player.touchingRightWall;
        float s = inUse ? maxScale : minScale;
        targetScale = new Vector3(s, s, s);
    }
}
