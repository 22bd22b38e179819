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

    static Root R => Root.instance!;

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
