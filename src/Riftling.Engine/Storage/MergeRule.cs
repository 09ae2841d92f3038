namespace Riftling.Engine.Storage;

/// <summary>How a key's write meets a value another running copy of the game committed meanwhile.</summary>
public enum MergeRule
{
    /// <summary>The last commit wins.</summary>
    LastWrite,
    /// <summary>An int never goes down: progress such as the highest level reached.</summary>
    KeepHighest,
    /// <summary>An int adds this copy's change since it last read or wrote it, so two copies' gains both count.</summary>
    AddChanges,
}
