namespace Kendara.Game.Scenes;

/// <summary>What a game scene adds to the common chrome.</summary>
public sealed class ChromeOptions
{
    /// <summary>Background picture of the game ("bg_tebak_nama" …).</summary>
    public required string Background { get; init; }
    /// <summary>Camera colour behind the background, in the game's colour family.</summary>
    public Color Sky { get; init; } = Color.Rgb(150, 210, 250);
    /// <summary>Show the question banner.</summary>
    public bool Question { get; init; } = true;
    /// <summary>
    /// Give the question banner a picture at its left, beside the text (<see cref="GameChrome.QuestionPicture"/>);
    /// the sprite shown first, or null for no picture.
    /// </summary>
    public string? QuestionPicture { get; init; }
    /// <summary>What the hand in the help box demonstrates: the game's own gesture.</summary>
    public HelpDemo Help { get; init; } = HelpDemo.Tap();
}

/// <summary>
/// The chrome every quiz game shares, built once: top bar (back, help, level and mistake pills),
/// question banner with its speaker, an empty play area, the red mistake flash, and the praise,
/// help and end boxes. Building it binds the shell's fields and buttons; the game then fills
/// <see cref="PlayArea"/>. The flash and the boxes come after the play area, so they draw over
/// it; the boxes take every touch while shown, the flash never takes any.
/// </summary>
public sealed class GameChrome
{
    public RectTransform Canvas { get; private init; } = null!;
    /// <summary>The middle of the screen, between the banner and the bottom strip (1920×1080 reference, centred).</summary>
    public RectTransform PlayArea { get; private init; } = null!;
    public Text? Question { get; private init; }
    /// <summary>The picture beside the question text, when the options ask for one.</summary>
    public Image? QuestionPicture { get; private init; }
    public Button? Speaker { get; private init; }

    public static readonly Color FlashColor = new(0.95f, 0.12f, 0.1f, 0.5f);

    /// <summary>
    /// Builds the camera, background and canvas with the controller on it, and the whole chrome.
    /// <paramref name="speaker"/> picks the controller's handler that replays the prompt (a
    /// banner without a speaker when null).
    /// </summary>
    public static GameChrome Build<T>(ChromeOptions options, Func<T, Action>? speaker, out T controller) where T : GameShell, new()
    {
        Ui.MainCamera(options.Sky);
        Scenery.Background(options.Background);
        var canvas = Ui.Canvas();
        controller = canvas.gameObject.AddComponent<T>();
        return Build(canvas, controller, options, speaker?.Invoke(controller));
    }

    static GameChrome Build(RectTransform canvas, GameShell shell, ChromeOptions options, Action? speakerPress)
    {
        var settings = shell.Settings;

        Ui.Icon(canvas, "Back", "btn_back", new Vector2(40, -25), shell.BackPress, Pin.TopLeft, 140);
        if (settings.HelpSound != null)
            Ui.Icon(canvas, "Help", "btn_help", new Vector2(-40, -25), shell.HelpPress, Pin.TopRight, 140);
        shell.lvShow = Ui.Pill(canvas, "Level", "", new Vector2(-260, -40), new Vector2(440, 100), Pin.Top, 50);
        shell.scoreShow = Ui.Pill(canvas, "Mistakes", "", new Vector2(260, -40), new Vector2(440, 100), Pin.Top, 50);

        Text? question = null;
        Image? questionPicture = null;
        Button? speaker = null;
        if (options.Question)
        {
            var banner = Banner(canvas, "Question", "pill_white", new Vector2(0, -170), new Vector2(1360, 130), Pin.Top);
            if (options.QuestionPicture is { } picture)
            {
                // The picture stands a little taller than the pill, so it reads at a glance; the text moves right of it.
                questionPicture = Ui.Image(banner, "Picture", picture, new Vector2(40, 0), new Vector2(170, 170), Pin.Left);
                question = Ui.Label(banner, "Text", "", 60, new Vector2(40, 0), new Vector2(900, 110));
            }
            else
            {
                question = Ui.Label(banner, "Text", "", 60, new Vector2(-30, 0), new Vector2(1180, 110));
            }
            if (speakerPress != null)
                speaker = Ui.Icon(banner, "Speaker", "btn_speaker", new Vector2(-10, 0), speakerPress, Pin.Right, 150);
        }

        var play = Ui.Rect(canvas, "PlayArea", new Vector2(0, -90), new Vector2(1920, 620));
        play.gameObject.AddComponent<KeyboardStart>();

        // The flash covers the screen but is never a raycast target: idle or blinking, it lets every touch through.
        var flash = Ui.FillImage(canvas, "Blink", null, FlashColor.WithAlpha(0), raycast: false);
        shell.BlinkAnim = GameAnims.Blink(flash);
        flash.gameObject.AddComponent<Blink>().BlinkAnim = shell.BlinkAnim;
        if (settings.HasBlinkBox) shell.BlinkBox = flash.gameObject;

        PraiseBox(canvas, shell);
        if (settings.HelpSound != null) HelpBox(canvas, shell, settings.HelpSound, options.Help);
        EndBox(canvas, shell);

        return new GameChrome { Canvas = canvas, PlayArea = play, Question = question, QuestionPicture = questionPicture, Speaker = speaker };
    }

