using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;

namespace Pairfire.Engine;

/// <summary>
/// Base of every behaviour. The engine calls, for an active object:
/// <list type="number">
/// <item><see cref="Awake"/> once, as soon as the component is on an active object of a screen
/// (for a screen's own objects: after the whole screen is built);</item>
/// <item><see cref="Start"/> once, before the component's first frame (or its first fixed step);</item>
/// <item>per frame, in this order: pending starts; <see cref="FixedUpdate"/> for each fixed step
/// due (0.02 s of scaled time each, none at time scale 0) followed by the physics step and its
/// trigger calls; <see cref="Update"/>; timed sequences resume; <see cref="LateUpdate"/>;
/// end-of-frame waits resume; removals take effect and child indices close up;</item>
/// <item><see cref="OnDisable"/> and <see cref="OnDestroy"/> when the object or the component is
/// removed (at the end of the frame) or its screen is left.</item>
/// </list>
/// Inactive objects get no calls; a component on an object that is hidden when it arrives gets
/// its Awake on the object's first activation. Start waits until the component is enabled on an
/// active object. Inside FixedUpdate and the trigger calls <see cref="GameTime.deltaTime"/> is the
/// fixed step's length. Only components that override Update, LateUpdate or FixedUpdate are put
/// on those lists, so the others cost nothing per frame. Order between components within one
/// phase is not fixed.
/// </summary>
// The engine reads a component's class for its per-frame overrides and its named sequences, and
// the desktop reads its fields for the pictures to warm: kept on every component class, so that a
// trimmed or ahead-of-time compiled build finds the same members.
[DynamicallyAccessedMembers(Component.ReflectedMembers)]
public abstract class Component
{
    /// <summary>The members of every component class that are looked up by reflection.</summary>
    public const DynamicallyAccessedMemberTypes ReflectedMembers =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    private bool enabledFlag = true;

    public SceneObject gameObject { get; private set; } = null!;
    public Transform transform => gameObject.transform;

    /// <summary>The screen this component lives on. Throws on an unborn prototype.</summary>
    public Scene scene => gameObject.scene ?? throw new InvalidOperationException($"{GetType().Name} on '{gameObject.name}' is not on a screen.");

    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool removed;

    // The sequences this component started that still run: an intrusive list, so stopping
    // them with their owner costs nothing for components that have none.
    internal Sequence? firstSequence;
    internal bool wantsUpdate;
    internal bool wantsLateUpdate;
    internal bool wantsFixedUpdate;

