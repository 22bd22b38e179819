/*
 * Builds the credits screen in one pass: backdrop first, then a canvas whose CreditsController
 * takes the back button's press and polls the back key each frame.
 */
namespace Kendara.Game.Scenes;

/// <summary>"Credits": who made the game, on a card, with the back button.</summary>
public static class CreditsScene
{
    public const string Name = SceneNames.Credits;

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        Ui.MainCamera(Color.Rgb(150, 210, 250));
        Scenery.Background("bg_credits");
        Scenery.Clouds();
        var canvas = Ui.Canvas();
        // Added before the back button, because the button's handler is bound to this instance's
        // BackPress.
        var credits = canvas.gameObject.AddComponent<CreditsController>();
        Ui.Icon(canvas, "Back", "btn_back", new Vector2(40, -25), credits.BackPress, Pin.TopLeft, 140);
        var card = Ui.Image(canvas, "Card", "box_menu", new Vector2(0, -20), new Vector2(1100, 820));
        // Lets the sprite stretch to the full 1100 by 820, the area the 1000-wide title and
        // 980-wide body are sized to fit inside.
        card.preserveAspect = false;
        Ui.Label(card.transform, "Title", "credits.title", 62, new Vector2(0, -60), new Vector2(1000, 90), Pin.Top, Color.white);
        Ui.Label(card.transform, "Body", "credits.body", 42, new Vector2(0, -40), new Vector2(980, 560), bold: false);
        Ui.Image(card.transform, "Mascot", "mascot1", new Vector2(420, 40), new Vector2(220, 220), Pin.Bottom);
    }
}
