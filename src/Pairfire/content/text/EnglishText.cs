/*
 * Holds the English wording as plain data: one static table, tagged "en" and built once by the
 * runtime, with no logic beside it. Entries are keyed by ids from TextIds or SaveNotices, and hold
 * either a single string or an ordered list of strings. Screens refer to a text by its id and not
 * by its words, as the pause menu does with TextIds.PauseTitle, so wording can change here without
 * touching them. What ties the table to its users is the id, the place of a string within its list
 * and the numbered placeholders that are filled in at run time.
 */
using Pairfire.Records;

namespace Pairfire.Content;

/// <summary>Every text the game shows, in English, by id.</summary>
internal static class EnglishText
{
    /// <summary>
    /// Lists carry meaning by position, so adding, dropping or moving a string shifts those after
    /// it. The three tutorial lists run in step with 13 strings each: the fourth sentence explains
    /// boosts, and the fourth keyboard and pad lines say how to boost. ItemNames and
    /// ItemDescriptions both hold 51 strings in item order, so item 14, Pipette, is at index 13 in
    /// each. Placeholders keep their number when the words move: in StoreQuestions {0} is the
    /// price, even where {1} and {2} come first. Fragments such as "You have " and " to open" need
    /// their outer spaces, because a value goes between them.
    /// </summary>
    public static readonly StringTable Table = new("en")
    {
        // The game screen.
        { TextIds.ScoreCaption, "SCORE" },
        {
            TextIds.Messages,
            [
                "New progress reward unlocked!",
                "New best score!",
                "Daily assignment completed!",
                "A virus stole your amino acid and your gun!",
                "Lootbox collected!",
            ]
        },
        // The pause menu.
        { TextIds.PauseTitle, "Paused" },
        { TextIds.PauseHint, "The field is frozen until you resume" },
        { TextIds.PauseKeys, "Esc or {0} also resumes" },
        { TextIds.PauseKeysPad, "Start also resumes" },
        { TextIds.Resume, "Resume" },
        { TextIds.EndRun, "End run" },
        { TextIds.EndRunSure, "Yes, end it" },
        { TextIds.EndRunAsk, "End the run here? It counts as if the ship were lost" },
        // The tutorial.
        { TextIds.TutorialHeading, "TRAINING" },
        { TextIds.TutorialOk, "OK" },
        {
            TextIds.TutorialSentences,
            [
                "Welcome, pilot! Cells are falling towards your ship, each one carrying a chain of RNA letters: A, U, G and C.",
                "These four buttons fire your gun. Each button answers the letter that pairs with it: A answers U, U answers A, G answers C and C answers G.",
                "This is your health. Enemies, their shots and falling obstacles wear it down; when it runs out, the run is over.",
                "This is your energy. It refills by itself, and every boost spends 3 of it. The number shows how many boosts you have.",
                "To steer, touch and hold either side of the screen: the ship glides towards the side you touch. Lift your finger to stop.",
                "Stay away from the red edges of the field: while your ship is in one, it loses health every second and a half.",
                "Flick your finger quickly sideways to boost in that direction. A boost costs 3 energy, so keep it for dodging.",
                "Once the real run is on, double tap the field to pause it, and press Resume to carry on.",
                "Obstacles fall after a warning: some hurt your ship, healing ones restore health and rare ones bring you a lootbox.",
                "Here comes a practice cell. Your gun aims at it by itself: read its first letter and press the button that pairs with it!",
                "Well done! A wrong button jams your gun for a moment, so read each chain before you fire.",
                "The gun aims at the nearest enemy; touch another one to make it your target. Your score grows the longer you survive.",
                "That is all you need. Good luck, pilot: the real run starts now!",
            ]
        },
        {
            TextIds.TutorialKeys,
            [
                "Keyboard: Enter shows the whole sentence, then is OK",
                "Keyboard: type {0}, {1}, {2} or {3} to fire",
                "Keyboard: Enter is OK",
                "Keyboard: press {0} or {1} twice quickly to boost",
                "Keyboard: hold {0} or {1} to steer",
                "Keyboard: hold {0} or {1} to steer",
                "Keyboard: press {0} or {1} twice quickly to boost",
                "Keyboard: Esc or {0} pauses, and again resumes",
                "Keyboard: Enter is OK",
                "Keyboard: type the letter that pairs with its first one",
                "Keyboard: Enter is OK",
                "Keyboard: {0} takes the next enemy",
                "Keyboard: Esc or {0} pauses",
            ]
        },
        {
            TextIds.TutorialKeysPad,
            [
                "Pad: \u25BC shows the whole sentence, then is OK",
                "Pad: each face button fires the letter button in its place",
                "Pad: \u25BC is OK",
                "Pad: push the stick to a side and let go at once to boost",
                "Pad: the stick or the D-pad steers",
                "Pad: the stick or the D-pad steers",
                "Pad: push the stick to a side and let go at once to boost",
                "Pad: Start pauses, and again resumes",
                "Pad: \u25BC is OK",
                "Pad: press the button of the letter that pairs with its first one",
                "Pad: \u25BC is OK",
                "Pad: a shoulder button takes the next enemy",
                "Pad: Start pauses",
            ]
        },
        // The end-of-run panel.
        { TextIds.RunOver, "RUN OVER" },
        { TextIds.RunScore, "Score" },
        { TextIds.RunBest, "Best" },
        { TextIds.NewBest, "NEW BEST SCORE!" },
        { TextIds.NewBadge, "NEW" },
        { TextIds.Retry, "RETRY" },
        { TextIds.BackToMenu, "MENU" },
        { TextIds.RunKeys, "Enter: Retry · Esc: Menu" },
        { TextIds.RunKeysPad, "\u25BC button: Retry \u00B7 \u25B6 button: Menu" },
        { TextIds.Loading, "Loading…" },
        { TextIds.RunLetters, "Letters" },
        { TextIds.RunWrong, "Wrong" },
        { TextIds.RunAccuracy, "Accuracy" },
        { TextIds.RunStreak, "Best streak" },
        { TextIds.RunDestroyed, "Destroyed" },
        { TextIds.RunTime, "Time" },
        // The splash.
        { TextIds.Tagline, "Match the letters. Fire." },
        // A screen not built yet.
        { TextIds.NotBuilt, "This screen is not built yet" },
        { TextIds.ScreenNumber, "Screen {0}" },
        // The lootbox screen.
        { TextIds.LootboxTitle, "LOOTBOXES" },
        { TextIds.LootboxOpen, "OPEN" },
        { TextIds.LootboxOk, "OK" },
        { TextIds.LootboxBit, "{0} BIT" },
        { TextIds.LootboxMessages, ["You have ", " to open", "Unlocked!", "Only ", " more", "First bit!", "× CARBON", "Carbons: "] },
        // The store.
        {
            TextIds.StoreLabels,
            [
                "STORE",
                "DAILY LOOTBOX",
                "Three prizes inside: bits of amino acids, guns and skins, or carbons",
                "SKINS",
                "MORE SKINS",
                "BUY",
                "MENU",
                "Swipe or use the arrows to see the skins",
                "A new lootbox every day",
                "PRICE",
                "Buy a skin whole, or only the bits it misses",
                "Each bit costs one carbon",
                "TODAY",
                "Next lootbox in ",
                "Every skin in the store is yours!",
                "Every skin in the store is yours!",
                "Carbons",
                "Bought! A new one comes at midnight",
            ]
        },
        { TextIds.StoreSkinWords, ["Cost ", "OWNED", "BUY ", "BUY BITS", "or"] },
        { TextIds.StoreWarnings, ["You can't buy 0 bits", "You don't have enough carbons", "Transaction completed!"] },
        { TextIds.StoreQuestions, ["Buy today's lootbox for {0}C?", "Buy {1} {2} bit for {0}C?", "Buy the {2} skin for {0}C?", "Buy {1} {2} bits for {0}C?"] },
        { TextIds.StoreConfirm, "CONFIRM" },
        { TextIds.StoreCancel, "CANCEL" },
        { TextIds.BackToMenuScreen, "Back to the menu" },
        // The main menu.
        { TextIds.MenuPlay, "PLAY" },
        { TextIds.MenuBest, "BEST" },
        { TextIds.MenuCredits, "Credits" },
        { TextIds.MenuToInventory, "Inventory" },
        { TextIds.MenuToAssignment, "Assignment" },
        { TextIds.AssignmentTitle, "Daily assignment" },
        { TextIds.AssignmentLabels, ["Reward", "Progress rewards", "Choose the item that gets the bit", "Confirm"] },
        {
            TextIds.AssignmentWarnings,
            ["Next assignment in ", "You have obtained one lootbox", "You have obtained one carbon", "There are no bits left to collect in ", "Claim", "Claimed"]
        },
        { TextIds.AssignmentBitWon, "You have obtained one {0} bit" },
        { TextIds.AssignmentProgress, "Destroyed so far: {0}/{1}" },
        { TextIds.AssignmentDone, "Done! Claim your reward" },
        { TextIds.AssignmentEquipped, "{0} equipped" },
        { TextIds.AssignmentNotEquipped, "Equip {0} first" },
        { TextIds.AssignmentItemWon, ["You have obtained the {0} amino acid", "You have obtained the {0} gun", "You have obtained the {0} skin"] },
        {
            TextIds.AssignmentKindLines,
            ["Each gives your ship one special power a run.", "Each fires its own kind of shot.", "Each dresses your ship's hull and exhaust."]
        },
        // The settings and credits panels.
        { TextIds.SettingsTitle, "Settings" },
        { TextIds.SettingsLanguage, "Language" },
        { TextIds.SettingsMusic, "Music" },
        { TextIds.SettingsEffects, "Effects" },
        { TextIds.SettingsTutorial, "Tutorial in the next run" },
        { TextIds.SettingsDone, "DONE" },
        { TextIds.SettingsCalm, "Calmer screen: gentle flashes, little shaking" },
        { TextIds.SettingsLargeLetters, "Larger letter tiles" },
        { TextIds.SettingsControls, "CONTROLS" },
        { TextIds.ControlsTitle, "Controls" },
        { TextIds.ControlsActions, ["Fire A", "Fire U", "Fire G", "Fire C", "Steer left", "Steer right", "Next target", "Pause"] },
        { TextIds.ControlsListen, "Press a key for \u201c{0}\u201d (Esc: keep the old one)" },
        { TextIds.ControlsGiven, "{0} now does \u201c{1}\u201d" },
        { TextIds.ControlsTaken, "{0} already does \u201c{1}\u201d: choose another key" },
        { TextIds.ControlsReserved, "{0} belongs to the menus or the window: choose another key" },
        { TextIds.ControlsUnknown, "The game cannot use that key: choose another" },
        { TextIds.ControlsRestore, "RESTORE DEFAULTS" },
        { TextIds.ControlsRestored, "Every key is back to its default" },
        { TextIds.ControlsNote, "Press a key's box to change it. Typed letters work on any keyboard layout." },
        { TextIds.ControlsBack, "BACK" },
        { TextIds.ControlsTyped, "{0} (typed)" },
        { TextIds.KeyNames, ["Space", "Left", "Right", "Up", "Down", "Tab", "Backspace", "Insert", "Delete", "Page Up", "Page Down", "Home", "End", "Shift", "Ctrl", "Right Shift", "Right Ctrl"] },
        { TextIds.CreditsTitle, "Credits" },
        { TextIds.CreditsIntro, "Pairfire is made with these free libraries and this font. Thank you!" },
        { TextIds.CreditsOwnWork, "Every picture, sound and tune of Pairfire is drawn and played by its own code." },
        { TextIds.CreditsBack, "BACK" },
        { TextIds.CreditsLinkOpened, "Opening {0} in your browser" },
        { TextIds.CreditsLinkFailed, "No browser opened: {0}" },
        {
            TextIds.CreditsRoles,
            [
                "raylib for C#",
                "Window, drawing and sound",
                "The save file's database access",
                "The save file's database",
                "The letters you read (your system's own font)",
            ]
        },
        { TextIds.CreditsLicences, ["zlib licence", "zlib licence", "MIT licence", "Public domain", "Bitstream Vera licence"] },
        // The inventory.
        { TextIds.InventoryTitle, "Inventory" },
        { TextIds.InventoryOwned, "Owned" },
        { TextIds.InventoryLocked, "Locked" },
        { TextIds.InventoryHint, "Press an item to see it here." },
        { TextIds.InventoryLootboxes, "Lootboxes" },
        { TextIds.InventoryStore, "Store" },
        { TextIds.InventoryDevilish, "Devilish gun: one wrong letter destroys your ship!" },
        { TextIds.InventoryNoLootboxes, "You don't have any lootboxes" },
        { TextIds.Categories, ["Amino acids", "Guns", "Skins"] },
        { TextIds.CategoryLines, ["One special power a run", "The shot your ship fires", "Your ship's hull and exhaust"] },
        // The daily assignments, by assignment number.
        {
            TextIds.AssignmentDescriptions,
            [
                "Reach 500 points in a run.",
                "Destroy 30 enemies. Kills add up over several runs.",
                "Destroy 15 enemies in a single run.",
                "Reach 800 points without your health ever falling below half.",
                "Reach 1000 points with the Pyrogen equipped.",
                "Reach 600 points with Glutamine equipped.",
                "Reach 700 points without being healed.",
                "Reach 500 points without your energy ever falling below half.",
                "Destroy 3 Gennons in a single run.",
                "Destroy 20 Nucleovnis. Kills add up over several runs.",
                "Reach 1200 points with Histidine and the Leech Syringe equipped.",
                "Reach 1500 points or destroy 40 enemies in a single run.",
            ]
        },
        // The items, by item number: 1 to 13 the amino acids, 14 to 27 the guns, 28 to 51 the skins.
        {
            TextIds.ItemNames,
            [
                "Alanine", "Arginine", "Asparagine", "Aspartic acid", "Cysteine", "Glutamine", "Glutamic acid", "Glycine", "Histidine", "Isoleucine",
                "Leucine", "Lysine", "Methionine",
                "Pipette", "Replicase", "Laser Scalpel", "Kinesin Dart", "Leech Syringe", "Pyrogen", "Cryo Lattice", "Toxin Needle",
                "Devil's Pipette", "Hydra", "Antibody Lance", "Flagellum Whip", "Hemophage", "Inferno",
                "Capsid", "Phage", "Ribosome", "Flagellum", "Diatom", "Mitochondrion", "Paramecium", "Tardigrade", "Amoeba", "Spore", "Plasmid",
                "Vesicle", "Lysosome", "Centriole", "Chloroplast", "Golgi", "Cilium", "Axon", "Synapse", "Helicase", "Virion", "Nucleolus",
                "Telomere", "Double Helix",
            ]
        },
        {
            TextIds.ItemDescriptions,
            [
                // 1 Alanine
                "Light hull, big tanks: 15% less health and twice the energy (four boosts).",
                // 2 Arginine
                "Score rush: points come four times as fast at first, then slow down over the first minute to just above the normal pace.",
                // 3 Asparagine
                "Edge focus: inside the danger zones at the sides time runs at half speed, while your steering keeps its pace.",
                // 4 Aspartic acid
                "Reserve tank: 50% more energy (three boosts).",
                // 5 Cysteine
                "For the brave: every hit you take does 50% more damage. No mercy, no excuses.",
                // 6 Glutamine
                "Thick membrane: 20% more health.",
                // 7 Glutamic acid
                "Last chance: the first time your ship is destroyed, an immortality bar rises below it. If the bar kills an enemy within a moment, you come back with 50 health.",
                // 8 Glycine
                "Lucky shot: every right letter has a one-in-four chance of firing an extra shot a quarter of a second later.",
                // 9 Histidine
                "Regeneration: 3 seconds after the last hit you took or the last letter you struck, you heal about 17 health per second.",
                // 10 Isoleucine
                "Reshuffle: 25% more health and 50% more energy, but after each right letter the target's remaining letters are swapped for new random ones.",
                // 11 Leucine
                "Counter-attack: every enemy that hurts you gets a shot fired straight back at it.",
                // 12 Lysine
                "Spinner: the recovery after a wrong letter is four times shorter, but after each right letter the target moves on to the next enemy.",
                // 13 Methionine
                "Heavy hull: 40% more health and half the energy (one boost).",
                // 14 Pipette
                "A steady homing dart. Damage 10; a wrong letter costs 1 s of recovery.",
                // 15 Replicase
                "Every hit copies itself: a second dart flies on to the enemy nearest the impact. Damage 10 + 10; recovery 1.2 s.",
                // 16 Laser Scalpel
                "A standing beam that cuts through every enemy in its line at once. Damage 10 each; recovery 1.6 s.",
                // 17 Kinesin Dart
                "Darts fired during a boost stun their target for 1.5 s. Damage 10; recovery 1 s.",
                // 18 Leech Syringe
                "Every hit gives you 2 health back. Damage 10; recovery 1.3 s.",
                // 19 Pyrogen
                "Sets its target burning for 3 s, 2.5 damage a second. Damage 10; recovery 1.2 s.",
                // 20 Cryo Lattice
                "Crystal shards eat 3.75 health a second for 3 s while the target still has letters. Damage 10; recovery 1.3 s.",
                // 21 Toxin Needle
                "Poisons its target for 4 s and halves the damage it deals. Damage 10; recovery 1.1 s.",
                // 22 Devil's Pipette
                "Devilish: fast darts with double damage (20), but a wrong letter destroys your ship.",
                // 23 Hydra
                "Devilish: every hit spawns a second head. Damage 15 + 15, but a wrong letter destroys your ship.",
                // 24 Antibody Lance
                "A wide, heavy beam. Damage 20 to every enemy in its line; recovery 2.2 s.",
                // 25 Flagellum Whip
                "Quick lashes that stun for 2.5 s when fired during a boost. Damage 12; recovery 1.4 s.",
                // 26 Hemophage
                "Devilish: every hit gives you 5 health back, but a wrong letter destroys your ship.",
                // 27 Inferno
                "Devilish: a burn of 6.25 damage a second for 4 s, but a wrong letter destroys your ship.",
                // 28 Capsid
                "A sturdy protein shell, the ship every pilot starts in.",
                // 29 Phage
                "A lean bacteriophage that lands where it wants.",
                // 30 Ribosome
                "Two subunits and one endless appetite for letters.",
                // 31 Flagellum
                "A swift swimmer whose whip-like exhaust never rests.",
                // 32 Diatom
                "A glass shell of perfect symmetry.",
                // 33 Mitochondrion
                "The powerhouse of the cell, humming with spare energy.",
                // 34 Paramecium
                "A restless swimmer that never stops exploring.",
                // 35 Tardigrade
                "Chubby, armoured and almost impossible to break.",
                // 36 Amoeba
                "It flows around trouble like water.",
                // 37 Spore
                "Small and tough: a seed that crosses any storm.",
                // 38 Plasmid
                "A ring of DNA bent into a fighter.",
                // 39 Vesicle
                "A bubble of membrane carrying precious cargo.",
                // 40 Lysosome
                "Full of enzymes and in a hurry to use them.",
                // 41 Centriole
                "Nine triplets of tubes bundled into one hull.",
                // 42 Chloroplast
                "Runs on light and leaves a green glow behind.",
                // 43 Golgi
                "Stacked membranes folded into a sleek hull.",
                // 44 Cilium
                "As fine as a hair and just as quick to react.",
                // 45 Axon
                "Fires signals down its length at full speed.",
                // 46 Synapse
                "Two knobs almost touching, sparks jumping in between.",
                // 47 Helicase
                "The enzyme that unzips the helix, now with wings.",
                // 48 Virion
                "A spiked shell taken from the enemy and turned against it.",
                // 49 Nucleolus
                "The dense heart of the nucleus, glowing from within.",
                // 50 Telomere
                "The cap at the end of every chromosome. It never frays.",
                // 51 Double Helix
                "Two strands twisted into one legendary hull.",
            ]
        },
        // What the save tells the player, shown over any screen.
        { SaveNotices.NoHome, "Your progress cannot be saved: there is no home folder to keep it in. This session's progress will be lost when you quit." },
        {
            SaveNotices.Newer,
            "Your saved game at {0} was made by a newer version of Pairfire (format {1}, this one reads {2}). It was left untouched; this session starts afresh and will not be saved. Update the game to go on with your progress."
        },
        { SaveNotices.Unmovable, "Your saved game at {0} could not be read, nor moved aside ({1}). It was left as it is and this session will not be saved." },
        { SaveNotices.MovedAside, "Your saved game could not be read and was moved aside to {0}; a new one was started." },
        {
            SaveNotices.MovedAsideNoFresh,
            "Your saved game could not be read and was moved aside to {0}, but a new one could not be started ({1}). This session's progress will be lost when you quit."
        },
        {
            SaveNotices.ReadOnlyLoaded,
            "Your progress cannot be saved: {0} could not be written ({1}). Your saved progress was loaded, but what you do in this session will be lost when you quit."
        },
        { SaveNotices.ReadOnlyLost, "Your progress cannot be saved: {0} could not be written ({1}). This session's progress will be lost when you quit." },
        { SaveNotices.PathTooLong, "Your progress cannot be saved: the path of the save file, {0}, is too long for it ({1} bytes, where at most {2} are taken). Give the game a shorter folder with PAIRFIRE_DATA_DIR. This session's progress will be lost when you quit." },
        { SaveNotices.NotRegularLoaded, "Your progress cannot be saved: {0} is not a regular file (a pipe, a device or a folder), and the game does not open its save beside it. Your saved progress was loaded, but what you do in this session will be lost when you quit." },
        { SaveNotices.NotRegularLost, "Your progress cannot be saved: {0} is not a regular file (a pipe, a device or a folder), and the game does not open its save beside it. This session's progress will be lost when you quit." },
        { SaveNotices.PartKeptAside, "Part of your saved game could not be read ({0}); it was kept aside in {1} and starts afresh." },
        { SaveNotices.PartAfresh, "Part of your saved game could not be read ({0}); it starts afresh in this session." },
        { SaveNotices.BitsOfOne, "the bits of 1 item in {0}" },
        { SaveNotices.BitsOfMany, "the bits of {0} items in {1}" },
        {
            SaveNotices.WriteFailed,
            "Your progress could not be saved: {0}. The game goes on and will try again at the next save; if you quit before then, what you did since will be lost."
        },
        { SaveNotices.DiskFull, "the disk is full" },
        { SaveNotices.CannotWrite, "the save file or its folder cannot be written" },
        { SaveNotices.Recreated, "Your save file had been deleted; it was made again with all your progress." },
        { SaveNotices.SavingAgain, "Your progress is being saved again." },
    };
}
