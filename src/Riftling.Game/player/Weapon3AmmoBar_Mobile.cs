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
    public bool outAmmo;
    public Animator anim;

    public static float MapValues(float x, float inMin, float inMax, float outMin, float outMax) =>
        (x - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;
}
