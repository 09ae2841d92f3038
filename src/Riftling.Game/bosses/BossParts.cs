using Riftling.Engine;

namespace Riftling.Game;

/// <summary>The small steps every boss sequence repeats: switching parts, removing them, blasting.</summary>
public static class BossParts
{
    /// <summary>Switches a part on or off; a part already removed is left alone.</summary>
    public static void Show(GameObject part, bool on)
    {
        if (part != null) part.SetActive(on);
    }

    public static void Remove(Component owner, GameObject part)
    {
        if (part != null) owner.Destroy(part);
    }

    /// <summary>Spawns an effect; the spawner never removes it (the effect's template does).</summary>
    public static void Blast(Component owner, GameObject effect, System.Numerics.Vector3 position, float rotation)
    {
        if (effect != null) owner.Instantiate(effect, position, rotation);
    }

    public static GameObject At(GameObject[] parts, int i) => parts != null && i < parts.Length ? parts[i] : null;
}
