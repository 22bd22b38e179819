namespace Kendara.Game.Tests.Games;

/// <summary>The two picking games, as the hub names them.</summary>
public enum Quiz
{
    TebakNama,
    TebakSuara,
}

/// <summary>
/// A child playing Tebak Nama or Tebak Suara: opens the game from the hub, finds the answer the
/// way a child does (reads the name in the question, or listens for the vehicle's sound) and
/// taps pictures on the screen. What every game's child does is in <see cref="ScreenDriver"/>.
/// </summary>
public static class QuizChild
{
    /// <summary>Praise on screen, then the reload through the fader until its panel has cleared.</summary>
    public const double PraiseAndReload = 1.4 + GameApp.Fade;

    public static string Scene(Quiz quiz) => quiz == Quiz.TebakNama ? "GameTebakNama" : "GameTebakSuara";
    public static string BestKey(Quiz quiz) => quiz == Quiz.TebakNama ? "BestScoreTebakNama" : "BestScoreTebakSuara";

    /// <summary>Starts in the hub and taps the game's button.</summary>
    public static HeadlessApp OpenFromHub(Quiz quiz, string? dataDirectory = null)
    {
        var app = GameApp.Start("PilihPermainan", dataDirectory: dataDirectory);
        app.TapPath(quiz == Quiz.TebakNama ? "Canvas/Tebak Nama" : "Canvas/Tebak Suara");
        app.RunFor(GameApp.Fade);
        Assert.Equal(Scene(quiz), app.Scene);
        return app;
    }

    /// <summary>The four answer pictures.</summary>
    public static Button[] Pictures(this HeadlessApp app)
    {
        var slots = app.Slots();
        Assert.Equal(4, slots.Length);
        return slots;
    }

    /// <summary>The picture key of the vehicle asked for, found as a child finds it.</summary>
    public static string Answer(this HeadlessApp app, Quiz quiz) => quiz == Quiz.TebakNama ? ReadName(app) : ListenForSound(app);

    /// <summary>Reads the vehicle's name out of the question, in the language the game is in.</summary>
    static string ReadName(HeadlessApp app)
    {
        var q = app.Question();
        var template = Texts.Get("tebakNama.question", GameApp.Root.noBahasa).Split("{0}");
        Assert.StartsWith(template[0], q);
        Assert.EndsWith(template[1], q);
        var name = q[template[0].Length..^template[1].Length];
        var index = VehicleCatalogue.NamesIn(GameApp.Root.noBahasa).ToList().IndexOf(name);
        Assert.True(index >= 0, $"'{name}' is no vehicle");
        return VehicleCatalogue.PictureKey(index);
    }

    /// <summary>Waits for the vehicle sound that follows this level's spoken instruction.</summary>
    static string ListenForSound(HeadlessApp app)
    {
        for (var frame = 0; frame < 240; frame++)
        {
            var plays = app.Played().ToList();
            var prompt = plays.FindLastIndex(c => c == "tebak suara");
            var sound = plays.FindLastIndex(c => c.StartsWith("suara pic", StringComparison.Ordinal));
            if (prompt >= 0 && sound > prompt) return plays[sound]["suara ".Length..];
            app.Step();
        }
        throw new InvalidOperationException("No vehicle sound was heard.");
    }

    public static Button PictureOf(this HeadlessApp app, string key) => app.Pictures().Single(p => ScreenDriver.Shown(p) == key);
    public static Button WrongPicture(this HeadlessApp app, string key) => app.Pictures().First(p => ScreenDriver.Shown(p) != key);

    /// <summary>Taps the right picture; before the last level, waits until the next level is on screen.</summary>
    public static void Solve(this HeadlessApp app, Quiz quiz)
    {
        var last = GameApp.Root.tingkat == 10;
        app.Tap(app.PictureOf(app.Answer(quiz)).gameObject);
        if (!last) app.RunFor(PraiseAndReload);
    }

    /// <summary>Taps a wrong picture <paramref name="count"/> times.</summary>
    public static void Miss(this HeadlessApp app, Quiz quiz, int count)
    {
        var key = app.Answer(quiz);
        for (var i = 0; i < count; i++) app.Tap(app.WrongPicture(key).gameObject);
    }

}
