/*
 * Exercises horizontal scrolling through normalised positions, simulated drags and the motion that
 * follows release. Strip builds the same scene for each test: 1000 units of view over 3000 of
 * content, which leaves 2000 hidden. The content's anchored x therefore runs from 0 at the start
 * to -2000 at the end, and the expected numbers derive from that range. Tests drive the pointer
 * through the app, advance its frames, then read position and velocity back.
 */
namespace Kendara.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 1000-wide viewport at the canvas centre with 3000-wide content, left edges aligned.</summary>
    static (ScrollRect scroll, RectTransform content) Strip(HeadlessApp app, ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        UI.Camera();
        var canvas = UI.Canvas();
        var view = UI.Image("View", canvas.transform, Vector2.zero, new Vector2(1000, 400));
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = UI.Element("Content", view.transform, Vector2.zero, new Vector2(3000, 400));
        // Anchors and pivot on the left edge make anchoredPosition.x the offset between the two
        // left edges: 0 at the start, negative once scrolled. With centred anchors the expected
        // values in these tests would not hold.
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0, 0.5f);
        scroll.content = content;
        scroll.viewport = (RectTransform)view.transform;
        scroll.vertical = false;
        scroll.movementType = movement;
        return (scroll, content);
    }

    /// <summary>
    /// x = -2000 × normalised, so 0.25 gives -500. The value is also read back through both
    /// properties, to show that the getters invert the setter.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, -500f)]
    [InlineData(0.5f, -1000f)]
    [InlineData(1f, -2000f)]
    public void Normalised_position_maps_the_hidden_length_onto_zero_to_one(float normalised, float contentX)
    {
        using var app = UI.Run();
        var (scroll, content) = Strip(app);
        scroll.horizontalNormalizedPosition = normalised;
        Assert.Equal(contentX, content.anchoredPosition.x, 2);
        Assert.Equal(normalised, scroll.horizontalNormalizedPosition, 4);
        Assert.Equal(normalised, scroll.normalizedPosition.x, 4);
    }

    [Fact]
    public void A_flick_keeps_gliding_and_slows_by_the_deceleration_rate_until_stopped()
    {
        using var app = UI.Run();
        var (scroll, content) = Strip(app);
        // Starting in the middle leaves 1000 units of travel on either side, so the drag itself
        // stays clear of the ends.
        scroll.horizontalNormalizedPosition = 0.5f;
        var changes = 0;
        scroll.onValueChanged.AddListener(_ => changes++);
        app.Drag(UI.Screen(200, 0), UI.Screen(-100, 0), 0.2f);
        var released = content.anchoredPosition.x;
        var v0 = scroll.velocity.x;
        // The finger covers -300 in 0.2 s, about -1500 units per second; the bound is loose
        // because only a clear leftward speed matters here.
        Assert.True(v0 < -300, $"velocity {v0}");
        Assert.True(changes > 0);

        app.RunFor(0.5);
        Assert.True(content.anchoredPosition.x < released - 50);
        // Sampled half a second into the glide, so the decay is measured between two moments of
        // free motion, with no pointer involved. The tolerance is 2% of this speed.
        var v1 = scroll.velocity.x;
        app.RunFor(1);
        // Over one second the speed keeps 0.135 of itself.
        Assert.Equal(v1 * 0.135f, scroll.velocity.x, Math.Abs(v1) * 0.02f);

        scroll.StopMovement();
        var stopped = content.anchoredPosition.x;
        app.Step(30);
        Assert.Equal(stopped, content.anchoredPosition.x, 3);
        Assert.Equal(Vector2.zero, scroll.velocity);
    }

    [Fact]
    public void Without_inertia_the_content_stops_where_it_is_released()
    {
        using var app = UI.Run();
        var (scroll, content) = Strip(app);
        scroll.inertia = false;
        scroll.horizontalNormalizedPosition = 0.5f;
        app.Drag(UI.Screen(200, 0), UI.Screen(-100, 0), 0.2f);
        var released = content.anchoredPosition.x;
        // Starts at -1000 and follows the finger's -300 in full, so no part of the drag is lost
        // before the content begins to move.
        Assert.Equal(-1300, released, 1);
        app.Step(30);
        Assert.Equal(released, content.anchoredPosition.x, 3);
    }

    [Fact]
    public void An_elastic_strip_resists_being_pulled_past_its_end_and_springs_back()
    {
        using var app = UI.Run();
        var (scroll, content) = Strip(app);
        var x = app.Input;
        // The pointer is driven by hand rather than with Drag, because the stretched position has
        // to be read while the finger is still down. Twenty moves of 20 units make the 400 pull.
        x.PointerDown(UI.Screen(-200, 0));
        for (var i = 1; i <= 20; i++) x.PointerMove(UI.Screen(-200 + 20 * i, 0));
        app.Step(21);
        // Pulled 400 to the right but held back by the rubber band.
        Assert.InRange(content.anchoredPosition.x, 1, 300);
        x.PointerUp(UI.Screen(200, 0));
        app.RunFor(0.6);
        Assert.Equal(0, content.anchoredPosition.x, 0);
        Assert.Equal(0, scroll.horizontalNormalizedPosition, 2);
    }

    [Fact]
    public void A_clamped_strip_never_leaves_its_range()
    {
        using var app = UI.Run();
        var (scroll, content) = Strip(app, ScrollRect.MovementType.Clamped);
        // The strip starts at 0, so a pull of 500 to the right has nowhere to go.
        app.Drag(UI.Screen(-200, 0), UI.Screen(300, 0), 0.2f);
        Assert.Equal(0, content.anchoredPosition.x, 3);
        scroll.horizontalNormalizedPosition = 1;
        app.Drag(UI.Screen(200, 0), UI.Screen(-400, 0), 0.1f);
        // The extra second gives any speed left from the quick 600-unit pull time to act, so the
        // end must hold against inertia as well as the drag.
        app.RunFor(1);
        Assert.Equal(-2000, content.anchoredPosition.x, 2);
    }
}
