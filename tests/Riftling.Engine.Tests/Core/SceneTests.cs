/*
 * Checks how scenes are registered, loaded and replaced. Make registers builders that put a marker
 * object into their scene, so a test can tell by Find which scene's content exists. LoadNow sets
 * up the starting scene at once, while LoadScene and LoadSceneAsync take effect only as frames
 * run. Failed loads are read back through LastError and, for a failed build, the log.
 */
using Riftling.Engine;

namespace Riftling.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Builders add their name to the list when they run. The Broken one adds an object before it
    /// throws, so a test can check that the partial content is removed.
    /// </summary>
    static GameRuntime Make(List<string> built)
    {
        var rt = new GameRuntime();
        rt.Scenes.Register("Menu", 0, s => { built.Add("Menu"); s.Add(new GameObject("MenuThing")); });
        rt.Scenes.Register("Level 1", 1, s => { built.Add("Level 1"); s.Add(new GameObject("LevelThing")); });
        rt.Scenes.Register("Broken", 2, s => { s.Add(new GameObject("Half")); throw new FormatException("bad map"); });
        return rt;
    }

    [Fact]
    public void Loading_switches_at_the_end_of_the_frame_by_name_or_position()
    {
        var built = new List<string>();
        using var rt = Make(built);
        rt.Scenes.LoadNow("Menu");
        // The number is the registered position, so 1 means "Level 1". The active scene must stay
        // the same until the frame has ended.
        rt.Scenes.LoadScene(1);
        Assert.Equal("Menu", rt.Scenes.ActiveScene.Name);
        rt.RunFrames(1);
        Assert.Equal("Level 1", rt.Scenes.ActiveScene.Name);
        Assert.Equal(1, rt.Scenes.ActiveScene.BuildIndex);
        Assert.Null(rt.Find("MenuThing"));
        Assert.NotNull(rt.Find("LevelThing"));
    }

    [Fact]
    public void A_background_load_switches_a_frame_later_and_reports_done()
    {
        var built = new List<string>();
        using var rt = Make(built);
        rt.Scenes.LoadNow("Menu");
        // The asker sits in the running scene because the request has to come from an Update
        // during the first frame.
        var asker = rt.Scenes.ActiveScene.Add(new GameObject("Asker")).AddComponent<Asker>();
        rt.RunFrames(1);
        var op = asker.Operation;
        Assert.False(op.IsDone);
        Assert.Equal("Menu", rt.Scenes.ActiveScene.Name);
        rt.RunFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal("Level 1", rt.Scenes.ActiveScene.Name);
    }

    sealed class Asker : Component
    {
        public SceneLoadOperation Operation;
        /// <summary>
        /// The ??= keeps the first operation, so later updates do not ask for another load.
        /// </summary>
        protected override void Update() => Operation ??= Scenes.LoadSceneAsync("Level 1");
    }

    [Fact]
    public void Persistent_objects_survive_a_load()
    {
        var built = new List<string>();
        using var rt = Make(built);
        rt.Scenes.LoadNow("Menu");
        var keeper = rt.Scenes.ActiveScene.Add(new GameObject("Keeper"));
        // The keeper belongs to Menu, whose objects would otherwise go when Level 1 replaces it.
        rt.DontDestroyOnLoad(keeper);
        rt.Scenes.LoadScene("Level 1");
        rt.RunFrames(1);
        Assert.True(keeper != null);
        Assert.Same(keeper, rt.Find("Keeper"));
    }

    [Fact]
    public void A_failed_build_leaves_nothing_half_built_and_returns_to_the_previous_scene()
    {
        var built = new List<string>();
        using var rt = Make(built);
        rt.Scenes.LoadNow("Menu");
        rt.Scenes.LoadScene("Broken");
        rt.RunFrames(1);
        Assert.Equal("Menu", rt.Scenes.ActiveScene.Name);
        // The object added before the exception must be gone, while the Menu object must be found.
        Assert.Null(rt.Find("Half"));
        Assert.NotNull(rt.Find("MenuThing"));
        Assert.Contains("bad map", rt.Scenes.LastError);
        Assert.True(rt.Log.Contains("bad map", LogLevel.Error));
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_a_message()
    {
        var built = new List<string>();
        using var rt = Make(built);
        rt.Scenes.LoadNow("Menu");
        rt.Scenes.LoadScene("Nowhere");
        rt.RunFrames(1);
        Assert.Equal("Menu", rt.Scenes.ActiveScene.Name);
        // The refusal leaves Menu active and puts the requested name in the error text.
        Assert.Contains("Nowhere", rt.Scenes.LastError);
    }

    [Fact]
    public void Registering_a_name_or_position_twice_is_an_error()
    {
        using var rt = new GameRuntime();
        rt.Scenes.Register("A", 1, _ => { });
        // First only the name is taken, then only the position, so each rule is tested by itself.
        Assert.Throws<ArgumentException>(() => rt.Scenes.Register("A", 2, _ => { }));
        Assert.Throws<ArgumentException>(() => rt.Scenes.Register("B", 1, _ => { }));
    }
}
