using System.Collections;

namespace Riftling.Engine;

/// <summary>
/// A routine written as numbered steps, for routines a game starts every shot, hit or tick: step(i) does
/// step i's work and returns the seconds of game time to wait before step i + 1 (0 waits one frame), or a
/// negative number to end. Bodies are reused and each wait length keeps one wait object, so once warm a
/// start allocates nothing. Runs may overlap; each keeps its own step number.
/// </summary>
public sealed class RoutineSteps
{
    readonly Component owner;
    readonly string name;
    readonly Func<int, float> step;
    readonly Stack<Body> free = new();
    float[] waitLengths = new float[4];
    WaitForSeconds[] waits = new WaitForSeconds[4];
    int waitCount;

    /// <param name="name">The name the runs go by, so stopping the owner's routine by that name stops them.</param>
    /// <param name="prewarm">Runs to make ahead (see <see cref="Prewarm"/>).</param>
    public RoutineSteps(Component owner, string name, Func<int, float> step, int prewarm = 0)
    {
        this.owner = owner ?? throw new ArgumentNullException(nameof(owner));
        this.name = name;
        this.step = step ?? throw new ArgumentNullException(nameof(step));
        if (prewarm > 0) Prewarm(prewarm);
    }

    /// <summary>Starts one more run now: step 0 happens at once, as a routine's first part does.</summary>
    public Routine Start() => owner.Runtime.Routines.Start(owner, name, Next());

    /// <summary>A fresh run's body, for a routine method that hands it to the scheduler itself.</summary>
    public IEnumerator Next()
    {
        var b = free.Count > 0 ? free.Pop() : new Body(this);
        b.index = 0; b.current = null; b.pooled = false;
        return b;
    }

    /// <summary>Makes bodies and routine records ahead, for runs that overlap many at a time.</summary>
    public void Prewarm(int runs)
    {
        int more = runs - free.Count;
        for (int i = 0; i < more; i++) free.Push(new Body(this));
        if (more <= 0) return;
        owner.Runtime?.Routines.Reserve(more);
        // The owner lists its running routines too; make room there as well.
        var own = owner.routines ??= new List<Routine>();
        own.EnsureCapacity(own.Capacity + more);
    }

    /// <summary>Makes the wait objects of lengths the steps will return ahead, so even a first run allocates nothing.</summary>
    public RoutineSteps PrepareWaits(params ReadOnlySpan<float> seconds)
    {
        foreach (float s in seconds) Wait(s);
        return this;
    }

    WaitForSeconds Wait(float seconds)
    {
        for (int i = 0; i < waitCount; i++) if (waitLengths[i] == seconds) return waits[i];
        if (waitCount == waits.Length)
        {
            Array.Resize(ref waitLengths, waitCount * 2);
            Array.Resize(ref waits, waitCount * 2);
        }
        waitLengths[waitCount] = seconds;
        return waits[waitCount++] = new WaitForSeconds(seconds);
    }

    sealed class Body : IReusableRoutine
    {
        readonly RoutineSteps steps;
        internal int index;
        internal object current;
        internal bool pooled = true;

        public Body(RoutineSteps steps) { this.steps = steps; }

        public object Current => current;

        public bool MoveNext()
        {
            float seconds = steps.step(index++);
            if (seconds < 0f) { current = null; return false; }
            current = steps.Wait(seconds);
            return true;
        }

        public void Reset() => index = 0;

        public void Ended()
        {
            if (pooled) return; // ended twice: it is in the pool already
            pooled = true;
            current = null;
            steps.free.Push(this);
        }
    }
}
