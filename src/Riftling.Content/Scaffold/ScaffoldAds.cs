/*
 * Gives a scene its ad objects. Build looks up the AdsManager in its static Instance and makes a
 * new one, with its card, only when there is none or it belongs to another runtime; it then makes
 * a fresh networks object whose controller points at whichever manager was chosen. BuildCard
 * creates the widgets first and the AdCardView last, since the view is handed references to them.
 * Results leave through the caller's roots list, where the manager appears only if this call made
 * it.
 */
using System.Numerics;
using Riftling.Content.Components;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;
using Riftling.Game;
using static Riftling.Content.Scaffold.PanelKit;

namespace Riftling.Content.Scaffold;

/// <summary>
/// What a scene needs for ads: the run's ad manager with the ad card (made by the first scene that asks, and
/// kept across loads), and the scene's own network components, which route to network A and fall back to B.
/// </summary>
public static class ScaffoldAds
{
    public const string ManagerName = "AdsManager", NetworksName = "AdNetworks", CardName = "AdCard";

    public static void Build(GameContent c, List<GameObject> roots)
    {
        var manager = AdsManager.Instance;
        // Instance is static, so it can still hold a manager from a different runtime; that one
        // counts as missing.
        if (manager == null || manager.Runtime != c.Runtime)
        {
            var go = new GameObject(ManagerName);
            manager = go.AddComponent(new AdsManager
            {
                rewardedUnit = AdsManager.AD_NETWORK.NetworkA,
                adGameOverUnit = AdsManager.AD_NETWORK.NetworkA,
            });
            // The card hangs under the manager's object, so adding that one root brings the card
            // along.
            BuildCard(c, go);
            roots.Add(go);
        }

        var networks = new GameObject(NetworksName);
        networks.AddComponent(new AdNetworkController
        {
            androidBanner = "riftling_banner", androidInters = "riftling_interstitial", androidVideo = "riftling_rewarded",
            Manager = manager,
        });
        networks.AddComponent(new InterstitialAds { IntersId = "riftling_b_interstitial" });
        networks.AddComponent(new RewardedAds { IntersId = "riftling_b_rewarded" });
        networks.AddComponent(new AdvManager { AdsExitLevel = "riftling_exit" });
        roots.Add(networks);
    }

    /// <summary>The full-screen card over everything else; it blocks the pointer to what lies behind.</summary>
    static void BuildCard(GameContent c, GameObject owner)
    {
        var canvas = new GameObject(CardName);
        canvas.Transform.SetParent(owner.Transform, false);
        // 100 puts the card above a HUD canvas, which ScaffoldClassic for one sorts at 10.
        canvas.AddComponent(new Canvas { SortOrder = 100 });
        canvas.AddComponent<RectTransform>();

        var card = Widget(canvas, "Card", Center, Vector2.Zero, Vector2.Zero);
        card.GetComponent<RectTransform>().Stretch();
        card.AddComponent(new Image { Color = new Color(0.05f, 0.04f, 0.12f, 0.92f) });
        var frame = Widget(card, "Frame", Center, Vector2.Zero, new Vector2(960, 600));
        frame.AddComponent(new Image { Sprite = c.Sprite("ui/panel"), Type = ImageType.Sliced, Color = Color.FromBytes(90, 160, 255) });
        var picture = Widget(frame, "Picture", Top, new Vector2(0, 30), new Vector2(900, 340));
        // The sky is drawn by the picture widget itself and the far layer by its stretched child,
        // so the two images overlap as one backdrop.
        var sky = picture.AddComponent(new Image { RaycastTarget = false });
        var far = Widget(picture, "Far", Center, Vector2.Zero, Vector2.Zero);
        far.GetComponent<RectTransform>().Stretch();
        var image = far.AddComponent(new Image { RaycastTarget = false });
        Picture(frame, c, "Badge", "ui/adCard", TopLeft, new Vector2(40, 40), new Vector2(45, 60));
        var title = OutlinedLabel(frame, "Title", "", Top, new Vector2(0, 390), new Vector2(900, 60), 42);
        var tagline = OutlinedLabel(frame, "Tagline", "", Top, new Vector2(0, 452), new Vector2(900, 40), 24);
        var countdown = OutlinedLabel(frame, "Countdown", "", Top, new Vector2(0, 520), new Vector2(500, 48), 30);
        var close = IconButton(frame, c, "CloseButton", "ui/btn_close", TopRight, new Vector2(-24, 24), 80);
        // The note after an ad sits low on a dark strip, clear of titles and of the HUD.
        var strip = Widget(canvas, "Note", Bottom, new Vector2(0, -60), new Vector2(620, 64));
        // The strip's parent is the canvas and not the card, so a note can show while the card is
        // hidden.
        strip.AddComponent(new Image { Sprite = c.Sprite("ui/panel"), Type = ImageType.Sliced, Color = new Color(0.1f, 0.08f, 0.2f, 0.85f), RaycastTarget = false });
        var note = OutlinedLabel(strip, "Text", "", Center, Vector2.Zero, new Vector2(600, 56), 30);
        strip.SetActive(false);

        var promotions = new Sprite[4];
        var skies = new Sprite[4];
        for (int k = 0; k < 4; k++)
        {
            // Both arrays share an index, so a far layer meets its own sky: k = 0 loads bg_ch1 and
            // k = 3 loads bg_ch4.
            promotions[k] = c.Sprite($"bg_ch{k + 1}/far");
            skies[k] = c.Sprite($"bg_ch{k + 1}/sky");
        }
        // The view sits on the canvas object, which stays active when the card below it is
        // switched off.
        var view = canvas.AddComponent(new AdCardView
        {
            Card = card, Picture = image, Title = title, Tagline = tagline, Countdown = countdown, Note = note,
            CloseButton = close, Promotions = promotions, Skies = skies, Sky = sky,
        });
        close.OnClick.AddListener(view.CloseAd);
        card.SetActive(false);
    }
}
