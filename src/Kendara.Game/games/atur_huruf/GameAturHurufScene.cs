using ScrambledWordGame;
using ScrambledWordGame.Types;

namespace Kendara.Game.Scenes;

/// <summary>
/// "GameAturHuruf": the tiles of a word in a row, the hint card above them (a light bulb until
/// the hint is opened, then the vehicle's picture and a sentence), the speaker and the music
/// switch. The top bar shows the level and, in place of the mistakes (this game scores time),
/// the game clock with its three stars: the only numbers on the screen are the ones the end
/// box's score is made from. Tiles swap by two taps or by dragging one onto another; arrow keys
/// move the glowing cursor between tiles and Enter picks one.
/// </summary>
public static class GameAturHurufScene
{
    public const string Name = SceneNames.GameAturHuruf;

    /// <summary>Grid units per reference pixel: the grid lays tiles out in cells of 100 units.</summary>
    public const float GridScale = 1.6f;
    /// <summary>The grid's width in its own units: the longest row of tiles must fit in it.</summary>
    public const float GridWidth = 1800 / GridScale;
    public static readonly Vector2 CellSpacing = new(10, 10);

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        var chrome = GameChrome.Build<SWGGameController>(
            new ChromeOptions { Background = "bg_atur_huruf", Sky = Color.Rgb(200, 235, 150), Question = false, Help = HelpDemo.Swap("A", "B") },
            null, out var game);
        var words = game.gameObject.AddComponent<SWGWordsWithHints>();
        words.wordsWithHints = AturHurufWords.Entries();
        game.levelNamePrefix = Texts.Get("aturHuruf.stage");
        var play = chrome.PlayArea;

        // The seconds are scored, not mistakes: the clock takes the mistakes' place.
        chrome.Canvas.Find("Mistakes")?.gameObject.SetActive(false);
        game.scoreShow = null;
        TimerPanel(chrome.Canvas, game);
        HintCard(play, game);
        LettersGrid(play);

        var cursor = Ui.Image(play, "Cursor", "highlight", Vector2.zero, new Vector2(215, 215));
        cursor.preserveAspect = false;
        cursor.gameObject.AddComponent<CursorFit>();

