namespace Kendara.Engine;

/// <summary>
/// Base of the layout groups: places the active children (those without an ignoring
/// <see cref="LayoutElement"/>) inside this element's rectangle less the padding. Layout is
/// applied when the group is enabled, each frame before input and before drawing, and on
/// demand through <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/>.
/// </summary>
public abstract class LayoutGroup : Behaviour, ICloneAware
{
    public RectOffset padding { get; set; } = new();
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The children taking part in the layout, in sibling order.</summary>
    protected List<RectTransform> LayoutChildren()
    {
        var list = new List<RectTransform>(transform.childCount);
        foreach (var t in transform.children)
        {
            if (t is not RectTransform rt || t.IsDestroyed || !t.gameObject.activeSelf) continue;
            var le = t.gameObject.GetComponent<LayoutElement>();
            if (le != null && le.enabled && le.ignoreLayout) continue;
            list.Add(rt);
        }
        return list;
    }

    /// <summary>Places the children now.</summary>
    public abstract void SetLayout();

    /// <summary>The size this group would like, in canvas units (for a content size fitter).</summary>
    public abstract Vector2 PreferredSize();

    protected internal override void OnEnable() => SetLayout();
    protected internal override void Start() => SetLayout();

    /// <summary>0, 0.5 or 1 across (left to right) for the alignment.</summary>
    protected float AlignX => (int)childAlignment % 3 * 0.5f;

    /// <summary>0, 0.5 or 1 down (top to bottom) for the alignment.</summary>
    protected float AlignYFromTop => (int)childAlignment / 3 * 0.5f;

    /// <summary>Puts a child's rectangle at a position measured from this rectangle's top-left corner.</summary>
    protected static void Place(RectTransform child, float x, float yFromTop, float width, float height)
    {
        child.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, x, width);
        child.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, yFromTop, height);
    }

    void ICloneAware.OnCloned(Func<object?, object?> remap) => padding = padding.Copy();
}
