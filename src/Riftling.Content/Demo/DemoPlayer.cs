using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Input;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Demo;

/// <summary>
/// Plays a scene's committed route as a demo under a "DEMO" label. Any real input ends it: back to the scene
/// it came from (the idle demo of a menu), or, with nowhere to go back to, the player takes over. The demo
/// ends at the exit door, before the level banks anything, since it plays on the player's real save.
/// </summary>
public sealed class DemoPlayer : Component
{
    /// <summary>Where any input or the end of the demo leads; null: input takes over, the end plays the demo again.</summary>
    public string ReturnScene;
    public string Scene;

    InputScript script;
    bool sceneSeen;
    // a boss fight's bar and name sit where the label goes, so there it goes under them
    const float LabelTop = 76f, LabelTopUnderBossBar = 142f;
    float labelTop = LabelTop;
    readonly TextStyle style = new() { FontSize = 40, FontStyle = FontStyle.Bold, Alignment = TextAnchor.UpperCenter, TextColor = new Color(1f, 0.85f, 0.2f, 1f) };

    /// <summary>The running demo, if any.</summary>
    public static DemoPlayer Active { get; private set; }

    /// <summary>
    /// Starts the demo of a scene: loaded at the end of this frame, or already loaded this frame by the caller
    /// (<paramref name="sceneLoaded"/>). Returns null, with one log line, when the scene has no route.
    /// </summary>
    public static DemoPlayer Begin(GameRuntime rt, string scene, string returnScene, bool sceneLoaded = false)
    {
        var path = SceneFiles.RouteOf(scene);
        if (path == null || !File.Exists(path)) { rt.Log.Error($"no demo: scene '{scene}' has no route"); return null; }
        InputScript script;
        try { script = InputScript.Parse(File.ReadAllText(path), path); }
        catch (Exception e) when (e is InputScriptException or IOException) { rt.Log.Error($"no demo: {e.Message}"); return null; }
        // the scene's first frame is the next one, whether it loads now or at the end of this frame
        script.FrameOffset = rt.Time.FrameCount;
        var go = new GameObject("Demo");
        var demo = go.AddComponent<DemoPlayer>();
        demo.Scene = scene;
        demo.ReturnScene = returnScene;
        demo.script = script;
        rt.Scenes.PersistentScene.Add(go);
        rt.Input.Script = script;
        if (!sceneLoaded) rt.Scenes.LoadScene(scene);
        Active = demo;
        return demo;
    }

    protected override void Update()
    {
        if (Runtime.Input.Devices.AnyPressed()) { Stop(ReturnScene); return; }
        bool inScene = Runtime.Scenes.ActiveScene?.Name == Scene;
        if (!inScene) { if (sceneSeen) Stop(null); return; }
        if (!sceneSeen) labelTop = Runtime.FindObjectOfType<Components.BossBars>() != null ? LabelTopUnderBossBar : LabelTop;
        sceneSeen = true;
        var door = Runtime.FindObjectOfType<Door_Mobile>();
        var manager = Runtime.FindObjectOfType<GameManager>();
        bool atDoor = door != null && door.playerInZone;
        bool over = manager != null && (manager.isDead || manager.gameState == GameManager.GameState.Finish);
        if (atDoor || over)
        {
            if (ReturnScene != null) Stop(ReturnScene);
            else { var rt = Runtime; var scene = Scene; Stop(null); Begin(rt, scene, null); }
        }
    }

    /// <summary>Ends the demo: the scripted keys are let go; then the given scene loads, or play goes on.</summary>
    public void Stop(string thenLoad)
    {
        if (Runtime.Input.Script == script) Runtime.Input.Script = null;
        if (Active == this) Active = null;
        if (thenLoad != null && Runtime.Scenes.Contains(thenLoad)) Runtime.Scenes.LoadScene(thenLoad);
        Runtime.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Active == this) Active = null;
    }

    protected override void OnGUI() =>
        Runtime.UI.Gui.Label(new UIRect(0f, labelTop, Runtime.UI.Gui.ScreenWidth, 50f), "DEMO", style);
}
