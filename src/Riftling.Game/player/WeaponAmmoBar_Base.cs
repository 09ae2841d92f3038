using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// A weapon's ammunition bar: a filled image that follows the count, and a low-ammunition flag.
/// Each weapon's bar keeps its own field names, so the image, speed and count come through members.
/// </summary>
public abstract class WeaponAmmoBar_Base : Component
{
    public int maxWeaponAmmo;
    public bool outAmmo;
    public Animator anim;

    /// <summary>At or below this count the bar shows low ammunition.</summary>
    protected abstract int LowMark { get; }
    protected abstract float BarSpeed { get; }
    protected abstract Image Visual { get; set; }
    /// <summary>The count shown; shared by every bar of the same weapon.</summary>
    protected abstract int ShownAmmo { get; set; }
    protected abstract int WeaponAmmo { get; }

    protected override void Awake() => Visual = GetComponent<Image>();

    protected override void Update()
    {
        // Follows last frame's count, so the bar lags one frame behind the weapon.
        var visual = Visual;
        float f = visual.FillAmount;
        float target = MapValues(ShownAmmo, 0, maxWeaponAmmo, 0, 1);
        float t = System.Math.Clamp(Time.DeltaTime * BarSpeed, 0f, 1f);
        visual.FillAmount = f + (target - f) * t;
        ShownAmmo = WeaponAmmo;
        outAmmo = ShownAmmo <= LowMark;
        anim?.SetBool("OutAmmo", !outAmmo);
    }

    public static float MapValues(float x, float inMin, float inMax, float outMin, float outMax) =>
        (x - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;
}
