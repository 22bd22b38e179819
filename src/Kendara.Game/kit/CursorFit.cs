namespace Kendara.Game.Scenes;

/// <summary>Keeps a keyboard cursor the size of the control it marks (a letter or a whole word), with a glowing margin.</summary>
public sealed class CursorFit : Behaviour
{
    public Vector2 margin = new(55, 55);

    protected override void LateUpdate()
    {
        if (EventSystem.current.currentSelectedGameObject?.transform is not RectTransform target) return;
        if (transform is not RectTransform self || self.parent is not { } parent) return;
        var from = target.lossyScale;
        var to = parent.lossyScale;
        if (to.x == 0 || to.y == 0) return;
        self.sizeDelta = new Vector2(target.rect.width * from.x / to.x, target.rect.height * from.y / to.y) + margin;
    }
}
