using System.Globalization;

namespace Pairfire.Engine;

/// <summary>
/// A number label that runs up (or down) to its value over a short time, easing out as it
/// arrives, as a total is added up before the player's eyes. It runs on real time, so it also
/// counts on a panel shown while the game stands still. The label is written only when the
/// shown number changes.
/// </summary>
public sealed class CountUpLabel : Component
{
    private int from;
    private float progress = 1f;

    /// <summary>The label; by default the one on this object.</summary>
    public Text? label;

    /// <summary>Seconds a count takes.</summary>
    public float duration = 0.6f;

    public string prefix = "";
    public string suffix = "";

    /// <summary>Where the count is going.</summary>
    public int value { get; private set; }

    /// <summary>The number on the label now.</summary>
    public int shown { get; private set; }

    public bool counting => progress < 1f;

    public override void Awake()
    {
        label ??= GetComponent<Text>();
        Write();
    }

    /// <summary>Counts from the number shown to <paramref name="target"/>.</summary>
    public void CountTo(int target)
    {
        from = shown;
        value = target;
        progress = 0f;
        if (duration <= 0f || target == shown) Finish();
    }

    /// <summary>Shows <paramref name="number"/> at once.</summary>
    public void SetNow(int number)
    {
        value = number;
        Finish();
    }

    public override void Update()
    {
        if (progress >= 1f) return;
        progress = MathF.Min(1f, progress + time.unscaledDeltaTime / duration);
        if (progress >= 1f)
        {
            Finish();
            return;
        }
        float eased = 1f - (1f - progress) * (1f - progress) * (1f - progress);
        int now = (int)Math.Round(from + (double)(value - from) * eased);
        if (now == shown) return;
        shown = now;
        Write();
    }

    private void Finish()
    {
        progress = 1f;
        from = value;
        shown = value;
        Write();
    }

    private void Write()
    {
        if (label is not null) label.text = prefix + shown.ToString(CultureInfo.InvariantCulture) + suffix;
    }
}
