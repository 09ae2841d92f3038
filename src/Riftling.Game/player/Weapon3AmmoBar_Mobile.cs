using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>Weapon 3's ammunition bar: a filled image that follows the count, and a low-ammunition flag.</summary>
public class Weapon3AmmoBar_Mobile : Component
{
    static int currentAmmo;
    public int maxWeaponAmmo;
    public float wp3BarSpeed;
    public Image wp3VisualAmmo;
    Weapon3_Mobile wp3;
    public bool outAmmo;
    public Animator anim;

    const int LowMark = 3;

    protected override void Awake() => wp3VisualAmmo = GetComponent<Image>();

    protected override void Start() => wp3 = FindObjectOfType<Weapon3_Mobile>();

    protected override void Update()
    {
        // Follows last frame's count, so the bar lags one frame behind the weapon.
        float f = wp3VisualAmmo.FillAmount;
        float target = MapValues(currentAmmo, 0, maxWeaponAmmo, 0, 1);
        float t = System.Math.Clamp(Time.DeltaTime * wp3BarSpeed, 0f, 1f);
        wp3VisualAmmo.FillAmount = f + (target - f) * t;
        currentAmmo = wp3.weapon3AmmoAmount;
        outAmmo = currentAmmo <= LowMark;
        anim?.SetBool("OutAmmo", !outAmmo);
    }

    public static float MapValues(float x, float inMin, float inMax, float outMin, float outMax) =>
        (x - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;
}
