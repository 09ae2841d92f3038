using Riftling.Engine.Storage;
using Riftling.Game;

namespace Riftling.RouteFinder.Tests;

/// <summary>
/// The whole campaign from a fresh save, scene after scene as a player meets them: each level's committed route,
/// each boss's beating script. Every finish must open exactly the next scene, and the last one the ending. Routes
/// are found on a fresh store (weapons and ammunition change what a route does), so each scene plays on a new store
/// that carries only the campaign's progress.
/// </summary>
public class CampaignTests
{
    const int Chapters = 4, PerChapter = 15;

    static string BossScript(int k)
    {
        var maps = Program.RepoMapsFolder();
        var scripts = Path.GetFullPath(Path.Combine(maps, "..", "..", "..", "..", "tests", "Riftling.Content.Tests", "Scripts"));
        return File.ReadAllText(Path.Combine(scripts, $"boss{k}_beat.txt"));
    }

    static readonly List<string> progressKeys = ProgressKeys();

    static List<string> ProgressKeys()
    {
        var keys = new List<string> { SaveKeys.LevelComplite, SaveKeys.BossLevel };
        for (int n = 1; n <= Chapters * PerChapter; n++) keys.Add(SaveKeys.Star(n));
        return keys;
    }

    static MemoryStore Carry(MemoryStore progress)
    {
        var s = new MemoryStore();
        foreach (var k in progressKeys) { int v = progress.GetInt(k, 0); if (v != 0) s.SetInt(k, v); }
        return s;
    }

    static ReplayResult PlayOn(MemoryStore progress, string scene, string script, int afterFinish)
    {
        var store = Carry(progress);
        var r = Replay.Play(scene, script, store: store, afterFinish: afterFinish);
        foreach (var k in progressKeys) { int v = store.GetInt(k, 0); if (v != 0) progress.SetInt(k, v); }
        return r;
    }

    [Fact]
    public void Every_level_and_boss_in_turn_opens_the_next_and_the_last_boss_reaches_the_ending()
    {
        var store = new MemoryStore();
        for (int chapter = 1; chapter <= Chapters; chapter++)
        {
            for (int i = 1; i <= PerChapter; i++)
            {
                int n = (chapter - 1) * PerChapter + i;
                var scene = "Level " + n;
                var route = File.ReadAllText(SceneMaps.RoutePath(Program.RepoMapsFolder(), scene));
                var r = PlayOn(store, scene, route, afterFinish: 240);
                Assert.True(r.Finished && r.Deaths == 0, $"{scene}: {r.Summary()}");
                // a chapter's last level opens its boss; the next level waits for the boss to fall
                int expected = i < PerChapter ? n + 1 : n;
                Assert.True(store.GetInt(SaveKeys.LevelComplite, 0) == expected, $"after {scene} the next open level is {store.GetInt(SaveKeys.LevelComplite, 0)}, not {expected}");
                Assert.InRange(store.GetInt(SaveKeys.Star(n), 0), 1, 3);
            }
            Assert.Equal(chapter, store.GetInt(SaveKeys.BossLevel, 0));
            var boss = "Boss_" + chapter;
            var result = PlayOn(store, boss, BossScript(chapter), afterFinish: 60);
            Assert.True(result.Finished && result.Deaths == 0, $"{boss}: {result.Summary()}");
            Assert.Equal(chapter * PerChapter + 1, store.GetInt(SaveKeys.LevelComplite, 0));
        }
        // the last boss's finish leads on to the ending
        using var sim = Sim.Start("Boss_4", store: Carry(store));
        sim.Runtime.Input.Script = Riftling.Engine.Input.InputScript.Parse(BossScript(4));
        while (!sim.Finished && sim.Frame < 60 * 300) sim.Step(Buttons.None);
        Assert.True(sim.Finished);
        sim.Manager.NextLevel();
        for (int i = 0; i < 180 && sim.Runtime.Scenes.ActiveScene.Name != GameManager.EndingScene; i++) sim.Step(Buttons.None);
        Assert.Equal(GameManager.EndingScene, sim.Runtime.Scenes.ActiveScene.Name);
    }
}
