using Riftling.Engine;

namespace Riftling.RouteFinder.Kinds;

/// <summary>What the route finder knows about one kind of scene object; each kind keeps its knowledge here.</summary>
public interface IObjectKind
{
    /// <summary>Before the search: mark what the route must not walk through.</summary>
    void Prepare(GameRuntime rt, DistanceField field);

    /// <summary>During the search: whether a shot the given way (+1 right, -1 left) should be tried first.</summary>
    bool WantsShot(Sim sim, int dir);
}

public static class ObjectKinds
{
    public static readonly IObjectKind[] All = { new HazardKind(), new MineKind(), new EnemyKind(), new CrateKind() };
}
