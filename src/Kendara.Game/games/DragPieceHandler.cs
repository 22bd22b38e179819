namespace Kendara.Game;

/// <summary>
/// The per-piece drag handler of the drag games, on each draggable picture with its 2D
/// collider. A press on the piece picks it up (it keeps its place under the finger, comes to
/// the front and takes its pick-up size); the release judges the drop by the distance between
/// the piece and its slot. A right drop snaps the piece onto the slot, where it takes no more
/// input; a wrong one sends it back and counts a mistake. Nothing happens while the help box
/// is open. A piece let go where it was pressed (<see cref="DragGame.IsTap"/>) was only tapped:
/// it goes back as it was, and nothing counts. The three games differ only in the members a
/// concrete handler overrides.
/// </summary>
public abstract class DragPieceHandler<TController> : Behaviour where TController : GameShell
{
    /// <summary>The piece follows the pointer.</summary>
    public bool _dragging;
    /// <summary>The piece sits on its slot and ignores all further input.</summary>
    public bool _placed;
    /// <summary>Pointer minus piece position at pick-up, so the piece keeps its place under the finger.</summary>
    public Vector2 _offset;
    /// <summary>Position (x, y) at pick-up.</summary>
    public Vector2 _originalPosition;
    /// <summary>Local scale at pick-up.</summary>
    public Vector3 _originalScale;
    /// <summary>The slot this piece belongs on.</summary>
    public GameObject? _slot;

    Vector2 pressedAt;
    Vector3 positionBefore;

    protected static Root R => Root.instance!;

    /// <summary>The game's controller, set in the scene.</summary>
    protected abstract TController Controller { get; }
    /// <summary>Local scale of the picked-up piece.</summary>
    protected abstract Vector3 PickUpScale { get; }
    /// <summary>Whether a release at distance <paramref name="d"/> (world units) from the slot is right.</summary>
    protected abstract bool IsRight(float d);
    /// <summary>After a right drop: the level, or one more piece of it, is done.</summary>
    protected virtual void Complete() => Controller.LevelSolved(this);
    /// <summary>Runs at pick-up before anything else moves; a piece that finds its own slot does it here.</summary>
    protected virtual void ChooseSlot() { }

    /// <summary>The pointer in world coordinates (x, y).</summary>
    public Vector2 GetMousePos()
    {
        var p = Camera.main.ScreenToWorldPoint(new Vector3(Input.mousePosition.x, Input.mousePosition.y, 0));
        return new Vector2(p.x, p.y);
    }

    protected override void Update()
    {
        if (_placed || !_dragging) return;
        var m = GetMousePos();
        transform.position = new Vector3(m.x - _offset.x, m.y - _offset.y, 0);
    }

    protected override void OnMouseDown()
    {
        if (_placed || R.adaHelp) return;
        R.playSfx("button");
        var p = transform.position;
        _originalPosition = new Vector2(p.x, p.y);
        _originalScale = transform.localScale;
        pressedAt = DragGame.PointerOnScreen();
        positionBefore = p;
        ChooseSlot();
        _dragging = true;
        transform.SetAsLastSibling();
        _offset = GetMousePos() - _originalPosition;
        transform.localScale = PickUpScale;
    }

    // A release only counts for a piece that was picked up: a press that began while the help
    // box was open (on its close button, say) must not end as a wrong drop once it has closed.
    protected override void OnMouseUp()
    {
        if (_placed || R.adaHelp || !_dragging) return;
        if (DragGame.IsTap(pressedAt, DragGame.PointerOnScreen()))
        {
            transform.position = positionBefore;
            transform.localScale = _originalScale;
            _dragging = false;
            return;
        }
        var p = transform.position;
        var s = _slot != null ? _slot.transform.position : p;
        var d = _slot != null ? Vector2.Distance(new Vector2(p.x, p.y), new Vector2(s.x, s.y)) : float.PositiveInfinity;
        if (IsRight(d))
        {
            transform.position = s;
            _placed = true;
            _dragging = false;
            R.playSfx("terpasang");
            Complete();
            return;
        }
        transform.position = new Vector3(_originalPosition.x, _originalPosition.y, 0);
        transform.localScale = _originalScale;
        _dragging = false;
        R.playSfx("salah");
        Controller.TambahKesalahan();
    }

    /// <summary>The piece's own picture is the one its slot shows, compared by sprite name.</summary>
    protected bool MatchesSlot() =>
        DragGame.SpriteName(gameObject) is { } own && own == DragGame.SpriteName(_slot);
}
