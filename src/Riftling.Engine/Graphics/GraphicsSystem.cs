using System.Numerics;

namespace Riftling.Engine.Graphics;

/// <summary>
/// Sprites, animation, particles and cameras. The engine advances animators and particles each frame;
/// the host asks for the sorted sprite list of a camera and draws it.
/// </summary>
public sealed partial class GraphicsSystem
{
    readonly GameRuntime runtime;
    readonly List<SpriteRenderer> renderers = new();
    readonly List<Animator> animators = new();
    readonly List<ParticleSystem> particles = new();
    readonly List<Camera> cameras = new();
    // The view of the last gather: particles far from it only age until they may be seen again.
    bool viewKnown;
    Vector2 viewMin, viewMax;

    internal GraphicsSystem(GameRuntime runtime)
    {
        this.runtime = runtime;
        WhiteTexture = new Texture("white", 1, 1, new byte[] { 255, 255, 255, 255 });
        WhiteSprite = new Sprite("white", WhiteTexture, 0, 0, 1, 1, 0.5f, 0.5f, 1f);
    }

    public AtlasLibrary Atlases { get; } = new();
    /// <summary>Drawn for particles without a sprite; a 1x1 white pixel, one world unit across.</summary>
    public Texture WhiteTexture { get; }
    public Sprite WhiteSprite { get; }
    /// <summary>What <see cref="Gather"/> produced last.</summary>
    public SpriteDrawList DrawList { get; } = new();

    public int RendererCount => renderers.Count;
    public int ParticleSystemCount => particles.Count;
    public int AnimatorCount => animators.Count;

