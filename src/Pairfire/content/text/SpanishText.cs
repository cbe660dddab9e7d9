/*
 * Holds the Spanish wording of the game as one table that maps a text id to a single string or to
 * an ordered list of strings. Languages.All lists this table at index 1 as "Español", and screens
 * reach its words through a language index and an id from TextIds or SaveNotices. KeyNames shows
 * the path: it finds a key's place in its own array, then asks the StringCatalog for the same
 * place in the KeyNames list here. List order is therefore part of the data, and so are the
 * numbered placeholders that are filled in when a text is formatted.
 */
using Pairfire.Records;

namespace Pairfire.Content;

/// <summary>Every text the game shows, in Spanish, by id.</summary>
internal static class SpanishText
{
    /// <summary>
    /// Built once, when the type is initialised. Add, drop or move a list entry only together with
    /// whatever indexes it: KeyCodes.Delete is at place 8 of KeyNames.Named, so place 8 must stay
    /// "Supr", and item 14 reads place 13, "Pipeta", in both item lists. The three tutorial lists
    /// run in step, 13 entries each. Placeholders go by number, not position, so "{1} trozos de {2}
    /// por {0}C" may put the price last. Keep the spaces at the ends of fragments: "Te quedan " and
    /// " por abrir" close around a count, as in "Te quedan 3 por abrir".
    /// </summary>
    public static readonly StringTable Table = new("es")
    {
        // The game screen.
        { TextIds.ScoreCaption, "PUNTOS" },
        {
            TextIds.Messages,
            [
                "¡Nueva recompensa de progreso desbloqueada!",
                "¡Nuevo récord!",
                "¡Misión diaria completada!",
                "¡Un virus te ha robado el aminoácido y el arma!",
                "¡Caja de botín conseguida!",
            ]
        },
        // The pause menu.
        { TextIds.PauseTitle, "En pausa" },
        { TextIds.PauseHint, "El campo queda congelado hasta que continúes" },
        { TextIds.PauseKeys, "Esc o {0} también continúan" },
        { TextIds.PauseKeysPad, "Start también continúa" },
        { TextIds.Resume, "Continuar" },
        { TextIds.EndRun, "Terminar" },
        { TextIds.EndRunSure, "Sí, terminar" },
        { TextIds.EndRunAsk, "¿Terminar la partida? Cuenta como si perdieras la nave" },
        // The tutorial.
        { TextIds.TutorialHeading, "ENTRENAMIENTO" },
        { TextIds.TutorialOk, "OK" },
        {
            TextIds.TutorialSentences,
            [
                "¡Bienvenido, piloto! Caen células hacia tu nave, y cada una lleva una cadena de letras de ARN: A, U, G y C.",
                "Estos cuatro botones disparan tu arma. Cada botón responde a la letra que se empareja con él: A responde a U, U a A, G a C y C a G.",
                "Esta es tu salud. Los enemigos, sus disparos y los obstáculos que caen la desgastan; cuando se agota, la partida termina.",
                "Esta es tu energía. Se recarga sola y cada impulso gasta 3. El número indica cuántos impulsos tienes.",
                "Para moverte, mantén el dedo en un lado de la pantalla: la nave se desliza hacia el lado que tocas. Levanta el dedo para parar.",
                "Aléjate de los bordes rojos del campo: mientras tu nave esté en uno, perderá salud cada segundo y medio.",
                "Desliza el dedo rápido hacia un lado para dar un impulso en esa dirección. Cada impulso cuesta 3 de energía: guárdalo para esquivar.",
                "Cuando empiece la partida de verdad, toca dos veces el campo para pausarla y pulsa Continuar para seguir.",
                "Los obstáculos caen tras un aviso: unos dañan tu nave, los curativos te devuelven salud y algunos, raros, te dan una caja de botín.",
                "Ahí viene una célula de práctica. Tu arma apunta sola: lee su primera letra y pulsa el botón que se empareja con ella.",
                "¡Bien hecho! Un botón equivocado bloquea tu arma un momento, así que lee cada cadena antes de disparar.",
                "El arma apunta al enemigo más cercano; toca otro para convertirlo en tu objetivo. Tu puntuación crece cuanto más sobrevives.",
                "Eso es todo lo que necesitas. ¡Suerte, piloto: la partida de verdad empieza ya!",
            ]
        },
        {
            TextIds.TutorialKeys,
            [
                "Teclado: Intro muestra la frase entera y luego es OK",
                "Teclado: escribe {0}, {1}, {2} o {3} para disparar",
                "Teclado: Intro es OK",
                "Teclado: pulsa {0} o {1} dos veces rápido para impulsarte",
                "Teclado: mantén {0} o {1} para moverte",
                "Teclado: mantén {0} o {1} para moverte",
                "Teclado: pulsa {0} o {1} dos veces rápido para impulsarte",
                "Teclado: Esc o {0} pausa, y otra vez continúa",
                "Teclado: Intro es OK",
                "Teclado: escribe la letra que se empareja con la primera",
                "Teclado: Intro es OK",
                "Teclado: {0} elige el siguiente enemigo",
                "Teclado: Esc o {0} pausa",
            ]
        },
        {
            TextIds.TutorialKeysPad,
            [
                "Mando: \u25BC muestra la frase entera y luego es OK",
                "Mando: cada botón frontal dispara el botón de letra de su sitio",
                "Mando: \u25BC es OK",
                "Mando: empuja la palanca a un lado y suéltala enseguida para impulsarte",
                "Mando: la palanca o la cruceta te mueven",
                "Mando: la palanca o la cruceta te mueven",
                "Mando: empuja la palanca a un lado y suéltala enseguida para impulsarte",
                "Mando: Start pausa, y otra vez continúa",
                "Mando: \u25BC es OK",
                "Mando: pulsa el botón de la letra que se empareja con la primera",
                "Mando: \u25BC es OK",
                "Mando: un gatillo superior elige el siguiente enemigo",
                "Mando: Start pausa",
            ]
        },
        // The end-of-run panel.
        { TextIds.RunOver, "FIN DE LA PARTIDA" },
        { TextIds.RunScore, "Puntuación" },
        { TextIds.RunBest, "Récord" },
        { TextIds.NewBest, "¡NUEVO RÉCORD!" },
        { TextIds.NewBadge, "NUEVO" },
        { TextIds.Retry, "REINTENTAR" },
        { TextIds.BackToMenu, "MENÚ" },
        { TextIds.RunKeys, "Intro: Reintentar · Esc: Menú" },
        { TextIds.RunKeysPad, "Botón \u25BC: Reintentar \u00B7 Botón \u25B6: Menú" },
        { TextIds.Loading, "Cargando…" },
        { TextIds.RunLetters, "Letras" },
        { TextIds.RunWrong, "Fallos" },
        { TextIds.RunAccuracy, "Precisión" },
        { TextIds.RunStreak, "Mejor racha" },
        { TextIds.RunDestroyed, "Destruidos" },
        { TextIds.RunTime, "Tiempo" },
        // The splash.
        { TextIds.Tagline, "Empareja las letras. Dispara." },
        // A screen not built yet.
        { TextIds.NotBuilt, "Esta pantalla aún no está hecha" },
        { TextIds.ScreenNumber, "Pantalla {0}" },
        // The lootbox screen.
        { TextIds.LootboxTitle, "CAJAS DE BOTÍN" },
        { TextIds.LootboxOpen, "ABRIR" },
        { TextIds.LootboxOk, "OK" },
        { TextIds.LootboxBit, "TROZO DE {0}" },
        { TextIds.LootboxMessages, ["Te quedan ", " por abrir", "¡Desbloqueado!", "Solo ", " más", "¡Primer trozo!", "× CARBONO", "Carbonos: "] },
        // The store.
        {
            TextIds.StoreLabels,
            [
                "TIENDA",
                "CAJA DIARIA",
                "Tres premios dentro: trozos de aminoácidos, armas y aspectos, o carbonos",
                "ASPECTOS",
                "MÁS ASPECTOS",
                "COMPRAR",
                "MENÚ",
                "Desliza o usa las flechas para ver los aspectos",
                "Una caja nueva cada día",
                "PRECIO",
                "Compra un aspecto entero o solo los trozos que le faltan",
                "Cada trozo cuesta un carbono",
                "HOY",
                "Próxima caja en ",
                "¡Todos los aspectos de la tienda son tuyos!",
                "¡Todos los aspectos de la tienda son tuyos!",
                "Carbonos",
                "¡Comprada! Llega una nueva a medianoche",
            ]
        },
        { TextIds.StoreSkinWords, ["Coste ", "CONSEGUIDO", "COMPRAR ", "COMPRAR TROZOS", "o"] },
        { TextIds.StoreWarnings, ["No puedes comprar 0 trozos", "No tienes suficientes carbonos", "¡Transacción completada!"] },
        { TextIds.StoreQuestions, ["¿Comprar la caja de hoy por {0}C?", "¿Comprar {1} trozo de {2} por {0}C?", "¿Comprar el aspecto {2} por {0}C?", "¿Comprar {1} trozos de {2} por {0}C?"] },
        { TextIds.StoreConfirm, "CONFIRMAR" },
        { TextIds.StoreCancel, "CANCELAR" },
        { TextIds.BackToMenuScreen, "Volver al menú" },
        // The main menu.
        { TextIds.MenuPlay, "JUGAR" },
        { TextIds.MenuBest, "RÉCORD" },
        { TextIds.MenuCredits, "Créditos" },
        { TextIds.MenuToInventory, "Inventario" },
        { TextIds.MenuToAssignment, "Misión" },
        { TextIds.AssignmentTitle, "Misión diaria" },
        { TextIds.AssignmentLabels, ["Premio", "Premios de progreso", "Elige el objeto que recibe el trozo", "Confirmar"] },
        {
            TextIds.AssignmentWarnings,
            ["Siguiente misión en ", "Has obtenido una caja de botín", "Has obtenido un carbono", "No quedan trozos por conseguir en ", "Reclamar", "Reclamado"]
        },
        { TextIds.AssignmentBitWon, "Has obtenido un trozo de {0}" },
        { TextIds.AssignmentProgress, "Destruidos hasta ahora: {0}/{1}" },
        { TextIds.AssignmentDone, "¡Hecho! Reclama tu premio" },
        { TextIds.AssignmentEquipped, "{0} equipado" },
        { TextIds.AssignmentNotEquipped, "Equipa antes {0}" },
        { TextIds.AssignmentItemWon, ["Has obtenido el aminoácido {0}", "Has obtenido el arma {0}", "Has obtenido el aspecto {0}"] },
        {
            TextIds.AssignmentKindLines,
            ["Cada uno da a tu nave un poder especial por partida.", "Cada una dispara su propio tipo de disparo.", "Cada uno viste el casco y la estela de tu nave."]
        },
        // The settings and credits panels.
        { TextIds.SettingsTitle, "Ajustes" },
        { TextIds.SettingsLanguage, "Idioma" },
        { TextIds.SettingsMusic, "Música" },
        { TextIds.SettingsEffects, "Efectos" },
        { TextIds.SettingsTutorial, "Tutorial en la próxima partida" },
        { TextIds.SettingsDone, "LISTO" },
        { TextIds.SettingsCalm, "Pantalla tranquila: destellos suaves, poca sacudida" },
        { TextIds.SettingsLargeLetters, "Letras más grandes" },
        { TextIds.SettingsControls, "CONTROLES" },
        { TextIds.ControlsTitle, "Controles" },
        { TextIds.ControlsActions, ["Disparar A", "Disparar U", "Disparar G", "Disparar C", "Mover a la izquierda", "Mover a la derecha", "Siguiente objetivo", "Pausa"] },
        { TextIds.ControlsListen, "Pulsa una tecla para \u00ab{0}\u00bb (Esc: dejar la anterior)" },
        { TextIds.ControlsGiven, "{0} ahora hace \u00ab{1}\u00bb" },
        { TextIds.ControlsTaken, "{0} ya hace \u00ab{1}\u00bb: elige otra tecla" },
        { TextIds.ControlsReserved, "{0} es de los menús o de la ventana: elige otra tecla" },
        { TextIds.ControlsUnknown, "El juego no puede usar esa tecla: elige otra" },
        { TextIds.ControlsRestore, "RESTABLECER" },
        { TextIds.ControlsRestored, "Todas las teclas vuelven a su valor inicial" },
        { TextIds.ControlsNote, "Pulsa la casilla de una tecla para cambiarla. Las letras escritas funcionan con cualquier teclado." },
        { TextIds.ControlsBack, "VOLVER" },
        { TextIds.ControlsTyped, "{0} (escrita)" },
        { TextIds.KeyNames, ["Espacio", "Izquierda", "Derecha", "Arriba", "Abajo", "Tab", "Retroceso", "Insert", "Supr", "Re Pág", "Av Pág", "Inicio", "Fin", "Mayús", "Ctrl", "Mayús dcha.", "Ctrl dcha."] },
        { TextIds.CreditsTitle, "Créditos" },
        { TextIds.CreditsIntro, "Pairfire está hecho con estas bibliotecas y esta fuente libres. ¡Gracias!" },
        { TextIds.CreditsOwnWork, "Cada imagen, sonido y melodía de Pairfire la dibuja y toca su propio código." },
        { TextIds.CreditsBack, "VOLVER" },
        { TextIds.CreditsLinkOpened, "Abriendo {0} en tu navegador" },
        { TextIds.CreditsLinkFailed, "No se abrió ningún navegador: {0}" },
        {
            TextIds.CreditsRoles,
            [
                "raylib para C#",
                "Ventana, dibujo y sonido",
                "El acceso a la base de datos de la partida",
                "La base de datos de la partida",
                "Las letras que lees (la fuente de tu sistema)",
            ]
        },
        { TextIds.CreditsLicences, ["Licencia zlib", "Licencia zlib", "Licencia MIT", "Dominio público", "Licencia Bitstream Vera"] },
        // The inventory.
        { TextIds.InventoryTitle, "Inventario" },
        { TextIds.InventoryOwned, "Tuyos" },
        { TextIds.InventoryLocked, "Bloqueados" },
        { TextIds.InventoryHint, "Pulsa un objeto para verlo aquí." },
        { TextIds.InventoryLootboxes, "Cajas de botín" },
        { TextIds.InventoryStore, "Tienda" },
        { TextIds.InventoryDevilish, "Arma diabólica: ¡una sola letra incorrecta destruye tu nave!" },
        { TextIds.InventoryNoLootboxes, "No tienes cajas de botín" },
        { TextIds.Categories, ["Aminoácidos", "Armas", "Aspectos"] },
        { TextIds.CategoryLines, ["Un poder especial por partida", "El disparo de tu nave", "El casco y la estela de tu nave"] },
        // The daily assignments, by assignment number.
        {
            TextIds.AssignmentDescriptions,
            [
                "Consigue 500 puntos en una partida.",
                "Destruye 30 enemigos. Las bajas se suman de una partida a otra.",
                "Destruye 15 enemigos en una sola partida.",
                "Consigue 800 puntos sin que tu vida baje nunca de la mitad.",
                "Consigue 1000 puntos con el Pirógeno equipado.",
                "Consigue 600 puntos con la Glutamina equipada.",
                "Consigue 700 puntos sin curarte.",
                "Consigue 500 puntos sin que tu energía baje nunca de la mitad.",
                "Destruye 3 Gennons en una sola partida.",
                "Destruye 20 Nucleovnis. Las bajas se suman de una partida a otra.",
                "Consigue 1200 puntos con la Histidina y la Jeringa sanguijuela equipadas.",
                "Consigue 1500 puntos o destruye 40 enemigos en una sola partida.",
            ]
        },
        // The items, by item number: 1 to 13 the amino acids, 14 to 27 the guns, 28 to 51 the skins.
        {
            TextIds.ItemNames,
            [
                "Alanina", "Arginina", "Asparagina", "Ácido aspártico", "Cisteína", "Glutamina", "Ácido glutámico", "Glicina", "Histidina",
                "Isoleucina", "Leucina", "Lisina", "Metionina",
                "Pipeta", "Replicasa", "Bisturí láser", "Dardo de cinesina", "Jeringa sanguijuela", "Pirógeno", "Red criogénica", "Aguja de toxina",
                "Pipeta del diablo", "Hidra", "Lanza de anticuerpos", "Látigo flagelar", "Hemófago", "Infierno",
                "Cápside", "Fago", "Ribosoma", "Flagelo", "Diatomea", "Mitocondria", "Paramecio", "Tardígrado", "Ameba", "Espora", "Plásmido",
                "Vesícula", "Lisosoma", "Centriolo", "Cloroplasto", "Golgi", "Cilio", "Axón", "Sinapsis", "Helicasa", "Virión", "Nucléolo",
                "Telómero", "Doble hélice",
            ]
        },
        {
            TextIds.ItemDescriptions,
            [
                // 1 Alanine
                "Casco ligero, depósitos grandes: un 15 % menos de vida y el doble de energía (cuatro impulsos).",
                // 2 Arginine
                "Puntos a toda prisa: al principio la puntuación sube cuatro veces más rápido y durante el primer minuto se frena hasta quedar algo por encima del ritmo normal.",
                // 3 Asparagine
                "Temple en el borde: dentro de las zonas de peligro de los lados el tiempo va a la mitad de velocidad y tu nave se sigue moviendo a su ritmo.",
                // 4 Aspartic acid
                "Depósito de reserva: un 50 % más de energía (tres impulsos).",
                // 5 Cysteine
                "Para valientes: cada golpe que recibes hace un 50 % más de daño. Sin piedad y sin excusas.",
                // 6 Glutamine
                "Membrana gruesa: un 20 % más de vida.",
                // 7 Glutamic acid
                "Última oportunidad: la primera vez que destruyen tu nave surge bajo ella una barra de inmortalidad. Si la barra acaba con un enemigo en ese instante, vuelves con 50 de vida.",
                // 8 Glycine
                "Disparo de la suerte: cada letra acertada tiene una posibilidad entre cuatro de lanzar un disparo extra un cuarto de segundo después.",
                // 9 Histidine
                "Regeneración: 3 segundos después del último golpe recibido o de la última letra acertada, recuperas unos 17 puntos de vida por segundo.",
                // 10 Isoleucine
                "Barajar: un 25 % más de vida y un 50 % más de energía, pero tras cada letra acertada las letras que le quedan al objetivo se cambian por otras al azar.",
                // 11 Leucine
                "Contraataque: cada enemigo que te hace daño recibe al instante un disparo de vuelta.",
                // 12 Lysine
                "Peonza: la recuperación tras una letra incorrecta es cuatro veces más corta, pero tras cada letra acertada el objetivo pasa al siguiente enemigo.",
                // 13 Methionine
                "Casco pesado: un 40 % más de vida y la mitad de energía (un impulso).",
                // 14 Pipette
                "Un dardo guiado y fiable. Daño 10; una letra incorrecta cuesta 1 s de recuperación.",
                // 15 Replicase
                "Cada impacto se copia a sí mismo: un segundo dardo sale hacia el enemigo más cercano. Daño 10 + 10; recuperación 1,2 s.",
                // 16 Laser Scalpel
                "Un rayo fijo que corta a la vez a todos los enemigos de su línea. Daño 10 a cada uno; recuperación 1,6 s.",
                // 17 Kinesin Dart
                "Los dardos disparados durante un impulso aturden al objetivo 1,5 s. Daño 10; recuperación 1 s.",
                // 18 Leech Syringe
                "Cada impacto te devuelve 2 de vida. Daño 10; recuperación 1,3 s.",
                // 19 Pyrogen
                "Hace arder al objetivo durante 3 s, 2,5 de daño por segundo. Daño 10; recuperación 1,2 s.",
                // 20 Cryo Lattice
                "Sus esquirlas de cristal roen 3,75 de vida por segundo durante 3 s mientras al objetivo le queden letras. Daño 10; recuperación 1,3 s.",
                // 21 Toxin Needle
                "Envenena al objetivo durante 4 s y reduce a la mitad el daño que causa. Daño 10; recuperación 1,1 s.",
                // 22 Devil's Pipette
                "Diabólica: dardos rápidos con el doble de daño (20), pero una letra incorrecta destruye tu nave.",
                // 23 Hydra
                "Diabólica: cada impacto hace brotar una segunda cabeza. Daño 15 + 15, pero una letra incorrecta destruye tu nave.",
                // 24 Antibody Lance
                "Un rayo ancho y pesado. Daño 20 a todos los enemigos de su línea; recuperación 2,2 s.",
                // 25 Flagellum Whip
                "Latigazos rápidos que aturden 2,5 s si se disparan durante un impulso. Daño 12; recuperación 1,4 s.",
                // 26 Hemophage
                "Diabólico: cada impacto te devuelve 5 de vida, pero una letra incorrecta destruye tu nave.",
                // 27 Inferno
                "Diabólico: una quemadura de 6,25 de daño por segundo durante 4 s, pero una letra incorrecta destruye tu nave.",
                // 28 Capsid
                "Una robusta envoltura de proteína: la nave con la que empieza todo piloto.",
                // 29 Phage
                "Un bacteriófago esbelto que aterriza donde quiere.",
                // 30 Ribosome
                "Dos subunidades y un apetito infinito por las letras.",
                // 31 Flagellum
                "Un nadador veloz cuya estela de látigo nunca descansa.",
                // 32 Diatom
                "Un caparazón de vidrio de simetría perfecta.",
                // 33 Mitochondrion
                "La central de energía de la célula, rebosante de energía de sobra.",
                // 34 Paramecium
                "Un nadador inquieto que nunca deja de explorar.",
                // 35 Tardigrade
                "Rechoncho, acorazado y casi imposible de romper.",
                // 36 Amoeba
                "Se escurre de los problemas como el agua.",
                // 37 Spore
                "Pequeña y resistente: una semilla capaz de cruzar cualquier tormenta.",
                // 38 Plasmid
                "Un anillo de ADN curvado hasta formar un caza.",
                // 39 Vesicle
                "Una burbuja de membrana que transporta una carga valiosa.",
                // 40 Lysosome
                "Lleno de enzimas y con prisa por usarlas.",
                // 41 Centriole
                "Nueve tripletes de túbulos atados en un solo casco.",
                // 42 Chloroplast
                "Funciona con luz y deja un brillo verde a su paso.",
                // 43 Golgi
                "Membranas apiladas y plegadas en un casco elegante.",
                // 44 Cilium
                "Fino como un pelo y igual de rápido en reaccionar.",
                // 45 Axon
                "Lanza señales a lo largo de su cuerpo a toda velocidad.",
                // 46 Synapse
                "Dos botones casi unidos, con chispas saltando entre ellos.",
                // 47 Helicase
                "La enzima que abre la doble hélice, ahora con alas.",
                // 48 Virion
                "Una envoltura con púas arrebatada al enemigo y vuelta contra él.",
                // 49 Nucleolus
                "El denso corazón del núcleo, que brilla desde dentro.",
                // 50 Telomere
                "El remate del extremo de cada cromosoma. Nunca se deshilacha.",
                // 51 Double Helix
                "Dos hebras trenzadas en un casco legendario.",
            ]
        },
        // Lo que la partida guardada le dice al jugador, sobre cualquier pantalla.
        { SaveNotices.NoHome, "No se puede guardar tu progreso: no hay carpeta personal donde guardarlo. Lo que hagas en esta sesión se perderá al salir." },
        {
            SaveNotices.Newer,
            "Tu partida guardada en {0} la hizo una versión más nueva de Pairfire (formato {1}; esta lee el {2}). No se ha tocado; esta sesión empieza de cero y no se guardará. Actualiza el juego para seguir con tu progreso."
        },
        { SaveNotices.Unmovable, "Tu partida guardada en {0} no se pudo leer ni apartar ({1}). Se ha dejado como estaba y esta sesión no se guardará." },
        { SaveNotices.MovedAside, "Tu partida guardada no se pudo leer y se ha apartado en {0}; se ha empezado una nueva." },
        {
            SaveNotices.MovedAsideNoFresh,
            "Tu partida guardada no se pudo leer y se ha apartado en {0}, pero no se pudo empezar una nueva ({1}). Lo que hagas en esta sesión se perderá al salir."
        },
        {
            SaveNotices.ReadOnlyLoaded,
            "No se puede guardar tu progreso: no se pudo escribir en {0} ({1}). Se ha cargado tu progreso guardado, pero lo que hagas en esta sesión se perderá al salir."
        },
        { SaveNotices.ReadOnlyLost, "No se puede guardar tu progreso: no se pudo escribir en {0} ({1}). Lo que hagas en esta sesión se perderá al salir." },
        { SaveNotices.PathTooLong, "No se puede guardar tu progreso: la ruta del archivo de guardado, {0}, es demasiado larga ({1} bytes, y se admiten como mucho {2}). Dale al juego una carpeta más corta con PAIRFIRE_DATA_DIR. Lo que hagas en esta sesión se perderá al salir." },
        { SaveNotices.NotRegularLoaded, "No se puede guardar tu progreso: {0} no es un archivo normal (una tubería, un dispositivo o una carpeta), y el juego no abre su partida a su lado. Se ha cargado tu progreso guardado, pero lo que hagas en esta sesión se perderá al salir." },
        { SaveNotices.NotRegularLost, "No se puede guardar tu progreso: {0} no es un archivo normal (una tubería, un dispositivo o una carpeta), y el juego no abre su partida a su lado. Lo que hagas en esta sesión se perderá al salir." },
        { SaveNotices.PartKeptAside, "Una parte de tu partida guardada no se pudo leer ({0}); se ha apartado en {1} y empieza de cero." },
        { SaveNotices.PartAfresh, "Una parte de tu partida guardada no se pudo leer ({0}); empieza de cero en esta sesión." },
        { SaveNotices.BitsOfOne, "los trozos de 1 objeto de {0}" },
        { SaveNotices.BitsOfMany, "los trozos de {0} objetos de {1}" },
        {
            SaveNotices.WriteFailed,
            "No se pudo guardar tu progreso: {0}. El juego sigue y lo volverá a intentar al guardar de nuevo; si sales antes, perderás lo que hayas hecho desde entonces."
        },
        { SaveNotices.DiskFull, "el disco está lleno" },
        { SaveNotices.CannotWrite, "no se puede escribir en el archivo de la partida o en su carpeta" },
        { SaveNotices.Recreated, "Tu archivo de partida se había borrado; se ha vuelto a crear con todo tu progreso." },
        { SaveNotices.SavingAgain, "Tu progreso vuelve a guardarse." },
    };
}
