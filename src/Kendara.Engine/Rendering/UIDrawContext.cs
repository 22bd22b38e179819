namespace Kendara.Engine;

/// <summary>What an element needs to describe itself: the camera mapping, inherited alpha and clip.</summary>
internal readonly struct UIDrawContext
{
    public readonly ScreenMap map;
    public readonly float alpha;
    public readonly bool hasClip;
    public readonly Rect clip;

    public UIDrawContext(ScreenMap map, float alpha, bool hasClip, Rect clip)
    {
        this.map = map;
        this.alpha = alpha;
        this.hasClip = hasClip;
        this.clip = clip;
    }
}
