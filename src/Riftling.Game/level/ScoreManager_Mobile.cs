using System.Globalization;
using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>The level's running score, shown on the label it sits on.</summary>
public class ScoreManager_Mobile : Component
{
    public static int score;
    Text text;
    int shown = int.MinValue;

    protected override void Start()
    {
        text = GetComponent<Text>();
        score = 0;
    }

    protected override void Update()
    {
        if (score < 0) score = 0;
        // The label is rewritten only on a change so a steady score costs no string.
        if (score == shown) return;
        shown = score;
        text.Value = score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Every award of points: coins, broken props, enemy deaths.</summary>
    public static void AddPoints(int points)
    {
        score += points;
        GameManager.ScopeAmount = score;
        // The older manager's results screen rates the same running score.
        GameController.ScopeAmount = score;
    }

    public static void Reset() => score = 0;
}
