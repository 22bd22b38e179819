/*
 * Checks the tracker that decides whether a frame must be drawn again and, if so, which parts of
 * the screen. Each test feeds draw lists to one tracker through Update, which compares the list,
 * overlay and viewport with those of the call before and returns true when the picture differs.
 * Order therefore matters: every call sets what the next is compared with. When a bounds function
 * is passed as well, Whole, Regions and LastChanged describe the redraw, and the later tests read
 * them straight after Update.
 */
using Kendara.Desktop;

namespace Kendara.Desktop.Tests;

public class DrawnFrameTests
{
    /// <summary>
    /// Shared by the frames built here, so a rebuilt frame refers to the same sprite and differs
    /// only where a test changes it.
    /// </summary>
    static readonly Sprite Car = new("pic1", "pictures/pic1.png", new Rect(0, 0, 64, 64), 64, 64);
    static readonly Viewport Screen = new(0, 0, 1920, 1080);

    /// <summary>
    /// Builds a new three-command frame on each call: the quad at index 0, the text at 1 and the
    /// line at 2. The tests address commands by these indexes. The change runs last, on the
    /// finished list, and points passed in are used as they are, not copied, so a caller can alter
    /// them later.
    /// </summary>
    static DrawList Frame(Action<DrawList>? change = null, Vector2[]? points = null)
    {
        var list = new DrawList { background = Color.white };
        list.Add(new DrawCommand { kind = DrawKind.Quad, sprite = Car, p0 = new(10, 10), p1 = new(10, 74), p2 = new(74, 74), p3 = new(74, 10), color = Color.white });
        list.Add(new DrawCommand { kind = DrawKind.Text, text = "LEVEL 1 / 10", fontSize = 48, color = Color.black });
        list.Add(new DrawCommand { kind = DrawKind.Line, points = points ?? new[] { new Vector2(0, 0), new Vector2(100, 50) }, widthStart = 8, widthEnd = 8, color = Color.black, colorEnd = Color.black });
        change?.Invoke(list);
        return list;
    }

    /// <summary>
    /// Each name selects an arm of the switch in the test below; "line bent" is the one that falls
    /// through to the default.
    /// </summary>
    public static TheoryData<string> Changes => new() { "moved", "tint", "text", "fill", "background", "one more", "line bent" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_that_looks_different_is_drawn_and_one_that_looks_the_same_is_not(string change)
    {
        // Nothing has been shown yet, so the first Update has to ask for a drawing.
        var shown = new DrawnFrame();
        var overlay = new DrawList();
        Assert.True(shown.Update(Frame(), overlay, Screen));
        // Rebuilt from scratch, with new arrays and strings of the same content: the same picture.
        Assert.False(shown.Update(Frame(), overlay, Screen));

        // Each arm differs from the base frame in one respect, down to one corner moved by one
        // unit or a line's end going from 50 to 51.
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
        // The changed frame has become the one shown, so giving it again asks for nothing.
        Assert.False(shown.Update(next, overlay, Screen));
    }

    /// <summary>
    /// Copies the base frame and passes only the command at the index through the edit. The edit
    /// works on its own copy of the struct and must return it, or the change is lost.
    /// </summary>
    static DrawList Rebuilt(int index, Func<DrawCommand, DrawCommand> edit)
    {
        var source = Frame();
        var list = new DrawList { background = source.background };
        for (var i = 0; i < source.Count; i++) list.Add(i == index ? edit(source[i]) : source[i]);
        return list;
    }

    /// <summary>
    /// Every field of a draw command, found by reflection so that a field added later is
    /// covered the day it is added, changed alone calls for a redraw; the same command rebuilt
    /// with new arrays and strings does not.
    /// </summary>
    [Fact]
    public void A_change_to_any_field_of_a_command_is_redrawn()
    {
        var fields = typeof(DrawCommand).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance);
        // Held as an object because reflection must write into the boxed struct; on a plain struct
        // variable SetValue would change a temporary box.
        object full = new DrawCommand();
        // The base value of a bool is true and that of an enum its second member, so the fields
        // start away from their defaults. An enum field needs at least three members, since the
        // changed value is the third.
        foreach (var f in fields) f.SetValue(full, Value(f.FieldType, 0));
        var overlay = new DrawList();
        foreach (var field in fields)
        {
            // A new tracker for each field, so that the change made for the field before cannot
            // count as this one's difference.
            var shown = new DrawnFrame();
            Assert.True(shown.Update(Single((DrawCommand)full), overlay, Screen));
            // Unboxing and boxing again makes a copy, so writing to it leaves the full command as
            // it was.
            object rebuilt = (DrawCommand)full;
            foreach (var f in fields) f.SetValue(rebuilt, Value(f.FieldType, 0));
            Assert.False(shown.Update(Single((DrawCommand)rebuilt), overlay, Screen));
            object changed = (DrawCommand)full;
            field.SetValue(changed, Value(field.FieldType, 1));
            // The message names the field, as the loop would otherwise not show which one was
            // missed.
            Assert.True(shown.Update(Single((DrawCommand)changed), overlay, Screen), $"a change to {field.Name} is not redrawn");
        }

        static DrawList Single(DrawCommand c)
        {
            var list = new DrawList();
            list.Add(c);
            return list;
        }
    }

