namespace Kendara.Game;

/// <summary>
/// The screen-level drag handler of the drag games. It watches the primary pointer every frame:
/// a press over an element tagged "UIDraggable" picks it up (it grows, comes to the front and
/// follows the pointer), and the release judges the drop by what lies under the pointer, an
/// element tagged "UIDropable" being the only possible target. A right drop lands the element
/// and runs the game's completion step; a wrong one sends it back and counts a mistake. The
/// three games differ only in the members a concrete handler overrides (its row of the table).
/// A picture let go where it was pressed (<see cref="DragGame.IsTap"/>) was only tapped: it
/// goes back as it was, and nothing counts.
/// <para>
/// A landed element is no longer tagged "UIDraggable": it stays where it landed and keeps
/// covering what is beneath it, but cannot be picked up again during the praise wait, which
/// would count the level twice.
/// </para>
/// </summary>
public abstract class UIElementDragger<TController> : Behaviour where TController : GameShell
{
    public const string DRAGGABLE_TAG = DragGame.DraggableTag;
    /// <summary>Tag a landed element carries instead: out of play.</summary>
    public const string PLACED_TAG = "Untagged";

    /// <summary>From a pick-up to the next pointer release.</summary>
    public bool dragging;
    /// <summary>World position (x, y) of the element at pick-up.</summary>
    public Vector2 originalPosition;
    /// <summary>The element being dragged; none when idle.</summary>
    public Transform? objectToDrag;
    /// <summary>The dragged element's image, not a raycast target while it is dragged.</summary>
    public Image? objectToDragImage;
    /// <summary>Topmost element under the pointer at the last release raycast that hit anything.</summary>
    public GameObject? dropObject;
    /// <summary>Topmost element under the pointer at the last pick-up raycast that hit anything.</summary>
    public GameObject? dragObject;
    readonly List<RaycastResult> hitObjects = new();
    Vector2 pressedAt;
    Vector3 positionBefore, scaleBefore;

    protected static Root R => Root.instance!;

    /// <summary>The game's controller, set in the scene.</summary>
    protected abstract TController Controller { get; }
    /// <summary>Local scale of a picked-up element.</summary>
    protected abstract Vector3 PickUpScale { get; }
    /// <summary>Local scale of an element sent back by a wrong drop.</summary>
    protected abstract Vector3 ReturnScale { get; }
    /// <summary>A wrong drop plays "salah" before it counts the mistake (else after).</summary>
    protected virtual bool SalahFirst => false;
    /// <summary>Whether the release over this drop target is right.</summary>
    protected abstract bool IsRight(Transform target);
    /// <summary>Where a right drop lands the element.</summary>
    protected virtual Vector3 LandingPosition(Transform target) => target.position;
    /// <summary>After a right drop: the level, or one more piece of it, is done.</summary>
    protected virtual void Complete() => Controller.LevelSolved(this);

    GameObject? RaycastUnderPointer()
    {
        var data = new PointerEventData(EventSystem.current) { position = Input.mousePosition };
        EventSystem.current.RaycastAll(data, hitObjects);
        return hitObjects.Count > 0 ? hitObjects[0].gameObject : null;
    }

    /// <summary>The topmost element under the pointer, kept in <see cref="dragObject"/> when there is one.</summary>
    public GameObject? GetObjectUnderMouse()
    {
        var hit = RaycastUnderPointer();
        if (hit != null) dragObject = hit;
        return hit;
    }

    /// <summary>The topmost element under the pointer, kept in <see cref="dropObject"/> when there is one.</summary>
    public GameObject? GetObjectUnderMouse2()
    {
        var hit = RaycastUnderPointer();
        if (hit != null) dropObject = hit;
        return hit;
    }

    /// <summary>The element under the pointer when it can be picked up.</summary>
    public Transform? GetDraggableTransformUnderMouse()
    {
        var go = GetObjectUnderMouse();
        return go != null && go.CompareTag(DRAGGABLE_TAG) ? go.transform : null;
    }

    /// <summary>The element under the pointer when it is a drop target.</summary>
    public Transform? GetDraggableTransformUnderMouse2()
    {
        var go = GetObjectUnderMouse2();
        return go != null && go.CompareTag(DragGame.DropableTag) ? go.transform : null;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) PickUp();
        if (dragging && objectToDrag != null)
        {
            var p = Camera.main.ScreenToWorldPoint(new Vector3(Input.mousePosition.x, Input.mousePosition.y, 0));
            objectToDrag.position = new Vector3(p.x, p.y, -1);
        }
        if (Input.GetMouseButtonUp(0))
        {
            if (objectToDrag != null) Release(objectToDrag);
            dragging = false;
        }
    }

    void PickUp()
    {
        objectToDrag = GetDraggableTransformUnderMouse();
        if (objectToDrag == null) return;
        R.playSfx("button");
        dragging = true;
        pressedAt = DragGame.PointerOnScreen();
        positionBefore = objectToDrag.position;
        scaleBefore = objectToDrag.localScale;
        objectToDrag.localScale = PickUpScale;
        objectToDrag.SetAsLastSibling();
        originalPosition = objectToDrag.position;
        objectToDragImage = objectToDrag.GetComponent<Image>();
        if (objectToDragImage != null) objectToDragImage.raycastTarget = false;
    }

    void Release(Transform held)
    {
        var target = GetDraggableTransformUnderMouse2();
        if (DragGame.IsTap(pressedAt, DragGame.PointerOnScreen()))
        {
            held.position = positionBefore;
            held.localScale = scaleBefore;
        }
        else if (target != null && IsRight(target))
        {
            R.playSfx("terpasang");
            held.position = LandingPosition(target);
            held.gameObject.tag = PLACED_TAG;
            Complete();
        }
        else
        {
            held.position = new Vector3(originalPosition.x, originalPosition.y, 0);
            held.localScale = ReturnScale;
            if (SalahFirst) R.playSfx("salah");
            Controller.TambahKesalahan();
            if (!SalahFirst) R.playSfx("salah");
        }
        if (objectToDragImage != null) objectToDragImage.raycastTarget = true;
        objectToDrag = null;
    }

    /// <summary>
    /// The right test of the picture games: the drop target shows the very picture the dragged
    /// element shows, compared by sprite name.
    /// </summary>
    protected bool ShowsSamePicture() =>
        DragGame.SpriteName(dropObject) is { } dropped && dropped == DragGame.SpriteName(dragObject);
}
