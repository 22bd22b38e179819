namespace Kendara.Game.Scenes;

/// <summary>
/// "GameMenjodohkan": four vehicle names on the left and their pictures on the right, shuffled
/// in each column; the child draws a line from a name to its picture with the current pencil.
/// Pencils lie at the right, with the button that clears the board after a confirmation.
/// Layers from the back: background, the board's canvas, the lines (each new one above the
/// last), the arrow at the finger, then the common chrome with its boxes and the dialog.
/// </summary>
public static class GameMenjodohkanScene
{
    public const string Name = SceneNames.GameMenjodohkan;

    public const int Pairs = 4;
    const int BackgroundOrder = -30000;
    const int BoardOrder = -20000;
    /// <summary>The first connection line's drawing order; every later one is one above.</summary>
    public const int FirstLineOrder = -10000;
    const int ArrowOrder = -5;
    const float LineWidth = 0.22f;
    /// <summary>
    /// Rows of the columns: each picture's touch area is <see cref="PictureSize"/> tall, so
    /// <see cref="RowGap"/> is left clear between two rows and a line that passes a neighbour's
    /// edge does not count as reaching it.
    /// </summary>
    public const float RowPitch = 155;
    public const float RowGap = RowPitch - PictureHeight;
    const float PictureHeight = 135;
    public static readonly Vector2 PictureSize = new(160, PictureHeight);
    public static readonly Vector2 NameSize = new(520, 112);
    const float TopRow = 180;

    /// <summary>Ink colours of the pencils, in the order they lie in the tray.</summary>
    public static readonly (string sprite, Color color)[] PencilInks =
    {
        ("pencil_red", Color.Rgb(238, 67, 75)),
        ("pencil_blue", Color.Rgb(58, 134, 232)),
        ("pencil_green", Color.Rgb(76, 195, 95)),
        ("pencil_orange", Color.Rgb(255, 150, 43)),
        ("pencil_purple", Color.Rgb(155, 101, 224)),
    };

    /// <summary>A permanent connection line: a round-capped stroke tagged for clearing.</summary>
    public static readonly Prefab LinePrefab = new("Line", () => LineObject("Line", GameManager2.LineTag).gameObject);

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        var options = new ChromeOptions
        {
            Background = "bg_menjodohkan",
            Sky = Color.Rgb(255, 214, 150),
            Help = HelpDemo.LineFromWord(VehicleCatalogue.NamesIn(Language.Current)[21], VehicleCatalogue.PictureKey(21)),
        };
        var chrome = GameChrome.Build<MenjodohkanGameController>(options, null, out var game);
        if (chrome.Question != null) chrome.Question.text = Resources.LoadClip(Language.ClipKey("menjodohkan")).words ?? "";
        if (GameObject.Find("Background")?.GetComponentInChildren<SpriteRenderer>() is { } bg) bg.sortingOrder = BackgroundOrder;

        var board = Ui.Canvas("Board", BoardOrder);
        var manager = board.gameObject.AddComponent<GameManager2>();
        manager.menjodohkanGameController = game;
        manager.doneSFX = Resources.LoadClip("komplit");
        manager.linePrefab = LinePrefab;

        var left = Ui.Rect(board, "Left", Vector2.zero, Vector2.zero);
        // The names are where a line begins: the keyboard's ring starts on the first of them.
        left.gameObject.AddComponent<KeyboardStart>();
        var right = Ui.Rect(board, "Right", Vector2.zero, Vector2.zero);
        manager.leftGroup = left;
        manager.rightGroup = right;
        for (var k = 0; k < Pairs; k++)
        {
            var y = TopRow - k * RowPitch;
            var name = NameShape(left, k, y);
            var picture = PictureShape(right, k, y);
            name.partner = picture;
            picture.partner = name;
        }

        var arrow = Ui.Sprite(null, "Arrow", "jodoh_arrow", Vector3.zero, 0.7f, ArrowOrder);
        arrow.enabled = false;
        var drag = LineObject("DragLine", "Untagged");
        drag.lineSortingOrder = FirstLineOrder;
        drag.lineArrow = arrow.transform;
        manager.draggingLine = drag;
        manager.lineArrow = arrow.transform;

