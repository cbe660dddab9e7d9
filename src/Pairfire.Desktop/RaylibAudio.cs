using Pairfire.Engine;
using Raylib_cs;

namespace Pairfire.Desktop;

/// <summary>
/// Sounds through raylib's audio device. Each clip becomes a sound once; overlapping plays use
/// aliases of it. Looping sources stream their clip as music so the loop has no gap; music is
/// synthesised on a worker thread the first time (it takes a while) and starts once it is made,
/// so that no screen waits for it. Volumes follow the source and its mixer group every frame.
/// </summary>
internal sealed class RaylibAudio : IAudioOutput, IDisposable
{
    /// <summary>At most this many copies of one clip sound at the same time.</summary>
    private const int VoicesPerClip = 6;

    private readonly AudioMixer mixer;
    private readonly Dictionary<AudioClip, ClipVoices> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, Music> loops = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, byte[]> wavs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, Task<byte[]>> synthesising = new(ReferenceEqualityComparer.Instance);
    private readonly List<Playing> playing = new();
    private readonly List<Playing> nowReady = new();

    private sealed class ClipVoices
    {
        public Sound main;
        public readonly List<Sound> aliases = new();
        public int next;
    }

    /// <summary>A sound or a streamed loop started by a source.</summary>
    private struct Playing
    {
        public AudioSource source;
        public Sound sound;
        public Music music;
        public AudioClip? loopClip;
        public bool isMusic;
        public bool waiting; // a loop whose clip is still being synthesised
        public bool owned; // the source's own voice (stopped by Stop), not a one-shot
    }

    public RaylibAudio(AudioMixer mixer) => this.mixer = mixer;

    public void Play(AudioSource source, AudioClip clip)
    {
        Stop(source);
        if (source.loop) StartLoop(source, clip);
        else Start(source, clip, owned: true);
    }

    public void PlayOverlapping(AudioSource source, AudioClip clip) => Start(source, clip, owned: false);

