using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;
using static Riftling.Content.Scaffold.PanelKit;

namespace Riftling.Content.Scaffold;

/// <summary>
/// The level's shop: its panel, opened from the finish panel's shop button, and the same shop driving the
/// game-over panel's continue button through a rewarded ad.
/// </summary>
public static class ScaffoldShop
{
    public const string OpenButtonName = "Shop";

    public static void Build(ScaffoldContext s)
    {
        var c = s.Content;
        var gm = s.Managers.GetComponent<GameManager>();
        var events = Events(s.Roots);
        var parts = ShopPanel.Build(c, s.Hud, events, menuShop: false, back: () => gm.Shop(false));
        gm.ShopPanel = parts.Panel;
        gm.CoinShopText = parts.Panel.Transform.Find("CoinShopText").GameObject.GetComponent<Text>();

        var shop = parts.Shop;
        var over = gm.GameOverHud.Transform;
        var resume = over.Find(ScaffoldGameOver.ContinueName).GameObject.GetComponent<Button>();
        shop.Manager = gm;
        shop.ResumeAds = resume;
        shop.NoLoadResume = over.Find(ScaffoldGameOver.NoAdName).GameObject;
        shop.ResumeCountDownTxt = over.Find(ScaffoldGameOver.CountdownName).GameObject.GetComponent<Text>();
        resume.OnClick.AddListener(shop.AddCoin);
        FirstSelection(gm.GameOverHud, events, resume);

        // Beside the score, clear of the stars and of the panel's own buttons.
        var open = TextButton(gm.FinishPanel, c, OpenButtonName, "SHOP", Top, new System.Numerics.Vector2(210, 258), new System.Numerics.Vector2(150, 56), 26);
        open.OnClick.AddListener(() => gm.Shop(true));
        // Next is hidden where no following scene is built; restart is then the first selection.
        var next = gm.FinishPanel.Transform.Find("Next")?.GameObject;
        var first = next != null && next.ActiveSelf ? next : gm.FinishPanel.Transform.Find("Restart")?.GameObject;
        if (first != null) FirstSelection(gm.FinishPanel, events, first.GetComponent<Button>());

        s.Managers.GetComponent<LevelPanelInput>().shop = shop;
    }
}
