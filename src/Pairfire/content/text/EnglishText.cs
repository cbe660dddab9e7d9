namespace Pairfire.Content;

/// <summary>Every text the game shows, in English, by id.</summary>
internal static class EnglishText
{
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
        { TextIds.PauseKeys, "Esc or P also resumes" },
        { TextIds.Resume, "Resume" },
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
        // The end-of-run panel.
        { TextIds.RunOver, "RUN OVER" },
        { TextIds.RunScore, "Score" },
        { TextIds.RunBest, "Best" },
        { TextIds.NewBest, "NEW BEST SCORE!" },
        { TextIds.Retry, "RETRY" },
        { TextIds.BackToMenu, "MENU" },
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
        { TextIds.LootboxNone, "No lootboxes left to open" },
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
        { TextIds.StoreQuestions, ["Buy today's lootbox for {0}C?", "Buy {1} × {2} bit for {0}C?", "Buy the {2} skin for {0}C?"] },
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
        { TextIds.CreditsTitle, "Credits" },
        { TextIds.CreditsIntro, "Pairfire is made with these free libraries and this font. Thank you!" },
        { TextIds.CreditsOwnWork, "Every picture, sound and tune of Pairfire is drawn and played by its own code." },
        { TextIds.CreditsBack, "BACK" },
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
    };
}
