using Kendara.Game.Scenes;

namespace Kendara.Game;

/// <summary>
/// Shows the words of the speech that is playing in a strip along the bottom edge of the
/// screen, below the play area and the top bar a child uses (or just above the banner while one
/// is held): the most recently started of Root's speaking players wins. While an open box
/// reaches down over the strip's place, the strip moves up clear of it. A caption too long for
/// one line gets a second: the strip grows upward by a line, and only a caption longer than two
/// lines at the full size is set a little smaller.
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

    /// <summary>The caption's size, in the 1080-high reference.</summary>
    public const int FontSize = 44;

    /// <summary>The least size a long caption is set in to keep to <see cref="MaxLines"/>.</summary>
    public const int MinFontSize = 38;

    /// <summary>The lines a caption may take at <see cref="FontSize"/> before it is set smaller.</summary>
    public const int MaxLines = 2;

    /// <summary>The strip's height for one line (as built).</summary>
    float? oneLine;

    /// <summary>The strip's height for the caption shown: one line's, plus a line for each further line.</summary>
    float fullHeight;

    static bool BannerHeld => Root.instance is { } root && root && root.BannerAd is { IsDestroyed: false };

    protected override void LateUpdate()
    {
        var words = Captions.Enabled && Root.instance is { } root && root ? root.NewestSpeech() : null;
        var show = !string.IsNullOrEmpty(words);
        if (strip != null && strip.activeSelf != show) strip.SetActive(show);
        if (!show) return;
        if (strip == null) return;
        var rt = (RectTransform)strip.transform;
        oneLine ??= rt.sizeDelta.y;
        if (label != null && label.text != words)
        {
            label.text = words!;
            fullHeight = oneLine.Value + Fit(label) - label.fontSize * Text.LineFactor;
        }
        else if (label == null) fullHeight = oneLine.Value;
        Place(rt);
    }

    /// <summary>
    /// Sets the label's size for its text (<see cref="FontSize"/>, or smaller down to
    /// <see cref="MinFontSize"/> while it takes more than <see cref="MaxLines"/> lines) and
    /// returns the height of its lines, as the game measures text.
    /// </summary>
    static float Fit(Text label)
    {
        label.fontSize = FontSize;
        while (label.fontSize > MinFontSize && label.preferredHeight > MaxLines * label.fontSize * Text.LineFactor + 0.01f)
            label.fontSize--;
        return label.preferredHeight;
    }

    /// <summary>
    /// At rest along the bottom edge (or on the banner). Where an open box's card covers that
    /// place, the strip takes the room under the card if it is at least <see cref="MinHeight"/>
    /// high for a one-line caption (a praise card leaves that much over the banner) or the full
    /// height of a longer one, and otherwise goes just above the highest such card.
    /// </summary>
    void Place(RectTransform rt)
    {
        var full = fullHeight;
        var least = full > oneLine + 0.5f ? full : MinHeight;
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
            if (under >= least)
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
