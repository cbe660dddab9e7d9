namespace Pairfire.Engine;

/// <summary>
/// A recipe that builds a fresh object tree. Copies are made with
/// <see cref="Scene.Instantiate(Template, System.Numerics.Vector3, float)"/>. A template can be read
/// without copying: <see cref="Prototype"/> is one tree built once and never put on a screen.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> build;
    private SceneObject? prototype;

    public Template(string name, Func<SceneObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    /// <summary>A tree built once for reading its settings; it never runs.</summary>
    public SceneObject Prototype => prototype ??= Build();

    /// <summary>The first component of this kind on the template's root, read without copying.</summary>
    public T Read<T>() where T : class =>
        Prototype.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{name}' has no {typeof(T).Name} on its root.");

    public T? TryRead<T>() where T : class => Prototype.GetComponent<T>();

    /// <summary>Builds a fresh, unborn tree.</summary>
    public SceneObject Build()
    {
        SceneObject root = build();
        if (root.scene is not null) throw new InvalidOperationException($"Template '{name}' must build a new tree, not return a live object.");
        return root;
    }

    public override string ToString() => $"template '{name}'";
}
