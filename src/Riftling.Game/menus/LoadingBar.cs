using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>Fills its image with the progress of a loading screen.</summary>
public class LoadingBar : Component
{
    public LoadingScreen_Base loading;
    Image fill;

    protected override void Awake() => fill = GetComponent<Image>();

    protected override void Update() => fill.FillAmount = loading.Progress;
}
