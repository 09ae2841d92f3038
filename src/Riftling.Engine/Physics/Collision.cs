namespace Riftling.Engine.Physics;

/// <summary>What a contact call reports: the other collider and its object. (Placeholder.)</summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; }
    public GameObject GameObject => Collider?.GameObject;
}
