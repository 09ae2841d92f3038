using Riftling.Engine;

namespace Riftling.Game;

/// <summary>A loading step that waits to be told (<see cref="loadScene"/>), or jumps straight to a play scene.</summary>
public class LoadLevelSelection_Mobile : LoadingScreen_Base
{
    public string _sceneToLoadOnPlay = "Level";

    public void loadScene() => StartCoroutine(nameof(WaitForLoad));

    public void PlayGame() => Scenes.LoadScene(_sceneToLoadOnPlay);

    protected override void BeforeLoad() => Store.SetInt(SaveKeys.AdsVD, 0);
}
