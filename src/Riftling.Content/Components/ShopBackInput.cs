using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Components;

/// <summary>Escape, pad Start or pad B on a shop screen: close the coin panel, else take the way back if there is one.</summary>
public sealed class ShopBackInput : Component
{
    public Riftling.Game.Shop Shop;
    public Button Back;

    protected override void Update()
    {
        var ads = Runtime.Ads;
        if (ads.IsShowing || ads.LastClosedFrame == Time.FrameCount) return;
        if (!Input.Virtual.GetButtonDown("Cancel") && !Input.GetPadButtonDown(PadButton.B)) return;
        if (Shop.AddCoinPanel != null && Shop.AddCoinPanel.ActiveSelf) Shop.PurchaseCoinOpen(false);
        else if (Back != null && Back.GameObject.ActiveInHierarchy) Back.Press();
    }
}
