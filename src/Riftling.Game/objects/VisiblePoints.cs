using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Holds a route for designers; the route overlay draws it from point to point.</summary>
public class VisiblePoints : Component
{
    public Transform[] Points;

    /// <summary>An endless walk over the points, back and forth: 0, 1, …, n-1, n-2, …, 0, 1, …</summary>
    public IEnumerator<Transform> GetPathEnumerator()
    {
        if (Points == null || Points.Length < 1) yield break;
        int direction = 1, index = 0;
        while (true)
        {
            yield return Points[index];
            if (Points.Length == 1) continue;
            if (index <= 0) direction = 1;
            else if (index >= Points.Length - 1) direction = -1;
            index += direction;
        }
    }
}
