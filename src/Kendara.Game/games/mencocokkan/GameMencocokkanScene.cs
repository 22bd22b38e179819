namespace Kendara.Game.Scenes;

/// <summary>
/// "GameMencocokkan": the dark shadow of a vehicle in the middle, framed, and four pictures in
/// frames beside it, two on each side; the child drags the right one into the shadow.
/// </summary>
public static class GameMencocokkanScene
{
    public const string Name = SceneNames.GameMencocokkan;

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
            new ChromeOptions { Background = "bg_mencocokkan", Sky = Color.Rgb(120, 220, 210), Help = HelpDemo.Drag("pic20") },
            c => c.TombolSpeakerQuestion, out var game);
        game.SoalText = chrome.Question;
        var play = chrome.PlayArea;

        var scale = UIElementDraggerDragDrop.PickUp.x;
        Ui.Image(play, "ShadowFrame", "frame", ShadowAt, HolderSize * scale + new Vector2(70, 70));
        var shadow = DragScene.Dropable(play, "Shadow", "pic1", ShadowAt, HolderSize, scale);
        shadow.color = ShadowTint;
        shadow.gameObject.AddComponent<Silhouette>();
        game.dropObject = shadow.gameObject;

        game.dragObject = DragScene.AtHomes(play, "Picture", Homes, HolderSize, "frame", 44, k => "pic" + (k + 2));

        if (mechanism == DragMechanism.PerPiece)
            DragScene.PerPiece<DragPiece>(game, game.dragObject, piece =>
            {
                piece.dragDropGameController = game;
                piece._slot = shadow.gameObject;
            });
        else
            DragScene.ScreenHandler<UIElementDraggerDragDrop>().dragDropGameController = game;
    }
}
