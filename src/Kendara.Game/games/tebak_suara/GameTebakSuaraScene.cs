namespace Kendara.Game.Scenes;

/// <summary>"GameTebakSuara": the fixed question above four big pictures; the right one turns into a balloon.</summary>
public static class GameTebakSuaraScene
{
    public const string Name = SceneNames.GameTebakSuara;

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        var chrome = GameChrome.Build<TebakSuaraGameController>(
            new ChromeOptions { Background = "bg_tebak_suara", Sky = Color.Rgb(240, 170, 210) },
            c => c.TombolSpeakerQuestion, out var game);
        game.soalShow = chrome.Question;
        // Waves ripple out of the speaker while the vehicle's sound plays.
        if (chrome.Speaker != null)
            SoundCue.Build((RectTransform)chrome.Speaker.transform.parent!, new Vector2(1330, 0),
                () => Root.instance is { } root && root && root.SuaraObjekPlaying);
        var (frames, buttons) = GameChrome.PictureSlots(chrome.PlayArea, game.TombolPress);
        game.klikObject = buttons;
        game.box = frames.Select(f => f.gameObject).ToArray();

        var balloon = Ui.Image(chrome.PlayArea, "Balon", "balloon", Vector2.zero, new Vector2(240, 336));
        GameAnims.Balloon(balloon);
        balloon.gameObject.SetActive(false);
        game.Balon = balloon.gameObject;

        // Hides the pictures until the level has put its own on the buttons; lifted on start.
        var cover = Ui.FillImage(chrome.PlayArea, "Penutup", null, Color.Rgb(250, 236, 246), raycast: true);
        game.Penutup = cover.gameObject;
    }
}
