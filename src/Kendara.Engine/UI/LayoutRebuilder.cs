namespace Kendara.Engine;

/// <summary>Applies content size fitters and layout groups, parents before children.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the element's subtree now, so positions read right after are final.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        if (layoutRoot == null || layoutRoot.IsDestroyed) return;
        Visit(layoutRoot.gameObject);
    }

    /// <summary>Marks for rebuilding; layout runs every frame anyway, so this rebuilds at once.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) => ForceRebuildLayoutImmediate(rect);

    /// <summary>Lays out every active element of every loaded scene.</summary>
    internal static void RebuildAll(Runtime runtime)
    {
        foreach (var root in runtime.AllRoots()) Visit(root);
    }

    static void Visit(GameObject go)
    {
        if (go.IsDestroyed || !go.activeSelf) return;
        if (go.transform is RectTransform)
        {
            foreach (var c in go.components)
            {
                if (c is ContentSizeFitter f && f.enabled && !f.IsDestroyed) f.SetLayout();
            }
            foreach (var c in go.components)
            {
                if (c is LayoutGroup g && g.enabled && !g.IsDestroyed) g.SetLayout();
            }
        }
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].gameObject);
    }
}
