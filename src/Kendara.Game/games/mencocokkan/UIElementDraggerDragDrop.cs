namespace Kendara.Game;

/// <summary>Mencocokkan's screen-level handler: the picture dropped on the shadow that shows the same picture.</summary>
public sealed class UIElementDraggerDragDrop : UIElementDragger<DragDropGameController>
{
    // A lifted picture grows to the size of the shadow, which is this much bigger than a
    // holder, and a returned one shrinks back to its holder's size.
    public static readonly Vector3 PickUp = new(1.75f, 1.75f, 1);
    public static readonly Vector3 Return = Vector3.one;

    internal DragDropGameController dragDropGameController = null!;

    protected override DragDropGameController Controller => dragDropGameController;
    protected override Vector3 PickUpScale => PickUp;
    protected override Vector3 ReturnScale => Return;
    protected override bool IsRight(Transform target) => ShowsSamePicture();
}
