using Kendara.Game.Scenes;
using EColor = Kendara.Engine.Color;

namespace Kendara.Desktop.Tests;

/// <summary>
/// The showcase drawn by the real host in a real window (Xvfb under CI), checked in the saved
/// picture: size, content, and the scene's known colours where the scene puts them. The
/// screen is 1920×1080, so reference pixels are screen pixels; the file counts rows from the top.
/// </summary>
public class ShowcaseWindowTests : IClassFixture<ShowcaseShot>
{
    const int H = 1080;
    readonly ShowcaseShot shot;
    public ShowcaseWindowTests(ShowcaseShot shot) => this.shot = shot;

    Picture? Shot()
    {
        Assert.True(shot.Skipped == null, shot.Skipped);
        Assert.True(shot.Run!.ExitCode == 0, $"host exit {shot.Run.ExitCode}: {shot.Run.Stderr} {shot.Run.Stdout}");
        Assert.NotNull(shot.Shot);
        return shot.Shot;
    }

    static (int r, int g, int b) Rgb(EColor c) => ((int)MathF.Round(c.r * 255), (int)MathF.Round(c.g * 255), (int)MathF.Round(c.b * 255));

    /// <summary>The picture's pixel at a reference point (x right, y up from the bottom).</summary>
    static (int r, int g, int b, int a) At(Picture p, float x, float y) => p[(int)x, H - 1 - (int)y];

    static void Near((int r, int g, int b, int a) actual, (int r, int g, int b) expected, int tolerance, string what) =>
        Assert.True(Picture.Distance(actual, expected) <= tolerance, $"{what}: expected about {expected}, found {actual}");

    [WindowFact]
    public void The_picture_is_full_size_and_not_blank()
    {
        if (Shot() is not { } p) return;
        Assert.Equal((1920, 1080), (p.Width, p.Height));
        var colours = new HashSet<(int, int, int)>();
        for (var y = 0; y < p.Height; y += 7)
            for (var x = 0; x < p.Width; x += 7)
            {
                var c = p[x, y];
                colours.Add((c.r, c.g, c.b));
            }
        Assert.True(colours.Count > 500, $"only {colours.Count} colours");
        Near(At(p, 1700, 1040), Rgb(ShowcaseScene.Background), 2, "background beside the title");
    }

    [WindowFact]
    public void A_radial_fill_at_a_quarter_shows_the_top_right_quarter_disc()
    {
        if (Shot() is not { } p) return;
        var art = ShowcaseShot.Asset(ShowcaseScene.QuarterSprite);
        var box = ShowcaseScene.QuarterBox;
        var white = Rgb(ShowcaseScene.CardColor);

        // Points of the picture (u right, v down) mirrored into each quarter.
        foreach (var (u, v, shown) in new[] { (0.7f, 0.3f, true), (0.3f, 0.3f, false), (0.3f, 0.7f, false), (0.7f, 0.7f, false) })
        {
            var texel = art.At(u, v);
            var over = texel.a / 255f;
            var expected = ((int)(texel.r * over + 255 * (1 - over)), (int)(texel.g * over + 255 * (1 - over)), (int)(texel.b * over + 255 * (1 - over)));
            Assert.True(Picture.Distance(texel, white) > 60, $"the picture is too pale at ({u}, {v}) to tell");
            var pixel = At(p, box.x + u * box.width, box.y + (1 - v) * box.height);
            if (shown) Near(pixel, expected, 40, $"filled quarter at ({u}, {v})");
            else Near(pixel, white, 3, $"empty quarter at ({u}, {v})");
        }
    }

    [WindowFact]
    public void A_missing_picture_is_drawn_as_the_magenta_checker_and_logged_once()
    {
        if (Shot() is not { } p) return;
        var box = ShowcaseScene.MissingBox;
        int magenta = 0, dark = 0, total = 0;
        for (var y = box.yMin + 4; y < box.yMax - 4; y += 5)
            for (var x = box.xMin + 4; x < box.xMax - 4; x += 5)
            {
                total++;
                var c = At(p, x, y);
                if (Picture.Distance(c, (255, 0, 255)) <= 8) magenta++;
                else if (c.r < 40 && c.g < 20 && c.b < 40) dark++;
            }
        Assert.InRange(magenta, total / 3, total * 2 / 3);
        Assert.InRange(dark, total / 3, total * 2 / 3);

        var log = File.ReadAllLines(Path.Combine(shot.DataFolder!, Kendara.Engine.Logger.FileName));
        Assert.Single(log, l => l.Contains("gambar-yang-tidak-ada"));
    }

    [WindowFact]
    public void A_canvas_group_at_half_alpha_blends_its_block_with_the_card()
    {
        if (Shot() is not { } p) return;
        var b = ShowcaseScene.GroupBlock;
        var g = Rgb(ShowcaseScene.GroupColor);
        var w = Rgb(ShowcaseScene.CardColor);
        Near(At(p, b.center.x, b.center.y), ((g.r + w.r) / 2, (g.g + w.g) / 2, (g.b + w.b) / 2), 3, "half-transparent block");
    }

