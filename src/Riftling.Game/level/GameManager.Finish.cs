using System.Collections;
using Riftling.Engine;

namespace Riftling.Game;

// The end of a level: finish panel, banking, unlocking, stars, and the panel's buttons.
public partial class GameManager : MonoCache
{
    /// <summary>Called by the exit door once the player has left through it.</summary>
    public void GameFinish()
    {
    }

    /// <summary>Shows the earned stars one by one, then stops the game behind the panel.</summary>
    public IEnumerator StarActive()
    {
        yield break;
    }

    public void NextLevel()
    {
    }

    public void HomeLevel()
    {
    }

    public void ReloadLevel()
    {
    }
}
