/*
 * Builds the loading screen that leads to Level 1. Build puts a LoadingScreen_Mobile on the canvas
 * and passes it to ProgressBar, which LevelSelectionScene also calls for its own overlay. The
 * loader has to exist before the bar, because the bar's LoadingBar component keeps a reference to
 * it.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;
using static Riftling.Content.Menus.MenuWidgets;

namespace Riftling.Content.Menus;

/// <summary>"LoadingToLevel1_Mobile": a moment on a loading picture with its progress bar, then Level 1.</summary>
public static class LoadingScene
{
    public const string Name = "LoadingToLevel1_Mobile";
    public const string FirstLevel = "Level 1";

    public static void Build(Scene scene)
    {
        var c = GameContent.For(scene.Runtime);
        SceneBasics(scene);
        var canvas = Canvas(c);
        var loading = canvas.AddComponent(new LoadingScreen_Mobile { sceneToLoad = FirstLevel });
        ProgressBar(canvas, c, loading, new Vector2(0, 130));
        scene.Add(canvas);
    }

    /// <summary>The logo, "LOADING" and a bar that fills with a loading screen's progress.</summary>
    public static void ProgressBar(GameObject parent, GameContent c, LoadingScreen_Base loading, Vector2 at)
    {
        // Everything hangs on the bar's position: the logo is offset 230 and the caption 60 from
        // it, so moving that one point moves the group.
        Picture(parent, "Logo", c, "ui/logo", new Vector2(0.5f, 0.5f), at + new Vector2(0, -230), new Vector2(520, 160));
        Label(parent, "Caption", "LOADING", new Vector2(0.5f, 0.5f), at + new Vector2(0, -60), new Vector2(600, 60), 44);
        var frame = Picture(parent, "ProgressFrame", c, "ui/healthBarFrame", new Vector2(0.5f, 0.5f), at, new Vector2(560, 40));
        frame.GetComponent<Image>().Type = ImageType.Sliced;
        var fill = Picture(frame, "ProgressFill", c, "ui/healthBarFill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // The fill is stretched inside its frame with a margin of 5 on each side, so the zero size
        // given above does not decide how large it is.
        fill.GetComponent<RectTransform>().Stretch(5, 5, 5, 5);
        var img = fill.GetComponent<Image>();
        img.Type = ImageType.Filled;
        img.FillAmount = 0f;
        img.Color = Gold;
        fill.AddComponent(new LoadingBar { loading = loading });
    }
}
