namespace Pairfire.Content;

/// <summary>Ids of the string tables' texts; every language has every one (the save's notices are named by <see cref="Pairfire.Records.SaveNotices"/>).</summary>
public static class TextIds
{
    public const string ScoreCaption = "hud.score";
    public const string PauseTitle = "pause.title";
    public const string PauseHint = "pause.hint";
    /// <summary>{0} the pause key.</summary>
    public const string PauseKeys = "pause.keys";
    /// <summary>The pause panel's line with a pad in use.</summary>
    public const string PauseKeysPad = "pause.keysPad";
    public const string Resume = "pause.resume";
    public const string EndRun = "pause.endRun";
    /// <summary>The end-run button's words once it has asked.</summary>
    public const string EndRunSure = "pause.endRunSure";
    /// <summary>The pause panel's line while it asks whether to end the run.</summary>
    public const string EndRunAsk = "pause.endRunAsk";
    public const string TutorialHeading = "tutorial.heading";
    public const string TutorialOk = "tutorial.ok";
    public const string RunOver = "end.title";
    public const string RunScore = "end.score";
    public const string RunBest = "end.best";
    public const string NewBest = "end.newBest";
    /// <summary>The word on the ribbon over a new best score.</summary>
    public const string NewBadge = "end.badge";
    public const string Retry = "end.retry";
    public const string RunKeys = "end.keys";
    public const string RunKeysPad = "end.keysPad";
    public const string BackToMenu = "end.menu";
    public const string Loading = "end.loading";
    public const string RunLetters = "end.letters";
    public const string RunWrong = "end.wrong";
    public const string RunAccuracy = "end.accuracy";
    public const string RunStreak = "end.streak";
    public const string RunDestroyed = "end.destroyed";
    public const string RunTime = "end.time";
    public const string Tagline = "splash.tagline";
    public const string NotBuilt = "missing.title";
    public const string ScreenNumber = "missing.screen";
    public const string LootboxTitle = "lootbox.title";
    public const string LootboxOpen = "lootbox.open";
    public const string LootboxOk = "lootbox.ok";
    /// <summary>A bit's name made from its item's ({0}).</summary>
    public const string LootboxBit = "lootbox.bit";
    public const string StoreConfirm = "store.confirm";
    public const string StoreCancel = "store.cancel";
    public const string BackToMenuScreen = "missing.back";

    // The main menu.
    public const string MenuPlay = "menu.play";
    public const string MenuBest = "menu.best";
    public const string MenuCredits = "menu.credits";
    public const string MenuToInventory = "menu.toInventory";
    public const string MenuToAssignment = "menu.toAssignment";
    public const string AssignmentTitle = "assignment.title";
    /// <summary>The assignment page's labels: 0 the reward, 1 the progress rewards, 2 the item choice's heading, 3 its confirm.</summary>
    public const string AssignmentLabels = "assignment.labels";
    /// <summary>The assignment page's messages: 0 before the time left, 1 after a lootbox, 2 after a carbon,
    /// 3 before the kind that has no bits left, 4 a claim that can be taken, 5 one taken.</summary>
    public const string AssignmentWarnings = "assignment.warnings";
    /// <summary>A bit given to the item the player chose ({0} its name in lower case, {1} as written).</summary>
    public const string AssignmentBitWon = "assignment.bitWon";
    /// <summary>A progress reward's item, by category ({0} its name in lower case, {1} as written).</summary>
    public const string AssignmentItemWon = "assignment.itemWon";
    /// <summary>A sentence on each item kind, over the item choice.</summary>
    public const string AssignmentKindLines = "assignment.kindLines";
    public const string AssignmentProgress = "assignment.progress";
    public const string AssignmentDone = "assignment.done";
    /// <summary>{0} the item an objective needs: it is equipped / it is not yet.</summary>
    public const string AssignmentEquipped = "assignment.equipped";
    public const string AssignmentNotEquipped = "assignment.notEquipped";
    // The settings and credits panels.
    public const string SettingsTitle = "settings.title";
    public const string SettingsLanguage = "settings.language";
    public const string SettingsMusic = "settings.music";
    public const string SettingsEffects = "settings.effects";
    public const string SettingsTutorial = "settings.tutorial";
    public const string SettingsDone = "settings.done";
    public const string SettingsCalm = "settings.calm";
    public const string SettingsLargeLetters = "settings.largeLetters";
    public const string SettingsControls = "settings.controls";
    // The controls page of the settings.
    public const string ControlsTitle = "controls.title";
    /// <summary>The run's actions that take a key, in the order of <c>KeyAction</c>.</summary>
    public const string ControlsActions = "controls.actions";
    /// <summary>{0} the action waiting for its key.</summary>
    public const string ControlsListen = "controls.listen";
    /// <summary>{0} the key, {1} the action it now does.</summary>
    public const string ControlsGiven = "controls.given";
    /// <summary>{0} the key, {1} the action that already has it.</summary>
    public const string ControlsTaken = "controls.taken";
    /// <summary>{0} the key, kept for the menus or the window.</summary>
    public const string ControlsReserved = "controls.reserved";
    public const string ControlsUnknown = "controls.unknown";
    public const string ControlsRestore = "controls.restore";
    public const string ControlsRestored = "controls.restored";
    public const string ControlsNote = "controls.note";
    public const string ControlsBack = "controls.back";
    /// <summary>{0} a letter that takes its typed character.</summary>
    public const string ControlsTyped = "controls.typed";
    /// <summary>Names of the keys without a character, in the order of <c>KeyNames.Named</c>.</summary>
    public const string KeyNames = "controls.keyNames";
    public const string CreditsTitle = "credits.title";
    public const string CreditsIntro = "credits.intro";
    public const string CreditsOwnWork = "credits.ownWork";
    public const string CreditsBack = "credits.back";
    public const string CreditsLinkOpened = "credits.linkOpened";
    public const string CreditsLinkFailed = "credits.linkFailed";
    // The inventory.
    public const string InventoryTitle = "inventory.title";
    public const string InventoryOwned = "inventory.owned";
    public const string InventoryLocked = "inventory.locked";
    public const string InventoryHint = "inventory.hint";
    public const string InventoryLootboxes = "inventory.lootboxes";
    public const string InventoryStore = "inventory.store";
    /// <summary>Under a devilish gun's description: what a wrong letter costs with it.</summary>
    public const string InventoryDevilish = "inventory.devilish";
    /// <summary>The warning when the lootboxes are asked for and there are none.</summary>
    public const string InventoryNoLootboxes = "inventory.noLootboxes";

