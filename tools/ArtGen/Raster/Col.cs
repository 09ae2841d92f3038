/*
 * Holds a colour with separate alpha and derives lighter, darker and mixed shades from it. Values
 * are never clamped here.
 */
namespace ArtGen.Raster;

/// <summary>Straight-alpha float colour.</summary>
public readonly struct Col
{
    public readonly float R, G, B, A;
    public Col(float r, float g, float b, float a = 1f) { R = r; G = g; B = b; A = a; }

    public static Col Hex(string hex, float a = 1f)
    {
        hex = hex.TrimStart('#');
        // Expects six digits; alpha comes from the argument. "#3b3f58" gives red 59 / 255, about
        // 0.23.
        int v = Convert.ToInt32(hex, 16);
        return new Col(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f, a);
    }

    public static readonly Col White = new(1, 1, 1);
    public static readonly Col Black = new(0, 0, 0);
    public static readonly Col Clear = new(0, 0, 0, 0);

    public Col WithA(float a) => new(R, G, B, a);
    /// <summary>
    /// White takes this colour's alpha first, so mixing changes only the colour.
    /// </summary>
    public Col Lighten(float t) => Mix(this, White.WithA(A), t);
    public Col Darken(float t) => new(R * (1 - t), G * (1 - t), B * (1 - t), A);

    /// <summary>The outline shade: a deep, slightly bluish version of the fill rather than black.</summary>
    public Col Ink() => Mix(new Col(R * 0.38f, G * 0.34f, B * 0.42f, A), new Col(0.12f, 0.06f, 0.2f, A), 0.25f);

    /// <summary>
    /// Alpha is interpolated too; t = 0 returns a and t = 1 returns b.
    /// </summary>
    public static Col Mix(Col a, Col b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
