using System.Globalization;
using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Components;

/// <summary>Shows the saved coin balance on its label; a new string only when the balance changes.</summary>
public sealed class SavedCoinsText : Component
{
    Text label;
    int shown = int.MinValue;

    protected override void Start() => label = GetComponent<Text>();

    protected override void Update()
    {
        int coins = GlobalValue.SavedCoins;
        if (label == null || coins == shown) return;
        shown = coins;
        label.Value = coins.ToString(CultureInfo.InvariantCulture);
    }
}
