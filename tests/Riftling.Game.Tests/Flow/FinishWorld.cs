/*
 * Builds the smallest level in which GameFinish and the panel buttons can run, on top of a
 * GameWorld. The constructor registers Build as the level's scene builder, loads it at once, picks
 * up the manager and stars, and runs one frame. Tests therefore get a manager whose start values
 * are already loaded and can set scores and flags straight away. The remaining members count stars
 * and sounds and turn seconds into frames.
 */
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Storage;
using Riftling.Engine.UI;

namespace Riftling.Game.Tests.Flow;

/// <summary>
/// A level manager with its finish panel, three stars, a score label, a fader and the shared effects source,
/// ticking in a scene registered as "Level 7". Other scenes are registered as empty ones on request.
/// </summary>
public sealed class FinishWorld : IDisposable
{
    /// <summary>
    /// Manager and Stars are read once, in the constructor. After a scene change they still refer
    /// to the objects of the first load.
    /// </summary>
    public readonly GameWorld World;
    public readonly GameManager Manager;
    public readonly GameObject[] Stars = new GameObject[3];
    public readonly AudioClip StarSfx = new("star", 1, 8000, new short[800]);

    public FinishWorld(int levelNumber = 7, params string[] otherScenes)
    {
        World = new GameWorld();
        var rt = World.Runtime;
        // Registration must precede LoadNow. The number goes in beside the name, so a test for
        // level 15 passes 15 here.
        rt.Scenes.Register("Level " + levelNumber, levelNumber, Build);
        foreach (var name in otherScenes) rt.Scenes.Register(name, -1, _ => { });
        rt.Scenes.LoadNow("Level " + levelNumber);
        Manager = rt.FindObjectOfType<GameManager>();
        for (int i = 0; i < 3; i++) Stars[i] = Manager.Star[i];
        // Lets the manager load its saved values now; done later, this first frame would wipe a
        // score set by the test.
        World.Frames(1);
    }

    void Build(Scene scene)
    {
        var tick = new GameObject("GlobalUpdate");
        tick.AddComponent<GlobalUpdate>();
        scene.Add(tick);

        var sound = new GameObject("SoundFx");
        var source = sound.AddComponent<AudioSource>();
        scene.Add(sound);
        // A static shared between tests, so each build points it at the source of its own scene.
        SoundManager.SoundFx = source;

        var fader = new GameObject("Fader");
        fader.AddComponent<Fading_Mobile>();
        scene.Add(fader);

        var go = new GameObject("GameManager");
        var gm = go.AddComponent<GameManager>();
        gm.LevelHud = new GameObject("LevelHud");
        gm.FinishPanel = new GameObject("FinishPanel");
        gm.ScopeResultText = gm.FinishPanel.AddComponent<Text>();
        gm.StarSfx = StarSfx;
        gm.ScoreStar = 1000;
        gm.Star = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            gm.Star[i] = new GameObject("Star" + i);
            gm.Star[i].Transform.SetParent(gm.FinishPanel.Transform, false);
            // Stars start off, so that StarsShown counts only those the finish sequence switches
            // on.
            gm.Star[i].SetActive(false);
        }
        gm.FinishPanel.SetActive(false);
        scene.Add(gm.LevelHud);
        scene.Add(gm.FinishPanel);
        scene.Add(go);
    }

    public GameRuntime Runtime => World.Runtime;
    public IKeyValueStore Store => World.Store;

    /// <summary>
    /// Counts each star's own flag, whatever the state of the panel above it.
    /// </summary>
    public int StarsShown { get { int n = 0; foreach (var s in Stars) if (s.ActiveSelf) n++; return n; } }

    public int StarSounds
    {
        // Matches by clip reference, so other sounds played during the finish do not count.
        get { int n = 0; foreach (var p in Runtime.Audio.Silent.Played) if (p.Clip == StarSfx) n++; return n; }
    }

    public void Seconds(float s) => World.Frames((int)MathF.Round(s * 60f));

    public void Dispose() => World.Dispose();
}
