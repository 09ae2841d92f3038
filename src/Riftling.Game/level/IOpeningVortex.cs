namespace Riftling.Game;

/// <summary>
/// The level manager that runs the opening vortex, whichever generation the scene uses: the player and the
/// glitched figure grow while it is opening.
/// </summary>
public interface IOpeningVortex
{
    bool IsOpening { get; }
}
