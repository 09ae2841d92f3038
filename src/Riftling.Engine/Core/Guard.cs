/*
 * Throws an ArgumentException when a float or a vector component is NaN or infinite, so that
 * Transform's setters stop a bad value before storing it. The owner's name goes into the message,
 * and a null owner only leaves that name blank.
 */
using System.Numerics;

namespace Riftling.Engine;

/// <summary>Rejects values that would silently poison the simulation, naming the object they were set on.</summary>
public static class Guard
{
    public static void Finite(float v, GameObject owner, string what)
    {
        if (!float.IsFinite(v)) throw new ArgumentException($"{what} of '{owner?.Name}' must be a finite number, got {v}.");
    }

    public static void Finite(Vector2 v, GameObject owner, string what)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
            throw new ArgumentException($"{what} of '{owner?.Name}' must be finite, got {v}.");
    }

    public static void Finite(Vector3 v, GameObject owner, string what)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new ArgumentException($"{what} of '{owner?.Name}' must be finite, got {v}.");
    }
}
