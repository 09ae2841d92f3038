using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Grows weapon 4's HUD element while the weapon is in use and shrinks it otherwise.</summary>
public class Weapon4Scaler_Mobile : Component
{
    public float maxScale = 1f;
    public float minScale;
    public float scaleSpeed = 30f;
    Vector3 targetScale;
    Weapon4_Mobile weapon4;
    PlayerController_Mobile player;

    protected override void Start()
    {
        weapon4 = FindObjectOfType<Weapon4_Mobile>();
        player = FindObjectOfType<PlayerController_Mobile>();
    }

    protected override void Update()
    {
        float t = System.Math.Clamp(Time.DeltaTime * scaleSpeed, 0f, 1f);
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, targetScale, t);
        bool inUse = weapon4.gotWeapon4 && weapon4.wp4Selected && !player.touchingLeftWall && !player.touchingRightWall;
        float s = inUse ? maxScale : minScale;
        targetScale = new Vector3(s, s, s);
    }
}