        var pencils = Ui.Rect(board, "Pencils", new Vector2(680, -40), new Vector2(380, 460));
        for (var i = 0; i < PencilInks.Length; i++)
        {
            var (sprite, ink) = PencilInks[i];
            Pencil2 pencil = null!;
            var button = Ui.Button(pencils, "Pencil" + (i + 1), sprite, new Vector2(0, 170 - i * 80), new Vector2(260, 69),
                () => pencil.OnPencilClick(pencil));
            button.transition = Selectable.Transition.None;
            pencil = button.gameObject.AddComponent<Pencil2>();
            pencil.color = ink;
            if (i == 0) manager.currentPencil = pencil;
        }

        var events = chrome.Canvas.gameObject.AddComponent<UIEvents2>();
        Ui.Icon(board, "Trash", "btn_trash", new Vector2(680, -300), events.ShowTrashConfirmDialog, Pin.Center, 130);
        MatchingDialogs.WhiteArea(chrome.Canvas);
        MatchingDialogs.TrashDialog(chrome.Canvas, events);
    }

    /// <summary>A line object of the board: renderer with round caps and its <see cref="Line2"/>.</summary>
    static Line2 LineObject(string name, string tag)
    {
        var go = new GameObject(name) { tag = tag };
        var renderer = go.AddComponent<LineRenderer>();
        renderer.positionCount = 2;
        renderer.numCapVertices = 8;
        var line = go.AddComponent<Line2>();
        line.lineWidth = LineWidth;
        line.lineSortingOrder = FirstLineOrder;
        return line;
    }

    /// <summary>
    /// The shape's own rectangle takes the touches; its pivot is on the edge that faces the other
    /// column, where the connector dot sits, so lines run between the cards, not over them. A
    /// name's label is its child "Text", a picture's frame its child "Border", as the shape's
    /// colouring expects.
    /// </summary>
    static Shape2 Shape(RectTransform group, string name, Vector2 pos, Vector2 size, Vector2 pivot, string jenis, int no)
    {
        var rt = Ui.Rect(group, name, pos, size);
        rt.pivot = pivot;
        rt.anchoredPosition = pos;
        var hit = rt.gameObject.AddComponent<Image>();
        hit.color = new Color(1, 1, 1, 0);
        hit.raycastTarget = true;
        var shape = rt.gameObject.AddComponent<Shape2>();
        shape.jenis = jenis;
        shape.no = no;
        var trigger = rt.gameObject.AddComponent<EventTrigger>();
        trigger.AddListener(EventTriggerType.PointerDown, _ => shape.OnShapeClickDownEvent(shape));
        trigger.AddListener(EventTriggerType.PointerUp, _ => shape.OnShapeClickUpEvent(shape));
        trigger.AddListener(EventTriggerType.PointerEnter, _ => shape.OnShapeClickEnterEvent(shape));
        trigger.AddListener(EventTriggerType.PointerExit, _ => shape.OnShapeClickExitEvent(shape));
        return shape;
    }

    static Shape2 NameShape(RectTransform group, int k, float y)
    {
        var size = NameSize;
        var shape = Shape(group, "Kiri" + (k + 1), new Vector2(-220, y), size, new Vector2(1, 0.5f), "kiri", k);
        GameChrome.Banner(shape.transform, "Card", "pill_white", Vector2.zero, size);
        shape.textShow = Ui.Label(shape.transform, "Text", "", 50, new Vector2(-14, 0), new Vector2(440, 110));
        Connector(shape.transform, Pin.Right);
        return shape;
    }

    static Shape2 PictureShape(RectTransform group, int k, float y)
    {
        var shape = Shape(group, "Kanan" + (k + 1), new Vector2(280, y), PictureSize, new Vector2(0, 0.5f), "kanan", k);
        var frame = Ui.Image(shape.transform, "Border", "frame", Vector2.zero, new Vector2(PictureHeight, PictureHeight));
        frame.preserveAspect = false;
        Ui.Image(frame.transform, "Picture", "pic" + (k + 1), Vector2.zero, new Vector2(PictureHeight - 22, PictureHeight - 22));
        shape.imageShow = frame.transform.Find("Picture")!.gameObject;
        Connector(shape.transform, Pin.Left);
        return shape;
    }

    /// <summary>
    /// The connector dot, centred on the shape's inner edge so half of it stands outside the
    /// card. It takes touches for its shape: lines start at the dots, so a child ends them on a
    /// dot too, and a line let go there counts as let go on the shape.
    /// </summary>
    static void Connector(Transform shape, Pin side) =>
        Ui.Image(shape, "Dot", "dot_on", Vector2.zero, new Vector2(44, 44), side, raycast: true).rectTransform.pivot = new Vector2(0.5f, 0.5f);
}
