/*
 * Checks the polygons that FillGeometry.VisibleRegion returns for a partly filled unit square,
 * with x running right and y running up from 0 to 1. The tests share no state: each asks for a
 * region by method, origin, direction and amount, then judges it through Covers, which tests a
 * point, or Area, which sums the pieces. Point checks settle which side shows and area checks
 * settle how much. A sweep over methods, origins and directions confirms the convex,
 * counter-clockwise shape that Covers depends on.
 */
namespace Kendara.Engine.Tests.Rendering;

public class FillGeometryTests
{
    /// <summary>
    /// Needs convex pieces in counter-clockwise order, because a point counts as inside when it
    /// lies to the left of, or on, each edge. An empty list covers nothing.
    /// </summary>
    static bool Covers(IReadOnlyList<Vector2[]> pieces, Vector2 p)
    {
        foreach (var poly in pieces)
        {
            var inside = true;
            for (var i = 0; i < poly.Length && inside; i++)
            {
                var a = poly[i];
                var b = poly[(i + 1) % poly.Length];
                // The cross product of the edge a to b with the vector a to p is positive when p
                // is on the left. The small negative limit keeps points on an edge inside despite
                // rounding.
                inside = (b.x - a.x) * (p.y - a.y) - (b.y - a.y) * (p.x - a.x) >= -1e-6f;
            }
            if (inside) return true;
        }
        return false;
    }

    /// <summary>
    /// Adds up the pieces without looking for overlap, so a spot covered by two of them would count
    /// twice.
    /// </summary>
    static float Area(IReadOnlyList<Vector2[]> pieces) => pieces.Sum(p => FillGeometry.Area(p));

    // method, origin, clockwise, amount, a point that shows, a point that does not.
    public static TheoryData<FillMethod, int, bool, float, float, float, float, float> Cases => new()
    {
        { FillMethod.Horizontal, 0, true, 0.3f, 0.2f, 0.5f, 0.4f, 0.5f },
        { FillMethod.Horizontal, 1, true, 0.3f, 0.8f, 0.5f, 0.6f, 0.5f },
        { FillMethod.Vertical, 0, false, 0.5f, 0.5f, 0.25f, 0.5f, 0.75f },
        { FillMethod.Vertical, 1, false, 0.5f, 0.5f, 0.75f, 0.5f, 0.25f },
        // From the bottom, clockwise: down, then towards the left.
        { FillMethod.Radial360, 0, true, 0.25f, 0.25f, 0.25f, 0.75f, 0.25f },
        { FillMethod.Radial360, 0, false, 0.25f, 0.75f, 0.25f, 0.25f, 0.25f },
        { FillMethod.Radial360, 2, true, 0.25f, 0.75f, 0.75f, 0.25f, 0.75f },
        { FillMethod.Radial360, 2, false, 0.25f, 0.25f, 0.75f, 0.75f, 0.75f },
        { FillMethod.Radial360, 1, true, 0.5f, 0.5f, 0.25f, 0.5f, 0.75f },
        { FillMethod.Radial360, 3, true, 0.75f, 0.75f, 0.25f, 0.25f, 0.25f },
        { FillMethod.Radial360, 3, true, 0.75f, 0.25f, 0.75f, 0.25f, 0.25f },
        { FillMethod.Radial90, 0, true, 0.5f, 0.2f, 0.8f, 0.8f, 0.2f },
        { FillMethod.Radial90, 0, false, 0.5f, 0.8f, 0.2f, 0.2f, 0.8f },
        { FillMethod.Radial90, 2, true, 0.5f, 0.8f, 0.2f, 0.2f, 0.8f },
        { FillMethod.Radial180, 0, true, 0.5f, 0.25f, 0.5f, 0.75f, 0.5f },
        { FillMethod.Radial180, 2, true, 0.5f, 0.75f, 0.5f, 0.25f, 0.5f },
        { FillMethod.Radial180, 1, false, 0.5f, 0.5f, 0.25f, 0.5f, 0.75f },
    };