    static void PraiseBox(RectTransform canvas, GameShell shell)
    {
        var (box, card) = Ui.Box(canvas, "AnimBox", "box_praise", new Vector2(1000, 720));
        shell.AnimBox = box;
        Ui.Title(card, "Header", "chrome.praise", 72, new Vector2(0, -40), new Vector2(900, 100), Pin.Top);
        switch (shell.Settings.Praise)
        {
            case PraiseForm.Mascot:
            {
                var mascot = Ui.Image(card, "Mascot", "mascot1", new Vector2(-210, -70), new Vector2(440, 440));
                shell.MaskotAnim = GameAnims.Mascot(mascot);
                shell.JossTeks = Ui.Title(card, "Word", "", 124, new Vector2(210, -60), new Vector2(520, 180));
                break;
            }
            default:
            {
                for (var side = -1; side <= 1; side += 2)
                {
                    var star = Ui.Image(card, side < 0 ? "StarLeft" : "StarRight", "star_on", new Vector2(side * 330, -60), new Vector2(190, 190));
                    GameAnims.Wiggle(star, side * 0.15f);
                }
                var word = Ui.Title(card, "Word", "", 140, new Vector2(0, -60), new Vector2(520, 200));
                shell.JossTeks = word;
                GameAnims.Pulse(word);
                break;
            }
        }
    }

    static void HelpBox(RectTransform canvas, GameShell shell, string helpSound, HelpDemo demo)
    {
        var (box, card) = Ui.Box(canvas, "HelpBox", "box_help", new Vector2(1200, 760));
        shell.HelpBox = box;
        box.AddComponent<BackCloses>().close = shell.HelpBoxBackPress;
        Ui.Title(card, "Header", "chrome.help", 68, new Vector2(0, -38), new Vector2(1000, 100), Pin.Top);
        var words = Resources.LoadClip(Language.ClipKey(helpSound)).words ?? "";
        var text = Ui.Label(card, "Text", words, 50, new Vector2(0, 135), new Vector2(1040, 150), bold: false);
        text.wrap = true;

        // The hand performs the game's gesture on small pictures, so the help also shows what to do.
        demo.Build(card, new Vector2(0, -30));
        Ui.Icon(card, "Speaker", "btn_speaker", new Vector2(-150, 70), shell.HelpBoxSpeakerPress, Pin.Bottom, 160);
        Ui.Icon(card, "Close", "btn_close", new Vector2(150, 70), shell.HelpBoxBackPress, Pin.Bottom, 160);
    }

