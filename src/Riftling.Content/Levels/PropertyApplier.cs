/*
 * Writes map properties onto built objects through reflection, one property per call to Apply. The
 * property's name is split at its first dot: a name without a usable dot goes to
 * ApplyObjectSetting, while the others pass through FindComponent, a member lookup and Convert to
 * a single SetValue. Conversion finishes before that write, so a value that fails to convert
 * leaves the member as it was. Object references are resolved through the two lookups passed to
 * the constructor, and RoutePoints must be set before a property that takes polyline points is
 * applied.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Riftling.Engine;

namespace Riftling.Content.Levels;

/// <summary>
/// Applies a map object's "Component.field" properties to the components of the object built for it.
/// The component is found by class name on the object or its children; the field is a public field or
/// settable property; the Tiled type must fit the field's type.
/// </summary>
public sealed class PropertyApplier
{
    readonly string file;
    /// <summary>
    /// Must return null for an unknown id, since ConvertReference turns that null into the "does
    /// not have" error.
    /// </summary>
    readonly Func<int, MapObject> objectById;
    readonly Func<int, GameObject> builtById;

    /// <summary>
    /// Only stores the lookups without calling them, so the objects behind them may still be built
    /// afterwards, as long as they exist when Apply meets a reference.
    /// </summary>
    public PropertyApplier(string file, Func<int, MapObject> objectById, Func<int, GameObject> builtById)
    {
        this.file = file; this.objectById = objectById; this.builtById = builtById;
    }

    public void Apply(GameObject target, MapProperty p, int id, string objName)
    {
        int dot = p.Name.IndexOf('.');
        // Catches a missing dot (-1), a leading dot (0) and a trailing dot, so both halves below
        // hold at least one character.
        if (dot <= 0 || dot == p.Name.Length - 1)
        {
            ApplyObjectSetting(target, p, id, objName);
            return;
        }
        var componentName = p.Name[..dot];
        var memberName = p.Name[(dot + 1)..];
        // Stays -1 when the whole member is set; 0 or more selects one array element.
        int index = -1;
        if (memberName.EndsWith(']'))
        {
            // "Component.field[i]" sets one element of an array field, growing it as needed.
            int open = memberName.IndexOf('[');
            // NumberStyles.None refuses signs and spaces, so a parsed index cannot be negative.
            // For "stops[2]", open is 5, the slice between the brackets is "2", and the member
            // name is cut back to "stops".
            if (open <= 0 || !int.TryParse(memberName[(open + 1)..^1], NumberStyles.None, CultureInfo.InvariantCulture, out index) || index >= MaxIndex)
                throw Fail($"must index an array as 'field[i]' with i from 0 to {MaxIndex - 1}", id, objName, p.Name);
            memberName = memberName[..open];
        }
        var component = FindComponent(target, componentName)
            ?? throw Fail($"names a component '{componentName}' that '{target.Name}' does not have", id, objName, p.Name);
        var type = component.GetType();
        var field = type.GetField(memberName, BindingFlags.Public | BindingFlags.Instance);
        // A public field wins; a property is looked up only when no field has that name.
        var prop = field == null ? type.GetProperty(memberName, BindingFlags.Public | BindingFlags.Instance) : null;
        if (field == null && (prop == null || !prop.CanWrite))
            throw Fail($"names a field '{memberName}' that {componentName} does not have", id, objName, p.Name);
        var fieldType = field?.FieldType ?? prop.PropertyType;
        if (index >= 0 && (field == null || !fieldType.IsArray))
            throw Fail($"indexes '{memberName}', which is not an array field of {componentName}", id, objName, p.Name);
        // For an indexed name the value is converted to the element type, and the field then
        // receives a whole new array.
        object value = index >= 0
            ? WithElement((Array)field.GetValue(component), fieldType.GetElementType(), index, Convert(p, fieldType.GetElementType(), id, objName))
            : Convert(p, fieldType, id, objName);
        try
        {
            if (field != null) field.SetValue(component, value);
            else prop.SetValue(component, value);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Reflection wraps whatever a property setter throws, so the inner message is the one
            // that tells the map's author what was wrong.
            throw Fail($"was refused: {e.InnerException.Message}", id, objName, p.Name);
        }
    }

    /// <summary>
    /// Exclusive bound: indices run from 0 to 63, so a mistyped index cannot grow an array past 64
    /// elements.
    /// </summary>
    const int MaxIndex = 64;

    /// <summary>
    /// Works on a copy, leaving the array the component held unmodified. Length 2 with index 4
    /// gives length 5, where slots 2 and 3 keep the element type's default; a longer array keeps
    /// its length, and null counts as empty.
    /// </summary>
    static Array WithElement(Array current, Type elementType, int index, object value)
    {
        int length = Math.Max(current?.Length ?? 0, index + 1);
        var result = Array.CreateInstance(elementType, length);
        current?.CopyTo(result, 0);
        result.SetValue(value, index);
        return result;
    }

    void ApplyObjectSetting(GameObject target, MapProperty p, int id, string objName)
    {
        switch (p.Name)
        {
            case "active":
                Expect(p, "bool", id, objName);
                target.SetActive(p.BoolValue);
                return;
            case "tag":
                Expect(p, "string", id, objName);
                target.Tag = p.StringValue;
                return;
            default:
                throw Fail("is not a setting; object properties are named 'Component.field'", id, objName, p.Name);
        }
    }

    /// <summary>
    /// Searches depth first, the object's own components before its children, and the first match
    /// wins. The name must equal the runtime class name without namespace; a base class name does
    /// not match.
    /// </summary>
    static Component FindComponent(GameObject go, string typeName)
    {
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (c.GetType().Name == typeName) return c;
        }
        for (int i = 0; i < go.Transform.ChildCount; i++)
        {
            var found = FindComponent(go.Transform.GetChild(i).GameObject, typeName);
            if (found != null) return found;
        }
        return null;
    }

    object Convert(MapProperty p, Type t, int id, string objName)
    {
        // Unwrapping lets an int? field follow the same rules as an int field.
        var u = Nullable.GetUnderlyingType(t) ?? t;
        if (u == typeof(int)) { Expect(p, "int", id, objName); return (int)p.NumberValue; }
        // Whole numbers typed int are accepted for float and double fields too.
        if (u == typeof(float)) { ExpectNumber(p, id, objName); return (float)p.NumberValue; }
        if (u == typeof(double)) { ExpectNumber(p, id, objName); return p.NumberValue; }
        if (u == typeof(bool)) { Expect(p, "bool", id, objName); return p.BoolValue; }
        if (u == typeof(string)) { if (p.Type != "string" && p.Type != "file") throw TypeFail(p, "text", id, objName); return p.StringValue; }
        if (u == typeof(Color)) { Expect(p, "color", id, objName); return ParseColor(p, id, objName); }
        if (u.IsEnum)
        {
            // Names are case-sensitive; an int property becomes the enum value with that number.
            if (p.Type == "string" && Enum.TryParse(u, p.StringValue, false, out var ev)) return ev;
            if (p.Type == "int") return Enum.ToObject(u, (int)p.NumberValue);
            throw Fail($"must be one of {string.Join(", ", Enum.GetNames(u))}", id, objName, p.Name);
        }
        if (u == typeof(Vector2) || u == typeof(Vector3))
        {
            Expect(p, "string", id, objName);
            var parts = p.StringValue.Split(',');
            // The third number stays 0 when absent, so "3,4" gives a Vector3 of (3, 4, 0); a
            // Vector2 ignores a third number.
            var nums = new float[3];
            if (parts.Length < 2 || parts.Length > 3) throw Fail("must be 'x,y' or 'x,y,z'", id, objName, p.Name);
            for (int i = 0; i < parts.Length; i++)
                if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out nums[i]) || !float.IsFinite(nums[i]))
                    throw Fail("must be 'x,y' or 'x,y,z' with numbers", id, objName, p.Name);
            return u == typeof(Vector2) ? new Vector2(nums[0], nums[1]) : new Vector3(nums[0], nums[1], nums[2]);
        }
        if (p.Type == "object") return ConvertReference(p, u, id, objName);
        throw Fail($"cannot set a field of type {u.Name} from a map", id, objName, p.Name);
    }

    object ConvertReference(MapProperty p, Type t, int id, string objName)
    {
        int refId = (int)p.NumberValue;
        // Id 0 means no object, so the member is set to null.
        if (refId == 0) return null;
        var mo = objectById(refId) ?? throw Fail($"refers to object {refId}, which the map does not have", id, objName, p.Name);
        var built = builtById(refId);
        if (t == typeof(GameObject)) return built;
        if (t == typeof(Transform)) return built.Transform;
        // Matches by assignability, so a field typed as a base class accepts a derived component.
        if (typeof(Component).IsAssignableFrom(t))
            return FindOfType(built, t) is Component c ? c
                : throw Fail($"refers to object {refId}, which has no {t.Name}", id, objName, p.Name);
        // A route: the polyline's points in world units.
        if (mo.Polyline == null) throw Fail($"needs a polyline object; object {refId} is not one", id, objName, p.Name);
        var points = RoutePoints(mo);
        if (t == typeof(Vector2[])) return points.ToArray();
        if (t == typeof(List<Vector2>)) return points;
        if (t == typeof(Vector3[])) return points.ConvertAll(v => new Vector3(v, 0)).ToArray();
        if (t == typeof(List<Vector3>)) return points.ConvertAll(v => new Vector3(v, 0));
        // Transform routes take the built object's children in order, not the polyline's points,
        // though the polyline check above still applies.
        if (t == typeof(Transform[]) || t == typeof(List<Transform>))
        {
            var list = new List<Transform>();
            for (int i = 0; i < built.Transform.ChildCount; i++) list.Add(built.Transform.GetChild(i));
            return t.IsArray ? list.ToArray() : list;
        }
        throw Fail($"cannot take a route for a field of type {t.Name}", id, objName, p.Name);
    }

    static Component FindOfType(GameObject go, Type t)
    {
        for (int i = 0; i < go.ComponentCount; i++) if (t.IsInstanceOfType(go.GetComponentAt(i))) return go.GetComponentAt(i);
        for (int i = 0; i < go.Transform.ChildCount; i++)
            if (FindOfType(go.Transform.GetChild(i).GameObject, t) is Component c) return c;
        return null;
    }

    /// <summary>Filled in by the builder, which knows the map's size.</summary>
    public Func<MapObject, List<Vector2>> RoutePoints { get; set; }

    Color ParseColor(MapProperty p, int id, string objName)
    {
        var s = p.StringValue.TrimStart('#');
        // Six digits get full alpha: "#ff8000" becomes "ffff8000", read as alpha ff, red ff, green
        // 80, blue 00.
        if (s.Length == 6) s = "ff" + s;
        if (s.Length != 8 || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint argb))
            throw Fail("must be a colour like #aarrggbb", id, objName, p.Name);
        return Color.FromBytes((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, (byte)(argb >> 24));
    }

    void Expect(MapProperty p, string type, int id, string objName)
    {
        if (p.Type != type) throw TypeFail(p, type, id, objName);
    }

    void ExpectNumber(MapProperty p, int id, string objName)
    {
        if (p.Type != "float" && p.Type != "int") throw TypeFail(p, "float", id, objName);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw" and the compiler
    /// knows the path ends there.
    /// </summary>
    MapLoadException TypeFail(MapProperty p, string wanted, int id, string objName) =>
        Fail($"is of type '{p.Type}' but the field needs '{wanted}'", id, objName, p.Name);

    MapLoadException Fail(string message, int id, string objName, string property) =>
        new(file, message, id, objName, property);
}
