/*
 * Drives the store screen through a headless host: a test arranges a save with MenuScreens, opens
 * the store on it, presses its buttons by name and then reads both the screen and the save. Skin
 * purchases go through the page on the right, so those that click there call ToSkins first. A
 * purchase takes two steps, the buy button that opens the question and Confirm that carries it
 * out, and several tests call the store directly to check that neither step can be forced.
 * TweakedCatalogue changes how many bits a skin needs, so that prices and limits can be worked out
 * by hand.
 */
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Records;

namespace Pairfire.Tests.Menus;

/// <summary>
/// The store: skins whole or bit by bit, the day's lootbox once a local day with its countdown,
/// every purchase asked for on a panel that holds everything else, and saved as one.
/// </summary>
public class StoreTests
{
    /// <summary>
    /// Item numbers of the two skins used here. The store itself addresses a skin by its place in
    /// the category, which Slot works out from the number.
    /// </summary>
    private const int Phage = 29, Ribosome = 30;

    private static int Slot(int skin) => ItemCategory.Skin.Place(skin);

    private static SkinOffer Offer(Store store, int skin) => store.OfferAt(Slot(skin))!;

    private static Store StoreOf(HeadlessHost host) => host.Find<Store>();

    /// <summary>
    /// Finds a button of a skin's offer by its object name, hidden ones included. Single throws
    /// when the name is missing or occurs twice, so renaming a button in the screen builder breaks
    /// these tests.
    /// </summary>
    private static Button Control(Store store, int skin, string name) =>
        Offer(store, skin).gameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.gameObject.name == name);

    private static Button Confirm(Store store) => store.surePanel.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Confirm");

    /// <summary>Brings the page of skins on the right into view with its arrow.</summary>
    private static void ToSkins(HeadlessHost host)
    {
        // The store opens on page 0 and the skins are page -1. The 0.4 s let the slide finish
        // before a test presses anything there.
        Store store = StoreOf(host);
        Button arrow = store.canvasToMove[0].gameObject.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "To right");
        Assert.True(host.Click(arrow));
        host.Run(0.4f);
        Assert.Equal(-1, store.screen);
    }

    /// <summary>
    /// A hidden warning reads as an empty string, so comparing with a message also checks that the
    /// message is on view.
    /// </summary>
    private static string Warning(Store store) => store.warnText.gameObject.activeSelf ? store.warnText.label!.text : "";

    [Theory]
    [InlineData(LanguageRule.English, "You don't have enough carbons", "Transaction completed!")]
    [InlineData(LanguageRule.Spanish, "No tienes suficientes carbonos", "¡Transacción completada!")]
    public void Ten_carbons_buy_ten_of_twelve_missing_bits_but_not_eleven(int language, string short_, string done)
    {
        // The phage misses 12 bits and a bit costs 1C. Eleven can therefore be chosen, and it is
        // the 10 carbons that stop the purchase.
        var catalogue = new TweakedCatalogue((Phage, 12));
        MemorySaveStore save = MenuScreens.Save(carbons: 10, lootboxes: 0, catalogue, language, locked: [(Phage, 0)]);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Store, save, catalogue);
        Store store = StoreOf(host);
        ToSkins(host);

        for (int i = 0; i < 11; i++) Assert.True(host.Click(Control(store, Phage, "More bits")));
        Assert.Equal("11", Offer(store, Phage).bits.bitsText!.text);
        Assert.True(host.Click(Control(store, Phage, "Buy bits")));
        // Too few carbons are noticed before the question is asked: the panel stays shut and the
        // warning appears at once.
        Assert.False(store.surePanel.activeSelf);
        Assert.Equal(short_, Warning(store));

        Assert.True(host.Click(Control(store, Phage, "Fewer bits")));
        Assert.True(host.Click(Control(store, Phage, "Buy bits")));
        Assert.True(store.surePanel.activeSelf);
        Assert.True(host.Click(Confirm(store)));

        Assert.Equal(done, Warning(store));
        Assert.Equal(0, Profile.Carbons.Load(save));
        Assert.Equal("0", store.carbonsText.text);
        // 0 + 10 bits of 12 leave the skin locked, with its progress saved. The chosen number goes
        // back to 0, so a second press cannot repeat the purchase.
        Assert.Equal(10, MenuScreens.SavedLocked(save, Phage)!.currentUnlockNumber);
        Assert.Equal("10/12", Offer(store, Phage).transform.GetChild(2).gameObject.GetComponentInChildren<Text>()!.text);
        Assert.Equal("0", Offer(store, Phage).bits.bitsText!.text);
    }

    [Fact]
    public void No_more_bits_can_be_chosen_than_a_skin_misses_and_the_last_one_unlocks_it()
    {
        var catalogue = new TweakedCatalogue((Ribosome, 5));
        // The ribosome has 3 of 5 bits, so 2 can be chosen. The phage stays locked too, which
        // keeps the store from announcing that nothing is left.
        MemorySaveStore save = MenuScreens.Save(carbons: 9, lootboxes: 0, catalogue, locked: [(Ribosome, 3), (Phage, 0)]);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Store, save, catalogue);
        Store store = StoreOf(host);
        ToSkins(host);
        Button more = Control(store, Ribosome, "More bits");
        // Counted from here, so that a sound played while the store opened does not matter.
        int errors = store.errorSound!.playCount;

        // The third press goes past the 2 missing bits: it plays the error sound and leaves the
        // choice at 2. Going down to 1 and up to 2 again is within the limit and adds no error.
        for (int i = 0; i < 3; i++) host.Click(more);
        host.Click(Control(store, Ribosome, "Fewer bits"));
        host.Click(Control(store, Ribosome, "More bits"));

        Assert.Equal(2, Offer(store, Ribosome).bits.bitsToBuy);
        Assert.Equal(errors + 1, store.errorSound.playCount);
        Assert.Equal("Cost 2C", Offer(store, Ribosome).bits.costText!.text);
        Assert.True(host.Click(Control(store, Ribosome, "Buy bits")));
        Assert.True(host.Click(Confirm(store)));

        // The children of an offer are read by position: 0 is what is shown while the skin is for
        // sale, 1 what replaces it once owned, 2 the bar with the bits. Reordering them in the
        // builder breaks these checks.
        Transform panel = Offer(store, Ribosome).transform;
        Assert.False(panel.GetChild(0).gameObject.activeSelf);
        Assert.True(panel.GetChild(1).gameObject.activeSelf);
        Assert.Equal("5/5", panel.GetChild(2).gameObject.GetComponentInChildren<Text>()!.text);
        Assert.Equal(1f, panel.GetChild(2).GetChild(0).gameObject.GetComponent<Image>()!.fillAmount);
        Assert.True(MenuScreens.SavedOwned(save, Ribosome));
        Assert.True(Profile.NewInventory.Load(save));
        Assert.Equal(7, Profile.Carbons.Load(save));
        Assert.False(store.noOffers[0]!.activeSelf); // the phage is still on offer
    }

    /// <summary>
    /// A whole skin costs its price, but never more than the bits it still misses: collected
    /// before, or bought here a moment ago. Ribosome needs 8 bits and its price is 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 7)]
    [InlineData(4, 0, 4)]
    [InlineData(0, 2, 6)]
    [InlineData(5, 2, 1)]
    public void A_whole_skin_never_costs_more_than_the_bits_it_misses_and_is_saved_as_one(int collected, int boughtFirst, int price)
    {
        // The price is the smaller of 7 and the bits still missing. With none collected 8 are
        // missing, so it is 7; with 5 collected and 2 bought, 8 - 7 = 1 is missing, so it is 1.
        var catalogue = new TweakedCatalogue((Ribosome, 8));
        // The cases above rest on this price, so a change in the catalogue or the price rule shows
        // here first.
        Assert.Equal(7, StorePrices.WholeSkin(catalogue.ItemByNumber(Ribosome)!));
        MemorySaveStore arranged = MenuScreens.Save(carbons: 20, lootboxes: 1, catalogue, locked: [(Ribosome, collected)]);
        // The log keeps the set of key names of each write, which lets the test see what was saved
        // together.
        var save = new CommitLog(catalogue);
        save.CopyFrom(arranged);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Store, save, catalogue);
        Store store = StoreOf(host);
        ToSkins(host);
        if (boughtFirst > 0)
        {
            for (int i = 0; i < boughtFirst; i++) Assert.True(host.Click(Control(store, Ribosome, "More bits")));
            Assert.True(host.Click(Control(store, Ribosome, "Buy bits")));
            Assert.True(host.Click(Confirm(store)));
        }
        // The price on the button follows a purchase of bits straight away, without the store
        // being opened again.
        Assert.Equal($"BUY {price}C", Offer(store, Ribosome).priceText!.text);
        // Writes from opening the store and from buying the first bits are left out of the
        // comparison below.
        int before = save.Writes.Count;

        Assert.True(host.Click(Control(store, Ribosome, "Whole skin")));
        Assert.Equal($"Buy the Ribosome skin for {price}C?", store.surePanel.GetComponent<ModalPanel>()!.message!.text);
        Assert.True(host.Click(Confirm(store)));

        // The bits bought first cost 1C each: in the case with 2 of them, 20 - 2 - 6 leaves 12.
        Assert.Equal(20 - boughtFirst - price, Profile.Carbons.Load(save));
        Assert.True(MenuScreens.SavedOwned(save, Ribosome));
        Assert.Equal("8/8", Offer(store, Ribosome).transform.GetChild(2).gameObject.GetComponentInChildren<Text>()!.text);
        // One write must hold the carbons, both lists and the badge. Split in two, a game closed
        // in between could have taken the carbons without giving the skin. Superset lets the same
        // write carry further keys.
        HashSet<string> purchase = Assert.Single(save.Writes.Skip(before));
        Assert.Superset(new HashSet<string> { Profile.Carbons.Name, Profile.UnlockedLists.Name, Profile.LockedLists.Name, Profile.NewInventory.Name }, purchase);
        // Nothing is on offer any more, and the store says so.
        Assert.All(store.noOffers, banner => Assert.True(banner!.activeSelf));
        Assert.Equal("Every skin in the store is yours!", store.noOffers[0]!.GetComponentInChildren<Text>()!.text);
    }

    /// <summary>
    /// One bit takes the singular and more take the plural, in both languages, and the skin's name
    /// is translated as well. The test stops at the question, so nothing is bought.
    /// </summary>
    [Theory]
    [InlineData(LanguageRule.English, 1, "Buy 1 Ribosome bit for 1C?")]
    [InlineData(LanguageRule.English, 2, "Buy 2 Ribosome bits for 2C?")]
    [InlineData(LanguageRule.Spanish, 1, "¿Comprar 1 trozo de Ribosoma por 1C?")]
    [InlineData(LanguageRule.Spanish, 3, "¿Comprar 3 trozos de Ribosoma por 3C?")]
    public void The_question_for_bits_counts_them_in_the_singular_or_the_plural(int language, int bits, string question)
    {
        var catalogue = new TweakedCatalogue((Ribosome, 8));
        MemorySaveStore save = MenuScreens.Save(carbons: 20, lootboxes: 0, catalogue, language, locked: [(Ribosome, 0)]);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Store, save, catalogue);
        Store store = StoreOf(host);
        ToSkins(host);

        for (int i = 0; i < bits; i++) Assert.True(host.Click(Control(store, Ribosome, "More bits")));
        Assert.True(host.Click(Control(store, Ribosome, "Buy bits")));

        Assert.Equal(question, store.surePanel.GetComponent<ModalPanel>()!.message!.text);
    }

    [Fact]
    public void The_days_lootbox_is_gone_until_midnight_and_comes_back_with_it()
    {
        var save = new CommitLog(ItemCatalogue.Shared);
        save.CopyFrom(MenuScreens.Save(carbons: 10, lootboxes: 2, locked: [(Phage, 0)]));
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Store, save);
        Store store = StoreOf(host);
        // Both texts are looked up by their index in StoreLabels: the countdown shows while the
        // lootbox is bought, and the offer line changes its wording.
        Text countdown = store.texts[StoreLabels.Countdown]!, offer = store.texts[StoreLabels.Offer]!;
        int before = save.Writes.Count;

        Assert.True(host.Click(store.lootboxButton.GetComponent<Button>()!));
        Assert.Equal($"Buy today's lootbox for {StorePrices.DailyLootbox}C?", store.surePanel.GetComponent<ModalPanel>()!.message!.text);
        Assert.True(host.Click(Confirm(store)));
        host.Step();

        // The payment, the new lootbox and the mark that today's is bought go into a single write.
        // Saved apart, a lootbox could be paid for and lost, or held and still on sale.
        HashSet<string> purchase = Assert.Single(save.Writes.Skip(before));
        Assert.Superset(new HashSet<string> { Profile.Carbons.Name, Profile.LootboxNum.Name, Profile.PurchasedLootbox.Name }, purchase);
        Assert.Equal(3, Profile.LootboxNum.Load(save));
        Assert.Equal(10 - StorePrices.DailyLootbox, Profile.Carbons.Load(save));
        Assert.False(store.lootboxButton.activeSelf);
        Assert.True(countdown.gameObject.activeSelf);
        Assert.Equal("Bought! A new one comes at midnight", offer.text);

        // Back the same evening: still bought.
        HeadlessHost evening = MenuScreens.Open(ScreenIndex.Store, save, now: MenuScreens.Noon.Date.AddHours(23).AddMinutes(59).AddSeconds(30));
        // The second host has its own scene, so the store and its texts are fetched again; the
        // earlier references still belong to the first one.
        store = StoreOf(evening);
        countdown = store.texts[StoreLabels.Countdown]!;
        Assert.False(store.lootboxButton.activeSelf);
        // It is 23:59:30, so 30 seconds are left until midnight.
        Assert.Equal("Next lootbox in 00:00:30", countdown.text);

        // 31 seconds in steps of a quarter second carry the open store past midnight, which must
        // renew the offer without the screen being loaded again.
        evening.Run(31f, 0.25f);

        Assert.True(store.lootboxButton.activeSelf);
        Assert.False(countdown.gameObject.activeSelf);
        Assert.Equal("A new lootbox every day", store.texts[StoreLabels.Offer]!.text);
        // The renewal is saved as well: not bought, the number of the new day, and the midnight
        // that ends it, two dates after the first noon's.
        Assert.False(Profile.PurchasedLootbox.Load(save));
        Assert.Equal(MenuScreens.Noon.AddDays(1).DayOfYear, Profile.OldDayS.Load(save));
        Assert.Equal(MenuScreens.Noon.Date.AddDays(2), Profile.TimeTargetS.Load(save));
    }

    /// <summary>The day's lootbox button is hidden once it is bought; a press that reaches the store
    /// anyway (its action called as the button would) asks nothing and buys nothing.</summary>
    [Fact]
    public void A_second_lootbox_the_same_day_is_not_sold()
    {
        // Carbons for three lootboxes, so a refusal of the second cannot come from a lack of them.
        MemorySaveStore save = MenuScreens.Save(carbons: 3 * StorePrices.DailyLootbox, lootboxes: 0, locked: [(Phage, 0)]);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Store, save);
        Store store = StoreOf(host);
        BuyButton button = store.lootboxButton.GetComponent<BuyButton>()!;
        Assert.True(host.Click(store.lootboxButton.GetComponent<Button>()!));
        Assert.True(host.Click(Confirm(store)));
        Assert.False(store.lootboxButton.activeSelf);

        // Two ways around the hidden button: its action, which must not open the question, and
        // then Confirm with no question open, which must not repeat the last purchase.
        button.Action();
        Assert.False(store.surePanel.activeSelf);
        store.Confirm();

        Assert.Equal(1, Profile.LootboxNum.Load(save));
        Assert.Equal(2 * StorePrices.DailyLootbox, Profile.Carbons.Load(save));
        Assert.Equal("Bought! A new one comes at midnight", store.texts[StoreLabels.Offer]!.text);
    }

    /// <summary>
    /// Today's offer is saved, its lootbox not bought; or whether it was bought is not saved at
    /// all (a value set aside as unreadable, a save from before the key): the store takes that as
    /// not bought, offers the lootbox and saves so, which is also what the key's declaration holds
    /// while it is absent.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(null)]
    public void A_days_lootbox_not_bought_or_not_known_to_be_is_offered_and_saved_as_not_bought(bool? bought)
    {
        MemorySaveStore save = MenuScreens.Save(carbons: 5, lootboxes: 0, locked: [(Phage, 0)]);
        // Today's number together with the coming midnight make this an offer already under way,
        // so the store has no new day to begin.
        Profile.OldDayS.Save(save, MenuScreens.Noon.DayOfYear);
        Profile.TimeTargetS.Save(save, MenuScreens.Noon.Date.AddDays(1));
        // Null leaves the key out of the save. The Has check below then shows that the store wrote
        // the value itself and does not merely read a default.
        if (bought is bool b) Profile.PurchasedLootbox.Save(save, b);

        HeadlessHost host = MenuScreens.Open(ScreenIndex.Store, save);

        Store store = StoreOf(host);
        Assert.True(store.lootboxButton.activeSelf);
        Assert.False(store.texts[StoreLabels.Countdown]!.gameObject.activeSelf);
        Assert.Equal("A new lootbox every day", store.texts[StoreLabels.Offer]!.text);
        Assert.True(Profile.PurchasedLootbox.Has(save));
        Assert.False(Profile.PurchasedLootbox.Load(save));
        Assert.Equal(Profile.PurchasedLootbox.Default, Profile.PurchasedLootbox.Load(save));
        Assert.Equal(MenuScreens.Noon.Date.AddDays(1), Profile.TimeTargetS.Load(save)); // the day's offer itself stays
    }

    /// <summary>A player back on the same day of the year a year later: the midnight that ended the
    /// offer has long passed, so it is a new day; a clock put back a day gives one too.</summary>
    /// <summary>On a save that kept the day of the year: a player back on the same day of the year a
    /// year later, whose offer's midnight has long passed, has a new day; a clock put back a day
    /// does not, and the lootbox bought "tomorrow" stays bought.</summary>
    [Theory]
    [InlineData(0, 1, false)]    // bought today, tonight's midnight still ahead
    [InlineData(0, -364, true)]  // bought on this day of the year, a year ago
    [InlineData(1, 2, false)]    // bought "tomorrow": the clock went back
    public void A_new_day_is_a_later_date_than_the_offers(int boughtDayShift, int midnightShift, bool renewed)
    {
        // The saved midnight decides, not the day's number. In the second case the number equals
        // today's but the midnight is 364 days past, so the offer is renewed. In the third the
        // number differs from today's but the midnight is still ahead, so the purchase stands.
        DateTime now = MenuScreens.Noon;
        MemorySaveStore save = MenuScreens.Save(carbons: 5, lootboxes: 0, locked: [(Phage, 0)]);
        Profile.OldDayS.Save(save, now.AddDays(boughtDayShift).DayOfYear);
        Profile.TimeTargetS.Save(save, now.Date.AddDays(midnightShift));
        Profile.PurchasedLootbox.Save(save, true);

        HeadlessHost host = MenuScreens.Open(ScreenIndex.Store, save, now: now);

        Assert.Equal(renewed, StoreOf(host).lootboxButton.activeSelf);
        Assert.Equal(!renewed, Profile.PurchasedLootbox.Load(save));
        // A renewed offer ends at the next midnight, whatever date was saved before.
        if (renewed) Assert.Equal(now.Date.AddDays(1), Profile.TimeTargetS.Load(save));
    }

    /// <summary>
    /// The time left is held between 0 and 23:59:59. 18429 seconds read 05:07:09, a full day or
    /// three days and a minute both read 23:59:59, and a midnight already 5 seconds past reads
    /// 00:00:00, without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(30, "00:00:30")]
    [InlineData(5 * 3600 + 7 * 60 + 9, "05:07:09")]
    [InlineData(24 * 3600, "23:59:59")]
    [InlineData(3 * 24 * 3600 + 60, "23:59:59")]
    [InlineData(-5, "00:00:00")]
    public void The_countdown_shows_hours_minutes_and_seconds_and_never_days(int seconds, string shown) =>
        Assert.Equal(shown, LocalDay.Countdown(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_saved_midnight_far_ahead_counts_down_to_tonight_and_keeps_the_day_bought()
    {
        MemorySaveStore save = MenuScreens.Save(carbons: 5, lootboxes: 0, locked: [(Phage, 0)]);
        Profile.OldDayS.Save(save, MenuScreens.Noon.DayOfYear);
        // The saved midnight is 40 years off. The store counts from noon to tonight instead, 12
        // hours, and does not take the odd date as a reason to sell the lootbox again.
        Profile.TimeTargetS.Save(save, MenuScreens.Noon.AddYears(40));
        Profile.PurchasedLootbox.Save(save, true);

        HeadlessHost host = MenuScreens.Open(ScreenIndex.Store, save);

        Store store = StoreOf(host);
        Assert.False(store.lootboxButton.activeSelf);
        Assert.Equal("Next lootbox in 12:00:00", store.texts[StoreLabels.Countdown]!.text);
    }

    [Fact]
    public void While_the_panel_asks_no_other_purchase_and_no_swipe_goes_through()
    {
        MemorySaveStore save = MenuScreens.Save(carbons: 30, lootboxes: 0, locked: [(Phage, 0), (Ribosome, 0)]);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Store, save);
        Store store = StoreOf(host);
        ToSkins(host);
        // Opens the question for the phage, which stays open until Cancel is pressed further down.
        Assert.True(host.Click(Control(store, Phage, "Whole skin")));

        Assert.False(host.Click(Control(store, Ribosome, "Whole skin")));
        // The same purchase is tried past the button. The skin being asked about must stay the
        // phage, or Confirm would buy something other than what the panel says.
        store.Buy(StorePurchase.WholeSkin, Slot(Ribosome), 3);
        Assert.Equal(Slot(Phage), store.skinNumberA);
        store.ToLeft();
        Swipe(host, +300);
        Assert.Equal(-1, store.screen);

        Button cancel = store.surePanel.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Cancel");
        Assert.True(host.Click(cancel));
        Assert.Equal(30, Profile.Carbons.Load(save));
        Assert.False(MenuScreens.SavedOwned(save, Phage));
        // The swipe that did nothing under the panel now changes the page, which shows that the
        // panel held it back and not the gesture itself.
        Swipe(host, +300);
        Assert.Equal(0, store.screen);
        Swipe(host, +50); // a short slide is no swipe
        Assert.Equal(0, store.screen);
        // Two quick taps far apart are two taps: the first finger was lifted.
        host.Tap(new Vector2(60, 160));
        host.Tap(new Vector2(400, 160));
        host.Run(0.5f);
        Assert.Equal(0, store.screen);
    }

    /// <summary>A finger put down, moved sideways within the check's tenth of a second, held past it, lifted.</summary>
    private static void Swipe(HeadlessHost host, float dx)
    {
        // A positive dx leads to the page on the left, as ToLeft does. The last half second lets
        // the page settle before the test reads it.
        var from = new Vector2(60, 160);
        host.TouchDown(from);
        host.Step();
        host.TouchMove(from + new Vector2(dx, 0));
        host.Steps(9);
        host.TouchUp();
        host.Run(0.5f);
    }

    [Theory]
    [InlineData(StorePurchase.DailyLootbox)]
    [InlineData(StorePurchase.WholeSkin)]
    [InlineData(StorePurchase.SkinBits)]
    public void Carbons_saved_below_none_buy_nothing(int kind)
    {
        MemorySaveStore save = MenuScreens.Save(carbons: -4, lootboxes: 1, locked: [(Phage, 0)]);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Store, save);
        Store store = StoreOf(host);
        // One bit has to be chosen first: with none, the store would answer that 0 bits cannot be
        // bought, and the lack of carbons would not be what is tested.
        if (kind == StorePurchase.SkinBits) store.AddBits(Slot(Phage));
        int price = kind == StorePurchase.SkinBits ? 0 : 2;

        store.Buy(kind, Slot(Phage), price);
        // No question was opened, so confirming must leave the save as it was.
        store.Confirm();

        Assert.False(store.surePanel.activeSelf);
        Assert.Equal("You don't have enough carbons", Warning(store));
        Assert.Equal(-4, Profile.Carbons.Load(save));
        Assert.Equal(1, Profile.LootboxNum.Load(save));
        Assert.Equal(0, MenuScreens.SavedLocked(save, Phage)!.currentUnlockNumber);
        // The screen shows 0 for an amount below none, while the save keeps its -4.
        Assert.Equal("0", store.carbonsText.text);
    }

    [Fact]
    public void No_bits_chosen_is_no_purchase()
    {
        // With 5 carbons at hand, the refusal can come just from the empty choice.
        MemorySaveStore save = MenuScreens.Save(carbons: 5, lootboxes: 0, locked: [(Phage, 0)]);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Store, save);
        Store store = StoreOf(host);
        ToSkins(host);

        Assert.True(host.Click(Control(store, Phage, "Buy bits")));

        Assert.True(store.cantBuy);
        Assert.False(store.surePanel.activeSelf);
        Assert.Equal("You can't buy 0 bits", Warning(store));
    }

    [Fact]
    public void With_every_skin_owned_no_skin_is_offered_and_the_store_says_so()
    {
        // No skin is listed as locked, so the save owns them all.
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Store, MenuScreens.Save(carbons: 50, lootboxes: 0));
        Store store = StoreOf(host);

        Assert.All(store.noOffers, banner => Assert.True(banner!.activeSelf));
        // Places without an offer hold null and are skipped. The check after the loop makes sure
        // that at least one offer exists, since the loop would otherwise pass without looking at
        // anything.
        foreach (SkinOffer? offer in store.skinOffers)
            if (offer is not null) Assert.False(offer.transform.GetChild(0).gameObject.activeSelf);
        Assert.Contains(store.skinOffers, p => p is not null);
    }
}

