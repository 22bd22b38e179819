namespace Kendara.Engine;

/// <summary>A method called by name on the animated object's behaviours when a clip reaches <see cref="time"/>.</summary>
public sealed class AnimationEvent
{
    public float time { get; set; }
    public string functionName { get; set; } = "";
    /// <summary>Passed to a method that takes one argument of a fitting type.</summary>
    public object? parameter { get; set; }
}
