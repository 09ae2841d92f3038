namespace Riftling.Engine.Physics;

/// <summary>A shape on an object that collides or, as a trigger, reports overlaps. (Placeholder.)</summary>
public abstract class Collider : Component
{
    public bool IsTrigger;
}
