using System.Collections;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>
/// A short wait on a loading picture, then the background load of the next scene; <see cref="Progress"/>
/// runs from 0 to 1 over the wait and the load, for the screen's progress bar.
/// </summary>
public abstract class LoadingScreen_Base : Component
{
    public string sceneToLoad;
    public int changeSceneDelay = 1;

    float waitStarted = -1f;
    SceneLoadOperation loading;

    /// <summary>0 before the wait, 0.9 when the wait is over, 1 when the next scene is in.</summary>
    public float Progress
    {
        get
        {
            if (loading != null) return 0.9f + 0.1f * loading.Progress;
            if (waitStarted < 0f) return 0f;
            if (changeSceneDelay <= 0) return 0.9f;
            return 0.9f * Math.Clamp((Time.Time - waitStarted) / changeSceneDelay, 0f, 1f);
        }
    }

    public IEnumerator WaitForLoad()
    {
        waitStarted = Time.Time;
        yield return new WaitForSeconds(changeSceneDelay);
        BeforeLoad();
        loading = Scenes.LoadSceneAsync(sceneToLoad);
    }

    protected virtual void BeforeLoad() { }
}
