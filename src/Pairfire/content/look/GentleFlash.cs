namespace Pairfire.Content.Look;

/// <summary>On a blast's flash: on a calmer screen it is dimmer and smaller before it shows.</summary>
public sealed class GentleFlash : Component
{
    public override void Awake()
    {
        if (FindObjectOfType<Comfort>() is not { calm: true }) return;
        if (GetComponent<ParticleEmitter>() is not { } e) return;
        e.colorStart = e.colorStart.WithAlpha(e.colorStart.a * Comfort.GentleFlashAlpha);
        e.colorMid = e.colorMid.WithAlpha(e.colorMid.a * Comfort.GentleFlashAlpha);
        e.colorEnd = e.colorEnd.WithAlpha(e.colorEnd.a * Comfort.GentleFlashAlpha);
        e.sizeMin *= Comfort.GentleFlashSize;
        e.sizeMax *= Comfort.GentleFlashSize;
    }
}
