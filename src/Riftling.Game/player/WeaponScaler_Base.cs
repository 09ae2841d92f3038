using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Grows a weapon's HUD element while the weapon is in use and shrinks it otherwise.</summary>
public abstract class WeaponScaler_Base : Component
{
    public float maxScale = 1f;
    public float minScale;
    public float scaleSpeed = 30f;
    Vector3 targetScale;
    PlayerController_Mobile player;

    /// <summary>Whether the hero owns this weapon and has it selected; each weapon names these flags its own way.</summary>
    protected abstract bool HeldAndSelected { get; }

    protected abstract void FindWeapon();

    protected override void Start()
    {
        FindWeapon();
        player = FindObjectOfType<PlayerController_Mobile>();
    }

    protected override void Update()
    {
        float t = System.Math.Clamp(Time.DeltaTime * scaleSpeed, 0f, 1f);
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, targetScale, t);
        bool inUse = HeldAndSelected && !player.touchingLeftWall && !player.touchingRightWall;
        float s = inUse ? maxScale : minScale;
        targetScale = new Vector3(s, s, s);
    }
}
