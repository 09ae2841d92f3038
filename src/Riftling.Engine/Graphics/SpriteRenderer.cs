namespace Riftling.Engine.Graphics;

/// <summary>
/// Draws a sprite at its object's transform: colour tint, visibility, sorting layer and order, flips
/// (by negative scale or the flip flags) and an optional material with a texture offset.
/// </summary>
public sealed class SpriteRenderer : Component, ISlotted
{
    public Sprite Sprite;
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
