namespace Kendara.Engine;

/// <summary>Clips everything below it to its rectangle, in drawing and in pointer hits (nested masks intersect).</summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform rectTransform => (RectTransform)transform;
}
