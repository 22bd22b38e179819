namespace Kendara.Game;

/// <summary>Mencocokkan's per-piece handler: the picture whose centre comes within 1 world unit of the shadow showing it.</summary>
public sealed class DragPiece : DragPieceHandler<DragDropGameController>
{
    public const float Reach = 1.0f;

    /// <summary>A centre this far from the slot is close enough (the reach itself is not).</summary>
    public static bool InReach(float d) => d < Reach;

    internal DragDropGameController dragDropGameController = null!;

    protected override DragDropGameController Controller => dragDropGameController;
    /// <summary>The lifted picture takes the shadow's size.</summary>
    protected override Vector3 PickUpScale => _slot != null ? _slot.transform.localScale : transform.localScale;
    protected override bool IsRight(float d) => InReach(d) && MatchesSlot();
}
