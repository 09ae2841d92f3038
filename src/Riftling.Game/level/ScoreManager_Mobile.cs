using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>The level's running score, shown on the label it sits on.</summary>
public class ScoreManager_Mobile : Component
{
    public static int score;
    Text text;

    public static void AddPoints(int points)
    {
    }

    public static void Reset()
    {
    }
}
