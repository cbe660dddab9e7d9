namespace Pairfire.Content;

/// <summary>Every text the game shows, in Spanish, by id.</summary>
internal static class SpanishText
{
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
        { TextIds.PauseKeys, "Esc o P también continúan" },
        { TextIds.Resume, "Continuar" },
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
        // The end-of-run panel.
        { TextIds.RunOver, "FIN DE LA PARTIDA" },
        { TextIds.RunScore, "Puntuación" },
        { TextIds.RunBest, "Récord" },
        { TextIds.NewBest, "¡NUEVO RÉCORD!" },
        { TextIds.Retry, "REINTENTAR" },
        { TextIds.BackToMenu, "MENÚ" },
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
        { TextIds.LootboxNone, "No te quedan cajas por abrir" },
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
        { TextIds.StoreQuestions, ["¿Comprar la caja de hoy por {0}C?", "¿Comprar {1} × trozo de {2} por {0}C?", "¿Comprar el aspecto {2} por {0}C?"] },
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
        { TextIds.CreditsTitle, "Créditos" },
        { TextIds.CreditsIntro, "Pairfire está hecho con estas bibliotecas y esta fuente libres. ¡Gracias!" },
        { TextIds.CreditsOwnWork, "Cada imagen, sonido y melodía de Pairfire la dibuja y toca su propio código." },
        { TextIds.CreditsBack, "VOLVER" },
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
    };
}
