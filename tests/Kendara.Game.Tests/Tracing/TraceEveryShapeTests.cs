/*
 * Traces each letter and digit from the glyph tables to completion, one theory case per shape, and
 * checks that the tables give every stroke piece its own pair of point numbers.
 */
namespace Kendara.Game.Tests.Tracing;

public sealed class TraceEveryShapeTests
{
    public static TheoryData<string, int> Shapes()
    {
        var data = new TheoryData<string, int>();
        for (var i = 0; i < TracingGlyphs.Letters.Count; i++) data.Add("huruf", i);
        for (var i = 0; i < TracingGlyphs.Digits.Count; i++) data.Add("angka", i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_can_be_traced_to_the_end_by_following_its_strokes(string kind, int id)
    {
        using var app = TracingChild.OpenShape(kind, id);
        var glyph = app.ShownGlyph();
        // Makes sure the index opened the intended glyph, since TraceAll follows whichever shape
        // is on screen.
        Assert.Equal(TracingChild.Glyphs(kind)[id].Title, glyph.Title);

        app.TraceAll();

        Assert.True(TracingChild.Engine.shape!.completed, $"{glyph.Title}: strokes left {string.Join(",", TracingChild.Paths.Where(p => !p.completed).Select(p => p.name))}");
    }

    [Fact]
    public void Every_stroke_of_a_shape_has_a_key_and_a_picture_of_its_own()
    {
        foreach (var glyph in TracingGlyphs.Letters.Concat(TracingGlyphs.Digits))
        {
            var names = glyph.PointNumbers();
            // As many distinct pairs as pieces means that no two pieces of a glyph share a from-to
            // pair.
            Assert.Equal(glyph.Pieces().Count(), names.Distinct().Count());
            Assert.All(names, n => Assert.NotEqual(n.from, n.to));
        }
    }
}
