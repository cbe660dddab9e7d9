namespace Pairfire.Content;

/// <summary>
/// The kind codes enemies carry (<c>enemyType</c>). The one-at-a-time kinds have fixed codes;
/// the kinds that may come in numbers take the free codes 0, 1 and 2.
/// </summary>
public static class EnemyKinds
{
    /// <summary>A plain drifting cell with no attack of its own.</summary>
    public const int Plain = 0;
    public const int Nucleovni = 1;
    public const int Serpacid = 2;
    public const int Gennon = 3;
    public const int Healing = 5;
    public const int Virus = 6;
    public const int Lateral = 7;
    public const int Corona = 8;
}
