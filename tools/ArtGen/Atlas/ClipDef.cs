/*
 * Describes an animation as an ordered list of frame names, played at Fps.
 */
namespace ArtGen.Atlas;

public sealed record ClipDef(string Name, string[] Frames, float Fps, bool Loop);
