/*
 * Lays out the hub from one table and leaves all behaviour to GamesController. Build adds that
 * controller to the canvas first, because the home button and every table row bind one of its
 * methods as their press handler. The loop then turns rows into buttons from left to right and top
 * to bottom, so the order of the table is the order on screen.
 */
namespace Kendara.Game.Scenes;

/// <summary>"PilihPermainan": a grid of twelve game buttons, each with a picture of its game's action and its name, and the home button.</summary>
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
            ("Tebak Nama", "game.tebakNama", "tile_tebak_nama", "game_tebak_nama", hub.GameTebakNamaPress),
            ("Tebak Suara", "game.tebakSuara", "tile_tebak_suara", "game_tebak_suara", hub.GameTebakSuaraPress),
            ("Acak Kata", "game.acakKata", "tile_acak_kata", "game_acak_kata", hub.GameAcakKataPress),
            ("Atur Huruf", "game.aturHuruf", "tile_atur_huruf", "game_atur_huruf", hub.GameAturHurufPress),
            ("Mencocokkan", "game.mencocokkan", "tile_mencocokkan", "game_mencocokkan", hub.GameMencocokkanPress),
            ("Menghitung", "game.menghitung", "tile_menghitung", "game_menghitung", hub.GameMenghitungPress),
            ("Mengingat", "game.mengingat", "tile_mengingat", "game_mengingat", hub.GameMengingatPress),
            ("Puzzle", "game.puzzle", "tile_puzzle", "game_puzzle", hub.GamePuzzlePress),
            ("Menjodohkan", "game.menjodohkan", "tile_menjodohkan", "game_menjodohkan", hub.GameMenjodohkanPress),
            ("Menulis Huruf", "game.menulisHuruf", "tile_menulis_huruf", "game_menulis_huruf", hub.Menulis1Press),
            ("Menulis Angka", "game.menulisAngka", "tile_menulis_angka", "game_menulis_angka", hub.Menulis2Press),
            ("Galeri", "game.galeri", "tile_galeri", "game_galeri", hub.IntroPress),
        };

        var tileSize = new Vector2(390, 250);
        for (var i = 0; i < games.Length; i++)
        {
            var (name, word, tile, icon, press) = games[i];
            // Four columns: the remainder gives the column and the whole quotient the row, so i =
            // 6 lands in column 2, row 1.
            var col = i % 4;
            var row = i / 4;
            // Subtracting 1.5 centres the four columns on x = -645, -215, 215 and 645, which
            // leaves 40 between tiles 390 wide. Rows are 265 apart for tiles 250 high.
            var pos = new Vector2((col - 1.5f) * 430, 290 - row * 265);
            // The further 60 down puts the row centres at y = 230, -35 and -300.
            var button = Ui.Button(canvas, name, tile, pos + new Vector2(0, -60), tileSize, press);
            // The keyboard's ring starts on the first game, not on home, so a first Enter plays.
            if (i == 0) button.gameObject.AddComponent<KeyboardStart>();
            // the picture of what the game asks a child to do, above the name pill
            Ui.Image(button.transform, "Icon", icon, new Vector2(0, 36), new Vector2(256, 160));
            // The word is a text key; ParentCorner.Games lists its scores under the same keys, so
            // renaming one means changing both.
            Ui.Label(button.transform, "Name", word, 38, new Vector2(0, 28), new Vector2(330, 50), Pin.Bottom);
        }
    }
}
