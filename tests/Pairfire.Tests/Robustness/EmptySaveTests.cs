using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Robustness;

/// <summary>
/// Every screen opened straight on an empty save (as `PAIRFIRE_START_SCREEN` does, skipping the
/// splash that settles the language) runs without an error: what is not saved yet reads as its
/// default. The run screen's message box and tutorial threw on the missing language.
/// </summary>
public class EmptySaveTests
{
    [Theory]
    [InlineData(ScreenIndex.Splash)]
    [InlineData(ScreenIndex.MainMenu)]
    [InlineData(ScreenIndex.Game)]
    [InlineData(ScreenIndex.Lootbox)]
    [InlineData(ScreenIndex.Store)]
    public void A_screen_opened_on_an_empty_save_runs_without_an_error(int screen)
    {
        var errors = new List<Exception>();
        HeadlessHost host = GameStart.Host(new MemorySaveStore(Pairfire.Content.Catalogue.ItemCatalogue.Shared), [], errors);
        host.Load(screen);
        host.Steps(120);
        Assert.Empty(errors.Select(e => e.Message));
    }
}
