using System.Collections;
using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

// The level's opening vortex: it grows, spins, then closes with an effect while the player is held.
public partial class GameManager : MonoCache
{
    /// <summary>Opening phase: started once per tick while open; the first copy to finish moves on to the close.</summary>
    public IEnumerator OpenVortex()
    {
        yield break;
    }

    /// <summary>Closing phase: hides the glitched figure, shrinks the vortex and shows the closing effect.</summary>
    public IEnumerator CloseVortex()
    {
        yield break;
    }

    /// <summary>The vortex part of the manager's tick.</summary>
    partial void VortexStep()
    {
    }
}
