using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Records;

namespace Pairfire.Tests.Menus;

/// <summary>
/// A language is a table and the line that registers it: the settings list offers it, choosing
/// it there puts every screen in it and saves its index, and the item names the lootbox and store
/// read keep the two saved lists English and Spanish have always had.
/// </summary>
public class LanguageTests
{
    private const int French = 2;

    /// <summary>Chooses a language the way the player does: the settings, the list, the option with its name.</summary>
    private static void Choose(MenuFixture f, string name)
    {
        Assert.True(f.Click("Settings"));
        Dropdown list = f.Settings.dropdown;
        int option = list.options.IndexOf(name);
        Assert.True(option >= 0, $"the language list has no {name}: {string.Join(", ", list.options)}");
        Assert.True(f.Host.Click(list, MenuFixture.Frame));
        Assert.True(list.expanded);
        UiRect rect = list.gameObject.GetComponent<UiRect>()!;
        float pixelsPerUnit = rect.ScreenRect.size.X / rect.DrawnRect.size.X;
        f.Host.Tap(list.OptionBox(option).center * pixelsPerUnit);
        Assert.Equal(option, list.value);
        f.Host.Step();
    }

    private static string[] Names(int language) => ItemTexts.Names(language);

    [Fact]
    public void Choosing_French_in_the_settings_puts_the_menu_and_the_next_screens_in_French_and_saves_its_index()
    {
        var f = new MenuFixture(s =>
        {
            Profile.LanguageIndex.Save(s, LanguageRule.English);
            Profile.HighScore.Save(s, 10);
        });
        Choose(f, "Français");

        Assert.Equal(French, Profile.LanguageIndex.Load(f.Store));
        Assert.Equal("JOUER", f.Words(f.Named("Play")));
        Assert.Equal("Réglages", f.Settings.texts[0].text);
        Assert.Contains(f.Inventory.texts, t => t.text == "Acides aminés");
        Assert.Equal("Acide aspartique", f.Words(f.EntryOf(4, owned: false)));
        Assert.Equal(Names(French), Profile.TrueNames.Load(f.Store));
        // French has no saved list of its own; the two there are stay English and Spanish.
        Assert.Equal(Names(LanguageRule.English), Profile.ItemNames.Load(f.Store));
        Assert.Equal(Names(LanguageRule.Spanish), Profile.ItemNamesES.Load(f.Store));
        Assert.All(f.Store.Written, key => Assert.NotNull(Profile.Named(key)));

        // The next screen starts in French: the store's labels, and its skins named from the French table.
        f.Host.Load(ScreenIndex.Store);
        f.Host.Step();
        Store store = f.Host.Find<Store>();
        Assert.Equal("BOUTIQUE", store.texts[0]!.text);
        Assert.Equal(Names(French)[29 - 1], store.OfferAt(ItemCategory.Skin.Place(29))!.nameText!.text);
    }

    /// <summary>
    /// Whatever the language, the inventory writes the English and the Spanish names under their
    /// keys and the shown language's as the last started; the lootbox and the store read the saved
    /// list of English or Spanish (a save of an older version names its items as it wrote them) and
    /// the table of a language after them.
    /// </summary>
    [Theory]
    [InlineData(LanguageRule.English, "saved English")]
    [InlineData(LanguageRule.Spanish, "saved Spanish")]
    [InlineData(French, "table")]
    public void The_saved_item_names_are_English_and_Spanish_as_ever_and_a_later_language_names_items_from_its_table(int language, string shown)
    {
        var f = new MenuFixture(s => Profile.LanguageIndex.Save(s, language));
        Assert.Equal(Names(LanguageRule.English), Profile.ItemNames.Load(f.Store));
        Assert.Equal(Names(LanguageRule.Spanish), Profile.ItemNamesES.Load(f.Store));
        Assert.Equal(Names(language), Profile.TrueNames.Load(f.Store));

        const int Phage = 29;
        MemorySaveStore save = MenuScreens.Save(carbons: 10, lootboxes: 1, language: language, locked: [(Phage, 0)]);
        string[] english = Names(LanguageRule.English).Select(n => n + " (as saved)").ToArray();
        string[] spanish = Names(LanguageRule.Spanish).Select(n => n + " (guardado)").ToArray();
        Profile.ItemNames.Save(save, english);
        Profile.ItemNamesES.Save(save, spanish);
        string expected = shown switch
        {
            "saved English" => english[Phage - 1],
            "saved Spanish" => spanish[Phage - 1],
            _ => Names(language)[Phage - 1],
        };

        HeadlessHost store = MenuScreens.Open(ScreenIndex.Store, save);
        Assert.Equal(expected, store.Find<Store>().OfferAt(ItemCategory.Skin.Place(Phage))!.nameText!.text);
        HeadlessHost lootbox = MenuScreens.Open(ScreenIndex.Lootbox, save);
        Assert.Equal(expected, lootbox.Find<LootboxManager>().trueNames[Phage - 1]);
    }

    /// <summary>
    /// A language registered by a test, with a tiny table and one line, and nothing else changed:
    /// the list offers it, choosing it saves its index and shows its words, a text it lacks is
    /// English's, and it holds from the next launch on, in every screen.
    /// </summary>
    [Fact]
    public void A_language_registered_with_one_line_is_offered_chosen_and_shown_with_nothing_else_changed()
    {
        var pig = new StringTable("x-pig") { { TextIds.MenuPlay, "AYPLAY" }, { TextIds.SettingsTitle, "Ettingssay" }, { TextIds.StoreLabels, ["ORESTAY", .. GameText.Of(LanguageRule.English).List(TextIds.StoreLabels)[1..]] } };
        void Languages(StringCatalog strings)
        {
            GameText.Register(strings);
            strings.Add(new Language(3, "Pig Latin", pig));
        }
        var f = new MenuFixture(s => Profile.HighScore.Save(s, 10), languages: Languages);
        Choose(f, "Pig Latin");

        Assert.Equal(3, Profile.LanguageIndex.Load(f.Store));
        Assert.Equal(["English", "Español", "Français", "Pig Latin"], f.Settings.dropdown.options);
        Assert.Equal("AYPLAY", f.Words(f.Named("Play")));
        Assert.Equal("Ettingssay", f.Settings.texts[0].text);
        Assert.Equal("Credits", f.Words(f.Named("Credits")));
        Assert.Equal(Names(LanguageRule.English)[0], f.Words(f.EntryOf(1, owned: false)));
        Assert.Equal(Names(LanguageRule.English), Profile.ItemNames.Load(f.Store));
        Assert.Equal(Names(LanguageRule.Spanish), Profile.ItemNamesES.Load(f.Store));

        var next = new HeadlessHost(f.Store);
        Languages(next.Game.Strings);
        ScreenBuilders.RegisterAll(next.Game);
        next.Load(ScreenIndex.Splash);
        next.Run(1.2f);
        Assert.Equal(ScreenIndex.MainMenu, next.Scene.index);
        Assert.Contains(next.Scene.FindObjectsOfType<Text>(), t => t.text == "AYPLAY");
        next.Load(ScreenIndex.Store);
        next.Step();
        Assert.Equal("ORESTAY", next.Find<Store>().texts[0]!.text);
    }
}
