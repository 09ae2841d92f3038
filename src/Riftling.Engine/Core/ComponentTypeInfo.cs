using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Riftling.Engine;

/// <summary>What the engine needs to know about a component class, worked out once per type.</summary>
internal sealed class ComponentTypeInfo
{
    static readonly ConcurrentDictionary<Type, ComponentTypeInfo> cache = new();
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public readonly bool HasUpdate, HasFixedUpdate, HasOnGUI;
    /// <summary>Whether trigger stays must reach it: it overrides OnTriggerStay, or that could not be told.</summary>
    public readonly bool HearsTriggerStay;
    /// <summary>Fields a spawned copy must remap or clone; value fields need nothing past the shallow copy.</summary>
    public readonly FieldInfo[] ReferenceFields;
    public readonly FieldInfo[] NotCopiedFields;
    readonly Type type;
    readonly ConcurrentDictionary<(string, int), MethodInfo> methods = new();
    // Routine methods without arguments, called through a delegate: reflection's invoke builds its own calling code on
    // a method's second use, a kilobyte and more in play (the second weapon picked up).
    readonly Dictionary<MethodInfo, Func<Component, IEnumerator>> routineCalls = new();

    /// <summary>The class has routine methods to start by name: its objects get their routine list at load.</summary>
    public bool HasNamedRoutines => routineCalls.Count > 0;

    ComponentTypeInfo(Type t)
    {
        type = t;
        HasUpdate = Overrides(t, "Update");
        HasFixedUpdate = Overrides(t, "FixedUpdate");
        HasOnGUI = Overrides(t, "OnGUI");
        HearsTriggerStay = HearsStays(t);
        var refs = new List<FieldInfo>();
        var skip = new List<FieldInfo>();
        for (var c = t; c != null && c != typeof(Component); c = c.BaseType)
        {
            foreach (var f in c.GetFields(Instance | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                if (f.IsDefined(typeof(NotCopiedAttribute))) { skip.Add(f); continue; }
                if (!f.FieldType.IsValueType) refs.Add(f);
            }
        }
        ReferenceFields = refs.ToArray();
        NotCopiedFields = skip.ToArray();
        // The class's own methods that routines and delayed calls can name, found now rather than on the first call
        // in play (a search that allocates kilobytes). The first found wins, as in the search below.
        for (var c = t; c != null && c != typeof(Component); c = c.BaseType)
            foreach (var m in c.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                int n = m.GetParameters().Length;
                if (n <= 1) methods.TryAdd((m.Name, n), m);
            }
        foreach (var (key, m) in methods)
            if (key.Item2 == 0 && typeof(IEnumerator).IsAssignableFrom(m.ReturnType) && BindRoutine(m) is { } call)
                routineCalls[m] = call;
    }

    static Func<Component, IEnumerator> BindRoutine(MethodInfo m)
    {
        try
        {
            var bind = typeof(ComponentTypeInfo).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;
            return (Func<Component, IEnumerator>)bind.MakeGenericMethod(m.DeclaringType!).Invoke(null, new object[] { m });
        }
        catch (Exception e) when (e is ArgumentException or TargetInvocationException) { return null; } // invoked instead
    }

    static Func<Component, IEnumerator> Bind<T>(MethodInfo m) where T : Component
    {
        var f = m.CreateDelegate<Func<T, IEnumerator>>();
        return c => f((T)c);
    }

    public static ComponentTypeInfo Get(Type t) => cache.GetOrAdd(t, static x => new ComponentTypeInfo(x));

    static bool Overrides(Type t, string name)
    {
        // An override inherited from a class between t and Component counts too, since only
        // Component's own empty hook is ruled out.
        var m = t.GetMethod(name, Instance, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }

    static bool HearsStays(Type t)
    {
        try
        {
            var m = t.GetMethod("OnTriggerStay", BindingFlags.Instance | BindingFlags.NonPublic, null, new[] { typeof(Physics.Collider) }, null);
            return m == null || m.DeclaringType != typeof(Component);
        }
        catch (AmbiguousMatchException) { return true; } // unsure: it is called
    }

    MethodInfo Method(string name, int arity)
    {
        // The factory takes its type as an argument: a lambda capturing it would be a new delegate on every call.
        return methods.GetOrAdd((name, arity), static (key, type) =>
        {
            for (var c = type; c != null; c = c.BaseType)
                foreach (var m in c.GetMethods(Instance | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item1 && m.GetParameters().Length == key.Item2) return m;
            return null;
        }, type);
    }

    public IEnumerator CreateRoutine(Component target, string name, object argument = null, bool withArgument = false)
    {
        int arity = withArgument || argument != null ? 1 : 0;
        var m = Method(name, arity);
        if (m == null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
            throw new ArgumentException($"{type.Name} on '{target.Name}' has no routine named '{name}'.");
        if (arity == 0 && routineCalls.TryGetValue(m, out var call))
        {
            try { return call(target); }
            catch (Exception e) { throw new TargetInvocationException(e); } // as the invoke reports it
        }
        return (IEnumerator)m.Invoke(target, arity == 0 ? null : new[] { argument });
    }

    public Action GetAction(Component target, string name)
    {
        var m = Method(name, 0);
        if (m == null) throw new ArgumentException($"{type.Name} on '{target.Name}' has no method named '{name}'.");
        if (typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
            return () => target.StartCoroutine(name); // a routine named for a delayed call starts as a routine
        // Binds straight to the target; CreateDelegate throws if the method returns a value.
        return (Action)m.CreateDelegate(typeof(Action), target);
    }
}
