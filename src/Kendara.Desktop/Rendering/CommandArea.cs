using Kendara.Engine;
using NVector2 = System.Numerics.Vector2;

namespace Kendara.Desktop.Rendering;

/// <summary>
/// What a frame plan knows of the pictures and texts it places: where a picture can show and
/// what of it is opaque (once its file has been read), where a text's lines go, and how many
/// pictures and glyph sets have arrived so far.
/// </summary>
public interface IPictureFacts
{
    /// <summary>Whether the sprite's picture has been read and is opaque all over.</summary>
    bool IsOpaque(Sprite sprite);

    /// <summary>The block of the sprite's picture known to be fully opaque, when the whole picture is not.</summary>
    OpaqueCore? CoreOf(Sprite sprite);

    /// <summary>Where the sprite's picture can show; null when anywhere or not known yet.</summary>
    PictureOutline? OutlineOf(Sprite sprite);

    /// <summary>The box of a text's laid-out lines in framebuffer pixels (y down), without what glyphs and outlines reach past it.</summary>
    (float MinX, float MinY, float MaxX, float MaxY) TextBox(in DrawCommand text, Viewport viewport);

    /// <summary>
    /// Pictures and glyph sets (halos too) that have arrived so far. Each may change where a
    /// command shows, what it hides and how it looks without the command changing.
    /// </summary>
    int Arrivals { get; }
}

/// <summary>
/// Where a draw command paints in a framebuffer and which pixels it paints opaque, from the
/// command and what is known of its picture or text. Framebuffer pixels run from the
/// window's top-left, y down; draw-list positions from the viewport's bottom-left, y up.
/// </summary>
public static class CommandArea
{
    /// <summary>Width in pixels over which a line's edge fades out, where the renderer smooths it by hand.</summary>
    public const float Feather = 1.2f;

    /// <summary>
    /// Where a command can paint in a framebuffer with this viewport, grown for filtering and
    /// smoothed edges, and cut to its clip; null when that is not known.
    /// </summary>
    public static ScreenRect? BoundsOf(in DrawCommand c, Viewport viewport, IPictureFacts facts)
    {
        ScreenRect r;
        switch (c.kind)
        {
            case DrawKind.Quad:
                r = c.sprite is { } sprite && facts.OutlineOf(sprite) is { } outline && DrawScale(viewport, c) >= TextureCache.MipScale
                    ? AroundOutline(viewport, c, sprite, outline)
                    : Around(viewport, 2, c);
                break;
            case DrawKind.Line:
            {
                if (c.points is not { Length: > 0 } pts) return new ScreenRect();
                float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
                foreach (var p in pts)
                {
                    var q = viewport.ToFramebuffer(p.x, p.y);
                    minX = MathF.Min(minX, q.X);
                    maxX = MathF.Max(maxX, q.X);
                    minY = MathF.Min(minY, q.Y);
                    maxY = MathF.Max(maxY, q.Y);
                }
                // Half the width on every side also holds a round cap past either end.
                r = ScreenRect.Around(minX, minY, maxX, maxY, MathF.Max(c.widthStart, c.widthEnd) / 2 + Feather + 2);
                break;
            }
            case DrawKind.Text:
            {
                if (string.IsNullOrEmpty(c.text) || c.fontSize <= 0.5f) return new ScreenRect();
                var (minX, minY, maxX, maxY) = facts.TextBox(c, viewport);
                // Glyphs reach a little past their advance and line box; outlines further.
                r = ScreenRect.Around(minX, minY, maxX, maxY, c.fontSize * 0.3f + MathF.Max(c.outlineWidth, 0) + 2);
                break;
            }
            default:
                return null;
        }
        return c.hasClip ? r.Intersect(ClipRect(c, viewport)) : r;
    }

    /// <summary>
    /// The whole pixels a command paints with opaque texels over everything under them: an
    /// unturned quad at full alpha of an opaque picture, or of a picture's opaque block drawn
    /// where it is sampled from its full-size pixels (a texel in from the block's edge, so that
    /// no bilinear sample reads past it), cut to the command's clip; empty for anything else.
    /// </summary>
    public static ScreenRect Hides(in DrawCommand c, Viewport v, IPictureFacts facts)
    {
        if (c.kind != DrawKind.Quad || c.fillMethod != FillMethod.None || c.color.a < 1 || c.sprite is not { } sprite)
            return new ScreenRect();
        var b = v.ToFramebuffer(c.p0.x, c.p0.y);
        var t = v.ToFramebuffer(c.p1.x, c.p1.y);
        var tr = v.ToFramebuffer(c.p2.x, c.p2.y);
        var r = v.ToFramebuffer(c.p3.x, c.p3.y);
        if (b.X != t.X || r.X != tr.X || b.Y != r.Y || t.Y != tr.Y) return new ScreenRect();
        var box = facts.IsOpaque(sprite) ? BoxOf(b, t, tr, r)
            : facts.CoreOf(sprite) is { } core && DrawScale(sprite, b, t, r) >= TextureCache.FullSizeScale
                ? TexelsOnQuad(v, c, sprite.rect, core.X0 + 1, core.Y0 + 1, core.X1 - 1, core.Y1 - 1)
                : null;
        if (box is not var (minX, minY, maxX, maxY)) return new ScreenRect();
        // Pixels whose centres the block covers.
        var px0 = (int)MathF.Ceiling(minX - 0.5f);
        var px1 = (int)MathF.Floor(maxX - 0.5f) + 1;
        var py0 = (int)MathF.Ceiling(minY - 0.5f);
        var py1 = (int)MathF.Floor(maxY - 0.5f) + 1;
        var hides = px1 > px0 && py1 > py0 ? new ScreenRect(px0, py0, px1, py1) : new ScreenRect();
        return c.hasClip ? hides.Intersect(ClipRect(c, v)) : hides;
    }

