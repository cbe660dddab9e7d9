using Pairfire.Content.Look;
using Pairfire.Enemies;

namespace Pairfire.Content.Enemies;

/// <summary>
/// The virus's six seconds, as a ring of pips round it that go out one by one, turning from
/// gold to red as the time runs out. When the time is up the ring blinks red until the shot.
/// </summary>
public sealed class CountdownRing : Component
{
    public Virus? virus;
    public SpriteRenderer[] pips = Array.Empty<SpriteRenderer>();
    public Color early = Palette.Gold;
    public Color late = Palette.Danger;

    private int lit = -1;

    public override void LateUpdate()
    {
        if (virus is null || pips.Length == 0) return;
        if (virus.firing)
        {
            // Time is up: the whole ring blinks while the shot winds up.
            bool on = MathF.Sin(virus.age * 28f) > 0f;
            for (int i = 0; i < pips.Length; i++)
            {
                pips[i].enabled = on;
                pips[i].color = late;
            }
            lit = -1;
            return;
        }
        float left = Math.Clamp(1f - virus.age / Virus.Countdown, 0f, 1f);
        int now = (int)MathF.Ceiling(left * pips.Length);
        if (now == lit) return;
        lit = now;
        Color c = Color.Lerp(late, early, left);
        for (int i = 0; i < pips.Length; i++)
        {
            pips[i].enabled = i < now;
            pips[i].color = c;
        }
    }
}
