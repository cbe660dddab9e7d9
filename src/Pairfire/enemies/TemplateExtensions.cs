namespace Pairfire.Enemies;

/// <summary>Small helpers for copying templates the way effects and letters are copied.</summary>
public static class TemplateExtensions
{
    /// <summary>The rotation a template's root was made with (copies keep it).</summary>
    public static float OwnRotation(this Template template) => template.Prototype.transform.localRotation;

    /// <summary>A copy at a point of the play field, flattened onto the field's plane, turned as its template is.</summary>
    public static SceneObject SpawnFlat(this Component owner, Template template, Vector3 at) =>
        owner.Instantiate(template, new Vector3(at.X, at.Y, 0f), template.OwnRotation());
}
