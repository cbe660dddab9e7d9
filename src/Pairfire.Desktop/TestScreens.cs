using System.Numerics;
using Pairfire.Content.Look;
using Pairfire.Engine;
using GColor = Pairfire.Engine.Color;

namespace Pairfire.Desktop;

/// <summary>
/// Small screens for checking the window from outside (PAIRFIRE_TEST_SCREEN). "button": one big
/// button in the middle of the view that prints "clicked" on standard output when clicked.
/// "toolkit": every kind of interface control and picture mode on one screen, to look at.
/// "sound": a looping tone and beeps that overlap, to hear the audio output.
/// </summary>
internal static class TestScreens
{
    public const int Index = 90;

    public static Action<Scene>? Find(string? name) => name switch
    {
        "button" => Button,
        "toolkit" => Toolkit,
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

    private static SceneObject Node(SceneObject parent, string name, Vector2 pos, Vector2 size)
    {
        SceneObject o = parent.AddChild(name);
        UiRect r = o.AddComponent<UiRect>();
        r.anchoredPosition = pos;
        r.sizeDelta = size;
        return o;
    }

    private static Text Label(SceneObject parent, string s, float size, TextAlign align = TextAlign.Center)
    {
        SceneObject l = parent.AddChild("Label");
        l.AddComponent<UiRect>().Stretch();
        Text t = l.AddComponent<Text>();
        t.text = s;
        t.fontSize = size;
        t.alignment = align;
        return t;
    }

    private sealed class Spinner : Component
    {
        public Image[] fills = Array.Empty<Image>();

        public override void Update()
        {
            float t = (float)time.unscaledTime;
            for (int i = 0; i < fills.Length; i++) fills[i].fillAmount = (t * 0.25f + i * 0.2f) % 1f;
        }
    }

    /// <summary>Sets off a blast at its place every second, so particles can be looked at.</summary>
    private sealed class Blaster : Component
    {
        private float next = 0.2f;
        private int count;

        public override void Update()
        {
            next -= time.deltaTime;
            if (next > 0) return;
            next = 1f;
            SceneObject blast = new("Blast " + count);
            blast.transform.localPosition = transform.position;
            Effects.AddExplosion(blast, Palette.Letter(count++));
            blast.AddComponent<Effects.EffectRoot>();
            scene.Add(blast);
        }
    }

    private static void Toolkit(Scene scene)
    {
        scene.Create("Main Camera").AddComponent<Camera>().backgroundColor = GColor.Hex(0x080C1C);
        // A few world sprites, one of them additive, to check depth order under the interface.
        for (int i = 0; i < 4; i++)
        {
            SceneObject s = scene.Create("Tile " + i);
            s.transform.localPosition = new Vector3(-1.5f + i, 3.9f, i);
            s.transform.localRotation = i * 15;
            SpriteRenderer sr = s.AddComponent<SpriteRenderer>();
            sr.sprite = Art.LetterTile(i);
            sr.size = new Vector2(1.2f, 1.2f);
        }
        SceneObject glow = scene.Create("Glow");
        glow.transform.localPosition = new Vector3(0, 3.9f, -1);
        SpriteRenderer gs = glow.AddComponent<SpriteRenderer>();
        gs.sprite = Art.Shot(ShotKind.Basic);
        gs.size = new Vector2(2.5f, 2.5f);
        gs.additive = true;

        SceneObject blaster = scene.Create("Blaster");
        blaster.transform.localPosition = new Vector3(0.9f, 0.62f, -2);
        blaster.AddComponent<Blaster>();
        SceneObject smoke = scene.Create("Smoke");
        smoke.transform.localPosition = new Vector3(-0.9f, 0.62f, -2);
        Effects.AddSmoke(smoke, Palette.Cyan);

        SceneObject canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();

        SceneObject title = Node(canvas, "Title", new Vector2(0, 300), new Vector2(500, 60));
        Text tt = Label(title, "Interface check — ¡Sí! ¿Qué? ÁÉÍÓÚ áéíóú ü ñ", 30);
        tt.outline = true;
        tt.bold = true;

        SceneObject wrapBox = Node(canvas, "Wrapped", new Vector2(-130, 190), new Vector2(250, 120));
        wrapBox.AddComponent<Image>().color = GColor.Hex(0x1C1850, 0.8f);
        Label(wrapBox, "Texto largo que se parte en varias líneas y se encoge para caber en su caja.", 28, TextAlign.TopLeft);

        SceneObject shrink = Node(canvas, "Shrunk", new Vector2(130, 190), new Vector2(250, 120));
        shrink.AddComponent<Image>().sprite = Art.HealthBarFrame;
        Text st = Label(shrink, "One line that would not fit", 40, TextAlign.Right);
        st.wrap = false;

        var fills = new List<Image>();
        for (int i = 0; i < 3; i++)
        {
            SceneObject f = Node(canvas, "Fill " + i, new Vector2(-170 + i * 170, 60), new Vector2(110, 110));
            Image img = f.AddComponent<Image>();
            img.sprite = Art.LetterButton(i);
            img.fillMethod = i == 0 ? FillMethod.Horizontal : i == 1 ? FillMethod.Vertical : FillMethod.Radial360;
            fills.Add(img);
        }
        canvas.AddComponent<Spinner>().fills = fills.ToArray();

        SceneObject bar = Node(canvas, "Health", new Vector2(0, -40), new Vector2(420, 34));
        bar.AddComponent<Image>().sprite = Art.HealthBarFrame;
        SceneObject barFill = bar.AddChild("Fill");
        barFill.AddComponent<UiRect>().Stretch();
        Image bf = barFill.AddComponent<Image>();
        bf.sprite = Art.HealthBarFill;
        bf.fillMethod = FillMethod.Horizontal;
        bf.fillAmount = 0.65f;

        SceneObject sliderObj = Node(canvas, "Slider", new Vector2(0, -100), new Vector2(400, 30));
        sliderObj.AddComponent<Image>().sprite = Art.SliderTrack;
        SceneObject sf = sliderObj.AddChild("Fill");
        UiRect sfr = sf.AddComponent<UiRect>();
        sfr.anchorMin = Vector2.Zero;
        sfr.anchorMax = new Vector2(0.5f, 1);
        sfr.sizeDelta = Vector2.Zero;
        Image sfi = sf.AddComponent<Image>();
        sfi.sprite = Art.SliderFill;
        sfi.raycastTarget = false;
        SceneObject knob = sliderObj.AddChild("Knob");
        UiRect kr = knob.AddComponent<UiRect>();
        kr.sizeDelta = new Vector2(44, 44);
        knob.AddComponent<Image>().sprite = Art.SliderHandle;
        Slider slider = sliderObj.AddComponent<Slider>();
        slider.fillRect = sfr;
        slider.handleRect = kr;
        slider.SetValueWithoutNotify(0.7f);

        SceneObject toggleObj = Node(canvas, "Toggle", new Vector2(-170, -170), new Vector2(60, 60));
        toggleObj.AddComponent<Image>().sprite = Art.ToggleBox;
        SceneObject tick = toggleObj.AddChild("Tick");
        tick.AddComponent<UiRect>().Stretch();
        tick.AddComponent<Image>().sprite = Art.ToggleCheck;
        Toggle toggle = toggleObj.AddComponent<Toggle>();
        toggle.checkmark = tick;
        toggle.SetIsOnWithoutNotify(true);

        SceneObject dd = Node(canvas, "Dropdown", new Vector2(60, -170), new Vector2(300, 60));
        dd.AddComponent<Image>().sprite = Art.Button;
        Text caption = Label(dd, "", 26);
        Dropdown dropdown = dd.AddComponent<Dropdown>();
        dropdown.captionText = caption;
        dropdown.style = DropdownStyle.Neutral with { itemPicture = Art.Button, itemColor = GColor.Hex(0xB8C8E8), itemHighlightColor = GColor.White };
        dropdown.options.AddRange(new[] { "English", "Español" });

        SceneObject view = Node(canvas, "Scroll", new Vector2(0, -330), new Vector2(440, 200));
        view.AddComponent<Image>().sprite = Art.PanelDark;
        ScrollArea area = view.AddComponent<ScrollArea>();
        SceneObject content = view.AddChild("Content");
        UiRect cr = content.AddComponent<UiRect>();
        cr.anchorMin = new Vector2(0, 1);
        cr.anchorMax = new Vector2(1, 1);
        cr.pivot = new Vector2(0.5f, 1);
        cr.sizeDelta = new Vector2(0, 8 * 70);
        area.content = cr;
        for (int i = 0; i < 8; i++)
        {
            SceneObject row = Node(content, "Row " + i, new Vector2(0, -35 - 70 * i), new Vector2(400, 60));
            UiRect rr = row.GetComponent<UiRect>()!;
            rr.anchorMin = rr.anchorMax = new Vector2(0.5f, 1);
            row.AddComponent<Image>().color = GColor.Hex(i % 2 == 0 ? 0x1C1850u : 0x07323Eu);
            row.AddComponent<Button>();
            Label(row, "Fila " + (i + 1), 24);
        }
        cr.anchoredPosition = new Vector2(0, 35);
        area.Clamp();
    }

    private static AudioClip Tone(string name, float hz, float seconds) => new(name, () =>
    {
        var samples = new float[(int)(AudioClip.SampleRate * seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)AudioClip.SampleRate;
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
            next -= time.deltaTime;
            if (next > 0 || source is null || beep is null) return;
            next = 0.15f;
            source.pitch = 0.8f + (time.frameCount % 5) * 0.1f;
            source.PlayOneShot(beep);
            if (time.frameCount % 7 == 0) Console.Out.WriteLine(source.isPlaying ? "beeping" : "silent");
        }
    }

    private static void Sound(Scene scene)
    {
        scene.Create("Main Camera").AddComponent<Camera>();
        SceneObject music = scene.Create("Music");
        AudioSource loop = music.AddComponent<AudioSource>();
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
