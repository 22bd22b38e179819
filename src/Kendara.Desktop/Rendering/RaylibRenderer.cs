using Kendara.Engine;
using Raylib_cs;
using EColor = Kendara.Engine.Color;
using EVector2 = Kendara.Engine.Vector2;
using NVector2 = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;

namespace Kendara.Desktop.Rendering;

/// <summary>
/// Draws what a frame plan says (see <see cref="FramePlan"/>): each piece from its first
/// command on, the commands that reach it. It draws quads (sprites and solid rectangles, with
/// sub-rectangles, tint, rotation and flips already in their corners), filled images in every
/// fill mode, texts, lines, all clipped to the piece and each command's own clip. Draw-list
/// positions are pixels from the viewport's bottom-left; Raylib's are from the window's
/// top-left, so every point is flipped and offset here. Everything is blended with
/// premultiplied alpha, matching how textures and glyph atlases are stored.
/// </summary>
public sealed unsafe class RaylibRenderer
{
    readonly TextureCache textures;
    readonly FontCache fonts;
    readonly TextPlacer placer;
    readonly List<EVector2[]> polygons = new(4);
    Viewport viewport;
    float toLogical = 1;
    (int x, int y, int w, int h) scissor;
    /// <summary>The piece of the frame being drawn.</summary>
    ScreenRect region;
    /// <summary>The command being drawn is opaque all over <see cref="region"/>.</summary>
    bool hidesRegion;

    /// <summary>The least height on screen of a quad drawn for a picture's bands (see <see cref="PictureOutline"/>).</summary>
    const float MinBandPixels = 32;

    public RaylibRenderer(TextureCache textures, FontCache fonts, TextPlacer placer)
    {
        this.textures = textures;
        this.fonts = fonts;
        this.placer = placer;
    }

    public TextureCache Textures => textures;
    public FontCache Fonts => fonts;

    /// <summary>
    /// Pixels the commands of the last frame were drawn over: each command's bounds within the
    /// piece it was drawn in, added up (more than the GL shades, which leaves out clear texels).
    /// </summary>
    public long PixelsCovered { get; private set; }

    /// <summary>Commands drawn in the last frame.</summary>
    public int CommandsDrawn { get; private set; }