    /// <summary>
    /// The same size and texture area as Car, so only the identity of the picture tells the two
    /// apart.
    /// </summary>
    static readonly Sprite OtherCar = new("pic2", "pictures/pic2.png", new Rect(0, 0, 64, 64), 64, 64);

    /// <summary>A value of the type, new on every call; <paramref name="which"/> 0 or 1 gives two that differ (a clip that applies, a line of two points).</summary>
    static object? Value(Type type, int which) => type switch
    {
        _ when type == typeof(bool) => which == 0,
        _ when type == typeof(int) => 3 + which,
        _ when type == typeof(float) => 5f + which,
        _ when type == typeof(string) => new string(which == 0 ? 'a' : 'b', 3),
        _ when type == typeof(Vector2) => new Vector2(40 + which, 60),
        _ when type == typeof(Vector2[]) => new[] { new Vector2(0, 0), new Vector2(100, 50 + which) },
        _ when type == typeof(Color) => new Color(0.5f, 0.5f, 0.5f + which * 0.25f, 1),
        _ when type == typeof(Rect) => new Rect(0, 0, 500 + which, 500),
        _ when type == typeof(Sprite) => which == 0 ? Car : OtherCar,
        _ when type.IsEnum => Enum.GetValues(type).GetValue(1 + which),
        _ => throw new InvalidOperationException($"a draw command has a field of type {type.Name}: give it two values here"),
    };

    [Fact]
    public void Points_refilled_in_place_the_viewport_the_overlay_and_a_lost_window_each_call_for_a_new_frame()
    {
        var shown = new DrawnFrame();
        var points = new[] { new Vector2(0, 0), new Vector2(100, 50) };
        var overlay = new DrawList();
        shown.Update(Frame(points: points), overlay, Screen);

        // The frame already shown holds this very array. The change is seen only if the tracker
        // kept its own copy of the points; a kept reference would compare the array with itself.
        points[1] = new Vector2(120, 50);
        Assert.True(shown.Update(Frame(points: points), overlay, Screen));

        // Same size, but moved by 60: the position of the viewport counts too.
        Assert.True(shown.Update(Frame(points: points), overlay, new Viewport(0, 60, 1920, 1080)));

        // The overlay is also changed in place, in the same list object that was passed before.
        overlay.Add(new DrawCommand { kind = DrawKind.Quad, color = Color.black });
        Assert.True(shown.Update(Frame(points: points), overlay, new Viewport(0, 60, 1920, 1080)));

        // Invalidate makes an unchanged frame due once; the Update after it settles the state
        // again.
        shown.Invalidate();
        Assert.True(shown.Update(Frame(points: points), overlay, new Viewport(0, 60, 1920, 1080)));
        Assert.False(shown.Update(Frame(points: points), overlay, new Viewport(0, 60, 1920, 1080)));
    }

    /// <summary>Quads by their corners (engine y up turned into rows down), texts unknown.</summary>
    static ScreenRect? Box(DrawCommand c, Viewport v)
    {
        // Null stands for bounds that are not known, which the whole-frame test below relies on.
        if (c.kind == DrawKind.Text) return null;
        if (c.kind == DrawKind.Line) return new ScreenRect(0, v.Height - 50, 100, v.Height);
        // Takes p0 as the lower left and p2 as the upper right corner. On 1080 rows, a square of
        // 64 at (10, 10) spans columns 10 to 74 and rows 1006 to 1070.
        return new ScreenRect((int)c.p0.x, v.Height - (int)c.p2.y, (int)c.p2.x, v.Height - (int)c.p0.y);
    }

