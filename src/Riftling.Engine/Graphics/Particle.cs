/*
 * Holds one pool entry: world-space motion, and age counted up to a lifetime.
 */
using System.Numerics;

namespace Riftling.Engine.Graphics;

internal struct Particle
{
    public Vector2 Position, Velocity;
    public float Age, Lifetime;
}
