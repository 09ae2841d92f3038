using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Counts <see cref="lifetime"/> down in game time and removes its object once it drops below 0.</summary>
public class DestroyObjectOverTime : Component
{
    public float lifetime;

    protected override void Update()
    {
        lifetime -= Time.DeltaTime;
        if (lifetime < 0f) Destroy(GameObject);
    }
}
