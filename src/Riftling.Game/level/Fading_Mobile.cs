using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>Full-screen overlay on the object "Fader": every scene opens covered and clears by itself.</summary>
public class Fading_Mobile : Component
{
    public Texture fadeOutTexture;
    public float fadeSpeed = 0.8f;
    int drawDepth = -1000;
    float alpha = 1f;
    int fadeDir = -1;

    /// <summary>Coverage: 0 clear, 1 covered.</summary>
    public float Alpha => alpha;
    public int FadeDir => fadeDir;

    /// <summary>+1 darkens, -1 brightens; the speed tells the caller how long to wait.</summary>
    public float BeginFade(int direction) { fadeDir = direction; return fadeSpeed; }

    /// <summary>Clears the screen at once.</summary>
    public void False() => alpha = 0f;

    // Advances on frame time inside the drawing pass, so a paused level keeps its coverage.
    protected override void OnGUI()
    {
        alpha = Math.Clamp(alpha + fadeSpeed * fadeDir * Time.DeltaTime, 0f, 1f);
        var gui = Runtime.UI.Gui;
        var c = gui.Color;
        gui.Color = new Color(c.r, c.g, c.b, alpha);
        gui.Depth = drawDepth;
        gui.DrawTexture(new UIRect(0, 0, gui.ScreenWidth, gui.ScreenHeight), fadeOutTexture);
    }
}
