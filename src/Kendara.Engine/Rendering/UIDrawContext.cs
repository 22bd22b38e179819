namespace Kendara.Engine;

/// <summary>What an element needs to describe itself: the camera mapping, inherited alpha and clip.</summary>
internal readonly struct UIDrawContext
{
    public readonly ScreenMap map;
    public readonly float alpha;
    public readonly bool hasClip;
    public readonly Rect clip;
    /// <summary>The element's local-to-world map and its rectangle, as found by the walk.</summary>
    public readonly Affine2D matrix;
    public readonly Rect rect;

    public UIDrawContext(ScreenMap map, float alpha, bool hasClip, Rect clip, Affine2D matrix, Rect rect)
    {
        this.matrix = matrix;
        this.rect = rect;
        this.map = map;
        this.alpha = alpha;
        this.hasClip = hasClip;
        this.clip = clip;
    }
}
