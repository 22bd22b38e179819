namespace Kendara.Game;

/// <summary>The white backdrop behind the tracing scene's cards; it takes every touch while shown.</summary>
public sealed class Area : Behaviour
{
    static readonly RuntimeLocal<Animator> current = new();

    /// <summary>The backdrop's animator, taken by the first backdrop while none is alive.</summary>
    public static Animator? AreaAnimator
    {
        get => current.Value;
        set => current.Value = value;
    }

    protected override void Awake()
    {
        if (AreaAnimator == null || !AreaAnimator) AreaAnimator = GetComponent<Animator>();
    }

    protected override void OnEnable() => Hide();

    public static void Show()
    {
        if (AreaAnimator is { } a && a) a.SetTrigger("Running");
    }

    public static void Hide()
    {
        if (AreaAnimator is { } a && a) a.SetBool("Running", false);
    }
}
