/*
 * Lays out the title card: a camera, the SplashScreen component that runs the scene, and a canvas
 * with a row of four letter tiles above the game's name. Only single letters and the name are
 * drawn, so nothing here has to wait for a language.
 */
namespace Pairfire.Content;

/// <summary>Scene 0: the title card that settles the language and hands over to the menu or the game.</summary>
public static class SplashScreenBuilder
{
    /// <summary>
    /// Listed from left to right; the position in this array sets the tile's place in the row.
    /// </summary>
    private static readonly (char letter, uint colour)[] Tiles =
    {
        ('A', 0xE69F00), ('U', 0x56B4E9), ('G', 0x009E73), ('C', 0xCC79A7),
    };

    public static void Build(Scene scene)
    {
        SceneObject cam = scene.Create("Main Camera");
        cam.AddComponent<Camera>().backgroundColor = Color.Hex(0x05070F);

        scene.Create("Splash").AddComponent<SplashScreen>();

        SceneObject canvasObj = scene.Create("Canvas");
        canvasObj.AddComponent<Canvas>();

        SceneObject logo = canvasObj.AddChild("Logo");
        UiRect lr = logo.AddComponent<UiRect>();
        lr.anchoredPosition = new Vector2(0, 90);
        // Four tiles of 96 and three gaps of 14 make 426. The count is written out here, so adding
        // a tile means changing this sum too.
        lr.sizeDelta = new Vector2(4 * 96 + 3 * 14, 96);
        for (int i = 0; i < Tiles.Length; i++)
        {
            SceneObject tile = logo.AddChild("Tile " + Tiles[i].letter);
            UiRect r = tile.AddComponent<UiRect>();
            r.anchorMin = r.anchorMax = new Vector2(0, 0.5f);
            r.pivot = new Vector2(0, 0.5f);
            // The step of 110 is a tile plus its gap. Measured from the row's left edge, the last
            // tile starts at 330 and ends at 426, exactly the row's width.
            r.anchoredPosition = new Vector2(i * 110, 0);
            r.sizeDelta = new Vector2(96, 96);
            tile.AddComponent<Image>().color = Color.Hex(Tiles[i].colour);
            SceneObject glyph = tile.AddChild("Letter");
            glyph.AddComponent<UiRect>().Stretch();
            Text t = glyph.AddComponent<Text>();
            t.text = Tiles[i].letter.ToString();
            t.fontSize = 64;
            t.bold = true;
            t.color = Color.Hex(0x05070F);
        }

        SceneObject title = canvasObj.AddChild("Title");
        UiRect tr = title.AddComponent<UiRect>();
        tr.anchoredPosition = new Vector2(0, -40);
        tr.sizeDelta = new Vector2(500, 110);
        Text tt = title.AddComponent<Text>();
        tt.text = "Pairfire";
        tt.fontSize = 84;
        tt.bold = true;
        tt.color = Color.Hex(0xE8F1FF);
        tt.outline = true;
    }
}