    // Lists, in the order their places mean.
    /// <summary>The message box's messages by message id.</summary>
    public const string Messages = "hud.messages";
    /// <summary>The tutorial's sentences in the order they are typed.</summary>
    public const string TutorialSentences = "tutorial.sentences";
    /// <summary>Under the tutorial's box, one a sentence: the keys for what the sentence teaches.</summary>
    public const string TutorialKeys = "tutorial.keys";
    /// <summary>The tutorial's line for each sentence with a pad in use, as <see cref="TutorialKeys"/>.</summary>
    public const string TutorialKeysPad = "tutorial.keysPad";
    /// <summary>Assignment descriptions by assignment number.</summary>
    public const string AssignmentDescriptions = "assignment.descriptions";
    /// <summary>The lootbox screen's message parts: 0 and 1 around the lootboxes left, 2 a bit that
    /// completes its item, 3 and 4 around the bits still missing, 5 an item's first bit, 6 after a
    /// carbon prize, 7 before the carbons total.</summary>
    public const string LootboxMessages = "lootbox.messages";
    /// <summary>The store's labels by place (<see cref="Pairfire.Menus.StoreLabels"/>), and after them the day's lootbox once it is bought.</summary>
    public const string StoreLabels = "store.labels";
    /// <summary>The skin panels' words by <see cref="Pairfire.Menus.SkinOffer.CostWord"/> and its fellows: before a bit cost, owned, before a skin price, the bit purchase, between the two.</summary>
    public const string StoreSkinWords = "store.skin";
    /// <summary>The store's warnings: 0 no bits chosen, 1 carbons short, 2 done.</summary>
    public const string StoreWarnings = "store.warnings";
    /// <summary>The question before a purchase, by kind: 0 the day's lootbox, 1 bits, 2 a whole skin ({0} price, {1} bits, {2} skin).</summary>
    public const string StoreQuestions = "store.questions";

    /// <summary>The item categories' names by category (amino acids, guns, skins).</summary>
    public const string Categories = "inventory.categories";
    /// <summary>A line about each category, same order.</summary>
    public const string CategoryLines = "inventory.categoryLines";
    /// <summary>What each library and font of the credits does, in the order they are credited.</summary>
    public const string CreditsRoles = "credits.roles";
    /// <summary>Their licences, same order.</summary>
    public const string CreditsLicences = "credits.licences";

    /// <summary>Item names by item number minus 1.</summary>
    public const string ItemNames = "items.names";
    /// <summary>Item descriptions, same places.</summary>
    public const string ItemDescriptions = "items.descriptions";
}
