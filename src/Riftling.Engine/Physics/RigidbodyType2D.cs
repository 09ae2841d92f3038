namespace Riftling.Engine.Physics;

/// <summary>How a body moves: by forces, only where code sends it, or not at all.</summary>
public enum RigidbodyType2D { Dynamic, Kinematic, Static }
