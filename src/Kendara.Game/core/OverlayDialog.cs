namespace Kendara.Game;

/// <summary>
/// A box opened and closed by its own animation ("On", "Off") over a white backdrop that runs
/// while it shows ("Running"). The matching screens' confirmation and the tracing screen's
/// reset question are the two; they differ only in when they look up their parts.
/// </summary>
public abstract class OverlayDialog : Behaviour
{
    public Animator? animator;
    public bool visible;
    public Animator? whiteAreaAnimator;

    /// <summary>Name of the overlay object whose animator is taken when none is set.</summary>
    public const string WhiteAreaName = "WhiteArea";

    /// <summary>Fills the animators left empty in the scene: the box's own and the named overlay's.</summary>
    protected void FindParts()
    {
        if (animator == null) animator = GetComponent<Animator>();
        if (whiteAreaAnimator == null) whiteAreaAnimator = GameObject.Find(WhiteAreaName)?.GetComponent<Animator>();
    }

    public void Show()
    {
        visible = true;
        whiteAreaAnimator?.SetTrigger("Running");
        animator?.SetBool("Off", false);
        animator?.SetTrigger("On");
    }

    public void Hide()
    {
        visible = false;
        whiteAreaAnimator?.SetBool("Running", false);
        animator?.SetBool("On", false);
        animator?.SetTrigger("Off");
    }
}
