/*
 * Maps a name to a function that fills a scene, and holds two such functions; the third belongs to
 * the toolkit screen. A builder only creates objects and returns, so what happens later comes from
 * what it leaves behind: a click handler in one, a component updated by the engine in the other.
 * Both write words to standard output, which lets another process follow them. The sound screen
 * computes its clips from sine waves and reads no audio files.
 */
using System.Numerics;
using Pairfire.Engine;
using GColor = Pairfire.Engine.Color;

namespace Pairfire.Desktop;

/// <summary>
/// Small screens for checking the window from outside (PAIRFIRE_TEST_SCREEN). "button": one big
/// button in the middle of the view that prints "clicked" on standard output when clicked.
/// "toolkit": the menu toolkit and every kind of interface control and picture mode, to look at
/// (<see cref="ToolkitScreen"/>).
/// "sound": a looping tone and beeps that overlap, to hear the audio output.
/// </summary>
internal static class TestScreens
{
    public const int Index = 90;

    /// <summary>
    /// Matches the exact lower-case name; null or any other name gives null, so the caller must
    /// check before building.
    /// </summary>
    public static Action<Scene>? Find(string? name) => name switch
    {
        "button" => Button,
        "toolkit" => ToolkitScreen.Build,
        "sound" => Sound,
        _ => null,
    };

    private static void Button(Scene scene)
    {
        scene.Create("Main Camera").AddComponent<Camera>().backgroundColor = GColor.Hex(0x0B1330);
        SceneObject canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();

        SceneObject b = canvas.AddChild("Button");
        UiRect r = b.AddComponent<UiRect>();
        r.sizeDelta = new Vector2(320, 140);
        b.AddComponent<Image>().color = GColor.Hex(0x3FA7FF);
        b.AddComponent<Button>().onClick = () =>
        {
            Console.Out.WriteLine("clicked");
            Console.Out.Flush();
        };
        SceneObject label = b.AddChild("Label");
        label.AddComponent<UiRect>().Stretch();
        Text t = label.AddComponent<Text>();
        t.text = "Press";
        t.fontSize = 48;
        t.bold = true;

        SceneObject hint = canvas.AddChild("Hint");
        UiRect hr = hint.AddComponent<UiRect>();
        hr.anchoredPosition = new Vector2(0, -200);
        hr.sizeDelta = new Vector2(480, 80);
        Text ht = hint.AddComponent<Text>();
        ht.text = "Window check: ¡Sí! ¿Qué tal? áéíóú ü ñ";
        ht.fontSize = 26;
        ht.color = GColor.Hex(0xB8C8F0);
    }

    private static AudioClip Tone(string name, float hz, float seconds) => new(name, () =>
    {
        var samples = new float[(int)(AudioClip.SampleRate * seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)AudioClip.SampleRate;
            // Fades in and out over 1/200 s, as a wave cut off abruptly would click: at t = 0.0025
            // the factor is 0.5, from 0.005 it is 1.
            float envelope = Math.Min(1f, Math.Min(t * 200f, (seconds - t) * 200f));
            samples[i] = 0.3f * envelope * MathF.Sin(2 * MathF.PI * hz * t);
        }
        return samples;
    });

    private sealed class Beeper : Component
    {
        public AudioSource? source;
        public AudioClip? beep;
        private float next;

        public override void Update()
        {
            // Starts at zero, so the first update with both fields set beeps at once.
            next -= time.deltaTime;
            if (next > 0 || source is null || beep is null) return;
            // Half the 0.3 s length of the beep at normal pitch, so each one starts while the last
            // still sounds.
            next = 0.15f;
            // Steps through 0.8 to 1.2 by frame number, making overlapping beeps easier to tell
            // apart.
            source.pitch = 0.8f + (time.frameCount % 5) * 0.1f;
            source.PlayOneShot(beep);
            // Reached only on frames that beep, so a line appears when such a frame's number also
            // divides by 7.
            if (time.frameCount % 7 == 0) Console.Out.WriteLine(source.isPlaying ? "beeping" : "silent");
        }
    }

    private static void Sound(Scene scene)
    {
        scene.Create("Main Camera").AddComponent<Camera>();
        SceneObject music = scene.Create("Music");
        AudioSource loop = music.AddComponent<AudioSource>();
        // 220 Hz for 0.5 s is 110 whole waves, so the loop's end meets its start in phase.
        loop.clip = Tone("tone.loop", 220, 0.5f);
        loop.loop = true;
        loop.group = AudioGroup.Music;
        loop.playOnAwake = true;
        SceneObject fx = scene.Create("Effects");
        AudioSource src = fx.AddComponent<AudioSource>();
        Beeper b = fx.AddComponent<Beeper>();
        b.source = src;
        b.beep = Tone("tone.beep", 880, 0.3f);
        scene.Game.Mixer.SetFloat(AudioMixer.MusicVolume, -6f);
    }
}