    static void EndBox(RectTransform canvas, GameShell shell)
    {
        var (box, card) = Ui.Box(canvas, "EndBox", "box_end", new Vector2(1100, 860));
        shell.EndBox = box;
        Ui.Title(card, "Header", "chrome.end", 72, new Vector2(0, -40), new Vector2(900, 100), Pin.Top);

        // The card has three dashed star slots; the lit stars land on them.
        var stars = Ui.Rect(card, "Stars", new Vector2(0, 115), new Vector2(700, 220));
        var lit = new[]
        {
            Ui.Image(stars, "Star1", "star_on", new Vector2(-227, -21), new Vector2(204, 204)),
            Ui.Image(stars, "Star2", "star_on", new Vector2(2, 13), new Vector2(252, 252)),
            Ui.Image(stars, "Star3", "star_on", new Vector2(231, -21), new Vector2(204, 204)),
        };
        shell.Bintang = GameAnims.Stars(stars, lit);

        Ui.Label(card, "ScoreLabel", "chrome.score", 46, new Vector2(-230, -40), new Vector2(400, 70), bold: false);
        shell.EndScore = Ui.Label(card, "Score", "", 100, new Vector2(-230, -125), new Vector2(400, 120));
        Ui.Label(card, "BestLabel", "chrome.best", 46, new Vector2(230, -40), new Vector2(400, 70), bold: false);
        shell.EndBest = Ui.Label(card, "Best", "", 100, new Vector2(230, -125), new Vector2(400, 120));

        Ui.Button(card, "Continue", "pill_green", new Vector2(-230, 110), new Vector2(420, 130), shell.EndBoxContinuePress,
            Pin.Bottom, "chrome.again", 56);
        Ui.Button(card, "Menu", "pill_orange", new Vector2(230, 110), new Vector2(420, 130), shell.EndBoxMenuPress,
            Pin.Bottom, "chrome.menu", 56);
    }

    public static readonly Vector2 FrameSize = new(380, 380);
    public static readonly Vector2 PictureSize = new(310, 310);

    /// <summary>
    /// Answer pictures for the picking and card games: frames "Slot1" … "SlotN" laid out by
    /// <see cref="SlotGrid.Fit"/> to fit the play area (four make one row of big frames), each
    /// with a "Picture" button inside that passes itself to <paramref name="press"/>. The buttons
    /// show "pic1" … until the game puts its own pictures on them; <paramref name="frame"/> is
    /// the frame's sprite ("frame", "card_back", "tile_slot" …).
    /// </summary>
    public static (Image[] frames, Button[] buttons) PictureSlots(RectTransform playArea, Action<Button> press,
        int count = 4, int columns = 0, string frame = "frame")
    {
        var grid = SlotGrid.Fit(count, playArea.sizeDelta, columns);
        var frames = new Image[count];
        var buttons = new Button[count];
        for (var k = 0; k < count; k++)
        {
            var slot = Ui.Image(playArea, "Slot" + (k + 1), frame, grid.Position(k), grid.Frame);
            Button button = null!;
            button = Ui.Button(slot.transform, "Picture", "pic" + (k % 26 + 1), Vector2.zero, grid.Picture, () => press(button));
            frames[k] = slot;
            buttons[k] = button;
        }
        return (frames, buttons);
    }

    /// <summary>
    /// A long pill drawn in three pieces — the two round ends at their own proportions and the
    /// middle stretched — so a wide banner keeps the artwork's round caps and outline.
    /// Returns the (image-less) holder; labels go inside it.
    /// </summary>
    public static RectTransform Banner(Transform parent, string name, string pill, Vector2 pos, Vector2 size, Pin pin = Pin.Center, Color? tint = null)
    {
        var holder = Ui.Rect(parent, name, pos, size, pin);
        var sprite = Resources.LoadSprite(pill);
        var r = sprite.rect;
        var cap = r.height / 2;
        var capWidth = Mathf.Min(cap * size.y / r.height, size.x / 2);
        Sprite Slice(float x, float w) =>
            new(sprite.name, sprite.file, new Rect(r.x + x, r.y, w, r.height), sprite.textureWidth, sprite.textureHeight, sprite.missing);
        void Piece(string part, Sprite s, Vector2 at, float width, Pin side)
        {
            var img = Ui.Image(holder, part, null, at, new Vector2(width, size.y), side);
            img.sprite = s;
            img.color = tint ?? Color.white;
        }
        Piece("Left", Slice(0, cap), Vector2.zero, capWidth, Pin.Left);
        // Opaque pieces overlap a little so no seam shows; translucent ones would show the overlap instead.
        var overlap = (tint?.a ?? 1) < 1 ? 0 : 2;
        Piece("Middle", Slice(cap, r.width - 2 * cap), Vector2.zero, size.x - 2 * capWidth + overlap, Pin.Center);
        Piece("Right", Slice(r.width - cap, cap), Vector2.zero, capWidth, Pin.Right);
        return holder;
    }
}
