/*
 * Supplies the French wording of the game as one static table, filled while the type is
 * initialised and only read through its field. An entry pairs an id from TextIds or SaveNotices
 * with either one string or a list of strings. In a list the position carries the meaning, so a
 * reader picks a line by index, and inserting, dropping or reordering one shifts the lines after
 * it onto the wrong subject. Numbered placeholders such as {0} mark where run-time values go, and
 * their numbers name the argument, not its place in the French sentence.
 */
using Pairfire.Records;

namespace Pairfire.Content;

/// <summary>
/// Every text the game shows, in French, by id. A no-break space (\u00A0) goes before ! ? : ; as
/// French sets them, so that a line never starts with one.
/// </summary>
internal static class FrenchText
{
    /// <summary>
    /// Each brace pair becomes an Add call, run in written order before the field is first read; an
    /// exception in one surfaces as a TypeInitializationException. Lists count from zero: item 14,
    /// Pipette, sits at index 13 in both ItemNames and ItemDescriptions. The three tutorial lists
    /// hold 13 lines each, matched by position: index 3 explains energy and pairs with the dash
    /// keys. In StoreQuestions {0} is the price, {1} the count and {2} the name, so values 5, 2 and
    /// Hydre at index 3 give "Acheter 2 fragments (Hydre) pour 5C ?". Keep edge spaces in pieces
    /// like "Il vous reste ", which continue into another text.
    /// </summary>
    public static readonly StringTable Table = new("fr")
    {
        // The game screen.
        { TextIds.ScoreCaption, "SCORE" },
        {
            TextIds.Messages,
            [
                "Nouvelle récompense de progression débloquée\u00A0!",
                "Nouveau record\u00A0!",
                "Mission du jour accomplie\u00A0!",
                "Un virus a volé votre acide aminé et votre arme\u00A0!",
                "Coffre récupéré\u00A0!",
            ]
        },
        // The pause menu.
        { TextIds.PauseTitle, "Pause" },
        { TextIds.PauseHint, "Le terrain reste figé jusqu’à la reprise" },
        { TextIds.PauseKeys, "Échap ou {0} reprend aussi" },
        { TextIds.PauseKeysPad, "Start reprend aussi" },
        { TextIds.Resume, "Reprendre" },
        { TextIds.EndRun, "Finir" },
        { TextIds.EndRunSure, "Oui, finir" },
        { TextIds.EndRunAsk, "Finir la partie ? Elle compte comme un vaisseau perdu" },
        // The tutorial.
        { TextIds.TutorialHeading, "ENTRAÎNEMENT" },
        { TextIds.TutorialOk, "OK" },
        {
            TextIds.TutorialSentences,
            [
                "Bienvenue, pilote\u00A0! Des cellules tombent vers votre vaisseau, chacune porteuse d’une chaîne de lettres d’ARN\u00A0: A, U, G et C.",
                "Ces quatre boutons font tirer votre arme. Chacun répond à la lettre qui s’apparie avec lui\u00A0: A répond à U, U à A, G à C et C à G.",
                "Voici votre santé. Les ennemis, leurs tirs et les obstacles qui tombent l’entament\u00A0; quand elle est épuisée, la partie est finie.",
                "Voici votre énergie. Elle se recharge toute seule et chaque poussée en coûte 3. Le nombre indique combien de poussées il vous reste.",
                "Pour piloter, gardez le doigt sur un côté de l’écran\u00A0: le vaisseau glisse vers ce côté. Levez le doigt pour vous arrêter.",
                "Fuyez les bords rouges du terrain\u00A0: tant que votre vaisseau s’y trouve, il perd de la santé toutes les secondes et demie.",
                "Balayez vite du doigt vers un côté pour foncer dans cette direction. Une poussée coûte 3 d’énergie\u00A0: gardez-la pour esquiver.",
                "Une fois la vraie partie lancée, touchez deux fois le terrain pour la mettre en pause, puis appuyez sur Reprendre pour continuer.",
                "Les obstacles tombent après une alerte\u00A0: certains abîment votre vaisseau, d’autres vous soignent et quelques rares vous apportent un coffre.",
                "Voici une cellule d’entraînement. Votre arme la vise toute seule\u00A0: lisez sa première lettre et appuyez sur le bouton qui s’apparie avec elle\u00A0!",
                "Bravo\u00A0! Un mauvais bouton bloque votre arme un instant\u00A0: lisez bien chaque chaîne avant de tirer.",
                "L’arme vise l’ennemi le plus proche\u00A0; touchez-en un autre pour en faire votre cible. Plus vous survivez, plus votre score grimpe.",
                "Vous savez tout. Bonne chance, pilote\u00A0: la vraie partie commence maintenant\u00A0!",
            ]
        },
        {
            TextIds.TutorialKeys,
            [
                "Clavier\u00A0: Entrée affiche toute la phrase, puis vaut OK",
                "Clavier\u00A0: tapez {0}, {1}, {2} ou {3} pour tirer",
                "Clavier\u00A0: Entrée vaut OK",
                "Clavier\u00A0: {0} ou {1} deux fois vite pour foncer",
                "Clavier\u00A0: gardez {0} ou {1} pour piloter",
                "Clavier\u00A0: gardez {0} ou {1} pour piloter",
                "Clavier\u00A0: {0} ou {1} deux fois vite pour foncer",
                "Clavier\u00A0: Échap ou {0} met en pause, puis reprend",
                "Clavier\u00A0: Entrée vaut OK",
                "Clavier\u00A0: tapez la lettre qui s’apparie avec la première",
                "Clavier\u00A0: Entrée vaut OK",
                "Clavier\u00A0: {0} prend l’ennemi suivant",
                "Clavier\u00A0: Échap ou {0} met en pause",
            ]
        },
        {
            TextIds.TutorialKeysPad,
            [
                "Manette\u00A0: \u25BC affiche toute la phrase, puis vaut OK",
                "Manette\u00A0: chaque bouton de face tire la lettre à sa place",
                "Manette\u00A0: \u25BC vaut OK",
                "Manette\u00A0: poussez le stick sur un côté et lâchez aussitôt pour foncer",
                "Manette\u00A0: le stick ou la croix dirige",
                "Manette\u00A0: le stick ou la croix dirige",
                "Manette\u00A0: poussez le stick sur un côté et lâchez aussitôt pour foncer",
                "Manette\u00A0: Start met en pause, et reprend",
                "Manette\u00A0: \u25BC vaut OK",
                "Manette\u00A0: appuyez sur le bouton de la lettre qui s\u2019apparie à la première",
                "Manette\u00A0: \u25BC vaut OK",
                "Manette\u00A0: une gâchette haute prend l\u2019ennemi suivant",
                "Manette\u00A0: Start met en pause",
            ]
        },
        // The end-of-run panel.
        { TextIds.RunOver, "PARTIE TERMINÉE" },
        { TextIds.RunScore, "Score" },
        { TextIds.RunBest, "Record" },
        { TextIds.NewBest, "NOUVEAU RECORD\u00A0!" },
        { TextIds.NewBadge, "NOUVEAU" },
        { TextIds.Retry, "REJOUER" },
        { TextIds.BackToMenu, "MENU" },
        { TextIds.RunKeys, "Entrée\u00A0: Rejouer · Échap\u00A0: Menu" },
        { TextIds.RunKeysPad, "Bouton \u25BC\u00A0: Rejouer \u00B7 Bouton \u25B6\u00A0: Menu" },
        { TextIds.Loading, "Chargement…" },
        { TextIds.RunLetters, "Lettres" },
        { TextIds.RunWrong, "Erreurs" },
        { TextIds.RunAccuracy, "Précision" },
        { TextIds.RunStreak, "Série max" },
        { TextIds.RunDestroyed, "Détruits" },
        { TextIds.RunTime, "Temps" },
        // The splash.
        { TextIds.Tagline, "Appariez les lettres. Tirez." },
        // A screen not built yet.
        { TextIds.NotBuilt, "Cet écran n’est pas encore prêt" },
        { TextIds.ScreenNumber, "Écran {0}" },
        // The lootbox screen.
        { TextIds.LootboxTitle, "COFFRES" },
        { TextIds.LootboxOpen, "OUVRIR" },
        { TextIds.LootboxOk, "OK" },
        { TextIds.LootboxBit, "FRAGMENT\u00A0: {0}" },
        { TextIds.LootboxMessages, ["Il vous reste ", " à ouvrir", "Débloqué\u00A0!", "Encore ", " à trouver", "Premier fragment\u00A0!", "× CARBONE", "Carbones\u00A0: "] },
        // The store.
        {
            TextIds.StoreLabels,
            [
                "BOUTIQUE",
                "COFFRE DU JOUR",
                "Trois prix à l’intérieur\u00A0: des fragments d’acides aminés, d’armes et d’apparences, ou des carbones",
                "APPARENCES",
                "AUTRES APPARENCES",
                "ACHETER",
                "MENU",
                "Balayez ou utilisez les flèches pour voir les apparences",
                "Un nouveau coffre chaque jour",
                "PRIX",
                "Achetez une apparence entière ou seulement les fragments qui lui manquent",
                "Chaque fragment coûte un carbone",
                "OFFRE",
                "Prochain coffre dans ",
                "Toutes les apparences de la boutique sont à vous\u00A0!",
                "Toutes les apparences de la boutique sont à vous\u00A0!",
                "Carbones",
                "Acheté\u00A0! Un nouveau coffre arrive à minuit",
            ]
        },
        { TextIds.StoreSkinWords, ["Coût ", "ACQUISE", "ACHETER ", "LES FRAGMENTS", "ou"] },
        { TextIds.StoreWarnings, ["Vous ne pouvez pas acheter 0 fragment", "Vous n’avez pas assez de carbones", "Transaction effectuée\u00A0!"] },
        { TextIds.StoreQuestions, ["Acheter le coffre du jour pour {0}C\u00A0?", "Acheter {1} fragment ({2}) pour {0}C\u00A0?", "Acheter l’apparence {2} pour {0}C\u00A0?", "Acheter {1} fragments ({2}) pour {0}C\u00A0?"] },
        { TextIds.StoreConfirm, "CONFIRMER" },
        { TextIds.StoreCancel, "ANNULER" },
        { TextIds.BackToMenuScreen, "Retour au menu" },
        // The main menu.
        { TextIds.MenuPlay, "JOUER" },
        { TextIds.MenuBest, "RECORD" },
        { TextIds.MenuCredits, "Crédits" },
        { TextIds.MenuToInventory, "Inventaire" },
        { TextIds.MenuToAssignment, "Mission" },
        { TextIds.AssignmentTitle, "Mission du jour" },
        { TextIds.AssignmentLabels, ["Récompense", "Récompenses de progression", "Quel objet reçoit le fragment\u00A0?", "Confirmer"] },
        {
            TextIds.AssignmentWarnings,
            ["Prochaine mission dans ", "Vous avez obtenu un coffre", "Vous avez obtenu un carbone", "Il n’y a plus de fragments à obtenir parmi les ", "Réclamer", "Réclamée"]
        },
        // The name as written ({1}), after a colon: « de » would have to become « d’ » before a vowel.
        { TextIds.AssignmentBitWon, "Nouveau fragment obtenu\u00A0: {1}" },
        { TextIds.AssignmentProgress, "Détruits jusqu’ici\u00A0: {0}/{1}" },
        { TextIds.AssignmentDone, "Réussie\u00A0! Réclamez la récompense" },
        { TextIds.AssignmentEquipped, "{0} équipé" },
        { TextIds.AssignmentNotEquipped, "Équipez d’abord {0}" },
        { TextIds.AssignmentItemWon, ["Nouvel acide aminé\u00A0: {1}", "Nouvelle arme\u00A0: {1}", "Nouvelle apparence\u00A0: {1}"] },
        {
            TextIds.AssignmentKindLines,
            ["Chacun donne à votre vaisseau un pouvoir spécial par partie.", "Chacune tire son propre type de projectile.", "Chacune habille la coque et la traînée de votre vaisseau."]
        },
        // The settings and credits panels.
        { TextIds.SettingsTitle, "Réglages" },
        { TextIds.SettingsLanguage, "Langue" },
        { TextIds.SettingsMusic, "Musique" },
        { TextIds.SettingsEffects, "Effets" },
        { TextIds.SettingsTutorial, "Tutoriel à la prochaine partie" },
        { TextIds.SettingsDone, "TERMINÉ" },
        { TextIds.SettingsCalm, "Écran apaisé : éclairs doux, peu de secousses" },
        { TextIds.SettingsLargeLetters, "Lettres plus grandes" },
        { TextIds.SettingsControls, "COMMANDES" },
        { TextIds.ControlsTitle, "Commandes" },
        { TextIds.ControlsActions, ["Tirer A", "Tirer U", "Tirer G", "Tirer C", "Aller à gauche", "Aller à droite", "Cible suivante", "Pause"] },
        { TextIds.ControlsListen, "Appuyez sur une touche pour « {0} » (Échap : garder l\u2019ancienne)" },
        { TextIds.ControlsGiven, "{0} fait maintenant « {1} »" },
        { TextIds.ControlsTaken, "{0} fait déjà « {1} » : choisissez une autre touche" },
        { TextIds.ControlsReserved, "{0} sert aux menus ou à la fenêtre : choisissez une autre touche" },
        { TextIds.ControlsUnknown, "Le jeu ne peut pas utiliser cette touche : choisissez-en une autre" },
        { TextIds.ControlsRestore, "PAR DÉFAUT" },
        { TextIds.ControlsRestored, "Toutes les touches sont revenues par défaut" },
        { TextIds.ControlsNote, "Appuyez sur la case d\u2019une touche pour la changer. Les lettres tapées marchent avec tout clavier." },
        { TextIds.ControlsBack, "RETOUR" },
        { TextIds.ControlsTyped, "{0} (tapée)" },
        { TextIds.KeyNames, ["Espace", "Gauche", "Droite", "Haut", "Bas", "Tab", "Retour arrière", "Inser", "Suppr", "Page préc.", "Page suiv.", "Début", "Fin", "Maj", "Ctrl", "Maj droite", "Ctrl droite"] },
        { TextIds.CreditsTitle, "Crédits" },
        { TextIds.CreditsIntro, "Pairfire est fait avec ces bibliothèques libres et cette police. Merci\u00A0!" },
        { TextIds.CreditsOwnWork, "Chaque image, chaque son et chaque air de Pairfire est dessiné et joué par son propre code." },
        { TextIds.CreditsBack, "RETOUR" },
        { TextIds.CreditsLinkOpened, "Ouverture de {0} dans votre navigateur" },
        { TextIds.CreditsLinkFailed, "Aucun navigateur ouvert\u00A0: {0}" },
        {
            TextIds.CreditsRoles,
            [
                "raylib pour C#",
                "Fenêtre, dessin et son",
                "L’accès à la base de la sauvegarde",
                "La base de données de la sauvegarde",
                "Les lettres que vous lisez (police du système)",
            ]
        },
        { TextIds.CreditsLicences, ["Licence zlib", "Licence zlib", "Licence MIT", "Domaine public", "Licence Bitstream Vera"] },
        // The inventory.
        { TextIds.InventoryTitle, "Inventaire" },
        { TextIds.InventoryOwned, "Acquis" },
        { TextIds.InventoryLocked, "Verrouillés" },
        { TextIds.InventoryHint, "Touchez un objet pour le voir ici." },
        { TextIds.InventoryLootboxes, "Coffres" },
        { TextIds.InventoryStore, "Boutique" },
        { TextIds.InventoryDevilish, "Arme diabolique\u00A0: une seule mauvaise lettre détruit votre vaisseau\u00A0!" },
        { TextIds.InventoryNoLootboxes, "Vous n’avez aucun coffre" },
        { TextIds.Categories, ["Acides aminés", "Armes", "Apparences"] },
        { TextIds.CategoryLines, ["Un pouvoir spécial par partie", "Le tir de votre vaisseau", "La coque et la traînée du vaisseau"] },
        // The daily assignments, by assignment number.
        {
            TextIds.AssignmentDescriptions,
            [
                "Atteignez 500 points en une partie.",
                "Détruisez 30 ennemis. Ils se cumulent d’une partie à l’autre.",
                "Détruisez 15 ennemis en une seule partie.",
                "Atteignez 800 points sans que votre santé passe jamais sous la moitié.",
                "Atteignez 1000 points avec le Pyrogène équipé.",
                "Atteignez 600 points avec la Glutamine équipée.",
                "Atteignez 700 points sans être soigné.",
                "Atteignez 500 points sans que votre énergie passe jamais sous la moitié.",
                "Détruisez 3 Gennons en une seule partie.",
                "Détruisez 20 Nucleovnis. Ils se cumulent d’une partie à l’autre.",
                "Atteignez 1200 points avec l’Histidine et la Seringue sangsue équipées.",
                "Atteignez 1500 points ou détruisez 40 ennemis en une seule partie.",
            ]
        },
        // The items, by item number: 1 to 13 the amino acids, 14 to 27 the guns, 28 to 51 the skins.
        {
            TextIds.ItemNames,
            [
                "Alanine", "Arginine", "Asparagine", "Acide aspartique", "Cystéine", "Glutamine", "Acide glutamique", "Glycine", "Histidine",
                "Isoleucine", "Leucine", "Lysine", "Méthionine",
                "Pipette", "Réplicase", "Scalpel laser", "Dard de kinésine", "Seringue sangsue", "Pyrogène", "Réseau cryogénique",
                "Aiguille toxique", "Pipette du diable", "Hydre", "Lance d’anticorps", "Fouet flagellaire", "Hémophage", "Brasier",
                "Capside", "Phage", "Ribosome", "Flagelle", "Diatomée", "Mitochondrie", "Paramécie", "Tardigrade", "Amibe", "Spore",
                "Plasmide", "Vésicule", "Lysosome", "Centriole", "Chloroplaste", "Golgi", "Cil", "Axone", "Synapse", "Hélicase", "Virion",
                "Nucléole", "Télomère", "Double hélice",
            ]
        },
        {
            TextIds.ItemDescriptions,
            [
                // 1 Alanine
                "Coque légère, grands réservoirs\u00A0: 15\u00A0% de santé en moins et deux fois plus d’énergie (quatre poussées).",
                // 2 Arginine
                "Ruée vers les points\u00A0: le score monte d’abord quatre fois plus vite, puis ralentit pendant la première minute jusqu’à un rythme à peine plus vif que la normale.",
                // 3 Asparagine
                "Sang-froid au bord\u00A0: dans les zones dangereuses des côtés, le temps s’écoule deux fois moins vite, tandis que votre pilotage garde son allure.",
                // 4 Aspartic acid
                "Réservoir de secours\u00A0: 50\u00A0% d’énergie en plus (trois poussées).",
                // 5 Cysteine
                "Pour les braves\u00A0: chaque coup reçu fait 50\u00A0% de dégâts en plus. Ni pitié, ni excuses.",
                // 6 Glutamine
                "Membrane épaisse\u00A0: 20\u00A0% de santé en plus.",
                // 7 Glutamic acid
                "Dernière chance\u00A0: la première fois que votre vaisseau est détruit, une barre d’immortalité s’élève sous lui. Si elle tue un ennemi dans l’instant, vous revenez avec 50 de santé.",
                // 8 Glycine
                "Tir chanceux\u00A0: chaque bonne lettre a une chance sur quatre de lancer un tir de plus un quart de seconde après.",
                // 9 Histidine
                "Régénération\u00A0: 3 secondes après le dernier coup reçu ou la dernière lettre touchée, vous regagnez environ 17 de santé par seconde.",
                // 10 Isoleucine
                "Rebattre les cartes\u00A0: 25\u00A0% de santé et 50\u00A0% d’énergie en plus, mais après chaque bonne lettre, les lettres restantes de la cible sont tirées à nouveau au hasard.",
                // 11 Leucine
                "Contre-attaque\u00A0: chaque ennemi qui vous blesse reçoit aussitôt un tir en retour.",
                // 12 Lysine
                "Toupie\u00A0: la récupération après une mauvaise lettre est quatre fois plus courte, mais après chaque bonne lettre, la cible passe à l’ennemi suivant.",
                // 13 Methionine
                "Coque lourde\u00A0: 40\u00A0% de santé en plus et moitié moins d’énergie (une poussée).",
                // 14 Pipette
                "Un dard guidé et fiable. Dégâts 10\u00A0; une mauvaise lettre coûte 1\u00A0s de récupération.",
                // 15 Replicase
                "Chaque impact se copie\u00A0: un second dard file vers l’ennemi le plus proche du point d’impact. Dégâts 10 + 10\u00A0; récupération 1,2\u00A0s.",
                // 16 Laser Scalpel
                "Un rayon fixe qui tranche d’un coup tous les ennemis de sa ligne. Dégâts 10 chacun\u00A0; récupération 1,6\u00A0s.",
                // 17 Kinesin Dart
                "Les dards tirés pendant une poussée étourdissent leur cible 1,5\u00A0s. Dégâts 10\u00A0; récupération 1\u00A0s.",
                // 18 Leech Syringe
                "Chaque impact vous rend 2 de santé. Dégâts 10\u00A0; récupération 1,3\u00A0s.",
                // 19 Pyrogen
                "Enflamme sa cible pendant 3\u00A0s, à 2,5 dégâts par seconde. Dégâts 10\u00A0; récupération 1,2\u00A0s.",
                // 20 Cryo Lattice
                "Des éclats de cristal rongent 3,75 de santé par seconde pendant 3\u00A0s tant que la cible a encore des lettres. Dégâts 10\u00A0; récupération 1,3\u00A0s.",
                // 21 Toxin Needle
                "Empoisonne sa cible pendant 4\u00A0s et divise par deux les dégâts qu’elle inflige. Dégâts 10\u00A0; récupération 1,1\u00A0s.",
                // 22 Devil's Pipette
                "Diabolique\u00A0: des dards rapides aux dégâts doublés (20), mais une mauvaise lettre détruit votre vaisseau.",
                // 23 Hydra
                "Diabolique\u00A0: chaque impact fait pousser une seconde tête. Dégâts 15 + 15, mais une mauvaise lettre détruit votre vaisseau.",
                // 24 Antibody Lance
                "Un rayon large et lourd. Dégâts 20 à chaque ennemi de sa ligne\u00A0; récupération 2,2\u00A0s.",
                // 25 Flagellum Whip
                "Des coups de fouet rapides qui étourdissent 2,5\u00A0s s’ils partent pendant une poussée. Dégâts 12\u00A0; récupération 1,4\u00A0s.",
                // 26 Hemophage
                "Diabolique\u00A0: chaque impact vous rend 5 de santé, mais une mauvaise lettre détruit votre vaisseau.",
                // 27 Inferno
                "Diabolique\u00A0: une brûlure de 6,25 dégâts par seconde pendant 4\u00A0s, mais une mauvaise lettre détruit votre vaisseau.",
                // 28 Capsid
                "Une solide coque de protéines, le vaisseau de tous les pilotes débutants.",
                // 29 Phage
                "Un bactériophage élancé qui se pose où il veut.",
                // 30 Ribosome
                "Deux sous-unités et un appétit sans fin pour les lettres.",
                // 31 Flagellum
                "Un nageur rapide dont la traînée en fouet ne se repose jamais.",
                // 32 Diatom
                "Une coque de verre d’une symétrie parfaite.",
                // 33 Mitochondrion
                "La centrale énergétique de la cellule, qui bourdonne d’énergie à revendre.",
                // 34 Paramecium
                "Un nageur agité qui n’arrête jamais d’explorer.",
                // 35 Tardigrade
                "Dodu, cuirassé et presque impossible à briser.",
                // 36 Amoeba
                "Elle contourne les ennuis comme l’eau.",
                // 37 Spore
                "Petite et coriace\u00A0: une graine qui traverse toutes les tempêtes.",
                // 38 Plasmid
                "Un anneau d’ADN plié en chasseur.",
                // 39 Vesicle
                "Une bulle de membrane qui transporte une cargaison précieuse.",
                // 40 Lysosome
                "Plein d’enzymes et pressé de s’en servir.",
                // 41 Centriole
                "Neuf triplets de tubes réunis en une seule coque.",
                // 42 Chloroplast
                "Il carbure à la lumière et laisse une lueur verte derrière lui.",
                // 43 Golgi
                "Des membranes empilées et repliées en une coque élancée.",
                // 44 Cilium
                "Aussi fin qu’un cheveu et tout aussi prompt à réagir.",
                // 45 Axon
                "Il lance des signaux sur toute sa longueur à pleine vitesse.",
                // 46 Synapse
                "Deux boutons qui se touchent presque, et des étincelles qui sautent entre eux.",
                // 47 Helicase
                "L’enzyme qui ouvre la double hélice, désormais avec des ailes.",
                // 48 Virion
                "Une coque hérissée de pointes, prise à l’ennemi et retournée contre lui.",
                // 49 Nucleolus
                "Le cœur dense du noyau, qui brille de l’intérieur.",
                // 50 Telomere
                "Le capuchon au bout de chaque chromosome. Il ne s’effiloche jamais.",
                // 51 Double Helix
                "Deux brins torsadés en une coque légendaire.",
            ]
        },
        // What the save tells the player, shown over any screen.
        {
            SaveNotices.NoHome,
            "Impossible d’enregistrer votre progression\u00A0: il n’y a pas de dossier personnel où la garder. Ce que vous ferez pendant cette session sera perdu en quittant."
        },
        {
            SaveNotices.Newer,
            "Votre sauvegarde {0} a été faite par une version plus récente de Pairfire (format {1}\u00A0; celle-ci lit le format {2}). Elle n’a pas été touchée\u00A0; cette session repart de zéro et ne sera pas enregistrée. Mettez le jeu à jour pour reprendre votre progression."
        },
        { SaveNotices.Unmovable, "Votre sauvegarde {0} n’a pu être ni lue ni mise de côté ({1}). Elle a été laissée telle quelle et cette session ne sera pas enregistrée." },
        { SaveNotices.MovedAside, "Votre sauvegarde n’a pas pu être lue et a été mise de côté dans {0}\u00A0; une nouvelle a été commencée." },
        {
            SaveNotices.MovedAsideNoFresh,
            "Votre sauvegarde n’a pas pu être lue et a été mise de côté dans {0}, mais une nouvelle n’a pas pu être commencée ({1}). Ce que vous ferez pendant cette session sera perdu en quittant."
        },
        {
            SaveNotices.ReadOnlyLoaded,
            "Impossible d’enregistrer votre progression\u00A0: {0} ne peut pas être écrit ({1}). Votre progression a été chargée, mais ce que vous ferez pendant cette session sera perdu en quittant."
        },
        {
            SaveNotices.ReadOnlyLost,
            "Impossible d’enregistrer votre progression\u00A0: {0} ne peut pas être écrit ({1}). Ce que vous ferez pendant cette session sera perdu en quittant."
        },
        { SaveNotices.PathTooLong, "Impossible d’enregistrer votre progression\u00A0: le chemin du fichier de sauvegarde, {0}, est trop long ({1} octets, pour {2} au plus). Donnez au jeu un dossier plus court avec PAIRFIRE_DATA_DIR. Ce que vous ferez pendant cette session sera perdu en quittant." },
        { SaveNotices.NotRegularLoaded, "Impossible d’enregistrer votre progression\u00A0: {0} n’est pas un fichier ordinaire (un tube, un périphérique ou un dossier), et le jeu n’ouvre pas sa sauvegarde à côté. Votre progression a été chargée, mais ce que vous ferez pendant cette session sera perdu en quittant." },
        { SaveNotices.NotRegularLost, "Impossible d’enregistrer votre progression\u00A0: {0} n’est pas un fichier ordinaire (un tube, un périphérique ou un dossier), et le jeu n’ouvre pas sa sauvegarde à côté. Ce que vous ferez pendant cette session sera perdu en quittant." },
        { SaveNotices.PartKeptAside, "Une partie de votre sauvegarde n’a pas pu être lue ({0})\u00A0; elle a été mise de côté dans {1} et repart de zéro." },
        { SaveNotices.PartAfresh, "Une partie de votre sauvegarde n’a pas pu être lue ({0})\u00A0; elle repart de zéro pour cette session." },
        { SaveNotices.BitsOfOne, "les fragments d’un objet de {0}" },
        { SaveNotices.BitsOfMany, "les fragments de {0} objets de {1}" },
        {
            SaveNotices.WriteFailed,
            "Votre progression n’a pas pu être enregistrée\u00A0: {0}. Le jeu continue et réessaiera au prochain enregistrement\u00A0; si vous quittez avant, ce que vous avez fait depuis sera perdu."
        },
        { SaveNotices.DiskFull, "le disque est plein" },
        { SaveNotices.CannotWrite, "le fichier de sauvegarde ou son dossier ne peut pas être écrit" },
        { SaveNotices.Recreated, "Votre fichier de sauvegarde avait été supprimé\u00A0; il a été recréé avec toute votre progression." },
        { SaveNotices.SavingAgain, "Votre progression est de nouveau enregistrée." },
    };
}
