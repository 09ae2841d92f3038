using Riftling.Engine;

namespace Riftling.Game;

/// <summary>An explosion point on a boss or its arena: blows up where it stands when asked.</summary>
public class Distroy : Component
{
    public GameObject deathEffect;

    public void Destrou() => BossParts.Blast(this, deathEffect, Transform.Position, Transform.Rotation);

    /// <summary>What the hand-overs do with each part: blow it up and switch it off.</summary>
    public static void Blow(GameObject part)
    {
        if (part == null) return;
        var d = part.GetComponent<Distroy>();
        if (d != null) d.Destrou();
        part.SetActive(false);
    }
}
