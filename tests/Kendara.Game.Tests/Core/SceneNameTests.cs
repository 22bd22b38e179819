/*
 * Guards the links between scene names and the code that builds scenes. One test compares the
 * registered builders with the name table and the game settings in both directions. The others
 * open a real screen, tap a button or press back, wait out the fade and look at where the app has
 * landed, so a wrong target is caught even when its name is valid.
 */
namespace Kendara.Game.Tests.Core;

/// <summary>Every scene a button, the back key or a game's settings can load has a builder.</summary>
public sealed class SceneNameTests
{
    /// <summary>
    /// Built once for the class and only read by the tests.
    /// </summary>
    static readonly SceneCatalog Catalog = Registered();

    static SceneCatalog Registered()
    {
        var catalog = new SceneCatalog();
        new KendaraGame().RegisterScenes(catalog);
        return catalog;
    }

    [Fact]
    public void Every_name_of_the_table_and_of_the_game_settings_has_a_builder()
    {
        // Gathers names from the table, from each game's own and exit scenes, and from the
        // numbered levels 1 to 3, which are composed from a number. Distinct keeps a shared exit
        // scene from being reported repeatedly.
        var loadable = SceneNames.All
            .Concat(GameSettings.All.Values.SelectMany(s => new[] { s.Scene, s.ExitScene }))
            .Concat(Enumerable.Range(1, 3).Select(n => SceneNames.Game(n.ToString())))
            .Distinct();
        static string List(IEnumerable<string> names) => string.Join(", ", names);
        // Comparing joined text with an empty string makes a failure print the missing names, not
        // just a count.
        Assert.Equal("", List(loadable.Where(n => !Catalog.Contains(n))));
        // The matching shell's "Level" scenes are numbered, not listed.
        var unlisted = Catalog.Names.Where(n => !SceneNames.All.Contains(n) && !(n.StartsWith("Level") && int.TryParse(n[5..], out _)));
        // The reverse check: "Level12" is excused because "12" parses as a number, but a bare
        // "Level" leaves nothing to parse and would have to be in the table.
        Assert.True(!unlisted.Any(), $"builders of scenes the table lacks: {List(unlisted)}");
    }

    /// <summary>
    /// Labels and targets do not always correspond: "Menulis Angka" opens PilihHurufKecil and
    /// "Galeri" opens Intro, so go by these pairs, not by the wording.
    /// </summary>
    [Theory]
    [InlineData("Tebak Nama", SceneNames.GameTebakNama)]
    [InlineData("Tebak Suara", SceneNames.GameTebakSuara)]
    [InlineData("Acak Kata", SceneNames.GameAcakKata)]
    [InlineData("Atur Huruf", SceneNames.GameAturHuruf)]
    [InlineData("Mencocokkan", SceneNames.GameMencocokkan)]
    [InlineData("Menghitung", SceneNames.GameMenghitung)]
    [InlineData("Mengingat", SceneNames.GameMengingat)]
    [InlineData("Puzzle", SceneNames.GamePuzzle)]
    [InlineData("Menjodohkan", SceneNames.GameMenjodohkan)]
    [InlineData("Menulis Huruf", SceneNames.PilihHurufBesar)]
    [InlineData("Menulis Angka", SceneNames.PilihHurufKecil)]
    [InlineData("Galeri", SceneNames.Intro)]
    [InlineData("Home", SceneNames.Menu)]
    public void Each_hub_button_opens_its_scene(string button, string scene)
    {
        using var app = GameApp.Start(SceneNames.PilihPermainan);
        app.TapPath(button);
        app.RunFor(GameApp.Fade);
        Assert.Equal(scene, app.Scene);
    }

    [Theory]
    [InlineData(1, SceneNames.Game1)]
    [InlineData(2, SceneNames.Game2)]
    [InlineData(3, SceneNames.Game3)]
    public void The_open_levels_of_the_level_selection_open_their_level_screens(int level, string scene)
    {
        using var app = GameApp.Start(SceneNames.PilihLevel);
        app.TapPath("Level" + level);
        app.RunFor(GameApp.Fade);
        Assert.Equal(scene, app.Scene);
        // Reaching the scene is not enough; the tap must also leave the chosen level in Root.
        Assert.Equal(level, GameApp.Root.tingkat);
        Assert.NotNull(app.Find("Level"));
    }

    /// <summary>
    /// Back depends on the screen: Intro and a game return to the hub, while the hub itself and
    /// Credits return to the menu.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.PilihPermainan, SceneNames.Menu)]
    [InlineData(SceneNames.Credits, SceneNames.Menu)]
    [InlineData(SceneNames.Intro, SceneNames.PilihPermainan)]
    [InlineData(SceneNames.GameTebakNama, SceneNames.PilihPermainan)]
    public void The_back_key_leads_to_its_scene(string from, string to)
    {
        using var app = GameApp.Start(from);
        app.RunFor(0.5);
        app.PressBack();
        app.RunFor(GameApp.Fade);
        Assert.Equal(to, app.Scene);
    }
}
