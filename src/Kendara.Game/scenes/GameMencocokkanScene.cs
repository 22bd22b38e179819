namespace Kendara.Game.Scenes;

/// <summary>
/// "GameMencocokkan": the dark shadow of a vehicle in the middle, framed, and four pictures in
/// frames beside it, two on each side; the child drags the right one into the shadow.
/// </summary>
public static class GameMencocokkanScene
{
    public const string Name = "GameMencocokkan";

    public static readonly Vector2 HolderSize = new(230, 230);
    /// <summary>Colour of the silhouette the shadow draws of the answer picture.</summary>
    public static readonly Color ShadowTint = new(0.09f, 0.11f, 0.2f, 1);

    static readonly Vector2 ShadowAt = new(0, 25);
    static readonly Vector2[] Homes = { new(-620, 165), new(-620, -115), new(620, 165), new(620, -115) };

    [Scene(Name)]
    public static void Build(Scene scene) => Build(scene, DragMechanism.ScreenLevel);

    public static void Build(Scene scene, DragMechanism mechanism)
    {
        var chrome = GameChrome.Build<DragDropGameController>(
            new ChromeOptions { Background = "bg_mencocokkan", Sky = Color.Rgb(120, 220, 210) },
            c => c.TombolSpeakerQuestion, out var game);
        game.SoalText = chrome.Question;
        var play = chrome.PlayArea;

        var scale = UIElementDraggerDragDrop.PickUp.x;
        Ui.Image(play, "ShadowFrame", "frame", ShadowAt, HolderSize * scale + new Vector2(70, 70));
        var shadow = DragScene.Dropable(play, "Shadow", "pic1", ShadowAt, HolderSize, scale);
        shadow.color = ShadowTint;
        shadow.gameObject.AddComponent<Silhouette>();
        game.dropObject = shadow.gameObject;

        for (var k = 0; k < Homes.Length; k++)
            Ui.Image(play, "Home" + (k + 1), "frame", Homes[k], HolderSize + new Vector2(44, 44));
        game.dragObject = Homes
            .Select((at, k) => DragScene.Draggable(play, "Picture" + (k + 1), "pic" + (k + 2), at, HolderSize).gameObject)
            .ToArray();

        if (mechanism == DragMechanism.PerPiece)
        {
            foreach (var picture in game.dragObject)
            {
                var piece = picture.AddComponent<DragPiece>();
                piece.dragDropGameController = game;
                piece._slot = shadow.gameObject;
            }
            DragScene.BoxesCoverPieces(game);
        }
        else
        {
            DragScene.ScreenHandler<UIElementDraggerDragDrop>().dragDropGameController = game;
        }
    }
}
