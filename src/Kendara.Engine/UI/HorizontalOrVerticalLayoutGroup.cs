/*
 * Lays children out along a main axis, chosen by the subclass through Vertical, and aligns each
 * one on the cross axis. SetLayout first measures the children with Preferred, then shares or
 * aligns the spare room, and finally walks a running position through one slot per child.
 * PreferredSize uses the same measurements but ignores force-expand, so it reports the room the
 * children need rather than the room they would fill.
 */
namespace Kendara.Engine;

/// <summary>
/// Places the children in a row or a column with spacing. Children keep their size unless the
/// group controls it; with force-expand the spare room is shared out between the children.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }
    public bool childForceExpandWidth { get; set; } = true;
    public bool childForceExpandHeight { get; set; } = true;
    public bool childControlWidth { get; set; }
    public bool childControlHeight { get; set; }
    public bool reverseArrangement { get; set; }

    protected abstract bool Vertical { get; }

    static float Preferred(RectTransform rt, int axis)
    {
        var le = rt.gameObject.GetComponent<LayoutElement>();
        // A negative value means no preference: a missing or disabled LayoutElement, or a negative
        // setting, falls back to the child's current rectangle.
        var p = le == null || !le.enabled ? -1 : axis == 0 ? le.preferredWidth : le.preferredHeight;
        return p >= 0 ? p : axis == 0 ? rt.rect.width : rt.rect.height;
    }

    public override void SetLayout()
    {
        if (IsDestroyed) return;
        var children = LayoutChildren();
        if (children.Count == 0) return;
        if (reverseArrangement) children.Reverse();
        var r = rectTransform.rect;
        // Axis 0 is horizontal and 1 is vertical, so one calculation serves both directions.
        var main = Vertical ? 1 : 0;
        var cross = 1 - main;
        var available = main == 0 ? r.width - padding.horizontal : r.height - padding.vertical;
        var availableCross = cross == 0 ? r.width - padding.horizontal : r.height - padding.vertical;
        var controlMain = main == 0 ? childControlWidth : childControlHeight;
        var controlCross = cross == 0 ? childControlWidth : childControlHeight;
        var expandMain = main == 0 ? childForceExpandWidth : childForceExpandHeight;
        var expandCross = cross == 0 ? childForceExpandWidth : childForceExpandHeight;
        var alignMain = main == 0 ? AlignX : AlignYFromTop;
        var alignCross = cross == 0 ? AlignX : AlignYFromTop;

        var sizes = new float[children.Count];
        var total = spacing * (children.Count - 1);
        for (var i = 0; i < children.Count; i++)
        {
            sizes[i] = Preferred(children[i], main);
            total += sizes[i];
        }
        // Three children of 80 without spacing in 300 units get (300 - 240) / 3 = 20 extra each.
        // When they do not fit, extra is 0 and they overflow instead of shrinking.
        var extra = expandMain && total < available ? (available - total) / children.Count : 0;
        // Expanded slots already use up the spare room, so the row as a whole is aligned only when
        // there is no extra.
        var pos = (main == 0 ? padding.left : padding.top) + (extra > 0 ? 0 : (available - total) * alignMain);
        for (var i = 0; i < children.Count; i++)
        {
            var slot = sizes[i] + extra;
            var size = controlMain ? slot : sizes[i];
            // A child whose size is not controlled keeps it and is aligned inside its wider slot:
            // 80 in a slot of 100 at 0.5 starts 10 in.
            var at = pos + (slot - size) * alignMain;
            // Force-expand matters on this axis only when the group controls the size; otherwise
            // the child keeps its preferred size, even beyond the padded area.
            var crossSize = controlCross ? (expandCross ? availableCross : Math.Min(availableCross, Preferred(children[i], cross))) : Preferred(children[i], cross);
            var crossAt = (cross == 0 ? padding.left : padding.top) + (availableCross - crossSize) * alignCross;
            if (main == 0) Place(children[i], at, crossAt, size, crossSize);
            else Place(children[i], crossAt, at, crossSize, size);
            pos += slot + spacing;
        }
    }

    public override Vector2 PreferredSize()
    {
        var children = LayoutChildren();
        var main = Vertical ? 1 : 0;
        float along = spacing * Math.Max(0, children.Count - 1), across = 0;
        foreach (var c in children)
        {
            along += Preferred(c, main);
            // Lengths add up along the main axis, while across it the largest child decides; with
            // no children only the padding remains.
            across = Math.Max(across, Preferred(c, 1 - main));
        }
        return main == 0
            ? new Vector2(along + padding.horizontal, across + padding.vertical)
            : new Vector2(across + padding.horizontal, along + padding.vertical);
    }
}
