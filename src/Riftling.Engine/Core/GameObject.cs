namespace Riftling.Engine;

/// <summary>
/// A scene object: name, tag, layer, activation, transform and components. An object made with
/// <c>new</c> is detached (a template or a part being built) until it is added to a scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    string name, tag = "Untagged";
    int layer;

    /// <summary>The scene's lookup by name hears a rename at once.</summary>
    public string Name
    {
        get => name;
        set { var old = name; name = value; if (scene != null && !string.Equals(old, value, StringComparison.Ordinal)) scene.names.Rekey(this, old); }
    }

    public string Tag
    {
        get => tag;
        set { var old = tag; tag = value; if (scene != null && !string.Equals(old, value, StringComparison.Ordinal)) scene.tags.Rekey(this, old); }
    }

    /// <summary>Physics layer index, 0..31. Physics hears a change at once, so it never looks for one.</summary>
    public int Layer
    {
        get => layer;
        set { if (layer == value) return; layer = value; scene?.Runtime?.Physics.CollidersChanged(this); }
    }

    internal readonly List<Component> components = new();
    internal Scene scene;
    // Place in the scene's object list, and when it joined (lookups answer the earliest).
    internal int sceneSlot = -1;
    internal long sceneOrder;
    internal int nameSlot = -1, tagSlot = -1;
    bool activeSelf = true;
    bool hierarchyActive = true;
    /// <summary>Set on copies of a pooled template: where the copy goes back when it is destroyed.</summary>
    internal SpawnPools.Entry pooled;

    /// <summary>
    /// On a template: above zero, spawned copies are pooled. Destroying such a copy puts it back, and the next
    /// spawn reuses it, reset to the template's state and woken again as a new copy would be; this many are
    /// made ready in advance. Only for objects spawned often and never held on to after they are destroyed.
    /// </summary>
    public int PoolSize;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        Transform = new Transform(this);
    }

    public Transform Transform { get; }
    public Scene Scene => scene;
    public GameRuntime Runtime => scene?.Runtime;
    public bool ActiveSelf => activeSelf;
    /// <summary>Active itself, every parent active, and in a scene.</summary>
    public bool ActiveInHierarchy => hierarchyActive && scene != null && !destroyed;
    public int ComponentCount => components.Count;
    public Component GetComponentAt(int index) => components[index];

    public bool CompareTag(string tag) => string.Equals(this.tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        activeSelf = value;
        RefreshHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.gameObject != null) throw new InvalidOperationException("A component belongs to one object only.");
        component.gameObject = this;
        components.Add(component);
        scene?.index.Add(component);
        if (ActiveInHierarchy) component.RefreshState();
        return component;
    }

    public T GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T found) where T : class => (found = GetComponent<T>()) != null;

    /// <summary>
    /// Appends to the list without clearing it, which lets GetComponentsInChildren gather a whole
    /// tree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) results.Add(t);
    }

    /// <summary>This object first, then its descendants depth-first.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, as nothing below it can be
        // active.
        if (!includeInactive && !hierarchyActive) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var kids = Transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !hierarchyActive) return;
        GetComponents(results);
        var kids = Transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Starts with this object and climbs to the root, ignoring activation.
    /// </summary>
    public T GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>A detached copy of this hierarchy (see <see cref="GameRuntime.Instantiate(GameObject)"/> for the rules).</summary>
    public GameObject CloneDetached() => Cloner.Clone(this);

    internal void OnParentChanged()
    {
        var parentScene = Transform.Parent?.GameObject.scene;
        // An object whose parent becomes null stays in its current scene as a root. Under a parent
        // from elsewhere, the whole subtree moves to that parent's scene, or leaves its scene if
        // the parent is detached.
        if (Transform.Parent != null && parentScene != scene)
        {
            scene?.RemoveSubtree(this);
            parentScene?.AddSubtree(this);
        }
        // Needed even when the scene is unchanged, because the new parent may differ in
        // activation.
        RefreshHierarchy();
    }

    /// <summary>Recomputes activation below this object and fires the enable and disable calls that change.</summary>
    internal void RefreshHierarchy()
    {
        var p = Transform.Parent;
        bool wasActive = ActiveInHierarchy;
        hierarchyActive = activeSelf && (p == null || p.GameObject.hierarchyActive);
        for (int i = 0; i < components.Count; i++) components[i].RefreshState();
        if (wasActive && !ActiveInHierarchy) scene?.Runtime?.Routines.StopAllOn(this);
        var kids = Transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            child.GameObject.RefreshHierarchy();
            // A waking child may move earlier siblings elsewhere; find its place again so none after it is skipped.
            if (i >= kids.Count || kids[i] != child) i = kids.IndexOf(child);
        }
    }

    /// <summary>Back to the template's name, tag, layer, activation and local pose, for a pooled copy's next life.</summary>
    internal void ResetFrom(GameObject template)
    {
        Name = template.Name;
        Tag = template.Tag;
        layer = template.layer;
        activeSelf = template.activeSelf;
        hierarchyActive = activeSelf;
        destroyed = destroyQueued = false;
        life++;
        var t = Transform;
        t.LocalPosition = template.Transform.LocalPosition;
        t.LocalRotation = template.Transform.LocalRotation;
        t.LocalScale = template.Transform.LocalScale;
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        scene?.index.Remove(c);
    }

    public override string ToString() => Name;
}
