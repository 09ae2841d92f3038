using Riftling.Engine;

namespace Riftling.Game;

/// <summary>
/// What the network components share: one live component per kind (a second removes its own object), which
/// does not outlive its scene, and whose ad objects go with it so nothing answers a scene that has gone.
/// </summary>
public abstract class AdNetworkComponent<T> : Component where T : AdNetworkComponent<T>
{
    public static T Instance;

    protected bool IsInstance => ReferenceEquals(Instance, this);

    protected override void Awake()
    {
        if (Instance != null && !IsInstance) { Destroy(GameObject); return; }
        Instance = (T)this;
    }

    protected override void OnDestroy()
    {
        ReleaseAds();
        if (IsInstance) Instance = null;
    }

    protected abstract void ReleaseAds();
}
