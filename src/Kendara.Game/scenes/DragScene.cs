namespace Kendara.Game.Scenes;

/// <summary>The parts the drag games' scenes share: draggable pictures, drop targets and the handlers on them.</summary>
public static class DragScene
{
    /// <summary>A picture a child can pick up (screen level: tagged and a raycast target; per piece: with its collider).</summary>
    public static Image Draggable(Transform parent, string name, string sprite, Vector2 pos, Vector2 size)
    {
        var img = Ui.Image(parent, name, sprite, pos, size, raycast: true);
        img.gameObject.tag = DragOutcome.DraggableTag;
        img.gameObject.AddComponent<BoxCollider2D>().autoFitToRect = true;
        return img;
    }

    /// <summary>A drop target (tagged and a raycast target, with a collider for the trigger pieces).</summary>
    public static Image Dropable(Transform parent, string name, string? sprite, Vector2 pos, Vector2 size, float scale = 1)
    {
        var img = Ui.Image(parent, name, sprite, pos, size, raycast: true);
        img.gameObject.tag = DragOutcome.DropableTag;
        img.rectTransform.localScale = new Vector3(scale, scale, 1);
        img.gameObject.AddComponent<BoxCollider2D>().autoFitToRect = true;
        return img;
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
