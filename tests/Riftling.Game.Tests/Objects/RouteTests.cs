/*
 * Tests things that travel along routes: platforms and a delayed mover going from point to point,
 * a platform on an ellipse, the back-and-forth walk over path points and a character that runs to
 * a travel point while fading. Points and Platform build a route from plain numbers, and each test
 * then steps the world and compares places with speed multiplied by time, at 60 frames a second. A
 * GlobalUpdate object is put in the scene before anything else.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Game;

namespace Riftling.Game.Tests.Objects;

public class RouteTests : IDisposable
{
    readonly GameWorld w = new();

    public RouteTests()
    {
        var tick = new GameObject("GlobalUpdate");
        tick.AddComponent<GlobalUpdate>();
        w.Scene.Add(tick);
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Takes x and y in turn, so (0, 0, 3, 0) gives two points, and no numbers give an empty route.
    /// The order of the pairs is the order of the route.
    /// </summary>
    Transform[] Points(params float[] xy)
    {
        var pts = new Transform[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++)
        {
            var p = new GameObject("Point" + i);
            p.Transform.Position = new Vector3(xy[2 * i], xy[2 * i + 1], 0);
            w.Scene.Add(p);
            pts[i] = p.Transform;
        }
        return pts;
    }

    (MovingPlatform_Mobile route, Transform platform) Platform(Transform[] points, float speed = 3f, int selection = 0, Vector2 start = default)
    {
        // The script sits on the holder and moves the child, so tests read the child's transform.
        // The holder goes into the scene last, with its route already set.
        var holder = new GameObject("MovingPlatform");
        var platform = new GameObject("Platform");
        platform.Transform.SetParent(holder.Transform, false);
        platform.Transform.Position = new Vector3(start, 0);
        var route = holder.AddComponent(new MovingPlatform_Mobile { platform = platform, points = points, moveSpeed = speed, pointSelection = selection });
        w.Scene.Add(holder);
        return (route, platform.Transform);
    }

    [Fact]
    public void A_platform_visits_its_points_in_order_at_its_speed_and_loops_back_to_the_first()
    {
        // A (0,0), B (3,0), C (3,3): 3 units a leg at 3 a second, then 4.24 back to A, never back along the route.
        var pts = Points(0, 0, 3, 0, 3, 3);
        var (route, platform) = Platform(pts, 3f, 0, new Vector2(0, 0));
        var visited = new List<int>();
        int last = route.pointSelection;
        // Starting on A, the platform turns to B at once. It then arrives at about 1, 2, 3.4, 4.4,
        // 5.4, 6.8 and 7.8 seconds, so eight changes of target just fit into 8 seconds.
        for (int i = 0; i < 60 * 8; i++)
        {
            w.Frames(1);
            if (route.pointSelection != last) { visited.Add(route.pointSelection); last = route.pointSelection; }
            if (i == 29) Assert.Equal(1.5f, platform.Position.X, 0.06f); // half a second at 3 a second
        }
        Assert.Equal(new[] { 1, 2, 0, 1, 2, 0, 1, 2 }, visited.Take(8));
        Assert.Same(pts[route.pointSelection], route.currentPoint);
    }

    [Theory]
    // on its point from the start: it heads for the next one at once
    [InlineData(3f, 0f, 0f, 1)]
    // speed 0 and off its point: it never moves and keeps its target
    [InlineData(0f, 1f, 1f, 0)]
    public void A_platform_only_changes_target_on_arrival(float speed, float x, float y, int selectionAfter)
    {
        var pts = Points(0, 0, 5, 0);
        var (route, platform) = Platform(pts, speed, 0, new Vector2(x, y));
        w.Frames(1);
        Assert.Equal(selectionAfter, route.pointSelection);
        if (speed == 0f)
        {
            // Two further seconds show that a platform at rest does not drift; the comparison is
            // exact.
            w.Frames(120);
            Assert.Equal(new Vector3(x, y, 0), platform.Position);
        }
    }

    [Fact]
    public void A_route_of_one_point_brings_the_platform_there_and_keeps_it_there()
    {
        // The point is 3 units away and is reached in one second. The other second shows that
        // choosing the next point wraps from 0 to 0 without moving the platform off it.
        var (route, platform) = Platform(Points(2, 1), 3f, 0, new Vector2(-1, 1));
        w.Frames(120);
        Assert.Equal(new Vector3(2, 1, 0), platform.Position);
        Assert.Equal(0, route.pointSelection);
    }

    [Fact]
    public void A_platform_without_points_or_with_a_selection_off_the_route_neither_moves_wrongly_nor_fails()
    {
        var (_, still) = Platform(new Transform[0], 3f, 0, new Vector2(4, 4));
        // Index 7 is outside a route of two points. The platform starts halfway between them, so
        // it has to move whichever valid point is chosen.
        var (offRoute, moving) = Platform(Points(0, 0, 2, 0), 3f, 7, new Vector2(1, 0));
        w.Frames(30);
        Assert.Equal(new Vector3(4, 4, 0), still.Position);
        Assert.InRange(offRoute.pointSelection, 0, 1);
        Assert.NotEqual(new Vector3(1, 0, 0), moving.Position);
        // Staying in place is not enough: neither route may get there by way of a logged error.
        Assert.Equal(0, w.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void A_route_given_after_creation_starts_from_its_selected_point()
    {
        // The platform runs five frames with no points at all, which it must survive before the
        // route arrives. One second at 3 a second then brings it halfway to the point at height 6.
        var (route, platform) = Platform(null, 3f, 0, new Vector2(0, 0));
        w.Frames(5);
        route.points = Points(0, 0, 0, 6);
        route.pointSelection = 1;
        w.Frames(60);
        Assert.Same(route.points[1], route.currentPoint);
        Assert.Equal(3f, platform.Position.Y, 0.1f);
    }

    [Fact]
    public void Speed_changed_while_running_takes_effect_at_once()
    {
        // The target is 100 units away, so no arrival interferes. One second at 1 and one at 4 add
        // up to 5.
        var (route, platform) = Platform(Points(0, 0, 100, 0), 1f, 1, new Vector2(0, 0));
        w.Frames(60);
        float slow = platform.Position.X;
        route.moveSpeed = 4f;
        w.Frames(60);
        Assert.Equal(1f, slow, 0.05f);
        Assert.Equal(5f, platform.Position.X, 0.1f);
    }

    [Fact]
    public void A_route_object_waits_its_start_delay_in_game_time_and_a_pause_holds_the_wait()
    {
        var pts = Points(0, 0, 10, 0);
        var go = new GameObject("Saw");
        var mover = go.AddComponent(new MovingObject { points = pts, DelayStart = 2f, pointSelection = 1 });
        w.Scene.Add(go);
        // The delay is 2 seconds. The wait gets 60 frames, none from the pause, then 50 more,
        // which makes 110 frames or 1.83 s and is still too early. The last 20 bring it to 2.17 s.
        // In real time the delay would have run out during the pause.
        w.Frames(60);
        w.Runtime.Time.TimeScale = 0f;
        w.Frames(120); // two real seconds paused
        w.Runtime.Time.TimeScale = 1f;
        w.Frames(50);
        Assert.False(mover.Play);
        Assert.Equal(Vector3.Zero, go.Transform.Position);
        w.Frames(20);
        Assert.True(mover.Play);
        Assert.True(go.Transform.Position.X > 0f);
    }

    [Fact]
    public void Disabling_a_platform_freezes_it_and_enabling_resumes_toward_the_same_point()
    {
        var (route, platform) = Platform(Points(0, 0, 10, 0), 3f, 1, new Vector2(0, 0));
        w.Frames(30);
        route.Enabled = false;
        // The position is a value, so this keeps the place where the platform stopped even if the
        // transform changes later.
        var frozen = platform.Position;
        w.Frames(60);
        Assert.Equal(frozen, platform.Position);
        route.Enabled = true;
        w.Frames(30);
        Assert.Equal(1, route.pointSelection);
        Assert.True(platform.Position.X > frozen.X);
    }

    [Fact]
    public void A_circling_platform_starts_on_its_ellipse_heads_for_positive_y_and_carries_on_past_a_full_turn()
    {
        var centre = new GameObject("Centre");
        centre.Transform.Position = new Vector3(5, 1, 0);
        w.Scene.Add(centre);
        var go = new GameObject("Circling");
        var c = go.AddComponent(new CircleMovinfPlatform { Center = centre.Transform, RadiusX = 2f, RadiusY = 1f, AngularSpeed = MathF.PI });
        w.Scene.Add(go);
        w.Frames(1);
        // The start is angle 0: centre (5, 1) plus the x radius of 2 gives (7, 1). The first frame
        // must show exactly this place, before any turning.
        Assert.Equal(7f, go.Transform.Position.X, 1e-4f);
        Assert.Equal(1f, go.Transform.Position.Y, 1e-4f);
        w.Frames(1);
        Assert.True(go.Transform.Position.Y > 1f);
        float maxStep = 0f;
        var prev = go.Transform.Position;
        for (int i = 0; i < 150; i++) // two and a half seconds: past one full turn at pi a second
        {
            w.Frames(1);
            var p = go.Transform.Position;
            maxStep = MathF.Max(maxStep, Vector3.Distance(p, prev));
            prev = p;
            // every place it takes lies on the ellipse
            float ex = (p.X - 5f) / 2f, ey = p.Y - 1f;
            Assert.Equal(1f, ex * ex + ey * ey, 1e-3f);
        }
        // About 152 frames at pi a second make roughly 7.96 radians, so the angle must have
        // wrapped to stay below 6.28.
        Assert.InRange(c.Angle, 0f, 2f * MathF.PI);
        // The longest regular step is the larger radius times the angle of one frame, 2 * pi / 60,
        // or about 0.105. A jump at the wrap would exceed 0.12.
        Assert.True(maxStep < 0.12f, $"no jump on the wrap ({maxStep})");
    }

    /// <summary>
    /// Each row gives the number of points and the start of the expected walk. The end points
    /// appear once at each turn, a single point repeats, and no points give an empty walk. The
    /// lengths only cut off a walk that goes on.
    /// </summary>
    public static TheoryData<int, int[]> PathWalks => new()
    {
        { 0, new int[0] },
        { 1, new[] { 0, 0, 0, 0 } },
        { 2, new[] { 0, 1, 0, 1, 0 } },
        { 4, new[] { 0, 1, 2, 3, 2, 1, 0, 1, 2 } },
    };

    [Theory]
    [MemberData(nameof(PathWalks))]
    public void The_path_walk_runs_back_and_forth_over_the_points(int count, int[] expected)
    {
        // All the points lie at the origin, so the walk is identified by which transform it
        // returns and not by its place.
        var pts = Points(new float[count * 2]);
        foreach (var holder in new VisiblePoints[] { new() { Points = pts }, new MvPlatformVisiblePoints_Mobile { Points = pts } })
        {
            var walk = holder.GetPathEnumerator();
            var got = new List<int>();
            while (got.Count < expected.Length && walk.MoveNext()) got.Add(Array.IndexOf(pts, walk.Current));
            Assert.Equal(expected, got);
            // With nothing expected the loop above never calls MoveNext, so this is its first
            // call.
            if (count == 0) Assert.False(walk.MoveNext());
        }
        // Here Points is left unset, which must behave like an empty path.
        Assert.False(new VisiblePoints().GetPathEnumerator().MoveNext());
    }

    [Fact]
    public void The_travelling_character_fades_out_over_its_fade_time_runs_to_the_travel_point_and_faces_it()
    {
        var point = new GameObject("TravelPoint") { Tag = "TravelPoint" };
        point.Transform.Position = new Vector3(-10, 0, 0);
        w.Scene.Add(point);
        var go = new GameObject("Traveller");
        var sr = go.AddComponent(new SpriteRenderer());
        go.AddComponent(new TravellingCharacter_Mobile { fadeTime = 1f });
        go.Transform.Position = new Vector3(5, 0, 0);
        w.Scene.Add(go);
        w.Frames(1);
        Assert.True(sr.Color.a > 0.99f);
        // The travel point lies to the left of the start, so facing it means a mirrored x scale.
        Assert.Equal(-1f, go.Transform.LocalScale.X);
        w.Frames(30);
        Assert.InRange(sr.Color.a, 0.4f, 0.6f); // half way the smooth fade is at half
        // By now 71 frames, or 1.18 s, have passed, which is beyond both the one-second fade and
        // the one-second run.
        w.Frames(40);
        Assert.Equal(0f, sr.Color.a);
        Assert.Equal(new Vector3(-10, 0, 0), go.Transform.Position); // 15 units at 15 a second, then it stays
    }
}
