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
        var pieces = app.Pieces();
        for (var k = 0; k < due; k++)
        {
            app.Press(pieces[k].Start);
            app.Glide(TracingChild.Along(pieces[k]));
            app.Lift(pieces[k].At(1));
        }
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
        Assert.True(most < 0.3f, $"{title}: {path.name} filled to {most} along {route}");
        Assert.Contains("trace wrong", app.PlayedSince(mark));
        app.RunFor(1);
        Assert.Equal(0, path.FillImage!.fillAmount);
    }

    /// <summary>
    /// Scribbles over the shape for the given time, as a child does: presses (half of them on the
    /// start of the stroke that is due), then quick zigzags, each line turning sharply back from
    /// the one before, anywhere over the shape; lifts, pauses, and again.
    /// </summary>
    static readonly List<(float x, float y)> Trail = new();
    static readonly int Seed = int.Parse(Environment.GetEnvironmentVariable("SEED") ?? "0");
    static void Scribble(HeadlessApp app, System.Random random, double seconds)
    {
        var pieces = app.Pieces();
        float Between(double a, double b) => (float)(a + random.NextDouble() * (b - a));
        var frames = HeadlessApp.FramesFor(seconds);
        var done = 0;
        while (done < frames)
        {
            var due = TracingChild.Engine.shape!.GetCurrentPathIndex();
            (float x, float y) at = due >= 0 && random.NextDouble() < 0.5 ? pieces[due].Start : (Between(-60, 60), Between(-60, 60));
            app.Press(at);
            Trail.Add((9999, 9999)); Trail.Add(at);
            var model = Environment.GetEnvironmentVariable("MODEL") ?? "1";
            if (model == "4")
            {
                var centre = at;
                var (ux, uy) = (0f, 0f);
                var turn = Between(0, 2 * MathF.PI);
                var amp = Between(10, 25);
                var (vx, vy) = (Between(-1, 1), Between(-1, 1));
                var phase = 0f;
                var hz = Between(2.5, 4);
                for (var f = random.Next(30, 120); f > 0; f--, done++)
                {
                    turn += Between(-0.3, 0.3);
                    (ux, uy) = (MathF.Cos(turn), MathF.Sin(turn));
                    if (random.NextDouble() < 0.05) (vx, vy) = (Between(-1, 1), Between(-1, 1));
                    centre = (Math.Clamp(centre.x + vx, -60, 60), Math.Clamp(centre.y + vy, -60, 60));
                    phase += 2 * MathF.PI * hz / 60;
                    at = (centre.x + amp * MathF.Sin(phase) * ux, centre.y + amp * MathF.Sin(phase) * uy);
                    app.Glide(new[] { at });
                    Trail.Add(at);
                    if (TracingChild.Paths.Any(p => p.completed) && Trail.Count > 0) { Console.WriteLine("DBG " + app.ShownGlyph().Title + " " + string.Join(" ", Trail.TakeLast(25).Select(q => $"({q.x:0},{q.y:0})"))); Trail.Clear(); }
                }
            }
            else
            {
            var (t0, t1, l0, l1) = model == "2" ? (MathF.PI * 5 / 6, MathF.PI * 7 / 6, 30, 60) : (MathF.PI * 2 / 3, MathF.PI * 4 / 3, 20, 50);
            var heading = Between(0, 2 * MathF.PI);
            for (var lines = random.Next(2, 10); lines > 0; lines--)
            {
                heading += Between(t0, t1);
                var length = Between(l0, l1);
                (float x, float y) target = (Math.Clamp(at.x + length * MathF.Cos(heading), -60, 60), Math.Clamp(at.y + length * MathF.Sin(heading), -60, 60));
                var speed = Between(4, 9);
                var (from, n) = (at, Math.Max(1, (int)MathF.Ceiling(length / speed)));
                for (var i = 1; i <= n; i++, done++)
                {
                    at = (from.x + (target.x - from.x) * i / n, from.y + (target.y - from.y) * i / n);
                    app.Glide(new[] { at });
                    Trail.Add(at);
                    if (TracingChild.Paths.Any(p => p.completed) && Trail.Count > 0) { Console.WriteLine("DBG " + app.ShownGlyph().Title + " " + string.Join(" ", Trail.TakeLast(25).Select(q => $"({q.x:0},{q.y:0})"))); Trail.Clear(); }
                }
            }
            }
            Trail.Clear();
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
        Scribble(app, new System.Random((kind == "angka" ? 100 + id : id) + Seed), 20);
        var done = TracingChild.Paths.Where(p => p.completed).Select(p => p.name);
        Assert.True(!done.Any(), $"{app.ShownGlyph().Title}: scribbling completed {string.Join(", ", done)}");
    }
}
