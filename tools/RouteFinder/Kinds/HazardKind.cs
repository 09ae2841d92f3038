using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Physics;
using Riftling.Game;

namespace Riftling.RouteFinder.Kinds;

/// <summary>Spikes and other things that hurt on touch: their cells are closed, so the route goes over them.</summary>
public sealed class HazardKind : IObjectKind
{
    readonly List<HurtPlayerOnContact> found = new();

    public void Prepare(GameRuntime rt, DistanceField field)
    {
        found.Clear();
        rt.FindObjectsOfType(found);
        foreach (var h in found)
        {
            var box = h.GetComponent<BoxCollider2D>();
            var p = h.Transform.Position;
            var centre = new Vector2(p.X, p.Y) + (box?.Offset ?? Vector2.Zero);
            var half = (box?.Size ?? Vector2.One) * 0.5f;
            field.Close(centre - half, centre + half);
        }
    }

    public bool WantsShot(Sim sim, int dir) => false;
}
