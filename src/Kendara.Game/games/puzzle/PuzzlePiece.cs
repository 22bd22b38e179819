namespace Kendara.Game;

/// <summary>Puzzle's per-piece handler: it finds its slot by picture at every pick-up and snaps there within 1 world unit.</summary>
public sealed class PuzzlePiece : DragPieceHandler<JigsawGameController>
{
    public const float Reach = 1.0f;

    /// <summary>A centre this far from the slot is close enough (the reach itself is not).</summary>
    public static bool InReach(float d) => d < Reach;

    internal JigsawGameController jigsawGameController = null!;
    /// <summary>The four slots of the board, set in the scene.</summary>
    public GameObject[] dropObject = Array.Empty<GameObject>();

    protected override JigsawGameController Controller => jigsawGameController;
    /// <summary>The lifted piece takes its slot's size.</summary>
    protected override Vector3 PickUpScale => _slot != null ? _slot.transform.localScale : transform.localScale;
    protected override bool IsRight(float d) => InReach(d);
    protected override void Complete() => DragGame.PiecePlaced(this, Controller);

    /// <summary>The slot showing this piece's picture; with several, the last one.</summary>
    protected override void ChooseSlot()
    {
        var own = DragGame.SpriteName(gameObject);
        foreach (var slot in dropObject)
            if (DragGame.SpriteName(slot) == own) _slot = slot;
    }
}
