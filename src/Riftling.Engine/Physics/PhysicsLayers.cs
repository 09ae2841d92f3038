namespace Riftling.Engine.Physics;

/// <summary>
/// The 32 named layers of a world and which pairs of them collide. Content names the layers;
/// <see cref="GameObject.Layer"/> holds an object's index.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;
    readonly string[] names = new string[Count];
    readonly uint[] collidesWith = new uint[Count];
    internal int MatrixVersion;

    public PhysicsLayers()
    {
        Array.Fill(collidesWith, uint.MaxValue);
        names[0] = "Default";
    }

    public void SetName(int layer, string name)
    {
        CheckLayer(layer);
        for (int i = 0; i < Count; i++)
            if (i != layer && name != null && names[i] == name) throw new ArgumentException($"layer name '{name}' is already used by layer {i}.");
        names[layer] = string.IsNullOrEmpty(name) ? null : name;
    }

    public string LayerToName(int layer) { CheckLayer(layer); return names[layer] ?? ""; }

    /// <summary>Index of the named layer, or -1.</summary>
    public int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++) if (names[i] == name) return i;
        return -1;
    }

    /// <summary>Bit mask of the named layers; an unknown name is an error, since a silent 0 mask hides typos.</summary>
    public int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int i = NameToLayer(n);
            if (i < 0) throw new ArgumentException($"no physics layer is named '{n}'.");
            mask |= 1 << i;
        }
        return mask;
    }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a); CheckLayer(b);
        if (ignore) { collidesWith[a] &= ~(1u << b); collidesWith[b] &= ~(1u << a); }
        else { collidesWith[a] |= 1u << b; collidesWith[b] |= 1u << a; }
        MatrixVersion++;
    }

    public bool GetIgnoreLayerCollision(int a, int b) { CheckLayer(a); CheckLayer(b); return (collidesWith[a] & (1u << b)) == 0; }

    internal uint CollidesWith(int layer) => collidesWith[layer];

    static void CheckLayer(int layer)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), $"physics layers are 0..31, got {layer}");
    }
}
