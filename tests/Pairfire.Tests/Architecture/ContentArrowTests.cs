using Mono.Cecil;
using Pairfire.Run;

namespace Pairfire.Tests.Architecture;

/// <summary>
/// The arrows between the folders of content, read from the compiled game: only those listed here
/// may exist. The shared look, the sounds and the texts stand under everything; the features (the
/// catalogue, the ship, the weapons, the enemies, the hazards, the HUD, the steering) use them and
/// the few features listed below; each screen uses the features and what the screens share, never
/// another screen; the content's own two classes put it all together.
/// </summary>
public sealed class ContentArrowTests
{
    private static readonly string Game = typeof(GameManager).Assembly.Location;

    /// <summary>The content's own namespace holds the string tables (content/text) and these two, which name every folder.</summary>
    private static readonly string[] Composition = ["Pairfire.Content.ScreenBuilders", "Pairfire.Content.Pictures"];

    private static readonly string[] Shared = ["text", "look", "sound"];
    private static readonly string[] Features = ["catalogue", "ship", "weapons", "enemies", "hazards", "hud", "steering"];
    private static readonly string[] Screens = ["screens.splash", "screens.menu", "screens.game", "screens.lootbox", "screens.store"];

    /// <summary>The arrows between features: the catalogue's items are guns and skins, the enemies shoot and take a gun away.</summary>
    private static readonly (string from, string to)[] FeatureArrows =
    [
        ("catalogue", "ship"), ("catalogue", "weapons"),
        ("enemies", "weapons"), ("enemies", "catalogue"),
    ];

    public static readonly IReadOnlySet<(string from, string to)> Allowed = BuildAllowed();

    /// <summary>Arrows that would put a screen under a feature, one screen on another, or the shared look on top of something.</summary>
    private static readonly (string from, string to)[] Never =
    [
        .. Features.SelectMany(f => Screens.Select(s => (f, s))),
        .. Screens.SelectMany(a => Screens.Where(b => b != a).Select(b => (a, b))),
        .. Shared.SelectMany(s => Features.Concat(Screens).Select(p => (s, p))),
        .. Features.Concat(Shared).Select(p => (p, "screens")),
    ];

    /// <summary>content/X/Y for a type of Pairfire.Content.X.Y, as "x.y"; the texts and the composition for the content's own namespace; null outside content.</summary>
    public static string? FolderOf(TypeReference type)
    {
        TypeReference outer = PartGraph.Outer(type);
        string ns = outer.Namespace;
        if (ns == "Pairfire.Content") return Composition.Contains(outer.FullName) ? "content" : "text";
        if (!ns.StartsWith("Pairfire.Content.", StringComparison.Ordinal)) return null;
        return ns["Pairfire.Content.".Length..].ToLowerInvariant();
    }

    private static HashSet<(string, string)> BuildAllowed()
    {
        var allowed = new HashSet<(string, string)>(FeatureArrows);
        string[] all = [.. Shared, .. Features, "screens", .. Screens];
        foreach (string part in all)
        {
            allowed.Add(("content", part));
            if (part != "text") allowed.Add((part, "text"));
        }
        foreach (string part in all.Where(p => !Shared.Contains(p)))
        {
            allowed.Add((part, "look"));
            allowed.Add((part, "sound"));
        }
        foreach (string screen in Screens)
        {
            allowed.Add((screen, "screens"));
            foreach (string feature in Features) allowed.Add((screen, feature));
        }
        return allowed;
    }

    private static List<string> Offences(IReadOnlySet<(string from, string to)> allowed) => PartGraph.Offences(Game, allowed, FolderOf);

    [Fact]
    public void Every_arrow_between_the_folders_of_content_is_an_allowed_one()
    {
        Assert.DoesNotContain(Never, Allowed.Contains);
        List<string> offences = Offences(Allowed);
        Assert.True(offences.Count == 0, "arrows not allowed:\n" + string.Join("\n", offences));
    }

    /// <summary>The check must see what it is there to stop: with an arrow the game has taken off
    /// the list, it fails and names the types that make the arrow.</summary>
    [Theory]
    [InlineData("enemies", "weapons", "VirusContent -> ShotTemplates")]
    [InlineData("catalogue", "ship", "ItemCatalogue -> Skins")]
    [InlineData("screens.game", "enemies", "GameScreen -> EnemyTemplates")]
    [InlineData("screens.menu", "screens", "MainMenuScreen -> MenuStage")]
    [InlineData("content", "screens.store", "ScreenBuilders -> StoreScreen")]
    public void The_allow_list_catches_an_arrow_it_does_not_list(string from, string to, string typePair)
    {
        var without = new HashSet<(string, string)>(Allowed);
        Assert.True(without.Remove((from, to)));

        string offence = Assert.Single(Offences(without));

        Assert.StartsWith($"{from} -> {to} (", offence, StringComparison.Ordinal);
        Assert.Contains(typePair, offence, StringComparison.Ordinal);
    }
}
