using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>Weapon 1's ammunition bar: a filled image that follows the count, and a low-ammunition flag.</summary>
public class Weapon1AmmoBar_Mobile : Component
{
    static int currentAmmo;
    public int maxWeaponAmmo;
    public float wp1BarSpeed;
    public Image wp1VisualAmmo;
    Weapon1_Mobile wp1;
    public bool outAmmo;
    public Animator anim;

    const int LowMark = 10;

    protected override void Awake() => wp1VisualAmmo = GetComponent<Image>();

    protected override void Start() => wp1 = FindObjectOfType<Weapon1_Mobile>();

    protected override void Update()
    {
        // Follows last frame's count, so the bar lags one frame behind the weapon.
        float f = wp1VisualAmmo.FillAmount;
        float target = MapValues(currentAmmo, 0, maxWeaponAmmo, 0, 1);
        float t = System.Math.Clamp(Time.DeltaTime * wp1BarSpeed, 0f, 1f);
        wp1VisualAmmo.FillAmount = f + (target - f) * t;
        currentAmmo = wp1.weapon1AmmoAmount;
        outAmmo = currentAmmo <= LowMark;
        anim?.SetBool("OutAmmo", !outAmmo);
    }

    public static float MapValues(float x, float inMin, float inMax, float outMin, float outMax) =>
        (x - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;
}
