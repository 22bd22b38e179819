using System.Collections;

namespace Kendara.Game;

/// <summary>
/// A puzzle piece that finds its slot by touch: dropped, it waits a moment for its trigger
/// collider to report the slot showing the very same piece, and snaps onto it; when no such
/// slot touches it in time, it goes back to where the scene started it and a mistake counts.
/// Its status moves "idle" → "drag" (pressed) → "drop" (released) → "locked" or back to "idle".
/// A piece let go where it was pressed (<see cref="DragGame.IsTap"/>) was only tapped: it goes
/// back as it was, "idle", and nothing counts.
/// </summary>
public sealed class JigsawPiece : Behaviour
{
    /// <summary>Seconds between the release and the check that sends an unplaced piece back.</summary>
    public const float ReturnDelay = 0.15f;

    // A lifted piece grows from its loose size to its size in the board, 100 to 45, and a
    // returned one takes its loose size again.
    public static readonly Vector3 PickUpScale = new(100f / 45, 100f / 45, 1);
    public static readonly Vector3 ReturnScale = Vector3.one;

    /// <summary>The game's controller, set in the scene.</summary>
    internal JigsawGameController jigsawGameController = null!;
    /// <summary>"idle", "drag", "drop" or "locked".</summary>
    public string pieceStatus = "idle";
    /// <summary>The piece's position when the scene starts.</summary>
    public Vector3 startPost;

    Vector2 pressedAt;
    Vector3 positionBefore, scaleBefore;

    static Root R => Root.instance!;

    protected override void Start() => startPost = transform.position;

    protected override void Update()
    {
        if (pieceStatus != "drag") return;
        var p = Camera.main.ScreenToWorldPoint(new Vector3(Input.mousePosition.x, Input.mousePosition.y, 0));
        transform.position = new Vector3(p.x, p.y, -1);
    }

    protected override void OnMouseDown()
    {
        if (pieceStatus != "idle") return;
        R.playSfx("button");
        pressedAt = DragGame.PointerOnScreen();
        positionBefore = transform.position;
        scaleBefore = transform.localScale;
        transform.localScale = PickUpScale;
        pieceStatus = "drag";
    }

    protected override void OnMouseUp()
    {
        if (pieceStatus != "drag") return;
        if (DragGame.IsTap(pressedAt, DragGame.PointerOnScreen()))
        {
            transform.position = positionBefore;
            transform.localScale = scaleBefore;
            pieceStatus = "idle";
            return;
        }
        StartCoroutine(ReturnCheck());
        pieceStatus = "drop";
    }

    IEnumerator ReturnCheck()
    {
        yield return new WaitForSeconds(ReturnDelay);
        if (pieceStatus == "locked") yield break;
        R.playSfx("salah");
        transform.position = startPost;
        transform.localScale = ReturnScale;
        jigsawGameController.TambahKesalahan();
        pieceStatus = "idle";
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (pieceStatus != "drop") return;
        var own = DragGame.FirstImage(gameObject)?.sprite;
        if (own == null || DragGame.FirstImage(other.gameObject)?.sprite != own) return;
        transform.position = other.transform.position;
        // Only the piece that completes the picture is heard.
        if (R.terpasang + 1 >= DragGame.PuzzlePieces) R.playSfx("terpasang");
        DragGame.PiecePlaced(this, jigsawGameController);
        pieceStatus = "locked";
    }
}