    /// <summary>The camera tagged "MainCamera", else the first enabled one; null when there is none.</summary>
    public Camera MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++) if (cameras[i].CompareTag("MainCamera")) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    internal void Add(SpriteRenderer r) { r.slot = renderers.Count; renderers.Add(r); Track(r); }
    internal void Remove(SpriteRenderer r) { SwapRemove(renderers, r.slot); r.slot = -1; Untrack(r); }
    internal void AddAnimator(Animator a) { a.slot = animators.Count; animators.Add(a); }
    internal void RemoveAnimator(Animator a) { SwapRemove(animators, a.slot); a.slot = -1; }
    internal void AddParticles(ParticleSystem p) { p.slot = particles.Count; particles.Add(p); }
    internal void RemoveParticles(ParticleSystem p) { SwapRemove(particles, p.slot); p.slot = -1; }
    internal void AddCamera(Camera c) => cameras.Add(c);
    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    static void SwapRemove<T>(List<T> list, int slot) where T : class, ISlotted
    {
        if (slot < 0 || slot >= list.Count) return;
        int last = list.Count - 1;
        if (slot != last) { list[slot] = list[last]; list[slot].Slot = slot; }
        list.RemoveAt(last);
    }

    /// <summary>Advances animation and particles by the frame's scaled and unscaled time.</summary>
    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        for (int i = 0; i < animators.Count; i++) animators[i].Advance(deltaTime, unscaledDeltaTime);
        for (int i = 0; i < particles.Count; i++) particles[i].Simulate(deltaTime, viewKnown, viewMin, viewMax);
    }

    /// <summary>Fills <see cref="DrawList"/> with what the camera sees in a viewport of this aspect, sorted for drawing.</summary>
    public SpriteDrawList Gather(Camera camera, float aspect)
    {
        var list = DrawList;
        list.Clear();
        if (camera == null) return list;
        camera.GetViewBounds(aspect, out var min, out var max);
        viewKnown = true;
        viewMin = min;
        viewMax = max;
        GatherCulled(list, min, max);
        for (int i = 0; i < particles.Count; i++) particles[i].AddTo(list, min, max);
        list.Sort();
        return list;
    }

    /// <summary>Adds the sprite if the view sees it; returns how far it reaches from its position, or -1 when it draws nothing.</summary>
    static float AddRenderer(SpriteDrawList list, SpriteRenderer r, Vector2 min, Vector2 max)
    {
        // A frame not looked up yet is culled by its clip's largest frame first, so out of view it is never looked up.
        var clip = r.pendingClip;
        var sprite = clip == null ? r.Sprite : null;
        if (!r.Visible || (clip == null && sprite == null) || r.Color.a <= 0f) return -1f;
        var m = r.Transform.WorldMatrix;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        if (sx < 1e-12f) return -1f;
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        float sy = det / sx;
        if (r.FlipX) sx = -sx;
        if (r.FlipY) sy = -sy;
        var pos = new Vector2(m.M31, m.M32);
        var body = r.body;
        if (body is not null && body.Interpolate && body.IsActiveAndEnabled) pos += body.InterpolatedPosition - body.Position;
        float scale = MathF.Max(MathF.Abs(sx), MathF.Abs(sy));
        float reach;
        if (sprite == null)
        {
            reach = clip.MaxDiagonal * scale;
            if (Outside(pos, reach, min, max)) return reach;
            sprite = r.Sprite;
            if (sprite == null) return -1f; // a clip may hold empty frames
        }
        reach = sprite.Diagonal * scale;
        if (Outside(pos, reach, min, max)) return reach;
        var item = new SpriteDrawItem
        {
            Texture = sprite.Texture,
            SrcX = sprite.X, SrcY = sprite.Y, SrcWidth = sprite.Width, SrcHeight = sprite.Height,
            Position = pos,
            Rotation = MathF.Atan2(m.M12, m.M11),
            Scale = new Vector2(sx / sprite.PixelsPerUnit, -sy / sprite.PixelsPerUnit),
            Origin = new Vector2(sprite.PivotX * sprite.Width, (1f - sprite.PivotY) * sprite.Height),
            Color = r.Color,
        };
        var offset = r.Material?.TextureOffset ?? Vector2.Zero;
        if (offset == Vector2.Zero) list.Add(item, r.SortingLayerIndex, r.SortingOrder, r.drawId);
        else AddWrapped(list, item, offset, r.SortingLayerIndex, r.SortingOrder, r.drawId);
        return reach;
    }

    static bool Outside(Vector2 pos, float reach, Vector2 min, Vector2 max) =>
        pos.X + reach < min.X || pos.X - reach > max.X || pos.Y + reach < min.Y || pos.Y - reach > max.Y;

    /// <summary>
    /// A scrolled sprite is cut at the wrap seam into up to four pieces of the same rectangle, so the
    /// picture wraps inside the sprite's own part of the atlas page and still batches with the rest.
    /// </summary>
    static void AddWrapped(SpriteDrawList list, SpriteDrawItem item, Vector2 offset, int layer, int order, int tie)
    {
        int w = item.SrcWidth, h = item.SrcHeight;
        int du = (int)MathF.Round(Frac(offset.X) * w) % w;
        // texture v runs upward: a growing y offset moves the picture down
        int dv = (h - (int)MathF.Round(Frac(offset.Y) * h) % h) % h;
        int x0 = item.SrcX, y0 = item.SrcY;
        Span<int> colOut = stackalloc int[] { 0, w - du }, colSrc = stackalloc int[] { x0 + du, x0 }, colW = stackalloc int[] { w - du, du };
        Span<int> rowOut = stackalloc int[] { 0, h - dv }, rowSrc = stackalloc int[] { y0 + dv, y0 }, rowH = stackalloc int[] { h - dv, dv };
        var origin = item.Origin;
        for (int cy = 0; cy < 2; cy++)
        {
            if (rowH[cy] == 0) continue;
            for (int cx = 0; cx < 2; cx++)
            {
                if (colW[cx] == 0) continue;
                var piece = item;
                piece.SrcX = colSrc[cx]; piece.SrcWidth = colW[cx];
                piece.SrcY = rowSrc[cy]; piece.SrcHeight = rowH[cy];
                piece.Origin = new Vector2(origin.X - colOut[cx], origin.Y - rowOut[cy]);
                list.Add(piece, layer, order, tie);
            }
        }
    }

    static float Frac(float v) => v - MathF.Floor(v);
}
