namespace Riftling.Engine.Graphics;

/// <summary>
/// Draws a sprite at its object's transform: colour tint, visibility, sorting layer and order, flips
/// (by negative scale or the flip flags) and an optional material with a texture offset.
/// </summary>
public sealed class SpriteRenderer : Component, ISlotted
{
    Sprite sprite;
    public Color Color = Color.White;
    /// <summary>Hidden renderers keep running (animation goes on) but draw nothing.</summary>
    public bool Visible = true;
    public bool FlipX, FlipY;
    public int SortingOrder;
    public Material Material;
    string sortingLayer = "Default";
    int layerIndex = SortingLayers.DefaultIndex;

    [NotCopied] internal int slot = -1;
    [NotCopied] GraphicsSystem owner;
    /// <summary>The body this sprite rides on, if any: drawn at its smoothed pose between physics steps.</summary>
    [NotCopied] internal Physics.Rigidbody2D body;
    // Where culling keeps it (see GraphicsSystem.Culling), and its place in the ties of the draw order.
    [NotCopied] internal GraphicsSystem.Place place;
    [NotCopied] internal int cullSlot, drawId, quiet, seenChange;
    [NotCopied] internal long cellKey;

    // An animator's frame not looked up yet: the clip and time it was shown at. It is looked up when the sprite is
    // read (a draw in view, or game code), so an animation nobody sees costs no lookup and reads as if it had one.
    internal SpriteClip pendingClip;
    internal float pendingTime;

    public Sprite Sprite
    {
        get { if (pendingClip != null) Resolve(); return sprite; }
        set { pendingClip = null; sprite = value; }
    }

    internal void ShowLater(SpriteClip clip, float time) { pendingClip = clip; pendingTime = time; }

    void Resolve()
    {
        sprite = pendingClip.Frames[pendingClip.FrameAt(pendingTime)];
        pendingClip = null;
    }

    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            sortingLayer = value ?? "Default";
            int i = SortingLayers.IndexOf(sortingLayer);
            layerIndex = i < 0 ? SortingLayers.DefaultIndex : i;
        }
    }

    public int SortingLayerIndex => layerIndex;
    int ISlotted.Slot { get => slot; set => slot = value; }

    protected override void OnEnable()
    {
        owner = Runtime.Graphics;
        owner.Add(this);
        body = GetComponentInParent<Physics.Rigidbody2D>();
    }
    protected override void OnDisable() { owner?.Remove(this); owner = null; }
}
