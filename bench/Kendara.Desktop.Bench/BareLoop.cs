using Raylib_cs;
using NVector2 = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;

namespace Kendara.Desktop.Bench;

/// <summary>
/// The same quads and texts as a captured draw list, drawn with plain Raylib calls and no
/// engine: the baseline the engine's frame time is compared against. Pictures are the host's
/// own textures (premultiplied, mipmapped the same way); plain rectangles are drawn as
/// rectangles, so the bare frame fills the same area.
/// </summary>
public sealed class BareLoop : IDisposable
{
    readonly record struct Quad(Texture2D? Texture, Rectangle Source, Rectangle Dest, float Rotation, RColor Tint);
    readonly record struct Label(string Text, NVector2 Position, float Size, RColor Tint);

    readonly List<Quad> quads = new();
    readonly List<Label> labels = new();
    readonly Font font;
    readonly RColor background;

    public BareLoop(DrawList list, Func<string, Texture2D?> texture, string? fontFile)
    {
        var c = list.background;
        background = new RColor((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)255);
        font = fontFile != null ? Raylib.LoadFontEx(fontFile, StressScene.TextSize, null!, 0) : Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        const int h = 1080;
        foreach (var cmd in list.Commands)
        {
            if (cmd.kind == DrawKind.Quad && cmd.color.a > 0)
            {
                var tex = cmd.sprite?.file is { } file ? texture(file) : null;
                // The corners as a centred, rotated rectangle in window coordinates.
                var centre = (cmd.p0 + cmd.p2) * 0.5f;
                var w = (cmd.p3 - cmd.p0).magnitude;
                var hh = (cmd.p1 - cmd.p0).magnitude;
                var angle = MathF.Atan2(cmd.p3.y - cmd.p0.y, cmd.p3.x - cmd.p0.x) * 180 / MathF.PI;
                var r = cmd.sprite?.rect ?? new Rect(0, 0, w, hh);
                var flip = Kendara.Engine.Vector2.Dot(cmd.p3 - cmd.p0, new Kendara.Engine.Vector2(1, 0)) < 0 ? -1 : 1;
                quads.Add(new Quad(tex, new Rectangle(r.x, r.y, r.width * flip, r.height),
                    new Rectangle(centre.x, h - centre.y, w, hh), -angle, RColor.White));
            }
            else if (cmd.kind == DrawKind.Text && cmd.text != null)
            {
                var top = MathF.Max(cmd.p1.y, cmd.p2.y);
                labels.Add(new Label(cmd.text, new NVector2(cmd.p0.x, h - top + 6), cmd.fontSize, new RColor(46, 52, 64, 255)));
            }
        }
    }

    public int QuadCount => quads.Count;
    public int TextCount => labels.Count;

    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        foreach (var q in quads)
        {
            var origin = new NVector2(q.Dest.Width / 2, q.Dest.Height / 2);
            if (q.Texture is { } t) Raylib.DrawTexturePro(t, q.Source, q.Dest, origin, q.Rotation, q.Tint);
            else Raylib.DrawRectanglePro(q.Dest, origin, q.Rotation, q.Tint);
        }
        foreach (var l in labels)
            Raylib.DrawTextEx(font, l.Text, l.Position, l.Size, 0, l.Tint);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
    }
}
