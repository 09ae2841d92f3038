using System.Collections;

namespace Riftling.Engine;

/// <summary>A running timed routine. Nested routines run on its own stack.</summary>
public sealed class Routine
{
    internal Component owner;
    internal string name;
    internal readonly Stack<IEnumerator> stack = new();
    internal int waitFrame;
    internal double wakeGameTime, wakeRealTime;
    internal Func<bool> until;
    internal Routine waitingOn;
    internal bool done;

    public bool IsDone => done;
    public string Name => name;
    public Component Owner => owner;
}
