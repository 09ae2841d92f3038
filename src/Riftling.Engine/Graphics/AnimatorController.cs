/*
 * Builds an animation graph by name, then turns it into index tables that each Animator can walk
 * without string lookups. The Add methods append to lists, and an item's position in its list is
 * its index; nothing is removed or reordered, so an index stays valid once given. Adding anything
 * clears the resolved flag, and the next Resolve checks the names and rebuilds the tables. Play
 * position and parameter values live in the Animator, which uses these indices to address its own
 * array.
 */
namespace Riftling.Engine.Graphics;

/// <summary>
/// Animation as data: parameters, states with clips, and transitions on those parameters. One
/// controller is shared by every character that uses it; each Animator keeps its own values.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorParameter> parameters = new();
    readonly List<AnimatorState> states = new();
    readonly List<AnimatorTransition> transitions = new();
    /// <summary>
    /// Name to list position, matched by exact case, so "Jump" and "jump" are two parameters.
    /// </summary>
    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    AnimatorTransition[] anyState = Array.Empty<AnimatorTransition>();
    /// <summary>
    /// Outer index is the source state. Each inner array keeps the order of adding, which is also
    /// priority: the Animator takes the first transition that is ready.
    /// </summary>
    AnimatorTransition[][] fromState = Array.Empty<AnimatorTransition[]>();
    bool resolved;

    public AnimatorController(string name = "Controller") { Name = name; }

    public string Name { get; }
    /// <summary>The state entered first; the first state added when null.</summary>
    public string DefaultState { get; set; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>
    /// Add parameters before an Animator starts on this controller, because it sizes its value
    /// array from the parameter count when it gets ready. A duplicate name throws before anything
    /// is changed.
    /// </summary>
    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (parameterIndex.ContainsKey(name)) throw new ArgumentException($"controller '{Name}' already has a parameter '{name}'");
        parameterIndex[name] = parameters.Count;
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        resolved = false;
        return this;
    }

    public AnimatorController AddBool(string name, bool value = false) => AddParameter(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(name, AnimatorParameterType.Float, value);
    public AnimatorController AddInt(string name, int value = 0) => AddParameter(name, AnimatorParameterType.Int, value);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    public AnimatorController AddState(string name, SpriteClip clip, float speed = 1f)
    {
        if (stateIndex.ContainsKey(name)) throw new ArgumentException($"controller '{Name}' already has a state '{name}'");
        stateIndex[name] = states.Count;
        states.Add(new AnimatorState(name, clip, speed));
        resolved = false;
        return this;
    }

    /// <summary>
    /// Names are not checked until Resolve, so a transition may be added before the states it
    /// joins. A null source means any state.
    /// </summary>
    public AnimatorTransition AddTransition(string from, string to, params AnimatorCondition[] conditions)
    {
        var t = new AnimatorTransition(from, to, conditions);
        transitions.Add(t);
        resolved = false;
        return t;
    }

    public AnimatorTransition AddAnyStateTransition(string to, params AnimatorCondition[] conditions) => AddTransition(null, to, conditions);

    public int ParameterIndex(string name) => parameterIndex.TryGetValue(name, out int i) ? i : -1;
    public int StateIndex(string name) => stateIndex.TryGetValue(name, out int i) ? i : -1;

    internal AnimatorTransition[] AnyStateTransitions { get { Resolve(); return anyState; } }
    internal AnimatorTransition[] TransitionsFrom(int state) { Resolve(); return fromState[state]; }
    internal AnimatorState StateAt(int i) => states[i];

    /// <summary>Checks names once, so a typo in the data fails at set-up, not silently mid-game.</summary>
    internal void Resolve()
    {
        // The flag is set only at the very end, so a controller that fails a check throws again on
        // the next call instead of passing as resolved.
        if (resolved) return;
        if (states.Count == 0) throw new InvalidOperationException($"controller '{Name}' has no states");
        if (DefaultState != null && StateIndex(DefaultState) < 0) throw new InvalidOperationException($"controller '{Name}': default state '{DefaultState}' does not exist");
        var any = new List<AnimatorTransition>();
        var from = new List<AnimatorTransition>[states.Count];
        for (int i = 0; i < from.Length; i++) from[i] = new List<AnimatorTransition>();
        foreach (var t in transitions)
        {
            t.toIndex = StateIndex(t.To);
            if (t.toIndex < 0) throw new InvalidOperationException($"controller '{Name}': transition to unknown state '{t.To}'");
            t.fromIndex = t.From == null ? -1 : StateIndex(t.From);
            if (t.From != null && t.fromIndex < 0) throw new InvalidOperationException($"controller '{Name}': transition from unknown state '{t.From}'");
            t.parameterIndex = new int[t.Conditions.Length];
            for (int c = 0; c < t.Conditions.Length; c++)
            {
                int p = ParameterIndex(t.Conditions[c].Parameter);
                if (p < 0) throw new InvalidOperationException($"controller '{Name}': transition {t.From ?? "Any"} -> {t.To} tests unknown parameter '{t.Conditions[c].Parameter}'");
                // Runs parallel to Conditions: with parameters "speed" and "jump" added in that
                // order, a condition on "jump" stores 1, and the Animator tests values[1].
                t.parameterIndex[c] = p;
            }
            // A negative index can only mean any state here, since an unknown source name has
            // already thrown.
            if (t.fromIndex < 0) any.Add(t); else from[t.fromIndex].Add(t);
        }
        anyState = any.ToArray();
        fromState = Array.ConvertAll(from, l => l.ToArray());
        resolved = true;
    }

    /// <summary>
    /// Read this after Resolve, which rejects an empty state list and an unknown default name;
    /// without those checks 0 might match no state and a bad name would give -1.
    /// </summary>
    internal int DefaultStateIndex => DefaultState == null ? 0 : StateIndex(DefaultState);
}
