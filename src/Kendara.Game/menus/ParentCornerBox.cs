namespace Kendara.Game.Scenes;

/// <summary>
/// The parent corner: a small lock in the options card that opens it after a two-second hold,
/// and the corner's own box (best scores, tracing stars, switches, reset with its confirmation).
/// </summary>
public static class ParentCornerBox
{
    /// <summary>Builds the lock on the options card and the box on the canvas.</summary>
    public static ParentCorner Build(Transform canvas, RectTransform optionsCard, MenuController menu)
    {
        var corner = canvas.gameObject.AddComponent<ParentCorner>();
        corner.menu = menu;
        corner.starOn = Resources.LoadSprite("star_on");
        corner.starOff = Resources.LoadSprite("star_off");
        corner.musicOn = Resources.LoadSprite("btn_music_on");
        corner.musicOff = Resources.LoadSprite("btn_music_off");
        corner.captionsOn = Resources.LoadSprite("btn_captions_on");
        corner.captionsOff = Resources.LoadSprite("btn_captions_off");

        // Small and tucked in the card's corner; only a held press opens it. The disc behind the
        // lock fills up while it is held, so a grown-up sees that holding works.
        var ring = Ui.Image(optionsCard, "ParentLockRing", "dot_on", new Vector2(-50, 50), new Vector2(112, 112), Pin.BottomRight);
        ring.type = Image.Type.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = (int)Image.Origin360.Top;
        ring.color = new Color(1, 1, 1, 0.85f);
        ring.gameObject.SetActive(false);
        var lockImage = Ui.Image(optionsCard, "ParentLock", "lock", new Vector2(-50, 50), new Vector2(76, 76), Pin.BottomRight, raycast: true);
        var hold = lockImage.gameObject.AddComponent<HoldButton>();
        hold.ring = ring;
        hold.onHeld = corner.Open;

        var (box, card) = Ui.Box(canvas, "ParentCorner", "box_options", new Vector2(1760, CardHeight));
        corner.Box = box;
        Ui.Label(card, "Title", "parent.title", 60, new Vector2(0, -50), new Vector2(1200, 86), Pin.Top, Color.white);

        // Two columns under the title: best scores on the left; on the right the letters' stars,
        // the digits' stars and the switches, stacked so that nothing overlaps; the reset and
        // close buttons along the bottom.
        BestScores(card, corner);
        var lettersBottom = PanelsTop;
        corner.letterStars = StarGrid(card, "Huruf", "parent.letterStars", ParentCorner.Letters, ref lettersBottom, 13, out corner.letterTotal);
        var numbersBottom = lettersBottom + PanelGap;
        corner.numberStars = StarGrid(card, "Angka", "parent.numberStars", ParentCorner.Numbers, ref numbersBottom, 10, out corner.numberTotal);
        Switches(card, corner, CardHeight - numbersBottom - PanelGap);

        Ui.Button(card, "Reset", "pill_red", new Vector2(-300, 40), new Vector2(560, 104), corner.ResetPress, Pin.Bottom, "parent.reset", 44);
        Ui.Button(card, "Close", "pill_green", new Vector2(300, 40), new Vector2(420, 104), corner.Close, Pin.Bottom, "parent.close", 48);

        corner.ConfirmBox = ConfirmBox(canvas, corner);
        return corner;
    }

    const float CardHeight = 1000;
    // Distances from the card's top: where the panels start (under the title band) and between them.
    const float PanelsTop = 225;
    const float PanelGap = 20;
    // The right column's centre and width.
    const float RightX = 250;
    const float RightWidth = 1140;

    static void BestScores(RectTransform card, ParentCorner corner)
    {
        var panel = Panel(card, "BestScores", new Vector2(-600, -PanelsTop), new Vector2(440, 613));
        Ui.Label(panel, "Header", "parent.best", 40, new Vector2(0, -38), new Vector2(420, 56), Pin.Top);
        var texts = new Text[ParentCorner.Games.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            var y = -100 - i * 57f;
            Ui.Label(panel, "Game" + i, ParentCorner.Games[i].name, 34, new Vector2(-60, y), new Vector2(300, 52), Pin.Top, bold: false);
            texts[i] = Ui.Label(panel, "Score" + i, "–", 36, new Vector2(160, y), new Vector2(110, 52), Pin.Top);
        }
        corner.bestScores = texts;
    }

