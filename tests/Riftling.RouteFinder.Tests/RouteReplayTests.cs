using Riftling.RouteFinder;

namespace Riftling.RouteFinder.Tests;

/// <summary>Every committed route still finishes its scene on a fresh run, and every level has one.</summary>
public class RouteReplayTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var s in Program.ShippedScenes()) data.Add(s);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Committed_route_finishes_the_scene_without_dying_and_as_its_summary_says(string scene)
    {
        var path = SceneMaps.RoutePath(Program.RepoMapsFolder(), scene);
        if (!File.Exists(path))
        {
            // levels must be proven finishable; a test ground or boss may rely on its own scripts
            Assert.False(scene.StartsWith("Level "), $"{scene} has no route: run the route finder with --scene \"{scene}\"");
            return;
        }
        var text = File.ReadAllText(path);
        var result = Replay.Play(scene, text);
        Assert.True(result.Finished, $"{scene}: the route no longer finishes ({result.Summary()}); find it again");
        Assert.Equal(0, result.Deaths);
        Assert.Equal(RouteScript.Summary(text), result.Summary());
    }
}

public class LevelTableTests
{
    [Fact]
    public void The_route_table_in_docs_levels_md_is_up_to_date()
    {
        var maps = Program.RepoMapsFolder();
        var doc = File.ReadAllText(LevelTable.DocPath(maps));
        Assert.Equal(LevelTable.Build(maps), LevelTable.Current(doc));
    }
}
