using Kendara.Game.Scenes;

namespace Kendara.Game.Tests.Tracing;

/// <summary>The numbered badges on the strokes' starts: each one visible, on its own stroke, and a start to press.</summary>
public sealed class StartBadgeTests
{
    /// <summary>How much of a badge's width another badge may cover.</summary>
    const float AllowedOverlap = 0.1f;

    /// <summary>Every numbered badge of the shape on screen, in stroke order: its path, centre and radius in screen pixels.</summary>
    static List<(TracingPackage.Path path, Vector2 centre, float radius)> Badges(HeadlessApp app)
    {
        app.Runtime.MakeCurrent();
        var firsts = app.ShownGlyph().Pieces().Select(p => p.first).ToArray();
        var badges = new List<(TracingPackage.Path, Vector2, float)>();
        for (var k = 0; k < TracingChild.Paths.Count; k++)
        {
            if (!firsts[k]) continue;
            var path = TracingChild.Paths[k];
            var marker = (RectTransform)path.transform.Find("Numbers")!.Find("Number")!;
            var corners = new Vector3[4];
            marker.GetWorldCorners(corners);
            var screen = corners.Select(c => (Vector2)Camera.main.WorldToScreenPoint(c)).ToArray();
            var centre = screen.Aggregate(Vector2.zero, (a, b) => a + b) / 4;
            badges.Add((path, centre, Vector2.Distance(screen[0], screen[2]) / 2 / MathF.Sqrt(2)));
        }
        return badges;
    }

    [Theory]
    [MemberData(nameof(TraceEveryShapeTests.Shapes), MemberType = typeof(TraceEveryShapeTests))]
    public void No_start_badge_hides_another_and_each_sits_on_its_own_stroke(string kind, int id)
    {
        using var app = TracingChild.OpenShape(kind, id);
        var title = app.ShownGlyph().Title;
        var badges = Badges(app);
        for (var i = 0; i < badges.Count; i++)
        {
            var (path, centre, radius) = badges[i];
            var world = (Vector2)Camera.main.ScreenToWorldPoint(centre);
            Assert.True(path.GetComponent<StrokeBand>()!.Contains(world), $"{title}: badge {i + 1} is off its stroke");
            for (var j = 0; j < i; j++)
            {
                var overlap = radius + badges[j].radius - Vector2.Distance(centre, badges[j].centre);
                Assert.True(overlap <= AllowedOverlap * 2 * radius, $"{title}: badge {i + 1} covers badge {j + 1} by {overlap:0.#} px");
            }
        }
    }

    /// <summary>Shapes whose second stroke starts where the first does: a bar (A, 4) and an arc (B).</summary>
    [Theory]
    [InlineData("huruf", 0)]
    [InlineData("huruf", 1)]
    [InlineData("angka", 4)]
    public void A_badge_moved_off_the_shared_start_is_pressed_to_trace_its_stroke(string kind, int id)
    {
        using var app = TracingChild.OpenShape(kind, id);
        var glyph = app.ShownGlyph();
        app.TraceStroke(glyph.Strokes[0]);

        var second = glyph.Strokes[1];
        var k = glyph.Strokes[0].Pieces.Count;
        var badge = TracingShapes.BadgePoints(glyph)[k];
        Assert.NotEqual(second.Pieces[0].Start, badge);
        // where along its first piece the badge sits
        var from = Enumerable.Range(0, 501).Select(i => i / 1000f)
            .MinBy(t => Distance(second.Pieces[0].At(t), badge));

        app.Press(badge);
        app.Glide(TracingChild.Along(second.Pieces[0], from));
        foreach (var piece in second.Pieces.Skip(1)) app.Glide(TracingChild.Along(piece));
        app.Lift(second.Pieces[^1].At(1));

        Assert.All(TracingChild.Paths.Take(k + second.Pieces.Count), p => Assert.True(p.completed, p.name));
    }

    static float Distance((float x, float y) a, (float x, float y) b) => MathF.Sqrt((a.x - b.x) * (a.x - b.x) + (a.y - b.y) * (a.y - b.y));
}