    /// <summary>
    /// Draws the pieces of the plan's last <see cref="FramePlan.Plan"/>: each from its first
    /// command, which hides all of it (then written without blending where opaque), or from a
    /// clear in the background colour; commands that do not reach a piece are left out. With
    /// <paramref name="bars"/> (a whole frame), the window's bars around the viewport are
    /// cleared black first. <paramref name="dpiScale"/> is framebuffer pixels per drawing unit
    /// (1 when drawing into a texture of framebuffer size). End with <see cref="EndFrame"/>.
    /// </summary>
    public void Draw(FramePlan plan, float dpiScale, bool bars)
    {
        viewport = plan.Viewport;
        toLogical = dpiScale > 0 ? 1 / dpiScale : 1;
        CommandsDrawn = 0;
        PixelsCovered = 0;
        Rlgl.DisableBackfaceCulling();
        if (bars && (viewport.X > 0 || viewport.Y > 0 || viewport.Width < Raylib.GetRenderWidth() || viewport.Height < Raylib.GetRenderHeight()))
            Raylib.ClearBackground(RColor.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        scissor = (-1, -1, -1, -1);
        var background = plan.Background;
        background.a = 1;
        var commands = plan.Commands;
        foreach (var (piece, from) in plan.Pieces)
        {
            region = piece;
            SetScissor(piece.X0, piece.Y0, piece.Width, piece.Height);
            if (from < 0)
            {
                // The clear is immediate and keeps to the scissor box; what is batched goes first.
                Rlgl.DrawRenderBatchActive();
                Raylib.ClearBackground(Premultiply(background));
            }
            for (var k = Math.Max(from, 0); k < commands.Count; k++)
            {
                var bounds = plan.BoundsAt(k);
                if (bounds is { } b && !b.Overlaps(region)) continue;
                PixelsCovered += (bounds ?? region).Intersect(region).Area;
                hidesRegion = k == from;
                Draw(commands[k]);
                hidesRegion = false;
            }
        }
    }

    /// <summary>Ends the frame's scissor and blending (before the frame is shown or read back).</summary>
    public void EndFrame()
    {
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
    }

    public void Draw(in DrawCommand c)
    {
        if (!ApplyClip(c)) return;
        CommandsDrawn++;
        switch (c.kind)
        {
            case DrawKind.Quad:
                DrawQuad(c);
                break;
            case DrawKind.Text:
                DrawText(c);
                break;
            case DrawKind.Line:
                DrawLine(c);
                break;
        }
    }

    // ---- clipping ----

    bool ApplyClip(in DrawCommand c)
    {
        var r = c.hasClip ? region.Intersect(CommandArea.ClipRect(c, viewport)) : region;
        if (r.IsEmpty) return false;
        SetScissor(r.X0, r.Y0, r.Width, r.Height);
        return true;
    }

    void SetScissor(int x, int y, int w, int h)
    {
        if (scissor == (x, y, w, h)) return;
        scissor = (x, y, w, h);
        // Raylib flushes the batch before changing the scissor box.
        Raylib.BeginScissorMode((int)MathF.Round(x * toLogical), (int)MathF.Round(y * toLogical), (int)MathF.Round(w * toLogical), (int)MathF.Round(h * toLogical));
    }

    // ---- quads and fills ----

    void DrawQuad(in DrawCommand c)
    {
        var color = c.color;
        if (c.sprite is { missing: true }) color = new EColor(1, 1, 1, color.a);
        if (color.a <= 0) return;
        var b = ToFramebuffer(c.p0);
        var t = ToFramebuffer(c.p1);
        var tr = ToFramebuffer(c.p2);
        var r = ToFramebuffer(c.p3);
        var scale = CommandArea.DrawScale(c.sprite, b, t, r);
        var (id, real, outline, opaquePicture) = textures.For(c.sprite, scale, c.sprite != null && TexelForTexel(b, t, tr, r, c.sprite.rect));
        if (id == 0) return; // still on its way; the frame is drawn again when it arrives

        float u0 = 0, u1 = 1, vTop = 0, vBottom = 1;
        if (real && c.sprite != null)
        {
            var s = c.sprite;
            var tw = s.textureWidth > 0 ? s.textureWidth : 1;
            var th = s.textureHeight > 0 ? s.textureHeight : 1;
            u0 = s.rect.xMin / tw;
            u1 = s.rect.xMax / tw;
            vTop = s.rect.yMin / th;
            vBottom = s.rect.yMax / th;
        }

        var col = Premultiply(color);

        if (c.fillMethod == FillMethod.None)
        {
            // Nothing shows through an opaque picture: it is written over what is there, without reading it to blend.
            var opaque = (opaquePicture || hidesRegion) && col.A == 255;
            if (opaque)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
            }
            Start(DrawMode.Quads, id);
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            if (real && outline != null && scale >= TextureCache.MipScale && c.sprite != null) DrawBands(c.sprite, outline);
            else
            {
                Vertex(t, u0, vTop);
                Vertex(b, u0, vBottom);
                Vertex(r, u1, vBottom);
                Vertex(tr, u1, vTop);
            }
            Rlgl.End();
            if (opaque)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
            }
            return;
        }

        FillGeometry.VisibleRegion(c.fillMethod, c.fillOrigin, c.fillClockwise, c.fillAmount, polygons);
        if (polygons.Count == 0) return;
        Start(DrawMode.Triangles, id);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        foreach (var poly in polygons)
        {
            if (poly.Length < 3) continue;
            for (var i = 1; i + 1 < poly.Length; i++)
            {
                FillVertex(poly[0]);
                FillVertex(poly[i]);
                FillVertex(poly[i + 1]);
            }
        }
        Rlgl.End();

        void FillVertex(EVector2 q) => QuadVertex(q.x, q.y);

        // A point of the unit quad (origin bottom-left) mapped onto the quad's corners and its texture rectangle.
        void QuadVertex(float qx, float qy) => Vertex(CommandArea.OnQuad(b, t, tr, r, qx, qy), u0 + (u1 - u0) * qx, vBottom + (vTop - vBottom) * qy);

