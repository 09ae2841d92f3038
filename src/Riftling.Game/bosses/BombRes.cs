using Riftling.Engine;

namespace Riftling.Game;

/// <summary>A bomb hatch: closed for Bt seconds, open for Bf, and one bomb 1 second after each opening.</summary>
public class BombRes : Component
{
    public GameObject Door;
    public GameObject Door2;
    public GameObject BombPref;
    public float Bf;
    public float Bt;

    const float DropDelay = 1f;

    protected override void Start() => Invoke(nameof(Bomb_t), Bt);

    public void Bomb_t()
    {
        BossParts.Show(Door, true);
        BossParts.Show(Door2, false);
        Invoke(nameof(Bomb_r), DropDelay);
        Invoke(nameof(Bomb_f), Bf);
    }

    public void Bomb_r() => BossParts.Blast(this, BombPref, Transform.Position, Transform.Rotation);

    public void Bomb_f()
    {
        BossParts.Show(Door, false);
        BossParts.Show(Door2, true);
        Invoke(nameof(Bomb_t), Bt);
    }
}
