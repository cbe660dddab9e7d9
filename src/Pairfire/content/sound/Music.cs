/*
 * Builds the looping background tracks as lists of notes turned into samples. Each clip's recipe
 * creates a Song, places notes by beat number from the start of the loop, optionally sets an echo,
 * and ends with Render. The note methods add samples to one of four track buffers owned by that
 * Song, so overlapping notes sum and their order hardly matters. Render then mixes the buffers,
 * wraps the overhang to the front and levels the result. A recipe must therefore place its notes
 * before calling Render.
 */
using static Pairfire.Content.Sound.Synth;

namespace Pairfire.Content.Sound;

/// <summary>
/// One music loop per screen, composed in code and synthesised the first time it plays. Each
/// loop is a whole number of bars; what rings past the end is folded back onto the start, so
/// the loop repeats without a seam, and both ends rest at silence.
/// </summary>
public static class Music
{
    /// <summary>
    /// Must stay above the clip fields: static initialisers run in textual order, and Make adds to
    /// this list while those fields are being set.
    /// </summary>
    private static readonly List<AudioClip> all = new();

    public static IReadOnlyList<AudioClip> All => all;

    /// <summary>
    /// Registers the clip in the list and hands the recipe over uncalled, so setting up the class
    /// costs no synthesis here.
    /// </summary>
    private static AudioClip Make(string name, Func<float[]> recipe)
    {
        var clip = new AudioClip(name, recipe);
        all.Add(clip);
        return clip;
    }

    /// <summary>The splash: a slow shimmer of bells over a pad, no drums.</summary>
    public static readonly AudioClip Splash = Make("music.splash", () =>
    {
        var s = new Song(bpm: 80, bars: 4);
        // MIDI note numbers, root first: the bass takes element 0 an octave down, so reordering a
        // chord changes its bass note.
        int[][] chords = { new[] { 57, 60, 64, 67 }, new[] { 53, 57, 60, 64 }, new[] { 55, 59, 62, 67 }, new[] { 52, 55, 59, 64 } };
        for (int bar = 0; bar < 4; bar++)
        {
            s.Pad(bar * 4, 3.6f, chords[bar], 0.16f, cutoff: 1400);
            s.Bass(bar * 4, 3.5f, chords[bar][0] - 12, 0.35f);
            // Stepping by three modulo four visits the chord tones as 0, 3, 2, 1, twice a bar, two
            // octaves up. The gain alternates between 0.14 and 0.18.
            for (int k = 0; k < 8; k++) s.Bell(bar * 4 + k * 0.5f, chords[bar][(k * 3) % 4] + 24, 0.14f + 0.04f * (k % 2));
        }
        s.EchoLead(0.375f, 0.35f);
        return s.Render();
    });

