namespace Kendara.Engine;

/// <summary>
/// Adjusts a frame's input after the device has reported it and before anything reads it: a
/// keyboard that drives the pointer, a replay. Filters run in the order they were added.
/// </summary>
public interface IInputFilter
{
    void Filter(InputState state);
}
