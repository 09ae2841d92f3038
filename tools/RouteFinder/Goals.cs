/*
 * Turns the exit door's position into the point the distance field is solved from, and throws when
 * the scene has no such door.
 */
using System.Numerics;
using Riftling.Game;

namespace Riftling.RouteFinder;

/// <summary>Where a scene is finished: its exit door.</summary>
public static class Goals
{
    public static Vector2 Of(Sim sim)
    {
        var door = sim.Runtime.FindObjectOfType<Door_Mobile>(true)
            ?? throw new InvalidOperationException($"scene '{sim.Scene}' has no exit door to reach");
        var p = door.Transform.Position;
        return new Vector2(p.X, p.Y + 0.5f);
    }
}