/// <summary>The game's catalogue with some items needing other numbers of bits.</summary>
internal sealed class TweakedCatalogue : IItemCatalogue
{
    private readonly ItemCatalogue inner = ItemCatalogue.Shared;
    private readonly Dictionary<int, Item> items;

    public TweakedCatalogue(params (int number, float bits)[] needs)
    {
        // The items are cloned because the shared catalogue serves the other tests too; changing
        // its records here would change their prices and limits.
        items = inner.Items.ToDictionary(i => i.aminoNumber, i => i.Clone());
        // A number that is not in the catalogue throws here, so a mistyped skin fails at once.
        foreach ((int number, float bits) in needs) items[number].unlockNumber = bits;
    }

    public int version => inner.version;

    public IReadOnlyList<Item>[] StartingUnlocked => Mapped(inner.StartingUnlocked);

    public IReadOnlyList<Item>[] StartingLocked => Mapped(inner.StartingLocked);

    /// <summary>
    /// Keeps the order and grouping of the inner lists but swaps in the changed clones, so an item
    /// found in a starting list is the same object that ItemByNumber returns. The lists are built
    /// anew at each read.
    /// </summary>
    private IReadOnlyList<Item>[] Mapped(IReadOnlyList<Item>[] lists) => lists.Select(l => (IReadOnlyList<Item>)l.Select(i => items[i.aminoNumber]).ToList()).ToArray();

    /// <summary>
    /// Null for a number the catalogue does not have.
    /// </summary>
    public Item? ItemByNumber(int aminoNumber) => items.GetValueOrDefault(aminoNumber);

    /// <summary>
    /// Assignments are passed through unchanged, since the tweak concerns the bits of items alone.
    /// </summary>
    public Assignment? AssignmentAt(int index) => inner.AssignmentAt(index);

    public int IndexOfAssignment(Assignment assignment) => inner.IndexOfAssignment(assignment);
}
