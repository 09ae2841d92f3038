using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>Weapon 2's ammunition bar: a filled image that follows the count, and a low-ammunition flag.</summary>
public class Weapon2AmmoBar_Mobile : Component
{
    static int currentAmmo;
    public int maxWeaponAmmo;
    public float wp2BarSpeed;
    public Image wp2VisualAmmo;
    Weapon2_Mobile wp2;
    public bool outAmmo;
    public Animator anim;

    const int LowMark = 5;

    protected override void Awake() => wp2VisualAmmo = GetComponent<Image>();

    protected override void Start() => wp2 = FindObjectOfType<Weapon2_Mobile>();

    protected override void Update()
    {
        // Follows last frame's count, so the bar lags one frame behind the weapon.
        float f = wp2VisualAmmo.FillAmount;
        float target = MapValues(currentAmmo, 0, maxWeaponAmmo, 0, 1);
        float t = System.Math.Clamp(Time.DeltaTime * wp2BarSpeed, 0f, 1f);
        wp2VisualAmmo.FillAmount = f + (target - f) * t;
        currentAmmo = wp2.weapon2AmmoAmount;
        outAmmo = currentAmmo <= LowMark;
        anim?.SetBool("OutAmmo", !outAmmo);
    }

    public static float MapValues(float x, float inMin, float inMax, float outMin, float outMax) =>
        (x - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;
}
