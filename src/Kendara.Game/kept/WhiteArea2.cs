namespace Kendara.Game;

/// <summary>The white overlay behind the matching screens' dialogs.</summary>
public sealed class WhiteArea2 : RunningOverlay<WhiteArea2>
{
    public static Animator? WhiteAreaAnimator
    {
        get => Controller;
        set => Controller = value;
    }
}
