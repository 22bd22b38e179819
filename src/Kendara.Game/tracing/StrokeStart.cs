namespace Kendara.Game;

/// <summary>
/// Marks a stroke's start as a place a finger drags from, so keyboard play picks the pointer
/// up there (Enter) and walks it along the stroke with the arrows.
/// </summary>
public sealed class StrokeStart : Behaviour
{
    /// <summary>The drag itself is the tracing engine's; the start only has to be one.</summary>
    protected override void OnMouseDrag() { }
}
