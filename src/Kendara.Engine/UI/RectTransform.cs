namespace Kendara.Engine;

/// <summary>
/// The placement of a user-interface element: a rectangle anchored to its parent's rectangle.
/// Nothing is cached, so the rectangle always follows the parent's current size. The root of a
/// screen-space canvas takes its size, position and scale from the canvas (the camera's view),
/// whatever is set on it.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMinValue = new(0.5f, 0.5f);
    Vector2 anchorMaxValue = new(0.5f, 0.5f);
    Vector2 pivotValue = new(0.5f, 0.5f);
    Vector2 anchoredPos;
    Vector2 sizeDeltaValue = new(100, 100);
    float localZ;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => anchorMinValue = value;
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => anchorMaxValue = value;
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set => pivotValue = value;
    }

    /// <summary>Where the pivot sits relative to the anchors' reference point.</summary>
    public Vector2 anchoredPosition
    {
        get => anchoredPos;
        set => anchoredPos = value;
    }

    /// <summary>The size beyond the distance between the anchors.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => sizeDeltaValue = value;
    }

    public Vector2 offsetMin
    {
        get => anchoredPos - Vector2.Scale(sizeDeltaValue, pivotValue);
        set
        {
            var max = offsetMax;
            SetOffsets(value, max);
        }
    }

    public Vector2 offsetMax
    {
        get => anchoredPos + Vector2.Scale(sizeDeltaValue, Vector2.one - pivotValue);
        set
        {
            var min = offsetMin;
            SetOffsets(min, value);
        }
    }

    void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDeltaValue = max - min;
        anchoredPos = min + Vector2.Scale(sizeDeltaValue, pivotValue);
    }

    /// <summary>The screen-space canvas this transform is the root of, if any.</summary>
    internal Canvas? CanvasRoot
    {
        get
        {
            if (parent is RectTransform) return null;
            var c = gameObject.GetComponent<Canvas>();
            return c != null && c.renderMode != RenderMode.WorldSpace ? c : null;
        }
    }

    /// <summary>The rectangle in this element's own space (the pivot at the origin).</summary>
    public Rect rect
    {
        get
        {
            var size = CanvasRoot is { } canvas ? canvas.CanvasSize : Size;
            return new Rect(-pivotValue.x * size.x, -pivotValue.y * size.y, size.x, size.y);
        }
    }

    Rect ParentRect => parent is RectTransform p ? p.rect : new Rect(0, 0, 0, 0);

    Vector2 Size => SizeIn(ParentRect);

    Vector2 SizeIn(Rect pr) =>
        new Vector2(pr.width * (anchorMaxValue.x - anchorMinValue.x), pr.height * (anchorMaxValue.y - anchorMinValue.y)) + sizeDeltaValue;

    Vector2 AnchorReference => AnchorReferenceIn(ParentRect);

    Vector2 AnchorReferenceIn(Rect pr)
    {
        var amin = pr.min + Vector2.Scale(pr.size, anchorMinValue);
        var amax = pr.min + Vector2.Scale(pr.size, anchorMaxValue);
        return amin + Vector2.Scale(amax - amin, pivotValue);
    }

    /// <summary>
    /// The rectangle and local placement given the parent's rectangle, for walks that go down the
    /// hierarchy and already know it (the draw list), instead of climbing to the root each time.
    /// </summary>
    internal (Rect rect, Vector3 localPosition) LayoutIn(Rect parentRect)
    {
        if (CanvasRoot != null) return (rect, localPosition);
        var size = SizeIn(parentRect);
        var r = new Rect(-pivotValue.x * size.x, -pivotValue.y * size.y, size.x, size.y);
        var p = AnchorReferenceIn(parentRect) + anchoredPos;
        return (r, new Vector3(p.x, p.y, localZ));
    }

    public override Vector3 localPosition
    {
        get
        {
            if (CanvasRoot is { } canvas)
            {
                // The canvas root follows the camera; its scale maps canvas units to world units.
                var (_, k, position) = canvas.Placement(pivotValue);
                if (localScale.x != k || localScale.y != k) localScale = new Vector3(k, k, 1);
                return position;
            }
            var p = AnchorReference + anchoredPos;
            return new Vector3(p.x, p.y, localZ);
        }
        set
        {
            anchoredPos = new Vector2(value.x, value.y) - AnchorReference;
            localZ = value.z;
        }
    }

    /// <summary>Sets the width or height, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var pr = ParentRect;
        if (axis == Axis.Horizontal) sizeDeltaValue.x = size - pr.width * (anchorMaxValue.x - anchorMinValue.x);
        else sizeDeltaValue.y = size - pr.height * (anchorMaxValue.y - anchorMinValue.y);
    }

    /// <summary>Puts the rectangle at a distance from one edge of the parent with the given size along that axis (anchors move to that edge).</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        var end = edge is Edge.Top or Edge.Right;
        var anchor = end ? 1f : 0f;
        if (axis == 0)
        {
            anchorMinValue.x = anchor;
            anchorMaxValue.x = anchor;
            sizeDeltaValue.x = size;
            anchoredPos.x = end ? -inset - size * (1 - pivotValue.x) : inset + size * pivotValue.x;
        }
        else
        {
            anchorMinValue.y = anchor;
            anchorMaxValue.y = anchor;
            sizeDeltaValue.y = size;
            anchoredPos.y = end ? -inset - size * (1 - pivotValue.y) : inset + size * pivotValue.y;
        }
    }

    /// <summary>Layout is computed when read, so there is nothing to bring up to date.</summary>
    public void ForceUpdateRectTransforms() { }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        var r = rect;
        var m = localToWorldMatrix;
        Vector2[] local = { new(r.xMin, r.yMin), new(r.xMin, r.yMax), new(r.xMax, r.yMax), new(r.xMax, r.yMin) };
        var z = position.z;
        for (var i = 0; i < 4; i++)
        {
            var w = m.Apply(local[i]);
            corners[i] = new Vector3(w.x, w.y, z);
        }
    }

    /// <summary>The axis-aligned world rectangle around the four corners.</summary>
    public Rect WorldRect()
    {
        var c = new Vector3[4];
        GetWorldCorners(c);
        float x0 = c.Min(p => p.x), x1 = c.Max(p => p.x), y0 = c.Min(p => p.y), y1 = c.Max(p => p.y);
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    /// <summary>Stretches the element over its whole parent.</summary>
    public void Stretch()
    {
        anchorMinValue = Vector2.zero;
        anchorMaxValue = Vector2.one;
        sizeDeltaValue = Vector2.zero;
        anchoredPos = Vector2.zero;
    }

    internal override void CopyLocalFrom(Transform src)
    {
        base.CopyLocalFrom(src);
        if (src is RectTransform r)
        {
            anchorMinValue = r.anchorMinValue;
            anchorMaxValue = r.anchorMaxValue;
            pivotValue = r.pivotValue;
            anchoredPos = r.anchoredPos;
            sizeDeltaValue = r.sizeDeltaValue;
            localZ = r.localZ;
        }
        else
        {
            localPosition = src.localPosition;
        }
    }

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public enum Edge
    {
        Left,
        Right,
        Top,
        Bottom,
    }
}
