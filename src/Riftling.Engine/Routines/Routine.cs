using System.Collections;

namespace Riftling.Engine;

/// <summary>
/// A running timed routine. Nested routines run on its own stack. Once it ends, the scheduler reuses the
/// record for a later routine, so hold it only while the routine runs.
/// </summary>
public sealed class Routine
{
    internal Component owner;
    internal string name;
    // Sized when made (records are made ahead), so a record's first routine does not grow it mid-play.
    internal readonly Stack<IEnumerator> stack = new(4);
    internal int waitFrame;
    internal double wakeGameTime, wakeRealTime;
    internal Func<bool> until;
    internal Routine waitingOn;
    // Counts the record's uses, so a wait on a routine that ended and whose record moved on still ends.
    internal int use, waitingOnUse;
    internal bool done;

    public bool IsDone => done;
    public string Name => name;
    public Component Owner => owner;
}
