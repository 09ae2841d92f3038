using Riftling.Engine;
using Riftling.Engine.Input;

namespace Riftling.Game;

/// <summary>
/// The pause control of a level and the way back out of its panels: "Cancel" (Escape, pad Start, the
/// on-screen pause control) pauses and resumes; it or pad B closes the coin panel, then the shop panel.
/// The game-over panel has no way back: a choice must be made there. An ad on screen answers its own keys.
/// </summary>
public class LevelPanelInput : Component
{
    public GameManager manager;
    public Shop shop;

    protected override void Update()
    {
        bool cancel = Input.Virtual.GetButtonDown("Cancel");
        bool back = cancel || Input.GetPadButtonDown(PadButton.B);
        var ads = Runtime.Ads;
        if (!back || manager == null || ads.IsShowing || ads.LastClosedFrame == Time.FrameCount) return;

        if (manager.IsPaused) manager.Pause(false);
        else if (manager.ShopPanel != null && manager.ShopPanel.ActiveSelf)
        {
            if (shop != null && shop.AddCoinPanel != null && shop.AddCoinPanel.ActiveSelf) shop.PurchaseCoinOpen(false);
            else manager.Shop(false);
        }
        else if (cancel && manager.CanPause) manager.Pause(true);
    }
}