        // Only the bands of the sprite's rectangle where its picture can show, one quad each;
        // bands thinner on screen than MinBandPixels go together, since each quad has a cost of its own.
        void DrawBands(Sprite s, PictureOutline o)
        {
            var rect = s.rect;
            var perGroup = Math.Max(1, (int)MathF.Ceiling(MinBandPixels / (o.BandHeight * scale)));
            for (var g = 0; g < o.Bands; g += perGroup)
            {
                int bx0 = int.MaxValue, bx1 = int.MinValue;
                for (var i = g; i < Math.Min(g + perGroup, o.Bands); i++)
                {
                    if (!o.Band(i, out var a, out var z)) continue;
                    bx0 = Math.Min(bx0, a);
                    bx1 = Math.Max(bx1, z);
                }
                var y0 = MathF.Max(g * o.BandHeight, rect.yMin);
                var y1 = MathF.Min((g + perGroup) * o.BandHeight, rect.yMax);
                var x0 = MathF.Max(bx0, rect.xMin);
                var x1 = MathF.Min(bx1, rect.xMax);
                if (y1 <= y0 || x1 <= x0) continue;
                // Texels to the unit quad: x from the rectangle's left, y up from its bottom row.
                var qx0 = (x0 - rect.xMin) / rect.width;
                var qx1 = (x1 - rect.xMin) / rect.width;
                var qTop = (rect.yMax - y0) / rect.height;
                var qBottom = (rect.yMax - y1) / rect.height;
                QuadVertex(qx0, qTop);
                QuadVertex(qx0, qBottom);
                QuadVertex(qx1, qBottom);
                QuadVertex(qx1, qTop);
            }
        }
    }

    /// <summary>Whether a quad shows its texture rectangle texel for texel: unturned, unmirrored, unscaled and on whole pixels.</summary>
    static bool TexelForTexel(NVector2 bottomLeft, NVector2 topLeft, NVector2 topRight, NVector2 bottomRight, Rect rect)
    {
        const float e = 0.02f;
        static bool Near(float a, float b) => MathF.Abs(a - b) < e;
        return Near(topLeft.X, bottomLeft.X) && Near(topRight.X, bottomRight.X) && Near(topLeft.Y, topRight.Y) && Near(bottomLeft.Y, bottomRight.Y)
            && Near(bottomRight.X - bottomLeft.X, rect.width) && Near(bottomLeft.Y - topLeft.Y, rect.height)
            && Near(topLeft.X, MathF.Round(topLeft.X)) && Near(topLeft.Y, MathF.Round(topLeft.Y));
    }

    /// <summary>
    /// Starts a primitive group with a texture. Rlgl gives a new draw the default texture when
    /// the mode changes and a stale mode when the texture changes, so the texture is set on
    /// both sides of the mode.
    /// </summary>
    static void Start(DrawMode mode, uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(texture);
    }

    void Vertex(NVector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X * toLogical, p.Y * toLogical);
    }

    // ---- lines ----

    /// <summary>
    /// Width in pixels over which a line's edge fades out. The window has no multisampling
    /// (software GL offers none), so the edges are smoothed by hand: each stroke is a solid core
    /// with a thin band on both sides whose alpha falls to zero.
    /// </summary>
    const float Feather = CommandArea.Feather;

    void DrawLine(in DrawCommand c)
    {
        var pts = c.points;
        if (pts == null || pts.Length < 2) return;
        if (c.color.a <= 0 && c.colorEnd.a <= 0) return;

        var total = 0f;
        for (var i = 1; i < pts.Length; i++) total += EVector2.Distance(pts[i - 1], pts[i]);
        if (total <= 0) return;

        var along = 0f;
        var first = true;
        NVector2 lastDir = default;
        float lastW = 0;
        RColor lastC = default;
        NVector2 lastEnd = default;
        Start(DrawMode.Triangles, TextureCache.WhiteId);
        for (var i = 1; i < pts.Length; i++)
        {
            var a = ToFramebuffer(pts[i - 1]);
            var z = ToFramebuffer(pts[i]);
            var len = NVector2.Distance(a, z);
            var t0 = along / total;
            along += len;
            var t1 = along / total;
            if (len <= 1e-4f) continue;
            var w0 = Lerp(c.widthStart, c.widthEnd, t0) / 2;
            var w1 = Lerp(c.widthStart, c.widthEnd, t1) / 2;
            var c0 = Premultiply(EColor.Lerp(c.color, c.colorEnd, t0));
            var c1 = Premultiply(EColor.Lerp(c.color, c.colorEnd, t1));
            var dir = (z - a) / len;
            var n = new NVector2(-dir.Y, dir.X);

            Band(a, z, n, w0, w1, c0, c1);
            if (first)
            {
                if (c.roundCaps) Fan(a, w0, n, MathF.PI, c0);
                first = false;
            }
            else
            {
                // Round joints keep a bent line closed on the outside of each bend.
                Fan(a, w0, n, MathF.Tau, c0);
            }
            lastDir = dir;
            lastW = w1;
            lastC = c1;
            lastEnd = z;
        }
        if (!first && c.roundCaps) Fan(lastEnd, lastW, new NVector2(lastDir.Y, -lastDir.X), MathF.PI, lastC);
        Rlgl.End();
    }

    /// <summary>One straight piece: the solid core and a fading band along each side.</summary>
    void Band(NVector2 a, NVector2 z, NVector2 n, float w0, float w1, RColor c0, RColor c1)
    {
        var h = Feather / 2;
        var in0 = MathF.Max(w0 - h, 0);
        var in1 = MathF.Max(w1 - h, 0);
        Quad(a + n * in0, a - n * in0, z - n * in1, z + n * in1, c0, c0, c1, c1);
        var clear = new RColor(0, 0, 0, 0);
        for (var side = -1; side <= 1; side += 2)
        {
            var s = n * side;
            Quad(a + s * in0, a + s * (w0 + h), z + s * (w1 + h), z + s * in1, c0, clear, clear, c1);
        }
    }

    void Quad(NVector2 p0, NVector2 p1, NVector2 p2, NVector2 p3, RColor k0, RColor k1, RColor k2, RColor k3)
    {
        ColoredVertex(p0, k0);
        ColoredVertex(p1, k1);
        ColoredVertex(p2, k2);
        ColoredVertex(p0, k0);
        ColoredVertex(p2, k2);
        ColoredVertex(p3, k3);
    }

    void ColoredVertex(NVector2 p, RColor col)
    {
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Vertex(p, 0.5f, 0.5f);
    }

    /// <summary>
    /// A disc or part of one around <paramref name="centre"/>, from the direction
    /// <paramref name="from"/> through <paramref name="sweep"/> radians, with the same fading
    /// rim as the bands; a half disc is a round cap.
    /// </summary>
    void Fan(NVector2 centre, float radius, NVector2 from, float sweep, RColor col)
    {
        if (radius < 0.5f) return;
        var h = Feather / 2;
        var inner = MathF.Max(radius - h, 0);
        var outer = radius + h;
        var segments = Math.Clamp((int)(radius * sweep / 3), 6, 64);
        var clear = new RColor(0, 0, 0, 0);
        var start = MathF.Atan2(from.Y, from.X);
        var prev = from;
        for (var k = 1; k <= segments; k++)
        {
            var ang = start + sweep * k / segments;
            var next = new NVector2(MathF.Cos(ang), MathF.Sin(ang));
            ColoredVertex(centre, col);
            ColoredVertex(centre + prev * inner, col);
            ColoredVertex(centre + next * inner, col);
            Quad(centre + prev * inner, centre + prev * outer, centre + next * outer, centre + next * inner, col, clear, clear, col);
            prev = next;
        }
    }

    // ---- text ----

    void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.text) || c.fontSize <= 0.5f || c.color.a <= 0) return;
        var size = c.fontSize;
        var place = placer.Place(c, viewport);
        var (layout, font, spacing, top, pitch) = (place.Layout, place.Font, place.Spacing, place.Top, place.Pitch);
        var lines = layout.Lines;

        var fill = Premultiply(c.color);
        var hasOutline = c.outlineWidth > 0 && c.outlineColor.a > 0;
        var outline = Premultiply(c.outlineColor * new EColor(1, 1, 1, c.color.a));
        // The outline in one pass, as the glyphs grown by its width, once that picture is made.
        var halo = hasOutline ? fonts.Halo(font, c.outlineWidth, size / font.BaseSize) : null;
        fixed (int* cps = layout.Codepoints)
        {
            for (var li = 0; li < lines.Count; li++)
            {
                var line = lines[li];
                if (line.Length == 0) continue;
                var x = place.LineX(line, c.alignment);
                var pos = new NVector2(MathF.Round(x), MathF.Round(top + li * pitch));
                if (halo is { } h) Glyphs(h, cps + line.Start, line.Length, pos, size, spacing, outline);
                else if (hasOutline)
                {
                    var o = c.outlineWidth;
                    for (var k = 0; k < 8; k++)
                    {
                        var ang = k * MathF.PI / 4;
                        var off = new NVector2(MathF.Cos(ang), MathF.Sin(ang)) * o;
                        Glyphs(font.Font, cps + line.Start, line.Length, pos + off, size, spacing, outline);
                    }
                }
                Glyphs(font.Font, cps + line.Start, line.Length, pos, size, spacing, fill);
            }
        }
    }

    void Glyphs(Font font, int* cps, int count, NVector2 pos, float size, float spacing, RColor tint) =>
        Raylib.DrawTextCodepoints(font, cps, count, pos * toLogical, size * toLogical, spacing * toLogical, tint);

    // ---- helpers ----

    NVector2 ToFramebuffer(EVector2 p) => viewport.ToFramebuffer(p.x, p.y);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>An engine colour as premultiplied bytes.</summary>
    public static RColor Premultiply(EColor c)
    {
        var a = Math.Clamp(c.a, 0, 1);
        return new RColor(
            (byte)MathF.Round(Math.Clamp(c.r, 0, 1) * a * 255),
            (byte)MathF.Round(Math.Clamp(c.g, 0, 1) * a * 255),
            (byte)MathF.Round(Math.Clamp(c.b, 0, 1) * a * 255),
            (byte)MathF.Round(a * 255));
    }
}
