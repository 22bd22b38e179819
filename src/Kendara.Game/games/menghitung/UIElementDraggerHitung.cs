namespace Kendara.Game;

/// <summary>Menghitung's screen-level handler: the number of the count dropped on the answer box.</summary>
public sealed class UIElementDraggerHitung : UIElementDragger<HitungAngkaGameController>
{
    // A lifted number grows to the size of the answer box and a returned one shrinks back.
    public static readonly Vector3 PickUp = new(1.3f, 1.3f, 1);
    public static readonly Vector3 Return = Vector3.one;

    internal HitungAngkaGameController hitungAngkaGameController = null!;

    protected override HitungAngkaGameController Controller => hitungAngkaGameController;
    protected override Vector3 PickUpScale => PickUp;
    protected override Vector3 ReturnScale => Return;

    /// <summary>Any drop target will do; what counts is the number, named "Angka " and the count.</summary>
    protected override bool IsRight(Transform target) =>
        DragGame.SpriteName(dragObject) == HitungAngkaGameController.NumberName(R.noAcakGambar![R.tingkat - 1]);

    /// <summary>A right number always lands on the answer box, whatever target was under the pointer.</summary>
    protected override Vector3 LandingPosition(Transform target) => Controller.dropObject!.transform.position;
}
