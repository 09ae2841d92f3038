/*
 * Runs two separate games, one holding a single outlined label and one holding a menu of 64
 * buttons, so neither benchmark pays for the other's widgets. The label benchmark calls Rebuild
 * directly with a rectangle captured in Setup, which keeps layout and the rest of the frame out of
 * its time. The menu benchmark runs whole frames instead.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Riftling.Content.Widgets;
using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Bench;

/// <summary>Label rebuilds under an outline, and whole widget frames of a 64-button menu.</summary>
[MemoryDiagnoser]
public class UiBench
{
    /// <summary>
    /// Both texts have the same length and differ in three digits, so the amount of work stays
    /// level while the text changes on each rebuild.
    /// </summary>
    const string TextA = "Level 12 complete! Coins 0345 Stars 3/3";
    const string TextB = "Level 13 complete! Coins 0346 Stars 2/3";

    GameRuntime labelGame, menuGame;
    Text label;
    UIRect labelRect;
    bool flip;

    [GlobalSetup]
    public void Setup()
    {
        labelGame = new GameRuntime();
        WidgetsScene.EnsureFonts(labelGame.UI);
        var canvas = NewCanvas(labelGame);
        var go = new GameObject("Label");
        go.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(20, 20), new Vector2(900, 60));
        label = go.AddComponent<Text>();
        label.Value = TextA;
        label.FontSize = 32;
        go.AddComponent<Outline8_Mobile>().EffectDistance = new Vector2(2, 2);
        go.Transform.SetParent(canvas.Transform, false);
        labelGame.RunFrames(2);
        // Read only after frames have run, so that layout has had its chance to place the label.
        labelRect = go.GetComponent<RectTransform>().Rect;
        // Four calls use each text twice, as flip alternates between them.
        for (int i = 0; i < 4; i++) RebuildOutlinedLabel(); // both texts' glyphs and the pool warm

        menuGame = new GameRuntime();
        WidgetsScene.EnsureFonts(menuGame.UI);
        var menu = NewCanvas(menuGame);
        for (int i = 0; i < 64; i++)
        {
            var b = new GameObject($"Level {i + 1}");
            // Eight buttons to a row, with gaps of 15 both ways: button 9 is column 1, row 1, and
            // is placed at (175, 105).
            b.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(20 + (i % 8) * 155, 20 + (i / 8) * 85), new Vector2(140, 70));
            b.AddComponent<Image>().Color = Color.FromBytes(255, 196, 61);
            b.AddComponent<Button>();
            var t = new GameObject("Label");
            t.AddComponent<RectTransform>().Stretch();
            var text = t.AddComponent<Text>();
            text.Value = $"Level {i + 1}";
            text.Alignment = TextAnchor.MiddleCenter;
            t.Transform.SetParent(b.Transform, false);
            b.Transform.SetParent(menu.Transform, false);
        }
        // A scripted pointer that stays put gives each measured frame the same input.
        menuGame.UI.Input = new ScriptedUIInput { PointerPosition = new Vector2(300, 200) };
        menuGame.RunFrames(3);
        Console.WriteLine($"// 64-button menu: {menuGame.UI.DrawList.CommandCount} draw command(s), {menuGame.UI.DrawList.VertexCount} vertices");
    }

    /// <summary>
    /// The canvas joins the active scene here; callers attach their widgets to it afterwards.
    /// </summary>
    static GameObject NewCanvas(GameRuntime game)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        game.Scenes.ActiveScene.Add(canvas);
        return canvas;
    }

    /// <summary>A 40-character label under the eight-way outline, rebuilt with new text.</summary>
    [Benchmark]
    public int RebuildOutlinedLabel()
    {
        // Flipping first makes the new value differ from the one the label holds.
        flip = !flip;
        label.Value = flip ? TextB : TextA;
        label.Rebuild(labelGame.UI, labelRect);
        return label.Mesh.VertexCount;
    }

    /// <summary>One frame of the menu: layout, pointer, selection states and the draw list.</summary>
    [Benchmark]
    public int MenuFrame64Buttons()
    {
        menuGame.RunFrames(1);
        return menuGame.UI.DrawList.CommandCount;
    }

    [GlobalCleanup]
    public void Cleanup() { labelGame.Dispose(); menuGame.Dispose(); }
}
