namespace ArtGen.Raster;

/// <summary>Seeded xorshift; seeds come from a stable string hash so runs match.</summary>
public sealed class Rng
{
    ulong _s;
    public Rng(string seed)
    {
        ulong h = 1469598103934665603UL;
        foreach (char c in seed) { h ^= c; h *= 1099511628211UL; }
        _s = h == 0 ? 1 : h;
    }
    public ulong Next() { _s ^= _s << 13; _s ^= _s >> 7; _s ^= _s << 17; return _s; }
    public float F() => (Next() >> 40) / (float)(1UL << 24);
    public float F(float a, float b) => a + (b - a) * F();
    public int I(int a, int b) => a + (int)(Next() % (ulong)(b - a));
}
