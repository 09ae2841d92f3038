namespace Riftling.Engine;

/// <summary>A delayed (and maybe repeating) call by method name.</summary>
internal sealed class ScheduledCall
{
    public Component owner;
    public string name;
    public Action action;
    public double due;
    public float interval;
    public bool cancelled;
}
