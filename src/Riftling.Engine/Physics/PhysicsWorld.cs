namespace Riftling.Engine.Physics;

/// <summary>The 2D physics world of a runtime. (Placeholder until the physics layer lands.)</summary>
public sealed partial class PhysicsWorld
{
    readonly GameRuntime runtime;
    internal PhysicsWorld(GameRuntime runtime) { this.runtime = runtime; }

    /// <summary>One simulation step of game time.</summary>
    internal void Simulate(float dt) { }

    /// <summary>Delivers the contact and trigger calls queued during the last step.</summary>
    internal void DeliverEvents() { }
}
