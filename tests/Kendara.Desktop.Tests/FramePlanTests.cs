using Kendara.Desktop;

namespace Kendara.Desktop.Tests;

public class FramePlanTests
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
        var shown = new FramePlan(new Facts());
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

    /// <summary>
    /// Every field of a draw command, found by reflection so that a field added later is
    /// covered the day it is added, changed alone calls for a redraw; the same command rebuilt
    /// with new arrays and strings does not.
    /// </summary>
    [Fact]
    public void A_change_to_any_field_of_a_command_is_redrawn()
    {
        var fields = typeof(DrawCommand).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance);
        object full = new DrawCommand();
        foreach (var f in fields) f.SetValue(full, Value(f.FieldType, 0));
        var overlay = new DrawList();
        foreach (var field in fields)
        {
            var shown = new FramePlan(new Facts());
            Assert.True(shown.Update(Single((DrawCommand)full), overlay, Screen));
            object rebuilt = (DrawCommand)full;
            foreach (var f in fields) f.SetValue(rebuilt, Value(f.FieldType, 0));
            Assert.False(shown.Update(Single((DrawCommand)rebuilt), overlay, Screen));
            object changed = (DrawCommand)full;
            field.SetValue(changed, Value(field.FieldType, 1));
            Assert.True(shown.Update(Single((DrawCommand)changed), overlay, Screen), $"a change to {field.Name} is not redrawn");
        }

        static DrawList Single(DrawCommand c)
        {
            var list = new DrawList();
            list.Add(c);
            return list;
        }
    }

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
        var shown = new FramePlan(new Facts());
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

    /// <summary>What the plan is told of pictures: which are opaque and which have an opaque block; a text's lines fill its box.</summary>
    sealed class Facts : IPictureFacts
    {
        public readonly HashSet<Sprite> Opaque = new();
        public readonly Dictionary<Sprite, OpaqueCore> Cores = new();
        public int Arrivals { get; set; }
        public bool IsOpaque(Sprite sprite) => Opaque.Contains(sprite);
        public OpaqueCore? CoreOf(Sprite sprite) => Cores.TryGetValue(sprite, out var core) ? core : null;
        public PictureOutline? OutlineOf(Sprite sprite) => null;
        public (float MinX, float MinY, float MaxX, float MaxY) TextBox(in DrawCommand text, Viewport viewport) => CommandArea.Box(viewport, text);
    }

    static readonly Sprite Sky = new("sky", "pictures/sky.png", new Rect(0, 0, 320, 180), 320, 180);
    static readonly Sprite Card = new("card", "pictures/card.png", new Rect(0, 0, 100, 100), 100, 100);
    static readonly Sprite Cloud = new("cloud", "pictures/cloud.png", new Rect(0, 0, 100, 100), 100, 100);

    static DrawCommand Square(float x, float y, float size, Sprite? sprite = null) => new()
    {
        kind = DrawKind.Quad, sprite = sprite ?? Car, color = Color.white,
        p0 = new(x, y), p1 = new(x, y + size), p2 = new(x + size, y + size), p3 = new(x + size, y),
    };

    static DrawList Squares(params DrawCommand[] commands)
    {
        var list = new DrawList { background = Color.white };
        foreach (var c in commands) list.Add(c);
        return list;
    }

    /// <summary>Where a square of the plain quad geometry shows on a screen of <paramref name="height"/> rows: its box and two pixels of filtering.</summary>
    static ScreenRect Around(float x, float y, float size, int height = 1080) =>
        new((int)x - 2, height - (int)(y + size) - 2, (int)(x + size) + 2, height - (int)y + 2);

    [Fact]
    public void A_change_is_redrawn_where_the_command_was_and_where_it_is_now()
    {
        var shown = new FramePlan(new Facts());
        var overlay = new DrawList();
        shown.Update(Squares(Square(10, 10, 64), Square(1000, 500, 64), Square(1500, 900, 20)), overlay, Screen);
        Assert.True(shown.Whole);

        // Two squares move a little, far apart: two regions, each the old and the new place.
        Assert.True(shown.Update(Squares(Square(14, 10, 64), Square(1000, 520, 64), Square(1500, 900, 20)), overlay, Screen));
        Assert.False(shown.Whole);
        Assert.Equal(
            new[] { Around(10, 10, 64).Union(Around(14, 10, 64)), Around(1000, 500, 64).Union(Around(1000, 520, 64)) }.OrderBy(r => r.X0),
            shown.Regions.OrderBy(r => r.X0));
        // What is drawn after the second square is as it was.
        Assert.Equal(1, shown.LastChanged);

        // Unchanged, yet drawn all the same (screenshots): nothing to redraw.
        Assert.False(shown.Update(Squares(Square(14, 10, 64), Square(1000, 520, 64), Square(1500, 900, 20)), overlay, Screen));
        Assert.False(shown.Whole);
        Assert.Empty(shown.Regions);
        Assert.Equal(-1, shown.LastChanged);
        shown.Plan(inPlaces: true);
        Assert.Empty(shown.Pieces);
    }

    public static TheoryData<string> WholeFrames => new() { "a command more", "most of the screen", "the background", "a picture arrived", "a glyph set arrived" };

    /// <summary>
    /// Frames that cannot be redrawn in places. A picture or glyph set arriving may change how
    /// commands that stayed the same look and what they hide, which no comparison of commands
    /// sees: its frame is whole, even when nothing else changed.
    /// </summary>
    [Theory]
    [MemberData(nameof(WholeFrames))]
    public void Frames_that_cannot_be_redrawn_in_places_are_drawn_whole(string change)
    {
        var facts = new Facts();
        var shown = new FramePlan(facts);
        var overlay = new DrawList();
        var text = new DrawCommand { kind = DrawKind.Text, text = "LEVEL 1 / 10", fontSize = 48, color = Color.black, p0 = new(10, 10), p1 = new(10, 60), p2 = new(300, 60), p3 = new(300, 10) };
        shown.Update(Squares(Square(10, 10, 64), text, Square(0, 0, 1600)), overlay, Screen);

        var changed = change switch
        {
            "a command more" => Squares(Square(10, 10, 64), text, Square(0, 0, 1600), Square(500, 500, 8)),
            "most of the screen" => Squares(Square(10, 10, 64), text, Square(20, 0, 1600)),
            _ => Squares(Square(10, 10, 64), text, Square(0, 0, 1600)),
        };
        if (change == "the background") changed.background = Color.black;
        if (change.EndsWith("arrived", StringComparison.Ordinal)) facts.Arrivals++;
        Assert.True(shown.Update(changed, overlay, Screen));
        Assert.True(shown.Whole);
        Assert.Empty(shown.Regions);
        shown.Plan(inPlaces: true);
        Assert.Equal([new FramePlan.Piece(ScreenRect.Of(Screen), -1)], shown.Pieces);
        // Nothing arrived since: the same frame again is not drawn.
        Assert.False(shown.Update(changed, overlay, Screen));
    }

    static readonly Viewport Small = new(0, 0, 320, 180);

    /// <summary>
    /// Frames of a small screen before and after a change, and the pieces expected to be drawn
    /// and skipped: the sky is opaque; the card is opaque; the cloud has an opaque block inside
    /// a clear margin (of 10 texels).
    /// </summary>
    public static TheoryData<string> Scenes => new()
    {
        "a car moving over the sky",
        "a car moving on the plain background",
        "a cloud drifting behind the card",
        "a car moving over the card",
        "two cars moving over each other",
        "a cloud drifting over the sky",
    };

    static (DrawList Before, DrawList After) Frames(string scene)
    {
        var sky = Square(0, 0, 320, Sky) with { p1 = new(0, 180), p2 = new(320, 180), p3 = new(320, 0) };
        var card = Square(100, 40, 100, Card);
        DrawList List(params DrawCommand[] commands) => Squares(commands);
        return scene switch
        {
            "a car moving over the sky" => (List(sky, Square(20, 20, 30)), List(sky, Square(26, 22, 30))),
            "a car moving on the plain background" => (List(Square(20, 20, 30)), List(Square(26, 22, 30))),
            "a cloud drifting behind the card" => (List(sky, Square(150, 50, 80), card), List(sky, Square(154, 50, 80), card)),
            "a car moving over the card" => (List(sky, card, Square(120, 60, 30)), List(sky, card, Square(130, 60, 30))),
            "two cars moving over each other" => (List(sky, Square(20, 20, 40), Square(50, 30, 40)), List(sky, Square(24, 20, 40), Square(54, 34, 40))),
            _ => (List(sky, Square(100, 40, 100, Cloud)), List(sky, Square(103, 40, 100, Cloud))),
        };
    }

    /// <summary>
    /// The plan's rules on every scene: the pieces drawn and skipped tile the changed regions
    /// exactly (each pixel once); each piece's first command hides all of it (or it starts with
    /// a clear); no piece drawn starts after the last changed command, and every piece skipped
    /// does; a whole frame's pieces tile the screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_pieces_tile_what_changed_each_from_a_command_that_hides_it(string scene)
    {
        var facts = new Facts();
        facts.Opaque.Add(Sky);
        facts.Opaque.Add(Card);
        facts.Cores[Cloud] = new OpaqueCore(10, 10, 90, 90);
        var plan = new FramePlan(facts);
        var overlay = new DrawList();
        var (before, after) = Frames(scene);
        plan.Update(before, overlay, Small);
        plan.Plan(inPlaces: true);
        Tiles(plan, facts, [ScreenRect.Of(Small)], plan.Pieces, []);

        Assert.True(plan.Update(after, overlay, Small));
        Assert.False(plan.Whole);
        plan.Plan(inPlaces: true);
        Tiles(plan, facts, plan.Regions, plan.Pieces, plan.Skipped);
        Assert.All(plan.Pieces, p => Assert.True(p.From <= plan.LastChanged, $"{p} starts after the last change ({plan.LastChanged})"));
        Assert.All(plan.Skipped, p => Assert.True(p.From > plan.LastChanged, $"{p} is skipped though it starts at or before the last change"));

        var expected = scene switch
        {
            "a car moving on the plain background" => (Drawn: new[] { -1 }, Skipped: Array.Empty<int>()),
            // The card hides most of the cloud's places: that part is left as it is.
            "a cloud drifting behind the card" => ([0], [2]),
            "a car moving over the card" => ([1], []),
            // Inside its opaque block the cloud is drawn from itself.
            "a cloud drifting over the sky" => ([0, 1], []),
            _ => ([0], []),
        };
        Assert.Equal(expected.Drawn, plan.Pieces.Select(p => p.From).Distinct().Order());
        Assert.Equal(expected.Skipped, plan.Skipped.Select(p => p.From).Distinct().Order());
    }

    /// <summary>Checks that the pieces (drawn and skipped) cover the union of the areas once per pixel and nothing else, each from a command that hides it.</summary>
    static void Tiles(FramePlan plan, IPictureFacts facts, IReadOnlyList<ScreenRect> areas, IReadOnlyList<FramePlan.Piece> drawn, IReadOnlyList<FramePlan.Piece> skipped)
    {
        var count = new int[Small.Width, Small.Height];
        foreach (var (area, from) in drawn.Concat(skipped))
        {
            Assert.False(area.IsEmpty);
            if (from >= 0)
            {
                var hides = CommandArea.Hides(plan.Commands[from], Small, facts);
                Assert.True(hides.Intersect(area) == area, $"command {from} hides {hides}, not all of {area}");
            }
            for (var x = area.X0; x < area.X1; x++)
                for (var y = area.Y0; y < area.Y1; y++) count[x, y]++;
        }
        for (var x = 0; x < Small.Width; x++)
            for (var y = 0; y < Small.Height; y++)
            {
                var inside = areas.Any(a => x >= a.X0 && x < a.X1 && y >= a.Y0 && y < a.Y1);
                Assert.True(count[x, y] == (inside ? 1 : 0), $"pixel ({x}, {y}) is in {count[x, y]} pieces");
            }
    }
}
