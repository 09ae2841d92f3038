using System.Collections;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>A tiki's dead body: launched upward once, removed two seconds later.</summary>
public class TikiDead_Mobile : Component
{
    public bool getup;

    public IEnumerator TikiDie() { yield break; }
}
