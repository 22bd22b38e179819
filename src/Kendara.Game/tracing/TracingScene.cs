/*
 * Assembles the tracing screen in one pass: Build picks letters or numbers from the kind stored on
 * Root, creates the catalogue and canvas, and lets a helper build each larger region. The
 * GameManager on the canvas is the hub; the helpers and Build fill its fields with the labels,
 * timer, first pencil, hand, dialog, effect and sounds. Most buttons call UIEvents, and movement
 * comes from TracingAnims controllers, which find child objects by name. Creation order is drawing
 * order, so the backdrop has to follow the play area and precede the cards. The shape itself is
 * not built here, only the empty parent for it.
 */
namespace Kendara.Game.Scenes;

/// <summary>
/// "MenulisHuruf", the tracing screen shared by letters and numbers: the shape in the middle with
/// its numbered stroke starts and the hint hand, the shape's place in the catalogue and the
/// instruction above it, pencils down the left side, the time bar with three stars at the top
/// right, speak, reset, previous and next buttons, home and album buttons, and the win and reset
/// cards over a white backdrop.
/// </summary>
public static class TracingScene
{
    public const string Name = SceneNames.MenulisHuruf;

    /// <summary>The pencils offered, in order; the first is selected when the screen opens.</summary>
    public static readonly (string sprite, Color colour)[] Pencils =
    {
        ("pencil_red", Color.Rgb(235, 64, 52)),
        ("pencil_orange", Color.Rgb(247, 148, 29)),
        ("pencil_yellow", Color.Rgb(250, 204, 21)),
        ("pencil_green", Color.Rgb(67, 176, 71)),
        ("pencil_blue", Color.Rgb(41, 128, 235)),
        ("pencil_purple", Color.Rgb(142, 80, 200)),
        ("pencil_pink", Color.Rgb(236, 102, 170)),
    };

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        // Without a Root, or with no kind stored on it, the screen falls back to letters. The test
        // against "angka" is the one the catalogue makes, so the labels and the shapes agree.
        var kind = Root.instance?.jenisMenulis ?? "huruf";
        var letters = kind != "angka";
        Ui.MainCamera(Color.Rgb(250, 236, 200));
        Scenery.Background("bg_tracing");
        TracingSingletons.Create();
        TracingShapes.Catalogue(kind);

        var canvas = Ui.Canvas();
        var events = canvas.gameObject.AddComponent<UIEvents>();
        events.SelectionName = letters ? TracingMenuScenes.Letters : TracingMenuScenes.Numbers;
        events.GameName = Name;
        var menu = canvas.gameObject.AddComponent<MenulisHurufMenu>();
        // Escape returns to the album, like the album icon; the home icon goes through the menu's
        // BackPress instead.
        canvas.gameObject.AddComponent<EscapeEvent>().escapeEvent.Add(events.LoadAlbumScene);

        var engine = canvas.gameObject.AddComponent<GameManager>();
        canvas.gameObject.AddComponent<TracingKeyboardPath>();
        // These are the same words the catalogue puts after the dash in a template's name, as in
        // "A-Letter", so change both together.
        engine.shapeLabel = letters ? "Letter" : "Number";
        engine.shapeParent = Ui.Rect(canvas, "ShapeParent", new Vector2(0, -30), new Vector2(800, 660));

        Ui.Icon(canvas, "Home", "btn_home", new Vector2(40, -25), menu.BackPress, Pin.TopLeft, 130);
        Ui.Icon(canvas, "Album", "btn_album", new Vector2(190, -25), events.LoadAlbumScene, Pin.TopLeft, 130);
        engine.shapeOrder = Ui.Pill(canvas, "ShapeOrder", "", new Vector2(-440, -40), new Vector2(210, 100), Pin.Top, 54);
        var instruction = GameChrome.Banner(canvas, "Instruction", "pill_white", new Vector2(-20, -40), new Vector2(580, 100), Pin.Top);
        engine.writeText = Ui.Label(instruction, "Text", "", 44, Vector2.zero, new Vector2(530, 90));

        TimeBar(canvas, engine);
        PencilColumn(canvas, engine, events);

        Ui.Icon(canvas, "Speak", "btn_speaker", new Vector2(-60, 190), events.SpeechClickEvent, Pin.Right, 150);
        Ui.Icon(canvas, "Reset", "btn_reset", new Vector2(-60, 20), events.ResetShape, Pin.Right, 150);
        var next = Ui.Icon(canvas, "NextButton", "btn_next", new Vector2(-50, -190), events.NextClickEvent, Pin.Right, 170);
        Anim.Attach(next.gameObject, TracingAnims.NextButton());
        Ui.Icon(canvas, "PreviousButton", "btn_prev", new Vector2(330, -360), events.PreviousClickEvent, Pin.Left, 150);

