using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>One frame of walking a route of points, looping back to the first; both tiki generations walk this way.</summary>
public static class RouteStep
{
    public static void Walk(Transform walker, Transform[] points, ref int pointSelection, ref Transform currentPoint, float maxStep)
    {
        walker.Position = MoveTowards(walker.Position, currentPoint.Position, maxStep);
        if (Vector3.DistanceSquared(walker.Position, currentPoint.Position) < 1e-10f)
        {
            pointSelection = pointSelection + 1 >= points.Length ? 0 : pointSelection + 1;
            currentPoint = points[pointSelection];
        }
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float dist = d.Length();
        return dist <= maxStep || dist == 0f ? to : from + d / dist * maxStep;
    }
}
