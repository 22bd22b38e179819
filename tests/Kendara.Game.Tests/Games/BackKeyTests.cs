using Kendara.Game.Tests.Games.AturHuruf;
using Kendara.Game.Tests.Games.Drag;
using Kendara.Game.Tests.Games.Menjodohkan;
using Kendara.Game.Tests.Tracing;

namespace Kendara.Game.Tests.Games;

/// <summary>
/// The back key as a child uses it in every kind of game: during the praise after a solved
/// level it still leads to the hub, and with the help box open it closes the box first.
/// </summary>
public sealed class BackKeyTests
{
    /// <summary>A game opened from the hub, and the steps that solve its first level.</summary>
    sealed record Kind(Func<HeadlessApp> Open, Action<HeadlessApp> SolveLevel);

    static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["Tebak Nama"] = new(() => QuizChild.OpenFromHub(Quiz.TebakNama), app => app.Tap(app.PictureOf(app.Answer(Quiz.TebakNama)).gameObject)),
        ["Tebak Suara"] = new(() => QuizChild.OpenFromHub(Quiz.TebakSuara), app => app.Tap(app.PictureOf(app.Answer(Quiz.TebakSuara)).gameObject)),
        ["Acak Kata"] = new(() => GameApp.OpenFromHub("Acak Kata", SceneNames.GameAcakKata), app =>
        {
            app.RunFor(1);
            while (app.Written().Length < app.Word().Length) app.TapNext();
        }),
        ["Atur Huruf"] = new(() => AturHurufChild.OpenFromHub(), app => AturHurufChild.SpellWord(app)),
        ["Mencocokkan"] = new(() => MencocokkanChild.Open(), app => app.DragOnto(app.RightPicture(), app.Shadow())),
        ["Menghitung"] = new(() => MenghitungChild.Open(), app => app.DragOnto(app.RightNumber(), app.AnswerBox())),
        ["Puzzle"] = new(() => PuzzleChild.Open(), app =>
        {
            foreach (var piece in app.Pieces()) app.Place(piece);
        }),
        ["Mengingat"] = new(() => GameApp.OpenFromHub("Mengingat", SceneNames.GameMengingat), app =>
        {
            var faces = app.Remember();
            app.WaitForFaceDown();
            foreach (var pair in MengingatChild.Pairs(faces))
            {
                app.TapCard(pair.Item1);
                app.TapCard(pair.Item2);
                app.RunFor(MengingatChild.Attempt);
            }
        }),
        ["Menjodohkan"] = new(() => MatchingChild.OpenFromHub(), app =>
        {
            app.RunFor(1);
            while (app.Names().Any(s => !s.connected)) app.Connect(app.OpenName());
        }),
    };

    public static TheoryData<string, double> PraiseMoments()
    {
        var data = new TheoryData<string, double>();
        foreach (var game in Kinds.Keys)
            foreach (var at in new[] { 0.2, 0.7, 1.2 })
                data.Add(game, at);
        return data;
    }

    public static TheoryData<string> Games() => new(Kinds.Keys);

    /// <summary>Runs until the scene is the one expected, then for a few seconds more: it must stay.</summary>
    static void ComesAndStays(HeadlessApp app, string scene)
    {
        app.WaitUntil(() => app.Scene == scene, 2.5, scene);
        for (var f = 0; f < HeadlessApp.FramesFor(4); f++)
        {
            app.Step();
            Assert.Equal(scene, app.Scene);
        }
    }

    [Theory]
    [MemberData(nameof(PraiseMoments))]
    public void The_back_key_during_the_praise_leads_to_the_hub_and_the_hub_stays(string game, double at)
    {
        var kind = Kinds[game];
        using var app = kind.Open();
        kind.SolveLevel(app);
        app.WaitForPraise();
        app.RunFor(at);
        app.PressBack();
        ComesAndStays(app, SceneNames.PilihPermainan);
        Assert.Equal((1, 0), (GameApp.Root.tingkat, GameApp.Root.kesalahan));
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void The_back_key_closes_the_help_box_first_and_the_game_goes_on(string game)
    {
        var kind = Kinds[game];
        using var app = kind.Open();
        var scene = app.Scene;
        app.TapPath("Canvas/Help");
        Assert.True(app.IsOpen("HelpBox"));

        var since = app.SoundMark();
        app.PressBack();
        Assert.False(app.IsOpen("HelpBox"));
        Assert.Contains(app.Stopped(since), c => c.StartsWith("help ", StringComparison.Ordinal));
        Assert.False(GameApp.Root.adaHelp);
        app.Step(2);
        Assert.False(SceneFader.instance!.Pending);
        Assert.Equal(scene, app.Scene);

        // The level is still there to be played; with nothing open, back leaves as before.
        kind.SolveLevel(app);
        app.WaitForPraise();
        app.RunFor(QuizChild.PraiseAndReload);
        Assert.Equal((scene, 2), (app.Scene, GameApp.Root.tingkat));
        app.PressBack();
        ComesAndStays(app, SceneNames.PilihPermainan);
    }

    [Theory]
    [InlineData(0.2)]
    [InlineData(0.7)]
    public void On_the_tracing_screen_the_last_press_wins(double at)
    {
        // Home starts the fade to the hub; the back key pressed during it goes to the album at once, and the album stays.
        using var app = TracingChild.OpenShape("huruf", 0);
        app.TapPath("Canvas/Home");
        app.RunFor(at);
        app.PressBack();
        ComesAndStays(app, "PilihHurufBesar");
    }
}
