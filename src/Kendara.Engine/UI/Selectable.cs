/*
 * Turns pointer and selection events into one tint for a graphic. The handlers record their event
 * in a flag and call ApplyTint, which has StateTint pick the colour and writes it to the graphic's
 * transitionTint, a factor the graphic multiplies in when drawn. IsInteractable is a separate
 * check that walks the canvas groups; ApplyTint does not run it, so a caller that knows the group
 * state passes it in.
 */
namespace Kendara.Engine;

/// <summary>
/// Base of the controls: interactable or not (a canvas group above can also switch it off),
/// tinted by state (normal, highlighted while hovered or selected, pressed, disabled) and
/// reachable with the arrow keys.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public enum Transition
    {
        None,
        ColorTint,
    }

    bool interactableValue = true;
    internal bool isPointerInside;
    internal bool isPointerDown;
    internal bool hasSelection;

    public Transition transition { get; set; } = Transition.ColorTint;
    /// <summary>
    /// Assigning new colours does not repaint; they show from the next ApplyTint.
    /// </summary>
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;
    /// <summary>The graphic tinted by the state; the image on the same object when unset.</summary>
    public Graphic? targetGraphic { get; set; }

    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value) return;
            interactableValue = value;
            if (!value)
            {
                // Dropping the press keeps the control from looking pressed when it is made
                // interactable again. The pointer-inside flag stays, so a hovered control
                // highlights at once.
                isPointerDown = false;
                // Clears the selection only while this object holds it, so another control's
                // selection survives.
                if (hasSelection && EventSystem.currentOrNull is { } es && es.currentSelectedGameObject == gameObject) es.SetSelectedGameObject(null);
            }
            ApplyTint();
        }
    }

    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    /// <summary>
    /// A destroyed target counts as unset and falls back to the object's own graphic, which may be
    /// null.
    /// </summary>
    internal Graphic? TintTarget => targetGraphic is { IsDestroyed: false } g ? g : GetComponent<Graphic>();

    /// <summary>True when this control and every canvas group above it let it be used.</summary>
    public bool IsInteractable()
    {
        if (!interactableValue) return false;
        for (var t = transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled && !g.interactable) return false;
            // Tested after the group's own flag: a group that ignores its parents can still block,
            // but nothing above it can.
            if (g != null && g.enabled && g.ignoreParentGroups) break;
        }
        return true;
    }

    /// <summary>Makes this the event system's selected object.</summary>
    public void Select()
    {
        var es = EventSystem.currentOrNull;
        // A call made while a selection change is under way is dropped, not queued.
        if (es == null || es.alreadySelecting) return;
        es.SetSelectedGameObject(gameObject);
    }

    internal Color StateTint(bool groupInteractable)
    {
        // White leaves the graphic's own colour unchanged when multiplied.
        if (transition != Transition.ColorTint) return Color.white;
        var c = colors;
        Color tint;
        // The order is the priority: a control both selected and hovered gets highlightedColor,
        // and a disabled one ignores its other flags.
        if (!interactableValue || !groupInteractable) tint = c.disabledColor;
        else if (isPointerDown) tint = c.pressedColor;
        else if (isPointerInside) tint = c.highlightedColor;
        else if (hasSelection) tint = c.selectedColor;
        else tint = c.normalColor;
        return tint * c.colorMultiplier;
    }

    internal void ApplyTint(bool groupInteractable = true)
    {
        var g = TintTarget;
        if (g != null) g.transitionTint = StateTint(groupInteractable);
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        // Cleared so that the next OnEnable does not tint from an old press or hover; hasSelection
        // is kept.
        isPointerDown = false;
        isPointerInside = false;
        var g = TintTarget;
        if (g != null) g.transitionTint = Color.white;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (IsInteractable()) Select();
        isPointerDown = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        isPointerDown = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        ApplyTint();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        ApplyTint();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        ApplyTint();
    }
}
