using Pairfire.Content.Look;

namespace Pairfire.Content.Enemies;

/// <summary>
/// Sits on the tile inside a shown letter. The enemy places its letters a few interface units
/// apart, closer than a readable tile is wide; the tile moves out along the row by the same
/// proportion, so that the row keeps its order and its centre while the tiles stand apart.
/// </summary>
public sealed class LetterTileSpread : Component
{
    /// <summary>How many times the letter's own distance from the row's centre the tile sits at.</summary>
    public float spread = 2.5f;

    public override void Start()
    {
        UiRect? own = GetComponent<UiRect>();
        UiRect? letter = transform.parent?.gameObject.GetComponent<UiRect>();
        if (own is null || letter is null) return;
        if (FindObjectOfType<Comfort>() is { largeLetters: true })
        {
            // Larger tiles stand farther apart, so they still do not touch.
            own.sizeDelta *= Comfort.LargeTileScale;
            spread *= Comfort.LargeTileScale;
        }
        own.anchoredPosition = new Vector2(letter.anchoredPosition.X * (spread - 1f), 0f);
    }
}
