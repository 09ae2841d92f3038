namespace Riftling.RouteFinder;

/// <summary>
/// A short input pattern the search tries from a settled state: which buttons are held on which of its
/// frames, and how long it may last. A jump ends once the hero has settled again (ground, wall or water).
/// </summary>
public sealed class Macro
{
    public readonly string Name;
    public readonly int MinFrames, MaxFrames;
    readonly (int from, int to, Buttons buttons)[] presses;
    /// <summary>Holds the move direction for all of its frames (else only where the presses say).</summary>
    public readonly bool Steer;
    public readonly bool Settles;

    Macro(string name, int min, int max, bool steer, bool settles, params (int, int, Buttons)[] presses)
    {
        Name = name; MinFrames = min; MaxFrames = max; Steer = steer; Settles = settles; this.presses = presses;
    }

    public Buttons At(int frame, Buttons dir)
    {
        var b = Steer ? dir : Buttons.None;
        foreach (var (from, to, buttons) in presses)
            if (frame >= from && frame < to) b |= buttons == Buttons.Left ? dir : buttons;
        return b;
    }

    // Buttons.Left inside a press stands for "the direction the macro is tried in".
    public static readonly Macro Run = new("run", 12, 12, true, false);
    public static readonly Macro Hop = new("hop", 8, 70, true, true, (0, 4, Buttons.Jump));
    public static readonly Macro Jump = new("jump", 10, 90, true, true, (0, 14, Buttons.Jump));
    public static readonly Macro DoubleJump = new("double", 22, 110, true, true, (0, 8, Buttons.Jump), (16, 26, Buttons.Jump));
    public static readonly Macro LateDouble = new("lateDouble", 30, 120, true, true, (0, 14, Buttons.Jump), (26, 36, Buttons.Jump));
    public static readonly Macro JumpUp = new("jumpUp", 10, 90, false, true, (0, 14, Buttons.Jump));
    public static readonly Macro Wait = new("wait", 20, 20, false, false);
    /// <summary>For what comes in its own time: a lift that starts when a boss falls, a gate opening.</summary>
    public static readonly Macro LongWait = new("longWait", 90, 90, false, false);
    public static readonly Macro Fire = new("fire", 16, 16, false, false, (0, 2, Buttons.Left), (2, 6, Buttons.Fire));
    /// <summary>A long volley at something that takes many hits (a boss): a shot every 12 frames for three seconds.</summary>
    public static readonly Macro Volley = new("volley", 180, 180, false, false, VolleyPresses());

    static (int, int, Buttons)[] VolleyPresses()
    {
        var p = new List<(int, int, Buttons)> { (0, 2, Buttons.Left) };
        for (int f = 2; f < 180; f += 12) p.Add((f, f + 4, Buttons.Fire));
        return p.ToArray();
    }

    /// <summary>Toward the goal first, then the other way; shooting first when a kind says a target is ahead.</summary>
    public static readonly Macro[] Forward = { Run, Jump, DoubleJump, Hop, LateDouble };
    public static readonly Macro[] Other = { JumpUp, Wait, LongWait };
    public static readonly Macro[] Backward = { Run, Jump, DoubleJump, Hop };
}
