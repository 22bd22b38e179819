namespace Kendara.Desktop.Rendering;

/// <summary>
/// Splits a text into lines: at every line break, and when wrapping, between words so that
/// each line fits the box width (a word wider than the box is broken between letters).
/// Spaces at a wrap point are dropped.
/// </summary>
public static class TextLayout
{
    /// <summary>The text as code points (pairs of surrogates joined).</summary>
    public static int[] CodePoints(string text)
    {
        var list = new List<int>(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                list.Add(char.ConvertToUtf32(text[i], text[i + 1]));
                i++;
            }
            else if (text[i] != '\r') list.Add(text[i]);
        }
        return list.ToArray();
    }

    /// <summary>
    /// Lays out <paramref name="cps"/>. <paramref name="advance"/> gives each code point's advance
    /// at the drawn size; <paramref name="spacing"/> is added between neighbouring letters.
    /// </summary>
    public static List<TextLine> Lines(int[] cps, float maxWidth, bool wrap, Func<int, float> advance, float spacing = 0)
    {
        var lines = new List<TextLine>();
        var start = 0;
        for (var i = 0; i <= cps.Length; i++)
        {
            if (i < cps.Length && cps[i] != '\n') continue;
            if (wrap && maxWidth > 0) WrapParagraph(cps, start, i - start, maxWidth, advance, spacing, lines);
            else lines.Add(new TextLine(start, i - start, Width(cps, start, i - start, advance, spacing)));
            start = i + 1;
        }
        return lines;
    }

    /// <summary>The width of a run, as the renderer advances through it.</summary>
    public static float Width(int[] cps, int start, int length, Func<int, float> advance, float spacing)
    {
        var w = 0f;
        for (var i = 0; i < length; i++) w += advance(cps[start + i]) + (i > 0 ? spacing : 0);
        return w;
    }

    static void WrapParagraph(int[] cps, int start, int length, float maxWidth, Func<int, float> advance, float spacing, List<TextLine> lines)
    {
        var end = start + length;
        var lineStart = start;
        while (true)
        {
            // A wrapped line never starts with the spaces that caused the wrap.
            if (lineStart > start) while (lineStart < end && cps[lineStart] == ' ') lineStart++;
            if (lineStart >= end)
            {
                if (lineStart == start) lines.Add(new TextLine(start, 0, 0));
                return;
            }

            var width = 0f;
            var lastBreak = -1;
            var i = lineStart;
            for (; i < end; i++)
            {
                var w = advance(cps[i]) + (i > lineStart ? spacing : 0);
                if (cps[i] == ' ') lastBreak = i;
                else if (width + w > maxWidth + 0.01f && i > lineStart) break;
                width += w;
            }
            if (i >= end)
            {
                lines.Add(Trimmed(cps, lineStart, end - lineStart, advance, spacing));
                return;
            }
            var cut = lastBreak > lineStart ? lastBreak : i;
            lines.Add(Trimmed(cps, lineStart, cut - lineStart, advance, spacing));
            lineStart = cut;
        }
    }

    static TextLine Trimmed(int[] cps, int start, int length, Func<int, float> advance, float spacing)
    {
        while (length > 0 && cps[start + length - 1] == ' ') length--;
        return new TextLine(start, length, Width(cps, start, length, advance, spacing));
    }
}
