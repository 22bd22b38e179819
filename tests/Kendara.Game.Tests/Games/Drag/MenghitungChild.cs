using Kendara.Game.Scenes;

namespace Kendara.Game.Tests.Games.Drag;

/// <summary>Menghitung as a child plays it: counts the vehicles on the board and drags that number into the answer box.</summary>
public static class MenghitungChild
{
    public const string Scene = "GameMenghitung";

    /// <summary>The game as shipped, from the hub; with another mechanism, its scene built around that one.</summary>
    public static HeadlessApp Open(DragMechanism mechanism = DragMechanism.ScreenLevel) => mechanism == DragMechanism.ScreenLevel
        ? DragChild.OpenFromHub("Menghitung", Scene)
        : DragChild.OpenWith(Scene, s => GameMenghitungScene.Build(s, mechanism));

    public static GameObject[] Numbers(this HeadlessApp app) =>
        Enumerable.Range(1, 4).Select(k => app.Get($"Canvas/PlayArea/Number{k}")).ToArray();

    public static GameObject AnswerBox(this HeadlessApp app) => app.Get("Canvas/PlayArea/Answer");

    public static GameObject[] Places(this HeadlessApp app) =>
        Enumerable.Range(1, 10).Select(k => app.Get($"Canvas/PlayArea/Places/Place{k}")).ToArray();

    /// <summary>The vehicles to be seen on the board, once they have all popped in.</summary>
    public static int Count(this HeadlessApp app)
    {
        app.RunFor(1);
        return app.Places().Count(p => app.IsVisible(p));
    }

    /// <summary>The number a picture shows, read from its name ("Angka 7" or "Angka7").</summary>
    public static int NumberOn(GameObject number) => int.Parse(DragChild.Shows(number)!["Angka".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);

    public static GameObject RightNumber(this HeadlessApp app)
    {
        var n = app.Count();
        return app.Numbers().Single(x => NumberOn(x) == n);
    }

    public static GameObject WrongNumber(this HeadlessApp app)
    {
        var n = app.Count();
        return app.Numbers().First(x => NumberOn(x) != n);
    }
}
