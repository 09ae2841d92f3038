/*
 * Carries one chapter's number, theme name and colours as a single read-only record.
 */
using ArtGen.Raster;

namespace ArtGen.Art;

/// <summary>One chapter's colours.</summary>
public sealed record Palette(
    int Chapter, string Theme,
    Col Top, Col TopLight, Col Ground, Col GroundDark, Col Speck, Col Wall,
    Col SkyTop, Col SkyBottom, Col Far, Col FarLight, Col Near, Col NearLight,
    Col Water, Col Accent, Col Accent2)
{
    /// <summary>
    /// Chapter 3 gives "ch3".
    /// </summary>
    public string Id => "ch" + Chapter;
}
