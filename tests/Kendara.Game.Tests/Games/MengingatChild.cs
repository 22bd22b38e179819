namespace Kendara.Game.Tests.Games;

/// <summary>
/// A child playing Mengingat: watches the opening show, remembers where each picture lay, and
/// taps cards on the board.
/// </summary>
public static class MengingatChild
{
    public const string Scene = SceneNames.GameMengingat;
    public const string Back = "kartu_belakang";

    /// <summary>From a tap on the second card to the next attempt being open.</summary>
    public const double Attempt = MemoryGameController.CompareSeconds + MemoryGameController.NextAttemptSeconds;

    /// <summary>Starts the game directly at the level (the scene is loaded as the praise's reload would).</summary>
    public static HeadlessApp OpenAt(int level)
    {
        var app = GameApp.Start(SceneNames.Credits);
        GameApp.Root.tingkat = level;
        app.Runtime.LoadSceneNow(Scene);
        app.Step();
        return app;
    }

    /// <summary>The cards of the board on screen, in index order.</summary>
    public static Button[] Cards(this HeadlessApp app)
    {
        var board = Enumerable.Range(1, 4).Select(n => app.Get($"Canvas/PlayArea/Panel{n}")).Single(p => p.activeSelf);
        return board.transform.Find("Papan")!.GetComponentsInChildren<Button>(true)
            .Where(b => b.transform.parent!.name == "Papan").OrderBy(b => int.Parse(b.name)).ToArray();
    }

    public static string Face(Button card) => card.image!.sprite!.name;

    public static string[] Faces(this HeadlessApp app) => app.Cards().Select(Face).ToArray();

    /// <summary>Watches the opening show until every card is face up and remembers the pictures.</summary>
    public static string[] Remember(this HeadlessApp app)
    {
        app.RunFor(MemoryGameController.TurnSeconds + 0.1);
        var faces = app.Faces();
        Assert.DoesNotContain(Back, faces);
        return faces;
    }

    /// <summary>Waits out the rest of the opening show, until every card lies face down again.</summary>
    public static void WaitForFaceDown(this HeadlessApp app)
    {
        var cards = app.Cards().Length;
        app.RunFor(MemoryGameController.OpeningSeconds(cards) + 2 * MemoryGameController.TurnSeconds);
        Assert.All(app.Faces(), f => Assert.Equal(Back, f));
    }

    /// <summary>Indices of the two cards of each pair.</summary>
    public static (int, int)[] Pairs(string[] faces) =>
        faces.Select((f, i) => (f, i)).GroupBy(x => x.f).Select(g => (g.First().i, g.Last().i)).ToArray();

    public static (int, int) WrongPair(string[] faces)
    {
        var other = Array.FindIndex(faces, f => f != faces[0]);
        return (0, other);
    }

    /// <summary>Taps the card where its picture is drawn.</summary>
    public static void TapCard(this HeadlessApp app, int index) => app.TapVisible(app.Cards()[index].image!.gameObject);

    /// <summary>Turns the two cards and waits until the next attempt is possible.</summary>
    public static void TurnPair(this HeadlessApp app, (int a, int b) pair)
    {
        app.TapCard(pair.a);
        app.TapCard(pair.b);
        app.RunFor(Attempt);
    }

    /// <summary>Remembers the board, then turns every pair with the arrows and Enter.</summary>
    public static void ClearBoardWithKeys(this HeadlessApp app)
    {
        var faces = app.Remember();
        app.WaitForFaceDown();
        foreach (var (a, b) in Pairs(faces))
        {
            app.Choose(app.Cards()[a].gameObject);
            app.Choose(app.Cards()[b].gameObject);
            app.RunFor(Attempt);
        }
    }

    /// <summary>Remembers the board, then finds every pair; before the last level, waits for the next.</summary>
    public static void ClearBoard(this HeadlessApp app, int mistakes = 0)
    {
        var last = GameApp.Root.tingkat == 10;
        var faces = app.Remember();
        app.WaitForFaceDown();
        for (var m = 0; m < mistakes; m++) app.TurnPair(WrongPair(faces));
        foreach (var pair in Pairs(faces)) app.TurnPair(pair);
        if (!last) app.RunFor(QuizChild.PraiseAndReload);
    }
}
