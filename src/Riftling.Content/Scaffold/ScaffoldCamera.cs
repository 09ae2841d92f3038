using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Game;

namespace Riftling.Content.Scaffold;

/// <summary>The main camera, over the player and inside the map.</summary>
public static class ScaffoldCamera
{
    public const float OrthographicSize = 7.5f;
    /// <summary>Half the view's width at 16:9.</summary>
    public const float HalfWidth = OrthographicSize * 16f / 9f;

    const float Depth = -10f;
    /// <summary>A little ahead of the hero (levels run right) and above it, so more of what is coming shows.</summary>
    public static readonly Vector2 FollowOffset = new(1.5f, 2f);
    /// <summary>Seconds of lag: tight sideways so a run never leaves the view, softer up and down so jumps do not jolt.</summary>
    public const float SmoothTimeX = 0.15f, SmoothTimeY = 0.3f;

    public static readonly Color[] ChapterSky =
    {
        Color.FromBytes(135, 196, 235), Color.FromBytes(40, 28, 64), Color.FromBytes(196, 226, 242), Color.FromBytes(12, 12, 16),
    };

    public static void Build(ScaffoldContext s)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent(new Camera { OrthographicSize = OrthographicSize, BackgroundColor = ChapterSky[s.Chapter - 1] });
        var start = ClampToMap(s, s.PlayerStart + new Vector2(FollowOffset.X, FollowOffset.Y));
        cam.Transform.LocalPosition = new Vector3(start, Depth);
        var low = ClampToMap(s, new Vector2(float.MinValue, float.MinValue));
        var high = ClampToMap(s, new Vector2(float.MaxValue, float.MaxValue));
        cam.AddComponent(new CameraController_Mobile
        {
            player = s.Player,
            bounds = true,
            minCamPos = new Vector3(low, Depth),
            maxCamPos = new Vector3(high, Depth),
            XOffset = FollowOffset.X,
            YOffset = FollowOffset.Y,
            smoothTimeX = SmoothTimeX,
            smoothTimeY = SmoothTimeY,
        });
        cam.AddComponent<Shake_Mobile>();
        s.Camera = cam;
        s.Roots.Add(cam);
    }

    /// <summary>Keeps the view inside the map where the map is big enough.</summary>
    public static Vector2 ClampToMap(ScaffoldContext s, Vector2 p)
    {
        float w = s.Map.Width, h = s.Map.Height;
        float x = w > 2 * HalfWidth ? Math.Clamp(p.X, HalfWidth, w - HalfWidth) : w / 2f;
        float y = h > 2 * OrthographicSize ? Math.Clamp(p.Y, OrthographicSize, h - OrthographicSize) : OrthographicSize;
        return new Vector2(x, y);
    }
}
