using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>Drives the "OutAmmo" bool of its own animation from a flag that the scene sets.</summary>
public class AmmoAnim_Mobile : Component
{
    public bool outAmmo;
    Animator anim;

    protected override void Awake() => anim = GetComponent<Animator>();

    // The same sense as the ammunition bars: the bool holds while there is ammunition to spare.
    protected override void Update() => anim.SetBool("OutAmmo", !outAmmo);
}
