namespace Kendara.Engine;

/// <summary>
/// Implemented by components that hold containers the generic copy cannot know about (listener
/// lists, curves). Called on the copy after all objects of the copied tree exist; <c>remap</c>
/// turns a reference into the original tree into the matching copy (others pass through).
/// </summary>
public interface ICloneAware
{
    void OnCloned(Func<object?, object?> remap);
}
