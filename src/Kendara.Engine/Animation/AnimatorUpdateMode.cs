namespace Kendara.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stops while the time scale is 0.</summary>
    Normal,
    AnimatePhysics,
    /// <summary>Real time: runs while game time is paused (fades, dialogs).</summary>
    UnscaledTime,
}
