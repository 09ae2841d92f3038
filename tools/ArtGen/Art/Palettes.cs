/*
 * Defines the colour sets of four chapters as shared read-only Palette values, each built once
 * from hex strings through H.
 */
using ArtGen.Raster;

namespace ArtGen.Art;

public static class Palettes
{
    static Col H(string s) => Col.Hex(s);

    /// <summary>
    /// Arguments go by position: the first row fills Top to Wall, the second SkyTop to NearLight,
    /// the third Water, Accent and Accent2. They all have the same type, so swapping two still
    /// compiles and only shows up as wrong colours.
    /// </summary>
    public static readonly Palette Ch1 = new(1, "Sunny Meadows",
        H("#5fd23c"), H("#b6f25a"), H("#c58a4f"), H("#8a5a32"), H("#e6b67c"), H("#a8743f"),
        H("#4fb4ff"), H("#d8f4ff"), H("#8fd0b4"), H("#c4ecd8"), H("#4cb84a"), H("#8ee25c"),
        H("#3fb6ff"), H("#ff6f91"), H("#ffd23a"));

    public static readonly Palette Ch2 = new(2, "Dusk Caverns",
        H("#2fe0c8"), H("#9dfff0"), H("#5a3d86"), H("#34205a"), H("#8a6bc0"), H("#6b4fa0"),
        H("#120a24"), H("#3a1f5e"), H("#2c1a4c"), H("#4a3076"), H("#24153f"), H("#3f2a6a"),
        H("#2ad8c8"), H("#ffb23a"), H("#35f0d8"));

    public static readonly Palette Ch3 = new(3, "Frost Peaks",
        H("#ffffff"), H("#ffffff"), H("#6f9fd8"), H("#34508f"), H("#b8dcff"), H("#8fe6ff"),
        H("#1f3a78"), H("#a8e8ff"), H("#c8e4f8"), H("#ffffff"), H("#3b6aa8"), H("#6fa0d8"),
        H("#6fe4ff"), H("#1f2f6a"), H("#9ff2ff"));

    public static readonly Palette Ch4 = new(4, "Clockwork Foundry",
        H("#d9a43a"), H("#ffe08a"), H("#7f8a96"), H("#48505c"), H("#a9b4c0"), H("#a0522d"),
        H("#050507"), H("#1c1410"), H("#2a2020"), H("#3e2e28"), H("#4a2c20"), H("#6e3e26"),
        H("#ff8a2a"), H("#ff7a1a"), H("#d9a43a"));
}
