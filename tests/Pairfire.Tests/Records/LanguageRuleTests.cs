/*
 * Checks that a first launch stores a language index worked out from the device's system language,
 * and that an index saved earlier is kept. The first theory calls the rule without a string
 * catalogue; the second registers the game's texts first, so later languages can match too. Both
 * read the result back from the memory store the rule wrote to.
 */
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Records;

public class LanguageRuleTests
{
    /// <summary>
    /// Region, encoding and letter case do not count: "ca_ES" gives 1, but "en-ES" gives 0, and
    /// "est" is not taken for "es".
    /// </summary>
    [Theory]
    [InlineData("ca", null, 1)]
    [InlineData("eu", null, 1)]
    [InlineData("es", null, 1)]
    [InlineData("es-MX", null, 1)]
    [InlineData("ca_ES", null, 1)]
    [InlineData("eu_ES.UTF-8", null, 1)]
    [InlineData("ES", null, 1)]
    [InlineData("fr", null, 0)]
    [InlineData("en", null, 0)]
    [InlineData("en-ES", null, 0)]
    [InlineData("est", null, 0)]
    [InlineData("", null, 0)]
    [InlineData("es", 0, 0)]
    [InlineData("fr", 1, 1)]
    public void First_launch_picks_the_language_once(string system, int? saved, int expected)
    {
        var store = new MemorySaveStore();
        if (saved is { } s) Profile.LanguageIndex.Save(store, s);

        LanguageRule.FirstLaunch(store, new FakeDevice(system));

        Assert.Equal(expected, Profile.LanguageIndex.Load(store));
    }

    /// <summary>With the game's languages known, a system that speaks a later one starts in it; Spanish,
    /// Basque and Catalan still start in Spanish, and a language already saved is kept.</summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", null, 2)]
    [InlineData("FR", null, 2)]
    [InlineData("fr-CA", null, 2)]
    [InlineData("ca_ES", null, 1)]
    [InlineData("de_DE", null, 0)]
    [InlineData("fr", 0, 0)]
    public void First_launch_takes_a_later_language_that_names_the_systems(string system, int? saved, int expected)
    {
        var store = new MemorySaveStore();
        // Null leaves the key absent, which differs from a saved 0.
        if (saved is { } s) Profile.LanguageIndex.Save(store, s);
        var strings = new StringCatalog();
        Pairfire.Content.GameText.Register(strings);

        LanguageRule.FirstLaunch(store, new FakeDevice(system), strings);

        Assert.Equal(expected, Profile.LanguageIndex.Load(store));
    }
}
