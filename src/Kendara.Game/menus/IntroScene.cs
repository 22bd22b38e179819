namespace Kendara.Game.Scenes;

/// <summary>
/// "Intro", the picture gallery: the large picture in its frame with the name under it, arrows
/// at its sides, speaker and sound buttons beside the name, the home button, and the strip of
/// 26 thumbnails that snaps and follows the shown vehicle.
/// </summary>
public static class IntroScene
{
    public const string Name = SceneNames.Intro;

    /// <summary>
    /// Six thumbnails fit the strip. The strip snaps to 21 positions, 20 steps over the 20
    /// thumbnails that lie outside it, so every snapped position is a whole number of
    /// thumbnails along and shows six whole ones.
    /// </summary>
    public const float ThumbPitch = 198;
    public const float ThumbSize = 136;
    public const int VisibleThumbs = 6;
    public const int SnapPositions = 21;

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        Ui.MainCamera(Color.Rgb(120, 215, 200));
        Scenery.Background("bg_gallery");
        var canvas = Ui.Canvas();
        var intro = canvas.gameObject.AddComponent<IntroController>();

        Ui.Icon(canvas, "Home", "btn_home", new Vector2(40, -25), intro.HomePress, Pin.TopLeft, 140);

        Ui.Image(canvas, "Frame", "frame", new Vector2(0, 232), new Vector2(520, 520));
        var show = Ui.Rect(canvas, "GambarShow", new Vector2(0, 232), new Vector2(440, 440));
        Ui.Image(show, "Picture", "pic1", Vector2.zero, new Vector2(410, 410));
        intro.GambarShow = show.gameObject;
        intro.animGambar = GameAnims.GalleryPicture(show);

        var namePill = GameChrome.Banner(canvas, "NamePill", "pill_white", new Vector2(0, -80), new Vector2(900, 116));
        intro.namaBenda = Ui.Label(namePill, "Name", "", 68, Vector2.zero, new Vector2(840, 100));

        intro.BackBtn = Ui.Icon(canvas, "BackBtn", "btn_prev", new Vector2(-560, 232), intro.BackPress, size: 190);
        intro.NextBtn = Ui.Icon(canvas, "NextBtn", "btn_next", new Vector2(560, 232), intro.NextPress, size: 190);
        // A disabled arrow shows through its own half alpha only, not greyed by the button's disabled tint.
        foreach (var arrow in new[] { intro.BackBtn, intro.NextBtn })
        {
            var colors = arrow.colors;
            colors.disabledColor = Color.white;
            arrow.colors = colors;
        }
        intro.SpeakerBtn = Ui.Icon(canvas, "SpeakerBtn", "btn_speaker", new Vector2(-570, -80), intro.SpeakerPress, size: 130);
        Ui.Icon(canvas, "SuaraBtn", "btn_sound", new Vector2(570, -80), intro.SuaraPress, size: 130);

        Strip(canvas, intro);
    }

    /// <summary>
    /// The thumbnail strip: a clipped horizontal scroll view whose content holds one button per
    /// vehicle (a white tile with the picture on it); dragging it snaps to positions a whole thumbnail apart.
    /// </summary>
    static void Strip(RectTransform canvas, IntroController intro)
    {
        var count = VehicleCatalogue.NamedCount;
        var width = VisibleThumbs * ThumbPitch;
        GameChrome.Banner(canvas, "StripBack", "pill_white", new Vector2(0, -235), new Vector2(width + 150, 200), tint: new Color(1, 1, 1, 0.6f));

        var view = Ui.Rect(canvas, "ScrollView", new Vector2(0, -235), new Vector2(width, 200));
        var viewImage = view.gameObject.AddComponent<Image>();
        viewImage.color = Color.clear;
        viewImage.raycastTarget = true;
        var viewport = Ui.Fill(view, "Viewport");
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect(viewport, "Content", Vector2.zero, new Vector2(count * ThumbPitch, 200), Pin.Left);

        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = true;
        scroll.vertical = false;
        scroll.movementType = ScrollRect.MovementType.Elastic;
        scroll.horizontalNormalizedPosition = 0;

        var snap = view.gameObject.AddComponent<ScrollRectSnap>();
        snap.screens = SnapPositions;
        snap.snapSpeed = 10;
        snap.inertiaCutoffMagnitude = 300;
        snap.controllTag = "Galeri";
        var trigger = view.gameObject.AddComponent<EventTrigger>();
        trigger.AddListener(EventTriggerType.Drag, _ => snap.OnDrag());
        trigger.AddListener(EventTriggerType.EndDrag, _ => snap.DragEnd());
        intro.ScrollView = view.gameObject;

        var buttons = new Button[count];
        for (var k = 0; k < count; k++)
        {
            var nomor = k;
            var tile = Ui.Button(content, "Thumb" + (k + 1), "album_tile", new Vector2((k + 0.5f) * ThumbPitch, 0),
                new Vector2(ThumbSize, ThumbSize), () => intro.ButtonInsideScrollPress(nomor), Pin.Left);
            tile.pressShrink = false;
            // Centred pivot, so the highlight grows the tile around its middle.
            var rt = (RectTransform)tile.transform;
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = new Vector2((k + 0.5f) * ThumbPitch, 0);
            Ui.Image(tile.transform, "Picture", VehicleCatalogue.PictureKey(k), Vector2.zero, new Vector2(ThumbSize - 22, ThumbSize - 22));
            buttons[k] = tile;
        }
        intro.ButtonScroll = buttons;
    }
}
