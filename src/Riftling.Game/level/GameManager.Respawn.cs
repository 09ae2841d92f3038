using System.Collections;
using Riftling.Engine;

namespace Riftling.Game;

public partial class GameManager
{
    /// <summary>Starts one more respawn routine; two may run at once.</summary>
    public void RespawnPlayer() => StartCoroutine(nameof(RespawnPlayerCo));

    public IEnumerator RespawnPlayerCo()
    {
        yield break;
    }

    /// <summary>The delayed call after a death by health: clear screen, game-over panel, time stops.</summary>
    public void DeadPlayer() { }
}
