/*
 * Serves as the test component that turns engine callbacks into journal lines such as "a.Update".
 * Tests hand several probes one list, so the order of calls across objects can be compared. It
 * also offers routines and a plain method that tests start by name.
 */
using System.Collections;
using Riftling.Engine;

namespace Riftling.Engine.Tests.Core;

/// <summary>Records every call it receives into a shared journal, tagged with its label.</summary>
public class Probe : Component
{
    public List<string> Journal;
    public string Label = "p";
    public Action<Probe> OnUpdateAction;
    public GameObject Target;
    public List<GameObject> Targets = new();

    /// <summary>
    /// Without a journal the call does nothing, so a probe can be used without one.
    /// </summary>
    void Note(string what) => Journal?.Add($"{Label}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    /// <summary>
    /// The entry is written before the action runs, so it is there even when the action throws.
    /// </summary>
    protected override void Update() { Note("Update"); OnUpdateAction?.Invoke(this); }
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    /// <summary>
    /// Notes mark the start, the end of a 1 s game-time wait and the end of a one-frame wait.
    /// </summary>
    public IEnumerator Waiter()
    {
        Note("routine-begin");
        yield return new WaitForSeconds(1f);
        Note("routine-after-1s");
        yield return null;
        Note("routine-end");
    }

    public IEnumerator Forever()
    {
        while (true) { Note("tick"); yield return null; }
    }

    public void Ping() => Note("Ping");
}
