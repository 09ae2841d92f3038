using Riftling.Engine.Graphics;

namespace Riftling.Desktop;

/// <summary>
/// Runs the game with no window, GPU or sound device: fixed 60 fps frames as fast as they go. Drawing
/// stops at the engine's side (widget list and the sorted sprite list), which is still timed and counted.
/// </summary>
public static class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    public static void Run(RunSession session)
    {
        var rt = session.Runtime;
        if (session.Options.Frames == 0) rt.Log.Info("Headless run without --frames: running until the game quits.");
        Riftling.Engine.Scene prepared = null;
        while (!session.ShouldStop)
        {
            session.Update(FrameTime);
            // as the window does: a scene's hidden widgets are made ready before its first frame
            if (rt.Scenes.ActiveScene != prepared) { prepared = rt.Scenes.ActiveScene; rt.UI.PrepareWidgets(); }
            session.BeginDraw();
            rt.DrawImmediate();
            var list = rt.Graphics.Gather(rt.Graphics.MainCamera, 16f / 9f);
            // no GPU: the batch count is the texture runs of the sorted list, what the window would draw
            int batches = list.CountTextureRuns() + CountUiRuns(rt);
            session.EndDraw(batches, list.Count);
        }
    }

    static int CountUiRuns(Riftling.Engine.GameRuntime rt) => rt.UI.DrawList.CommandCount;
}
