using Kendara.Game;

namespace ScrambledWordGame;

/// <summary>
/// On each tile: a tile dragged onto another swaps places with it, as two taps would (children
/// drag first). The dragged tile follows the finger over the others; let go anywhere but on a
/// tile, it goes back to its place and nothing changes.
/// </summary>
public sealed class SWGDragLetter : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    SWGGameController? game;
    bool held;
    Vector3 offset;

    SWGGameController? Game => game != null ? game : game = GetComponentInParent<SWGGameController>();

    /// <summary>The tile is being carried by the finger.</summary>
    public bool Held => held;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Game is not { } g || !g.PickUpLetter(transform)) return;
        held = true;
        offset = transform.position - World(eventData.pressPosition);
        // The raycast at the release must see the tile beneath, not this one.
        SetRaycast(false);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!held) return;
        var p = World(eventData.position) + offset;
        transform.position = new Vector3(p.x, p.y, transform.position.z);
    }

    public void OnDrop(PointerEventData eventData)
    {
        if (eventData.pointerDrag?.GetComponent<SWGDragLetter>() is not { held: true } carried || carried == this) return;
        carried.held = false;
        carried.SetRaycast(true);
        Game?.DropLetter(carried.transform, transform);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!held) return;
        held = false;
        SetRaycast(true);
        Game?.PutBackLetter(transform);
    }

    void SetRaycast(bool on)
    {
        if (GetComponent<Image>() is { } image) image.raycastTarget = on;
    }

    static Vector3 World(Vector2 screen)
    {
        var p = Camera.main.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0));
        return new Vector3(p.x, p.y, 0);
    }
}
