namespace Kendara.Game;

/// <summary>
/// A button for grown-ups: it acts only after the pointer has been held on it for
/// <see cref="holdSeconds"/> real seconds, filling a ring meanwhile. A quick tap, or a finger that
/// slides off, does nothing and the ring empties again.
/// </summary>
public sealed class HoldButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public float holdSeconds = 2;
    /// <summary>Radially filled picture showing how long is still to hold; hidden while not held.</summary>
    public Image? ring;
    public Action? onHeld;

    float held = -1;

    /// <summary>True while the pointer is down on the button and the hold has not yet completed.</summary>
    public bool Holding => held >= 0;

    public void OnPointerDown(PointerEventData eventData)
    {
        held = 0;
        ShowRing(0);
    }

    public void OnPointerUp(PointerEventData eventData) => Cancel();

    public void OnPointerExit(PointerEventData eventData) => Cancel();

    protected override void OnDisable() => Cancel();

    protected override void Update()
    {
        if (held < 0) return;
        held += Time.unscaledDeltaTime;
        if (held < holdSeconds)
        {
            ShowRing(held / holdSeconds);
            return;
        }
        Cancel();
        onHeld?.Invoke();
    }

    void Cancel()
    {
        held = -1;
        if (ring != null) ring.gameObject.SetActive(false);
    }

    void ShowRing(float amount)
    {
        if (ring == null) return;
        ring.gameObject.SetActive(true);
        ring.fillAmount = amount;
    }
}
