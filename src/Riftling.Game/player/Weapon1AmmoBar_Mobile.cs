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
    public bool outAmmo;
    public Animator anim;

    public static float MapValues(float x, float inMin, float inMax, float outMin, float outMax) =>
        (x - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;
}
