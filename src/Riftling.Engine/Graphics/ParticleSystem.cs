using System.Numerics;

namespace Riftling.Engine.Graphics;

/// <summary>
/// A CPU particle effect: continuous emission at a rate while playing, bursts with <see cref="Emit"/>,
/// particles in a fixed pool (a full pool drops new ones), simulated in world space on game time. Far from the
/// last view, particles only age (so counts and <see cref="IsPlaying"/> stay exact) and their motion is caught up
/// in one step when they may be seen again.
/// </summary>
public sealed class ParticleSystem : Component, ISlotted
{
    public ParticleLook Look = new();
    public int MaxParticles = 256;
    public bool PlayOnAwake = true;
    public bool Looping = true;
    /// <summary>Seconds a non-looping effect emits before it stops by itself.</summary>
    public float Duration = 1f;
    public bool EmissionEnabled = true;
    /// <summary>Particles per second while playing and emitting.</summary>
    public float RateOverTime = 10f;
    public string SortingLayer = "Effects";
    public int SortingOrder;

    [NotCopied(KeptWhenPooled = true)] Particle[] pool;
    [NotCopied] int count;
    [NotCopied] bool playing;
    [NotCopied] float playTime, emitDebt;
    // A pooled copy goes on with its own stream, as random as a new seed and nothing to allocate.
    [NotCopied(KeptWhenPooled = true)] internal RandomSource random;
    [NotCopied] internal int slot = -1;
    [NotCopied] GraphicsSystem owner;
    // Motion owed while far from the view: seconds skipped, and the sum over skipped frames of dt times the time
    // skipped so far, which is what gravity's share of the catch-up needs.
    [NotCopied] double skipTime, skipGravity;
    // Every particle lies within travel of this box (where they were last known, and where new ones were born).
    [NotCopied] Vector2 boundsMin, boundsMax;
    [NotCopied] float travel;
    /// <summary>Longest stretch of owed motion before it is caught up anyway, so the sums stay small.</summary>
    const double MaxSkip = 2.0;
    /// <summary>
    /// Shared by all systems: each takes the next value as its seed, so effects enabled together do
    /// not start from the same one.
    /// </summary>
    static int seeds;

    int ISlotted.Slot { get => slot; set => slot = value; }

    /// <summary>Started and not stopped (a non-looping effect counts until its last particle is gone).</summary>
    public bool IsPlaying => playing || (stoppedByDuration && count > 0);
    public bool IsEmitting => playing;
    public int ParticleCount => count;
    /// <summary>Motion is owed: the particles only aged lately (far from the view).</summary>
    internal bool Coasting => skipTime > 0;
    [NotCopied] bool stoppedByDuration;

    public void Play()
    {
        playing = true;
        stoppedByDuration = false;
        playTime = 0f;
        emitDebt = 0f;
    }

