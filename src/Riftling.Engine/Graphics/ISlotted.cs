namespace Riftling.Engine.Graphics;

/// <summary>Something kept in a list by index, so removal is a swap instead of a search.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}
