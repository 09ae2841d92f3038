using System.Numerics;
using Riftling.Content.Scaffold;
using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.Storage;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Tests.Shop;

/// <summary>
/// The game with its content and the widgets reading the devices, in the shop test ground (or another
/// scene), the simulated ads in one of the --ads modes. Keys, pad buttons and touches are held for one frame.
/// </summary>
public sealed class ShopWorld : IDisposable
{
    public readonly GameRuntime Runtime;

    /// <summary>With a script, frames count from the scene's start as in a run from the command line.</summary>
    /// <summary>With a main menu asked for, a bare one is registered unless the game already has its own.</summary>
    public ShopWorld(string ads = "fill", string scene = "Gym Shop", string script = null, bool withMenu = false)
    {
        MonoCache.allUpdate.Clear();
        GlobalValue.IsPlaynig = false;
        Riftling.Game.Shop.OpenShop = false;
        Runtime = new GameRuntime(new MemoryStore());
        Assert.True(Runtime.Ads.Configure(ads));
        Runtime.UI.Input = new DeviceUIInput(Runtime.Input);
        GameContent.LoadAssets(Runtime);
        SceneCatalog.Register(Runtime);
        if (withMenu && !Runtime.Scenes.Contains(MainMenu)) Runtime.Scenes.Register(MainMenu, -1, _ => { });
        if (script != null) Runtime.Input.Script = InputScript.Load(script);
        Runtime.Scenes.LoadNow(scene);
        if (script == null) Frames(40); // the ads have loaded
    }

    public const string MainMenu = "MainMenu";
    public bool HasMenu => Runtime.Scenes.Contains(MainMenu);

    public IKeyValueStore Store => Runtime.Store;
    public GameManager Manager => Runtime.FindObjectOfType<GameManager>();
    public PlayerController_Mobile Player => Runtime.FindObjectOfType<PlayerController_Mobile>(true);
    public Riftling.Game.Shop Shop => Runtime.FindObjectOfType<Riftling.Game.Shop>();
    public GameObject Card => Runtime.Find(ScaffoldAds.CardName).Transform.Find("Card").GameObject;
    public GameObject Selected => Runtime.UI.SelectedGameObject;

    public void Frames(int n = 1) => Runtime.RunFrames(n);
    public void Seconds(float s) => Runtime.RunFrames((int)MathF.Round(s * 60f));

    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (condition()) return true;
            Runtime.RunFrames(1);
        }
        return condition();
    }

    public void Tap(Key key)
    {
        Runtime.Input.Devices.SetKey(key, true);
        Frames(1);
        Runtime.Input.Devices.SetKey(key, false);
        Frames(1);
    }

    public void Tap(PadButton button)
    {
        Runtime.Input.Devices.PadConnected = true;
        Runtime.Input.Devices.SetPad(button, true);
        Frames(1);
        Runtime.Input.Devices.SetPad(button, false);
        Frames(1);
    }

    /// <summary>A touch on a point of the 1280x720 canvas, down for one frame and then lifted.</summary>
    public void Touch(Vector2 at)
    {
        Runtime.Input.Devices.AddPointer(1, at, true, isTouch: true);
        Frames(1);
        Runtime.Input.Devices.ClearPointers();
        Runtime.Input.Devices.AddPointer(1, at, false, isTouch: true);
        Frames(1);
        Runtime.Input.Devices.ClearPointers();
    }

    /// <summary>Kills the player and waits for the game-over panel.</summary>
    public void DieAndWaitForPanel()
    {
        GameManager.HurtPlayer(999);
        Assert.True(RunUntil(() => Manager.GameOverHud.ActiveSelf, 4f), "no game-over panel");
    }

    public Button ButtonIn(GameObject panel, string name) => panel.Transform.Find(name).GameObject.GetComponent<Button>();

    /// <summary>Lets the ad run its countdown, and a frame more for the card to put its close button up.</summary>
    public void WaitForClose()
    {
        Assert.True(RunUntil(() => Runtime.Ads.CanClose, 10f), "the ad never offered its close button");
        Frames(1);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        MonoCache.allUpdate.Clear();
        Riftling.Game.Shop.OpenShop = false;
    }
}