        var hand = Ui.Image(canvas, "Hand", "hand", Vector2.zero, new Vector2(170, 170));
        // The pivot is the fingertip, the same fraction TracingShapes uses for its own hand, so
        // placing the hand at a point puts the finger on it rather than the picture's middle. It
        // starts disabled.
        hand.rectTransform.pivot = new Vector2(0.42f, 0.93f);
        hand.enabled = false;
        engine.hand = hand.transform;

        // The veil must come before the two cards: added after them, it would cover them and take
        // the touches meant for their buttons.
        WhiteArea(canvas);
        engine.winDialog = WinCard(canvas, events);
        ResetCard(canvas, engine, events);
        engine.winEffect = WinEffect();

        engine.completedSFX = Resources.LoadClip("trace completed");
        engine.correctSFX = Resources.LoadClip("trace correct");
        engine.wrongSFX = Resources.LoadClip("trace wrong");
        engine.lockedSFX = Resources.LoadClip("trace locked");
    }

    static void TimeBar(RectTransform canvas, GameManager engine)
    {
        var holder = Ui.Rect(canvas, "TimeBar", new Vector2(-30, -30), new Vector2(600, 110), Pin.TopRight);
        var clock = Ui.Pill(holder, "Time", "0", new Vector2(0, 0), new Vector2(120, 96), Pin.Left, 50);
        // The timer goes on the pill, the label's parent, and writes its time through uiText.
        var timer = clock.transform.parent!.gameObject.AddComponent<Timer>();
        timer.uiText = clock;
        engine.timer = timer;

        var frame = Ui.Image(holder, "Frame", "bar_frame", new Vector2(130, 0), new Vector2(460, 64), Pin.Left);
        frame.preserveAspect = false;
        var fill = Ui.Image(frame.transform, "Fill", "bar_fill", Vector2.zero, new Vector2(436, 44));
        fill.preserveAspect = false;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillOrigin = 0;
        var progress = fill.gameObject.AddComponent<Progress>();
        progress.progressImage = fill;
        progress.starOn = Resources.LoadSprite("star_on");
        progress.starOff = Resources.LoadSprite("star_off");
        // The stars mark the thirds of the fill. It is 436 wide, so its left edge is at -218, and
        // steps of 145 put the stars at -73, 72 and 217, the last at the right end. Entries are
        // assigned, not added, so levelStars must already have three places.
        for (var i = 0; i < 3; i++)
            progress.levelStars[i] = Ui.Image(frame.transform, "Star" + (i + 1), "star_on", new Vector2(-218 + 145 * (i + 1), 0), new Vector2(84, 84));
        timer.progress = progress;
    }

    static void PencilColumn(RectTransform canvas, GameManager engine, UIEvents events)
    {
        // Steps of 82 for pencils 64 high leave gaps of 18; the seven run from 250 down to 250 - 6
        // * 82 = -242.
        for (var i = 0; i < Pencils.Length; i++)
        {
            var (sprite, colour) = Pencils[i];
            var b = Ui.Button(canvas, "Pencil" + (i + 1), sprite, new Vector2(20, 250 - i * 82), new Vector2(250, 64), () => { }, Pin.Left);
            // Clears whatever the button helper attached, the empty action included. This has to
            // happen before the listeners that are meant to stay are added.
            b.onClick.RemoveAllListeners();
            // The pencil binds its own choice when it starts; the scene adds a bubble to it.
            b.onClick.AddListener(() => AudioSources.instance?.PlayBubbleSFX());
            // The pencil's animator drives the scale of this same object, so a shrink on press
            // would compete with it.
            b.pressShrink = false;
            var pencil = b.gameObject.AddComponent<Pencil>();
            pencil.value = colour;
            // The 20 must equal the x the button was placed at, because the clips set the position
            // outright: Idle holds 20 and Selected slides to 60.
            Anim.Attach(b.gameObject, TracingAnims.Pencil(20));
            if (i == 0) engine.currentPencil = pencil;
        }
    }

    /// <summary>The backdrop behind the cards: a white veil ("Shade") that takes every touch while shown.</summary>
    static void WhiteArea(RectTransform canvas)
    {
        var area = Ui.Fill(canvas, "WhiteArea");
        // The veil is a child so that the animator can sit on the area, which stays active while
        // the Hidden state switches "Shade" off. The alpha of 0.6 is also where the Shown clip's
        // fade ends; change the two together.
        Ui.FillImage(area, "Shade", null, new Color(1, 1, 1, 0.6f), raycast: true);
        Anim.Attach(area.gameObject, TracingAnims.Backdrop());
        area.gameObject.AddComponent<Area>();
    }

    static WinDialog WinCard(RectTransform canvas, UIEvents events)
    {
        var holder = Ui.Fill(canvas, "WinDialog");
        var card = Ui.Image(holder, "Card", "box_win", new Vector2(0, -20), new Vector2(1000, 760));
        card.preserveAspect = false;
        // The card takes touches itself, so a tap between its buttons does not reach what lies
        // behind.
        card.raycastTarget = true;
        Ui.Title(card.transform, "Header", "chrome.praise", 84, new Vector2(0, -40), new Vector2(900, 110), Pin.Top);
        var stars = Ui.Rect(card.transform, "Stars", new Vector2(0, 70), new Vector2(760, 260));
        string[] names = { "FirstStarFading", "SecondStarFading", "ThirdStarFading" };
        var dialog = holder.gameObject.AddComponent<WinDialog>();
        for (var i = 0; i < 3; i++)
        {
            var size = i == 1 ? 250f : 200f;
            var slot = Ui.Image(stars, names[i], "star_off", new Vector2((i - 1) * 250, i == 1 ? 25 : -15), new Vector2(size, size));
            // The lit star starts at scale zero, as the controller's Off state holds it, and must
            // be named "Lit" because the clips address it by that name.
            Ui.Image(slot.transform, "Lit", "star_on", Vector2.zero, new Vector2(size, size)).rectTransform.localScale = Vector3.zero;
            var star = Anim.Attach(slot.gameObject, TracingAnims.WinStar());
            if (i == 0) dialog.firstStarFading = star;
            else if (i == 1) dialog.secondStarFading = star;
            else dialog.thirdStarFading = star;
        }
        Ui.Button(card.transform, "Again", "pill_orange", new Vector2(-300, 100), new Vector2(300, 120), events.ResetShape, Pin.Bottom, "tracing.again", 50);
        Ui.Button(card.transform, "Album", "pill_blue", new Vector2(0, 100), new Vector2(260, 120), events.LoadAlbumScene, Pin.Bottom, "Album", 50);
        Ui.Button(card.transform, "Next", "pill_green", new Vector2(300, 100), new Vector2(300, 120), events.NextClickEvent, Pin.Bottom, "tracing.next", 50);
        // With no off trigger the card closes once "Running" is reset. The card reaches full size
        // at 0.3 s and the event fires at 0.35 s, so the stars begin only after it has opened. The
        // event names its method, so WinDialog has to be on the holder, beside the animator.
        dialog.WinDialogAnimator = Anim.Attach(holder.gameObject, TracingAnims.Card("Running", null, shown => shown.AddEvent(0.35f, nameof(WinDialog.BeginFadeStars))));
        dialog.starSoundEffect = Resources.LoadClip("trace star");
        return dialog;
    }

    static void ResetCard(RectTransform canvas, GameManager engine, UIEvents events)
    {
        var holder = Ui.Fill(canvas, "ResetConfirmDialog");
        var dialog = holder.gameObject.AddComponent<Dialog>();
        var card = Ui.Image(holder, "Card", "box_confirm", Vector2.zero, new Vector2(900, 560));
        card.preserveAspect = false;
        card.raycastTarget = true;
        var message = Ui.Label(card.transform, "Message", "", 64, new Vector2(0, 60), new Vector2(800, 140));
        message.gameObject.tag = "Message";
        // Declared before the icons exist because each click handler passes its own button along.
        // The lambdas capture the variables, not their values, so they see the assigned objects by
        // the time of a click.
        GameObject yes = null!, no = null!;
        yes = Ui.Icon(card.transform, "YesButton", "btn_yes", new Vector2(-170, 130), () => events.ResetConfirmDialogEvent(yes), Pin.Bottom, 160).gameObject;
        no = Ui.Icon(card.transform, "NoButton", "btn_no", new Vector2(170, 130), () => events.ResetConfirmDialogEvent(no), Pin.Bottom, 160).gameObject;
        engine.resetYes = Ui.Label(card.transform, "YesLabel", "Yes", 44, new Vector2(-170, 50), new Vector2(240, 60), Pin.Bottom);
        engine.resetNo = Ui.Label(card.transform, "NoLabel", "No", 44, new Vector2(170, 50), new Vector2(240, 60), Pin.Bottom);
        // Unlike the win card, this one closes on a trigger of its own. Opening does not use up
        // "On", so it has to be cleared by the time "Off" closes the card, or the Hidden state
        // leads straight back to Shown.
        dialog.animator = Anim.Attach(holder.gameObject, TracingAnims.Card("On", "Off"));
    }

    static ParticleSystem WinEffect()
    {
        var go = new GameObject("WinEffect");
        go.transform.position = new Vector3(0, 0.5f, -5);
        var p = go.AddComponent<ParticleSystem>();
        p.sprite = Resources.LoadSprite("sparkle");
        p.burstCount = 50;
        p.startSpeed = 7;
        p.spreadAngle = 160;
        p.startSize = 0.45f;
        p.startLifetime = 1.6f;
        p.gravity = 6;
        p.sortingOrder = 50;
        // Left inactive, so nothing shows until the object is switched on through the reference
        // kept in engine.winEffect.
        go.SetActive(false);
        return p;
    }
}
