namespace Riftling.Engine.UI;

/// <summary>How a selectable shows its state: by tinting its target graphic, by swapping its image's sprite, or not at all.</summary>
public enum Transition { None, ColorTint, SpriteSwap }
