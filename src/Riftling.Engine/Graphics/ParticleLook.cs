namespace Riftling.Engine.Graphics;

/// <summary>What a particle effect looks like and how its particles move; shared data, set by content.</summary>
public sealed class ParticleLook
{
    /// <summary>Null draws a plain square one world unit across, scaled by the size.</summary>
    public Sprite Sprite;
    public Color StartColor = Color.White;
    public Color EndColor = new(1, 1, 1, 0);
    /// <summary>Scale of the sprite at birth and at death.</summary>
    public float StartSize = 0.15f, EndSize = 0.05f;
    public float MinSpeed = 1f, MaxSpeed = 3f;
    public float MinLifetime = 0.4f, MaxLifetime = 0.8f;
    /// <summary>Multiplier of the world's 9.81 downward pull.</summary>
    public float Gravity = 0.5f;
    /// <summary>Direction of emission in degrees (90 = up) and the full width of the cone around it.</summary>
    public float Direction = 90f, Spread = 60f;
    /// <summary>Spawn positions spread over a disc of this radius.</summary>
    public float Radius;
}