    public void Stop(AudioSource source)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            Playing p = playing[i];
            if (p.source != source || !p.owned) continue;
            if (!p.isMusic) Raylib.StopSound(p.sound);
            else if (!p.waiting) Raylib.StopMusicStream(p.music);
            playing.RemoveAt(i);
        }
    }

    public bool IsPlaying(AudioSource source)
    {
        foreach (Playing p in playing)
            if (p.source == source && (p.waiting || (p.isMusic ? Raylib.IsMusicStreamPlaying(p.music) : Raylib.IsSoundPlaying(p.sound)))) return true;
        return false;
    }

    /// <summary>Once a frame: starts loops whose music is made, feeds the streamed loops, follows volume changes, forgets finished sounds.</summary>
    public void Update()
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            Playing p = playing[i];
            bool sourceGone = !p.source.alive || !p.source.gameObject.activeInHierarchy;
            if (p.waiting)
            {
                if (sourceGone) playing.RemoveAt(i);
                else if (Synthesised(p.loopClip!, out _))
                {
                    playing.RemoveAt(i);
                    nowReady.Add(p);
                }
                continue;
            }
            if (p.isMusic)
            {
                if (sourceGone)
                {
                    Raylib.StopMusicStream(p.music);
                    playing.RemoveAt(i);
                    continue;
                }
                Raylib.UpdateMusicStream(p.music);
                Raylib.SetMusicVolume(p.music, VolumeOf(p.source));
                Raylib.SetMusicPitch(p.music, PitchOf(p.source));
            }
            else if (!Raylib.IsSoundPlaying(p.sound))
            {
                playing.RemoveAt(i);
            }
            else Raylib.SetSoundVolume(p.sound, VolumeOf(p.source));
        }
        foreach (Playing p in nowReady) StartLoop(p.source, p.loopClip!);
        nowReady.Clear();
    }

    private float VolumeOf(AudioSource s) => Math.Clamp(s.volume, 0f, 1f) * mixer.Gain(s.group);

    private static float PitchOf(AudioSource s) => float.IsFinite(s.pitch) ? Math.Clamp(s.pitch, 0.1f, 4f) : 1f;

    /// <summary>
    /// The clip as a WAV file when it is made (empty for a clip without samples, or one that
    /// could not be made); else starts making it on a worker, if that has not begun, and says
    /// false. Kept only until its stream is made.
    /// </summary>
    private bool Synthesised(AudioClip clip, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out byte[]? wav)
    {
        if (wavs.TryGetValue(clip, out wav)) return true;
        if (!synthesising.TryGetValue(clip, out Task<byte[]>? making))
        {
            synthesising[clip] = Task.Run(() => clip.Samples.Length == 0 ? [] : Wav.Encode(clip.Samples, AudioClip.SampleRate));
            return false;
        }
        if (!making.IsCompleted) return false;
        synthesising.Remove(clip);
        try
        {
            wav = making.GetAwaiter().GetResult();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"Pairfire: {clip} could not be made: {ex.Message}");
            wav = [];
        }
        wavs[clip] = wav;
        return true;
    }

    private void Start(AudioSource source, AudioClip clip, bool owned)
    {
        if (!clips.TryGetValue(clip, out ClipVoices? v))
        {
            if (clip.Samples.Length == 0) return;
            // The sound holds its own copy, in the device's format: neither the file nor the
            // samples are kept here.
            Wave wave = Raylib.LoadWaveFromMemory(".wav", Wav.Encode(clip.Samples, AudioClip.SampleRate));
            Sound main = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            clip.ReleaseSamples();
            v = new ClipVoices { main = main };
            v.aliases.Add(main);
            clips[clip] = v;
        }
        // A free voice of the clip, a new alias while there are few, else the oldest one again.
        Sound sound = default;
        bool found = false;
        foreach (Sound s in v.aliases)
            if (!Raylib.IsSoundPlaying(s)) { sound = s; found = true; break; }
        if (!found)
        {
            if (v.aliases.Count < VoicesPerClip)
            {
                sound = Raylib.LoadSoundAlias(v.main);
                v.aliases.Add(sound);
            }
            else
            {
                sound = v.aliases[v.next];
                v.next = (v.next + 1) % v.aliases.Count;
                Raylib.StopSound(sound);
                Forget(sound);
            }
        }
        Raylib.SetSoundVolume(sound, VolumeOf(source));
        Raylib.SetSoundPitch(sound, PitchOf(source));
        Raylib.PlaySound(sound);
        playing.Add(new Playing { source = source, sound = sound, owned = owned });
    }

    private void Forget(Sound sound)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
            if (!playing[i].isMusic && SameSound(playing[i].sound, sound)) playing.RemoveAt(i);
    }

    private static unsafe bool SameSound(Sound a, Sound b) => a.Stream.Buffer == b.Stream.Buffer;

    private void StartLoop(AudioSource source, AudioClip clip)
    {
        if (!loops.TryGetValue(clip, out Music music))
        {
            if (!Synthesised(clip, out byte[]? wav))
            {
                TakeOver(clip);
                playing.Add(new Playing { source = source, loopClip = clip, isMusic = true, waiting = true, owned = true });
                return;
            }
            if (wav.Length == 0) return;
            music = LoadStream(wav);
            // The stream has its own copy of the file from here on; an unplayable one is
            // remembered as empty rather than made again.
            wavs[clip] = [];
            clip.ReleaseSamples();
            if (music.FrameCount == 0) return;
            music.Looping = true;
            loops[clip] = music;
            wavs.Remove(clip);
        }
        TakeOver(clip);
        Raylib.StopMusicStream(music);
        Raylib.SetMusicVolume(music, VolumeOf(source));
        Raylib.SetMusicPitch(music, PitchOf(source));
        Raylib.PlayMusicStream(music);
        playing.Add(new Playing { source = source, music = music, loopClip = clip, isMusic = true, owned = true });
    }

    /// <summary>One stream per clip: a second source looping the same clip takes it over.</summary>
    private void TakeOver(AudioClip clip)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
            if (playing[i].isMusic && ReferenceEquals(playing[i].loopClip, clip)) playing.RemoveAt(i);
    }

    /// <summary>
    /// A stream reads its file while it plays, so the bytes go to memory the collector never
    /// moves, kept until the stream is unloaded.
    /// </summary>
    private unsafe Music LoadStream(byte[] wav)
    {
        byte* data = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)wav.Length);
        wav.AsSpan().CopyTo(new Span<byte>(data, wav.Length));
        streamMemory.Add((nint)data);
        sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        return Raylib.LoadMusicStreamFromMemory(type, data, wav.Length);
    }

    private readonly List<nint> streamMemory = new();

    public void Dispose()
    {
        foreach (Music m in loops.Values)
        {
            Raylib.StopMusicStream(m);
            Raylib.UnloadMusicStream(m);
        }
        foreach (ClipVoices v in clips.Values)
        {
            for (int i = 1; i < v.aliases.Count; i++) Raylib.UnloadSoundAlias(v.aliases[i]);
            Raylib.UnloadSound(v.main);
        }
        loops.Clear();
        clips.Clear();
        playing.Clear();
        unsafe
        {
            foreach (nint p in streamMemory) System.Runtime.InteropServices.NativeMemory.Free((void*)p);
        }
        streamMemory.Clear();
    }
}
