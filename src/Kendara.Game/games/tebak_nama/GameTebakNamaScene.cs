namespace Kendara.Game.Scenes;

/// <summary>"GameTebakNama": the spoken and written name above four big pictures in frames.</summary>
public static class GameTebakNamaScene
{
    public const string Name = SceneNames.GameTebakNama;

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        var chrome = GameChrome.Build<TebakNamaGameController>(
            new ChromeOptions { Background = "bg_tebak_nama", Sky = Color.Rgb(150, 210, 250) },
            c => c.TombolSpeakerQuestion, out var game);
        game.soalShow = chrome.Question;
        game.klikObject = GameChrome.PictureSlots(chrome.PlayArea, game.TombolPress).buttons;
    }
}
