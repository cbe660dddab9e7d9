namespace Pairfire.Content.Sound;

/// <summary>A repeatable noise source (xorshift), so every start makes the same sounds.</summary>
internal sealed class Noise
{
    private uint state;

    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A uniform value in [-1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }
}

/// <summary>A resonant state-variable filter (low, band and high pass at once), one sample at a time.</summary>
internal struct Svf
{
    private float low, band;

    public float lowOut;
    public float bandOut;
    public float highOut;

    /// <summary>Filters one sample; cutoff in Hz, q from about 0.5 (soft) to 10 (ringing).</summary>
    public void Tick(float x, float cutoff, float q)
    {
        float f = 2f * MathF.Sin(MathF.PI * Math.Clamp(cutoff, 20f, Synth.Rate * 0.22f) / Synth.Rate);
        float damp = 1f / MathF.Max(0.5f, q);
        low += f * band;
        float high = x - low - damp * band;
        band += f * high;
        lowOut = low;
        bandOut = band;
        highOut = high;
    }
}

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}

/// <summary>Small building blocks for synthesising sounds into mono sample buffers at 44.1 kHz.</summary>
internal static class Synth
{
    public const int Rate = AudioClip.SampleRate;

    public static int Samples(float seconds) => Math.Max(1, (int)MathF.Round(seconds * Rate));

    public static float[] Buffer(float seconds) => new float[Samples(seconds)];

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>One oscillator sample at a phase in cycles (0..1).</summary>
    public static float Osc(Wave w, float phase)
    {
        phase -= MathF.Floor(phase);
        return w switch
        {
            Wave.Sine => MathF.Sin(phase * 2f * MathF.PI),
            Wave.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
            Wave.Saw => 2f * phase - 1f,
            _ => phase < 0.5f ? 1f : -1f,
        };
    }

    /// <summary>Exponential fall from 1 with the given time to fall to about a third.</summary>
    public static float Decay(float t, float time) => t < 0 ? 0 : MathF.Exp(-t / MathF.Max(1e-4f, time));

    /// <summary>An attack-hold-release envelope over a note of <paramref name="length"/> seconds.</summary>
    public static float Envelope(float t, float length, float attack, float release)
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        if (t < length) return 1;
        float r = 1f - (t - length) / MathF.Max(1e-4f, release);
        return r > 0 ? r * r : 0;
    }

    /// <summary>
    /// Adds a tone whose frequency and loudness follow functions of time (seconds from its start),
    /// with a little soft low-pass so square and saw waves stay gentle.
    /// </summary>
    public static void Tone(float[] buf, float start, float length, Func<float, float> freq, Func<float, float> amp, Wave wave = Wave.Sine, float smooth = 0f)
    {
        int s0 = Samples(start), n = Samples(length);
        float phase = 0, y = 0;
        float a = smooth > 0 ? 1f - MathF.Exp(-2f * MathF.PI * smooth / Rate) : 1f;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            phase += freq(t) / Rate;
            float x = Osc(wave, phase) * amp(t);
            y += a * (x - y);
            if (s0 + i >= 0) buf[s0 + i] += y;
        }
    }

    /// <summary>Adds filtered noise: a band around a moving centre with a loudness curve.</summary>
    public static void NoiseBand(float[] buf, float start, float length, Noise rng, Func<float, float> centre, float q, Func<float, float> amp, bool highPass = false)
    {
        int s0 = Samples(start), n = Samples(length);
        var f = new Svf();
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            f.Tick(rng.Next(), centre(t), q);
            float x = highPass ? f.highOut : f.bandOut;
            if (s0 + i >= 0) buf[s0 + i] += x * amp(t);
        }
    }

    /// <summary>A bell-like tone by frequency modulation: a carrier and a modulator at a ratio, the brightness dying away.</summary>
    public static void Bell(float[] buf, float start, float freq, float length, float gain, float ratio = 3.5f, float index = 2.5f)
    {
        int s0 = Samples(start), n = Samples(length);
        float pc = 0, pm = 0;
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            pm += freq * ratio / Rate;
            float mod = MathF.Sin(pm * 2f * MathF.PI) * index * Decay(t, length * 0.25f);
            pc += freq / Rate;
            float env = Math.Min(1f, t * 400f) * Decay(t, length * 0.35f);
            if (s0 + i >= 0) buf[s0 + i] += MathF.Sin(pc * 2f * MathF.PI + mod) * env * gain;
        }
    }

    /// <summary>Adds an echo: copies of the sound, each later and quieter and a little darker.</summary>
    public static void Echo(float[] buf, float delaySeconds, float feedback, float darken = 0.3f)
    {
        int d = Samples(delaySeconds);
        float y = 0;
        for (int i = d; i < buf.Length; i++)
        {
            y += (1f - darken) * (buf[i - d] - y);
            buf[i] += y * feedback;
        }
    }

    /// <summary>Gentle saturation that keeps peaks rounded.</summary>
    public static void Soften(float[] buf, float drive = 1.2f)
    {
        float norm = MathF.Tanh(drive);
        for (int i = 0; i < buf.Length; i++) buf[i] = MathF.Tanh(buf[i] * drive) / norm;
    }

    /// <summary>Scales to the given peak (nothing for silence) and clears anything that is not a number.</summary>
    public static float[] Normalise(float[] buf, float peak = 0.9f)
    {
        float max = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            if (!float.IsFinite(buf[i])) buf[i] = 0;
            max = MathF.Max(max, MathF.Abs(buf[i]));
        }
        if (max < 1e-6f) return buf;
        float k = peak / max;
        for (int i = 0; i < buf.Length; i++) buf[i] *= k;
        return buf;
    }

    /// <summary>Short fades at both ends, so a sound never starts or stops with a click.</summary>
    public static float[] Fades(float[] buf, float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        int a = Math.Min(buf.Length / 2, Samples(inSeconds)), b = Math.Min(buf.Length / 2, Samples(outSeconds));
        for (int i = 0; i < a; i++) buf[i] *= i / (float)a;
        for (int i = 0; i < b; i++) buf[buf.Length - 1 - i] *= i / (float)b;
        return buf;
    }

    /// <summary>The finishing steps of every effect: saturation, level and fades.</summary>
    public static float[] Finish(float[] buf, float peak = 0.9f) => Fades(Normalise(buf, peak));
}
