/*
 * Checks the snapping component at three levels. FindNearest is called as a plain function, the
 * spacing is read from a strip built by hand, and the rest runs on the gallery's own strip from
 * Gallery(). There Settle brings the strip to rest at a known position, a swipe, drag or arrow
 * follows, and TargetH tells where the strip is heading before it arrives. The end events are
 * static, so the test that listens to them must also unsubscribe.
 */
namespace Kendara.Game.Tests.Gallery;

/// <summary>The gallery strip's snapping: positions, the nearest one, the swipe rule and the end events.</summary>
public sealed class ScrollRectSnapTests
{
    /// <summary>
    /// Values outside 0 to 1 take the nearest end: -0.3 gives the first index and 1.2 the last, 20.
    /// </summary>
    [Theory]
    [InlineData(0.025f, 0)] // halfway between 0 and 0.05: the lower index wins
    [InlineData(0.0251f, 1)]
    [InlineData(0.5f, 10)]
    [InlineData(-0.3f, 0)]
    [InlineData(1.2f, 20)]
    public void FindNearest_takes_the_closest_position_and_the_lower_one_on_a_tie(float f, int expected)
    {
        // Gives 21 positions from 0 to 1. As a float, 0.025 is exactly half of 0.05, so the first
        // case is a true tie.
        var points = Enumerable.Range(0, 21).Select(i => 0.05f * i).ToArray();
        Assert.Equal(expected, ScrollRectSnap.FindNearest(f, points));
        Assert.Equal(0, ScrollRectSnap.FindNearest(0.5f, new[] { 0f, 1f }));
    }

    /// <summary>
    /// The step is 1 / (screens - 1) rounded to two digits: 4 screens give 0.333, so 0.33. The last
    /// position can therefore fall short of 1, here at 0.99.
    /// </summary>
    [Theory]
    [InlineData(21, 0.05f)]
    [InlineData(4, 0.33f)]
    [InlineData(9, 0.12f)] // 0.125 rounds to the even last digit
    [InlineData(2, 1f)]
    public void The_positions_are_evenly_spaced_by_the_rounded_step(int screens, float step)
    {
        using var app = GameApp.Start("Intro");
        var go = new GameObject("Strip", typeof(RectTransform));
        go.AddComponent<ScrollRect>();
        var snap = go.AddComponent<ScrollRectSnap>();
        // Must be set before the Step, the first frame in which the new component runs.
        snap.screens = screens;
        app.Step();
        Assert.Equal(screens, snap.Points.Count);
        for (var i = 0; i < screens; i++) Assert.Equal(step * i, snap.Points[i], 5);
    }

    /// <summary>
    /// Opens the gallery scene directly, without the hub, and gives its opening half a second. The
    /// caller must dispose the app.
    /// </summary>
    static (HeadlessApp app, ScrollRect strip, ScrollRectSnap snap) Gallery()
    {
        var app = GameApp.Start("Intro");
        app.RunFor(0.5);
        var view = app.Get("Canvas/ScrollView");
        return (app, view.GetComponent<ScrollRect>()!, view.GetComponent<ScrollRectSnap>()!);
    }

    /// <summary>
    /// Takes a position from 0 to 1, despite the name of the method it calls: 0.5 settles on index
    /// 10. The glide must have ended within three seconds, so what follows starts from rest.
    /// </summary>
    static void Settle(HeadlessApp app, ScrollRectSnap snap, float position)
    {
        snap.SnapToSelectedIndex(position);
        app.RunFor(3);
        Assert.False(snap.IsSnappingHorizontally);
    }

