namespace Kendara.Game;

/// <summary>The win overlay of the matching screens.</summary>
public sealed class WinArea2 : RunningOverlay<WinArea2>
{
    public static Animator? WinAreaAnimator
    {
        get => Controller;
        set => Controller = value;
    }
}
