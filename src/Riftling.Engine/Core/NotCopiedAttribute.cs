namespace Riftling.Engine;

/// <summary>
/// Marks a component field that holds run-time state (a physics body, a cache) which a
/// spawned copy must build for itself instead of sharing with its template.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
    /// <summary>
    /// A pooled copy keeps this field for its next life instead of clearing it (a buffer the component
    /// refills itself), so reuse does not allocate it again.
    /// </summary>
    public bool KeptWhenPooled { get; set; }
}
