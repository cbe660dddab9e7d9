using Pairfire.Content.Catalogue;
using Pairfire.Content.Enemies;
using Pairfire.Content.Hazards;
using Pairfire.Content.Look;
using Pairfire.Content.Ship;
using Pairfire.Content.Weapons;

namespace Pairfire.Content;

/// <summary>
/// Every picture the art classes draw up on their shelves, by its stable name: the shared look's
/// and each feature's own, in one list for the picture checks and the art sheet. (The few a
/// screen makes for itself the first time it asks, GameArt's and the like, are not among them.)
/// </summary>
public static class Pictures
{
    private static readonly Picture[] all =
        [.. Art.All, .. EnemyArt.All, .. KindArt.All, .. StatusArt.All, .. ShotArt.All, .. ShipArt.All, .. HazardArt.All, .. ItemArt.All];

    private static readonly Dictionary<string, Picture> byName = all.ToDictionary(p => p.name, StringComparer.Ordinal);

    /// <summary>The shared look's pictures first, then each feature's, each in the order it adds them.</summary>
    public static IReadOnlyList<Picture> All => all;

    /// <summary>A picture by its name; throws for a name no art class has.</summary>
    public static Picture Get(string name) =>
        byName.TryGetValue(name, out Picture? p) ? p : throw new KeyNotFoundException($"No picture named '{name}'.");
}
