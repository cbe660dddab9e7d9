using System.Reflection;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Content;

/// <summary>The English and Spanish tables hold the same texts, and the game screen follows a change of language as it runs.</summary>
public class TextTableTests
{
    private static IEnumerable<string> Ids() =>
        typeof(TextIds).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void Both_languages_have_every_text_and_every_list_at_the_same_length_and_nothing_else()
    {
        StringTable en = GameText.Of(LanguageRule.English), es = GameText.Of(LanguageRule.Spanish);
        Assert.Equal(Ids().Concat(SaveNotices.All).Order(), en.Order());
        Assert.Equal(en.Order(), es.Order());
        Assert.Equal(en.ListIds.OrderBy(l => l.Key), es.ListIds.OrderBy(l => l.Key));
        foreach (StringTable table in new[] { en, es })
        {
            foreach (string id in table.TextIds) Assert.False(string.IsNullOrWhiteSpace(table[id]), $"{table.language} {id}");
            foreach (var (id, _) in table.ListIds) Assert.All(table.List(id), t => Assert.False(string.IsNullOrWhiteSpace(t), $"{table.language} {id}"));
        }
        // The message box's list follows its message ids.
        Assert.Equal(MessageTexts.LootboxCollected + 1, en.List(TextIds.Messages).Length);
    }

    [Fact]
    public void The_game_screen_relabels_itself_when_the_language_changes_while_it_runs()
    {
        var store = new MemorySaveStore(ItemCatalogue.Shared);
        store.SaveInt("languageIndex", 0);
        store.SaveBool("tutorial", false);
        var host = new HeadlessHost(store);
        host.Game.RegisterScreen(GameScreen.Index, GameScreen.Build);
        host.Load(GameScreen.Index);
        host.Step();
        Text Label(string name) => host.Scene.FindByName(name)!.GetComponentInChildren<Text>(includeInactive: true)!;
        Assert.Equal("SCORE", Label("Score caption").text);

        host.Game.Strings.language = 1;
        Assert.Equal("PUNTOS", Label("Score caption").text);
        SceneObject pause = host.Scene.FindByName("PauseMenu")!;
        pause.SetActive(true);
        Assert.Equal("En pausa", Label("PausedTitle").text);
        Assert.Equal("Continuar", Label("ResumeLabel").text);
    }
}
