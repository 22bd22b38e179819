using Kendara.Game.Scenes;

namespace Kendara.Game;

/// <summary>
/// Shows the words of the speech that is playing in a strip along the bottom edge of the
/// screen, below the play area and the top bar a child uses (or just above the banner while one
/// is held): the most recently started of Root's speaking players wins. While an open box
/// reaches down over the strip's place, the strip moves up clear of it.
/// </summary>
public sealed class CaptionStrip : Behaviour
{
    public GameObject? strip;
    public Text? label;

    /// <summary>Space kept between the strip and a box it moves above, or the banner it sits on.</summary>
    public const float Gap = 16;

    /// <summary>Space between the strip and the screen's bottom edge.</summary>
    public const float Margin = 4;

    /// <summary>The bottom strip's height kept for a banner, in the 1080-high reference.</summary>
    public const float BannerStrip = 110;

    /// <summary>The least height the strip shrinks to, to fit under a box's card.</summary>
    public const float MinHeight = 56;

    float? fullHeight;

    static bool BannerHeld => Root.instance is { } root && root && root.BannerAd is { IsDestroyed: false };

    protected override void LateUpdate()
    {
        var words = Captions.Enabled && Root.instance is { } root && root ? root.NewestSpeech() : null;
        var show = !string.IsNullOrEmpty(words);
        if (strip != null && strip.activeSelf != show) strip.SetActive(show);
        if (!show) return;
        if (label != null && label.text != words) label.text = words!;
        if (strip != null) Place((RectTransform)strip.transform);
    }

    /// <summary>
    /// At rest along the bottom edge (or on the banner). Where an open box's card covers that
    /// place, the strip takes the room under the card if it is at least <see cref="MinHeight"/>
    /// high (a praise card leaves that much over the banner), and otherwise goes just above the
    /// highest such card.
    /// </summary>
    void Place(RectTransform rt)
    {
        fullHeight ??= rt.sizeDelta.y;
        var full = fullHeight.Value;
        var banner = BannerHeld;
        var floor = banner ? BannerStrip : 0;
        var canvas = RootRect(rt);
        var half = canvas.rect.height / 2;
        // every rectangle from here on is measured up from the screen's bottom edge
        var cards = FindObjectsOfType<PopIn>()
            .Where(c => c.transform is RectTransform)
            .Select(c => SettledRect((RectTransform)c.transform))
            .Select(r => new Rect(r.x, r.y + half, r.width, r.height))
            .ToList();
        var bottom = floor + (banner ? Gap : Margin);
        var h = full;
        var covering = cards.Where(c => c.yMin < bottom + h && c.yMax > bottom).ToList();
        if (covering.Count > 0)
        {
            var under = covering.Min(c => c.yMin) - Margin - (floor + Margin);
            if (under >= MinHeight)
            {
                bottom = floor + Margin;
                h = Mathf.Min(full, under);
            }
            else
            {
                bottom = covering.Max(c => c.yMax) + Gap;
            }
        }
        // Never off the top of the screen: a box as tall as the screen keeps the strip at the top edge.
        bottom = Mathf.Min(bottom, 2 * half - h);
        if (!Mathf.Approximately(rt.sizeDelta.y, h))
        {
            rt.sizeDelta = new Vector2(rt.sizeDelta.x, h);
            if (label != null) label.rectTransform.sizeDelta = new Vector2(label.rectTransform.sizeDelta.x, h - 4);
        }
        var y = bottom + rt.pivot.y * h;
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
