using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Pairfire.Engine;
using Image = Pairfire.Engine.Image;

namespace Pairfire.Desktop;

/// <summary>
/// Every picture a screen may show: those of its objects and those of the templates its
/// components copy from (an enemy's shots, letters and effects, read from the template's
/// prototype, which never runs), followed through templates of templates. Warming them while
/// the screen loads keeps any picture from being drawn on the main thread in the middle of play,
/// the first time something new comes onto the field.
/// </summary>
internal static class ScreenPictures
{
    /// <summary>The fields of each component class that hold pictures or templates, found once a class (main thread only, as template prototypes are).</summary>
    private static readonly Dictionary<Type, FieldInfo[]> Fields = new();

    public static HashSet<Picture> Of(Scene scene)
    {
        var pictures = new HashSet<Picture>(ReferenceEqualityComparer.Instance);
        var templates = new HashSet<Template>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<Template>();
        foreach (SceneObject o in scene.Objects) Collect(o, pictures, templates, pending);
        while (pending.Count > 0)
        {
            SceneObject prototype;
            try
            {
                prototype = pending.Pop().Prototype;
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                continue; // a template that cannot be built fails where it is copied, not here
            }
            Walk(prototype, pictures, templates, pending);
        }
        return pictures;
    }

    private static void Walk(SceneObject root, HashSet<Picture> pictures, HashSet<Template> templates, Stack<Template> pending)
    {
        Collect(root, pictures, templates, pending);
        ListView<Transform> children = root.transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].gameObject, pictures, templates, pending);
    }

    /// <summary>
    /// The pictures the screen's objects show now, templates left out: safe on a worker thread
    /// with a screen of its own (template prototypes are shared and built on the main thread).
    /// </summary>
    public static void Shown(Scene scene, ICollection<Picture> into)
    {
        foreach (SceneObject o in scene.Objects)
            foreach (Component c in o.Components)
                if (PictureOf(c) is { } p) into.Add(p);
    }

    private static Picture? PictureOf(Component c) => c switch
    {
        SpriteRenderer { sprite: { } s } => s,
        Image { sprite: { } p } => p,
        ParticleEmitter { sprite: { } e } => e,
        _ => null,
    };

    private static void Collect(SceneObject o, HashSet<Picture> pictures, HashSet<Template> templates, Stack<Template> pending)
    {
        foreach (Component c in o.Components)
        {
            if (PictureOf(c) is { } shown) pictures.Add(shown);
            foreach (FieldInfo f in FieldsOf(c.GetType()))
                switch (f.GetValue(c))
                {
                    case Picture p: pictures.Add(p); break;
                    case Template t: if (templates.Add(t)) pending.Push(t); break;
                    case IEnumerable many:
                        foreach (object? item in many)
                        {
                            if (item is Picture ip) pictures.Add(ip);
                            else if (item is Template it && templates.Add(it)) pending.Push(it);
                        }
                        break;
                }
        }
    }

    // The walk up loses the annotation on non-public fields as the analysis sees it, but it stops
    // at Component, and Component's own annotation keeps the fields of every class below it.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every class walked derives from Component, whose annotation keeps its fields.")]
    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)] Type type)
    {
        if (Fields.TryGetValue(type, out FieldInfo[]? known)) return known;
        var found = new List<FieldInfo>();
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (Holds(f.FieldType)) found.Add(f);
        return Fields[type] = found.ToArray();
    }

    private static bool Holds(Type t) =>
        t == typeof(Picture) || t == typeof(Template)
        || (t.IsArray && Holds(t.GetElementType()!))
        || (t.IsGenericType && typeof(IEnumerable).IsAssignableFrom(t) && t.GetGenericArguments() is [Type item] && Holds(item));
}
