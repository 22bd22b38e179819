namespace Kendara.Game.Scenes;

/// <summary>The parts the drag games' scenes share: draggable pictures, drop targets and the handlers on them.</summary>
public static class DragScene
{
    /// <summary>A picture a child can pick up (screen level: tagged and a raycast target; per piece: with its collider).</summary>
    public static Image Draggable(Transform parent, string name, string sprite, Vector2 pos, Vector2 size)
    {
        var img = Ui.Image(parent, name, sprite, pos, size, raycast: true);
        img.gameObject.tag = DragGame.DraggableTag;
        img.gameObject.AddComponent<BoxCollider2D>().autoFitToRect = true;
        return img;
    }

    /// <summary>A drop target (tagged and a raycast target, with a collider for the trigger pieces).</summary>
    public static Image Dropable(Transform parent, string name, string? sprite, Vector2 pos, Vector2 size, float scale = 1)
    {
        var img = Ui.Image(parent, name, sprite, pos, size, raycast: true);
        img.gameObject.tag = DragGame.DropableTag;
        img.rectTransform.localScale = new Vector3(scale, scale, 1);
        img.gameObject.AddComponent<BoxCollider2D>().autoFitToRect = true;
        return img;
    }

    /// <summary>
    /// The things a child picks up, each at its home: a home picture that stays (so a sent-back
    /// piece has its place) and, on it, the draggable "{name}1" … with its own picture.
    /// </summary>
    public static GameObject[] AtHomes(Transform parent, string name, Vector2[] homes, Vector2 size, string homeSprite, float homeMargin,
        Func<int, string> sprite)
    {
        for (var k = 0; k < homes.Length; k++)
            Ui.Image(parent, "Home" + (k + 1), homeSprite, homes[k], size + new Vector2(homeMargin, homeMargin));
        return homes.Select((at, k) => Draggable(parent, name + (k + 1), sprite(k), at, size).gameObject).ToArray();
    }

    /// <summary>Puts a per-piece handler on each piece, set up by <paramref name="setUp"/>, and lets the boxes cover them.</summary>
    public static void PerPiece<T>(GameShell shell, IEnumerable<GameObject> pieces, Action<T> setUp) where T : Behaviour, new()
    {
        foreach (var go in pieces) setUp(go.AddComponent<T>());
        BoxesCoverPieces(shell);
    }

    /// <summary>The screen-level handler, on an object of its own.</summary>
    public static T ScreenHandler<T>() where T : Behaviour, new() => new GameObject("DragHandler").AddComponent<T>();

    /// <summary>
    /// The praise, help and end boxes take every press on a piece's collider beneath them too,
    /// as they do for the pictures' raycasts: an open box covers the play area for both.
    /// </summary>
    public static void BoxesCoverPieces(GameShell shell)
    {
        foreach (var box in new[] { shell.AnimBox, shell.HelpBox, shell.EndBox })
            if (box != null) box.AddComponent<BoxCollider2D>().autoFitToRect = true;
    }
}
