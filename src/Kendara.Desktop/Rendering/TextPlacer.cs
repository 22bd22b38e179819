using Kendara.Engine;

namespace Kendara.Desktop.Rendering;

/// <summary>A text's code points and its lines as laid out in its box.</summary>
public sealed class LaidOutText
{
    public required int[] Codepoints;
    public required List<TextLine> Lines;
}

/// <summary>Where a text's lines go: its box in framebuffer pixels, its laid-out lines and the first line's top.</summary>
public readonly record struct TextPlacement(LaidOutText Layout, BakedFont Font, float Spacing, float MinX, float MinY, float MaxX, float MaxY, float Top, float Pitch, float BlockHeight)
{
    public float LineX(TextLine line, TextAnchor alignment) => alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => MinX,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => MaxX - line.Width,
        _ => (MinX + MaxX) / 2 - line.Width / 2,
    };
}

/// <summary>
/// Lays texts out in their boxes with the glyph sets they are drawn with, and remembers the
/// layouts (the same texts come back every frame): for drawing them and for knowing where
/// they show.
/// </summary>
public sealed class TextPlacer
{
    /// <summary>Line pitch as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;
    const int MaxCachedLayouts = 4096;

    readonly FontCache fonts;
    readonly Dictionary<LayoutKey, LaidOutText> layouts = new();

    readonly record struct LayoutKey(string Text, int Bucket, bool Bold, float Size, float Width, bool Wrap);

    public TextPlacer(FontCache fonts) => this.fonts = fonts;

    public TextPlacement Place(in DrawCommand c, Viewport viewport)
    {
        var size = c.fontSize;
        var font = fonts.Get(size, c.bold);
        var scale = size / font.BaseSize;
        var spacing = fonts.Family == "built-in" ? size / 10 : 0;
        var (minX, minY, maxX, maxY) = CommandArea.Box(viewport, c);

        var layout = Layout(c.text!, font, size, scale, spacing, maxX - minX, c.wrap, c.bold);
        var pitch = size * LineSpacing;
        var blockHeight = size + (layout.Lines.Count - 1) * pitch;
        var top = c.alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => minY,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => maxY - blockHeight,
            _ => (minY + maxY) / 2 - blockHeight / 2,
        };
        return new TextPlacement(layout, font, spacing, minX, minY, maxX, maxY, top, pitch, blockHeight);
    }

    /// <summary>The box of a text's box and its laid-out lines together, in framebuffer pixels (y down).</summary>
    public (float MinX, float MinY, float MaxX, float MaxY) Box(in DrawCommand c, Viewport viewport)
    {
        var t = Place(c, viewport);
        var minX = t.MinX;
        var maxX = t.MaxX;
        foreach (var line in t.Layout.Lines)
        {
            var x = t.LineX(line, c.alignment);
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x + line.Width);
        }
        return (minX, MathF.Min(t.MinY, t.Top), maxX, MathF.Max(t.MaxY, t.Top + t.BlockHeight));
    }

    LaidOutText Layout(string text, BakedFont font, float size, float scale, float spacing, float width, bool wrap, bool bold)
    {
        var key = new LayoutKey(text, font.BaseSize, bold, size, wrap ? MathF.Round(width, 1) : 0, wrap);
        if (layouts.TryGetValue(key, out var laid)) return laid;
        if (layouts.Count >= MaxCachedLayouts) layouts.Clear();
        var cps = TextLayout.CodePoints(text);
        laid = new LaidOutText { Codepoints = cps, Lines = TextLayout.Lines(cps, width, wrap, cp => font.Advance(cp) * scale, spacing) };
        layouts[key] = laid;
        return laid;
    }
}
