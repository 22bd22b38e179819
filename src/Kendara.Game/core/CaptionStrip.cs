using Kendara.Game.Scenes;

namespace Kendara.Game;

/// <summary>
/// Shows the words of the speech that is playing in a strip above the bottom of the screen:
/// the most recently started of Root's speaking players wins. While an open box (consent,
/// language, help …) reaches down over the strip's place, the strip moves up clear of it.
/// </summary>
public sealed class CaptionStrip : Behaviour
{
    public GameObject? strip;
    public Text? label;

    /// <summary>Space kept between the strip and a box it moves above.</summary>
    public const float Gap = 16;

    float? restingY;

    protected override void LateUpdate()
    {
        var words = Captions.Enabled && Root.instance is { } root && root ? root.NewestSpeech() : null;
        var show = !string.IsNullOrEmpty(words);
        if (strip != null && strip.activeSelf != show) strip.SetActive(show);
        if (!show) return;
        if (label != null && label.text != words) label.text = words!;
        if (strip != null) Place((RectTransform)strip.transform);
    }

    /// <summary>At its resting height unless an open box's card covers that; then just above the highest such card.</summary>
    void Place(RectTransform rt)
    {
        restingY ??= rt.anchoredPosition.y;
        var resting = restingY.Value;
        var canvas = RootRect(rt);
        var half = canvas.rect.height / 2;
        var h = rt.rect.height;
        var below = rt.pivot.y * h;
        var bottomOf = -half + resting - below;
        var topOf = bottomOf + h;
        var y = resting;
        foreach (var card in FindObjectsOfType<PopIn>())
        {
            if (card.transform is not RectTransform cardRect) continue;
            var r = SettledRect(cardRect);
            if (r.yMin >= topOf || r.yMax <= bottomOf) continue;
            y = Mathf.Max(y, r.yMax + half + Gap + below);
        }
        // Never off the top of the screen: a box as tall as the screen keeps the strip at the top edge.
        y = Mathf.Min(y, 2 * half - (h - below));
        if (!Mathf.Approximately(rt.anchoredPosition.y, y)) rt.anchoredPosition = new Vector2(rt.anchoredPosition.x, y);
    }

    static RectTransform RootRect(RectTransform rt)
    {
        var top = rt;
        while (top.parent is RectTransform p) top = p;
        return top;
    }

    /// <summary>The card's rectangle in its canvas at full size (a box that is still popping open counts as opened).</summary>
    static Rect SettledRect(RectTransform card)
    {
        var canvas = RootRect(card);
        var corners = new Vector3[4];
        card.GetWorldCorners(corners);
        var local = corners.Select(c => (Vector2)canvas.InverseTransformPoint(c)).ToArray();
        var r = Rect.MinMaxRect(local.Min(p => p.x), local.Min(p => p.y), local.Max(p => p.x), local.Max(p => p.y));
        var s = card.localScale.y;
        if (s <= 0) return r;
        var size = r.size / s;
        return new Rect(r.center.x - size.x / 2, r.center.y - size.y / 2, size.x, size.y);
    }
}
