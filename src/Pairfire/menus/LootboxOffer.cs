namespace Pairfire.Menus;

/// <summary>
/// The day's lootbox on the store's middle page: its purchase button while it is on offer, the
/// words saying how the offer stands, and once it is bought the countdown to the next one.
/// </summary>
public sealed class LootboxOffer : Component
{
    public SceneObject button = null!;
    public Text? offerText;
    public Text? countdownText;

    /// <summary>On offer (the button, <paramref name="words"/> on the offer label) or bought (the countdown in its place).</summary>
    public void Show(bool bought, string words)
    {
        button.SetActive(!bought);
        countdownText?.gameObject.SetActive(bought);
        if (offerText is not null) offerText.text = words;
    }

    public void ShowCountdown(string words)
    {
        if (countdownText is not null) countdownText.text = words;
    }
}