    /// <summary>
    /// One cell per shape: its character and three small stars, in rows of <paramref name="perRow"/>,
    /// in a panel from <paramref name="top"/> (from the card's top) down; <paramref name="top"/>
    /// comes back as the panel's bottom.
    /// </summary>
    static Image[][] StarGrid(RectTransform card, string name, string header, string[] shapes, ref float top, int perRow, out Text total)
    {
        var rows = (shapes.Length + perRow - 1) / perRow;
        var cell = new Vector2(Math.Min(118, (RightWidth - 40) / perRow), 76);
        // a cell holds its character over its stars; the last row keeps a margin above the panel's edge
        var height = 78 + rows * cell.y + 16;
        var panel = Panel(card, name, new Vector2(RightX, -top), new Vector2(RightWidth, height));
        top += height;
        // the stars of neighbouring cells stay apart, so each group reads as its shape's
        var star = Math.Min(30, (cell.x - 16) / 3);
        Ui.Label(panel, "Header", header, 40, new Vector2(-360, -36), new Vector2(420, 56), Pin.Top);
        total = Ui.Label(panel, "Total", "", 40, new Vector2(420, -36), new Vector2(260, 56), Pin.Top);
        var stars = new Image[shapes.Length][];
        for (var i = 0; i < shapes.Length; i++)
        {
            var (row, col) = (i / perRow, i % perRow);
            var inRow = Math.Min(perRow, shapes.Length - row * perRow);
            var pos = new Vector2((col - (inRow - 1) / 2f) * cell.x, -78 - row * cell.y);
            var c = Ui.Rect(panel, "Shape" + shapes[i], pos, cell, Pin.Top);
            Ui.Label(c, "Char", shapes[i], 38, new Vector2(0, 16), new Vector2(cell.x, 46));
            stars[i] = new Image[3];
            for (var k = 0; k < 3; k++)
                stars[i][k] = Ui.Image(c, "Star" + k, "star_off", new Vector2((k - 1) * (star + 2), -22), new Vector2(star, star));
        }
        return stars;
    }

    /// <summary>A flat, lightly shaded area of the card holding one group, placed by its top edge.</summary>
    static RectTransform Panel(RectTransform card, string name, Vector2 top, Vector2 size)
    {
        var panel = Ui.Image(card, name, null, top, size, Pin.Top);
        panel.color = new Color(0.36f, 0.3f, 0.2f, 0.08f);
        return (RectTransform)panel.transform;
    }

    /// <summary>The music and captions switches with their labels and the test-ad switch, in a row whose top is <paramref name="rowTop"/> above the card's bottom.</summary>
    static void Switches(RectTransform card, ParentCorner corner, float rowTop)
    {
        var y = rowTop - 110;
        corner.musicIcon = Ui.Button(card, "Music", "btn_music_on", new Vector2(20, y), new Vector2(110, 110), corner.MusicPress, Pin.Bottom)
            .GetComponent<Image>();
        Ui.Label(card, "MusicLabel", "options.music", 30, new Vector2(20, y - 36), new Vector2(170, 34), Pin.Bottom, bold: false);
        corner.captionsIcon = Ui.Button(card, "Captions", "btn_captions_on", new Vector2(200, y), new Vector2(110, 110), corner.CaptionsPress, Pin.Bottom)
            .GetComponent<Image>();
        Ui.Label(card, "CaptionsLabel", "options.captions", 30, new Vector2(200, y - 36), new Vector2(170, 34), Pin.Bottom, bold: false);
        var ads = Ui.Button(card, "Ads", "pill_blue", new Vector2(560, y + 5), new Vector2(400, 100), corner.AdsPress, Pin.Bottom, ParentCorner.AdsKey(), 36);
        // Its words follow the switch: every writing of the label (its first showing, a change of
        // flag, the corner's refresh) reads the stored state.
        corner.adsLabel = ads.GetComponentInChildren<LocalText>(true);
        corner.adsLabel!.keyOf = ParentCorner.AdsKey;
    }

    static GameObject ConfirmBox(Transform canvas, ParentCorner corner)
    {
        var (box, card) = Ui.Box(canvas, "ParentResetConfirm", "box_confirm", new Vector2(1100, 640));
        Ui.Label(card, "Title", "parent.resetTitle", 56, new Vector2(0, -55), new Vector2(1000, 86), Pin.Top, Color.white);
        var warning = Ui.Label(card, "Question", "parent.resetWarning", 38, new Vector2(0, 20), new Vector2(960, 260), bold: false);
        warning.wrap = true;
        Ui.Button(card, "Yes", "pill_red", new Vector2(-220, 80), new Vector2(380, 120), corner.ResetYes, Pin.Bottom, "parent.resetYes");
        Ui.Button(card, "No", "pill_green", new Vector2(220, 80), new Vector2(380, 120), corner.ResetNo, Pin.Bottom, "parent.resetNo");
        return box;
    }
}
