using System.Numerics;
using Riftling.Engine;

namespace Riftling.Content.Levels;

/// <summary>A level built from a map, still detached: nothing of it is in a scene until <see cref="Root"/> is added.</summary>
public sealed class BuiltLevel
{
    public GameObject Root;
    public TiledMap Map;
    public readonly Dictionary<int, GameObject> ById = new();
    /// <summary>Where the player stands at the start: the "PlayerStart" marker.</summary>
    public Vector2? PlayerStart;
    public int GroundColliders, WallStrips, SlopeColliders, WaterAreas;
}
