using Pairfire.Content;
using Pairfire.Content.Catalogue;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Bot;

/// <summary>
/// A real run on the game screen with the bot at the controls: a returning player's save (the
/// tutorial done, the starting loadout), every screen of the game registered, and every error
/// inside a component call collected instead of thrown.
/// </summary>
public sealed class BotRun
{
    public const float Frame = 1f / 60f;

    /// <param name="gun">The gun equipped, by item number; none: the starting one.</param>
    public BotRun(BotSkill? skill = null, int seed = 1, int? gun = null)
    {
        Store = new MemorySaveStore(ItemCatalogue.Shared);
        ReturningPlayer(Store, gun);
        Host = new HeadlessHost(Store, seed);
        Host.Game.ErrorSink = Errors.Add;
        ScreenBuilders.RegisterAll(Host.Game);
        Host.Load(ScreenIndex.Game);
        Bot = new PlayerBot(Host, skill ?? new BotSkill(seed: seed));
        Manager = Host.Find<GameManager>();
        // The run starts (health and energy filled) in its first frame.
        Host.Step(Frame);
    }

    /// <summary>Makes a save a returning player's: English, the tutorial done, the starting loadout with the given gun and amino acid.</summary>
    public static void ReturningPlayer(ISaveStore store, int? gun = null, int? amino = null)
    {
        Profile.LanguageIndex.Save(store, 0);
        Profile.Tutorial.Save(store, false);
        List<Item>[] unlocked = ItemCatalogue.Shared.StartingUnlockedLists();
        if (gun is int number) Equip(unlocked, ItemCategory.Gun, number);
        if (amino is int code) Equip(unlocked, ItemCategory.Amino, code);
        Profile.UnlockedLists.Save(store, unlocked);
        Profile.LockedLists.Save(store, ItemCatalogue.Shared.StartingLockedLists());
    }

    private static void Equip(List<Item>[] unlocked, ItemCategory category, int number)
    {
        List<Item> items = unlocked[category];
        foreach (Item i in items) i.selected = false;
        Item? owned = items.Find(i => i.aminoNumber == number);
        if (owned is null)
        {
            owned = (ItemCatalogue.Shared.ItemByNumber(number) ?? throw new ArgumentOutOfRangeException(nameof(number), number, "No such item.")).Clone();
            items.Add(owned);
        }
        owned.selected = true;
    }

    public MemorySaveStore Store { get; }
    public HeadlessHost Host { get; }
    public PlayerBot Bot { get; }
    public GameManager Manager { get; }
    public List<Exception> Errors { get; } = new();

    /// <summary>Seconds of game time played so far.</summary>
    public double Seconds => Host.Game.Time.time;

    public bool ShipDestroyed => Manager.currentHP <= 0f;

    /// <summary>One frame: the bot looks and answers, then the game runs.</summary>
    public void Step(float frame = Frame)
    {
        Bot.Act(frame);
        Host.Step(frame);
    }

    /// <summary>Plays until the ship is destroyed or <paramref name="maxSeconds"/> of play have passed;
    /// the seconds survived.</summary>
    public double PlayUntilDestroyed(float maxSeconds, float frame = Frame)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / frame);
        for (int i = 0; i < frames && !ShipDestroyed; i++) Step(frame);
        return Seconds;
    }

    /// <summary>
    /// Takes the spawner through <paramref name="steps"/> difficulty steps at once, by giving the
    /// score the 400 points each step waits for; bounded to a few seconds of play per step.
    /// </summary>
    public void Harden(int steps = 12, float frame = Frame)
    {
        for (int s = 0; s < steps; s++)
        {
            int wanted = Manager.oldScore + 400;
            if (Manager.score < wanted) Manager.score = wanted;
            for (int i = 0; i < 600 && Manager.oldScore < wanted && !ShipDestroyed; i++) Step(frame);
        }
    }
}
