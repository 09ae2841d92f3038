using Riftling.Engine;
using Riftling.Engine.Input;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>
/// The back action of a menu panel: Escape, pad B or pad Start runs <see cref="OnBack"/> while the panel is
/// shown. One press goes back one step, even when the step shows another panel with its own back action.
/// </summary>
public class MenuBack : Component
{
    static GameRuntime handledIn;
    static int handledFrame = -1;

    public UIEvent OnBack = new();

    /// <summary>While set (a settings row waits for a key), Escape and the pad's back buttons belong to that row.</summary>
    public static bool Suspended;

    /// <summary>Counts this frame's back press as handled already.</summary>
    public static void HoldUntilNextFrame(GameRuntime runtime)
    {
        handledIn = runtime;
        handledFrame = runtime.Time.FrameCount;
    }

    protected override void Update()
    {
        if (Suspended) return;
        var input = Input;
        bool back = input.GetKeyDown(Key.Escape) || input.GetPadButtonDown(PadButton.B) || input.GetPadButtonDown(PadButton.Start);
        if (!back || (handledFrame == Time.FrameCount && ReferenceEquals(handledIn, Runtime))) return;
        handledIn = Runtime;
        handledFrame = Time.FrameCount;
        OnBack.Invoke(this);
    }

}
