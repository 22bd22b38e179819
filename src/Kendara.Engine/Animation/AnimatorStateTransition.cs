namespace Kendara.Engine;

/// <summary>
/// A move from a state (or from any state) to another when all conditions hold and, with an
/// exit time, once the state's normalised time has reached <see cref="exitTime"/>. The move is
/// immediate: <see cref="duration"/> is kept for authoring but states are not blended.
/// </summary>
public sealed class AnimatorStateTransition
{
    internal AnimatorStateTransition(AnimatorState? from, AnimatorState to, AnimatorCondition[] conditions)
    {
        this.from = from;
        destinationState = to;
        this.conditions = conditions;
    }

    /// <summary>The source state, or null for a transition from any state.</summary>
    public AnimatorState? from { get; }
    public AnimatorState destinationState { get; }
    public AnimatorCondition[] conditions { get; set; }
    public bool hasExitTime { get; set; }
    /// <summary>Normalised time of the source state (1 = the end of one pass).</summary>
    public float exitTime { get; set; } = 1;
    public float duration { get; set; }
    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; } = true;
    /// <summary>
    /// Tests its triggers without consuming them: for a trigger that stands for an ongoing
    /// request (a hint shown until the trigger is reset) rather than a one-off event.
    /// </summary>
    public bool keepsTriggers { get; set; }
    /// <summary>Normalised time the destination starts at.</summary>
    public float offset { get; set; }
}
