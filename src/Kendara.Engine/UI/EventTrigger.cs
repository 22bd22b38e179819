/*
 * Turns the handler calls that ExecuteEvents makes on a component into calls of listeners kept in
 * a list. The On methods only pass their event type on to Fire, which invokes the matching entries
 * in list order; AddListener fills the list, and OnCloned rebuilds it for a copied component. The
 * handler interfaces are implemented whether or not a matching entry exists, so bubbling stops at
 * an active trigger even when nothing listens.
 */
namespace Kendara.Engine;

/// <summary>
/// Scene bindings for pointer and selection events: each entry names an event and the listeners
/// to call with its data. Receives every kind of event, so drags bubble no further than here.
/// </summary>
public sealed class EventTrigger : Behaviour, ICloneAware,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler,
    ISelectHandler, IDeselectHandler, ISubmitHandler
{
    public sealed class Entry
    {
        public EventTriggerType eventID = EventTriggerType.PointerClick;
        public UIEvent<BaseEventData> callback = new();
    }

    public List<Entry> triggers = new();

    /// <summary>Adds a listener for an event, creating its entry when needed.</summary>
    public void AddListener(EventTriggerType type, Action<BaseEventData> handler)
    {
        // Joins the first entry of this type; a list filled by other code may hold several, and
        // Fire then invokes each of them.
        var entry = triggers.Find(e => e.eventID == type);
        if (entry == null)
        {
            entry = new Entry { eventID = type };
            triggers.Add(entry);
        }
        entry.callback.AddListener(handler);
    }

    void Fire(EventTriggerType type, BaseEventData data)
    {
        // Iterates over a copy because a listener may add or remove entries while it runs; an
        // entry added then is first heard at the next event.
        foreach (var e in triggers.ToArray())
            if (e.eventID == type) e.callback.Invoke(data);
    }

    public void OnPointerEnter(PointerEventData eventData) => Fire(EventTriggerType.PointerEnter, eventData);
    public void OnPointerExit(PointerEventData eventData) => Fire(EventTriggerType.PointerExit, eventData);
    public void OnPointerDown(PointerEventData eventData) => Fire(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Fire(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Fire(EventTriggerType.PointerClick, eventData);
    public void OnInitializePotentialDrag(PointerEventData eventData) => Fire(EventTriggerType.InitializePotentialDrag, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Fire(EventTriggerType.BeginDrag, eventData);
    /// <summary>
    /// Implementing this makes the object the drag target chosen in EventSystem.Press, even without
    /// a Drag entry, so a draggable ancestor is not reached.
    /// </summary>
    public void OnDrag(PointerEventData eventData) => Fire(EventTriggerType.Drag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Fire(EventTriggerType.EndDrag, eventData);
    public void OnDrop(PointerEventData eventData) => Fire(EventTriggerType.Drop, eventData);
    public void OnScroll(PointerEventData eventData) => Fire(EventTriggerType.Scroll, eventData);
    public void OnSelect(BaseEventData eventData) => Fire(EventTriggerType.Select, eventData);
    public void OnDeselect(BaseEventData eventData) => Fire(EventTriggerType.Deselect, eventData);
    public void OnSubmit(BaseEventData eventData) => Fire(EventTriggerType.Submit, eventData);

    void ICloneAware.OnCloned(Func<object?, object?> remap)
    {
        // Builds a new list with new entries instead of editing in place, so the original
        // component's entries stay untouched.
        var copies = new List<Entry>(triggers.Count);
        foreach (var e in triggers) copies.Add(new Entry { eventID = e.eventID, callback = e.callback.CloneRemapped(remap) });
        triggers = copies;
    }
}
