namespace Riftling.Engine;

/// <summary>
/// Marks a component field that holds run-time state (a physics body, a cache) which a
/// spawned copy must build for itself instead of sharing with its template.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute { }
