using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>
/// The point-to-point walk that moving platforms and route objects share: step toward the current point,
/// and on arrival head for the next one, back to the first after the last.
/// </summary>
static class RouteWalk
{
    /// <summary>Moves <paramref name="mover"/> one step and returns the index of the point it now heads for.</summary>
    public static int Step(Transform mover, Transform[] points, int pointSelection, float maxStep, ref Transform currentPoint)
    {
        if (points == null || points.Length == 0) return pointSelection;
        // a route given after creation (a spawned copy set up by code) starts from its selected point
        currentPoint ??= Start(points, ref pointSelection);
        var target = currentPoint.Position;
        mover.Position = MoveTowards(mover.Position, target, maxStep);
        if (Vector3.DistanceSquared(mover.Position, target) < 1e-10f)
        {
            pointSelection++;
            if (pointSelection >= points.Length) pointSelection = 0;
            currentPoint = points[pointSelection];
        }
        return pointSelection;
    }

    /// <summary>The point a route starts from; a selection outside the route starts from its first point.</summary>
    public static Transform Start(Transform[] points, ref int pointSelection)
    {
        if (points == null || points.Length == 0) return null;
        if (pointSelection < 0 || pointSelection >= points.Length) pointSelection = 0;
        return points[pointSelection];
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        if (len <= maxStep || len == 0f) return to;
        return from + d / len * maxStep;
    }
}
