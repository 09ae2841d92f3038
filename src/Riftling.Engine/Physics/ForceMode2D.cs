namespace Riftling.Engine.Physics;

/// <summary>A force acts over the step; an impulse changes the velocity at once.</summary>
public enum ForceMode2D { Force, Impulse }
