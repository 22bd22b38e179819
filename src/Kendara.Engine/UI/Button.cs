namespace Kendara.Engine;

/// <summary>
/// A control that runs its <see cref="onClick"/> listeners when clicked (down and up on it without
/// a drag) or submitted from the keyboard. While held it shrinks a little, as a pressed key does.
/// </summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler, ICloneAware
{
    /// <summary>Scale of a held button relative to its resting scale.</summary>
    public const float PressedScale = 0.95f;

    Vector3 restingScale;
    bool shrunk;

    public UIEvent onClick { get; set; } = new();

    /// <summary>Whether the held button shrinks; on by default.</summary>
    public bool pressShrink { get; set; } = true;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Press();
    }

    public virtual void OnSubmit(BaseEventData eventData) => Press();

    void Press()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable() || !pressShrink || shrunk) return;
        restingScale = transform.localScale;
        transform.localScale = restingScale * PressedScale;
        shrunk = true;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        Unshrink();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Unshrink();
    }

    void Unshrink()
    {
        if (!shrunk) return;
        shrunk = false;
        if (!IsDestroyed) transform.localScale = restingScale;
    }

    void ICloneAware.OnCloned(Func<object?, object?> remap)
    {
        onClick = onClick.CloneRemapped(remap);
        if (shrunk)
        {
            shrunk = false;
            transform.localScale = restingScale;
        }
    }
}
