namespace Riftling.Engine.UI;

/// <summary>A navigation step between selectable widgets.</summary>
public enum MoveDirection { None, Left, Right, Up, Down }
