namespace Kendara.Game;

/// <summary>
/// What the drag components share: their tags, how they read the picture an object shows, and
/// counting one more placed puzzle piece. A finished level's praise runs on the drag component
/// itself (<see cref="GameShell.LevelSolved"/> with it as host), so it ends with its scene.
/// </summary>
public static class DragGame
{
    /// <summary>Tag of the elements a child can pick up.</summary>
    public const string DraggableTag = "UIDraggable";
    /// <summary>Tag of the elements a picked-up element can be dropped on.</summary>
    public const string DropableTag = "UIDropable";
    /// <summary>Pieces of a puzzle picture; the last one placed completes the level.</summary>
    public const int PuzzlePieces = 4;

    /// <summary>
    /// Screen pixels the pointer may move between pressing a picture and letting go for that to
    /// be a tap rather than a drop: a child taps to find out what a thing does, and a tap is no answer.
    /// </summary>
    public const float TapSlop = 12;

    static Root R => Root.instance!;

    /// <summary>Whether a press at <paramref name="pressedAt"/> let go at <paramref name="releasedAt"/> (screen points) was only a tap.</summary>
    public static bool IsTap(Vector2 pressedAt, Vector2 releasedAt) => Vector2.Distance(pressedAt, releasedAt) < TapSlop;

    /// <summary>The pointer's screen position now.</summary>
    public static Vector2 PointerOnScreen() => new(Input.mousePosition.x, Input.mousePosition.y);

    /// <summary>One more piece of this level's puzzle placed; the fourth starts the next level.</summary>
    public static void PiecePlaced(Behaviour host, GameShell controller)
    {
        R.terpasang++;
        if (R.terpasang < PuzzlePieces) return;
        R.terpasang = 0;
        controller.LevelSolved(host);
    }

    /// <summary>The first image on the object or its children: the picture the object shows.</summary>
    public static Image? FirstImage(GameObject? go) => go == null ? null : go.GetComponentInChildren<Image>(includeInactive: true);

    /// <summary>The sprite name of that picture ("pic5", "Angka 7"), or null when it shows none.</summary>
    public static string? SpriteName(GameObject? go) => FirstImage(go)?.sprite?.name;
}
