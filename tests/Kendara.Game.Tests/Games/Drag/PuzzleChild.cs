using Kendara.Game.Scenes;

namespace Kendara.Game.Tests.Games.Drag;

/// <summary>Puzzle as a child plays it: matches each loose piece with the faint slot showing the same piece and drags it there.</summary>
public static class PuzzleChild
{
    public const string Scene = "GamePuzzle";

    /// <summary>The game as shipped, from the hub; with another mechanism, its scene built around that one.</summary>
    public static HeadlessApp Open(DragMechanism mechanism = DragMechanism.ScreenLevel) => mechanism == DragMechanism.ScreenLevel
        ? DragChild.OpenFromHub("Puzzle", Scene)
        : DragChild.OpenWith(Scene, s => GamePuzzleScene.Build(s, mechanism));

    public static GameObject[] Pieces(this HeadlessApp app) =>
        Enumerable.Range(1, 4).Select(k => app.Get($"Canvas/PlayArea/Piece{k}")).ToArray();

    public static GameObject[] Slots(this HeadlessApp app) =>
        Enumerable.Range(1, 4).Select(k => app.Get($"Canvas/PlayArea/Slot{k}")).ToArray();

    public static GameObject SlotOf(this HeadlessApp app, GameObject piece) =>
        app.Slots().Single(s => DragChild.Shows(s) == DragChild.Shows(piece));

    /// <summary>A slot showing another piece than this one.</summary>
    public static GameObject OtherSlot(this HeadlessApp app, GameObject piece) =>
        app.Slots().First(s => DragChild.Shows(s) != DragChild.Shows(piece));

    /// <summary>Drags the piece onto its own slot and lets the drop settle.</summary>
    public static void Place(this HeadlessApp app, GameObject piece)
    {
        app.DragOnto(piece, app.SlotOf(piece));
        app.Step(2);
    }

    /// <summary>Places the four pieces; before the last level, waits for the next one.</summary>
    public static void PutTogether(this HeadlessApp app)
    {
        var last = GameApp.Root.tingkat == 10;
        foreach (var piece in app.Pieces()) app.Place(piece);
        if (!last) app.AwaitNextLevel();
    }
}
