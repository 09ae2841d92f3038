using System.Numerics;

namespace Riftling.Engine.Graphics;

/// <summary>
/// A CPU particle effect: continuous emission at a rate while playing, bursts with <see cref="Emit"/>,
/// particles in a fixed pool (a full pool drops new ones), simulated in world space on game time.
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
    [NotCopied(KeptWhenPooled = true)] RandomSource random;
    [NotCopied] internal int slot = -1;
    [NotCopied] GraphicsSystem owner;
    static int seeds;

    int ISlotted.Slot { get => slot; set => slot = value; }

    /// <summary>Started and not stopped (a non-looping effect counts until its last particle is gone).</summary>
    public bool IsPlaying => playing || (stoppedByDuration && count > 0);
    public bool IsEmitting => playing;
    public int ParticleCount => count;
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
        if (clear) count = 0;
    }

    public void Clear() => count = 0;

    /// <summary>A burst of n particles now, playing or not.</summary>
    public void Emit(int n)
    {
        EnsurePool();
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
        count = 0;
    }

    void EnsurePool()
    {
        random ??= new RandomSource(Interlocked.Increment(ref seeds));
        int size = Math.Max(1, MaxParticles);
        if (pool == null || pool.Length != size) { pool = new Particle[size]; count = 0; }
    }

    void Spawn()
    {
        var look = Look;
        float angle = (look.Direction + (random.Value - 0.5f) * look.Spread) * (MathF.PI / 180f);
        float speed = look.MinSpeed + (look.MaxSpeed - look.MinSpeed) * random.Value;
        var origin = Transform.Position2;
        if (look.Radius > 0f) origin += random.InsideUnitCircle() * look.Radius;
        pool[count++] = new Particle
        {
            Position = origin,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = MathF.Max(0.01f, look.MinLifetime + (look.MaxLifetime - look.MinLifetime) * random.Value),
        };
    }

    internal void Simulate(float dt)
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
        var gravity = new Vector2(0f, -9.81f * Look.Gravity * dt);
        for (int i = 0; i < count;)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { pool[i] = pool[--count]; continue; }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    internal void AddTo(SpriteDrawList list, Vector2 min, Vector2 max)
    {
        if (count == 0) return;
        var look = Look;
        var sprite = look.Sprite ?? owner?.WhiteSprite;
        if (sprite == null) return;
        int layer = SortingLayers.IndexOf(SortingLayer);
        if (layer < 0) layer = SortingLayers.DefaultIndex;
        var origin = new Vector2(sprite.PivotX * sprite.Width, (1f - sprite.PivotY) * sprite.Height);
        float reach = MathF.Max(sprite.WorldWidth, sprite.WorldHeight) * MathF.Max(look.StartSize, look.EndSize);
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
