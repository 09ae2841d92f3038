namespace Riftling.Engine;

/// <summary>The plain lifecycle calls, so the engine can dispatch them without delegates.</summary>
internal enum Hook : byte { Awake, OnEnable, Start, Update, FixedUpdate, OnDisable, OnDestroy, OnGUI }
