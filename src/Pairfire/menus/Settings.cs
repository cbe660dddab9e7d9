using Pairfire.Records;

namespace Pairfire.Menus;

/// <summary>
/// The settings panel of the main menu: the language (applied at once to the whole menu), the
/// music and effects volumes (the mixer works in decibels), the tutorial for the next run, and
/// the outside links. Every change is saved when it is made; setting the controls to the saved
/// values while the panel starts up writes nothing.
/// </summary>
public sealed class Settings : Component
{
    /// <summary>What the mixer is given for silence: 20 × log10 of the sliders' lowest value.</summary>
    public const float SilentDecibels = -80f;

    public Dropdown dropdown = null!;
    public Text[] texts = [];

    /// <summary>The string tables' texts of the <see cref="texts"/>, same places.</summary>
    public TextRef[] textRefs = [];
    public Slider musicSlider = null!;
    public Slider effectsSlider = null!;
    public Toggle toggle = null!;

    /// <summary>The calmer screen and the larger letter tiles, each saved as it is switched.</summary>
    public Toggle? calmToggle, largeToggle;

    /// <summary>The panel's two cards: the settings and the controls page behind them.</summary>
    public SceneObject? mainCard, controlsCard;

    /// <summary>Raised after the language changed, for the parts of the panel that word themselves.</summary>
    public event Action? LanguageChanged;
    public AudioMixer main = null!;
    public int language;
    public MenuManager? manager;
    public InventoryManager? inventory;
    public AssignmentMenu? assignments;

    /// <summary>The string tables' ids of what a credits link says when the browser opens, and when none does ({0} the address).</summary>
    public string linkOpenedId = "", linkFailedId = "";

    /// <summary>The panel is still being set up: control changes are the saved values coming back.</summary>
    public bool start = true;

    /// <summary>The volume just loaded.</summary>
    public float savedVol;

    /// <summary>A slider value as the mixer takes it: 20 × log10(v) decibels (1 gives 0 dB).</summary>
    public static float Decibels(float volume) =>
        float.IsFinite(volume) && volume > 0f ? MathF.Max(SilentDecibels, 20f * MathF.Log10(volume)) : SilentDecibels;

    public override void Start()
    {
        SetLanguage();
        manager = FindObjectOfType<MenuManager>();
        inventory = FindObjectOfType<InventoryManager>();
        assignments = FindObjectOfType<AssignmentMenu>();

        Restore(Profile.MusicVol, musicSlider, AudioMixer.MusicVolume);
        Restore(Profile.EffectsVol, effectsSlider, AudioMixer.EffectsVolume);

        // A language the game does not have is shown, and played, in English.
        if (Profile.LanguageIndex.Has(save)) dropdown.value = strings.Shown(Profile.LanguageIndex.Load(save));
        if (Profile.Tutorial.Has(save)) toggle.isOn = Profile.Tutorial.Load(save);
        if (calmToggle is not null) calmToggle.isOn = Profile.CalmScreen.LoadOrDefault(save);
        if (largeToggle is not null) largeToggle.isOn = Profile.LargeLetters.LoadOrDefault(save);

        start = false;
    }

    /// <summary>A saved volume back on its slider and the mixer; a value the slider cannot show is shown as the nearest it can.</summary>
    private void Restore(DefaultedKey<float> key, Slider slider, string parameter)
    {
        if (key.Has(save))
        {
            savedVol = key.Load(save);
            slider.value = savedVol;
            main.SetFloat(parameter, Decibels(slider.value));
        }
        else
        {
            slider.value = 1f;
            main.SetFloat(parameter, Decibels(1f));
        }
    }

    /// <summary>Bound to the tutorial check box.</summary>
    public void SetTutorial(bool checkbox)
    {
        if (start) return;
        Profile.Tutorial.Save(save, checkbox);
        manager?.PlaySound();
    }

    /// <summary>Bound to the calmer-screen check box: flashes and shaking turned down from the next run on.</summary>
    public void SetCalmScreen(bool on) => SetSwitch(Profile.CalmScreen, on);

    /// <summary>Bound to the larger-letters check box.</summary>
    public void SetLargeLetters(bool on) => SetSwitch(Profile.LargeLetters, on);

    private void SetSwitch(DefaultedKey<bool> key, bool on)
    {
        if (start) return;
        key.Save(save, on);
        manager?.PlaySound();
    }

    /// <summary>Shows the controls page in place of the settings card, or the settings card again.</summary>
    public void ShowControls(bool shown)
    {
        mainCard?.SetActive(!shown);
        controlsCard?.SetActive(shown);
    }

    /// <summary>Bound to the language list, whose options are the languages in the order of their index.</summary>
    public void SetLanguage(int index)
    {
        if (start) return;
        Profile.LanguageIndex.Save(save, index);
        manager?.PlaySound();
        SetLanguage();
        manager?.SetLanguage();
        inventory?.SetLanguage();
        inventory?.InventoryUpdate();
        assignments?.SetLanguage();
        assignments?.UpdateAssignment(false);
        LanguageChanged?.Invoke();
    }

    /// <summary>Bound to the music slider.</summary>
    public void SetMusicVolume(float volume) => SetVolume(Profile.MusicVol, AudioMixer.MusicVolume, volume);

    /// <summary>Bound to the effects slider.</summary>
    public void SetEffectsVolume(float volume) => SetVolume(Profile.EffectsVol, AudioMixer.EffectsVolume, volume);

    private void SetVolume(DefaultedKey<float> key, string parameter, float volume)
    {
        main.SetFloat(parameter, Decibels(volume));
        if (!start) key.Save(save, volume);
    }

    /// <summary>Bound to link buttons: the device opens the address in the browser (only web addresses, never through a shell).</summary>
    public void OpenLink(string url)
    {
        // Whether a browser came up or not, the press says so: with none, the address to type.
        bool opened = scene.Game.Services.Device.OpenLink(url);
        manager?.WarnText(strings.Format(language, opened ? linkOpenedId : linkFailedId, url));
    }

    /// <summary>The panel's labels in the saved language; one the game does not have shows English.</summary>
    public void SetLanguage()
    {
        language = LanguageRule.Shown(save, strings);
        for (int i = 0; i < texts.Length && i < textRefs.Length; i++) texts[i].text = strings.Text(language, textRefs[i]);
    }
}
