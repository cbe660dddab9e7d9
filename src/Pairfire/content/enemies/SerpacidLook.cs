using Pairfire.Enemies;

namespace Pairfire.Content.Enemies;

/// <summary>
/// Makes the Serpacid's bite readable in time to steer away: a red ring of its reach shows
/// and tightens as it closes in on the ship, the jaws open and the ring flares for the
/// wind-up, and it dims while the Serpacid rests after a bite.
/// </summary>
public sealed class SerpacidLook : Component
{
    public Serpacid? serpacid;
    public SpriteRenderer? reach;
    public SpriteRenderer? flare;

    /// <summary>The body's picture, with the jaws shut and open.</summary>
    public SpriteRenderer? body;
    public Picture? closed;
    public Picture? open;

    /// <summary>The ring starts to show this many reaches away.</summary>
    public float warnFrom = 2.2f;

    public override void LateUpdate()
    {
        if (serpacid is null || reach is null || serpacid.manager is null) return;
        Vector3 s = serpacid.manager.ship.position, p = serpacid.transform.position;
        float d = Vector2.Distance(new Vector2(s.X, s.Y), new Vector2(p.X, p.Y));
        float r = MathF.Max(serpacid.distToAttack, 0.01f);
        bool biting = serpacid.anim is not null && serpacid.anim.GetBool("Attack");
        // How near it is to biting: 0 far away, 1 within reach.
        float near = Math.Clamp((warnFrom * r - d) / ((warnFrom - 1f) * r), 0f, 1f);
        float alpha = serpacid.stunned ? 0f : biting ? 1f : serpacid.attacking ? 0.15f : near * 0.7f;
        reach.enabled = alpha > 0.01f;
        reach.color = reach.color.WithAlpha(alpha);
        // The ring marks the reach round the Serpacid, in world units, whatever way it faces.
        reach.size = new Vector2(r * 2f, r * 2f);
        if (flare is not null) flare.enabled = biting;
        if (body is not null) body.sprite = biting ? open : closed;
    }
}
