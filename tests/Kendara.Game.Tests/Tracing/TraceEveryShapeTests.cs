/*
 * Walks all 36 shapes through the tracing screen and checks that a finger following the stroke
 * table completes each path, at a steady pace and with a wandering finger. All feeds both data
 * sources, and Shapes also drives the badge tests. The last test reads the stroke table alone,
 * without starting the game.
 */
namespace Kendara.Game.Tests.Tracing;

public sealed class TraceEveryShapeTests
{
    /// <summary>All 36 shapes: the letters, then the digits.</summary>
    public static IEnumerable<(string kind, int id)> All() =>
        Enumerable.Range(0, TracingGlyphs.Letters.Count).Select(i => ("huruf", i))
            .Concat(Enumerable.Range(0, TracingGlyphs.Digits.Count).Select(i => ("angka", i)));

    public static TheoryData<string, int> Shapes()
    {
        var data = new TheoryData<string, int>();
        foreach (var (kind, id) in All()) data.Add(kind, id);
        return data;
    }

    public static TheoryData<string, int, bool> ShapesAtBothPaces()
    {
        var data = new TheoryData<string, int, bool>();
        foreach (var wobbly in new[] { false, true })
            foreach (var (kind, id) in All())
                data.Add(kind, id, wobbly);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShapesAtBothPaces))]
    public void Every_shape_can_be_traced_to_the_end_by_following_its_strokes(string kind, int id, bool wobbly)
    {
        using var app = TracingChild.OpenShape(kind, id);
        var glyph = app.ShownGlyph();
        Assert.Equal(TracingChild.Glyphs(kind)[id].Title, glyph.Title);

        // The shape's id seeds the random source, so a wobbly run takes the same line each time
        // and a failure can be repeated.
        app.TraceAll(wobbly ? new System.Random(id) : null);

        Assert.True(TracingChild.Engine.shape!.completed, $"{glyph.Title}: strokes left {string.Join(",", TracingChild.Paths.Where(p => !p.completed).Select(p => p.name))}");
    }

    [Fact]
    public void Every_stroke_of_a_shape_has_a_key_and_a_picture_of_its_own()
    {
        foreach (var glyph in TracingGlyphs.Letters.Concat(TracingGlyphs.Digits))
        {
            // Two pieces with the same from-to pair would make the distinct count fall below the
            // piece count.
            var names = glyph.PointNumbers();
            Assert.Equal(glyph.Pieces().Count(), names.Distinct().Count());
            Assert.All(names, n => Assert.NotEqual(n.from, n.to));
        }
    }
}
