namespace Riftling.Game;

/// <summary>A loading scene that starts on its own: waits <see cref="LoadingScreen_Base.changeSceneDelay"/> seconds, then loads.</summary>
public class LoadingScreen_Mobile : LoadingScreen_Base
{
    protected override void Awake() => StartCoroutine(nameof(WaitForLoad));
}
