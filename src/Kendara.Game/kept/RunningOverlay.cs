namespace Kendara.Game;

/// <summary>
/// An animated overlay of the matching screens with one animator for its whole kind: the first
/// one created keeps its own (a later one takes over once that animator's object is gone, so a
/// scene opened again never drives the animator of the one before), the trigger "Running" shows
/// it and the bool "Running" set to false hides it. It hides again whenever it becomes active.
/// </summary>
public abstract class RunningOverlay<TSelf> : Behaviour where TSelf : RunningOverlay<TSelf>
{
    static readonly RuntimeLocal<Animator> animator = new();

    protected static Animator? Controller
    {
        get => animator.Value;
        set => animator.Value = value;
    }

    protected override void Awake()
    {
        if (!Controller) Controller = GetComponent<Animator>();
    }

    protected override void OnEnable() => Hide();

    public static void Show() => Controller?.SetTrigger("Running");
    public static void Hide() => Controller?.SetBool("Running", false);
}
