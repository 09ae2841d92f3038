/*
 * Reflects over a component class and caches the answers per type: which frame hooks it overrides,
 * which fields need care in a copy, and its methods by name and parameter count. GameRuntime reads
 * the hook flags when it fills its call lists, so a class without Update gets no entry there.
 * CreateRoutine and GetAction turn method names into runnable code through one shared lookup.
 */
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
    /// <summary>Fields a spawned copy must remap or clone; value fields need nothing past the shallow copy.</summary>
    public readonly FieldInfo[] ReferenceFields;
    public readonly FieldInfo[] NotCopiedFields;
    readonly Type type;
    readonly ConcurrentDictionary<(string, int), MethodInfo> methods = new();

    ComponentTypeInfo(Type t)
    {
        type = t;
        HasUpdate = Overrides(t, "Update");
        HasFixedUpdate = Overrides(t, "FixedUpdate");
        HasOnGUI = Overrides(t, "OnGUI");
        var refs = new List<FieldInfo>();
        var skip = new List<FieldInfo>();
        // Reflection omits a base class's private fields, so each level is read on its own,
        // stopping before Component, whose own state ShallowCopy resets.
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
    }

    public static ComponentTypeInfo Get(Type t) => cache.GetOrAdd(t, static x => new ComponentTypeInfo(x));

    static bool Overrides(Type t, string name)
    {
        // An override inherited from a class between t and Component counts too, since only
        // Component's own empty hook is ruled out.
        var m = t.GetMethod(name, Instance, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }

    MethodInfo Method(string name, int arity)
    {
        return methods.GetOrAdd((name, arity), key =>
        {
            // The most derived match wins, and private methods of base classes are found as well.
            // A miss is cached as null.
            for (var c = type; c != null; c = c.BaseType)
                foreach (var m in c.GetMethods(Instance | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item1 && m.GetParameters().Length == key.Item2) return m;
            return null;
        });
    }

    public IEnumerator CreateRoutine(Component target, string name, object argument = null, bool withArgument = false)
    {
        // withArgument lets a caller pass null on purpose: StartCoroutine("Run", null) looks for
        // one parameter, StartCoroutine("Run") for none.
        int arity = withArgument || argument != null ? 1 : 0;
        var m = Method(name, arity);
        if (m == null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
            throw new ArgumentException($"{type.Name} on '{target.Name}' has no routine named '{name}'.");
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
