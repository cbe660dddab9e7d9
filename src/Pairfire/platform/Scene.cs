using System.Numerics;
using System.Runtime.ExceptionServices;

namespace Pairfire.Platform;

/// <summary>
/// One loaded screen: its objects, their per-frame lists, its timed sequences, its physics and
/// its interface. Loading another screen ends every object of this one.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> objects = new();
    private readonly HashSet<SceneObject> staging = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<SceneObject> removals = new();
    private readonly List<Component> componentRemovals = new();
    private readonly List<SceneObject> scratchTree = new();
    private bool listsDirty;

    internal Scene(Game game, int index)
    {
        Game = game;
        this.index = index;
        Sequences = new SequenceRunner(this);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
    }

    public Game Game { get; }

    /// <summary>The screen's index (0 splash, 1 menu, 2 game, 3 lootboxes, 4 store).</summary>
    public int index { get; }

    public SequenceRunner Sequences { get; }
    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }

    /// <summary>The screen's camera: the first camera made on it.</summary>
    public Camera? mainCamera { get; internal set; }

    /// <summary>Every live object of the screen, in the order they were added.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>The objects with no parent, in the order they were added.</summary>
    public IEnumerable<SceneObject> Roots
    {
        get
        {
            foreach (SceneObject o in objects)
                if (o.transform.parent is null) yield return o;
        }
    }

    public bool ended { get; private set; }

    // ---------------------------------------------------------------- building

    internal bool building;

    internal bool IsStaging(SceneObject o) => staging.Contains(o);

    /// <summary>
    /// Puts a new object tree on the screen. While the screen is being built its set-up calls wait
    /// until the whole screen is there; afterwards they happen at once.
    /// </summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.scene is not null && root.scene != this) throw new InvalidOperationException($"'{root.name}' is already on another screen.");
        Adopt(root);
        return root;
    }

    /// <summary>Makes a new empty object on the screen.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        if (parent is not null) o.transform.SetParent(parent.transform, false);
        return Add(o);
    }

    internal void Adopt(SceneObject root)
    {
        scratchTree.Clear();
        CollectTree(root, scratchTree);
        var tree = scratchTree.ToArray();
        foreach (SceneObject o in tree)
        {
            if (o.scene == this) continue;
            o.scene = this;
            objects.Add(o);
            if (building) staging.Add(o);
        }
        if (!building) AwakenTree(tree);
    }

    internal void FinishBuilding()
    {
        building = false;
        var tree = objects.Where(staging.Contains).ToArray();
        staging.Clear();
        AwakenTree(tree);
    }

    private void AwakenTree(SceneObject[] tree)
    {
        foreach (SceneObject o in tree)
        {
            if (o.destroyed || !o.activeInHierarchy) continue;
            for (int i = 0; i < o.Components.Count; i++)
            {
                Component c = o.Components[i];
                if (!c.awoken && !c.removed) Awaken(c);
            }
        }
    }

    private static void CollectTree(SceneObject root, List<SceneObject> into)
    {
        into.Add(root);
        foreach (Transform child in root.transform.Children) CollectTree(child.gameObject, into);
    }

    internal void Awaken(Component c)
    {
        if (c.awoken) return;
        c.awoken = true;
        if (c is Camera cam && mainCamera is null) mainCamera = cam;
        if (c.wantsUpdate) updaters.Add(c);
        if (c.wantsLateUpdate) lateUpdaters.Add(c);
        if (c.wantsFixedUpdate) fixedUpdaters.Add(c);
        pendingStart.Add(c);
        Guard(c.Awake, c);
        if (c.enabled && !c.removed && c.gameObject.activeInHierarchy) Guard(c.OnEnable, c);
    }

    /// <summary>Copies a template at a position and rotation (degrees about z).</summary>
    public SceneObject Instantiate(Template template, Vector3 position, float rotation)
    {
        SceneObject root = template.Build();
        root.transform.localPosition = position;
        root.transform.localRotation = rotation;
        return Add(root);
    }

    /// <summary>Copies a template at a world position and rotation under a parent.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, float rotation, Transform parent)
    {
        SceneObject root = template.Build();
        root.transform.SetParent(parent, false);
        root.transform.position = position;
        root.transform.rotation = rotation;
        return Add(root);
    }

    // ---------------------------------------------------------------- finding

    /// <summary>The one active component of this class on the screen, or null.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (SceneObject o in objects)
        {
            if (o.destroyed || !o.activeInHierarchy) continue;
            T? c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (SceneObject o in objects)
        {
            if (o.destroyed || !o.activeInHierarchy) continue;
            foreach (Component c in o.Components)
                if (c is T t && !c.removed) list.Add(t);
        }
        return list;
    }

    public SceneObject? FindByName(string name)
    {
        foreach (SceneObject o in objects)
            if (!o.destroyed && o.name == name) return o;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (SceneObject o in objects)
            if (!o.destroyed && o.activeInHierarchy && o.tag == tag) return o;
        return null;
    }

    // ---------------------------------------------------------------- removal

    /// <summary>Removes an object and everything below it at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.destroyed || obj.removalPending || obj.scene != this) return;
        obj.removalPending = true;
        removals.Add(obj);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void DestroyComponent(Component c)
    {
        if (c.removed || c.gameObject.scene != this) return;
        componentRemovals.Add(c);
    }

    internal void ProcessRemovals()
    {
        for (int i = 0; i < componentRemovals.Count; i++)
        {
            Component c = componentRemovals[i];
            if (c.removed) continue;
            EndComponent(c);
            c.gameObject.RemoveComponentNow(c);
        }
        componentRemovals.Clear();

        // Removing one object can ask for more removals (OnDestroy); take them in the same pass.
        for (int i = 0; i < removals.Count; i++)
        {
            SceneObject root = removals[i];
            if (root.destroyed) continue;
            scratchTree.Clear();
            CollectTree(root, scratchTree);
            var tree = scratchTree.ToArray();
            foreach (SceneObject o in tree)
            {
                if (o.destroyed) continue;
                Sequences.StopAllOf(o);
                for (int k = 0; k < o.Components.Count; k++) EndComponent(o.Components[k]);
                o.destroyed = true;
            }
            root.transform.parent?.RemoveChildAtEndOfFrame(root.transform);
        }
        if (removals.Count > 0)
        {
            removals.Clear();
            objects.RemoveAll(o => o.destroyed);
        }
    }

    private void EndComponent(Component c)
    {
        if (c.removed) return;
        bool wasLive = c.awoken && c.enabled && c.gameObject.activeInHierarchy;
        if (wasLive) Guard(c.OnDisable, c);
        if (c.awoken) Guard(c.OnDestroy, c);
        c.removed = true;
        listsDirty = true;
    }

    /// <summary>Ends every object of the screen (the screen is being left).</summary>
    internal void End()
    {
        if (ended) return;
        Sequences.StopEverything();
        foreach (SceneObject o in objects)
            if (o.transform.parent is null) Destroy(o);
        ProcessRemovals();
        objects.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        fixedUpdaters.Clear();
        pendingStart.Clear();
        ended = true;
    }

    // ---------------------------------------------------------------- activation

    internal void OnActiveChanged(SceneObject root, bool nowActive)
    {
        scratchTree.Clear();
        CollectTree(root, scratchTree);
        var tree = scratchTree.ToArray();
        foreach (SceneObject o in tree)
        {
            if (o.destroyed) continue;
            if (nowActive)
            {
                if (!o.activeInHierarchy) continue;
                for (int i = 0; i < o.Components.Count; i++)
                {
                    Component c = o.Components[i];
                    if (c.removed) continue;
                    if (!c.awoken) Awaken(c);
                    else if (c.enabled) Guard(c.OnEnable, c);
                }
            }
            else
            {
                // Everything below a hidden object is hidden too.
                Sequences.StopAllOf(o);
                for (int i = 0; i < o.Components.Count; i++)
                {
                    Component c = o.Components[i];
                    if (c.awoken && c.enabled && !c.removed) Guard(c.OnDisable, c);
                }
            }
        }
    }

    // ---------------------------------------------------------------- the frame

    internal void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Starts can create objects whose starts then wait for the next pass.
        var batch = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (Component c in batch)
        {
            if (c.removed || c.gameObject.destroyed) continue;
            if (!c.gameObject.activeInHierarchy || !c.enabled)
            {
                pendingStart.Add(c);
                continue;
            }
            c.started = true;
            Guard(c.Start, c);
        }
    }

    internal void FixedStep()
    {
        int n = fixedUpdaters.Count;
        for (int i = 0; i < n; i++)
        {
            Component c = fixedUpdaters[i];
            if (c.Runs) Guard(c.FixedUpdate, c);
        }
        Physics.Step(GameTime.FixedStep);
    }

    internal void RunUpdates()
    {
        int n = updaters.Count;
        for (int i = 0; i < n; i++)
        {
            Component c = updaters[i];
            if (c.Runs) Guard(c.Update, c);
        }
    }

    internal void RunLateUpdates()
    {
        int n = lateUpdaters.Count;
        for (int i = 0; i < n; i++)
        {
            Component c = lateUpdaters[i];
            if (c.Runs) Guard(c.LateUpdate, c);
        }
    }

    internal void CompactLists()
    {
        if (!listsDirty) return;
        listsDirty = false;
        updaters.RemoveAll(c => c.removed);
        lateUpdaters.RemoveAll(c => c.removed);
        fixedUpdaters.RemoveAll(c => c.removed);
        pendingStart.RemoveAll(c => c.removed);
        if (mainCamera is not null && !mainCamera.alive) mainCamera = FindObjectOfType<Camera>();
    }

    /// <summary>Live components that take per-frame or fixed-step calls (for measurements).</summary>
    public int ScheduledCount => updaters.Count + lateUpdaters.Count + fixedUpdaters.Count;

    internal void Guard(Action call, Component c)
    {
        try
        {
            call();
        }
        catch (Exception ex) when (Game.ErrorSink is not null)
        {
            Game.ErrorSink(new ComponentException(c, ex));
        }
    }

    public override string ToString() => $"screen {index}";
}

/// <summary>An error raised inside a component's call, with the component that raised it.</summary>
public sealed class ComponentException : Exception
{
    public ComponentException(Component component, Exception inner)
        : base($"{component}: {inner.Message}", inner) => Component = component;

    public ComponentException() { }

    public ComponentException(string message) : base(message) { }

    public ComponentException(string message, Exception inner) : base(message, inner) { }

    public Component? Component { get; }

    public static void Rethrow(Exception ex) => ExceptionDispatchInfo.Capture(ex).Throw();
}
