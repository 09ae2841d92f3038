/*
 * Builds one reset plan per component class and applies it to a pooled copy. The constructor sorts
 * the class's fields into plain values, fields to clear and references, then emits small methods
 * for them, so reflection is paid for once per type, when Get first meets it. Apply runs the
 * copier first and then takes the references one by one: null, a mapped scene object, a container
 * refilled in place, or a value handed to Cloner. The caller supplies the map from template
 * objects to the copy's, and it must be filled before Apply runs.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Riftling.Engine;

/// <summary>
/// Puts a pooled copy's component back to the values a fresh copy of the template would get, without
/// allocating: plain fields are copied by generated code, references into the template's hierarchy are
/// pointed at the copy's own objects, and the copy's lists and arrays are refilled in place.
/// </summary>
internal sealed class FieldReset
{
    static readonly ConcurrentDictionary<Type, FieldReset> cache = new();
    /// <summary>
    /// DeclaredOnly makes each class yield just its own fields, so the walk up the base classes
    /// meets private inherited fields and lists none twice.
    /// </summary>
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    delegate void Copier(Component source, Component target);
    delegate object Getter(Component c);
    delegate void Setter(Component c, object value);
    delegate void Refill(object source, object target, Dictionary<object, object> map);

    readonly Copier copyPlain;
    /// <summary>
    /// get, set and refill run in parallel: index i is the same reference field in all three. A
    /// null refill means its declared type has no in-place refill.
    /// </summary>
    readonly Getter[] get;
    readonly Setter[] set;
    readonly Refill[] refill;

    FieldReset(Type t)
    {
        var plain = new List<FieldInfo>();
        var cleared = new List<FieldInfo>();
        var refs = new List<FieldInfo>();
        // Stopping at Component leaves the engine's own bookkeeping, such as gameObject and
        // started, out of the reset.
        for (var c = t; c != null && c != typeof(Component); c = c.BaseType)
            foreach (var f in c.GetFields(Instance))
            {
                if (f.IsInitOnly && f.FieldType.IsValueType) continue; // the same in every copy
                var nc = f.GetCustomAttribute<NotCopiedAttribute>();
                // A marked field is never copied from the template: it is zeroed, or left as the
                // last life had it when KeptWhenPooled is set.
                if (nc != null) { if (!nc.KeptWhenPooled) cleared.Add(f); continue; }
                if (f.FieldType.IsValueType) plain.Add(f); else refs.Add(f);
            }
        copyPlain = BuildCopier(t, plain, cleared);
        get = new Getter[refs.Count];
        set = new Setter[refs.Count];
        refill = new Refill[refs.Count];
        for (int i = 0; i < refs.Count; i++)
        {
            get[i] = BuildGetter(t, refs[i]);
            set[i] = BuildSetter(t, refs[i]);
            refill[i] = RefillFor(refs[i].FieldType);
        }
    }

    public static FieldReset Get(Type t) => cache.GetOrAdd(t, static x => new FieldReset(x));

    /// <summary>Copies the template component's fields into the pooled one; map takes template objects to the copy's.</summary>
    public void Apply(Component source, Component target, Dictionary<object, object> map)
    {
        copyPlain(source, target);
        for (int i = 0; i < get.Length; i++)
        {
            var v = get[i](source);
            // v is typed object, so this is a plain reference test; a destroyed EngineObject does
            // not count as null here.
            if (v == null) { set[i](target, null); continue; }
            // An object missing from the map lies outside the template's hierarchy, so the copy
            // shares the reference.
            if (v is EngineObject || v is Transform) { set[i](target, map.TryGetValue(v, out var m) ? m : v); continue; }
            var own = get[i](target);
            var r = refill[i];
            // If both fields held the same list, clearing the target would empty the template's
            // too, hence the ReferenceEquals test.
            if (r != null && own != null && !ReferenceEquals(own, v) && own.GetType() == v.GetType() && Fits(own, v))
            {
                r(v, own, map);
                set[i](target, own);
            }
            else set[i](target, Cloner.MapValue(v, map)); // a container that cannot be refilled is copied as a fresh spawn would
        }
    }

    /// <summary>
    /// Arrays cannot grow: a template array of 3 against the copy's 5 fails and is cloned, while a
    /// list fits at any length.
    /// </summary>
    static bool Fits(object own, object v) => own is not Array a || a.Length == ((Array)v).Length;

    /// <summary>
    /// The choice goes by the field's declared type, so a list held in an interface field gets null
    /// and is cloned.
    /// </summary>
    static Refill RefillFor(Type ft)
    {
        if (ft.IsArray && ft.GetArrayRank() == 1)
            return ft.GetElementType().IsValueType ? RefillValueArray : RefillRefArray;
        if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>))
        {
            var e = ft.GetGenericArguments()[0];
            var m = typeof(FieldReset).GetMethod(e.IsValueType ? nameof(RefillValueList) : nameof(RefillRefList), BindingFlags.Static | BindingFlags.NonPublic);
            return m.MakeGenericMethod(e).CreateDelegate<Refill>();
        }
        return null;
    }

    static void RefillValueArray(object s, object t, Dictionary<object, object> map) => Array.Copy((Array)s, (Array)t, ((Array)s).Length);

    static void RefillRefArray(object s, object t, Dictionary<object, object> map)
    {
        // Array covariance allows this cast for reference elements only, which is why value arrays
        // have their own method.
        var src = (object[])s; var dst = (object[])t;
        for (int i = 0; i < src.Length; i++) dst[i] = MapOne(src[i], map);
    }

    static void RefillValueList<T>(object s, object t, Dictionary<object, object> map) where T : struct
    {
        var dst = (List<T>)t;
        // Clear keeps the capacity, so refilling allocates only when the template's list outgrows
        // it.
        dst.Clear();
        dst.AddRange((List<T>)s);
    }

    static void RefillRefList<T>(object s, object t, Dictionary<object, object> map) where T : class
    {
        var src = (List<T>)s; var dst = (List<T>)t;
        dst.Clear();
        for (int i = 0; i < src.Count; i++) dst.Add((T)MapOne(src[i], map));
    }

    static object MapOne(object e, Dictionary<object, object> map) =>
        e == null ? null : (e is EngineObject || e is Transform) ? (map.TryGetValue(e, out var m) ? m : e) : Cloner.MapValue(e, map);

    static Copier BuildCopier(Type t, List<FieldInfo> plain, List<FieldInfo> cleared)
    {
        // The final true skips visibility checks, letting the generated code reach private fields.
        var dm = new DynamicMethod("Reset_" + t.Name, null, new[] { typeof(Component), typeof(Component) }, typeof(FieldReset).Module, true);
        var il = dm.GetILGenerator();
        foreach (var f in plain)
        {
            // Stfld wants the object below the value on the stack, so the target (argument 1) is
            // loaded before the source.
            il.Emit(OpCodes.Ldarg_1); il.Emit(OpCodes.Castclass, t);
            il.Emit(OpCodes.Ldarg_0); il.Emit(OpCodes.Castclass, t);
            il.Emit(OpCodes.Ldfld, f);
            il.Emit(OpCodes.Stfld, f);
        }
        foreach (var f in cleared)
        {
            il.Emit(OpCodes.Ldarg_1); il.Emit(OpCodes.Castclass, t);
            il.Emit(OpCodes.Ldflda, f);
            // Initobj writes the type's default through the address: an int becomes 0, a reference
            // null.
            il.Emit(OpCodes.Initobj, f.FieldType);
        }
        il.Emit(OpCodes.Ret);
        return dm.CreateDelegate<Copier>();
    }

    static Getter BuildGetter(Type t, FieldInfo f)
    {
        var dm = new DynamicMethod("Get_" + f.Name, typeof(object), new[] { typeof(Component) }, typeof(FieldReset).Module, true);
        var il = dm.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0); il.Emit(OpCodes.Castclass, t);
        // Only reference fields come here, so the value returns as object without boxing.
        il.Emit(OpCodes.Ldfld, f);
        il.Emit(OpCodes.Ret);
        return dm.CreateDelegate<Getter>();
    }

    static Setter BuildSetter(Type t, FieldInfo f)
    {
        var dm = new DynamicMethod("Set_" + f.Name, null, new[] { typeof(Component), typeof(object) }, typeof(FieldReset).Module, true);
        var il = dm.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0); il.Emit(OpCodes.Castclass, t);
        // Castclass lets null through, which Apply relies on to clear a field.
        il.Emit(OpCodes.Ldarg_1); il.Emit(OpCodes.Castclass, f.FieldType);
        il.Emit(OpCodes.Stfld, f);
        il.Emit(OpCodes.Ret);
        return dm.CreateDelegate<Setter>();
    }
}
