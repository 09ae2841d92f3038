using Riftling.Engine;
using Riftling.Engine.Graphics;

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
}
