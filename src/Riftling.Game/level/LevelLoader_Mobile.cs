using System.Collections;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>An older exit: standing in it and pressing up loads a named scene.</summary>
public class LevelLoader_Mobile : Component
{
    public bool PlayerInZone;
    public string levelToLoad;
    public int changeSceneDelay = 2;

    public IEnumerator ChangeLevel()
    {
        yield break;
    }
}
