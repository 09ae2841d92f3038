using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Input;

namespace Riftling.Game;

/// <summary>
/// A debug view of the level's routes: F3 shows or hides a line from each route point to the next (platform
/// loops closed, path holders open, circling platforms' ellipses). The lines are plain sprites, made once
/// and reused, so they show in the window, in screenshots and in a headless run alike.
/// </summary>
public class RouteOverlay : Component
{
    public const Key ToggleKey = Key.F3;
    public const float Thickness = 0.06f;
    const int EllipseSegments = 32;
    static readonly Color LoopColour = new(1f, 0.85f, 0.1f, 0.9f), PathColour = new(0.3f, 1f, 0.4f, 0.9f),
        CircleColour = new(0.2f, 0.9f, 1f, 0.9f), PointColour = new(1f, 0.3f, 0.8f, 1f);

    /// <summary>Whether the routes are drawn; kept across scenes so a designer can walk from level to level with it.</summary>
    public static bool Shown;

    readonly List<SpriteRenderer> lines = new();
    readonly List<MovingPlatform_Mobile> platforms = new();
    readonly List<MovingObject> movers = new();
    readonly List<VisiblePoints> paths = new();
    readonly List<CircleMovinfPlatform> circles = new();
    int used;

    /// <summary>Line sprites drawn this frame.</summary>
    public int LineCount => used;

    protected override void Update()
    {
        if (Input.GetKeyDown(ToggleKey)) Shown = !Shown;
        used = 0;
        if (Shown) Gather();
        for (int i = used; i < lines.Count; i++)
            if (lines[i].GameObject.ActiveSelf) lines[i].GameObject.SetActive(false);
    }

    void Gather()
    {
        platforms.Clear(); movers.Clear(); paths.Clear(); circles.Clear();
        Runtime.FindObjectsOfType(platforms);
        Runtime.FindObjectsOfType(movers);
        Runtime.FindObjectsOfType(paths);
        Runtime.FindObjectsOfType(circles);
        for (int i = 0; i < platforms.Count; i++) Route(platforms[i].points, true, LoopColour);
        for (int i = 0; i < movers.Count; i++) Route(movers[i].points, true, LoopColour);
        for (int i = 0; i < paths.Count; i++) Route(paths[i].Points, false, PathColour);
        for (int i = 0; i < circles.Count; i++) Ellipse(circles[i]);
    }

    void Route(Transform[] points, bool closed, Color colour)
    {
        if (points == null) return;
        int n = points.Length;
        for (int i = 0; i < n; i++)
        {
            if (points[i] == null) continue;
            var a = points[i].Position2;
            Dot(a);
            if (i + 1 < n || (closed && n > 2))
            {
                var next = points[(i + 1) % n];
                if (next != null) Line(a, next.Position2, colour, Thickness);
            }
        }
    }

    void Ellipse(CircleMovinfPlatform c)
    {
        if (c.Center == null) return;
        var centre = c.Center.Position2;
        Dot(centre);
        var last = centre + new Vector2(c.RadiusX, 0f);
        for (int i = 1; i <= EllipseSegments; i++)
        {
            float a = i * 2f * MathF.PI / EllipseSegments;
            var p = centre + new Vector2(MathF.Cos(a) * c.RadiusX, MathF.Sin(a) * c.RadiusY);
            Line(last, p, CircleColour, Thickness);
            last = p;
        }
    }

    void Dot(Vector2 at) => Line(at - new Vector2(0.1f, 0f), at + new Vector2(0.1f, 0f), PointColour, 0.2f);

    void Line(Vector2 a, Vector2 b, Color colour, float width)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 1e-4f) return;
        var sr = Next();
        sr.Color = colour;
        var t = sr.Transform;
        var mid = (a + b) * 0.5f;
        t.Position = new Vector3(mid, 0f);
        t.Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        t.LocalScale = new Vector3(len, width, 1f);
    }

    SpriteRenderer Next()
    {
        if (used == lines.Count)
        {
            var go = new GameObject("RouteLine");
            go.Transform.SetParent(Transform, false);
            lines.Add(go.AddComponent(new SpriteRenderer { Sprite = Runtime.Graphics.WhiteSprite, SortingLayer = "Effects", SortingOrder = 1000 }));
        }
        var sr = lines[used++];
        if (!sr.GameObject.ActiveSelf) sr.GameObject.SetActive(true);
        return sr;
    }
}
