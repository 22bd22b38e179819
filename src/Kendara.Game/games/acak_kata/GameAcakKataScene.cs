namespace Kendara.Game.Scenes;

/// <summary>
/// "GameAcakKata": the vehicle's picture, under it the word being written with the speaker at
/// its end, and under that the shuffled letter tiles, laid out by the "Tombol3" … "Tombol16"
/// states of the tile row.
/// </summary>
public static class GameAcakKataScene
{
    public const string Name = SceneNames.GameAcakKata;

    /// <summary>Letter buttons in the scene: one for each letter of the longest word.</summary>
    public const int Tiles = AcakKataGameController.MaxLetters;

    /// <summary>Seconds between two tiles landing as a word is dealt, and how long one takes to land.</summary>
    const float DealStep = 0.035f;
    const float DealTime = 0.3f;

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        var chrome = GameChrome.Build<AcakKataGameController>(
            new ChromeOptions { Background = "bg_acak_kata", Sky = Color.Rgb(255, 200, 150), Question = false,
                Help = HelpDemo.Spell("tile_huruf") },
            null, out var game);
        var play = chrome.PlayArea;

        var frame = Ui.Image(play, "Soal", "frame", new Vector2(0, 361), new Vector2(244, 244));
        Ui.Image(frame.transform, "Picture", "pic8", Vector2.zero, new Vector2(202, 202));
        game.QuestionSprite = frame.gameObject;

        var written = GameChrome.Banner(play, "Tertulis", "pill_white", new Vector2(0, 183), new Vector2(1300, 102));
        game.Tertulis = Ui.Label(written, "Text", "", 80, new Vector2(-20, 0), new Vector2(1080, 96));
        Ui.Icon(written, "Speaker", "btn_speaker", new Vector2(-8, 0), game.SpeakerPress, Pin.Right, 150);

        // The rows end above the caption strip's place, so a spoken prompt's words never cover a letter.
        var row = Ui.Rect(play, "Tombol", new Vector2(0, -51), new Vector2(1920, 350));
        row.gameObject.AddComponent<KeyboardStart>();
        game.Button = new GameObject[Tiles];
        for (var b = 0; b < Tiles; b++)
        {
            var no = b;
            var tile = Ui.Button(row, "Tombol" + b, "tile_huruf", Vector2.zero, new Vector2(LetterTileLayout.BigTile, LetterTileLayout.BigTile),
                () => game.HurufTekan(no));
            Ui.Label(tile.transform, "Huruf", "", 104, Vector2.zero, Vector2.zero).rectTransform.Stretch();
            game.Button[b] = tile.gameObject;
        }
        game.InterfaceAnim = Layout(row.gameObject);
    }

    /// <summary>
    /// One state per word length: the tiles of the word move to their places, landing one after
    /// another; the tiles beyond the word's length are hidden.
    /// </summary>
    static Animator Layout(GameObject row)
    {
        var c = new AnimatorController("InterfaceAnim");
        for (var n = AcakKataGameController.MinLetters; n <= AcakKataGameController.MaxLetters; n++)
        {
            var clip = new AnimationClip("Tombol" + n);
            var places = LetterTileLayout.For(n);
            for (var b = 0; b < Tiles; b++)
            {
                var path = "Tombol" + b;
                if (b >= n)
                {
                    clip.AddActiveCurve(path, (0f, false));
                    continue;
                }
                var (at, size) = places[b];
                var t = b * DealStep;
                clip.AddCurve(path, AnimProperty.AnchoredPositionX, new Keyframe(0, at.x));
                clip.AddCurve(path, AnimProperty.AnchoredPositionY,
                    new Keyframe(0, at.y - 90, Ease.Constant), new Keyframe(t, at.y - 90, Ease.OutBack), new Keyframe(t + DealTime, at.y));
                clip.AddCurve(path, AnimProperty.SizeDeltaX, new Keyframe(0, size));
                clip.AddCurve(path, AnimProperty.SizeDeltaY, new Keyframe(0, size));
                clip.AddCurve(path, AnimProperty.ColorA,
                    new Keyframe(0, 0, Ease.Constant), new Keyframe(t, 0, Ease.OutQuad), new Keyframe(t + DealTime * 0.6f, 1));
                clip.AddCurve(path + "/Huruf", AnimProperty.ColorA,
                    new Keyframe(0, 0, Ease.Constant), new Keyframe(t, 0, Ease.OutQuad), new Keyframe(t + DealTime * 0.6f, 1));
            }
            c.AddState(clip.name, clip);
        }
        c.defaultState = "Tombol" + AcakKataGameController.MaxLetters;
        return Anim.Attach(row, c);
    }
}
