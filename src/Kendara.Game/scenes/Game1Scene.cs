namespace Kendara.Game.Scenes;

/// <summary>"Game1": the bare game chrome with no game in it (level selection leads here).</summary>
public static class Game1Scene
{
    public const string Name = "Game1";

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        var chrome = GameChrome.Build<GameController>(
            new ChromeOptions { Background = "bg_tebak_nama", Question = false }, null, out _);
        Ui.Title(chrome.PlayArea, "Title", "Permainan", 96, Vector2.zero, new Vector2(1200, 140));
    }
}
