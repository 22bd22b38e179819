/*
 * Builds both album screens with one routine: the two scene entry points pass it only a kind of
 * writing, a title key and a flag, which choose the catalogue, the back handler and the selection
 * scene's name. Build sets up the camera, backdrop, singletons and catalogue, then the canvas with
 * its scroll view and dot row, and last wires a ScrollSlider and a ShapesTable to those objects.
 * It makes no page, tile or dot itself; the table receives three prefabs whose factories produce
 * them on instantiation. PageSize and TileSize are shared by the scroll view and the templates,
 * which must agree.
 */
namespace Kendara.Game.Scenes;

/// <summary>
/// "PilihHurufBesar" (letters) and "PilihHurufKecil" (numbers): the albums. Pages of twelve tiles,
/// each with a miniature of its shape, its stars and a lock while it is closed, glide past in a
/// scroll view; arrows, page dots, swipes and the arrow keys turn the pages; the star total sits
/// at the top right.
/// </summary>
public static class TracingMenuScenes
{
    public const string Letters = SceneNames.PilihHurufBesar;
    public const string Numbers = SceneNames.PilihHurufKecil;

    /// <summary>The visible page area (reference pixels).</summary>
    public static readonly Vector2 PageSize = new(1460, 700);
    public static readonly Vector2 TileSize = new(220, 290);
    /// <summary>
    /// Six tiles of 220 with five gaps of 28 take 1320 + 140 = 1460, exactly the page width, and
    /// two rows take 2 * 290 + 36 = 616 of its 700. Changing this number alone does not change how
    /// a page wraps.
    /// </summary>
    public const int Columns = 6;
    /// <summary>Height of a miniature on its tile, in reference pixels.</summary>
    const float MiniatureHeight = 175;

    [Scene(Letters)]
    public static void BuildLetters(Scene scene) => Build("huruf", "tracing.chooseLetter", true);

    /// <summary>
    /// The kind must stay "angka": the catalogue and the tracing screen compare against that string
    /// and treat any other kind as letters.
    /// </summary>
    [Scene(Numbers)]
    public static void BuildNumbers(Scene scene) => Build("angka", "tracing.chooseNumber", false);

    static void Build(string kind, string title, bool letters)
    {
        // The hub sets the kind before it opens an album; an album opened any other way (a
        // direct start) still reads and writes its own kind's progress.
        if (Root.instance is { } root) root.jenisMenulis = kind;
        Ui.MainCamera(Color.Rgb(250, 230, 180));
        Scenery.Background("bg_album");
        TracingSingletons.Create();
        TracingShapes.Catalogue(kind);

        var canvas = Ui.Canvas();
        // Only the chosen menu's BackPress is kept, so the escape key and the back icon share one
        // handler.
        Action back;
        if (letters) back = canvas.gameObject.AddComponent<PilihHurufMenu>().BackPress;
        else back = canvas.gameObject.AddComponent<PilihAngkaMenu>().BackPress;
        canvas.gameObject.AddComponent<EscapeEvent>().escapeEvent.Add(back);
        var events = canvas.gameObject.AddComponent<UIEvents>();
        events.SelectionName = letters ? Letters : Numbers;
        events.GameName = TracingScene.Name;

        Ui.Icon(canvas, "Back", "btn_back", new Vector2(40, -25), back, Pin.TopLeft, 140);
        Ui.Title(canvas, "Title", title, 76, new Vector2(0, -35), new Vector2(1000, 110), Pin.Top);
        var total = Ui.Pill(canvas, "StarTotal", "", new Vector2(-40, -35), new Vector2(300, 100), Pin.TopRight, 52);
        // The label is moved right and narrowed to make room for the star: 190 wide around 40, it
        // begins at -55, where the star, 80 wide around -95, ends.
        total.rectTransform.anchoredPosition = new Vector2(40, 0);
        total.rectTransform.sizeDelta = new Vector2(190, 90);
        Ui.Image(total.transform.parent!, "Star", "star_on", new Vector2(-95, 0), new Vector2(80, 80));

        var loading = Ui.Image(canvas, "Loading", "loading", new Vector2(0, -30), new Vector2(160, 160));
        // One full turn a second; -360 looks the same as 0, so the loop restarts without a jump.
        Anim.Single(loading.gameObject, new AnimationClip("Spin", loop: true).AddCurve("", AnimProperty.RotationZ, new Keyframe(0, 0), new Keyframe(1, -360)));

        var (view, content) = ScrollView(canvas);
        var dots = Ui.Rect(canvas, "Pointers", new Vector2(0, 135), new Vector2(900, 44), Pin.Bottom);
        var dotGrid = dots.gameObject.AddComponent<GridLayoutGroup>();
        dotGrid.childAlignment = TextAnchor.MiddleCenter;
        dotGrid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        dotGrid.constraintCount = 1;

        var slider = view.gameObject.AddComponent<ScrollSlider>();
        slider.groupsGridLayout = content.GetComponent<GridLayoutGroup>();
        slider.scrollContent = content;
        slider.pointersGridLayout = dotGrid;
        slider.pointerEnabled = Resources.LoadSprite("dot_on");
        slider.pointerDisabled = Resources.LoadSprite("dot_off");
        slider.pointersWidthRatio = 0.05f;
        slider.pointersSpacingRatio = 0.02f;
        // The trigger sits on the object that also carries the ScrollRect, so a single drag moves
        // the content and tells the slider when it begins and ends.
        var trigger = view.gameObject.AddComponent<EventTrigger>();
        trigger.AddListener(EventTriggerType.BeginDrag, _ => slider.OnDragBegin());
        trigger.AddListener(EventTriggerType.EndDrag, _ => slider.OnDragEnd());
        slider.previousButton = Ui.Icon(canvas, "PreviousGroup", "btn_prev", new Vector2(30, -30), slider.PreviousGroup, Pin.Left, 150).transform;
        slider.nextButton = Ui.Icon(canvas, "NextGroup", "btn_next", new Vector2(-30, -30), slider.NextGroup, Pin.Right, 150).transform;

        var table = canvas.gameObject.AddComponent<ShapesTable>();
        table.groupsParent = content;
        table.pointersParent = dots;
        table.collectedStarsText = total;
        table.loading = loading.gameObject;
        table.starOn = Resources.LoadSprite("star_on");
        table.starOff = Resources.LoadSprite("star_off");
        table.shapePrefab = TileTemplate();
        table.shapesGroupPrefab = PageTemplate();
        table.pointerPrefab = PointerTemplate();
        table.columnsPerGroup = Columns;
    }