    [WindowFact]
    public void The_scroll_view_clips_its_grid_to_its_window()
    {
        if (Shot() is not { } p) return;
        var v = ShowcaseScene.ScrollViewport;
        var cell = Rgb(ShowcaseScene.CellColor);
        // The first cell's top-left corner is inside the window; the grid's second row runs on
        // below the window's bottom edge and its third row is wholly below it.
        Near(At(p, v.xMin + 12, v.yMax - 14), cell, 3, "first cell");
        Near(At(p, v.xMin + 12, v.yMin + 6), cell, 3, "second row just inside the window");
        foreach (var y in new[] { v.yMin - 4, v.yMin - 30, v.yMin - 55 })
            Assert.True(Picture.Distance(At(p, v.xMin + 12, y), cell) > 60, $"the grid shows below the window at y {y}");
    }

    [WindowFact]
    public void Every_card_and_the_world_area_have_something_drawn_on_them()
    {
        if (Shot() is not { } p) return;
        var white = Rgb(ShowcaseScene.CardColor);
        var bg = Rgb(ShowcaseScene.Background);
        float[] columns = { 30, 345, 660, 975, 1290, 1605 };
        foreach (var row in new[] { 690f, 370f })
            foreach (var col in columns)
                Assert.True(Drawn(p, col + 20, row + 40, 230, 230, white, bg) > 0.03, $"card at ({col}, {row}) looks empty");
        Assert.True(Drawn(p, 660, 60, 480, 220, white, bg) > 0.1, "world sprites missing");
        Assert.True(Drawn(p, 1150, 60, 420, 200, white, bg) > 0.03, "line missing");
        Assert.True(Drawn(p, 1600, 60, 310, 380, white, bg) > 0.03, "particles missing");
    }

    [WindowFact]
    public void Texts_and_the_line_have_their_colours()
    {
        if (Shot() is not { } p) return;
        // "Tengah" is centred in its card in red-brown.
        Assert.True(Count(p, 660 + 80, 370 + 130, 110, 40, (200, 60, 40), 40) > 20, "the middle text is missing");
        // The line starts thin and green at (1150, 80) heading up and to the right.
        Near(At(p, 1160, 96), Rgb(ShowcaseScene.LineStart), 30, "start of the line");
    }

    [WindowFact]
    public void The_line_has_soft_edges_and_round_ends()
    {
        if (Shot() is not { } p) return;
        var bg = Rgb(ShowcaseScene.Background);

        // Across the first rising piece, each edge has pixels part way between the sky and the line.
        var row = Enumerable.Range(1170, 60).Select(x => At(p, x, 160)).ToArray();
        var inside = Array.FindIndex(row, c => Picture.Distance(c, bg) > 100);
        Assert.True(inside > 0, "the line does not cross the row");
        var core = row[Array.FindLastIndex(row, c => Picture.Distance(c, bg) > 100) - 1];
        bool Partial((int r, int g, int b, int a) c)
        {
            var full = Picture.Distance(core, bg);
            var d = Picture.Distance(c, bg);
            return d > full * 0.12 && Picture.Distance(c, (core.r, core.g, core.b)) > full * 0.12;
        }
        var first = Array.FindIndex(row, c => Picture.Distance(c, bg) > 12);
        var last = Array.FindLastIndex(row, c => Picture.Distance(c, bg) > 12);
        Assert.True(Partial(row[first]) || Partial(row[first + 1]), $"hard left edge: {row[first]} {row[first + 1]}");
        Assert.True(Partial(row[last]) || Partial(row[last - 1]), $"hard right edge: {row[last]} {row[last - 1]}");

        // The thick end at (1560, 90) is rounded: just past it along the line there is still ink.
        var dir = new Kendara.Engine.Vector2(110, -160).normalized;
        var past = new Kendara.Engine.Vector2(1560, 90) + dir * 9;
        Assert.True(Picture.Distance(At(p, past.x, past.y), bg) > 60, $"square end: {At(p, past.x, past.y)}");
    }

    /// <summary>Share of sampled pixels in a reference rectangle that are neither of two plain colours.</summary>
    static double Drawn(Picture p, float x, float y, float w, float h, (int, int, int) a, (int, int, int) b)
    {
        int hit = 0, total = 0;
        for (var yy = y; yy < y + h; yy += 3)
            for (var xx = x; xx < x + w; xx += 3)
            {
                total++;
                var c = At(p, xx, yy);
                if (Picture.Distance(c, a) > 12 && Picture.Distance(c, b) > 12) hit++;
            }
        return hit / (double)total;
    }

    static int Count(Picture p, float x, float y, float w, float h, (int, int, int) colour, int tolerance)
    {
        var n = 0;
        for (var yy = y; yy < y + h; yy++)
            for (var xx = x; xx < x + w; xx++)
                if (Picture.Distance(At(p, xx, yy), colour) <= tolerance) n++;
        return n;
    }
}
