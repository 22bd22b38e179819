/*
 * Packs a mode, a number and a parameter name into one immutable value, built by the static
 * factories and handed to the controller's AddTransition or AddAnyStateTransition.
 */
namespace Kendara.Engine;

/// <summary>A test of one parameter; a transition fires when all of its conditions hold.</summary>
public readonly struct AnimatorCondition
{
    public AnimatorCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        this.mode = mode;
        this.threshold = threshold;
        this.parameter = parameter;
    }

    public AnimatorConditionMode mode { get; }
    public float threshold { get; }
    /// <summary>
    /// Null in a default(AnimatorCondition), which skips the constructor.
    /// </summary>
    public string parameter { get; }

    /// <summary>The trigger or bool is set.</summary>
    public static AnimatorCondition If(string parameter) => new(AnimatorConditionMode.If, 0, parameter);
    /// <summary>
    /// Takes no number, so the threshold is filled with 0.
    /// </summary>
    public static AnimatorCondition IfNot(string parameter) => new(AnimatorConditionMode.IfNot, 0, parameter);
    public static AnimatorCondition Greater(string parameter, float threshold) => new(AnimatorConditionMode.Greater, threshold, parameter);
    public static AnimatorCondition Less(string parameter, float threshold) => new(AnimatorConditionMode.Less, threshold, parameter);
    /// <summary>
    /// The int widens implicitly to the float threshold, exact up to 16777216; 16777217 would be
    /// stored as 16777216.
    /// </summary>
    public static AnimatorCondition EqualTo(string parameter, int value) => new(AnimatorConditionMode.Equals, value, parameter);
    public static AnimatorCondition NotEqualTo(string parameter, int value) => new(AnimatorConditionMode.NotEqual, value, parameter);
}
