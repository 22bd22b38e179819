namespace Kendara.Game;

/// <summary>How a controller shows the praise after a solved level.</summary>
public enum PraiseForm
{
    /// <summary>Mascot cheers, praise sound and word, 1.4 s, reload.</summary>
    Mascot,
    /// <summary>Praise sound and word without the mascot, 1.4 s, reload.</summary>
    Plain,
    /// <summary>The bare shell of "Game1": plays "win", shows the box where it is, 2 s, reload.</summary>
    Win,
    /// <summary>The game praises inside its own word check and never opens the praise box.</summary>
    InsideGame,
}

/// <summary>How the end box turns <c>Root.kesalahan</c> into a score and stars.</summary>
public enum ScoreRule
{
    /// <summary>Mistakes: 100 − 2 × kesalahan, at least 5; three stars above 70, two from 51.</summary>
    Mistakes,
    /// <summary>Elapsed seconds: 200 − kesalahan, at most 100, 4 or less becomes 5; three stars only at 100.</summary>
    Time,
}

/// <summary>
/// Everything in which the quiz controllers' common flow differs from one game to the next.
/// The shell reads only this; a new game picks its row from <see cref="All"/>.
/// </summary>
public sealed record GameSettings
{
    /// <summary>The scene reloaded after the praise and on continue.</summary>
    public required string Scene { get; init; }
    /// <summary>Spoken help of the help box; null when the game has no help box.</summary>
    public string? HelpSound { get; init; }
    /// <summary>Preference key of the best score; null when the game keeps none.</summary>
    public string? BestScoreKey { get; init; }
    /// <summary>Kind passed to <c>RandomGenerator</c> on continue; null for no reshuffle.</summary>
    public int? ReshuffleKind { get; init; }
    public PraiseForm Praise { get; init; } = PraiseForm.Mascot;
    /// <summary>The mistake flash is brought to the front of its parent before it blinks.</summary>
    public bool HasBlinkBox { get; init; }
    public ScoreRule Score { get; init; } = ScoreRule.Mistakes;

    /// <summary>Where back and menu lead.</summary>
    public string ExitScene { get; init; } = SceneNames.PilihPermainan;
    /// <summary>Level label prefix and suffix around <c>tingkat</c>.</summary>
    public string LevelPrefix { get; init; } = "LEVEL ";
    public string LevelSuffix { get; init; } = " / 10";
    /// <summary>A mistake flashes the red "Blink" (the bare shell only counts).</summary>
    public bool FlashOnMistake { get; init; } = true;
    /// <summary>The mistake handler plays "salah" itself, as its first step.</summary>
    public bool MistakePlaysSalah { get; init; }
    /// <summary>The help box is moved to the front and <c>adaHelp</c> follows it.</summary>
    public bool HelpTracksAdaHelp { get; init; } = true;
    /// <summary>The end box plays "komplit", scores, stores the best and shows stars (the bare shell only opens it).</summary>
    public bool FullEndBox { get; init; } = true;
    /// <summary>The per-frame hook handles the device back key.</summary>
    public bool BackKey { get; init; } = true;

    public static readonly GameSettings TebakNama = new()
    {
        Scene = SceneNames.GameTebakNama, HelpSound = "help tebak nama", BestScoreKey = "BestScoreTebakNama", ReshuffleKind = 2,
        Praise = PraiseForm.Mascot,
    };

    public static readonly GameSettings TebakSuara = new()
    {
        Scene = SceneNames.GameTebakSuara, HelpSound = "help tebak suara", BestScoreKey = "BestScoreTebakSuara", ReshuffleKind = 2,
        Praise = PraiseForm.Plain,
    };

    public static readonly GameSettings AcakKata = new()
    {
        Scene = SceneNames.GameAcakKata, HelpSound = "help acak kata", BestScoreKey = "BestScoreAcakKata", ReshuffleKind = 2,
        Praise = PraiseForm.Mascot,
    };

    public static readonly GameSettings Mencocokkan = new()
    {
        Scene = SceneNames.GameMencocokkan, HelpSound = "help mencocokkan", BestScoreKey = "BestScoreMencocokkan", ReshuffleKind = 2,
        Praise = PraiseForm.Plain, HasBlinkBox = true,
    };

    public static readonly GameSettings Menghitung = new()
    {
        Scene = SceneNames.GameMenghitung, HelpSound = "help menghitung", BestScoreKey = "BestScoreMenghitung", ReshuffleKind = 3,
        Praise = PraiseForm.Mascot, HasBlinkBox = true,
    };

    public static readonly GameSettings Mengingat = new()
    {
        Scene = SceneNames.GameMengingat, HelpSound = "help mengingat", BestScoreKey = "BestScoreMengingat", ReshuffleKind = null,
        Praise = PraiseForm.Mascot, HasBlinkBox = true, HelpTracksAdaHelp = false,
    };

    public static readonly GameSettings Puzzle = new()
    {
        Scene = SceneNames.GamePuzzle, HelpSound = "help puzzle", BestScoreKey = "BestScorePuzzle", ReshuffleKind = 2,
        Praise = PraiseForm.Mascot, HasBlinkBox = true,
    };

    public static readonly GameSettings Menjodohkan = new()
    {
        Scene = SceneNames.GameMenjodohkan, HelpSound = "help menjodohkan", BestScoreKey = "BestScoreMenjodohkan", ReshuffleKind = 2,
        Praise = PraiseForm.Plain, HasBlinkBox = true, MistakePlaysSalah = true,
    };

    public static readonly GameSettings AturHuruf = new()
    {
        Scene = SceneNames.GameAturHuruf, HelpSound = "help atur huruf", BestScoreKey = "BestScoreAturHuruf", ReshuffleKind = null,
        Praise = PraiseForm.InsideGame, Score = ScoreRule.Time,
    };

    /// <summary>The bare shell of "Game1": no mechanics, no help, no best score, back to the main menu.</summary>
    public static readonly GameSettings Game1 = new()
    {
        Scene = SceneNames.Game1, HelpSound = null, BestScoreKey = null, ReshuffleKind = null,
        Praise = PraiseForm.Win, ExitScene = SceneNames.Menu, LevelPrefix = "Level ", LevelSuffix = "",
        FlashOnMistake = false, FullEndBox = false, BackKey = false,
    };

    /// <summary>Every row, by controller name.</summary>
    public static readonly IReadOnlyDictionary<string, GameSettings> All = new Dictionary<string, GameSettings>
    {
        ["TebakNamaGameController"] = TebakNama,
        ["TebakSuaraGameController"] = TebakSuara,
        ["AcakKataGameController"] = AcakKata,
        ["DragDropGameController"] = Mencocokkan,
        ["HitungAngkaGameController"] = Menghitung,
        ["MemoryGameController"] = Mengingat,
        ["JigsawGameController"] = Puzzle,
        ["MenjodohkanGameController"] = Menjodohkan,
        ["SWGGameController"] = AturHuruf,
        ["GameController"] = Game1,
    };
}
