using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Storage;

namespace Riftling.Game;

/// <summary>What both tiki generations do each frame the player is in range: face it, then walk their route.</summary>
public static class RouteStep
{
    /// <summary>Turns toward the player (enemies face left at scale 1) and shares the side in the store.</summary>
    public static void FacePlayer(Transform walker, Transform player, IKeyValueStore store)
    {
        float px = player.Position.X, x = walker.Position.X;
        if (px < x)
        {
            walker.LocalScale = new Vector3(1f, 1f, 1f);
            store.SetInt(SaveKeys.FacingRight, 1);
        }
        if (px > x)
        {
            walker.LocalScale = new Vector3(-1f, 1f, 1f);
            store.SetInt(SaveKeys.FacingRight, 2);
        }
    }

    public static void Walk(Transform walker, Transform[] points, ref int pointSelection, ref Transform currentPoint, float maxStep)
    {
        walker.Position = Steer.MoveTowards(walker.Position, currentPoint.Position, maxStep);
        if (Vector3.DistanceSquared(walker.Position, currentPoint.Position) < 1e-10f)
        {
            pointSelection = pointSelection + 1 >= points.Length ? 0 : pointSelection + 1;
            currentPoint = points[pointSelection];
        }
    }
}
