using Riftling.Engine;

namespace Riftling.Content.Templates;

/// <summary>
/// Named object templates built in code. Each is built once, on first use, and kept detached, so a change to
/// a template shows in every later copy.
/// </summary>
public sealed class TemplateCatalog
{
    readonly Dictionary<string, Func<GameObject>> builders = new(StringComparer.Ordinal);
    readonly Dictionary<string, GameObject> built = new(StringComparer.Ordinal);
    readonly List<GameObject> all = new();

    /// <summary>Every template built so far.</summary>
    public IReadOnlyList<GameObject> Built => all;

    public void Register(string name, Func<GameObject> build)
    {
        if (!builders.TryAdd(name, build)) throw new ArgumentException($"template '{name}' is registered twice");
    }

    public bool Contains(string name) => builders.ContainsKey(name);
    public IEnumerable<string> Names => builders.Keys;

    /// <summary>The template itself (detached); copy it, never add it to a scene.</summary>
    public GameObject Get(string name)
    {
        if (built.TryGetValue(name, out var t)) return t;
        if (!builders.TryGetValue(name, out var build)) throw new KeyNotFoundException($"no template is named '{name}'");
        t = build();
        if (t.Scene != null) throw new InvalidOperationException($"template '{name}' was built into a scene");
        built[name] = t;
        all.Add(t);
        return t;
    }

    /// <summary>A detached copy, ready to be changed and then added to a scene.</summary>
    public GameObject Copy(string name) => Get(name).CloneDetached();
}
