namespace Kendara.Game.Tests.Games;

/// <summary>
/// A child playing Acak Kata: recognises the vehicle in the picture, knows how its name is
/// spelt, and taps the letter tiles on screen one after another.
/// </summary>
public static class AcakKataChild
{
    public const string Scene = SceneNames.GameAcakKata;
    const string Tiles = "Canvas/PlayArea/Tombol";

    /// <summary>
    /// Starts the game directly at the level, with the named vehicle's word on it. The run's ten
    /// words are played shortest first, so the order given the game holds that word at all ten.
    /// </summary>
    public static HeadlessApp OpenAt(string word, int level = 1)
    {
        // Anywhere but the game itself, so that nothing is heard of a level that is not the one asked for.
        var app = GameApp.Start(SceneNames.Credits);
        var root = GameApp.Root;
        var vehicle = Array.IndexOf(VehicleCatalogue.Names.ToArray(), word);
        Assert.True(vehicle >= 0, $"'{word}' is no vehicle");
        root.noAcakGambar = OnEveryLevel(vehicle);
        root.tingkat = level;
        app.Runtime.LoadSceneNow(Scene);
        app.RunFor(1);
        return app;
    }

    /// <summary>A picture order of the right size whose ten played positions all hold the vehicle.</summary>
    public static List<int> OnEveryLevel(int vehicle) =>
        Enumerable.Range(0, 26).Select(i => i is >= 1 and <= 10 ? vehicle : (vehicle + i) % 26).ToList();

    public static GameObject[] AllTiles(this HeadlessApp app) =>
        Enumerable.Range(0, 16).Select(b => app.Get($"{Tiles}/Tombol{b}")).ToArray();

    /// <summary>The tiles still on screen.</summary>
    public static GameObject[] ShownTiles(this HeadlessApp app) => app.AllTiles().Where(t => t.activeInHierarchy).ToArray();

    public static string Letter(GameObject tile) => tile.GetComponentInChildren<Text>(true)!.text;

    public static string Written(this HeadlessApp app) => app.TextOf("Canvas/PlayArea/Tertulis/Text");

    /// <summary>The name of the vehicle in the picture, as the child knows it.</summary>
    public static string Word(this HeadlessApp app)
    {
        var key = app.Get("Canvas/PlayArea/Soal/Picture").GetComponent<Image>()!.sprite!.name;
        return VehicleCatalogue.NamesIn(GameApp.Root.noBahasa)[VehicleCatalogue.NumberOf(key) - 1];
    }

    public static GameObject[] TilesShowing(this HeadlessApp app, string letter) =>
        app.ShownTiles().Where(t => Letter(t) == letter).ToArray();

    /// <summary>Taps the next letter of the word; returns the tile tapped.</summary>
    public static GameObject TapNext(this HeadlessApp app)
    {
        var next = app.Word()[app.Written().Length].ToString();
        var tile = app.TilesShowing(next).First();
        app.TapVisible(tile);
        return tile;
    }

    /// <summary>Taps a shown tile whose letter is not the next one.</summary>
    public static GameObject TapWrong(this HeadlessApp app)
    {
        var next = app.Word()[app.Written().Length].ToString();
        var tile = app.ShownTiles().First(t => Letter(t) != next);
        app.TapVisible(tile);
        return tile;
    }

    /// <summary>Spells the rest of the word; before the last level, waits for the next level.</summary>
    public static void SpellWord(this HeadlessApp app)
    {
        var last = GameApp.Root.tingkat == 10;
        while (app.Written().Length < app.Word().Length) app.TapNext();
        if (!last) app.RunFor(QuizChild.PraiseAndReload + 1);
    }
}
