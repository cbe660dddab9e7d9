namespace Pairfire.Engine;

/// <summary>Which mixer group a sound plays through.</summary>
public enum AudioGroup
{
    Effects,
    Music,
}

/// <summary>A sound: mono samples at 44.1 kHz, made once from a recipe when first needed.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;
    private readonly Func<float[]> render;
    private float[]? samples;

    public AudioClip(string name, Func<float[]> render)
    {
        this.name = name;
        this.render = render;
    }

    public string name { get; }

    private int releasedCount = -1;

    /// <summary>The samples, from -1 to 1; made anew when they were released.</summary>
    public float[] Samples => samples ??= render();

    public float length => (samples?.Length ?? (releasedCount >= 0 ? releasedCount : Samples.Length)) / (float)SampleRate;

    /// <summary>
    /// Lets go of the samples once the sound device holds its own copy (a long loop is
    /// megabytes); the length stays known, and asking for the samples again makes them anew.
    /// </summary>
    public void ReleaseSamples()
    {
        float[]? s = samples;
        if (s is null) return;
        releasedCount = s.Length;
        samples = null;
    }

    public override string ToString() => $"sound '{name}'";
}

/// <summary>Plays one clip at a time through a mixer group, with its own volume and pitch.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public AudioGroup group = AudioGroup.Effects;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playOnAwake;

    /// <summary>How many times this source has been told to play (tests read it).</summary>
    public int playCount { get; private set; }

    public bool isPlaying => gameObject?.scene?.Game.Services.Audio.IsPlaying(this) ?? false;

    public override void Awake()
    {
        if (playOnAwake) Play();
    }

    public void Play()
    {
        playCount++;
        if (clip is null || gameObject.scene is null) return;
        gameObject.scene.Game.Services.Audio.Play(this, clip);
    }

    /// <summary>Plays a clip over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip oneShot)
    {
        playCount++;
        gameObject.scene?.Game.Services.Audio.PlayOverlapping(this, oneShot);
    }

    public void Stop() => gameObject.scene?.Game.Services.Audio.Stop(this);

    public override void OnDisable() => Stop();
}

/// <summary>The mixer's exposed parameters in decibels ("musicVol", "effectsVol"); 0 dB is full volume.</summary>
public sealed class AudioMixer
{
    public const string MusicVolume = "musicVol";
    public const string EffectsVolume = "effectsVol";
    private readonly Dictionary<string, float> parameters = new() { [MusicVolume] = 0f, [EffectsVolume] = 0f };

    /// <summary>Sets an exposed parameter; false for a name the mixer does not have.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!parameters.ContainsKey(name)) return false;
        parameters[name] = float.IsFinite(decibels) ? Math.Clamp(decibels, -80f, 20f) : -80f;
        return true;
    }

    public bool GetFloat(string name, out float decibels) => parameters.TryGetValue(name, out decibels);

    /// <summary>The linear gain of a group: 10^(dB/20), 0 at -80 dB or below.</summary>
    public float Gain(AudioGroup group)
    {
        float db = parameters[group == AudioGroup.Music ? MusicVolume : EffectsVolume];
        return db <= -80f ? 0f : MathF.Pow(10f, db / 20f);
    }
}

/// <summary>Where sounds go: the desktop's audio device, or nowhere.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source, AudioClip clip);
    void PlayOverlapping(AudioSource source, AudioClip clip);
    void Stop(AudioSource source);
    bool IsPlaying(AudioSource source);
}

/// <summary>No sound at all (tests, and machines without an audio device).</summary>
public sealed class SilentAudio : IAudioOutput
{
    public void Play(AudioSource source, AudioClip clip) { }
    public void PlayOverlapping(AudioSource source, AudioClip clip) { }
    public void Stop(AudioSource source) { }
    public bool IsPlaying(AudioSource source) => false;
}
