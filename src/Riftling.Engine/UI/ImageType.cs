namespace Riftling.Engine.UI;

/// <summary>Simple stretches the sprite; Sliced keeps its borders (nine-slice); Filled shows the left FillAmount of it.</summary>
public enum ImageType { Simple, Sliced, Filled }