    /// <summary>
    /// The numbers are the starting index, the horizontal and vertical speed, and the index
    /// expected as target. A negative horizontal speed moves on to a higher index.
    /// </summary>
    [Theory]
    [InlineData(5, -800f, 0f, 6)] // leftward swipe: one position on
    [InlineData(5, 800f, 0f, 4)] // rightward swipe: one position back
    [InlineData(5, 0.5f, 900f, 5)] // fast, but the horizontal speed is not above 1
    [InlineData(5, 1f, 900f, 5)]
    [InlineData(5, -250f, 0f, 5)] // too slow to count as a swipe
    [InlineData(0, 800f, 0f, 0)] // no position before the first
    [InlineData(20, -800f, 0f, 20)] // none after the last
    public void A_short_fast_swipe_moves_one_position(int start, float vx, float vy, int expected)
    {
        var (app, strip, snap) = Gallery();
        using var _ = app;
        Settle(app, snap, snap.Points[start]);
        strip.StopMovement();
        snap.OnDrag();
        // Set after OnDrag and straight before DragEnd, with no frame in between, so DragEnd
        // judges exactly this speed and the strip has not moved from its start.
        strip.velocity = new Vector2(vx, vy);
        snap.DragEnd();
        Assert.True(snap.IsSnappingHorizontally);
        Assert.Equal(snap.Points[expected], snap.TargetH);
    }

    [Fact]
    public void Dragging_the_strip_snaps_it_and_a_quick_flick_moves_it_one_position()
    {
        var (app, strip, snap) = Gallery();
        using var _ = app;
        var centre = app.ScreenPointOf(app.Get("Canvas/ScrollView"));

        // 60 px in 0.05 s is 1200 px/s, a flick; the same 60 px over a whole second further down
        // is only 60 px/s.
        app.Drag(centre, centre + new Vector2(-60, 0), 0.05f);
        Assert.Equal(snap.Points[1], snap.TargetH);
        app.RunFor(3);
        Assert.Equal(snap.Points[1], strip.horizontalNormalizedPosition, 2);

        // A slow drag of the same length falls back to where it started.
        app.Drag(centre, centre + new Vector2(-60, 0), 1f);
        Assert.Equal(snap.Points[1], snap.TargetH);

        // A long drag lands on the nearest position.
        app.Drag(centre, centre + new Vector2(-700, 0), 1.5f);
        app.RunFor(3);
        var nearest = ScrollRectSnap.FindNearest(strip.horizontalNormalizedPosition, snap.Points);
        // Shows that the long drag really left position 1, where the strip stood before it.
        Assert.True(nearest > 1);
        Assert.Equal(snap.Points[nearest], strip.horizontalNormalizedPosition, 2);
    }

    [Fact]
    public void The_arrows_step_one_position_and_stop_at_the_ends()
    {
        var (app, _, snap) = Gallery();
        using var __ = app;
        snap.RightArrowPressed();
        Assert.Equal(snap.Points[1], snap.TargetH);
        // Back to the first position, so that the left arrow has nowhere to go; settling at 1
        // below does the same for the right arrow.
        Settle(app, snap, 0);
        snap.LeftArrowPressed();
        Assert.Equal(snap.Points[0], snap.TargetH);
        Settle(app, snap, 1);
        snap.RightArrowPressed();
        Assert.Equal(snap.Points[20], snap.TargetH);
        snap.LeftArrowPressed();
        Assert.Equal(snap.Points[19], snap.TargetH);
    }

    [Fact]
    public void A_settled_glide_reports_which_end_was_reached()
    {
        var (app, _, snap) = Gallery();
        using var __ = app;
        // The edge is 1 at the last position, -1 at the first and 0 in between.
        var reports = new List<(int edge, int index, string tag)>();
        Action<int, int, string> record = (e, i, t) => reports.Add((e, i, t));
        var plain = 0;
        Action<int, int> count = (_, _) => plain++;
        ScrollRectSnap.OnEndReachedWithTag += record;
        ScrollRectSnap.OnEndReached += count;
        try
        {
            Settle(app, snap, 1);
            Settle(app, snap, 0.5f);
            Settle(app, snap, 0);
        }
        finally
        {
            // The events are static and outlive this app, so handlers left behind would go on
            // receiving reports from later tests, even after a failure here.
            ScrollRectSnap.OnEndReachedWithTag -= record;
            ScrollRectSnap.OnEndReached -= count;
        }
        // One report for each of the three glides, in order; the event without a tag must fire
        // just as often.
        Assert.Equal(new[] { (1, 20, "Galeri"), (0, 10, "Galeri"), (-1, 0, "Galeri") }, reports);
        Assert.Equal(3, plain);
    }
}
