namespace Kendara.Engine;

/// <summary>
/// A text drawn in the element's rectangle. The draw command carries the box, the size in screen
/// pixels (font size times the canvas's pixels per unit), alignment, wrapping, colour and outline;
/// the host lays out the glyphs.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>Average glyph advance and line height as fractions of the font size, for size estimates.</summary>
    internal const float AdvanceFactor = 0.55f;
    public const float LineFactor = 1.2f;

    public string text { get; set; } = "";
    public int fontSize { get; set; } = 14;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public FontStyle fontStyle { get; set; } = FontStyle.Normal;
    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public float lineSpacing { get; set; } = 1;
    /// <summary>A font name for the host; empty for the default font.</summary>
    public string font { get; set; } = "";
    public bool supportRichText { get; set; }
    public Color outlineColor { get; set; } = Color.black;
    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float outlineWidth { get; set; }
    /// <summary>Shrinks the size (down to <see cref="resizeTextMinSize"/>) until the estimated text fits the box.</summary>
    public bool resizeTextForBestFit { get; set; }
    public int resizeTextMinSize { get; set; } = 10;
    public int resizeTextMaxSize { get; set; } = 40;

    public bool wrap
    {
        get => horizontalOverflow == HorizontalWrapMode.Wrap;
        set => horizontalOverflow = value ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
    }

    /// <summary>Estimated width of the text on one line, in canvas units.</summary>
    public float preferredWidth => EstimateLines(text, float.PositiveInfinity, fontSize).width;

    /// <summary>Estimated height of the text wrapped to the box, in canvas units.</summary>
    public float preferredHeight => EstimateLines(text, wrap ? rectTransform.rect.width : float.PositiveInfinity, fontSize).height;

    internal (float width, float height) EstimateLines(string s, float boxWidth, float size)
    {
        var advance = size * AdvanceFactor;
        var lines = 0;
        var widest = 0f;
        foreach (var raw in (s ?? "").Split('\n'))
        {
            var w = raw.Length * advance;
            if (float.IsFinite(boxWidth) && boxWidth > 0 && w > boxWidth)
            {
                var n = (int)MathF.Ceiling(w / boxWidth);
                lines += n;
                widest = Math.Max(widest, boxWidth);
            }
            else
            {
                lines++;
                widest = Math.Max(widest, w);
            }
        }
        return (widest, lines * size * LineFactor * lineSpacing);
    }

    /// <summary>The font size used for drawing, after best fit.</summary>
    internal float EffectiveFontSize() => EffectiveFontSize(rectTransform.rect);

    internal float EffectiveFontSize(Rect r)
    {
        if (!resizeTextForBestFit) return fontSize;
        var boxWidth = wrap ? r.width : float.PositiveInfinity;
        for (var size = resizeTextMaxSize; size > resizeTextMinSize; size--)
        {
            var (w, h) = EstimateLines(text, boxWidth, size);
            if (h <= r.height + 0.01f && (wrap || w <= r.width + 0.01f)) return size;
        }
        return resizeTextMinSize;
    }

    internal override void Emit(DrawList list, in UIDrawContext context)
    {
        if (string.IsNullOrEmpty(text)) return;
        var tint = color * transitionTint;
        tint.a *= context.alpha;
        if (tint.a <= 0) return;
        var m = context.matrix;
        var r = context.rect;
        var unitsToPixels = m.ApplyVector(new Vector2(0, 1)).magnitude * context.map.PixelsPerUnit;
        var outline = outlineColor;
        outline.a *= context.alpha;
        list.Add(new DrawCommand
        {
            kind = DrawKind.Text,
            p0 = context.map.ToScreen(m.Apply(new Vector2(r.xMin, r.yMin))),
            p1 = context.map.ToScreen(m.Apply(new Vector2(r.xMin, r.yMax))),
            p2 = context.map.ToScreen(m.Apply(new Vector2(r.xMax, r.yMax))),
            p3 = context.map.ToScreen(m.Apply(new Vector2(r.xMax, r.yMin))),
            text = text,
            fontSize = EffectiveFontSize(r) * unitsToPixels,
            alignment = alignment,
            wrap = wrap,
            bold = fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic,
            color = tint,
            outlineColor = outline,
            outlineWidth = outlineWidth * unitsToPixels,
            hasClip = context.hasClip,
            clip = context.clip,
        });
    }
}
