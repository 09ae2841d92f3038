using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Grows weapon 1's HUD element while the weapon is in use and shrinks it otherwise.</summary>
public class Weapon1Scaler_Mobile : Component
{
    public float maxScale = 1f;
    public float minScale;
    public float scaleSpeed = 30f;
    Vector3 targetScale;
    Weapon1_Mobile weapon1;
    PlayerController_Mobile player;

    protected override void Start()
    {
        weapon1 = FindObjectOfType<Weapon1_Mobile>();
        player = FindObjectOfType<PlayerController_Mobile>();
    }

    protected override void Update()
    {
        float t = System.Math.Clamp(Time.DeltaTime * scaleSpeed, 0f, 1f);
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, targetScale, t);
        bool inUse = weapon1.gotWeapon1 && weapon1.wp1Selected && !player.touchingLeftWall && !player.touchingRightWall;
        float s = inUse ? maxScale : minScale;
        targetScale = new Vector3(s, s, s);
    }
}
