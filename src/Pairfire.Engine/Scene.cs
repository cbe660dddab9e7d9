using System.Numerics;
using System.Runtime.ExceptionServices;

namespace Pairfire.Engine;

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
    private List<Component> pendingStart = new();
    private List<Component> startBatch = new();
    private readonly List<SceneObject> removals = new();
    private readonly List<Component> componentRemovals = new();
    private readonly Stack<List<SceneObject>> treePool = new();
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

    /// <summary>The index the screen was registered and loaded under.</summary>
    public int index { get; }

    public SequenceRunner Sequences { get; }
    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }

    /// <summary>The screen's camera: the first camera made on it.</summary>
    public Camera? mainCamera { get; internal set; }

    /// <summary>Every live object of the screen, in the order they were added.</summary>
    public ListView<SceneObject> Objects => new(objects);

    /// <summary>The objects with no parent, in the order they were added.</summary>
    public IEnumerable<SceneObject> Roots
    {
        get
        {
            foreach (SceneObject o in objects)
                if (o.transform.parent is null) yield return o;
        }
    }

    /// <summary>Fills a list with the objects that have no parent, in the order they were added (no allocation once the list has grown).</summary>
    public void GetRoots(List<SceneObject> into)
    {
        into.Clear();
        foreach (SceneObject o in objects)
            if (o.transform.parent is null) into.Add(o);
    }

    public bool ended { get; private set; }

    // ---------------------------------------------------------------- building

    internal bool building;

    /// <summary>The screen is being left: its objects are ending and take no more calls but their last.</summary>
    internal bool isEnding;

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
        // Set-up calls can make more objects, so every walk gets its own list from a pool.
        List<SceneObject> tree = RentTree();
        CollectTree(root, tree);
        foreach (SceneObject o in tree)
        {
            if (o.scene == this) continue;
            o.scene = this;
            o.serial = nextSerial++;
            objects.Add(o);
            if (finds.Count > 0) ForgetFinds(o);
            List<Component> comps = o.ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (UiSystem.ShapesHits(comps[i])) Ui.HitShapeChanged();
            if (building) staging.Add(o);
        }
        if (!building) AwakenTree(tree);
        ReturnTree(tree);
    }

    internal void FinishBuilding()
    {
        building = false;
        finds.Clear();
        List<SceneObject> tree = RentTree();
        foreach (SceneObject o in objects)
            if (staging.Contains(o)) tree.Add(o);
        staging.Clear();
        AwakenTree(tree);
        ReturnTree(tree);
    }

    private void AwakenTree(List<SceneObject> tree)
    {
        for (int k = 0; k < tree.Count; k++)
        {
            SceneObject o = tree[k];
            if (o.destroyed || o.scene != this) continue;
            List<Component> comps = o.ComponentList;
            for (int i = 0; i < comps.Count; i++)
            {
                // An Awake may hide its own object: the rest wait for its activation.
                if (!o.activeInHierarchy) break;
                Component c = comps[i];
                if (!c.awoken && !c.removed) Awaken(c);
            }
        }
    }

    private static void CollectTree(SceneObject root, List<SceneObject> into)
    {
        into.Add(root);
        ListView<Transform> children = root.transform.Children;
        for (int i = 0; i < children.Count; i++) CollectTree(children[i].gameObject, into);
    }

    /// <summary>The object and those below it that are not hidden by themselves or by an object in between.</summary>
    private static void CollectShownTree(SceneObject root, List<SceneObject> into)
    {
        into.Add(root);
        ListView<Transform> children = root.transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i].gameObject;
            if (child.activeSelf) CollectShownTree(child, into);
        }
    }

    private List<SceneObject> RentTree() => treePool.Count > 0 ? treePool.Pop() : new List<SceneObject>();

    private void ReturnTree(List<SceneObject> tree)
    {
        tree.Clear();
        treePool.Push(tree);
    }

    internal void Awaken(Component c)
    {
        if (c.awoken) return;
        c.awoken = true;
        if (c is Camera cam && mainCamera is null) mainCamera = cam;
        if (c.wantsUpdate) updaters.Add(c);
        if (c.wantsLateUpdate) lateUpdaters.Add(c);
        if (c.wantsFixedUpdate) fixedUpdaters.Add(c);
        Invoke(c, ComponentCall.Awake);
        if (c.enabled && !c.removed && c.gameObject.activeInHierarchy)
        {
            QueueStart(c);
            Invoke(c, ComponentCall.OnEnable);
        }
    }

    /// <summary>Puts a component that has not started yet in line for its Start.</summary>
    internal void QueueStart(Component c)
    {
        if (c.started || c.startQueued || c.removed) return;
        c.startQueued = true;
        pendingStart.Add(c);
    }

    /// <summary>Copies a template at a position and rotation (degrees about z).</summary>
    public SceneObject Instantiate(Template template, Vector3 position, float rotation)
    {
        long before = BeginCreation();
        try
        {
            SceneObject root = template.Build();
            root.transform.localPosition = position;
            root.transform.localRotation = rotation;
            return Add(root);
        }
        finally
        {
            EndCreation(before);
        }
    }

    /// <summary>Copies a template at a world position and rotation under a parent.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, float rotation, Transform parent)
    {
        long before = BeginCreation();
        try
        {
            SceneObject root = template.Build();
            root.transform.SetParent(parent, false);
            root.transform.position = position;
            root.transform.rotation = rotation;
            return Add(root);
        }
        finally
        {
            EndCreation(before);
        }
    }

    /// <summary>Copies made from templates on this screen so far.</summary>
    public int instantiateCount { get; private set; }

    /// <summary>
    /// Managed bytes allocated while copies were made (their set-up included) and while new
    /// components ran their start: what the objects the game creates cost, counted apart so
    /// that a measurement can tell it from allocation anywhere else.
    /// </summary>
    public long creationBytes { get; private set; }

    private int creationDepth;

    private long BeginCreation()
    {
        instantiateCount++;
        return creationDepth++ == 0 ? GC.GetAllocatedBytesForCurrentThread() : 0;
    }

    private long BeginStarts() => creationDepth++ == 0 ? GC.GetAllocatedBytesForCurrentThread() : 0;

    private void EndCreation(long before)
    {
        if (--creationDepth == 0) creationBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // ---------------------------------------------------------------- finding

    // What FindObjectOfType answered, per class, so that every new enemy and shot asking for
    // the run controller does not walk the whole screen. An answer holds while its component
    // lives and shows (checked when asked); it is dropped when an object that comes before it
    // (or any object, for an answer of none) is added, shown or given a component of that class.
    private readonly List<Found> finds = new();
    private long nextSerial;

    private readonly record struct Found(Type type, Component? component, long serial);

    /// <summary>The first active component of this class on the screen (in the order objects were added), or null.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        Type type = typeof(T);
        for (int i = 0; i < finds.Count; i++)
        {
            if (finds[i].type != type) continue;
            Component? known = finds[i].component;
            if (known is null) return null;
            if (!known.removed && known.gameObject.activeInHierarchy) return (T)(object)known;
            finds.RemoveAt(i);
            break;
        }
        foreach (SceneObject o in objects)
        {
            if (o.destroyed || !o.activeInHierarchy) continue;
            T? c = o.GetComponent<T>();
            if (c is null) continue;
            if (!building) finds.Add(new Found(type, c as Component, o.serial));
            return c;
        }
        if (!building) finds.Add(new Found(type, null, long.MaxValue));
        return null;
    }

    /// <summary>An object was added, shown or given a component: answers it may change are dropped.</summary>
    internal void ForgetFinds(SceneObject o)
    {
        for (int i = finds.Count - 1; i >= 0; i--)
        {
            Found f = finds[i];
            if (o.serial > f.serial) continue;
            List<Component> comps = o.ComponentList;
            for (int k = 0; k < comps.Count; k++)
            {
                if (comps[k].removed || !f.type.IsInstanceOfType(comps[k])) continue;
                finds.RemoveAt(i);
                break;
            }
        }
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
        bool objectsGone = false;
        // Ending one thing can ask for more removals (OnDestroy); take them in the same pass.
        while (componentRemovals.Count > 0 || removals.Count > 0)
        {
            for (int i = 0; i < componentRemovals.Count; i++)
            {
                Component c = componentRemovals[i];
                if (c.removed || c.gameObject.destroyed) continue;
                EndComponent(c, c.gameObject.activeInHierarchy);
                c.gameObject.RemoveComponentNow(c);
            }
            componentRemovals.Clear();

            for (int i = 0; i < removals.Count; i++)
            {
                SceneObject root = removals[i];
                if (root.destroyed) continue;
                List<SceneObject> tree = RentTree();
                CollectTree(root, tree);
                // The whole tree stops taking trigger calls before any of it ends.
                foreach (SceneObject o in tree) o.ending = true;
                foreach (SceneObject o in tree)
                {
                    if (o.destroyed) continue;
                    bool live = o.activeInHierarchy;
                    Sequences.StopAllOf(o);
                    List<Component> comps = o.ComponentList;
                    for (int k = 0; k < comps.Count; k++) EndComponent(comps[k], live);
                }
                foreach (SceneObject o in tree)
                {
                    o.destroyed = true;
                    o.removalPending = true;
                }
                root.transform.parent?.RemoveChildAtEndOfFrame(root.transform);
                ReturnTree(tree);
                objectsGone = true;
            }
            removals.Clear();
        }
        if (objectsGone) objects.RemoveAll(static o => o.destroyed);
    }

    private void EndComponent(Component c, bool objectLive)
    {
        if (c.removed) return;
        Sequences.StopAll(c);
        if (c.awoken && c.enabled && objectLive) Invoke(c, ComponentCall.OnDisable);
        if (c.awoken) Invoke(c, ComponentCall.OnDestroy);
        c.removed = true;
        if (c is Rigidbody2D) Physics.HierarchyChanged();
        if (c is UiRect or Canvas) c.gameObject.LayoutComponentsChanged();
        if (UiSystem.ShapesHits(c)) Ui.HitShapeChanged();
        listsDirty = true;
    }

    /// <summary>Ends every object of the screen (the screen is being left).</summary>
    internal void End()
    {
        if (ended) return;
        isEnding = true;
        Sequences.StopEverything();
        foreach (SceneObject o in objects)
            if (o.transform.parent is null) Destroy(o);
        ProcessRemovals();
        objects.Clear();
        finds.Clear();
        Ui.HitShapeChanged();
        updaters.Clear();
        lateUpdaters.Clear();
        fixedUpdaters.Clear();
        pendingStart.Clear();
        ended = true;
    }

    // ---------------------------------------------------------------- activation

    internal void OnActiveChanged(SceneObject root, bool nowActive)
    {
        // Only the part of the tree that was (or now is) shown changes: a child hidden by itself
        // took its OnDisable when it was hidden and stays hidden.
        List<SceneObject> tree = RentTree();
        CollectShownTree(root, tree);
        foreach (SceneObject o in tree)
        {
            if (o.destroyed) continue;
            List<Component> comps = o.ComponentList;
            if (nowActive && finds.Count > 0) ForgetFinds(o);
            if (nowActive)
            {
                for (int i = 0; i < comps.Count; i++)
                {
                    // A call may hide the object again; then the rest wait for the next activation.
                    if (!o.activeInHierarchy) break;
                    Component c = comps[i];
                    if (c.removed) continue;
                    if (!c.awoken) Awaken(c);
                    else if (c.enabled)
                    {
                        QueueStart(c);
                        Invoke(c, ComponentCall.OnEnable);
                    }
                }
            }
            else
            {
                if (o.activeInHierarchy) continue; // shown again by a call in between
                // Sequences end with their object's hiding and do not come back with it.
                Sequences.StopAllOf(o);
                for (int i = 0; i < comps.Count; i++)
                {
                    Component c = comps[i];
                    if (c.awoken && c.enabled && !c.removed) Invoke(c, ComponentCall.OnDisable);
                }
            }
        }
        ReturnTree(tree);
    }

    // ---------------------------------------------------------------- the frame

    internal void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        long before = BeginStarts();
        try
        {
            // Starts can create objects; their starts go to the fresh list and wait for the next pass.
            (startBatch, pendingStart) = (pendingStart, startBatch);
            for (int i = 0; i < startBatch.Count; i++)
            {
                Component c = startBatch[i];
                c.startQueued = false;
                if (c.started || c.removed || c.gameObject.destroyed) continue;
                // Hidden or disabled: queued again when it is shown or enabled.
                if (!c.enabled || !c.gameObject.activeInHierarchy) continue;
                c.started = true;
                Invoke(c, ComponentCall.Start);
            }
            startBatch.Clear();
        }
        finally
        {
            EndCreation(before);
        }
    }

    internal void FixedStep(FramePhases? phases = null)
    {
        int n = fixedUpdaters.Count;
        for (int i = 0; i < n; i++)
        {
            Component c = fixedUpdaters[i];
            if (c.Runs) Invoke(c, ComponentCall.FixedUpdate);
        }
        phases?.Book(FramePhase.FixedUpdates);
        Physics.Step(GameTime.FixedStep);
        phases?.Book(FramePhase.Physics);
    }

    internal void RunUpdates()
    {
        int n = updaters.Count;
        for (int i = 0; i < n; i++)
        {
            Component c = updaters[i];
            if (c.Runs) Invoke(c, ComponentCall.Update);
        }
    }

    internal void RunLateUpdates()
    {
        int n = lateUpdaters.Count;
        for (int i = 0; i < n; i++)
        {
            Component c = lateUpdaters[i];
            if (c.Runs) Invoke(c, ComponentCall.LateUpdate);
        }
    }

    internal void CompactLists()
    {
        if (!listsDirty) return;
        listsDirty = false;
        updaters.RemoveAll(static c => c.removed);
        lateUpdaters.RemoveAll(static c => c.removed);
        fixedUpdaters.RemoveAll(static c => c.removed);
        if (mainCamera is not null && !mainCamera.alive) mainCamera = FindObjectOfType<Camera>();
    }

    /// <summary>Live components that take per-frame or fixed-step calls (for measurements).</summary>
    public int ScheduledCount => updaters.Count + lateUpdaters.Count + fixedUpdaters.Count;

    /// <summary>
    /// Makes one engine call on a component. Without an error sink a failure flies on to the
    /// caller; with one it is reported and the frame goes on.
    /// </summary>
    internal void Invoke(Component c, ComponentCall call)
    {
        try
        {
            switch (call)
            {
                case ComponentCall.Awake: c.Awake(); break;
                case ComponentCall.Start: c.Start(); break;
                case ComponentCall.Update: c.Update(); break;
                case ComponentCall.LateUpdate: c.LateUpdate(); break;
                case ComponentCall.FixedUpdate: c.FixedUpdate(); break;
                case ComponentCall.OnEnable: c.OnEnable(); break;
                case ComponentCall.OnDisable: c.OnDisable(); break;
                case ComponentCall.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception ex) when (Game.ErrorSink is not null)
        {
            Game.ErrorSink(new ComponentException(c, ex));
        }
    }

    internal void InvokeTrigger(Component c, Collider2D other, bool enter)
    {
        try
        {
            if (enter) c.OnTriggerEnter2D(other);
            else c.OnTriggerExit2D(other);
        }
        catch (Exception ex) when (Game.ErrorSink is not null)
        {
            Game.ErrorSink(new ComponentException(c, ex));
        }
    }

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

/// <summary>The engine's calls on a component.</summary>
internal enum ComponentCall : byte
{
    Awake,
    Start,
    Update,
    LateUpdate,
    FixedUpdate,
    OnEnable,
    OnDisable,
    OnDestroy,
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
