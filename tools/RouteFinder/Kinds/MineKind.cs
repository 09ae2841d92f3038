/*
 * Closes the cells at both types of mine before the field is solved, and never asks for a shot.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Game;

namespace Riftling.RouteFinder.Kinds;

/// <summary>Mines go off on touch: their cells are closed, so the route jumps them.</summary>
public sealed class MineKind : IObjectKind
{
    readonly List<MineExplosive> mines = new();
    readonly List<MineExplosive_Mobile> mobileMines = new();

    public void Prepare(GameRuntime rt, DistanceField field)
    {
        mines.Clear();
        mobileMines.Clear();
        rt.FindObjectsOfType(mines);
        rt.FindObjectsOfType(mobileMines);
        foreach (var m in mines) Close(field, m.Transform.Position);
        foreach (var m in mobileMines) Close(field, m.Transform.Position);
    }

    /// <summary>
    /// p.Y is the bottom edge, not the centre: a mine at (3.5, 2) covers x 3 to 4 and y 2 to 3, one
    /// cell.
    /// </summary>
    static void Close(DistanceField field, Vector3 p) =>
        field.Close(new Vector2(p.X - 0.5f, p.Y), new Vector2(p.X + 0.5f, p.Y + 1f));

    public bool WantsShot(Sim sim, int dir) => false;
}
