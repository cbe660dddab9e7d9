using Pairfire.Content;
using Pairfire.Records;

namespace Pairfire.Tests;

/// <summary>The item names and descriptions of a language's table, by item number minus 1.</summary>
internal static class ItemTexts
{
    public static string[] Names(int language = LanguageRule.English) => GameText.Of(language).List(TextIds.ItemNames);

    public static string[] Descriptions(int language = LanguageRule.English) => GameText.Of(language).List(TextIds.ItemDescriptions);
}
