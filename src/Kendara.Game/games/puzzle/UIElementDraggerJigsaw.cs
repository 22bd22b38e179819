namespace Kendara.Game;

/// <summary>Puzzle's screen-level handler: a piece dropped on the slot that shows the same piece; four complete the picture.</summary>
public sealed class UIElementDraggerJigsaw : UIElementDragger<JigsawGameController>
{
    // A lifted piece grows from its loose size to its size in the board, 80 to 47, and a
    // returned one takes its loose size again.
    public static readonly Vector3 PickUp = new(80f / 47, 80f / 47, 1);
    public static readonly Vector3 Return = Vector3.one;

    internal JigsawGameController jigsawGameController = null!;

    protected override JigsawGameController Controller => jigsawGameController;
    protected override Vector3 PickUpScale => PickUp;
    protected override Vector3 ReturnScale => Return;
    protected override bool SalahFirst => true;
    protected override bool IsRight(Transform target) => ShowsSamePicture();
    protected override void Complete() => DragGame.PiecePlaced(this, Controller);
}
