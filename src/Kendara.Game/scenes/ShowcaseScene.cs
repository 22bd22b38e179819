/*
 * Builds one static screen in a single pass: Build sets up the camera and canvas, fills two rows
 * of six cards, then adds a bottom strip with the scroll grid and the world objects. Canvas
 * elements go through Area, which turns a pixel rectangle into a placed element; Solid, Picture
 * and Label each add one graphic to it, and the widgets are made from those. World objects skip
 * the canvas and use World to turn the same pixel coordinates into units. The helpers keep no
 * state of their own, so the layout rests on the shared columns, rows and public rectangles, which
 * have to agree with each other.
 */
namespace Kendara.Game.Scenes;

/// <summary>
/// Every kind of thing the renderer draws, on one screen, so a single picture shows whether the
/// host draws them right: pictures (whole, tinted, cut out, rotated and mirrored), buttons, a toggle, every
/// fill mode, texts in several alignments with wrapping and outline, a missing picture, a canvas
/// group at half alpha, a clipped scroll view holding a grid, a line, and particles. Positions are
/// reference pixels (1920×1080) from the bottom-left; the window tests look for
/// <see cref="QuarterBox"/>, <see cref="GroupColor"/> and the rest at the rectangles below.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>
    /// Has to stay a compile-time constant, because the Scene attribute on Build takes it as its
    /// argument.
    /// </summary>
    public const string Name = SceneNames.Showcase;

    /// <summary>
    /// Used twice: as the camera's clear colour and as the fill of the scroll window, so the gaps
    /// between the tiles match the screen around the cards.
    /// </summary>
    public static readonly Color Background = Color.Rgb(198, 226, 244);
    public static readonly Color CardColor = Color.Rgb(255, 255, 255);
    /// <summary>The round picture of the quarter-disc fill.</summary>
    public const string QuarterSprite = "btn_play";
    /// <summary>
    /// Plain half-and-half mixing with the white card gives about (138, 173, 228), since (20 + 255)
    /// / 2 = 137.5 and so on. A change here or in CardColor moves that result.
    /// </summary>
    public static readonly Color GroupColor = Color.Rgb(20, 90, 200);
    public static readonly Color CellColor = Color.Rgb(255, 190, 60);
    public static readonly Color LineStart = Color.Rgb(40, 170, 90);
    static readonly Color Ink = Color.Rgb(46, 52, 64);

    /// <summary>A disc filled radially (360) to 0.25 from the top, clockwise: its top-right quarter shows.</summary>
    public static readonly Rect QuarterBox = new(1005, 720, 220, 220);
    /// <summary>A solid block drawn at 0.5 alpha through a canvas group, over a white card.</summary>
    public static readonly Rect GroupBlock = new(1315, 470, 220, 110);
    /// <summary>An image whose picture is missing from the assets (drawn as the magenta checker).</summary>
    public static readonly Rect MissingBox = new(1005, 400, 220, 220);
    /// <summary>The scroll view's visible window; its grid goes on below it, clipped.</summary>
    public static readonly Rect ScrollViewport = new(40, 60, 580, 270);

    /// <summary>
    /// Width of a card; Card adds 20 to it for the height, so a card is 270 × 290.
    /// </summary>
    const float CardSize = 270;
    /// <summary>
    /// Left edges of the cards, 315 apart, which leaves gaps of 45. The last card ends at 1605 +
    /// 270 = 1875, inside the 1920 reference width.
    /// </summary>
    static readonly float[] Columns = { 30, 345, 660, 975, 1290, 1605 };
    /// <summary>
    /// Rows are given by their bottom edge. Row A covers 690 to 980, below the title at 1000; row B
    /// covers 370 to 660, above the scroll frame, whose top is at 340.
    /// </summary>
    const float RowA = 690;
    const float RowB = 370;

    /// <summary>
    /// Creation order is drawing order among siblings on the canvas, so each Card call comes before
    /// the contents of that card; the other way round, the white block would cover them. The camera
    /// values and World depend on each other and have to change together.
    /// </summary>
    [Scene(Name)]
    public static void Build(Scene scene)
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographic = true;
        // Half the visible height in world units: 10 units span the 1080 reference pixels, which
        // is where the 108 in World comes from.
        cam.orthographicSize = 5;
        // The canvas has no full-screen picture, so this colour shows wherever neither a card nor
        // a world object is drawn.
        cam.backgroundColor = Background;

        var canvas = NewCanvas();
        var title = Label(canvas, "Title", "Kendara · contoh gambar", 56, new Rect(30, 1000, 1200, 70), TextAnchor.MiddleLeft, Color.white, bold: true);
        title.outlineColor = Color.Rgb(46, 52, 64);
        title.outlineWidth = 4;

        // Row A: pictures, buttons, radial fills.
        Card(canvas, 0, RowA, "Gambar");
        Picture(canvas, "Whole", "pic5", Inner(0, RowA));
        Card(canvas, 1, RowA, "Warna + alfa");
        // The colour multiplies the picture: white becomes about (255, 140, 140), and at 0.6 alpha
        // the white card shows through.
        Picture(canvas, "Tinted", "pic12", Inner(1, RowA)).color = new Color(1, 0.55f, 0.55f, 0.6f);
        Card(canvas, 2, RowA, "Potongan");
        Picture(canvas, "Piece", "pic5_1", Inner(2, RowA));
        Card(canvas, 3, RowA, "Radial 360 · 0.25");
        // Takes the public QuarterBox instead of Inner(3, RowA), which would be (1005 - 5, 735).
        // If the box moves, it still has to lie inside column 3 of row A.
        var quarter = Picture(canvas, "Quarter", QuarterSprite, QuarterBox);
        Fill(quarter, FillMethod.Radial360, (int)Image.Origin360.Top, clockwise: true, 0.25f);
        Card(canvas, 4, RowA, "Tombol");
        // The four controls share one card without overlapping: the toggle spans y 790 to 836,
        // between the top of "Main" at 786 and the bottom of "Off" at 840, so there are only 4
        // pixels to spare on either side.
        ButtonWidget(canvas, "Next", "btn_next", new Rect(Columns[4] + 20, RowA + 110, 130, 130), null, interactable: true);
        ButtonWidget(canvas, "Off", "btn_home", new Rect(Columns[4] + 160, RowA + 150, 90, 90), null, interactable: false);
        ButtonWidget(canvas, "Main", "pill_green", new Rect(Columns[4] + 20, RowA + 30, 230, 66), "Main", interactable: true);
        ToggleWidget(canvas, "Toggle", new Rect(Columns[4] + 182, RowA + 100, 46, 46));
        Card(canvas, 5, RowA, "Radial 360 · 0.7");
        var star = Picture(canvas, "Star", "star_on", Inner(5, RowA));
        // 0.7 of a turn is 252°. Counter-clockwise from the left it passes the bottom and the
        // right and stops 18° short of the top, leaving a gap of 108° at the upper left.
        Fill(star, FillMethod.Radial360, (int)Image.Origin360.Left, clockwise: false, 0.7f);

        // Row B: straight and corner fills, texts, missing picture, canvas group.
        Card(canvas, 0, RowB, "Mendatar · Tegak");
        Picture(canvas, "BarFrame", "bar_frame", new Rect(Columns[0] + 15, RowB + 200, 240, 40)).preserveAspect = false;
        // Same rectangle as the frame and, like it, with the aspect ratio off, so both stretch to
        // exactly 240 × 40 and stay aligned. It is created second to lie over the frame.
        var bar = Picture(canvas, "BarFill", "bar_fill", new Rect(Columns[0] + 15, RowB + 200, 240, 40));
        bar.preserveAspect = false;
        bar.color = Color.Rgb(255, 150, 40);
        // 0.6 of 240 is 144 pixels, so the orange ends at x = 45 + 144 = 189.
        Fill(bar, FillMethod.Horizontal, (int)Image.OriginHorizontal.Left, clockwise: true, 0.6f);
        var vertical = Solid(canvas, "Vertical", new Rect(Columns[0] + 100, RowB + 40, 70, 140), Color.Rgb(120, 80, 200));
        Fill(vertical, FillMethod.Vertical, (int)Image.OriginVertical.Bottom, clockwise: true, 0.4f);
        Card(canvas, 1, RowB, "Radial 90 · 180");
        var r90 = Picture(canvas, "Radial90", "btn_reset", new Rect(Columns[1] + 10, RowB + 60, 120, 120));
        // The amount is a share of the method's own sweep: 0.5 is 45° here and 90° for the
        // Radial180 picture beside it.
        Fill(r90, FillMethod.Radial90, (int)Image.Origin90.BottomLeft, clockwise: true, 0.5f);
        var r180 = Picture(canvas, "Radial180", "btn_reset", new Rect(Columns[1] + 140, RowB + 60, 120, 120));
        Fill(r180, FillMethod.Radial180, (int)Image.Origin180.Bottom, clockwise: true, 0.5f);
        Card(canvas, 2, RowB, "Teks");
        // The three labels share one rectangle, so only the alignment separates them. It starts at
        // RowB + 40, just above the caption, which ends at RowB + 36.
        Label(canvas, "UpperLeft", "Atas kiri", 26, new Rect(Columns[2] + 12, RowB + 40, 246, 215), TextAnchor.UpperLeft, Ink);
        Label(canvas, "Middle", "Tengah", 34, new Rect(Columns[2] + 12, RowB + 40, 246, 215), TextAnchor.MiddleCenter, Color.Rgb(200, 60, 40), bold: true);
        Label(canvas, "LowerRight", "Bawah kanan", 26, new Rect(Columns[2] + 12, RowB + 40, 246, 215), TextAnchor.LowerRight, Ink);
        Card(canvas, 3, RowB, "Gambar hilang");
        var missing = Solid(canvas, "Missing", MissingBox, Color.white);
        // This name must stay absent from the assets, or the card no longer shows the
        // missing-picture case. The white colour above leaves the substitute untinted.
        missing.sprite = Resources.LoadSprite("gambar-yang-tidak-ada");
        Card(canvas, 4, RowB, "Grup kanvas · 0.5");
        // The alpha acts on the children of this element, so the card stays outside the group and
        // remains fully opaque behind it.
        var groupRt = Area(canvas, "Group", new Rect(Columns[4], RowB + 30, CardSize, CardSize - 30));
        groupRt.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        // GroupBlock is in canvas coordinates, but the block's parent is the group at (1290, 400),
        // so Local turns it into (25, 70, 220, 110).
        Solid(groupRt, "Block", Local(GroupBlock, groupRt), GroupColor);
        Label(groupRt, "Faded", "Pudar", 40, new Rect(0, 0, CardSize, 90), TextAnchor.MiddleCenter, Ink, bold: true);
        Card(canvas, 5, RowB, "Teks panjang");
        Label(canvas, "Paragraph",
            "Ayo kenali kendaraan: pesawat terbang, kereta api, bajaj, delman, dan perahu layar. Mana yang kamu suka?",
            24, new Rect(Columns[5] + 14, RowB + 40, 242, 215), TextAnchor.UpperLeft, Ink, wrap: true);

        // Row C: a scroll view with a grid, world sprites, a line and particles.
        ScrollGrid(canvas);
        Label(canvas, "WorldLabel", "Dunia: sprite, garis, partikel", 28, new Rect(660, 300, 900, 40), TextAnchor.MiddleLeft, Ink, bold: true);
        WorldSprite("Rotated", "pic8", new Vector2(780, 170), 0.45f, 25, flipX: false);
        WorldSprite("Mirrored", "pic8", new Vector2(1010, 170), 0.45f, 0, flipX: true);
        WorldLine();
        WorldParticles();
    }

    // ---- building blocks ----

    static RectTransform NewCanvas()
    {
        var go = new GameObject("Canvas", typeof(RectTransform));
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1920, 1080);
        return (RectTransform)go.transform;
    }

    /// <summary>An empty element with its bottom-left corner at <paramref name="r"/>'s position inside its parent.</summary>
    static RectTransform Area(Transform parent, string name, Rect r)
    {
        // With both anchors and the pivot at zero, anchoredPosition is the offset from the
        // parent's bottom-left corner to this element's own. The same rectangle convention
        // therefore works at any nesting depth.
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = Vector2.zero;
        rt.pivot = Vector2.zero;
        rt.sizeDelta = r.size;
        rt.anchoredPosition = r.position;
        return rt;
    }

    /// <summary>A rectangle given in canvas coordinates, made relative to an element placed in the canvas.</summary>
    static Rect Local(Rect r, RectTransform parent) => new(r.x - parent.anchoredPosition.x, r.y - parent.anchoredPosition.y, r.width, r.height);

    /// <summary>
    /// The 220 × 220 picture area of a card: it starts 9 pixels above the caption strip and ends 25
    /// below the card's top edge.
    /// </summary>
    static Rect Inner(int column, float row) => new(Columns[column] + 25, row + 45, CardSize - 50, CardSize - 50);

    static void Card(Transform canvas, int column, float row, string caption)
    {
        var r = new Rect(Columns[column], row, CardSize, CardSize + 20);
        Solid(canvas, "Card " + caption, r, CardColor);
        Label(canvas, "Caption " + caption, caption, 24, new Rect(r.x, r.y + 2, r.width, 34), TextAnchor.MiddleCenter, Ink, bold: true);
    }

    static Image Solid(Transform parent, string name, Rect r, Color color)
    {
        var img = Area(parent, name, r).gameObject.AddComponent<Image>();
        img.color = color;
        // Decoration must not catch touches; the button and toggle builders switch this back on
        // for their own picture.
        img.raycastTarget = false;
        return img;
    }

    static Image Picture(Transform parent, string name, string sprite, Rect r)
    {
        var img = Area(parent, name, r).gameObject.AddComponent<Image>();
        img.sprite = Resources.LoadSprite(sprite);
        img.preserveAspect = true;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// The origin is a plain integer whose meaning depends on the method, so callers must cast from
    /// the origin enum that belongs to the method they pass.
    /// </summary>
    static void Fill(Image img, FillMethod method, int origin, bool clockwise, float amount)
    {
        img.type = Image.Type.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillClockwise = clockwise;
        img.fillAmount = amount;
    }

    static Text Label(Transform parent, string name, string text, int size, Rect r, TextAnchor align, Color color, bool bold = false, bool wrap = false)
    {
        var t = Area(parent, name, r).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = align;
        t.color = color;
        t.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        // Without wrapping, a text wider than its rectangle runs past the edge on one line; only
        // the long paragraph asks for wrapping.
        t.horizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        t.raycastTarget = false;
        return t;
    }

    static void ButtonWidget(Transform parent, string name, string sprite, Rect r, string? label, bool interactable)
    {
        var img = Picture(parent, name, sprite, r);
        // Undoes two settings made by Picture: the picture has to fill the whole rectangle, and it
        // has to receive touches for the button.
        img.preserveAspect = false;
        img.raycastTarget = true;
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        b.interactable = interactable;
        if (label == null) return;
        var t = Label(img.transform, "Text", label, 40, new Rect(0, 0, r.width, r.height), TextAnchor.MiddleCenter, Color.white, bold: true);
        t.outlineColor = new Color(0, 0, 0, 0.75f);
        t.outlineWidth = 3;
    }

    /// <summary>A toggle switched on: its ring, and the dot that shows while it is on.</summary>
    static void ToggleWidget(Transform parent, string name, Rect r)
    {
        var ring = Picture(parent, name, "dot_off", r);
        ring.raycastTarget = true;
        var toggle = ring.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = ring;
        // The dot is linked before isOn is set, so the toggle already has its graphic when it
        // switches on. As a child of the ring, its rectangle starts at (0, 0).
        toggle.graphic = Picture(ring.transform, "Checkmark", "dot_on", new Rect(0, 0, r.width, r.height));
        toggle.isOn = true;
    }

    /// <summary>A vertical scroll view whose grid of twelve tiles is taller than its window, so the last row is cut off.</summary>
    static void ScrollGrid(Transform canvas)
    {
        Solid(canvas, "ScrollFrame", new Rect(ScrollViewport.x - 10, ScrollViewport.y - 10, ScrollViewport.width + 20, ScrollViewport.height + 20), Color.Rgb(46, 52, 64));
        var view = Area(canvas, "Scroll View", ScrollViewport);
        // Covers the dark frame except for a 10-pixel border. Unlike the tiles, it does not turn
        // raycastTarget off, so a drag that starts over the grid can reach the scroll view.
        var viewImage = view.gameObject.AddComponent<Image>();
        viewImage.color = Background;
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;

        var content = new GameObject("Content", typeof(RectTransform));
        var crt = (RectTransform)content.transform;
        crt.SetParent(view, false);
        // Anchored along the whole top edge with the pivot at the top: a width of 0 in sizeDelta
        // means as wide as the window, and the height extends downwards from there.
        crt.anchorMin = new Vector2(0, 1);
        crt.anchorMax = new Vector2(1, 1);
        crt.pivot = new Vector2(0.5f, 1);
        // Three rows of 130, two gaps of 15 and 20 of padding make 440, against a window of 270,
        // which leaves 170 to scroll. At the start row 1 is whole, row 2 (155 to 285 from the top)
        // is cut, and row 3 is below the window. Change this sum together with the grid values or
        // the number of tiles.
        crt.sizeDelta = new Vector2(0, 3 * 130 + 2 * 15 + 20);
        crt.anchoredPosition = Vector2.zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(130, 130);
        grid.spacing = new Vector2(15, 15);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 4;
        grid.padding = new RectOffset(8, 8, 10, 10);
        scroll.viewport = view;
        scroll.content = crt;

        for (var i = 0; i < 12; i++)
        {
            // No position or size is set, because the grid layout places the tiles: twelve in four
            // columns make the three rows counted above.
            var cell = new GameObject("Cell " + (i + 1), typeof(RectTransform));
            cell.transform.SetParent(crt, false);
            var bg = cell.AddComponent<Image>();
            bg.color = CellColor;
            bg.raycastTarget = false;
            var pic = new GameObject("Picture", typeof(RectTransform));
            var prt = (RectTransform)pic.transform;
            prt.SetParent(cell.transform, false);
            prt.anchorMin = Vector2.zero;
            prt.anchorMax = Vector2.one;
            // Insets the picture by 12 on each side, so it has 106 × 106 inside a 130 tile and the
            // tile colour stays visible around it.
            prt.offsetMin = new Vector2(12, 12);
            prt.offsetMax = new Vector2(-12, -12);
            var img = pic.AddComponent<Image>();
            img.sprite = Resources.LoadSprite("pic" + (i + 1));
            img.preserveAspect = true;
            img.raycastTarget = false;
        }
    }

    /// <summary>World units of a reference-pixel point, for the main camera of size 5 at the origin.</summary>
    static Vector3 World(Vector2 px) => new((px.x - 960) / 108f, (px.y - 540) / 108f, 0);

    static void WorldSprite(string name, string sprite, Vector2 at, float scale, float degrees, bool flipX)
    {
        var go = new GameObject(name);
        go.transform.position = World(at);
        go.transform.localScale = new Vector3(scale, scale, 1);
        go.transform.rotation = Quaternion.Euler(0, 0, degrees);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Resources.LoadSprite(sprite);
        sr.flipX = flipX;
        sr.sortingOrder = 1;
    }

    static void WorldLine()
    {
        var go = new GameObject("Line");
        var line = go.AddComponent<LineRenderer>();
        var points = new[] { new Vector2(1150, 80), new Vector2(1250, 240), new Vector2(1350, 110), new Vector2(1450, 250), new Vector2(1560, 90) };
        // The count comes first, since SetPosition needs the index to exist.
        line.positionCount = points.Length;
        for (var i = 0; i < points.Length; i++) line.SetPosition(i, World(points[i]));
        // Widths are in world units: about 9 pixels at the start and 32 at the end, so the taper
        // is plain to see.
        line.startWidth = 0.08f;
        line.endWidth = 0.3f;
        line.startColor = LineStart;
        line.endColor = Color.Rgb(30, 80, 220);
        line.sortingOrder = 1;
        line.numCapVertices = 6;
    }

    static void WorldParticles()
    {
        var go = new GameObject("Particles");
        go.transform.position = World(new Vector2(1760, 90));
        var ps = go.AddComponent<ParticleSystem>();
        ps.sprite = Resources.LoadSprite("sparkle");
        ps.startColor = Color.Rgb(255, 210, 60);
        ps.startColor2 = Color.Rgb(255, 120, 180);
        ps.startSize = 0.45f;
        ps.startSpeed = 2.6f;
        ps.spreadAngle = 70;
        ps.startLifetime = 1.4f;
        // Pulls the particles back down after launch. With 30 a second living 1.4 s, the steady
        // emission keeps about 42 in the air, apart from the burst.
        ps.gravity = 1.5f;
        ps.burstCount = 20;
        ps.emissionRate = 30;
        ps.loop = true;
        ps.playOnAwake = true;
        ps.sortingOrder = 2;
        // A fixed seed repeats the same random choices on each run, which keeps pictures of this
        // screen comparable.
        ps.SetRandomSeed(7);
    }
}