    /// <summary>The clipped scroll view of the pages; its content lays the pages out side by side.</summary>
    static (RectTransform view, RectTransform content) ScrollView(RectTransform canvas)
    {
        var view = Ui.Rect(canvas, "ScrollView", new Vector2(0, -30), PageSize);
        // An invisible image gives the view something to hit, so a drag can also begin in the gaps
        // between tiles.
        var hit = view.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        hit.raycastTarget = true;
        var viewport = Ui.Fill(view, "Viewport");
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect(viewport, "Groups", Vector2.zero, PageSize, Pin.Left);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        grid.constraintCount = 1;
        grid.childAlignment = TextAnchor.MiddleLeft;

        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = true;
        scroll.vertical = false;
        // Unrestricted leaves out the ScrollRect's own clamp and elastic pull, which would
        // otherwise act on the same content the ScrollSlider holds.
        scroll.movementType = ScrollRect.MovementType.Unrestricted;
        return (view, content);
    }

    /// <summary>A tile: the white card with the miniature ("Content"), its stars, and the cover and lock of a closed shape.</summary>
    static Prefab TileTemplate() => new("Shape", () =>
    {
        var go = new GameObject("Shape", typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = TileSize;
        go.AddComponent<TableShape>();
        // The clear image makes the whole 220 by 290 tile tappable, stars included, while the
        // press feedback goes to the card through targetGraphic.
        var hit = go.AddComponent<Image>();
        hit.color = Color.clear;
        var button = go.AddComponent<Button>();
        var card = Ui.Image(rt, "Card", "album_tile", new Vector2(0, -5), new Vector2(210, 210), Pin.Top);
        button.targetGraphic = card;

        var content = Ui.Rect(rt, "Content", new Vector2(0, -110), new Vector2(200, 200), Pin.Top);
        // The miniature is scaled with the screen; the holder undoes that so it always fits the card.
        var miniature = Mathf.Max(Screen.width, Screen.height) / 1000f * 0.4f;
        var glyphHeight = (100 + TracingGlyphs.StrokeWidth + 2 * TracingGlyphs.TrackMargin) * TracingGlyphs.PixelsPerUnit;
        // Solves glyphHeight * miniature * k = MiniatureHeight for k. With a longest screen side
        // of 1920, miniature is 0.768; a glyph 700 high would then need k = 175 / 700 / 0.768,
        // about 0.326. The screen is read when the tile is built, so k belongs to the size it had
        // then.
        var k = MiniatureHeight / glyphHeight / miniature;
        content.localScale = new Vector3(k, k, 1);
        // Anchored at the tile's top but pivoted at its own centre, so it shrinks around the
        // card's middle: the card hangs 5 below the top and is 210 high, which puts its centre at
        // -5 - 105 = -110.
        content.anchoredPosition = new Vector2(0, -110);
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 1);
        content.pivot = new Vector2(0.5f, 0.5f);

        // Same picture, size and place as the card and added after the miniature, so it dims both;
        // the lock is added later still and lies above it.
        var cover = Ui.Image(rt, "Cover", "album_tile", new Vector2(0, -5), new Vector2(210, 210), Pin.Top);
        cover.color = new Color(0.55f, 0.6f, 0.7f, 0.75f);
        Ui.Image(rt, "Lock", "lock", new Vector2(0, -110), new Vector2(120, 120), Pin.Top).rectTransform.pivot = new Vector2(0.5f, 0.5f);

        var stars = Ui.Rect(rt, "Stars", new Vector2(0, 6), new Vector2(210, 66), Pin.Bottom);
        string[] names = { "FirstStar", "SecondStar", "ThirdStar" };
        for (var i = 0; i < 3; i++) Ui.Image(stars, names[i], "star_off", new Vector2((i - 1) * 66, i == 1 ? 4 : 0), new Vector2(62, 62));
        return go;
    });

    static Prefab PageTemplate() => new("Group", () =>
    {
        var go = new GameObject("Group", typeof(RectTransform)) { tag = "Group" };
        ((RectTransform)go.transform).sizeDelta = PageSize;
        go.AddComponent<Group>();
        var grid = go.AddComponent<GridLayoutGroup>();
        // No column count is set, so the cells wrap by width: (1460 + 28) / (220 + 28) gives 6 to
        // a row.
        grid.cellSize = TileSize;
        grid.spacing = new Vector2(28, 36);
        grid.childAlignment = TextAnchor.MiddleCenter;
        return go;
    });

    static Prefab PointerTemplate() => new("Pointer", () =>
    {
        var go = new GameObject("Pointer", typeof(RectTransform)) { tag = "Pointer" };
        go.AddComponent<Pointer>();
        var image = go.AddComponent<Image>();
        image.sprite = Resources.LoadSprite("dot_off");
        image.preserveAspect = true;
        image.color = Color.white.WithAlpha(0.3f);
        go.AddComponent<Button>().targetGraphic = image;
        return go;
    });
}
