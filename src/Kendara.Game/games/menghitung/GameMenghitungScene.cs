namespace Kendara.Game.Scenes;

/// <summary>
/// "GameMenghitung": a counting board of ten places (five by two) showing this level's number
/// of vehicles, the answer box under it and four numbers, two on each side, to drag into it.
/// </summary>
public static class GameMenghitungScene
{
    public const string Name = SceneNames.GameMenghitung;

    public static readonly Vector2 BoardSize = new(890, 380);
    public static readonly Vector2 PlaceSize = new(158, 158);
    public static readonly Vector2 NumberSize = new(180, 180);
    static readonly Vector2 BoardAt = new(0, 190);
    static readonly Vector2 AnswerAt = new(0, -125);
    static readonly Vector2[] Homes = { new(-760, -125), new(-500, -125), new(500, -125), new(760, -125) };

    [Scene(Name)]
    public static void Build(Scene scene) => Build(scene, DragMechanism.ScreenLevel);

    public static void Build(Scene scene, DragMechanism mechanism)
    {
        var chrome = GameChrome.Build<HitungAngkaGameController>(
            new ChromeOptions { Background = "bg_menghitung", Sky = Color.Rgb(255, 200, 190), Question = false, Help = HelpDemo.Drag("Angka 3", onto: "box_answer") }, null, out var game);
        var play = chrome.PlayArea;

        var board = Ui.Image(play, "Board", "board_count", BoardAt, BoardSize);
        board.preserveAspect = false;
        var places = Ui.Rect(play, "Places", BoardAt, BoardSize);
        game.gambarSoalGameObject = Enumerable.Range(0, 10)
            .Select(i => Ui.Image(places, "Place" + (i + 1), "pic2", PlaceAt(i), PlaceSize).gameObject)
            .ToArray();
        game.SoalAnim = Counting(places, game.gambarSoalGameObject);

        var answer = DragScene.Dropable(play, "Answer", "box_answer", AnswerAt, NumberSize * UIElementDraggerHitung.PickUp.x + new Vector2(30, 30));
        game.dropObject = answer.gameObject;

        // The per-piece handler knows the number pictures by their names without a space.
        var prefix = mechanism == DragMechanism.PerPiece ? "Angka" : "Angka ";
        game.jawabanGambar = Enumerable.Range(0, 11).Select(n => Resources.LoadSprite(prefix + n)).ToArray();
        game.dragObject = DragScene.AtHomes(play, "Number", Homes, NumberSize, "tile_slot", 36, k => prefix + k);

        if (mechanism == DragMechanism.PerPiece)
            DragScene.PerPiece<AngkaPiece>(game, game.dragObject, piece =>
            {
                piece.hitungAngkaGameController = game;
                piece._slot = answer.gameObject;
            });
        else
            DragScene.ScreenHandler<UIElementDraggerHitung>().hitungAngkaGameController = game;
    }

    /// <summary>Place i of the board (0 to 9): left to right, the top row first, as a child counts.</summary>
    static Vector2 PlaceAt(int i) => new(-340 + 170 * (i % 5), 89 - 170 * (i / 5));

    /// <summary>
    /// The question's animation: state "N buah" (N from 1 to 10) shows the first N places of the
    /// board, popping in one after another as a child would count them, and hides the rest.
    /// </summary>
    static Animator Counting(RectTransform board, GameObject[] places)
    {
        var c = new AnimatorController();
        for (var n = 1; n <= places.Length; n++)
        {
            var clip = new AnimationClip(HitungAngkaGameController.CountState(n));
            for (var i = 0; i < places.Length; i++)
            {
                var path = places[i].name;
                clip.AddActiveCurve(path, (0f, i < n));
                if (i >= n) continue;
                var t = 0.08f * i;
                clip.AddCurve(path, AnimProperty.Scale,
                    new Keyframe(0, 0, Ease.Constant), new Keyframe(t, 0, Ease.OutBack), new Keyframe(t + 0.3f, 1));
            }
            c.AddState(clip.name, clip);
        }
        c.defaultState = HitungAngkaGameController.CountState(1);
        return Anim.Attach(board.gameObject, c);
    }
}
