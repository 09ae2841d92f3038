namespace Riftling.Engine;

/// <summary>
/// Frame and game time. Game time advances by the scaled frame time; inside a physics step the
/// frame time reads as the fixed step, as physics code expects.
/// </summary>
public sealed class GameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    float timeScale = 1f;
    float frameDelta, unscaledDelta;
    double gameTime, fixedTime, unscaledTime;
    internal double accumulator;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    /// <summary>At most this much game time is simulated by the physics steps of one frame.</summary>
    public float MaximumDeltaTime { get; set; } = 0.333f;
    public bool InFixedStep { get; internal set; }
    public int FrameCount { get; internal set; }

    /// <summary>Scaled frame time; the fixed step inside a physics step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime * (timeScale > 0 ? 1f : 0f) : frameDelta;
    public float UnscaledDeltaTime => unscaledDelta;
    /// <summary>Game time in seconds since start (scaled); the step's time inside a physics step.</summary>
    public float Time => (float)(InFixedStep ? fixedTime : gameTime);
    public double TimeAsDouble => InFixedStep ? fixedTime : gameTime;
    public float UnscaledTime => (float)unscaledTime;
    /// <summary>Real time since start. Headless runs advance it by the fixed frame length, so runs repeat.</summary>
    public float RealtimeSinceStartup => (float)unscaledTime;

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), $"time scale must be finite and not negative, got {value}");
            timeScale = value;
        }
    }

    internal void BeginFrame(float unscaledDt)
    {
        if (!float.IsFinite(unscaledDt) || unscaledDt < 0f) unscaledDt = 0f;
        unscaledDelta = unscaledDt;
        unscaledTime += unscaledDt;
        frameDelta = MathF.Min(unscaledDt, MaximumDeltaTime) * timeScale;
        gameTime += frameDelta;
        accumulator = Math.Min(accumulator + frameDelta, MaximumDeltaTime);
    }

    /// <summary>Takes one fixed step out of the accumulated game time, if enough is there.</summary>
    internal bool TryBeginFixedStep()
    {
        if (timeScale <= 0f || accumulator + 1e-9 < FixedDeltaTime) return false;
        accumulator -= FixedDeltaTime;
        fixedTime += FixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
