namespace Pairfire.Engine;

/// <summary>
/// A node of a screen: a name, a tag, an active flag, a transform and its components.
/// An object built by a template or a screen builder is "unborn" until it is added to a scene;
/// only then do its components get their set-up calls.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelfFlag = true;

    public SceneObject(string name = "Object")
    {
        this.name = name;
        transform = new Transform(this);
    }

    public string name { get; set; }

    /// <summary>A free tag such as "Ship" or "Obstacle"; empty when untagged.</summary>
    public string tag { get; set; } = "";

    public Transform transform { get; }

    /// <summary>The screen this object lives on; null while unborn (templates, prototypes).</summary>
    public Scene? scene { get; internal set; }

    /// <summary>Removal has been asked for; it takes effect at the end of the frame.</summary>
    public bool removalPending { get; internal set; }

    /// <summary>The object has been removed from its screen.</summary>
    public bool destroyed { get; internal set; }

    // Set while the object's removal is being carried out: it takes no more trigger calls.
    internal bool ending;

    // Its place in the order objects were added to its screen.
    internal long serial;

    // The object's interface rectangle, found without a search: layouts look it up all the time.
    internal UiRect? layoutRect;

    public bool activeSelf => activeSelfFlag;

    public bool activeInHierarchy
    {
        get
        {
            for (Transform? t = transform; t is not null; t = t.parent)
                if (!t.gameObject.activeSelfFlag) return false;
            return !destroyed;
        }
    }

    public ListView<Component> Components => new(components);

    internal List<Component> ComponentList => components;

    public bool CompareTag(string t) => tag == t;

    /// <summary>Shows or hides the object and everything below it.</summary>
    public void SetActive(bool value)
    {
        if (value == activeSelfFlag) return;
        bool was = activeInHierarchy;
        activeSelfFlag = value;
        layoutRect?.Invalidate();
        OnHierarchyActiveMaybeChanged(was);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Attaches an already made component (handy for components with constructor arguments).</summary>
    public T Add<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component c)
    {
        if (c.gameObject is not null) throw new InvalidOperationException($"{c.GetType().Name} already belongs to '{c.gameObject.name}'.");
        c.Attach(this);
        components.Add(c);
        if (c is UiRect or Canvas) LayoutComponentsChanged();
        if (UiSystem.ShapesHits(c)) SceneAbove()?.Ui.HitShapeChanged();
        scene?.ForgetFinds(this);
        if (scene is not null && !scene.IsStaging(this) && activeInHierarchy) scene.Awaken(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
            if (c is T t && !c.removed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && scene is not null) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        foreach (Transform child in transform.Children)
        {
            if (!includeInactive && !child.gameObject.activeSelf) continue;
            T? found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelfFlag) return;
        foreach (Component c in components)
            if (c is T t && !c.removed) list.Add(t);
        foreach (Transform child in transform.Children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            T? c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Makes a child object under this one (for builders).</summary>
    public SceneObject AddChild(string childName)
    {
        var child = new SceneObject(childName);
        child.transform.SetParent(transform, false);
        if (scene is not null) scene.Adopt(child);
        return child;
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        if (scene is null || scene.IsStaging(this)) return;
        bool now = activeInHierarchy;
        if (now == wasActive) return;
        scene.OnActiveChanged(this, now);
    }

    /// <summary>The screen of this object or, for one not added yet, of the nearest object above it on one.</summary>
    internal Scene? SceneAbove()
    {
        for (Transform? t = transform; t is not null; t = t.parent)
            if (t.gameObject.scene is { } s) return s;
        return null;
    }

    /// <summary>This object's tree moved (from under a parent, or among siblings): the hit test's
    /// kept catchers are stale if it holds any.</summary>
    internal void TreeMoved(Transform? from)
    {
        if (UiSystem.TreeShapesHits(this)) (SceneAbove() ?? from?.gameObject.SceneAbove())?.Ui.HitShapeChanged();
    }

    internal void RemoveComponentNow(Component c) => components.Remove(c);

    /// <summary>A rectangle or canvas came or went: the layout of everything below is stale.</summary>
    internal void LayoutComponentsChanged() => UiRect.InvalidateTree(transform);

    public override string ToString() => name;
}
