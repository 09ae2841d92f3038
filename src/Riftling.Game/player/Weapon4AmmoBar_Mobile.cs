using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>Weapon 4's ammunition bar: a filled image that follows the count, and a low-ammunition flag.</summary>
public class Weapon4AmmoBar_Mobile : Component
{
    static int currentAmmo;
    public int maxWeaponAmmo;
    public float wp4BarSpeed;
    public Image wp4VisualAmmo;
    Weapon4_Mobile wp4;
    public bool outAmmo;
    public Animator anim;

    const int LowMark = 5;

    protected override void Awake() => wp4VisualAmmo = GetComponent<Image>();

    protected override void Start() => wp4 = FindObjectOfType<Weapon4_Mobile>();

    protected override void Update()
    {
        // Follows last frame's count, so the bar lags one frame behind the weapon.
        float f = wp4VisualAmmo.FillAmount;
        float target = MapValues(currentAmmo, 0, maxWeaponAmmo, 0, 1);
        float t = System.Math.Clamp(Time.DeltaTime * wp4BarSpeed, 0f, 1f);
        wp4VisualAmmo.FillAmount = f + (target - f) * t;
        currentAmmo = wp4.weapon4AmmoAmount;
        outAmmo = currentAmmo <= LowMark;
        anim?.SetBool("OutAmmo", !outAmmo);
    }

    public static float MapValues(float x, float inMin, float inMax, float outMin, float outMax) =>
        (x - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;
}
