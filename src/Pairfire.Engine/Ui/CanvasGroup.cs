namespace Pairfire.Engine;

/// <summary>Fades or locks a whole interface branch.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