    /// <summary>The main menu: relaxed, a soft beat under a plucked arpeggio.</summary>
    public static readonly AudioClip Menu = Make("music.menu", () =>
    {
        var s = new Song(bpm: 96, bars: 8);
        // A minor: i - VI - III - VII, twice, the second time with a higher arpeggio.
        int[][] chords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 48, 52, 55 }, new[] { 55, 59, 62 } };
        for (int bar = 0; bar < 8; bar++)
        {
            int[] ch = chords[bar % 4];
            float b0 = bar * 4;
            s.Pad(b0, 3.7f, ch, 0.11f, cutoff: 1100);
            s.Bass(b0, 1.4f, ch[0] - 12, 0.5f);
            s.Bass(b0 + 1.5f, 0.4f, ch[0] - 12, 0.35f);
            // Even bars move up seven semitones to the fifth, odd bars stay on the root: bar 0
            // goes from 45 to 52.
            s.Bass(b0 + 2f, 1.7f, ch[0] - 12 + (bar % 2 == 0 ? 7 : 0), 0.45f);
            for (int k = 0; k < 8; k++)
            {
                // The index table holds one chord tone for each of the eight half-beats; from bar
                // 4 the arpeggio sits an octave higher.
                int note = ch[new[] { 0, 1, 2, 1, 0, 2, 1, 2 }[k]] + (bar >= 4 ? 24 : 12);
                s.Pluck(b0 + k * 0.5f, 0.45f, note, 0.22f);
            }
            s.Kick(b0, 0.7f);
            s.Kick(b0 + 2.5f, 0.5f);
            s.Snare(b0 + 1, 0.32f);
            s.Snare(b0 + 3, 0.32f);
            for (int k = 0; k < 8; k++) s.Hat(b0 + k * 0.5f, k % 2 == 1 ? 0.16f : 0.08f);
        }
        s.EchoLead(0.375f, 0.3f);
        return s.Render();
    });

    /// <summary>A run: driving, a kick on every beat, a busy bass and a bright lead.</summary>
    public static readonly AudioClip Game = Make("music.game", () =>
    {
        var s = new Song(bpm: 124, bars: 8);
        // D minor: i - VI - III - VII.
        int[][] chords = { new[] { 50, 53, 57 }, new[] { 46, 50, 53 }, new[] { 53, 57, 60 }, new[] { 48, 52, 55 } };
        // Sixteen notes, one per beat for bars 4 to 7. A shorter array would make the recipe fail
        // with an index out of range.
        int[] lead = { 74, 72, 69, 72, 74, 77, 76, 72, 70, 69, 70, 74, 72, 69, 67, 69 };
        for (int bar = 0; bar < 8; bar++)
        {
            int[] ch = chords[bar % 4];
            float b0 = bar * 4;
            s.Pad(b0, 3.8f, ch, 0.07f, cutoff: 1600);
            // The fourth and eighth half-beats jump an octave: in bar 0 the line plays 38, 38, 38,
            // 50 and repeats.
            for (int k = 0; k < 8; k++) s.Bass(b0 + k * 0.5f, 0.4f, ch[0] - 12 + (k % 4 == 3 ? 12 : 0), k % 2 == 0 ? 0.5f : 0.38f, bright: true);
            for (int beat = 0; beat < 4; beat++) s.Kick(b0 + beat, 0.8f);
            s.Snare(b0 + 1, 0.4f);
            s.Snare(b0 + 3, 0.4f);
            for (int k = 0; k < 16; k++) s.Hat(b0 + k * 0.25f, k % 4 == 2 ? 0.2f : 0.07f);
            // The first four bars carry a quiet chord arpeggio, the last four the melody; bar 5,
            // beat 2 reads lead[6], which is 76.
            if (bar >= 4)
                for (int k = 0; k < 4; k++) s.Pluck(b0 + k, 0.9f, lead[(bar - 4) * 4 + k], 0.24f, bright: true);
            else
                for (int k = 0; k < 8; k++) s.Pluck(b0 + k * 0.5f, 0.3f, ch[k % 3] + 24, 0.13f);
        }
        s.EchoLead(0.375f, 0.28f);
        return s.Render();
    });

    /// <summary>Opening lootboxes: sparkling and expectant, in a major key.</summary>
    public static readonly AudioClip Lootbox = Make("music.lootbox", () =>
    {
        var s = new Song(bpm: 112, bars: 4);
        int[][] chords = { new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 } };
        for (int bar = 0; bar < 4; bar++)
        {
            int[] ch = chords[bar];
            float b0 = bar * 4;
            s.Pad(b0, 3.7f, ch, 0.12f, cutoff: 2000);
            s.Bass(b0, 1.8f, ch[0] - 12, 0.45f);
            // Five below the chord root is a fifth above the previous bass note: 48, then 55 in
            // bar 0.
            s.Bass(b0 + 2, 1.8f, ch[0] - 5, 0.4f);
            for (int k = 0; k < 16; k++) s.Bell(b0 + k * 0.25f, ch[(k * 2) % 3] + 24 + (k % 8 == 7 ? 12 : 0), 0.09f);
            s.Kick(b0, 0.6f);
            s.Kick(b0 + 2, 0.5f);
            s.Snare(b0 + 1, 0.25f);
            s.Snare(b0 + 3, 0.3f);
            for (int k = 0; k < 8; k++) s.Hat(b0 + k * 0.5f, 0.1f);
        }
        s.EchoLead(0.25f, 0.3f);
        return s.Render();
    });

    /// <summary>The store: laid back, warm seventh chords and a lazy swing.</summary>
    public static readonly AudioClip Store = Make("music.store", () =>
    {
        var s = new Song(bpm: 100, bars: 8);
        int[][] chords = { new[] { 53, 57, 60, 64 }, new[] { 52, 55, 59, 62 }, new[] { 50, 53, 57, 60 }, new[] { 48, 52, 55, 59 } };
        for (int bar = 0; bar < 8; bar++)
        {
            int[] ch = chords[bar % 4];
            float b0 = bar * 4;
            s.Pad(b0, 3.7f, ch, 0.1f, cutoff: 1000);
            s.Bass(b0, 0.9f, ch[0] - 12, 0.5f);
            // Offsets of .66 put the off-beats about two thirds into a beat, which gives the
            // swing. The hats and plucks use the same fraction and must move with it.
            s.Bass(b0 + 1.66f, 0.3f, ch[0] - 12, 0.3f);
            s.Bass(b0 + 2, 0.9f, ch[2] - 12, 0.45f);
            s.Bass(b0 + 3, 0.9f, ch[1] - 12, 0.4f);
            s.Pluck(b0 + 0.66f, 0.5f, ch[3] + 12, 0.16f);
            s.Pluck(b0 + 1.66f, 0.5f, ch[1] + 12, 0.14f);
            s.Pluck(b0 + 2.66f, 0.5f, ch[2] + 12, 0.16f);
            s.Kick(b0, 0.55f);
            s.Kick(b0 + 2.66f, 0.4f);
            s.Snare(b0 + 1, 0.22f);
            s.Snare(b0 + 3, 0.22f);
            for (int k = 0; k < 4; k++)
            {
                s.Hat(b0 + k, 0.1f);
                s.Hat(b0 + k + 0.66f, 0.07f);
            }
        }
        s.EchoLead(0.5f, 0.25f);
        return s.Render();
    });

    /// <summary>A small multi-track sequencer: notes by beat onto buses, rendered once.</summary>
    private sealed class Song
    {
        /// <summary>
        /// Seconds kept past the last bar for ringing notes and echoes. The last splash bell starts
        /// at 11.625 s of a 12 s loop and lasts 1.2 s, so it needs this room.
        /// </summary>
        private const float Tail = 2f;
        private readonly float secondsPerBeat;
        private readonly int loopSamples;
        /// <summary>
        /// Separate buffers let the echo touch only the lead and let Render weigh each track
        /// differently.
        /// </summary>
        private readonly float[] drums, bass, pads, lead;
        private readonly Noise rng = new(2024);
        private float echoBeats, echoFeedback;

        public Song(float bpm, int bars)
        {
            secondsPerBeat = 60f / bpm;
            // Four beats to a bar: 8 bars at 96 bpm are 32 beats of 0.625 s, so 20 s.
            loopSamples = Samples(bars * 4 * secondsPerBeat);
            int n = loopSamples + Samples(Tail);
            drums = new float[n];
            bass = new float[n];
            pads = new float[n];
            lead = new float[n];
        }

        private float At(float beat) => beat * secondsPerBeat;

        public void Pad(float beat, float beats, int[] notes, float gain, float cutoff)
        {
            float start = At(beat), length = beats * secondsPerBeat;
            // Half a second beyond the note's length leaves room for the 0.45 s release; the loop
            // bound below drops whatever passes the buffer's end.
            int s0 = Samples(start), n = Samples(length + 0.5f);
            foreach (int note in notes)
            {
                float f = Midi(note);
                var filter = new Svf();
                // Phases count cycles. The two saws start apart and run 0.3% below and above the
                // pitch, so they drift against each other and thicken the sound.
                float p1 = 0, p2 = 0.37f;
                for (int i = 0; i < n && s0 + i < pads.Length; i++)
                {
                    float t = i / (float)Rate;
                    p1 += f * 0.997f / Rate;
                    p2 += f * 1.003f / Rate;
                    float x = 0.5f * (Osc(Wave.Saw, p1) + Osc(Wave.Saw, p2));
                    // The sine moves the cutoff slowly between 60% and 100% of the given value, so
                    // 1400 ranges from 840 to 1400.
                    filter.Tick(x, cutoff * (0.8f + 0.2f * MathF.Sin(t * 1.3f)), 0.7f);
                    pads[s0 + i] += filter.lowOut * Envelope(t, length, 0.35f, 0.45f) * gain;
                }
            }
        }

        public void Bass(float beat, float beats, int note, float gain, bool bright = false)
        {
            float start = At(beat), length = beats * secondsPerBeat;
            int s0 = Samples(start), n = Samples(length + 0.08f);
            float f = Midi(note), phase = 0;
            var filter = new Svf();
            for (int i = 0; i < n && s0 + i < bass.Length; i++)
            {
                float t = i / (float)Rate;
                phase += f / Rate;
                float x = Osc(Wave.Sine, phase) + (bright ? 0.5f : 0.25f) * Osc(Wave.Saw, phase);
                // The filter opens at the attack and closes quickly, from about 2000 down towards
                // 500, or 2400 towards 900 when bright.
                filter.Tick(x, (bright ? 900f : 500f) + 1500f * Decay(t, 0.06f), 1.1f);
                bass[s0 + i] += filter.lowOut * Envelope(t, length, 0.006f, 0.06f) * gain;
            }
        }

        public void Pluck(float beat, float beats, int note, float gain, bool bright = false)
        {
            float start = At(beat), length = beats * secondsPerBeat;
            int s0 = Samples(start), n = Samples(length + 0.25f);
            float f = Midi(note), phase = 0;
            var filter = new Svf();
            for (int i = 0; i < n && s0 + i < lead.Length; i++)
            {
                float t = i / (float)Rate;
                phase += f / Rate;
                float x = Osc(Wave.Triangle, phase) + (bright ? 0.45f : 0.2f) * Osc(Wave.Saw, phase * 1.002f);
                filter.Tick(x, 600f + (bright ? 4000f : 2500f) * Decay(t, 0.08f), 1.2f);
                // The first factor ramps up over 2 ms to avoid a click. The decay scales with the
                // note's length, so longer notes also ring longer.
                lead[s0 + i] += filter.lowOut * Math.Min(1f, t * 500f) * Decay(t, length * 0.45f) * Envelope(t, length, 0.001f, 0.2f) * gain;
            }
        }

        /// <summary>
        /// Written to the lead buffer, so bells get the echo too. The 1.2 s length is fixed and
        /// ignores the tempo.
        /// </summary>
        public void Bell(float beat, int note, float gain) => Synth.Bell(lead, At(beat), Midi(note), 1.2f, gain, 3.5f, 1.6f);

        /// <summary>
        /// The pitch drops from 160 Hz towards 50 Hz, reaching about 55 Hz after 0.1 s; that fall
        /// makes the thump.
        /// </summary>
        public void Kick(float beat, float gain) =>
            Tone(drums, At(beat), 0.32f, t => 50f + 110f * MathF.Exp(-t * 30f), t => gain * Decay(t, 0.11f) * Math.Min(1f, t * 2000f), Wave.Sine);

        public void Snare(float beat, float gain)
        {
            NoiseBand(drums, At(beat), 0.22f, rng, _ => 1900f, 0.9f, t => gain * 1.4f * Decay(t, 0.055f));
            Tone(drums, At(beat), 0.12f, t => 200f - 60f * t, t => gain * 0.5f * Decay(t, 0.03f), Wave.Triangle);
        }

        public void Hat(float beat, float gain) =>
            NoiseBand(drums, At(beat), 0.06f, rng, _ => 8000f, 0.8f, t => gain * Decay(t, 0.014f), highPass: true);

        /// <summary>An echo on the plucks and bells, in beats.</summary>
        public void EchoLead(float beats, float feedback)
        {
            // Only stored here: Render applies it to the whole lead track, so notes added later
            // are echoed as well, and a second call replaces the first.
            echoBeats = beats;
            echoFeedback = feedback;
        }

        /// <summary>
        /// Call once per Song: the echo is written into the lead buffer itself, so another call
        /// would echo the echoes.
        /// </summary>
        public float[] Render()
        {
            if (echoBeats > 0) Echo(lead, echoBeats * secondsPerBeat, echoFeedback, 0.45f);
            var mix = new float[drums.Length];
            for (int i = 0; i < mix.Length; i++) mix[i] = drums[i] * 0.9f + bass[i] * 0.8f + pads[i] + lead[i] * 0.9f;
            // Fold whatever rings past the last bar back onto the first, so the loop has no seam.
            var loop = new float[loopSamples];
            // With a 20 s loop, a sample at 20.5 s lands on 0.5 s. The echo has to be in the mix
            // by now so its repeats wrap round too.
            for (int i = 0; i < mix.Length; i++) loop[i % loopSamples] += mix[i];
            Soften(loop, 1.1f);
            // Levelling follows the folding and softening because both change the peak; the 4 ms
            // fades come last so that nothing is added to the silent ends.
            Normalise(loop, 0.8f);
            return Fades(loop, 0.004f, 0.004f);
        }
    }
}
