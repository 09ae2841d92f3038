namespace Riftling.Engine.Graphics;

/// <summary>
/// Plays a controller on the object's sprite renderer. Parameters are set by game code; each frame
/// the engine takes at most one transition (any-state ones first), then advances the clip by the
/// frame time times <see cref="Speed"/>. Disabled, it holds its pose. A trigger stays set until a
/// transition uses it or it is reset.
/// </summary>
public sealed class Animator : Component, ISlotted
{
    AnimatorController controller;
    public float Speed = 1f;
    /// <summary>Runs on real time, for menus that animate while the game is paused.</summary>
    public bool UseUnscaledTime;
    /// <summary>The renderer it drives; the object's own when null.</summary>
    public SpriteRenderer Target;

    [NotCopied(KeptWhenPooled = true)] float[] values;
    [NotCopied] bool ready;
    [NotCopied] int state = -1;
    [NotCopied] float stateTime;
    [NotCopied] internal int slot = -1;
    [NotCopied] GraphicsSystem owner;
    [NotCopied] SpriteRenderer own;

    int ISlotted.Slot { get => slot; set => slot = value; }

    public AnimatorController Controller
    {
        get => controller;
        set { controller = value; values = null; ready = false; state = -1; stateTime = 0f; }
    }

    public string CurrentStateName { get { Ensure(); return state < 0 ? null : controller.States[state].Name; } }
    public bool IsInState(string name) => string.Equals(CurrentStateName, name, StringComparison.Ordinal);
    /// <summary>Seconds of clip time played in the current state.</summary>
    public float StateTime => stateTime;
    /// <summary>Clip passes played in the current state (1 = once through).</summary>
    public float NormalizedTime
    {
        get
        {
            Ensure();
            var clip = state < 0 ? null : controller.States[state].Clip;
            return clip == null ? 0f : stateTime / clip.Length;
        }
    }
    public int CurrentFrame
    {
        get
        {
            Ensure();
            var clip = state < 0 ? null : controller.States[state].Clip;
            return clip == null ? 0 : clip.FrameAt(stateTime);
        }
    }

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);
    public bool GetBool(string name) => Get(name) != 0f;
    public void SetFloat(string name, float value) => Set(name, value);
    public float GetFloat(string name) => Get(name);
    public void SetInteger(string name, int value) => Set(name, value);
    public int GetInteger(string name) => (int)Get(name);
    public void SetTrigger(string name) => Set(name, 1f);
    public void ResetTrigger(string name) => Set(name, 0f);
    public bool GetTrigger(string name) => Get(name) != 0f;

    /// <summary>Jumps to a state now, from its start.</summary>
    public void Play(string stateName)
    {
        Ensure();
        if (controller == null) return;
        int s = controller.StateIndex(stateName);
        if (s < 0) { Report($"has no state '{stateName}'"); return; }
        Enter(s);
    }

    void Set(string name, float v)
    {
        Ensure();
        int i = controller?.ParameterIndex(name) ?? -1;
        if (i < 0) { Report($"has no parameter '{name}'"); return; }
        values[i] = v;
    }

    float Get(string name)
    {
        Ensure();
        int i = controller?.ParameterIndex(name) ?? -1;
        return i < 0 ? 0f : values[i];
    }

    void Report(string what)
    {
        var rt = Runtime;
        if (rt != null) rt.ReportError($"Animator on '{Name}'", new InvalidOperationException($"controller '{controller?.Name}' {what}"));
    }

    void Ensure()
    {
        if (ready || controller == null) return;
        controller.Resolve();
        ready = true;
        if (values == null || values.Length != controller.Parameters.Count) values = new float[controller.Parameters.Count];
        for (int i = 0; i < values.Length; i++) values[i] = controller.Parameters[i].DefaultValue;
        Enter(controller.DefaultStateIndex);
    }

    void Enter(int s)
    {
        state = s;
        stateTime = 0f;
        ShowFrame();
    }

    /// <summary>
    /// Resolves the controller and makes the parameter values while the scene loads, so an animator first switched
    /// on in play (a pickup's effect) allocates nothing then. A faulty controller is left to report when it plays.
    /// </summary>
    internal void Prepare()
    {
        if (ready || controller == null) return;
        try { controller.Resolve(); }
        catch (InvalidOperationException) { return; }
        if (values == null || values.Length != controller.Parameters.Count) values = new float[controller.Parameters.Count];
    }

    // Pooled copies are made while the scene loads; they get theirs then too.
    protected internal override void AfterCopy(Component source) => Prepare();

    protected override void OnEnable()
    {
        Ensure();
        // Shows the held frame again after a re-enable, when Ensure has nothing left to do.
        ShowFrame();
        owner = Runtime.Graphics;
        owner.AddAnimator(this);
    }

    protected override void OnDisable() { owner?.RemoveAnimator(this); owner = null; }

    internal void Advance(float deltaTime, float unscaledDeltaTime)
    {
        Ensure();
        if (controller == null) return;
        TakeTransition();
        var st = controller.StateAt(state);
        stateTime += (UseUnscaledTime ? unscaledDeltaTime : deltaTime) * Speed * st.Speed;
        if (stateTime < 0f) stateTime = 0f;
        Show(st.Clip);
    }

    void TakeTransition()
    {
        var any = controller.AnyStateTransitions;
        for (int i = 0; i < any.Length; i++)
        {
            var t = any[i];
            // Without this test, a condition that stays true would restart the current state on
            // each frame.
            if (t.toIndex == state && !t.CanTransitionToSelf) continue;
            if (Ready(t)) { Take(t); return; }
        }
        var own = controller.TransitionsFrom(state);
        for (int i = 0; i < own.Length; i++)
            if (Ready(own[i])) { Take(own[i]); return; }
    }

    bool Ready(AnimatorTransition t)
    {
        if (t.ExitTime is float exit && PassesPlayed() < exit) return false;
        for (int c = 0; c < t.Conditions.Length; c++)
            if (!t.Conditions[c].Holds(values[t.parameterIndex[c]])) return false;
        return true;
    }

    void Take(AnimatorTransition t)
    {
        // Clears only the triggers this transition tests; others stay set for a later transition.
        for (int c = 0; c < t.Conditions.Length; c++)
        {
            int p = t.parameterIndex[c];
            if (controller.Parameters[p].Type == AnimatorParameterType.Trigger) values[p] = 0f;
        }
        Enter(t.toIndex);
    }

    float PassesPlayed()
    {
        var clip = controller.StateAt(state).Clip;
        return clip == null ? 0f : stateTime / clip.Length;
    }

    void ShowFrame()
    {
        if (state >= 0) Show(controller.StateAt(state).Clip);
    }

    void Show(SpriteClip clip)
    {
        if (clip is null || gameObject is null || gameObject.destroyed) return;
        var target = Target ?? OwnRenderer();
        // The renderer looks the frame up only when its sprite is read: off screen that is never.
        if (target is not null && !target.destroyed) target.ShowLater(clip, stateTime);
    }

    // The object's first renderer, kept while it lives: later ones are added after it, and a destroyed one is looked past.
    SpriteRenderer OwnRenderer()
    {
        if (own is null || own.destroyed || !ReferenceEquals(own.gameObject, gameObject)) own = GetComponent<SpriteRenderer>();
        return own;
    }
}
