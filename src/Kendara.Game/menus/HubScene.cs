namespace Kendara.Game.Scenes;

/// <summary>"PilihPermainan": a grid of twelve game buttons, each with a picture and its name, and the home button.</summary>
public static class HubScene
{
    public const string Name = SceneNames.PilihPermainan;

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        Ui.MainCamera(Color.Rgb(160, 220, 200));
        Scenery.Background("bg_hub");
        var canvas = Ui.Canvas();
        var hub = canvas.gameObject.AddComponent<GamesController>();
        Ui.Icon(canvas, "Home", "btn_home", new Vector2(40, -25), hub.HomePress, Pin.TopLeft, 140);
        Ui.Title(canvas, "Title", "hub.title", 76, new Vector2(0, -35), new Vector2(1100, 110), Pin.Top);

        (string name, string word, string tile, string icon, Action press)[] games =
        {
            ("Tebak Nama", "game.tebakNama", "tile_tebak_nama", "pic1", hub.GameTebakNamaPress),
            ("Tebak Suara", "game.tebakSuara", "tile_tebak_suara", "pic15", hub.GameTebakSuaraPress),
            ("Acak Kata", "game.acakKata", "tile_acak_kata", "pic8", hub.GameAcakKataPress),
            ("Atur Huruf", "game.aturHuruf", "tile_atur_huruf", "pic23", hub.GameAturHurufPress),
            ("Mencocokkan", "game.mencocokkan", "tile_mencocokkan", "pic22", hub.GameMencocokkanPress),
            ("Menghitung", "game.menghitung", "tile_menghitung", "pic24", hub.GameMenghitungPress),
            ("Mengingat", "game.mengingat", "tile_mengingat", "pic5", hub.GameMengingatPress),
            ("Puzzle", "game.puzzle", "tile_puzzle", "pic10", hub.GamePuzzlePress),
            ("Menjodohkan", "game.menjodohkan", "tile_menjodohkan", "pic12", hub.GameMenjodohkanPress),
            ("Menulis Huruf", "game.menulisHuruf", "tile_menulis_huruf", "tile_letter", hub.Menulis1Press),
            ("Menulis Angka", "game.menulisAngka", "tile_menulis_angka", "Angka 3", hub.Menulis2Press),
            ("Galeri", "game.galeri", "tile_galeri", "pic16", hub.IntroPress),
        };

        var tileSize = new Vector2(390, 250);
        for (var i = 0; i < games.Length; i++)
        {
            var (name, word, tile, icon, press) = games[i];
            var col = i % 4;
            var row = i / 4;
            var pos = new Vector2((col - 1.5f) * 430, 290 - row * 265);
            var button = Ui.Button(canvas, name, tile, pos + new Vector2(0, -60), tileSize, press);
            var pic = Ui.Image(button.transform, "Icon", icon, new Vector2(0, 26), new Vector2(240, 150));
            if (icon == "tile_letter") Ui.Label(pic.transform, "Letter", "A", 100, Vector2.zero, new Vector2(150, 150));
            Ui.Label(button.transform, "Name", word, 38, new Vector2(0, 28), new Vector2(330, 50), Pin.Bottom);
        }
    }
}
