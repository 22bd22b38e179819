namespace Kendara.Game;

/// <summary>A confirmation dialog of the matching screens, opened and closed over its white overlay.</summary>
public sealed class ConfirmDialog2 : Behaviour
{
    public Animator? animator;
    public bool visible;
    public Animator? whiteAreaAnimator;

    /// <summary>Name of the overlay object whose animator is taken when none is set.</summary>
    public const string WhiteAreaName = "WhiteArea";

    protected override void Start()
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
