using Kendara.Desktop;

namespace Kendara.Desktop.Tests;

public class DrawnFrameTests
{
    static readonly Sprite Car = new("pic1", "pictures/pic1.png", new Rect(0, 0, 64, 64), 64, 64);
    static readonly Viewport Screen = new(0, 0, 1920, 1080);

    static DrawList Frame(Action<DrawList>? change = null, Vector2[]? points = null)
    {
        var list = new DrawList { background = Color.white };
        list.Add(new DrawCommand { kind = DrawKind.Quad, sprite = Car, p0 = new(10, 10), p1 = new(10, 74), p2 = new(74, 74), p3 = new(74, 10), color = Color.white });
        list.Add(new DrawCommand { kind = DrawKind.Text, text = "LEVEL 1 / 10", fontSize = 48, color = Color.black });
        list.Add(new DrawCommand { kind = DrawKind.Line, points = points ?? new[] { new Vector2(0, 0), new Vector2(100, 50) }, widthStart = 8, widthEnd = 8, color = Color.black, colorEnd = Color.black });
        change?.Invoke(list);
        return list;
    }

    public static TheoryData<string> Changes => new() { "moved", "tint", "text", "fill", "background", "one more", "line bent" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_that_looks_different_is_drawn_and_one_that_looks_the_same_is_not(string change)
    {
        var shown = new DrawnFrame();
        var overlay = new DrawList();
        Assert.True(shown.Update(Frame(), overlay, Screen));
        // Rebuilt from scratch, with new arrays and strings of the same content: the same picture.
        Assert.False(shown.Update(Frame(), overlay, Screen));

        var next = change switch
        {
            "moved" => Rebuilt(0, c => { c.p0.x += 1; return c; }),
            "tint" => Rebuilt(0, c => { c.color = new Color(1, 1, 1, 0.5f); return c; }),
            "text" => Rebuilt(1, c => { c.text = "LEVEL 2 / 10"; return c; }),
            "fill" => Rebuilt(0, c => { c.fillMethod = FillMethod.Radial360; c.fillAmount = 0.5f; return c; }),
            "background" => Frame(l => l.background = Color.black),
            "one more" => Frame(l => l.Add(l[1])),
            _ => Frame(points: new[] { new Vector2(0, 0), new Vector2(100, 51) }),
        };
        Assert.True(shown.Update(next, overlay, Screen));
        Assert.False(shown.Update(next, overlay, Screen));
    }

    static DrawList Rebuilt(int index, Func<DrawCommand, DrawCommand> edit)
    {
        var source = Frame();
        var list = new DrawList { background = source.background };
        for (var i = 0; i < source.Count; i++) list.Add(i == index ? edit(source[i]) : source[i]);
        return list;
    }

    [Fact]
    public void Points_refilled_in_place_the_viewport_the_overlay_and_a_lost_window_each_call_for_a_new_frame()
    {
        var shown = new DrawnFrame();
        var points = new[] { new Vector2(0, 0), new Vector2(100, 50) };
        var overlay = new DrawList();
        shown.Update(Frame(points: points), overlay, Screen);

        points[1] = new Vector2(120, 50);
        Assert.True(shown.Update(Frame(points: points), overlay, Screen));

        Assert.True(shown.Update(Frame(points: points), overlay, new Viewport(0, 60, 1920, 1080)));

        overlay.Add(new DrawCommand { kind = DrawKind.Quad, color = Color.black });
        Assert.True(shown.Update(Frame(points: points), overlay, new Viewport(0, 60, 1920, 1080)));

        shown.Invalidate();
        Assert.True(shown.Update(Frame(points: points), overlay, new Viewport(0, 60, 1920, 1080)));
        Assert.False(shown.Update(Frame(points: points), overlay, new Viewport(0, 60, 1920, 1080)));
    }
}