    /// <summary>Stops emitting; particles in flight live out their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        stoppedByDuration = false;
        if (clear) Empty();
    }

    public void Clear() => Empty();

    void Empty()
    {
        count = 0;
        skipTime = skipGravity = 0;
        travel = 0f;
        boundsMin = new Vector2(float.MaxValue);
        boundsMax = new Vector2(float.MinValue);
    }

    /// <summary>A burst of n particles now, playing or not.</summary>
    public void Emit(int n)
    {
        EnsurePool();
        // Spawn raises count, so a full pool ends the loop and the rest of the burst is lost.
        for (int i = 0; i < n && count < pool.Length; i++) Spawn();
    }

    protected override void OnEnable()
    {
        EnsurePool();
        owner = Runtime.Graphics;
        owner.AddParticles(this);
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable()
    {
        owner?.RemoveParticles(this);
        owner = null;
        playing = false;
        Empty();
    }

    void EnsurePool()
    {
        random ??= new RandomSource(Interlocked.Increment(ref seeds));
        MakePool();
    }

    void MakePool()
    {
        int size = Math.Max(1, MaxParticles);
        if (pool == null || pool.Length != size) { pool = new Particle[size]; Empty(); }
    }

    // Pooled copies are made while the scene loads: their particles are made then too, not at the first spawn.
    protected internal override void AfterCopy(Component source) => MakePool();

    void Spawn()
    {
        var look = Look;
        float angle = (look.Direction + (random.Value - 0.5f) * look.Spread) * (MathF.PI / 180f);
        float speed = look.MinSpeed + (look.MaxSpeed - look.MinSpeed) * random.Value;
        var origin = Transform.Position2;
        if (look.Radius > 0f) origin += random.InsideUnitCircle() * look.Radius;
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        float life = MathF.Max(0.01f, look.MinLifetime + (look.MaxLifetime - look.MinLifetime) * random.Value);
        boundsMin = Vector2.Min(boundsMin, origin);
        boundsMax = Vector2.Max(boundsMax, origin);
        travel = MathF.Max(travel, MathF.Abs(speed) * life + 0.5f * 9.81f * MathF.Abs(look.Gravity) * life * life);
        var position = origin;
        if (skipTime > 0)
        {
            // Born while motion is owed: start it where the catch-up of the whole owed stretch lands it right.
            float a = (float)skipTime, b = (float)skipGravity;
            var g = Gravity;
            position = origin - velocity * a - g * b + g * (a * a);
            velocity -= g * a;
        }
        pool[count++] = new Particle { Position = position, Velocity = velocity, Lifetime = life };
    }

    Vector2 Gravity => new(0f, -9.81f * Look.Gravity);

    /// <summary>Moves every particle by the motion owed since they were last moved.</summary>
    void CatchUp()
    {
        float a = (float)skipTime, b = (float)skipGravity;
        skipTime = skipGravity = 0;
        var g = Gravity;
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref pool[i];
            p.Position += p.Velocity * a + g * b;
            p.Velocity += g * a;
            lo = Vector2.Min(lo, p.Position);
            hi = Vector2.Max(hi, p.Position);
        }
        boundsMin = lo;
        boundsMax = hi;
    }

    /// <summary>True when no particle, now or later in its life, can be within the view.</summary>
    bool Beyond(Vector2 min, Vector2 max, float reach)
    {
        float r = travel + reach;
        return boundsMax.X + r < min.X || boundsMin.X - r > max.X || boundsMax.Y + r < min.Y || boundsMin.Y - r > max.Y;
    }

    float SpriteReach(Sprite sprite) => MathF.Max(sprite.WorldWidth, sprite.WorldHeight) * MathF.Max(Look.StartSize, Look.EndSize);

    /// <summary>One frame; far from the last view seen (when there is one) particles only age.</summary>
    internal void Simulate(float dt, bool viewKnown, Vector2 viewMin, Vector2 viewMax)
    {
        if (pool == null) return;
        if (playing)
        {
            playTime += dt;
            if (EmissionEnabled && RateOverTime > 0f)
            {
                emitDebt += RateOverTime * dt;
                int n = (int)emitDebt;
                emitDebt -= n;
                Emit(n);
            }
            if (!Looping && playTime >= Duration) { playing = false; stoppedByDuration = true; }
        }
        if (dt <= 0f) return;
        if (count == 0) { Empty(); return; }
        var sprite = Look.Sprite ?? owner?.WhiteSprite;
        if (viewKnown && sprite != null && Beyond(viewMin, viewMax, SpriteReach(sprite)) && skipTime < MaxSkip)
        {
            skipTime += dt;
            skipGravity += dt * skipTime;
            for (int i = 0; i < count;)
            {
                ref var p = ref pool[i];
                p.Age += dt;
                if (p.Age >= p.Lifetime) { pool[i] = pool[--count]; continue; }
                i++;
            }
            return;
        }
        if (skipTime > 0) CatchUp();
        var gravity = new Vector2(0f, -9.81f * Look.Gravity * dt);
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        for (int i = 0; i < count;)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { pool[i] = pool[--count]; continue; }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            lo = Vector2.Min(lo, p.Position);
            hi = Vector2.Max(hi, p.Position);
            i++;
        }
        boundsMin = lo;
        boundsMax = hi;
    }

    internal void AddTo(SpriteDrawList list, Vector2 min, Vector2 max)
    {
        if (count == 0) return;
        var look = Look;
        var sprite = look.Sprite ?? owner?.WhiteSprite;
        if (sprite == null) return;
        float reach = SpriteReach(sprite);
        if (Beyond(min, max, reach)) return;
        if (skipTime > 0) CatchUp();
        int layer = SortingLayers.IndexOf(SortingLayer);
        if (layer < 0) layer = SortingLayers.DefaultIndex;
        var origin = new Vector2(sprite.PivotX * sprite.Width, (1f - sprite.PivotY) * sprite.Height);
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref pool[i];
            if (p.Position.X + reach < min.X || p.Position.X - reach > max.X || p.Position.Y + reach < min.Y || p.Position.Y - reach > max.Y) continue;
            float t = p.Age / p.Lifetime;
            float size = look.StartSize + (look.EndSize - look.StartSize) * t;
            var item = new SpriteDrawItem
            {
                Texture = sprite.Texture,
                SrcX = sprite.X, SrcY = sprite.Y, SrcWidth = sprite.Width, SrcHeight = sprite.Height,
                Position = p.Position,
                Scale = new Vector2(size / sprite.PixelsPerUnit, -size / sprite.PixelsPerUnit),
                Origin = origin,
                Color = Color.Lerp(look.StartColor, look.EndColor, t),
            };
            list.Add(item, layer, SortingOrder);
        }
    }
}