    static DrawCommand Square(float x, float y, float size) => new()
    {
        kind = DrawKind.Quad, sprite = Car, color = Color.white,
        p0 = new(x, y), p1 = new(x, y + size), p2 = new(x + size, y + size), p3 = new(x + size, y),
    };

    /// <summary>
    /// Accepts commands of other kinds too, and keeps the background white so that it is not a
    /// difference between frames.
    /// </summary>
    static DrawList Squares(params DrawCommand[] commands)
    {
        var list = new DrawList { background = Color.white };
        foreach (var c in commands) list.Add(c);
        return list;
    }

    [Fact]
    public void A_change_is_redrawn_where_the_command_was_and_where_it_is_now()
    {
        var shown = new DrawnFrame();
        var overlay = new DrawList();
        shown.Update(Squares(Square(10, 10, 64), Square(1000, 500, 64), Square(1500, 900, 20)), overlay, Screen, Box);
        // With no earlier frame to compare with, the first one is whole even though bounds were
        // given.
        Assert.True(shown.Whole);

        // Two squares move a little, far apart: two regions, each the old and the new place.
        Assert.True(shown.Update(Squares(Square(14, 10, 64), Square(1000, 520, 64), Square(1500, 900, 20)), overlay, Screen, Box));
        Assert.False(shown.Whole);
        // The first square goes from x 10 to 14, so its region spans columns 10 to 78. The second
        // goes from y 500 to 520, so its rows run from 496 (new top) to 580 (old bottom). Both
        // sides are sorted, as the order of the regions is not part of the check.
        Assert.Equal(
            new[] { new ScreenRect(10, 1080 - 74, 78, 1070), new ScreenRect(1000, 1080 - 584, 1064, 1080 - 500) }.OrderBy(r => r.X0),
            shown.Regions.OrderBy(r => r.X0));
        // What is drawn after the second square is as it was.
        Assert.Equal(1, shown.LastChanged);

        // Unchanged, yet drawn all the same (screenshots): nothing to redraw.
        Assert.False(shown.Update(Squares(Square(14, 10, 64), Square(1000, 520, 64), Square(1500, 900, 20)), overlay, Screen, Box));
        Assert.False(shown.Whole);
        Assert.Empty(shown.Regions);
        // LastChanged is an index into the commands, so -1 says that none changed.
        Assert.Equal(-1, shown.LastChanged);
    }

    public static TheoryData<string> WholeFrames => new() { "a command more", "a command of unknown bounds", "most of the screen", "the background", "no bounds given" };

    [Theory]
    [MemberData(nameof(WholeFrames))]
    public void Frames_that_cannot_be_redrawn_in_places_are_drawn_whole(string change)
    {
        var shown = new DrawnFrame();
        var overlay = new DrawList();
        var text = new DrawCommand { kind = DrawKind.Text, text = "LEVEL 1 / 10", fontSize = 48, color = Color.black };
        // The large square is there for the "most of the screen" case: moved by 20, its old and
        // new places together span 1620 of the 1920 columns and the full height.
        shown.Update(Squares(Square(10, 10, 64), text, Square(0, 0, 1600)), overlay, Screen, Box);

        var changed = change switch
        {
            "a command more" => Squares(Square(10, 10, 64), text, Square(0, 0, 1600), Square(500, 500, 8)),
            "a command of unknown bounds" => Squares(Square(10, 10, 64), text with { text = "LEVEL 2 / 10" }, Square(0, 0, 1600)),
            "most of the screen" => Squares(Square(10, 10, 64), text, Square(20, 0, 1600)),
            "the background" => Squares(Square(10, 10, 64), text, Square(0, 0, 1600)),
            _ => Squares(Square(12, 10, 64), text, Square(0, 0, 1600)),
        };
        if (change == "the background") changed.background = Color.black;
        // In the last case a small square moves by 2, which could be redrawn in place; leaving out
        // the bounds function is what makes that frame whole.
        Assert.True(shown.Update(changed, overlay, Screen, change == "no bounds given" ? null : Box));
        Assert.True(shown.Whole);
        // Regions are empty for a whole frame as well as for an unchanged one, so Whole has to be
        // read first to tell them apart.
        Assert.Empty(shown.Regions);
    }
}
