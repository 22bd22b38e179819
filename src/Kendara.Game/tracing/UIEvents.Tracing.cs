namespace Kendara.Game;

// The tracing scene's buttons: next, previous, speak, reset with its question, pencils.
public sealed partial class UIEvents
{
    static GameManager? Engine => GameManager.instance is { } g && g ? g : null;

    public void NextClickEvent() => Engine?.NextShape();

    public void PreviousClickEvent() => Engine?.PreviousShape();

    public void SpeechClickEvent() => Engine?.Spell();

    /// <summary>While tracing, asks first (and pauses); a completed shape is reset at once.</summary>
    public void ResetShape()
    {
        if (Engine is not { } engine) return;
        if (engine.shape != null && !engine.shape.completed)
        {
            engine.DisableGameManager();
            GameObject.Find("ResetConfirmDialog")?.GetComponent<Dialog>()?.Show();
        }
        else
        {
            engine.ResetShape();
        }
    }

    /// <summary>An answer of the reset question; the button passes its own object.</summary>
    public void ResetConfirmDialogEvent(GameObject? value)
    {
        if (value == null) return;
        if (value.name == "YesButton")
        {
            Debug.Log("Reset Confirm Dialog : Yes button clicked");
            Engine?.ResetShape();
        }
        else if (value.name == "NoButton")
        {
            Debug.Log("Reset Confirm Dialog : No button clicked");
        }
        value.GetComponentInParent<Dialog>()?.Hide();
        if (Engine is { } engine) engine.isRunning = true;
    }

    public void PencilClickEvent(Pencil? pencil)
    {
        if (pencil == null || Engine is not { } engine) return;
        engine.currentPencil?.DisableSelection();
        engine.currentPencil = pencil;
        engine.SetShapeOrderColor();
        pencil.EnableSelection();
    }
}
