using System.Collections;

namespace Riftling.Engine;

/// <summary>
/// Runs timed routines and delayed calls. They wait in game time, so a paused game stands still,
/// and they resume after the every-frame calls. A routine stops with its object's deactivation.
/// Routine records and their stacks are reused once a routine ends, so starting one allocates nothing
/// but the body it runs.
/// </summary>
public sealed class RoutineScheduler
{
    readonly GameRuntime runtime;
    readonly List<Routine> routines = new();
    readonly List<ScheduledCall> calls = new();
    // Delayed calls recur (a hazard re-arms itself after every touch): their records and bound methods are reused.
    readonly Stack<ScheduledCall> freeCalls = new();
    readonly Stack<Routine> freeRoutines = new();

    internal RoutineScheduler(GameRuntime runtime) { this.runtime = runtime; }

    public int ActiveCount { get { int n = 0; foreach (var r in routines) if (!r.done) n++; return n; } }

    internal Routine Start(Component owner, string name, IEnumerator body)
    {
        if (body == null) return new Routine { owner = owner, name = name, done = true };
        if (!owner.gameObject.ActiveInHierarchy)
        {
            runtime.Log.Error($"Routine '{name}' cannot start: '{owner.Name}' is inactive.");
            (body as IReusableRoutine)?.Ended();
            // A refused start is rare; its record is never reused, so the caller may keep it.
            return new Routine { owner = owner, name = name, done = true };
        }
        var r = freeRoutines.Count > 0 ? freeRoutines.Pop() : new Routine();
        r.owner = owner; r.name = name; r.done = false;
        r.stack.Push(body);
        routines.Add(r);
        // Each component also keeps its own, so stopping by owner never searches every routine.
        var own = owner.routines ??= new List<Routine>();
        if (own.Count >= 8) own.RemoveAll(static x => x.done);
        own.Add(r);
        Advance(r);
        return r;
    }

    /// <summary>Makes this many more routine records ahead, so that many routines at once allocate nothing later.</summary>
    public void Reserve(int count)
    {
        for (int i = 0; i < count; i++) freeRoutines.Push(new Routine());
        routines.EnsureCapacity(routines.Count + freeRoutines.Count);
    }

    internal void Stop(Component owner, string name)
    {
        var own = owner.routines;
        if (own == null) return;
        for (int i = 0; i < own.Count; i++) if (own[i].name == name) own[i].done = true;
    }

    internal void Stop(Routine routine) { if (routine != null) routine.done = true; }

    internal void StopAll(Component owner)
    {
        var own = owner.routines;
        if (own == null) return;
        for (int i = 0; i < own.Count; i++) own[i].done = true;
        own.Clear();
    }

    internal void StopAllOn(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++) StopAll(comps[i]);
    }

    internal void Schedule(Component owner, string name, float delay, float interval)
    {
        var bound = owner.boundCalls ??= new Dictionary<string, Action>();
        if (!bound.TryGetValue(name, out var action))
            bound[name] = action = ComponentTypeInfo.Get(owner.GetType()).GetAction(owner, name);
        var c = freeCalls.Count > 0 ? freeCalls.Pop() : new ScheduledCall();
        c.owner = owner; c.name = name; c.action = action; c.cancelled = false;
        c.due = runtime.Time.TimeAsDouble + Math.Max(0f, delay);
        c.interval = interval;
        calls.Add(c);
        (owner.calls ??= new List<ScheduledCall>()).Add(c);
    }

    /// <summary>
    /// A destroyed component keeps the methods bound for its delayed calls: they are bound to that same
    /// component, and a pooled copy comes back as it, so its next life binds nothing again.
    /// </summary>
    internal void Forget(Component owner) { }

    internal void Cancel(Component owner, string name)
    {
        var own = owner.calls;
        if (own == null) return;
        for (int i = 0; i < own.Count; i++) if (name == null || own[i].name == name) own[i].cancelled = true;
    }

    internal bool IsScheduled(Component owner, string name)
    {
        var own = owner.calls;
        if (own == null) return false;
        for (int i = 0; i < own.Count; i++) if (!own[i].cancelled && (name == null || own[i].name == name)) return true;
        return false;
    }

    /// <summary>Resumes every routine and fires every delayed call that is due this frame.</summary>
    internal void Run()
    {
        var time = runtime.Time;
        int frame = time.FrameCount;
        double now = time.TimeAsDouble, real = time.RealtimeSinceStartup;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.done) continue;
            if (r.owner.destroyed || r.owner.destroyQueued) { r.done = true; continue; }
            if (r.waitFrame >= frame || now < r.wakeGameTime || real < r.wakeRealTime) continue;
            if (r.waitingOn != null && !r.waitingOn.done && r.waitingOn.use == r.waitingOnUse) continue;
            if (r.until != null && !Check(r)) continue;
            Advance(r);
        }
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.cancelled) continue;
            if (c.owner.destroyed) { c.cancelled = true; continue; }
            if (now < c.due) continue;
            if (c.interval > 0f) c.due += c.interval; else c.cancelled = true;
            try { c.action(); }
            catch (Exception e) { runtime.ReportException(c.owner, c.name, e); }
        }
        int kept = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (!r.done) { routines[kept++] = r; continue; }
            Recycle(r);
        }
        routines.RemoveRange(kept, routines.Count - kept);
        int w = 0;
        for (int i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (!c.cancelled) { calls[w++] = c; continue; }
            c.owner.calls?.Remove(c);
            c.owner = null; c.action = null;
            freeCalls.Push(c);
        }
        calls.RemoveRange(w, calls.Count - w);
    }

    void Recycle(Routine r)
    {
        r.owner.routines?.Remove(r);
        while (r.stack.Count > 0) (r.stack.Pop() as IReusableRoutine)?.Ended();
        r.owner = null; r.name = null; r.until = null; r.waitingOn = null;
        r.use++;
        freeRoutines.Push(r);
    }

    bool Check(Routine r)
    {
        try { return r.until(); }
        catch (Exception e) { runtime.ReportException(r.owner, r.name, e); r.done = true; return false; }
    }

    void Advance(Routine r)
    {
        var time = runtime.Time;
        r.waitFrame = time.FrameCount;
        r.wakeGameTime = 0; r.wakeRealTime = 0; r.until = null; r.waitingOn = null;
        try
        {
            while (r.stack.Count > 0 && !r.done)
            {
                var top = r.stack.Peek();
                if (!top.MoveNext()) { (r.stack.Pop() as IReusableRoutine)?.Ended(); continue; }
                switch (top.Current)
                {
                    case null: return;
                    case WaitForSeconds w: r.wakeGameTime = time.TimeAsDouble + w.Seconds; return;
                    case WaitForSecondsRealtime w: r.wakeRealTime = time.RealtimeSinceStartup + w.Seconds; return;
                    case WaitUntil w: r.until = w.Condition; return;
                    case Routine other: r.waitingOn = other; r.waitingOnUse = other.use; return;
                    case IEnumerator nested: r.stack.Push(nested); continue;
                    default: return; // anything else waits one frame
                }
            }
            r.done = true;
        }
        catch (Exception e)
        {
            r.done = true;
            runtime.ReportException(r.owner, r.name, e);
        }
    }

    internal void Clear() { routines.Clear(); calls.Clear(); freeCalls.Clear(); }
}
