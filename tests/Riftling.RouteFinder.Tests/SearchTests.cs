/*
 * Builds tiny tile maps as text, writes each to a temporary map file and runs the route search on
 * it with a real scene registered from that file. The helper `For` turns rows and cell positions
 * into the file and a bounded `Search`; each test then checks the result for success,
 * unreachability or best distance. The file must outlive both the search and any replay, since
 * both register it by path, and `Dispose` removes it after the test.
 */
using Riftling.Content;
using Riftling.Content.Levels;
using Riftling.Content.Tests.Levels;
using Riftling.RouteFinder;

namespace Riftling.RouteFinder.Tests;

/// <summary>The search on small maps: what it must finish, and what it must report as unfinishable and why.</summary>
public class SearchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so the Guid gives each test its own file and parallel
    /// runs do not collide.
    /// </summary>
    readonly string file = Path.Combine(Path.GetTempPath(), $"riftling_route_{Guid.NewGuid():N}.tmj");

    public void Dispose() => File.Delete(file);

    /// <summary>
    /// Cells are 64 pixels: x is the middle of the column and y the top edge of the given row, so
    /// `floorRow` names the solid row stood on. Column 3 with floor row 5 gives (224, 320).
    /// </summary>
    Search For(string[] rows, int startCol, int doorCol, int floorRow, params (string cls, int col, int row)[] more)
    {
        var f = new MapFixture(rows);
        f.Object(1, LevelBuilder.PlayerStartClass, startCol * 64 + 32, floorRow * 64);
        f.Object(2, "Door", doorCol * 64 + 32, floorRow * 64);
        // Ids 1 and 2 belong to the start and the door.
        int id = 3;
        foreach (var (cls, col, row) in more) f.Object(id++, cls, col * 64 + 32, row * 64);
        File.WriteAllText(file, f.Json);
        return new Search(SceneCatalog.MapSceneName, rt => { SceneCatalog.Register(rt); SceneCatalog.RegisterMap(rt, file); }, file)
        { TimeLimit = TimeSpan.FromSeconds(60), MaxEvaluations = 1500 };
    }

    static string[] Rows(params string[] rows) => rows;

    [Fact]
    public void Finds_a_route_over_a_spike_pit_and_up_a_step_and_it_repeats_on_a_fresh_run()
    {
        var rows = Rows(
            "#                        #",
            "#                        #",
            "#                        #",
            "#                 ###    #",
            "#                 ###    #",
            "##########   ############",
            "##########   ############",
            "#########################");
        // The pit is columns 10 to 12, and row 7 is its bottom, so the spikes stand there, two
        // cells below the floor at row 5.
        var search = For(rows, 3, 22, 5, ("Spikes", 10, 7), ("Spikes", 11, 7), ("Spikes", 12, 7));
        var result = search.Run();
        Assert.True(result.Found, result.Reason);
        Assert.Equal(0, result.Hits);

        // The replay gets only the written script and the same map, so it also proves that the
        // frames survive being turned into text.
        var replay = Replay.Play(SceneCatalog.MapSceneName, RouteScript.Write(result.Frames, ""), register: rt => { SceneCatalog.Register(rt); SceneCatalog.RegisterMap(rt, file); });
        Assert.True(replay.Finished);
        Assert.Equal(0, replay.Deaths);
    }

    [Fact]
    public void A_door_sealed_in_rock_is_reported_unreachable_before_any_try()
    {
        var rows = Rows(
            "#                        #",
            "#                 #####  #",
            "#                 #   #  #",
            "#                 #   #  #",
            "#                 #####  #",
            "##########################");
        var result = For(rows, 3, 20, 4).Run();
        Assert.False(result.Found);
        Assert.Contains("cannot be reached", result.Reason);
        // Zero evaluations shows the verdict came before any attempt was simulated.
        Assert.Equal(0, result.Evaluations);
    }

    [Fact]
    public void A_wall_too_high_to_climb_ends_the_search_with_how_close_it_came()
    {
        var rows = Rows(
            "#                        #",
            "#                        #",
            "#                        #",
            "#              #         #",
            "#              #         #",
            "#              #         #",
            "#              #         #",
            "#              #         #",
            "#              #         #",
            "#              #         #",
            "#              #         #",
            "#              #         #",
            "#              #         #",
            "#              #         #",
            "#              #         #",
            "##########################");
        // open air above the wall, so the distance field sees a way; a double jump (about 8 units) cannot take it
        var result = For(rows, 3, 20, 15).Run();
        // The wall fills rows 3 to 14, twelve cells, between start and door.
        Assert.False(result.Found);
        Assert.Contains("cells from the goal", result.Reason);
        Assert.InRange(result.BestDistance, 1f, 100f);
    }
}
