/*
 * Builds ten identical level buttons and hands them to LevelController, which receives every
 * press. No level is locked here: the controller only gets the buttons and the two sprites.
 */
namespace Kendara.Game.Scenes;

/// <summary>"PilihLevel": ten level buttons, levels above 3 locked, and a back button.</summary>
public static class LevelSelectScene
{
    public const string Name = SceneNames.PilihLevel;

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        Ui.MainCamera(Color.Rgb(150, 210, 250));
        Scenery.Background("bg_hub");
        var canvas = Ui.Canvas();
        var levels = canvas.gameObject.AddComponent<LevelController>();
        Ui.Icon(canvas, "Back", "btn_back", new Vector2(40, -25), levels.BackPress, Pin.TopLeft, 140);
        Ui.Title(canvas, "Title", "levels.title", 76, new Vector2(0, -35), new Vector2(1000, 110), Pin.Top);
        var buttons = new Button[10];
        for (var i = 0; i < 10; i++)
        {
            // Five per row, 260 apart around the centre: i = 7 gives x = 0, y = -170.
            var pos = new Vector2((i % 5 - 2) * 260, i < 5 ? 100 : -170);
            // Declared before the assignment because the press handler captures it; being local to
            // the loop body, each handler keeps its own button.
            Button? b = null;
            b = Ui.Button(canvas, "Level" + (i + 1), "album_tile", pos, new Vector2(220, 220), () => levels.levelPress(b!));
            Ui.Label(b.transform, "Text", "", 96, Vector2.zero, new Vector2(200, 200));
            buttons[i] = b;
        }
        levels.levelButtons = buttons;
        levels.levelIcons = new[] { Resources.LoadSprite("lock"), Resources.LoadSprite("album_tile") };
    }
}