    /// <summary>
    /// The same origin number can mean different sides. The points put origin 1 at the right for
    /// Radial360, where a clockwise half shows the bottom, but at the left for Radial180, where a
    /// counter-clockwise half does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_method_origin_and_direction_shows_the_side_it_should(FillMethod method, int origin, bool clockwise, float amount, float inX, float inY, float outX, float outY)
    {
        var region = FillGeometry.VisibleRegion(method, origin, clockwise, amount);
        Assert.True(Covers(region, new Vector2(inX, inY)), $"({inX}, {inY}) should show");
        Assert.False(Covers(region, new Vector2(outX, outY)), $"({outX}, {outY}) should be hidden");
    }

    [Fact]
    public void A_quarter_radial_fill_from_the_bottom_clockwise_is_exactly_the_lower_left_quarter()
    {
        var region = FillGeometry.VisibleRegion(FillMethod.Radial360, 0, true, 0.25f);
        // Corners held within the lower-left quarter keep the convex pieces inside it, and a total
        // of 0.25 is that quarter's whole area, so the two checks work as a pair.
        Assert.Equal(0.25f, Area(region), 4);
        foreach (var p in region.SelectMany(x => x))
        {
            Assert.InRange(p.x, 0, 0.5f);
            Assert.InRange(p.y, 0, 0.5f);
        }
    }

    [Fact]
    public void Pieces_are_convex_counter_clockwise_inside_the_quad_and_cover_the_right_area()
    {
        var methods = new[] { FillMethod.Horizontal, FillMethod.Vertical, FillMethod.Radial90, FillMethod.Radial180, FillMethod.Radial360 };
        foreach (var method in methods)
        foreach (var origin in new[] { 0, 1, 2, 3 })
        foreach (var cw in new[] { true, false })
        for (var step = 1; step <= 8; step++)
        {
            // Eighths are exact in binary, so no rounding enters through the amount itself.
            var amount = step / 8f;
            var region = FillGeometry.VisibleRegion(method, origin, cw, amount);
            foreach (var poly in region)
            {
                Assert.True(poly.Length >= 3);
                for (var i = 0; i < poly.Length; i++)
                {
                    var a = poly[i];
                    var b = poly[(i + 1) % poly.Length];
                    var c = poly[(i + 2) % poly.Length];
                    // A non-negative cross product of two successive edges means no right turn;
                    // the tolerance admits corners that lie on a straight line.
                    Assert.True((b.x - a.x) * (c.y - b.y) - (b.y - a.y) * (c.x - b.x) >= -1e-6f, $"{method} {origin} {cw} {amount}: not convex");
                    Assert.InRange(a.x, -1e-6f, 1 + 1e-6f);
                    Assert.InRange(a.y, -1e-6f, 1 + 1e-6f);
                }
            }
            // Linear fills, and radial ones at whole octants from the centre or half sweeps from a
            // corner or edge, cover exactly the amount's share of the quad.
            var exact = method is FillMethod.Radial90 or FillMethod.Radial180 ? step % 4 == 0 : true;
            // Angle and area part ways elsewhere: a quarter of a Radial90 sweep is 22.5 degrees, a
            // triangle of about 0.207 rather than 0.25.
            if (exact) Assert.Equal(amount, Area(region), 3);
        }
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-0.5f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(1f, 1)]
    [InlineData(3f, 1)]
    public void Amounts_outside_the_range_clamp_to_nothing_or_everything(float amount, int expectedArea)
    {
        var region = FillGeometry.VisibleRegion(FillMethod.Radial360, 0, true, amount);
        Assert.Equal(expectedArea, Area(region), 4);
        // Nothing visible must mean no pieces at all, not pieces of zero area.
        if (expectedArea == 0) Assert.Empty(region);
    }

    [Fact]
    public void A_sweep_of_almost_everything_leaves_only_a_sliver_next_to_the_start()
    {
        // The hidden hundredth is a wedge of 3.6 degrees. The second point below lies about 0.6
        // degrees from the start as seen from the centre, well within it.
        var region = FillGeometry.VisibleRegion(FillMethod.Radial360, 0, true, 0.99f);
        Assert.True(Covers(region, new Vector2(0.4f, 0.1f)));
        // Just clockwise-before the start (bottom, slightly right of centre) stays hidden.
        Assert.False(Covers(region, new Vector2(0.505f, 0.02f)));
    }
}
