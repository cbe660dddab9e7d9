/*
 * Checks the language index set at first launch: device codes ca, eu and es give 1, the others
 * tried give 0, and a saved choice wins over the device. Only the part before - or _ counts,
 * whatever its case, so es-MX gives 1 while en-ES and est give 0.
 */
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Records;

public class LanguageRuleTests
{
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
}
