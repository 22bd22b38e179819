namespace Kendara.Game.Scenes;

/// <summary>
/// "GamePuzzle": a wooden board on the left whose four slots show this level's picture faintly,
/// piece by piece, and the four loose pieces on the right, each on its own dashed tile.
/// </summary>
public static class GamePuzzleScene
{
    public const string Name = SceneNames.GamePuzzle;

    /// <summary>A piece as the board shows it, in reference pixels.</summary>
    public const float SlotShown = 320;
    /// <summary>The faint guide: a slot shows its piece at this opacity.</summary>
    public const float GuideAlpha = 0.3f;
    /// <summary>The part of a slot, across, that a trigger piece must touch.</summary>
    const float SlotTouchInset = 0.9f;
    static readonly Vector2 BoardAt = new(-400, 90);
    static readonly Vector2[] Homes = { new(330, 220), new(610, 220), new(330, -50), new(610, -50) };

    /// <summary>Picture key of piece j (0 to 3, in slot order) of the vehicle with catalogue index k.</summary>
    public static string PieceKey(int k, int j) => $"puzzle_{VehicleCatalogue.PictureKey(k)}_{j + 1}";

    [Scene(Name)]
    public static void Build(Scene scene) => Build(scene, DragMechanism.ScreenLevel);

    public static void Build(Scene scene, DragMechanism mechanism)
    {
        var chrome = GameChrome.Build<JigsawGameController>(
            new ChromeOptions { Background = "bg_puzzle", Sky = Color.Rgb(255, 230, 150), Question = false, Help = HelpDemo.Drag(PieceKey(7, 3)) }, null, out var game);
        var play = chrome.PlayArea;
        // The 26 series gambar1 … gambar26 are set by their names, as the scene sets any field.
        for (var k = 0; k < VehicleCatalogue.Names.Count; k++)
        {
            var pieces = Enumerable.Range(0, 4).Select(j => Resources.LoadSprite(PieceKey(k, j))).ToArray();
            typeof(JigsawGameController).GetField("gambar" + (k + 1))!.SetValue(game, pieces);
        }

        // A lifted piece grows to its size in the board; the loose pieces are that much smaller.
        var grow = mechanism == DragMechanism.Trigger ? JigsawPiece.PickUpScale.x : UIElementDraggerJigsaw.PickUp.x;
        var loose = new Vector2(SlotShown / grow, SlotShown / grow);

        var board = Ui.Image(play, "Board", "board_puzzle", BoardAt, new Vector2(2 * SlotShown + 46, 2 * SlotShown + 46));
        board.preserveAspect = false;
        game.dropObject = Enumerable.Range(0, 4).Select(j =>
        {
            var at = BoardAt + new Vector2((j % 2 - 0.5f) * SlotShown, (0.5f - j / 2) * SlotShown);
            var slot = DragScene.Dropable(play, "Slot" + (j + 1), PieceKey(0, j), at, loose, grow);
            slot.color = Color.white.WithAlpha(GuideAlpha);
            return slot.gameObject;
        }).ToArray();

        game.dragObject = DragScene.AtHomes(play, "Piece", Homes, loose, "tile_slot", 56, k => PieceKey(0, k));

        switch (mechanism)
        {
            case DragMechanism.PerPiece:
                DragScene.PerPiece<PuzzlePiece>(game, game.dragObject, piece =>
                {
                    piece.jigsawGameController = game;
                    piece.dropObject = game.dropObject;
                });
                break;
            case DragMechanism.Trigger:
                foreach (var go in game.dragObject) go.GetComponent<BoxCollider2D>()!.isTrigger = true;
                // A slot is touched a little inside its edge, so a piece let go squarely on the
                // slot beside its own does not also touch its own along their common edge.
                foreach (var slot in game.dropObject)
                {
                    var box = slot.GetComponent<BoxCollider2D>()!;
                    box.autoFitToRect = false;
                    box.size = loose * SlotTouchInset;
                }
                DragScene.PerPiece<JigsawPiece>(game, game.dragObject, piece => piece.jigsawGameController = game);
                break;
            default:
                DragScene.ScreenHandler<UIElementDraggerJigsaw>().jigsawGameController = game;
                break;
        }
    }
}
