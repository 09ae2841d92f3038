/*
 * Builds a running game with one canvas for the UI tests, and offers helpers that add widgets and
 * play input frame by frame. Widgets go under the canvas unless a parent is given, and nothing is
 * laid out or drawn until a frame runs. Key, Enter and Click set the scripted input and run the
 * frames themselves, so a test can read the result right after the call. The scene owns its
 * runtime and must be disposed.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Engine.Tests.UI;

/// <summary>A game with one canvas, the system's Comfortaa fonts and scripted input.</summary>
internal sealed class UiScene : IDisposable
{
    /// <summary>
    /// Worked out once for the whole run. If the search fails, the exception reaches the test
    /// wrapped in a TypeInitializationException.
    /// </summary>
    public static readonly string FontFolder = RepoFonts();

    /// <summary>The game's own vendored fonts, found from the test binaries up to the repository root.</summary>
    static string RepoFonts()
    {
        // Climbs one folder at a time until the solution file is found. The parent of the root is
        // null, which ends the loop and leads to the throw.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Riftling.slnx"))) return Path.Combine(d.FullName, "src", "Riftling.Content", "assets", "fonts");
        throw new InvalidOperationException("tests run inside the repository");
    }

    public readonly GameRuntime Runtime = new();
    public readonly ScriptedUIInput Input = new();
    public readonly GameObject Canvas;

    public UiScene(bool fonts = true)
    {
        if (fonts) Runtime.UI.LoadFonts(FontFolder);
        // Set before any frame runs, so the UI reads only what a test scripts.
        Runtime.UI.Input = Input;
        Canvas = new GameObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<RectTransform>();
        Runtime.Scenes.ActiveScene.Add(Canvas);
    }

    public UISystem UI => Runtime.UI;

    /// <summary>A child with a rectangle at a top-left position and size (anchored to the parent's top-left).</summary>
    public GameObject Add(string name, float x, float y, float w, float h, GameObject parent = null)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        go.Transform.SetParent((parent ?? Canvas).Transform, false);
        return go;
    }

    public Button AddButton(string name, float x, float y, float w = 200, float h = 50, string label = null, GameObject parent = null)
    {
        var go = Add(name, x, y, w, h, parent);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        if (label != null)
        {
            var t = Add(name + " label", 0, 0, w, h, go);
            // Replaces the fixed rectangle from Add, so the label follows the button's size.
            t.GetComponent<RectTransform>().Stretch();
            var text = t.AddComponent<Text>();
            text.Value = label;
            text.Alignment = TextAnchor.MiddleCenter;
        }
        return b;
    }

    public void Frame() => Runtime.RunFrames(1);

    public void Click(Vector2 at)
    {
        // Press and release each need a frame of their own, otherwise the UI would see only the
        // released state and no click.
        Input.Press(at); Frame();
        Input.Release(); Frame();
    }

    public void Key(MoveDirection d)
    {
        Input.NavigatePressed = d;
        // The axes agree with the direction and are held for this one frame. Up is +1 here,
        // although y grows downwards on the canvas.
        Input.HorizontalRaw = d == MoveDirection.Left ? -1 : d == MoveDirection.Right ? 1 : 0;
        Input.VerticalRaw = d == MoveDirection.Up ? 1 : d == MoveDirection.Down ? -1 : 0;
        Frame();
        Input.HorizontalRaw = Input.VerticalRaw = 0;
    }

    public void Enter() { Input.SubmitPressed = true; Frame(); }

    public void Dispose() => Runtime.Dispose();
}
