namespace Riftling.Engine.Graphics;

/// <summary>A state of a controller: a clip played at a speed.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, SpriteClip clip, float speed = 1f)
    {
        Name = name; Clip = clip; Speed = speed;
    }

    public string Name { get; }
    /// <summary>Null for a state that shows nothing new (the renderer keeps its sprite).</summary>
    public SpriteClip Clip { get; }
    public float Speed { get; }
}
