using Kendara.Engine;
using Raylib_cs;
using EColor = Kendara.Engine.Color;
using EVector2 = Kendara.Engine.Vector2;
using NVector2 = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;

namespace Kendara.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list in the window: quads (sprites and solid rectangles, with
/// sub-rectangles, tint, rotation and flips already in their corners), filled images in every
/// fill mode, texts, lines, all clipped to the 16:9 viewport and each command's own clip.
/// Draw-list positions are pixels from the viewport's bottom-left; Raylib's are from the
/// window's top-left, so every point is flipped and offset here. Everything is blended with
/// premultiplied alpha, matching how textures and glyph atlases are stored.
/// </summary>
public sealed unsafe class RaylibRenderer
{
    /// <summary>Line pitch as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;
    /// <summary>Set to 1, what opaque pictures hide is drawn too (see <see cref="DrawHidden"/>).</summary>
    public const string DrawHiddenVariable = "KENDARA_DRAW_HIDDEN";
    const int MaxCachedLayouts = 4096;

    readonly TextureCache textures;
    readonly FontCache fonts;
    readonly Dictionary<LayoutKey, LaidOutText> layouts = new();
    readonly List<EVector2[]> polygons = new(4);
    Viewport viewport;
    float toLogical = 1;
    (int x, int y, int w, int h) scissor;
    /// <summary>The part of the viewport being drawn: all of it, or one region of a partial frame.</summary>
    ScreenRect region;
    /// <summary>The command being drawn is opaque all over <see cref="region"/>.</summary>
    bool hidesRegion;
    /// <summary>Where each command of a frame paints, found once for all its regions.</summary>
    readonly List<ScreenRect?> bounds = new(1024);
    /// <summary>For each command of a frame, the whole pixels it covers with opaque texels (empty when it hides nothing).</summary>
    readonly List<ScreenRect> hides = new(1024);
    /// <summary>The pieces an area of the frame is drawn in, each with the command it starts at (see <see cref="Cut"/>).</summary>
    readonly List<(ScreenRect Area, int From)> pieces = new(MaxPieces + 4);
    /// <summary>
    /// The least part of an area an opaque block must hide for the area to be cut around it: in
    /// a whole frame, where every piece is a pass over the lists and the cost of more draws
    /// soon outweighs the pixels saved, only a dialog's card or the like; in a region of a
    /// partial frame, already small, a cloud's or a button's body too.
    /// </summary>
    const int MinHiddenInFrame = 256 * 256, MinHiddenInRegion = 64 * 64;
    const int MaxPieces = 16;

    public RaylibRenderer(TextureCache textures, FontCache fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    public TextureCache Textures => textures;
    public FontCache Fonts => fonts;

    /// <summary>
    /// Draws what opaque pictures hide too, as if nothing were opaque: frames must look the
    /// same either way (a check on what is left out).
    /// </summary>
    public bool DrawHidden { get; set; }

    /// <summary>
    /// Pixels the commands of the last frame were drawn over: each command's bounds within the
    /// piece it was drawn in, added up (more than the GL shades, which leaves out clear texels).
    /// </summary>
    public long PixelsCovered { get; private set; }

    /// <summary>Commands drawn in the last frame (all lists together).</summary>
    public int CommandsDrawn { get; private set; }

    /// <summary>
    /// Draws a whole frame: the window's bars black, the viewport in the background colour,
    /// then the lists, drawn as <see cref="DrawArea"/> draws a region. <paramref name="dpiScale"/>
    /// is framebuffer pixels per drawing unit (1 when drawing into a texture of framebuffer
    /// size). Ends with <see cref="EndFrame"/>.
    /// </summary>
    public void DrawWhole(Viewport viewport, float dpiScale, EColor background, DrawList? game, DrawList overlay)
    {
        Begin(viewport, dpiScale);
        Measure(viewport, game, overlay);
        var bars = viewport.X > 0 || viewport.Y > 0 || viewport.Width < Raylib.GetRenderWidth() || viewport.Height < Raylib.GetRenderHeight();
        if (bars) Raylib.ClearBackground(RColor.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        scissor = (-1, -1, -1, -1);
        DrawArea(ScreenRect.Of(viewport), MinHiddenInFrame, int.MaxValue, background, game, overlay);
    }

    /// <summary>
    /// A frame that redraws only some regions of what the target shows, each as
    /// <see cref="DrawArea"/> draws it. The commands after <paramref name="lastChanged"/> are as
    /// in the frame the target shows, so a piece that starts at one of them is left as it is
    /// (a cloud drifting behind a dialog's card changes nothing on the card). Ends like a whole
    /// frame, with <see cref="EndFrame"/>.
    /// </summary>
    public void DrawRegions(Viewport viewport, float dpiScale, IReadOnlyList<ScreenRect> regions, int lastChanged, EColor background, DrawList? game, DrawList overlay)
    {
        Begin(viewport, dpiScale);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        scissor = (-1, -1, -1, -1);
        Measure(viewport, game, overlay);
        var screen = ScreenRect.Of(viewport);
        for (var r = 0; r < regions.Count; r++) DrawArea(regions[r].Intersect(screen), MinHiddenInRegion, lastChanged, background, game, overlay);
    }

    /// <summary>Where each command paints and what it hides, for the game's list and then the overlay.</summary>
    void Measure(Viewport viewport, DrawList? game, DrawList overlay)
    {
        bounds.Clear();
        hides.Clear();
        if (game != null) Add(game);
        Add(overlay);

        void Add(DrawList list)
        {
            var commands = list.Commands;
            for (var i = 0; i < commands.Count; i++)
            {
                bounds.Add(BoundsOf(commands[i], viewport));
                hides.Add(DrawHidden ? new ScreenRect() : Hides(commands[i], viewport));
            }
        }
    }

    /// <summary>
    /// Draws one area of the frame. What is under an opaque picture cannot show, so the area is
    /// cut around the large opaque blocks that hide parts of it (<see cref="Cut"/>), and each
    /// piece is drawn from the last picture hiding all of it, without a clear, or over a clear
    /// in the background colour when none does; commands that do not reach a piece are skipped.
    /// A piece that starts after <paramref name="lastChanged"/> shows what it showed already and
    /// is not drawn.
    /// </summary>
    void DrawArea(ScreenRect area, int minHidden, int lastChanged, EColor background, DrawList? game, DrawList overlay)
    {
        if (area.IsEmpty) return;
        pieces.Clear();
        Cut(area, hides.Count, minHidden);
        var bg = background;
        bg.a = 1;
        foreach (var (piece, from) in pieces)
        {
            if (from > lastChanged) continue;
            region = piece;
            SetScissor(piece.X0, piece.Y0, piece.Width, piece.Height);
            if (from < 0)
            {
                // The clear is immediate and keeps to the scissor box; what is batched goes first.
                Rlgl.DrawRenderBatchActive();
                Raylib.ClearBackground(Premultiply(bg));
            }
            var k = 0;
            if (game != null) DrawReaching(game, ref k, from);
            DrawReaching(overlay, ref k, from);
        }
    }

    /// <summary>
    /// Cuts <paramref name="area"/> into <see cref="pieces"/>, each with the frame's index of the
    /// last command before <paramref name="below"/> that hides all of it (-1 when none does).
    /// A command hiding only part of the area cuts it when that part is at least
    /// <paramref name="minHidden"/> pixels: its part starts there, and the strips around it look
    /// further down. Smaller parts are not worth the extra passes.
    /// </summary>
    void Cut(ScreenRect area, int below, int minHidden)
    {
        if (area.IsEmpty) return;
        for (var i = below - 1; i >= 0; i--)
        {
            var hidden = hides[i].Intersect(area);
            if (hidden.IsEmpty) continue;
            if (hidden == area)
            {
                pieces.Add((area, i));
                return;
            }
            if (hidden.Area < minHidden || pieces.Count >= MaxPieces) continue;
            pieces.Add((hidden, i));
            Cut(new ScreenRect(area.X0, area.Y0, area.X1, hidden.Y0), i, minHidden);
            Cut(new ScreenRect(area.X0, hidden.Y1, area.X1, area.Y1), i, minHidden);
            Cut(new ScreenRect(area.X0, hidden.Y0, hidden.X0, hidden.Y1), i, minHidden);
            Cut(new ScreenRect(hidden.X1, hidden.Y0, area.X1, hidden.Y1), i, minHidden);
            return;
        }
        pieces.Add((area, -1));
    }

    /// <summary>
    /// The whole pixels a command paints with opaque texels over everything under them: an
    /// unturned quad at full alpha of an opaque picture, or of a picture's opaque block drawn
    /// near its size (a texel in from the block's edge, so that no bilinear sample reads past
    /// it), cut to the command's clip; empty for anything else.
    /// </summary>
    ScreenRect Hides(in DrawCommand c, Viewport v)
    {
        if (c.kind != DrawKind.Quad || c.fillMethod != FillMethod.None || c.color.a < 1 || c.sprite is not { } sprite)
            return new ScreenRect();
        var b = v.ToFramebuffer(c.p0.x, c.p0.y);
        var t = v.ToFramebuffer(c.p1.x, c.p1.y);
        var tr = v.ToFramebuffer(c.p2.x, c.p2.y);
        var r = v.ToFramebuffer(c.p3.x, c.p3.y);
        if (b.X != t.X || r.X != tr.X || b.Y != r.Y || t.Y != tr.Y) return new ScreenRect();
        var box = textures.IsOpaque(sprite) ? Box(v, c)
            : textures.CoreOf(sprite) is { } core && DrawScale(v, c) >= TextureCache.MipScale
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

    /// <summary>Draws the commands of a list from the frame's <paramref name="from"/>th on that reach the current region; <paramref name="k"/> walks the frame's bounds.</summary>
    void DrawReaching(DrawList list, ref int k, int from)
    {
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++, k++)
        {
            if (k < from || (bounds[k] is { } b && !b.Overlaps(region))) continue;
            PixelsCovered += (bounds[k] ?? region).Intersect(region).Area;
            // The piece's first command hides all of it: opaque there, it needs no blending.
            hidesRegion = k == from;
            Draw(commands[i]);
            hidesRegion = false;
        }
    }

    void Begin(Viewport viewport, float dpiScale)
    {
        this.viewport = viewport;
        toLogical = dpiScale > 0 ? 1 / dpiScale : 1;
        CommandsDrawn = 0;
        PixelsCovered = 0;
        fonts.BeginFrame();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Ends the frame's scissor and blending (before the frame is shown or read back).</summary>
    public void EndFrame()
    {
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Where a command can paint in a framebuffer with this viewport, grown for filtering and
    /// smoothed edges, and cut to its clip; null when that is not known.
    /// </summary>
    public ScreenRect? BoundsOf(DrawCommand c, Viewport viewport)
    {
        ScreenRect r;
        switch (c.kind)
        {
            case DrawKind.Quad:
                r = c.sprite is { } sprite && textures.OutlineOf(sprite) is { } outline && DrawScale(viewport, c) >= TextureCache.MipScale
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
                r = ScreenRect.Around(minX, minY, maxX, maxY, MathF.Max(c.widthStart, c.widthEnd) / 2 + Feather + 2);
                break;
            }
            case DrawKind.Text:
            {
                if (string.IsNullOrEmpty(c.text) || c.fontSize <= 0.5f) return new ScreenRect();
                var t = Place(c, viewport);
                var minX = t.MinX;
                var maxX = t.MaxX;
                foreach (var line in t.Layout.Lines)
                {
                    var x = t.LineX(line, c.alignment);
                    minX = MathF.Min(minX, x);
                    maxX = MathF.Max(maxX, x + line.Width);
                }
                var bottom = MathF.Max(t.MaxY, t.Top + t.BlockHeight);
                // Glyphs reach a little past their advance and line box; outlines further.
                r = ScreenRect.Around(minX, MathF.Min(t.MinY, t.Top), maxX, bottom, c.fontSize * 0.3f + MathF.Max(c.outlineWidth, 0) + 2);
                break;
            }
            default:
                return null;
        }
        return c.hasClip ? r.Intersect(ClipRect(c, viewport)) : r;
    }

    /// <summary>Framebuffer pixels per texel of a sprite's quad (the smaller of its two sides); 1 without a picture.</summary>
    static float DrawScale(Viewport v, in DrawCommand c) =>
        DrawScale(c.sprite, v.ToFramebuffer(c.p0.x, c.p0.y), v.ToFramebuffer(c.p1.x, c.p1.y), v.ToFramebuffer(c.p3.x, c.p3.y));

    static float DrawScale(Sprite? sprite, NVector2 bottomLeft, NVector2 topLeft, NVector2 bottomRight) =>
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
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var (qx, qy) in stackalloc[] { (qx0, qBottom), (qx0, qTop), (qx1, qBottom), (qx1, qTop) })
        {
            var p = OnQuad(b, t, tr, r, qx, qy);
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        return (minX, minY, maxX, maxY);
    }

    static ScreenRect Around(Viewport v, float pad, in DrawCommand c)
    {
        var (minX, minY, maxX, maxY) = Box(v, c);
        return ScreenRect.Around(minX, minY, maxX, maxY, pad);
    }

    /// <summary>The box around a command's four corners, in framebuffer pixels (y down).</summary>
    static (float minX, float minY, float maxX, float maxY) Box(Viewport v, in DrawCommand c)
    {
        var p = v.ToFramebuffer(c.p0.x, c.p0.y);
        var q = v.ToFramebuffer(c.p1.x, c.p1.y);
        var s = v.ToFramebuffer(c.p2.x, c.p2.y);
        var t = v.ToFramebuffer(c.p3.x, c.p3.y);
        return (MathF.Min(MathF.Min(p.X, q.X), MathF.Min(s.X, t.X)), MathF.Min(MathF.Min(p.Y, q.Y), MathF.Min(s.Y, t.Y)),
            MathF.Max(MathF.Max(p.X, q.X), MathF.Max(s.X, t.X)), MathF.Max(MathF.Max(p.Y, q.Y), MathF.Max(s.Y, t.Y)));
    }

    /// <summary>A command's clip (engine rectangle, origin bottom-left of the viewport) in framebuffer rows (y down).</summary>
    static ScreenRect ClipRect(in DrawCommand c, Viewport v) => new(
        (int)MathF.Floor(v.X + c.clip.xMin),
        (int)MathF.Floor(v.Y + v.Height - c.clip.yMax),
        (int)MathF.Ceiling(v.X + c.clip.xMax),
        (int)MathF.Ceiling(v.Y + v.Height - c.clip.yMin));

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
        var r = c.hasClip ? region.Intersect(ClipRect(c, viewport)) : region;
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
        var scale = DrawScale(c.sprite, b, t, r);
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
        void QuadVertex(float qx, float qy) => Vertex(OnQuad(b, t, tr, r, qx, qy), u0 + (u1 - u0) * qx, vBottom + (vTop - vBottom) * qy);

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

    /// <summary>A point of the unit square (origin bottom-left) on a quad given by its corners.</summary>
    static NVector2 OnQuad(NVector2 bottomLeft, NVector2 topLeft, NVector2 topRight, NVector2 bottomRight, float qx, float qy) =>
        NVector2.Lerp(NVector2.Lerp(bottomLeft, bottomRight, qx), NVector2.Lerp(topLeft, topRight, qx), qy);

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
    const float Feather = 1.2f;

    /// <summary>The least height on screen of a quad drawn for a picture's bands (see <see cref="PictureOutline"/>).</summary>
    const float MinBandPixels = 32;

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

    readonly record struct LayoutKey(string Text, int Bucket, bool Bold, float Size, float Width, bool Wrap);

    sealed class LaidOutText
    {
        public required int[] Codepoints;
        public required List<TextLine> Lines;
    }

    /// <summary>Where a text's lines go: its box in framebuffer pixels, its laid-out lines and the first line's top.</summary>
    readonly record struct TextPlacement(LaidOutText Layout, BakedFont Font, float Spacing, float MinX, float MinY, float MaxX, float MaxY, float Top, float Pitch, float BlockHeight)
    {
        public float LineX(TextLine line, TextAnchor alignment) => alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => MinX,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => MaxX - line.Width,
            _ => (MinX + MaxX) / 2 - line.Width / 2,
        };
    }

    TextPlacement Place(in DrawCommand c, Viewport viewport)
    {
        var size = c.fontSize;
        var font = fonts.Get(size, c.bold);
        var scale = size / font.BaseSize;
        var spacing = fonts.Family == "built-in" ? size / 10 : 0;
        var (minX, minY, maxX, maxY) = Box(viewport, c);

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

    void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.text) || c.fontSize <= 0.5f || c.color.a <= 0) return;
        var size = c.fontSize;
        var place = Place(c, viewport);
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
