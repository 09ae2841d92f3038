namespace Riftling.Engine;

/// <summary>
/// Components that receive one kind of call, in the order they were enabled. Removal leaves a hole
/// that is closed after the pass, so a pass never skips or repeats anyone when the list changes under it.
/// </summary>
internal sealed class CallList
{
    Component[] items = new Component[256];
    int count;
    bool holes;
    readonly Hook hook;

    public CallList(Hook hook) { this.hook = hook; }

    public int Count => count;
    public Component this[int i] => items[i];

    ref int Slot(Component c)
    {
        switch (hook)
        {
            case Hook.Update: return ref c.updateSlot;
            case Hook.FixedUpdate: return ref c.fixedSlot;
            default: return ref c.guiSlot;
        }
    }

    public void Add(Component c)
    {
        ref int slot = ref Slot(c);
        if (slot >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        slot = count;
        items[count++] = c;
    }

    /// <summary>Room for this many without growing, so a panel or weapon switched on in play never resizes the list.</summary>
    public void Reserve(int capacity)
    {
        if (capacity > items.Length) Array.Resize(ref items, capacity);
    }

    public void Remove(Component c)
    {
        ref int slot = ref Slot(c);
        if (slot < 0) return;
        items[slot] = null;
        slot = -1;
        holes = true;
    }

    /// <summary>Calls every component present when the pass began.</summary>
    public void Run(GameRuntime rt)
    {
        int n = count;
        for (int i = 0; i < n; i++)
        {
            var c = items[i];
            if (c != null) rt.SafeCall(c, hook);
        }
        Compact();
    }

    public void Compact()
    {
        if (!holes) return;
        int w = 0;
        for (int i = 0; i < count; i++)
        {
            var c = items[i];
            if (c == null) continue;
            Slot(c) = w;
            items[w++] = c;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = false;
    }
}
