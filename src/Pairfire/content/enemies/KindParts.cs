using Pairfire.Content.Look;
using Pairfire.Enemies;

namespace Pairfire.Content.Enemies;

/// <summary>
/// What a kind with its own behaviour adds to the body every enemy template shares: the
/// enemy component of its kind (in place of a plain drifting enemy) and its own parts, tuning
/// and looks. Kinds without an entry are still plain enemies that drift in.
/// </summary>
public sealed record KindParts(Func<SceneObject, Enemy> addEnemy, Action<SceneObject, SceneObject, Enemy> finish)
{
    private static readonly Dictionary<EnemyKind, KindParts> ByKind = new()
    {
        [EnemyKind.Lateral] = LateralContent.Parts,
        [EnemyKind.Healing] = HealingContent.Parts,
        [EnemyKind.Serpacid] = SerpacidContent.Parts,
        [EnemyKind.Virus] = VirusContent.VirusParts,
        [EnemyKind.Corona] = VirusContent.CoronaParts,
    };

    /// <summary>The kind's own parts, or null for a kind that is a plain drifting enemy.</summary>
    public static KindParts? For(EnemyKind kind) => ByKind.GetValueOrDefault(kind);

    /// <summary>A picture on a child of the body, its width in world units, its height as drawn.</summary>
    internal static SpriteRenderer Sprite(SceneObject parent, string name, Picture picture, Vector2 at, float width,
        int order, bool additive = false, float alpha = 1f, float rotation = 0f)
    {
        SceneObject o = parent.AddChild(name);
        o.transform.localPosition = new Vector3(at, 0f);
        o.transform.localRotation = rotation;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = picture;
        sr.size = new Vector2(width, width * picture.pixelHeight / picture.pixelWidth);
        sr.color = Color.White.WithAlpha(alpha);
        sr.additive = additive;
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>Shows <paramref name="shown"/> while the body's animation parameter is set.</summary>
    internal static void ShowWhile(SceneObject root, string parameter, SceneObject shown, bool whileClear = false)
    {
        ShowOnParameter s = shown.transform.parent!.gameObject.AddComponent<ShowOnParameter>();
        s.animator = root.GetComponent<Animator>();
        s.parameter = parameter;
        s.shown = shown;
        s.whileClear = whileClear;
        shown.SetActive(whileClear);
    }
}