        MusicSwitch(play);
        KeyboardInBoxes(chrome.Canvas);
    }

    /// <summary>The game timer: a clock, the seconds, and the bar whose three stars go out as time passes.</summary>
    static void TimerPanel(RectTransform canvas, SWGGameController game)
    {
        var panel = Ui.Image(canvas, "TimerPanel", "pill_white", new Vector2(260, -25), new Vector2(500, 130), Pin.Top);
        panel.preserveAspect = false;
        Ui.Image(panel.transform, "Clock", "clock_face", new Vector2(20, 0), new Vector2(100, 100), Pin.Left);
        var seconds = Ui.Label(panel.transform, "Timer", "0", 52, new Vector2(130, 0), new Vector2(100, 80), Pin.Left);
        var timer = seconds.gameObject.AddComponent<Timer2>();
        timer.uiText = seconds;
        game.timer = timer;

        var frame = Ui.Image(panel.transform, "BarFrame", "bar_frame", new Vector2(-30, -18), new Vector2(240, 34), Pin.Right);
        frame.preserveAspect = false;
        var fill = Ui.Image(frame.transform, "Bar", "bar_fill", Vector2.zero, new Vector2(240, 34));
        fill.preserveAspect = false;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.color = Colors.greenColor;
        var progress = fill.gameObject.AddComponent<Progress2>();
        progress.starOn = Resources.LoadSprite("star_on");
        progress.starOff = Resources.LoadSprite("star_off");
        progress.progressImage = fill;
        for (var i = 0; i < 3; i++)
            progress.levelStars[i] = Ui.Image(frame.transform, "Star" + (i + 1), "star_on", new Vector2(-80 + 80 * i, 42), new Vector2(62, 62));
        timer.progress = progress;
    }

    /// <summary>
    /// The hint card: a bulb button until the hint is opened, then the vehicle's picture in the
    /// frame, the sentence under it and the speaker beside it.
    /// </summary>
    static void HintCard(RectTransform play, SWGGameController game)
    {
        var card = Ui.Image(play, "HintCard", "card_front", new Vector2(0, 150), new Vector2(300, 300));
        card.preserveAspect = false;
        var picture = Ui.Image(card.transform, "ImageHint", "pic1", Vector2.zero, new Vector2(250, 250));
        HintClips(picture.gameObject);
        Ui.Image(picture.transform, "Frame", "frame", Vector2.zero, new Vector2(300, 300));
        // The controller binds the hint button when the game starts.
        Ui.Icon(card.transform, "ButtonHint", "btn_hint", Vector2.zero, () => { }, Pin.Center, 210).onClick.RemoveAllListeners();

        Ui.Icon(play, "Speaker", "btn_speaker", new Vector2(260, 150), game.SpeakerPress, Pin.Center, 140);

        var text = Ui.Title(play, "TextHint", "", 56, new Vector2(0, -40), new Vector2(1400, 90));
        HintClips(text.gameObject);
    }

    /// <summary>The row of tiles and the inactive tile every tile is copied from.</summary>
    static void LettersGrid(RectTransform play)
    {
        var grid = Ui.Rect(play, "LettersGrid", new Vector2(0, -205), new Vector2(GridWidth, 120));
        grid.localScale = new Vector3(GridScale, GridScale, 1);
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(100, 100);
        layout.spacing = CellSpacing;
        layout.childAlignment = TextAnchor.MiddleCenter;

        var tile = Ui.Image(grid, "Letter", "tile_letter", Vector2.zero, new Vector2(100, 100), Pin.Center, raycast: true);
        tile.preserveAspect = false;
        var button = tile.gameObject.AddComponent<Button>();
        button.targetGraphic = tile;
        tile.gameObject.AddComponent<SWGDragLetter>();
        var label = Ui.Fill(tile.transform, "Text").gameObject.AddComponent<Text>();
        label.fontSize = 62;
        label.fontStyle = FontStyle.Bold;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Ui.Ink;
        label.raycastTarget = false;
        label.wrap = false;
        LetterClips(tile.gameObject);
    }

    static void MusicSwitch(RectTransform play)
    {
        // Switches the music that plays under the game; the volume is kept for the next visit to
        // this game, and the other screens get their usual music back when the child leaves.
        var button = Ui.Icon(play, "Music", "btn_music_on", new Vector2(690, 535), () => { }, Pin.Center, 130);
        var toggle = button.gameObject.AddComponent<SWGToggleSound>();
        toggle.soundObject = Root.instance?.transform;
        button.gameObject.AddComponent<SceneMusicVolume>().music = Root.instance?.GetComponent<AudioSource>();
        toggle.volumeOn = PersistentObjects.MusicVolume;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(toggle.ToggleSound);
    }

    /// <summary>
    /// For the keyboard, a box that opens picks its button, so the arrows start inside it: the
    /// help box's close button (the tile comes back when it closes), the end box's continue.
    /// </summary>
    static void KeyboardInBoxes(RectTransform canvas)
    {
        SWGSelectButton? Pick(string box, string button)
        {
            var target = canvas.Find(box)?.Find(button);
            if (target == null) return null;
            var select = canvas.Find(box)!.gameObject.AddComponent<SWGSelectButton>();
            select.selectedButton = target.gameObject;
            return select;
        }
        if (Pick("HelpBox", "Card/Close") is { } help)
            help.selectedButton!.GetComponent<Button>()?.onClick.AddListener(help.RevertSelection);
        Pick("EndBox", "Card/Continue");
    }

    static void LetterClips(GameObject tile)
    {
        var select = new AnimationClip(SWGGameController.LetterSelect);
        select.AddCurve("", AnimProperty.Scale, new Keyframe(0, 1, Ease.OutBack), new Keyframe(0.18f, 1.14f));
        select.AddCurve("", AnimProperty.ColorB, new Keyframe(0, 1), new Keyframe(0.18f, 0.55f));
        var idle = new AnimationClip(SWGGameController.LetterIdle);
        idle.AddCurve("", AnimProperty.Scale, new Keyframe(0, 1.14f, Ease.OutQuad), new Keyframe(0.15f, 1));
        idle.AddCurve("", AnimProperty.ColorB, new Keyframe(0, 0.55f), new Keyframe(0.15f, 1));
        var correct = new AnimationClip(SWGGameController.LetterCorrect);
        correct.AddCurve("", AnimProperty.Scale,
            new Keyframe(0, 1, Ease.OutQuad), new Keyframe(0.15f, 1.2f, Ease.InOutSine), new Keyframe(0.4f, 1));
        correct.AddCurve("", AnimProperty.ColorR, new Keyframe(0, 1), new Keyframe(0.2f, 0.62f));
        correct.AddCurve("", AnimProperty.ColorB, new Keyframe(0, 1), new Keyframe(0.2f, 0.62f));
        var animation = AddClip(tile, idle);
        animation.AddClip(select, select.name);
        animation.AddClip(correct, correct.name);
    }

    static void HintClips(GameObject hint)
    {
        var intro = PopClip(SWGGameController.HintIntro, 1);
        intro.AddCurve("", AnimProperty.ColorA, new Keyframe(0, 0), new Keyframe(0.2f, 1));
        var outro = new AnimationClip(SWGGameController.HintOutro);
        outro.AddCurve("", AnimProperty.Scale, new Keyframe(0, 1, Ease.InQuad), new Keyframe(0.3f, 0.6f));
        outro.AddCurve("", AnimProperty.ColorA, new Keyframe(0, 1), new Keyframe(0.3f, 0));
        AddClip(hint, intro).AddClip(outro, outro.name);
    }

    static AnimationClip PopClip(string name, float peak)
    {
        var clip = new AnimationClip(name);
        clip.AddCurve("", AnimProperty.Scale, new Keyframe(0, 0.5f, Ease.OutBack), new Keyframe(0.3f, peak, Ease.InOutSine), new Keyframe(0.5f, 1));
        return clip;
    }

    /// <summary>A plain animation whose default clip is <paramref name="clip"/>, played only when asked.</summary>
    static Animation AddClip(GameObject go, AnimationClip clip)
    {
        var animation = go.AddComponent<Animation>();
        animation.playAutomatically = false;
        animation.AddClip(clip, clip.name);
        animation.clip = clip;
        return animation;
    }
}
