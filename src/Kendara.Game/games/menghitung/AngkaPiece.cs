namespace Kendara.Game;

/// <summary>Menghitung's per-piece handler: the number of the count, named "Angka" and the count, within 2 world units of the answer box.</summary>
public sealed class AngkaPiece : DragPieceHandler<HitungAngkaGameController>
{
    public const float Reach = 2.0f;

    /// <summary>A centre this far from the slot is close enough (the reach itself is not).</summary>
    public static bool InReach(float d) => d < Reach;

    internal HitungAngkaGameController hitungAngkaGameController = null!;

    protected override HitungAngkaGameController Controller => hitungAngkaGameController;
    protected override Vector3 PickUpScale => UIElementDraggerHitung.PickUp;
    protected override bool IsRight(float d) =>
        InReach(d) && DragGame.SpriteName(gameObject) == HitungAngkaGameController.PieceNumberName(R.noAcakGambar![R.tingkat - 1]);
}
