namespace Kendara.Game.Scenes;

/// <summary>
/// "GameMengingat": four boards of 4, 6, 8 and 10 cards (one shown per level) and the card
/// template they are made from. A card is a frame with its picture on top; the picture is the
/// button's image, the back or a vehicle. Its animator flips it ("TurnUp", "TurnBack": it
/// narrows, the controller lays on the new face at the narrowest point, it widens) and takes a
/// found card out of play ("FadeOut": it fades, then nothing of it is left to tap but a small
/// star in its place). A cover over each board takes every tap during the opening show.
/// </summary>
public static class GameMengingatScene
{
    public const string Name = SceneNames.GameMengingat;

    /// <summary>Columns, card size and spacing of boards 1 to 4.</summary>
    static readonly (int columns, Vector2 card, Vector2 spacing)[] Boards =
    [
        (4, new Vector2(300, 400), new Vector2(56, 0)),
        (3, new Vector2(270, 360), new Vector2(44, 30)),
        (4, new Vector2(270, 360), new Vector2(44, 30)),
        (5, new Vector2(270, 360), new Vector2(40, 30)),
    ];

    /// <summary>The share of the card's width and height left free on each side of its picture.</summary>
    static readonly Vector2 FaceInset = new(24 / 300f, 24 / 400f);

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        var chrome = GameChrome.Build<MemoryGameController>(
            new ChromeOptions { Background = "bg_mengingat", Sky = Color.Rgb(60, 90, 160), Question = false,
                Help = HelpDemo.Flip("kartu_belakang", "kartu_bingkai") },
            null, out var game);
        var play = chrome.PlayArea;

        game.puzzleButtonsBacksideImages = Resources.LoadSprite("kartu_belakang");
        game.jawabanGambar = VehicleCatalogue.Names.Select((_, i) => Resources.LoadSprite(VehicleCatalogue.PictureKey(i))).ToArray();

        var counts = new[] { game.puzzleGame1, game.puzzleGame2, game.puzzleGame3, game.puzzleGame4 };
        var panels = new GameObject[4];
        var grids = new Transform[4];
        for (var b = 0; b < 4; b++)
        {
            var (columns, card, spacing) = Boards[b];
            var panel = Ui.Rect(play, "Panel" + (b + 1), new Vector2(0, 85), new Vector2(1800, 820));
            var grid = Ui.Rect(panel, "Papan", Vector2.zero, new Vector2(1800, 820));
            var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
            layout.cellSize = card;
            layout.spacing = spacing;
            layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            layout.constraintCount = columns;
            layout.childAlignment = TextAnchor.MiddleCenter;
            Cover(panel, MemoryGameController.OpeningSeconds(counts[b]));
            panel.gameObject.SetActive(false);
            panels[b] = panel.gameObject;
            grids[b] = grid;
        }
        (game.puzzleGamePanel1, game.puzzleGamePanel2, game.puzzleGamePanel3, game.puzzleGamePanel4) = (panels[0], panels[1], panels[2], panels[3]);
        (game.puzzleLevel1, game.puzzleLevel2, game.puzzleLevel3, game.puzzleLevel4) = (grids[0], grids[1], grids[2], grids[3]);
        game.puzzleButton = CardTemplate(play);
    }

    /// <summary>
    /// An invisible cover over the board that takes every tap until the opening show has turned
    /// the cards face down again (the show's wait, then one whole turn).
    /// </summary>
    static void Cover(RectTransform panel, float show)
    {
        Ui.FillImage(panel, "Penutup", null, new Color(0, 0, 0, 0), raycast: true);
        var clip = new AnimationClip("Buka");
        clip.AddActiveCurve("Penutup", (0f, true), (show + 2 * MemoryGameController.TurnSeconds, false));
        Anim.Single(panel.gameObject, clip);
    }

    /// <summary>The card every board is made from: inactive, outside any board.</summary>
    static Button CardTemplate(RectTransform parent)
    {
        var card = Ui.Rect(parent, "Kartu", Vector2.zero, new Vector2(300, 400));
        var star = Ui.Image(card, "Bintang", "star_on", Vector2.zero, new Vector2(120, 120));
        star.gameObject.SetActive(false);
        Ui.FillImage(card, "Bingkai", "kartu_bingkai", raycast: true);
        // The picture lies inside the frame's white border: the back covers the frame's panel,
        // a vehicle stands on it.
        var face = Ui.FillImage(card, "Face", "kartu_belakang", raycast: true);
        face.rectTransform.anchorMin = new Vector2(FaceInset.x, FaceInset.y);
        face.rectTransform.anchorMax = new Vector2(1 - FaceInset.x, 1 - FaceInset.y);
        face.preserveAspect = true;
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        // The flip owns the card's scale; a pressed card does not shrink under it.
        button.pressShrink = false;
        Anim.Attach(card.gameObject, CardAnimations(star));
        card.gameObject.SetActive(false);
        return button;
    }

    static AnimatorController CardAnimations(Image star)
    {
        var turn = MemoryGameController.TurnSeconds;
        AnimationClip Flip(string name)
        {
            var clip = new AnimationClip(name);
            clip.AddCurve("", AnimProperty.ScaleX,
                new Keyframe(0, 1, Ease.InQuad), new Keyframe(turn, 0, Ease.OutQuad), new Keyframe(2 * turn, 1));
            clip.AddCurve("", AnimProperty.ScaleY,
                new Keyframe(0, 1, Ease.OutQuad), new Keyframe(turn, 1.07f, Ease.InQuad), new Keyframe(2 * turn, 1));
            return clip;
        }

        var idle = new AnimationClip("Idle");
        idle.AddCurve("", AnimProperty.Scale, new Keyframe(0, 1));

        const float fade = 0.5f;
        var fadeOut = new AnimationClip("FadeOut");
        fadeOut.AddCurve("", AnimProperty.Scale, new Keyframe(0, 1, Ease.OutQuad), new Keyframe(fade, 1.12f));
        foreach (var part in new[] { "Bingkai", "Face" })
        {
            fadeOut.AddCurve(part, AnimProperty.ColorA, new Keyframe(0, 1, Ease.InQuad), new Keyframe(fade, 0));
            fadeOut.AddActiveCurve(part, (0f, true), (fade, false));
        }
        fadeOut.AddActiveCurve(star.name, (0f, false), (fade * 0.6f, true));
        fadeOut.AddCurve(star.name, AnimProperty.Scale,
            new Keyframe(0, 0, Ease.Constant), new Keyframe(fade * 0.6f, 0, Ease.OutBack), new Keyframe(fade + 0.3f, 1));
        fadeOut.AddCurve(star.name, AnimProperty.RotationZ,
            new Keyframe(0, -60, Ease.Constant), new Keyframe(fade * 0.6f, -60, Ease.OutQuad), new Keyframe(fade + 0.3f, 0));

        var c = new AnimatorController("Kartu");
        c.AddState("Idle", idle);
        c.AddState("TurnUp", Flip("TurnUp"));
        c.AddState("TurnBack", Flip("TurnBack"));
        c.AddState("FadeOut", fadeOut);
        c.defaultState = "Idle";
        return c;
    }
}
