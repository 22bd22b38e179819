using System.Globalization;

namespace Kendara.Game.Tests.Tracing;

/// <summary>A stroke fills only along its own route: another stroke from the same place, or a scribble, fills nothing.</summary>
public sealed class TracingRouteTests
{
    /// <summary>
    /// The shape, the stroke that is due (the ones before it are traced first), and the way the
    /// finger goes instead: pieces of the shape (piece k is stroke k), each whole or run from one
    /// fraction to another ("0@0.5-1" is the second half of piece 0).
    /// </summary>
    public static TheoryData<string, string, int, string> WrongRoutes() => new()
    {
        { "huruf", "A", 0, "1" },
        { "huruf", "A", 1, "0" },
        { "huruf", "B", 0, "1 2" },
        { "huruf", "B", 1, "0@0-0.5" },
        { "huruf", "B", 2, "0@0.5-1" },
        { "huruf", "D", 0, "1" },
        { "huruf", "D", 1, "0" },
        { "huruf", "E", 0, "1" },
        { "huruf", "E", 1, "0@0-0.5 2" },
        { "huruf", "E", 2, "0@0.5-1 3" },
        { "huruf", "E", 3, "0@1-0.5 2" },
        { "huruf", "F", 0, "1" },
        { "huruf", "F", 1, "0@0-0.5 2" },
        { "huruf", "F", 2, "0@0.5-1" },
        { "huruf", "K", 2, "0@0.5-1" },
        { "huruf", "K", 2, "1@1-0" },
        { "huruf", "N", 0, "1" },
        { "huruf", "N", 1, "0" },
        { "huruf", "N", 2, "1@1-0" },
        { "huruf", "P", 0, "1" },
        { "huruf", "P", 1, "0@0-0.5" },
        { "huruf", "R", 0, "1 2" },
        { "huruf", "R", 1, "0@0-0.5" },
        { "huruf", "R", 2, "0@0.5-1" },
        { "angka", "4", 0, "2" },
        { "angka", "4", 2, "0" },
    };

    static IEnumerable<(float x, float y)> Route(string route, GlyphPiece[] pieces)
    {
        foreach (var part in route.Split(' '))
        {
            var (k, from, to) = (part, 0f, 1f);
            if (part.Split('@') is [var piece, var span])
            {
                k = piece;
                var ends = span.Split('-');
                (from, to) = (float.Parse(ends[0], CultureInfo.InvariantCulture), float.Parse(ends[1], CultureInfo.InvariantCulture));
            }
            foreach (var p in TracingChild.Along(pieces[int.Parse(k, CultureInfo.InvariantCulture)], from, to)) yield return p;
        }
    }

    [Theory]
    [MemberData(nameof(WrongRoutes))]
    public void Pressing_one_stroke_and_tracing_another_from_the_same_place_fills_nothing(string kind, string title, int due, string route)
    {
        var id = TracingChild.Glyphs(kind).ToList().FindIndex(g => g.Title == title);
        using var app = TracingChild.OpenShape(kind, id);
        var pieces = app.StrokePieces();
        app.TracePieces(due);
        Assert.Equal(due, TracingChild.Engine.shape!.GetCurrentPathIndex());
        var path = TracingChild.Paths[due];
        app.Press(pieces[due].Start);
        Assert.Same(path, TracingChild.Engine.path);
        var mark = app.SoundMark();

        var most = 0f;
        foreach (var p in Route(route, pieces))
        {
            app.Glide(new[] { p });
            most = Math.Max(most, path.FillImage!.fillAmount);
        }
        app.Lift(pieces[0].Start);

        Assert.False(path.completed, $"{title}: {path.name} completed along {route}");
        Assert.True(most < 0.4f, $"{title}: {path.name} filled to {most} along {route}");
        Assert.Contains("trace wrong", app.PlayedSince(mark));
        app.RunFor(1);
        Assert.Equal(0, path.FillImage!.fillAmount);
    }

    /// <summary>
    /// Scribbles over the shape for the given time: presses anywhere (now and then on the start of
    /// the stroke that is due), then jerky lines that turn towards a new random point across the
    /// shape every few frames; lifts, pauses, and again. A scribble can by chance run along a short
    /// stroke inside its band from its start to its end, which is tracing it; the seeds here do not.
    /// </summary>
    static void Scribble(HeadlessApp app, System.Random random, double seconds)
    {
        var pieces = app.StrokePieces();
        (float x, float y) Anywhere() => ((float)(random.NextDouble() * 120 - 60), (float)(random.NextDouble() * 120 - 60));
        var frames = HeadlessApp.FramesFor(seconds);
        var done = 0;
        while (done < frames)
        {
            var due = TracingChild.Engine.shape!.GetCurrentPathIndex();
            var at = due >= 0 && random.NextDouble() < 0.15 ? pieces[due].Start : Anywhere();
            app.Press(at);
            var (target, turn, speed) = (Anywhere(), random.Next(2, 5), 3 + random.NextDouble() * 4);
            for (var f = random.Next(20, 90); f > 0; f--, done++)
            {
                if (--turn == 0) (target, turn, speed) = (Anywhere(), random.Next(2, 5), 3 + random.NextDouble() * 4);
                var (dx, dy) = (target.x - at.x, target.y - at.y);
                var d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > 1e-3f)
                {
                    var s = (float)Math.Min(speed, d) / d;
                    at = (at.x + dx * s, at.y + dy * s);
                }
                app.Glide(new[] { at });
            }
            app.Lift(at);
            var rest = random.Next(0, 20);
            app.Step(rest);
            done += rest + 2;
        }
    }

    [Theory]
    [MemberData(nameof(TraceEveryShapeTests.Shapes), MemberType = typeof(TraceEveryShapeTests))]
    public void Twenty_seconds_of_scribbling_completes_no_stroke(string kind, int id)
    {
        using var app = TracingChild.OpenShape(kind, id);
        Scribble(app, new System.Random(kind == "angka" ? 100 + id : id), 20);
        var done = TracingChild.Paths.Where(p => p.completed).Select(p => p.name);
        Assert.True(!done.Any(), $"{app.ShownGlyph().Title}: scribbling completed {string.Join(", ", done)}");
    }
}
