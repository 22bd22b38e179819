namespace Kendara.Game.Scenes;

/// <summary>
/// "Game1" and the level screens "Game2" and "Game3" the level selection also opens: the bare
/// game chrome with no game in it. Each level plays on as "Game1", the generic game's own scene.
/// </summary>
public static class Game1Scene
{
    public const string Name = SceneNames.Game1;

    [Scene(Name)]
    [Scene(SceneNames.Game2)]
    [Scene(SceneNames.Game3)]
    public static void Build(Scene scene)
    {
        var chrome = GameChrome.Build<GameController>(
            new ChromeOptions { Background = "bg_tebak_nama", Question = false }, null, out _);
        Ui.Title(chrome.PlayArea, "Title", "game1.title", 96, Vector2.zero, new Vector2(1200, 140));
    }
}
