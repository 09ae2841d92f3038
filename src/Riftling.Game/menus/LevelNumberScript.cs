using System.Globalization;
using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>A label that shows the build position of the scene it is in as "LEVEL n".</summary>
public class LevelNumberScript : Component
{
    Text text;
    int sceneIndex;

    protected override void Start()
    {
        text = GetComponent<Text>();
        sceneIndex = Scenes.ActiveScene.BuildIndex;
        text.Value = "LEVEL " + sceneIndex.ToString(CultureInfo.InvariantCulture);
    }
}
