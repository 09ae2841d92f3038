/*
 * Holds one shared static font that any code can read or replace.
 */
using ArtGen.Raster;

namespace ArtGen.Art;

public static class Fonts
{
    public static Font Bold;
}
