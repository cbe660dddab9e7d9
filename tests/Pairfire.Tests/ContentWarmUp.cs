using System.Runtime.CompilerServices;
using Pairfire.Content;
using Pairfire.Menus;
using Pairfire.Platform;
using Pairfire.Records;

namespace Pairfire.Tests;

/// <summary>
/// The game's content makes its templates, pictures and catalogue once, on first use, in plain
/// dictionaries: right for the game's single thread, but tests run in parallel and would race to
/// make them. Building every screen once before any test runs leaves the content only read.
/// </summary>
internal static class ContentWarmUp
{
#pragma warning disable CA2255 // the test assembly's own set-up, before xunit starts its threads
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void BuildEveryScreenOnce()
    {
        foreach (bool returning in new[] { false, true })
        {
            var store = new MemorySaveStore(ItemCatalogue.Shared);
            if (returning)
            {
                store.SaveInt("languageIndex", 0);
                store.SaveBool("tutorial", false);
                store.SaveItemLists("unlockedLists", ItemCatalogue.Shared.StartingUnlockedLists());
            }
            var host = new HeadlessHost(store);
            Screens.RegisterAll(host.Game);
            host.Load(ScreenIndex.Splash);
            host.Run(1.5f);
            host.Load(ScreenIndex.Game);
            host.Run(3f);
        }
        _ = AssignmentPool.All;
        _ = EnemyTemplates.All;
    }
}
