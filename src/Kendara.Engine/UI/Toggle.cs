/*
 * An on/off value whose changes all go through Set. Clicks, submits and isOn notify the listeners,
 * while SetIsOnWithoutNotify changes only the value and the check mark.
 */
namespace Kendara.Engine;

/// <summary>An on/off control: a click flips <see cref="isOn"/>, shows or hides <see cref="graphic"/> and tells the listeners.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler, ICloneAware
{
    bool on = true;

    /// <summary>The check mark, visible while on.</summary>
    public Graphic? graphic { get; set; }
    public UIEvent<bool> onValueChanged { get; set; } = new();

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        // An unchanged value tells nobody, so a listener that writes the same value back does not
        // loop.
        if (on == value) return;
        on = value;
        // State and check mark are updated before the listeners run, so they read the new value.
        if (graphic != null) graphic.enabled = on;
        if (notify) onValueChanged.Invoke(on);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Brings a graphic assigned since the last change in line.
        if (graphic != null) graphic.enabled = on;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left && isActiveAndEnabled && IsInteractable()) isOn = !isOn;
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (isActiveAndEnabled && IsInteractable()) isOn = !isOn;
    }

    void ICloneAware.OnCloned(Func<object?, object?> remap) => onValueChanged = onValueChanged.CloneRemapped(remap);
}
