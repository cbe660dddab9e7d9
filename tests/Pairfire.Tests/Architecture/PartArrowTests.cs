using Pairfire.Run;

namespace Pairfire.Tests.Architecture;

/// <summary>
/// The arrows between the game's parts, read from the compiled game: only those listed here may
/// exist. Inside the rules they run one way, overlays -> run -> enemies and weapons, and weapons
/// -> enemies; the rules and the menus stand on the records; content builds everything; every
/// part stands on the engine. A new arrow fails until it is listed, so it is a decision.
/// </summary>
public sealed class PartArrowTests
{
    private static readonly string Game = typeof(GameManager).Assembly.Location;

    private static readonly string[] Parts = ["records", "run", "enemies", "weapons", "overlays", "menus", "content"];

    public static readonly IReadOnlySet<(string from, string to)> Allowed = BuildAllowed();

    /// <summary>Arrows that would turn the rules back on themselves or put the records on top of something.</summary>
    private static readonly (string from, string to)[] Never =
    [
        ("enemies", "run"), ("weapons", "run"), ("enemies", "overlays"), ("run", "overlays"),
        ("enemies", "records"), ("weapons", "overlays"),
        .. Parts.Where(p => p != "records").Select(p => ("records", p)),
    ];

    private static HashSet<(string, string)> BuildAllowed()
    {
        var allowed = new HashSet<(string, string)>
        {
            ("overlays", "run"), ("overlays", "enemies"), ("overlays", "weapons"), ("overlays", "records"),
            ("run", "enemies"), ("run", "weapons"), ("run", "records"),
            ("weapons", "enemies"),
            ("menus", "records"),
        };
        foreach (string part in Parts)
        {
            allowed.Add((part, "engine"));
            if (part != "content") allowed.Add(("content", part));
        }
        return allowed;
    }

    /// <summary>Every arrow of the graph that the list does not hold, with its count and the type pairs behind it.</summary>
    private static List<string> Offences(IReadOnlySet<(string from, string to)> allowed) => PartGraph.Offences(Game, allowed);

    [Fact]
    public void Every_arrow_between_the_parts_of_the_game_is_an_allowed_one()
    {
        Assert.DoesNotContain(Never, Allowed.Contains);
        List<string> offences = Offences(Allowed);
        Assert.True(offences.Count == 0, "arrows not allowed:\n" + string.Join("\n", offences));
    }

    /// <summary>The check must see what it is there to stop: with an arrow the game has taken off
    /// the list, it fails and names the types that make the arrow.</summary>
    [Theory]
    [InlineData("run", "enemies", "GameManager -> IRun")]
    [InlineData("weapons", "enemies", "Projectile -> Enemy")]
    [InlineData("overlays", "run", "Tutorial -> GameManager")]
    [InlineData("content", "run", "GameScreen -> GameManager")]
    public void The_allow_list_catches_an_arrow_it_does_not_list(string from, string to, string typePair)
    {
        var without = new HashSet<(string, string)>(Allowed);
        Assert.True(without.Remove((from, to)));

        string offence = Assert.Single(Offences(without));

        Assert.StartsWith($"{from} -> {to} (", offence, StringComparison.Ordinal);
        Assert.Contains(typePair, offence, StringComparison.Ordinal);
    }
}
