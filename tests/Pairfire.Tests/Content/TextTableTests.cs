using System.Reflection;
using System.Text;
using Pairfire.Content;
using Pairfire.Desktop;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Content;

/// <summary>Every language has every text, and the game screen follows a change of language as it runs.</summary>
public class TextTableTests
{
    /// <summary>
    /// IsLiteral keeps the const fields alone, so a new constant joins the check without being
    /// listed here.
    /// </summary>
    private static IEnumerable<string> Ids() =>
        typeof(TextIds).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);

    public static TheoryData<int> RegisteredLanguages()
    {
        var data = new TheoryData<int>();
        foreach (Language language in Languages.All) data.Add(language.index);
        return data;
    }

    /// <summary>
    /// Each language's table has the ids of the English one and nothing else, lists of the same
    /// lengths, no empty text, places that format, and no character the window's font is not
    /// loaded with (it would draw as a box).
    /// </summary>
    [Theory]
    [MemberData(nameof(RegisteredLanguages))]
    public void A_language_has_every_text_and_every_list_at_the_same_length_and_nothing_else(int index)
    {
        StringTable en = GameText.Of(LanguageRule.English), table = Languages.All[index].table;
        Assert.Equal(Ids().Concat(SaveNotices.All).Order(), en.Order());
        Assert.Equal(en.Order(), table.Order());
        Assert.Equal(en.ListIds.OrderBy(l => l.Key), table.ListIds.OrderBy(l => l.Key));

        var drawn = new HashSet<int>(FontFace.Codepoints());
        IEnumerable<(string id, string text)> texts =
            table.TextIds.Select(id => (id, table[id])).Concat(table.ListIds.SelectMany(l => table.List(l.Key).Select(t => (l.Key, t))));
        foreach (var (id, text) in texts)
        {
            Assert.False(string.IsNullOrWhiteSpace(text), $"{table.language} {id} is empty");
            _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, "a", "b", "c", "d");
            foreach (Rune r in text.EnumerateRunes())
                Assert.True(drawn.Contains(r.Value), $"{table.language} {id}: the font has no '{r}' (U+{r.Value:X4}) in \"{text}\"");
        }
        // The message box's list follows its message ids.
        Assert.Equal(MessageTexts.LootboxCollected + 1, table.List(TextIds.Messages).Length);
    }

    /// <summary>
    /// What the save tells the player is worded when it shows, in the language on screen: its
    /// cause in that language too, a list of what was set aside one after the other, the file named.
    /// </summary>
    [Theory]
    [MemberData(nameof(RegisteredLanguages))]
    public void A_save_notice_is_worded_in_the_language_on_screen_with_its_cause_and_its_list(int index)
    {
        var strings = new StringCatalog();
        GameText.Register(strings);
        strings.language = index;
        StringTable table = Languages.All[index].table;

        var failed = new Notice(SaveNotices.WriteFailed, new Notice(SaveNotices.DiskFull));
        string said = strings.Say(failed);
        Assert.Contains(table[SaveNotices.DiskFull], said, StringComparison.Ordinal);
        if (index != LanguageRule.English) Assert.NotEqual(GameText.Say(failed), said);

        var list = new List<object> { "carbons", new Notice(SaveNotices.BitsOfMany, 2, "lockedLists") };
        string aside = strings.Say(new Notice(SaveNotices.PartKeptAside, list, "/saves/save.db"));
        string bits = string.Format(System.Globalization.CultureInfo.InvariantCulture, table[SaveNotices.BitsOfMany], 2, "lockedLists");
        Assert.Contains("carbons, " + bits, aside, StringComparison.Ordinal);
        Assert.Contains("/saves/save.db", aside, StringComparison.Ordinal);
        Assert.DoesNotContain("{", aside, StringComparison.Ordinal);
    }

    [Fact]
    public void The_languages_are_registered_at_their_index_and_keep_the_saved_meaning_of_English_and_Spanish()
    {
        Assert.Equal(Enumerable.Range(0, Languages.All.Count), Languages.All.Select(l => l.index));
        Assert.Equal(("en", "es"), (Languages.All[LanguageRule.English].table.language, Languages.All[LanguageRule.Spanish].table.language));
        Assert.Equal(Languages.All.Count, Languages.All.Select(l => l.name).Distinct().Count());
    }

    [Fact]
    public void The_game_screen_relabels_itself_when_the_language_changes_while_it_runs()
    {
        var store = new MemorySaveStore(ItemCatalogue.Shared);
        // The language is saved before the host is created, so the screen starts in English and
        // the first assertion has a known caption.
        store.SaveInt("languageIndex", 0);
        store.SaveBool("tutorial", false);
        var host = new HeadlessHost(store);
        host.Game.RegisterScreen(GameScreen.Index, GameScreen.Build);
        host.Load(GameScreen.Index);
        host.Step();
        // Each call searches the scene again, and inactive children count, so a label can be read
        // even while hidden.
        Text Label(string name) => host.Scene.FindByName(name)!.GetComponentInChildren<Text>(includeInactive: true)!;
        Assert.Equal("SCORE", Label("Score caption").text);

        // No step follows the change, so the caption must already be Spanish when it is next read.
        // The pause menu is likewise read straight after being activated.
        host.Game.Strings.language = 1;
        Assert.Equal("PUNTOS", Label("Score caption").text);
        SceneObject pause = host.Scene.FindByName("PauseMenu")!;
        pause.SetActive(true);
        Assert.Equal("En pausa", Label("PausedTitle").text);
        Assert.Equal("Continuar", Label("ResumeLabel").text);
    }
}
