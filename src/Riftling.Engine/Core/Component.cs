using System.Collections;
using System.Numerics;
using Riftling.Engine.Audio;
using Riftling.Engine.Input;
using Riftling.Engine.Physics;
using Riftling.Engine.Storage;

namespace Riftling.Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the virtual hooks in the frame order
/// described in docs/ARCHITECTURE.md; a component runs only while it is enabled and its object is
/// active in the hierarchy of a scene.
/// </summary>
public abstract class Component : EngineObject
{
    internal GameObject gameObject;
    bool enabledSelf = true;
    internal bool awoken, started, running, startQueued;
    internal int updateSlot = -1, fixedSlot = -1, guiSlot = -1, indexSlot = -1;
    // This component's routines and delayed calls, and the methods bound for its calls.
    internal List<Routine> routines;
    internal List<ScheduledCall> calls;
    internal Dictionary<string, Action> boundCalls;

    public GameObject GameObject => gameObject;
    public Transform Transform => gameObject.Transform;
    public string Name => gameObject.Name;
    public string Tag => gameObject.Tag;
    public GameRuntime Runtime => gameObject?.scene?.Runtime;

    /// <summary>The component's own switch; it runs only when this and its object's activation hold.</summary>
    public bool Enabled
    {
        get => enabledSelf;
        set { if (enabledSelf == value) return; enabledSelf = value; RefreshState(); }
    }

    /// <summary>Enabled, active in the hierarchy of a scene, and not destroyed.</summary>
    public bool IsActiveAndEnabled => running;

    // Services, for brevity in game code.
    protected GameTime Time => Runtime.Time;
    protected InputSystem Input => Runtime.Input;
    protected IKeyValueStore Store => Runtime.Store;
    protected AudioSystem Audio => Runtime.Audio;
    protected Log Log => Runtime.Log;
    protected RandomSource Random => Runtime.Random;
    protected SceneManager Scenes => Runtime.Scenes;
    protected PhysicsWorld Physics => Runtime.Physics;

    // Lifecycle hooks.
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    /// <summary>Immediate-mode drawing, after the world and the widgets.</summary>
    protected virtual void OnGUI() { }

    // Physics hooks, called after a simulation step, never inside it.
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }

    internal void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Awake: Awake(); break;
            case Hook.OnEnable: OnEnable(); break;
            case Hook.Start: Start(); break;
            case Hook.Update: Update(); break;
            case Hook.FixedUpdate: FixedUpdate(); break;
            case Hook.OnDisable: OnDisable(); break;
            case Hook.OnDestroy: OnDestroy(); break;
            case Hook.OnGUI: OnGUI(); break;
        }
    }

    internal void CallCollisionEnter(Collision c) => OnCollisionEnter(c);
    internal void CallCollisionExit(Collision c) => OnCollisionExit(c);
    internal void CallTriggerEnter(Collider c) => OnTriggerEnter(c);
    internal void CallTriggerStay(Collider c) => OnTriggerStay(c);
    internal void CallTriggerExit(Collider c) => OnTriggerExit(c);

    /// <summary>Brings the enable state in line with the switches: awakes once, then enables or disables.</summary>
    internal void RefreshState()
    {
        var go = gameObject;
        if (go == null) return;
        bool objectLive = go.ActiveInHierarchy && !destroyed && !destroyQueued;
        var rt = go.scene?.Runtime;
        if (objectLive && !awoken)
        {
            awoken = true;
            rt.SafeCall(this, Hook.Awake);
            if (!go.ActiveInHierarchy || destroyed) return;
        }
        bool shouldRun = objectLive && enabledSelf && !destroyQueued;
        if (shouldRun == running) return;
        running = shouldRun;
        if (shouldRun)
        {
            rt.SafeCall(this, Hook.OnEnable);
            if (running) rt.ComponentEnabled(this);
        }
        else
        {
            rt.ComponentDisabled(this);
            rt.SafeCall(this, Hook.OnDisable);
        }
    }

    // Routines and delayed calls, by method name, waiting in game time.

    /// <summary>Starts the routine method of that name; it runs at once up to its first wait.</summary>
    public Routine StartCoroutine(string methodName) => Runtime.Routines.Start(this, methodName, ComponentTypeInfo.Get(GetType()).CreateRoutine(this, methodName));

    public Routine StartCoroutine(string methodName, object argument) =>
        Runtime.Routines.Start(this, methodName, ComponentTypeInfo.Get(GetType()).CreateRoutine(this, methodName, argument, true));

    /// <summary>Starts a routine that has no name; it stops with its object or with StopAllCoroutines.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Runtime.Routines.Start(this, null, routine);

    public void StopCoroutine(string methodName) => Runtime?.Routines.Stop(this, methodName);
    public void StopCoroutine(Routine routine) => Runtime?.Routines.Stop(routine);
    public void StopAllCoroutines() => Runtime?.Routines.StopAll(this);

    public void Invoke(string methodName, float delay) => Runtime.Routines.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float interval) => Runtime.Routines.Schedule(this, methodName, delay, interval);

    public void CancelInvoke(string methodName) => Runtime?.Routines.Cancel(this, methodName);
    public void CancelInvoke() => Runtime?.Routines.Cancel(this, null);
    public bool IsInvoking(string methodName) => Runtime != null && Runtime.Routines.IsScheduled(this, methodName);

    // Object helpers.

    public T GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => gameObject.CompareTag(tag);

    public T FindObjectOfType<T>(bool includeInactive = false) where T : class => Runtime.FindObjectOfType<T>(includeInactive);
    public GameObject Find(string name) => Runtime.Find(name);
    public GameObject FindWithTag(string tag) => Runtime.FindWithTag(tag);

    public GameObject Instantiate(GameObject template) => Runtime.Instantiate(template);
    public GameObject Instantiate(GameObject template, Vector3 position, float rotation = 0f, Transform parent = null) =>
        Runtime.Instantiate(template, position, rotation, parent);

    /// <summary>Destroys an object or component at the end of this frame, or after a delay in game time.</summary>
    public void Destroy(EngineObject target, float delay = 0f) => Runtime.Destroy(target, delay);

    internal Component ShallowCopy()
    {
        var c = (Component)MemberwiseClone();
        c.gameObject = null;
        c.awoken = c.started = c.running = c.startQueued = false;
        c.destroyed = c.destroyQueued = false;
        c.updateSlot = c.fixedSlot = c.guiSlot = c.indexSlot = -1;
        c.routines = null; c.calls = null; c.boundCalls = null;
        return c;
    }

    /// <summary>A pooled copy's engine state back to a fresh copy's (its own fields are reset apart).</summary>
    internal void ResetFrom(Component template)
    {
        enabledSelf = template.enabledSelf;
        awoken = started = running = startQueued = false;
        destroyed = destroyQueued = false;
        life++;
    }

    /// <summary>Called on a spawned copy after its fields were copied from the template, before it wakes.</summary>
    protected internal virtual void AfterCopy(Component source) { }

    public override string ToString() => $"{gameObject?.Name} ({GetType().Name})";
}
