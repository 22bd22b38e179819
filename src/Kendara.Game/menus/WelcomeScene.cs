namespace Kendara.Game.Scenes;

/// <summary>
/// "Mulai", the first start: the consent card (agree, disagree, privacy with its confirmation).
/// Agreeing leads to the main menu, which then asks once for the language with two big flags.
/// </summary>
public static class WelcomeScene
{
    public const string Name = SceneNames.Mulai;

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        Ui.MainCamera(Color.Rgb(150, 210, 250));
        Scenery.Background("bg_menu");
        Scenery.Clouds();
        var canvas = Ui.Canvas();
        var menu = canvas.gameObject.AddComponent<MenuController>();
        Ui.Image(canvas, "Logo", "logo", new Vector2(0, -40), new Vector2(640, 230), Pin.Top);

        var (gdpr, card) = Ui.Box(canvas, "GDPR", "box_consent", new Vector2(1300, 760), active: true);
        Ui.Label(card, "Title", "consent.title", 60, new Vector2(0, -60), new Vector2(1200, 90), Pin.Top, Color.white);
        Ui.Label(card, "Body", "consent.body", 42, new Vector2(0, 110), new Vector2(1100, 200), bold: false);
        Ui.Button(card, "Agree", "pill_green", new Vector2(-300, 70), new Vector2(480, 130), menu.AgreeBtn, Pin.Bottom, "consent.agree");
        Ui.Button(card, "Disagree", "pill_red", new Vector2(300, 70), new Vector2(480, 130), menu.DisagreeBtn, Pin.Bottom, "consent.disagree");
        Ui.Button(card, "Privacy", "pill_blue", new Vector2(0, -50), new Vector2(560, 100), menu.LinkBtn, Pin.Center, "consent.privacy", 40);
        menu.GDPR = gdpr;

        menu.OpenLink = MenuScene.LinkBox(canvas, menu);
    }
}
