namespace Kendara.Game;

/// <summary>
/// On a box drawn over a screen (the help box): while the box is open, the back key closes it
/// the way the box's own close button does, and the screen behind goes on, as back does on a
/// phone. Only with nothing open does the back key leave the screen.
/// </summary>
public sealed class BackCloses : Behaviour
{
    /// <summary>What the box's close button does.</summary>
    public Action? close;

    /// <summary>The open box drawn on top, if any.</summary>
    public static BackCloses? Open()
    {
        BackCloses? top = null;
        foreach (var box in FindObjectsOfType<BackCloses>())
            if (box.isActiveAndEnabled && box.close != null && (top == null || DrawnAfter(box.transform, top.transform))) top = box;
        return top;
    }

    /// <summary>Whether <paramref name="a"/> is drawn after (above) <paramref name="b"/>: later in hierarchy order.</summary>
    static bool DrawnAfter(Transform a, Transform b)
    {
        var pa = Path(a);
        var pb = Path(b);
        for (var i = 0; i < Math.Min(pa.Count, pb.Count); i++)
            if (pa[i] != pb[i]) return pa[i] > pb[i];
        return pa.Count > pb.Count;
    }

    static List<int> Path(Transform t)
    {
        var path = new List<int>();
        for (var at = t; at != null; at = at.parent) path.Insert(0, at.GetSiblingIndex());
        return path;
    }
}
