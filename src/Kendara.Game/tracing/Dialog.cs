namespace Kendara.Game;

/// <summary>A box over the tracing scene (the reset question), opened and closed by its animation over the white backdrop.</summary>
public sealed class Dialog : Behaviour
{
    public Animator? animator;
    public bool visible;
    public Animator? whiteAreaAnimator;

    protected override void Awake()
    {
        if (animator == null) animator = GetComponent<Animator>();
        if (whiteAreaAnimator == null) whiteAreaAnimator = GameObject.Find("WhiteArea")?.GetComponent<Animator>();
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