    /// <summary>Framebuffer pixels per texel of a sprite's quad (the smaller of its two sides); 1 without a picture.</summary>
    public static float DrawScale(Viewport v, in DrawCommand c) =>
        DrawScale(c.sprite, v.ToFramebuffer(c.p0.x, c.p0.y), v.ToFramebuffer(c.p1.x, c.p1.y), v.ToFramebuffer(c.p3.x, c.p3.y));

    public static float DrawScale(Sprite? sprite, NVector2 bottomLeft, NVector2 topLeft, NVector2 bottomRight) =>
        sprite is { rect: var area } && area.width > 0 && area.height > 0
            ? MathF.Min(NVector2.Distance(bottomLeft, bottomRight) / area.width, NVector2.Distance(bottomLeft, topLeft) / area.height)
            : 1;

    /// <summary>The box around the part of a sprite's quad where its picture can show (see <see cref="PictureOutline"/>).</summary>
    static ScreenRect AroundOutline(Viewport v, in DrawCommand c, Sprite sprite, PictureOutline o) =>
        TexelsOnQuad(v, c, sprite.rect, o.X0, o.Y0, o.X1, o.Y1) is var (minX, minY, maxX, maxY)
            ? ScreenRect.Around(minX, minY, maxX, maxY, 2)
            : new ScreenRect();

    /// <summary>
    /// The box in framebuffer pixels (y down) of the texels [x0, x1) × [y0, y1) (rows from the
    /// top) of a sprite's rectangle where the command's quad shows them; null when none of them
    /// is in the rectangle.
    /// </summary>
    static (float minX, float minY, float maxX, float maxY)? TexelsOnQuad(Viewport v, in DrawCommand c, Rect rect, float x0, float y0, float x1, float y1)
    {
        var qx0 = Math.Clamp((x0 - rect.xMin) / rect.width, 0, 1);
        var qx1 = Math.Clamp((x1 - rect.xMin) / rect.width, 0, 1);
        var qTop = Math.Clamp((rect.yMax - y0) / rect.height, 0, 1);
        var qBottom = Math.Clamp((rect.yMax - y1) / rect.height, 0, 1);
        if (qx1 <= qx0 || qTop <= qBottom) return null;
        var b = v.ToFramebuffer(c.p0.x, c.p0.y);
        var t = v.ToFramebuffer(c.p1.x, c.p1.y);
        var tr = v.ToFramebuffer(c.p2.x, c.p2.y);
        var r = v.ToFramebuffer(c.p3.x, c.p3.y);
        return BoxOf(OnQuad(b, t, tr, r, qx0, qBottom), OnQuad(b, t, tr, r, qx0, qTop),
            OnQuad(b, t, tr, r, qx1, qBottom), OnQuad(b, t, tr, r, qx1, qTop));
    }

    /// <summary>A point of the unit square (origin bottom-left) on a quad given by its corners.</summary>
    public static NVector2 OnQuad(NVector2 bottomLeft, NVector2 topLeft, NVector2 topRight, NVector2 bottomRight, float qx, float qy) =>
        NVector2.Lerp(NVector2.Lerp(bottomLeft, bottomRight, qx), NVector2.Lerp(topLeft, topRight, qx), qy);

    static ScreenRect Around(Viewport v, float pad, in DrawCommand c)
    {
        var (minX, minY, maxX, maxY) = Box(v, c);
        return ScreenRect.Around(minX, minY, maxX, maxY, pad);
    }

    /// <summary>The box around a command's four corners, in framebuffer pixels (y down).</summary>
    public static (float minX, float minY, float maxX, float maxY) Box(Viewport v, in DrawCommand c) =>
        BoxOf(v.ToFramebuffer(c.p0.x, c.p0.y), v.ToFramebuffer(c.p1.x, c.p1.y), v.ToFramebuffer(c.p2.x, c.p2.y), v.ToFramebuffer(c.p3.x, c.p3.y));

    /// <summary>The box around four framebuffer points.</summary>
    static (float minX, float minY, float maxX, float maxY) BoxOf(NVector2 p, NVector2 q, NVector2 s, NVector2 t) =>
        (MathF.Min(MathF.Min(p.X, q.X), MathF.Min(s.X, t.X)), MathF.Min(MathF.Min(p.Y, q.Y), MathF.Min(s.Y, t.Y)),
            MathF.Max(MathF.Max(p.X, q.X), MathF.Max(s.X, t.X)), MathF.Max(MathF.Max(p.Y, q.Y), MathF.Max(s.Y, t.Y)));

    /// <summary>A command's clip (engine rectangle, origin bottom-left of the viewport) in framebuffer rows (y down).</summary>
    public static ScreenRect ClipRect(in DrawCommand c, Viewport v) => new(
        (int)MathF.Floor(v.X + c.clip.xMin),
        (int)MathF.Floor(v.Y + v.Height - c.clip.yMax),
        (int)MathF.Ceiling(v.X + c.clip.xMax),
        (int)MathF.Ceiling(v.Y + v.Height - c.clip.yMin));
}
