namespace Riftling.Engine.UI;

/// <summary>Automatic finds the nearest selectable in the pushed direction; None never takes the selection by navigation.</summary>
public enum NavigationMode { Automatic, None }
