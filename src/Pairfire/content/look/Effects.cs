namespace Pairfire.Content.Look;

/// <summary>
/// Ready-made particle effects. Each <c>Add...</c> puts the effect's emitters on children of an
/// object (for templates that carry an effect); each plain method returns a template of a
/// self-removing effect to copy where something happens.
/// </summary>
public static class Effects
{
    /// <summary>Removes an effect's object once none of its emitters has anything left to show.</summary>
    public sealed class EffectRoot : Component
    {
        /// <summary>
        /// Filled once in Start, so an emitter added to the object after that is not waited for.
        /// </summary>
        private readonly List<ParticleEmitter> emitters = new();

        /// <summary>
        /// Inactive children are included so that an emitter switched off at the start still counts
        /// when LateUpdate asks whether anything is left.
        /// </summary>
        public override void Start() => emitters.AddRange(gameObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true));

        /// <summary>
        /// One live emitter is enough to keep the object for another frame. An effect with no
        /// emitters would be destroyed on the first pass.
        /// </summary>
        public override void LateUpdate()
        {
            // Exists comes first because an emitter in the list may have been destroyed on its
            // own; such an entry is skipped and does not hold the object back.
            foreach (ParticleEmitter e in emitters)
                if (e.Exists() && e.isAlive) return;
            Destroy(gameObject);
        }
    }

    /// <summary>
    /// Puts the emitter on its own child, so one effect can layer several with different sprites
    /// and settings. The max argument caps live particles; the bursts set in this class stay at or
    /// under their cap, such as 24 sparks of 28, so raise both together.
    /// </summary>
    private static ParticleEmitter Emitter(SceneObject parent, string name, Picture sprite, int max)
    {
        ParticleEmitter e = parent.AddChild(name).AddComponent<ParticleEmitter>();
        e.sprite = sprite;
        e.maxParticles = max;
        return e;
    }

    /// <summary>One still particle where the effect starts, living <paramref name="lifetime"/> seconds: a flash, a ring, a glow.</summary>
    private static ParticleEmitter Pop(SceneObject parent, string name, Picture sprite, float lifetime, float size)
    {
        // A cap and a burst of 1 give the single particle, and equal minimum and maximum values
        // take the randomness out of it. Callers shape its growth afterwards through sizeStart,
        // sizeMid and sizeEnd, which multiply the size given here.
        ParticleEmitter e = Emitter(parent, name, sprite, 1);
        e.burstOnStart = 1;
        e.speedMin = e.speedMax = 0;
        e.lifetimeMin = e.lifetimeMax = lifetime;
        e.sizeMin = e.sizeMax = size;
        return e;
    }

    /// <summary>A blast's flash: a pop that a calmer screen turns down.</summary>
    private static ParticleEmitter FlashPop(SceneObject parent, Picture sprite, float lifetime, float size)
    {
        ParticleEmitter e = Pop(parent, "Flash", sprite, lifetime, size);
        e.gameObject.AddComponent<GentleFlash>();
        return e;
    }

    /// <summary>
    /// Sets the colours at birth, midway and at death. Callers end on alpha 0 so particles melt
    /// away instead of vanishing abruptly; AddCharge is the exception and fades in instead.
    /// </summary>
    private static void Fade(ParticleEmitter e, Color start, Color mid, Color end)
    {
        e.colorStart = start;
        e.colorMid = mid;
        e.colorEnd = end;
    }

    /// <summary>
    /// The building happens inside the lambda, so the colours and sizes a template method captured
    /// are used when the template runs it, not when Wrap is called.
    /// </summary>
    private static Template Wrap(string name, Action<SceneObject> add, bool realTime = false) => new(name, () =>
    {
        var root = new SceneObject(name);
        add(root);
        // Has to follow add, since the search finds only emitters already under the root; one
        // attached later would keep running on game time.
        if (realTime)
            foreach (ParticleEmitter e in root.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)) e.unscaledTime = true;
        root.AddComponent<EffectRoot>();
        return root;
    });

    // ---- bursts ----

    /// <summary>A blast: a flash, a ring, sparks, embers and smoke. <paramref name="size"/> 1 suits an enemy.</summary>
    public static void AddExplosion(SceneObject parent, Color colour, float size = 1f)
    {
        ParticleEmitter flash = FlashPop(parent, Art.Flash, 0.22f, 1.1f * size);
        flash.sizeStart = 0.6f; flash.sizeMid = 1.3f; flash.sizeEnd = 1.6f;
        Fade(flash, Color.White, Palette.Lighten(colour, 0.5f).WithAlpha(0.7f), colour.WithAlpha(0));

        ParticleEmitter ring = Pop(parent, "Ring", Art.Shockwave, 0.35f, 1.6f * size);
        ring.sizeStart = 0.2f; ring.sizeMid = 0.8f; ring.sizeEnd = 1.2f;
        Fade(ring, Palette.Lighten(colour, 0.4f).WithAlpha(0.9f), colour.WithAlpha(0.5f), colour.WithAlpha(0));

        ParticleEmitter sparks = Emitter(parent, "Sparks", Art.Spark, 28);
        sparks.burstOnStart = 24;
        sparks.speedMin = 3f * size; sparks.speedMax = 7.5f * size;
        sparks.lifetimeMin = 0.25f; sparks.lifetimeMax = 0.55f;
        sparks.sizeMin = 0.14f * size; sparks.sizeMax = 0.3f * size;
        sparks.alignToVelocity = true;
        sparks.drag = 3.5f;
        sparks.sizeStart = 1; sparks.sizeMid = 0.8f; sparks.sizeEnd = 0.2f;
        Fade(sparks, Color.White, Palette.Lighten(colour, 0.3f), colour.WithAlpha(0));

        ParticleEmitter embers = Emitter(parent, "Embers", Art.Ember, 14);
        embers.burstOnStart = 12;
        embers.speedMin = 0.8f * size; embers.speedMax = 2.6f * size;
        embers.lifetimeMin = 0.5f; embers.lifetimeMax = 1.0f;
        embers.sizeMin = 0.1f * size; embers.sizeMax = 0.22f * size;
        embers.drag = 1.5f;
        embers.gravity = new Vector2(0, -1.2f);
        Fade(embers, Palette.Lighten(colour, 0.6f), colour, colour.WithAlpha(0));

        ParticleEmitter smoke = Emitter(parent, "Smoke", Art.Smoke, 8);
        smoke.additive = false;
        smoke.burstOnStart = 6;
        smoke.speedMin = 0.2f * size; smoke.speedMax = 0.9f * size;
        smoke.lifetimeMin = 0.8f; smoke.lifetimeMax = 1.3f;
        smoke.sizeMin = 0.5f * size; smoke.sizeMax = 0.8f * size;
        smoke.sizeStart = 0.6f; smoke.sizeMid = 1.3f; smoke.sizeEnd = 1.8f;
        smoke.angularVelocityMin = -60; smoke.angularVelocityMax = 60;
        smoke.drag = 1f;
        smoke.gravity = new Vector2(0, 0.4f);
        Color grey = Palette.Mix(Palette.Navy, colour, 0.25f);
        Fade(smoke, grey.WithAlpha(0.55f), grey.WithAlpha(0.35f), grey.WithAlpha(0));
    }

    /// <summary>
    /// A big flash, and motes in two colours thrown out all round that slow, shrink and fade: the
    /// ship blowing up. <paramref name="size"/> is the flash's width in world units (particles
    /// are drawn in world units, whatever the scale of the object that carries them).
    /// </summary>
    public static void AddBlast(SceneObject parent, Color core, Color glow, float size, float life = 0.9f)
    {
        ParticleEmitter flash = FlashPop(parent, Art.Flash, life * 0.5f, size);
        flash.sizeStart = 1f; flash.sizeMid = 1.3f; flash.sizeEnd = 1.6f;
        Color hot = Palette.Lighten(core, 0.5f);
        Fade(flash, hot, hot.WithAlpha(0.5f), hot.WithAlpha(0));
        flash.sortingOrder = 20;

        foreach (Color c in new[] { core, glow })
        {
            ParticleEmitter motes = Emitter(parent, "Motes", Art.Ember, 11);
            motes.burstOnStart = 11;
            motes.speedMin = 0.9f * size; motes.speedMax = 2f * size;
            motes.lifetimeMin = motes.lifetimeMax = life;
            motes.sizeMin = 0.22f * size; motes.sizeMax = 0.32f * size;
            motes.sizeStart = 1f; motes.sizeMid = 0.65f; motes.sizeEnd = 0.3f;
            motes.drag = 3f;
            Fade(motes, c, c.WithAlpha(0.5f), c.WithAlpha(0));
            motes.sortingOrder = 21;
        }
    }

    /// <summary>A small hit: a spark spray and a flash, for a shot striking something.</summary>
    public static void AddSpark(SceneObject parent, Color colour, float size = 1f)
    {
        ParticleEmitter flash = FlashPop(parent, Art.SoftGlow, 0.15f, 0.6f * size);
        flash.sizeStart = 0.8f; flash.sizeMid = 1.2f; flash.sizeEnd = 1.4f;
        Fade(flash, Color.White, colour.WithAlpha(0.6f), colour.WithAlpha(0));

        ParticleEmitter sparks = Emitter(parent, "Sparks", Art.Spark, 12);
        sparks.burstOnStart = 10;
        sparks.speedMin = 2f * size; sparks.speedMax = 5f * size;
        sparks.lifetimeMin = 0.15f; sparks.lifetimeMax = 0.35f;
        sparks.sizeMin = 0.08f * size; sparks.sizeMax = 0.18f * size;
        sparks.alignToVelocity = true;
        sparks.drag = 4f;
        Fade(sparks, Color.White, colour, colour.WithAlpha(0));
    }

    /// <summary>Green sparkles and pluses drifting up: healing.</summary>
    public static void AddHealSparkle(SceneObject parent, Color? colour = null, float size = 1f)
    {
        Color c = colour ?? Palette.Heal;
        ParticleEmitter glints = Emitter(parent, "Glints", Art.Sparkle, 16);
        glints.burstOnStart = 14;
        // Size widens the area and enlarges the glints but leaves their speed alone, so a large
        // effect drifts up as gently as a small one.
        glints.radius = 0.45f * size;
        glints.direction = 90; glints.spread = 70;
        glints.speedMin = 0.6f; glints.speedMax = 1.6f;
        glints.lifetimeMin = 0.5f; glints.lifetimeMax = 0.9f;
        glints.sizeMin = 0.12f * size; glints.sizeMax = 0.28f * size;
        // Swelling from 0.3 to 1.1 and back to 0.2 makes each glint twinkle once in its life.
        glints.sizeStart = 0.3f; glints.sizeMid = 1.1f; glints.sizeEnd = 0.2f;
        glints.angularVelocityMin = -120; glints.angularVelocityMax = 120;
        glints.drag = 1.2f;
        Fade(glints, Color.White, c, c.WithAlpha(0));

        ParticleEmitter glow = Pop(parent, "Glow", Art.SoftGlow, 0.5f, 1.4f * size);
        Fade(glow, c.WithAlpha(0.2f), c.WithAlpha(0.5f), c.WithAlpha(0));
    }

    /// <summary>Gold glints and a ring: picking something up.</summary>
    public static void AddPickup(SceneObject parent, Color? colour = null, float size = 1f)
    {
        Color c = colour ?? Palette.Loot;
        // Passes the resolved c, not the nullable colour: a null handed on would turn into the
        // healing colour inside AddHealSparkle.
        AddHealSparkle(parent, c, size);
        ParticleEmitter ring = Pop(parent, "Ring", Art.Shockwave, 0.4f, 1.5f * size);
        ring.sizeStart = 0.3f; ring.sizeMid = 0.9f; ring.sizeEnd = 1.2f;
        Fade(ring, Color.White, c.WithAlpha(0.6f), c.WithAlpha(0));
    }

    /// <summary>Glass-like shards flung out: a shield breaking. The shards live up to <paramref name="life"/> seconds.</summary>
    public static void AddShatter(SceneObject parent, Color? colour = null, float size = 1f, float life = 0.8f)
    {
        Color c = colour ?? Palette.Cyan;
        ParticleEmitter shards = Emitter(parent, "Shards", Art.Shard, 20);
        shards.burstOnStart = 18;
        shards.radius = 0.5f * size;
        shards.speedMin = 1.5f * size; shards.speedMax = 4f * size;
        // Lifetimes spread from half of life to the whole of it, 0.4 to 0.8 seconds by default, so
        // the shards don't all go out at once.
        shards.lifetimeMin = life * 0.5f; shards.lifetimeMax = life;
        shards.sizeMin = 0.1f * size; shards.sizeMax = 0.24f * size;
        shards.angularVelocityMin = -540; shards.angularVelocityMax = 540;
        shards.drag = 2f;
        shards.gravity = new Vector2(0, -2f);
        Fade(shards, Color.White, c, c.WithAlpha(0));
        // The added spark keeps its own timing of up to 0.35 seconds, which life does not shorten.
        AddSpark(parent, c, size);
    }

    // ---- steady effects ----

    /// <summary>A glowing trail left behind as its object moves (shots, a boosting ship).</summary>
    public static ParticleEmitter AddTrail(SceneObject parent, Color colour, float width = 0.18f, float perUnit = 24f)
    {
        // At the default 24 particles per unit and the longest life of 0.3 seconds, the cap of 96
        // is reached only at about 96 / (24 × 0.3) = 13.3 units per second. Raise it for a faster
        // object or a denser trail.
        ParticleEmitter trail = Emitter(parent, "Trail", Art.Ember, 96);
        trail.ratePerDistance = perUnit;
        // Almost no speed of their own, so the particles stay where they were dropped and draw the
        // path.
        trail.speedMin = 0; trail.speedMax = 0.15f;
        trail.lifetimeMin = 0.18f; trail.lifetimeMax = 0.3f;
        trail.sizeMin = width * 0.8f; trail.sizeMax = width;
        trail.sizeStart = 1; trail.sizeMid = 0.7f; trail.sizeEnd = 0.1f;
        Fade(trail, Palette.Lighten(colour, 0.4f).WithAlpha(0.9f), colour.WithAlpha(0.6f), colour.WithAlpha(0));
        return trail;
    }

    /// <summary>A slow column of smoke (a damaged thing, a wreck).</summary>
    public static ParticleEmitter AddSmoke(SceneObject parent, Color? colour = null, float size = 1f)
    {
        Color c = colour ?? Palette.Mix(Palette.Navy, Palette.TextDim, 0.5f);
        // Runs at a steady rate with no end set here. The emitter is returned so a caller can
        // limit it, as SmokePuff does through duration; without that, an EffectRoot would have no
        // end to wait for.
        ParticleEmitter smoke = Emitter(parent, "Smoke", Art.Smoke, 24);
        smoke.additive = false;
        smoke.rate = 8;
        smoke.radius = 0.1f * size;
        smoke.direction = 90; smoke.spread = 40;
        smoke.speedMin = 0.3f; smoke.speedMax = 0.7f;
        smoke.lifetimeMin = 1f; smoke.lifetimeMax = 1.8f;
        smoke.sizeMin = 0.3f * size; smoke.sizeMax = 0.5f * size;
        smoke.sizeStart = 0.5f; smoke.sizeMid = 1.2f; smoke.sizeEnd = 1.8f;
        smoke.angularVelocityMin = -40; smoke.angularVelocityMax = 40;
        Fade(smoke, c.WithAlpha(0.45f), c.WithAlpha(0.3f), c.WithAlpha(0));
        return smoke;
    }

    /// <summary>Light gathering inwards: a gun charging.</summary>
    public static ParticleEmitter AddCharge(SceneObject parent, Color colour, float size = 1f)
    {
        ParticleEmitter gather = Emitter(parent, "Gather", Art.Ember, 32);
        gather.rate = 28;
        gather.radius = 0.6f * size;
        gather.bornOnRim = true;
        // Negative speed sends particles from the rim towards the centre. In 0.35 seconds they
        // cover 0.385 to 0.56 of the 0.6 radius, so they die just short of the middle. Speed and
        // radius both scale with size, which keeps this true; a longer lifetime would carry them
        // through to the other side.
        gather.speedMin = -1.6f * size; gather.speedMax = -1.1f * size;
        gather.lifetimeMin = gather.lifetimeMax = 0.35f;
        gather.sizeMin = 0.08f * size; gather.sizeMax = 0.14f * size;
        gather.sizeStart = 0.4f; gather.sizeMid = 1; gather.sizeEnd = 1.3f;
        // Reversed from the other effects: invisible at the rim, brightest where the light
        // gathers.
        Fade(gather, colour.WithAlpha(0), colour, Color.White);
        return gather;
    }

    /// <summary>
    /// A status riding on an enemy, by element code: embers rising from a burn (0), frost glints
    /// all round (1), venom dripping down (2). The emitter runs while <c>emitting</c> is set.
    /// </summary>
    public static ParticleEmitter AddStatus(SceneObject parent, int element, float size = 1f)
    {
        // The last arm of these switches is venom. AddElementHit repeats the same three colours,
        // so change them in both places to keep a hit and its lasting status matching.
        Color c = element switch { 0 => Color.Hex(0xFF6A1C), 1 => Color.Hex(0x8FE8FF), _ => Color.Hex(0x8CFF3A) };
        ParticleEmitter e = Emitter(parent, "Status", element switch { 0 => Art.Ember, 1 => Art.Sparkle, _ => Art.Bubble }, 24);
        e.rate = element switch { 0 => 16, 1 => 7, _ => 9 };
        e.radius = (element == 2 ? 0.28f : 0.4f) * size;
        e.direction = element == 2 ? -90 : 90;
        // With a spread of 360 the frost's direction no longer matters; the burn rises in a wide
        // fan and the venom falls in a narrow one.
        e.spread = element switch { 0 => 50, 1 => 360, _ => 20 };
        e.speedMin = element == 1 ? 0.05f : 0.4f; e.speedMax = element == 1 ? 0.2f : 1.1f;
        if (element == 2) e.gravity = new Vector2(0, -2.2f);
        e.lifetimeMin = 0.4f; e.lifetimeMax = 0.8f;
        e.sizeMin = 0.08f * size; e.sizeMax = 0.18f * size;
        // Venom drops keep most of their size to the end, while embers and glints shrink away to
        // 0.2.
        e.sizeStart = 0.5f; e.sizeMid = 1; e.sizeEnd = element == 2 ? 0.8f : 0.2f;
        e.additive = element != 2;
        e.sortingOrder = 4;
        Fade(e, Palette.Lighten(c, 0.5f), c, c.WithAlpha(0));
        return e;
    }

    /// <summary>
    /// A status shot striking, by element code: a puff of embers (0), a spray of ice shards (1),
    /// a splash of venom (2), each on a flash of its colour.
    /// </summary>
    public static void AddElementHit(SceneObject parent, int element)
    {
        Color c = element switch { 0 => Color.Hex(0xFF6A1C), 1 => Color.Hex(0x8FE8FF), _ => Color.Hex(0x8CFF3A) };
        switch (element)
        {
            case 0:
                AddSpark(parent, c, 0.9f);
                ParticleEmitter embers = Emitter(parent, "Embers", Art.Ember, 14);
                embers.burstOnStart = 12;
                embers.speedMin = 0.6f; embers.speedMax = 2.2f;
                embers.lifetimeMin = 0.3f; embers.lifetimeMax = 0.6f;
                embers.sizeMin = 0.08f; embers.sizeMax = 0.18f;
                embers.drag = 2f;
                embers.gravity = new Vector2(0, 1.5f);
                Fade(embers, Color.Hex(0xFFF4B0), c, Color.Hex(0xC41E0A).WithAlpha(0));
                break;
            case 1:
                AddShatter(parent, c, 0.55f, life: 0.45f);
                break;
            default:
                ParticleEmitter flash = FlashPop(parent, Art.SoftGlow, 0.18f, 0.6f);
                Fade(flash, Palette.Lighten(c, 0.5f), c.WithAlpha(0.5f), c.WithAlpha(0));
                ParticleEmitter splash = Emitter(parent, "Splash", Art.Bubble, 14);
                splash.burstOnStart = 12;
                splash.direction = 90; splash.spread = 220;
                splash.speedMin = 1f; splash.speedMax = 2.6f;
                splash.lifetimeMin = 0.35f; splash.lifetimeMax = 0.7f;
                splash.sizeMin = 0.07f; splash.sizeMax = 0.16f;
                splash.gravity = new Vector2(0, -6f);
                splash.additive = false;
                Fade(splash, Palette.Lighten(c, 0.4f), c, c.WithAlpha(0));
                break;
        }
    }

    // ---- templates ----

    public static Template Explosion(Color colour, float size = 1f) => Wrap("Explosion", root => AddExplosion(root, colour, size));

    /// <summary>See <see cref="AddBlast"/>; <paramref name="realTime"/> lets it play out while the game stands still.</summary>
    public static Template Blast(Color core, Color glow, float size, bool realTime = false) => Wrap("Blast", root => AddBlast(root, core, glow, size), realTime);

    public static Template Spark(Color colour, float size = 1f) => Wrap("Spark", root => AddSpark(root, colour, size));

    /// <summary>
    /// A null colour is passed on as it is and becomes Palette.Heal in AddHealSparkle.
    /// </summary>
    public static Template HealSparkle(Color? colour = null, float size = 1f) => Wrap("HealSparkle", root => AddHealSparkle(root, colour, size));

    public static Template Pickup(Color? colour = null, float size = 1f) => Wrap("Pickup", root => AddPickup(root, colour, size));

    /// <summary>
    /// Takes no life argument, so the shards use AddShatter's default of 0.8 seconds.
    /// </summary>
    public static Template Shatter(Color? colour = null, float size = 1f) => Wrap("Shatter", root => AddShatter(root, colour, size));

    public static Template ElementHit(int element) => Wrap("ElementHit", root => AddElementHit(root, element));

    /// <summary>A puff of smoke that stops after <paramref name="seconds"/> and then clears away.</summary>
    public static Template SmokePuff(float seconds = 1f, Color? colour = null, float size = 1f) => Wrap("Smoke", root => AddSmoke(root, colour, size).duration = seconds);
}