    /// <summary>Whether this component gets its per-frame and fixed-step calls.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            OnEnabledChanged(value);
        }
    }

    /// <summary>Alive: on a screen, not removed and its object not removed.</summary>
    public bool alive => gameObject is not null && !removed && !gameObject.destroyed;

    /// <summary>Active and enabled on a live object.</summary>
    public bool isActiveAndEnabled => enabledFlag && alive && gameObject.activeInHierarchy;

    internal bool Runs => enabledFlag && started && !removed && gameObject.activeInHierarchy;

    internal void Attach(SceneObject owner)
    {
        gameObject = owner;
        (wantsUpdate, wantsLateUpdate, wantsFixedUpdate) = ComponentOverrides.Of(GetType());
    }

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void FixedUpdate() { }
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    public virtual void OnTriggerExit2D(Collider2D other) { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    /// <summary>Called when the enabled flag changes (colliders use it to leave their contacts).</summary>
    protected virtual void OnEnabledChanged(bool nowEnabled)
    {
        Scene? s = gameObject?.scene;
        if (s is null || !awoken || removed || !gameObject!.activeInHierarchy) return;
        if (nowEnabled)
        {
            s.QueueStart(this);
            s.Invoke(this, ComponentCall.OnEnable);
        }
        else s.Invoke(this, ComponentCall.OnDisable);
    }

    // ---- timed sequences ----

    /// <summary>Starts a timed sequence owned by this component; it runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator routine, string? name = null) => scene.Sequences.Start(this, routine, name);

    /// <summary>Starts a reusable routine owned by this component; it runs at once up to its first wait.</summary>
    public SequenceHandle StartSequence(Routine routine, string? name = null) => scene.Sequences.Start(this, routine, name);

    /// <summary>Stops a run of a routine by its handle; a run that is over is ignored.</summary>
    public void StopSequence(SequenceHandle? handle) => handle?.Stop();

    /// <summary>Starts, by its name, a sequence method of this component that takes no arguments.</summary>
    public Sequence StartSequence(string methodName)
    {
        MethodInfo m = SequenceMethods.Find(GetType(), methodName);
        var routine = (IEnumerator)m.Invoke(this, null)!;
        return StartSequence(routine, methodName);
    }

    /// <summary>Stops a sequence by its handle; a finished or null handle is ignored.</summary>
    public void StopSequence(Sequence? handle) => handle?.Stop();

    /// <summary>Stops every sequence with this name that this component started.</summary>
    public void StopSequence(string methodName) => gameObject.scene?.Sequences.StopByName(this, methodName);

    public void StopAllSequences() => gameObject.scene?.Sequences.StopAll(this);

    // ---- shorthands for the screen's services ----

    public T? FindObjectOfType<T>() where T : class => scene.FindObjectOfType<T>();

    public SceneObject Instantiate(Template template, Vector3 position, float rotation) => scene.Instantiate(template, position, rotation);

    public SceneObject Instantiate(Template template, Vector3 position, float rotation, Transform parent) => scene.Instantiate(template, position, rotation, parent);

    public void Destroy(SceneObject? obj) { if (obj is not null) gameObject.scene?.Destroy(obj); }

    public void Destroy(Component? c) { if (c is not null) gameObject.scene?.DestroyComponent(c); }

    public GameTime time => scene.Game.Time;

    public IRandomSource random => scene.Game.Services.Random;

    public ISaveStore save => scene.Game.Services.Save;

    /// <summary>The game's languages and the one shown now.</summary>
    public StringCatalog strings => scene.Game.Strings;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} on '{gameObject?.name}'";
}

/// <summary>True when a reference names a live component: a removed one counts as none.</summary>
public static class ComponentExtensions
{
    public static bool Exists(this Component? c) => c is not null && c.alive;

    public static bool Exists(this SceneObject? o) => o is not null && !o.destroyed;
}

internal static class ComponentOverrides
{
    // Shared by every game in the process (tests run several at once), hence concurrent.
    private static readonly ConcurrentDictionary<Type, (bool update, bool late, bool fixedStep)> Known = new();

    /// <summary>Which of the per-frame calls a component class overrides.</summary>
    public static (bool update, bool late, bool fixedStep) Of([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type type)
    {
        if (Known.TryGetValue(type, out var calls)) return calls;
        calls = (Declares(type, nameof(Component.Update)), Declares(type, nameof(Component.LateUpdate)), Declares(type, nameof(Component.FixedUpdate)));
        return Known.GetOrAdd(type, calls);
    }

    private static bool Declares([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)] Type t, string method)
    {
        MethodInfo? m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}

internal static class SequenceMethods
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo> Cache = new();

    // A base class's private sequence is looked up on that base class. The walk up loses the
    // annotation on non-public methods as the analysis sees it, but every class on the way up to
    // Component is a component class, and Component's own annotation keeps those members on each.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every class walked is a Component, whose annotation keeps its non-public methods.")]
    public static MethodInfo Find([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string name)
    {
        if (Cache.TryGetValue((type, name), out MethodInfo? m)) return m;
        // Private methods of a base class are only found on that class itself.
        for (Type? t = type; t is not null && m is null; t = t.BaseType)
            m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
            throw new MissingMethodException($"{type.Name} has no timed sequence named '{name}'.");
        return Cache.GetOrAdd((type, name), m);
    }
}
