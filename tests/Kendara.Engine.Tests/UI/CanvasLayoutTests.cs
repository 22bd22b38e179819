/*
 * Tests how a canvas is sized against the screen and camera, and how RectTransforms inside it turn
 * anchors, pivot, offsets and size into rectangles and positions. Expected values rest on a 1920
 * by 1080 reference canvas whose root rectangle matches the camera's view in world units. Tests
 * start an app with UI.Run, build a camera, canvas and elements, then read rects, local positions
 * or world corners. Many change a property and read the result with no frame between, so layout
 * has to be current whenever it is read.
 */
namespace Kendara.Engine.Tests.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, and the canvas is the screen
    /// divided by it. For 1440 by 1080 that is min(0.75, 1) = 0.75, giving 1920 by 1440; for 3440
    /// by 1440 it is 1.333, giving 2580 by 1080.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1440, 1080, 1920, 1440)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2520, 1080, 2520, 1080)]
    [InlineData(3440, 1440, 2580, 1080)]
    public void The_canvas_keeps_the_reference_whole_and_covers_the_camera_view(int width, int height, float canvasW, float canvasH)
    {
        using var app = UI.Run(width, height);
        // Away from the origin, so a canvas that ignored the camera's position would fail the
        // corner checks.
        var cam = UI.Camera(3, -2, 5);
        var canvas = UI.Canvas();
        var root = (RectTransform)canvas.transform;
        Assert.Equal(canvasW, root.rect.width, 1);
        Assert.Equal(canvasH, root.rect.height, 1);

        // The root's world corners are the camera's view.
        var view = cam.WorldRect();
        var world = root.WorldRect();
        Assert.Equal(view.xMin, world.xMin, 3);
        Assert.Equal(view.yMin, world.yMin, 3);
        Assert.Equal(view.xMax, world.xMax, 3);
        Assert.Equal(view.yMax, world.yMax, 3);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2520, 1080)]
    public void Anchored_elements_follow_their_corner_and_world_positions_match_the_camera(int width, int height)
    {
        using var app = UI.Run(width, height);
        var cam = UI.Camera();
        var canvas = UI.Canvas();
        // Pixels per canvas unit. At 1440 by 1080 it is 0.75, so an inset of 20 units is 15
        // pixels.
        var s = canvas.scaleFactor;
        var corner = UI.Element("Corner", canvas.transform, new Vector2(-20, -20), new Vector2(100, 50));
        // The anchored position of (-20, -20) must survive this change and from here on count from
        // the top-right corner to the element's own top-right corner.
        corner.anchorMin = corner.anchorMax = corner.pivot = Vector2.one;
        var centre = UI.Element("Centre", canvas.transform, Vector2.zero, new Vector2(10, 10));

        var c = new Vector3[4];
        corner.GetWorldCorners(c);
        // World corners run from the bottom left clockwise, so index 2 is the top right and index
        // 0 the bottom left.
        var topRight = cam.WorldToScreenPoint(c[2]);
        var bottomLeft = cam.WorldToScreenPoint(c[0]);
        Assert.Equal(width - 20 * s, topRight.x, 2);
        Assert.Equal(height - 20 * s, topRight.y, 2);
        // The 20-unit inset plus the width of 100 gives 120; below, 20 plus the height of 50 gives
        // 70.
        Assert.Equal(width - 120 * s, bottomLeft.x, 2);
        Assert.Equal(height - 70 * s, bottomLeft.y, 2);

        // An element's transform position is in the same world units as the pointer through the camera.
        var mid = cam.ScreenToWorldPoint(new Vector3(width / 2f, height / 2f, 0));
        Assert.Equal(mid.x, centre.position.x, 4);
        Assert.Equal(mid.y, centre.position.y, 4);
    }

    /// <summary>
    /// At 1440 by 1080 the width alone asks for a scale of 0.75 and the height for 1. Match 0 takes
    /// the first, so the root is 1920 wide; match 1 takes the second, so it is 1080 high.
    /// </summary>
    [Fact]
    public void Match_width_or_height_blends_between_the_two_axes()
    {
        using var app = UI.Run(1440, 1080);
        UI.Camera();
        var canvas = UI.Canvas();
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.MatchWidthOrHeight;
        var root = (RectTransform)canvas.transform;
        scaler.matchWidthOrHeight = 0;
        Assert.Equal(1920, root.rect.width, 1);
        scaler.matchWidthOrHeight = 1;
        Assert.Equal(1080, root.rect.height, 1);
        scaler.matchWidthOrHeight = 0.5f;
        // The blend is geometric: halfway between 0.75 and 1 is the square root of their product,
        // about 0.866, not the average 0.875.
        Assert.Equal(MathF.Sqrt(0.75f), canvas.scaleFactor, 4);
    }

    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → rect (own space) and local position, in a 400×200 parent.
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> Anchors => new()
    {
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 20), new(100, 50), new Rect(-50, -25, 100, 50), new(10, 20) },
        { Vector2.zero, Vector2.one, new(0.5f, 0.5f), Vector2.zero, new(-20, -10), new Rect(-190, -95, 380, 190), Vector2.zero },
        { new(0, 1), new(0, 1), new(0, 1), new(5, -5), new(50, 50), new Rect(0, -50, 50, 50), new(-195, 95) },
        { new(1, 0), new(1, 0), new(0.5f, 0.5f), new(-25, 25), new(50, 50), new Rect(-25, -25, 50, 50), new(175, -75) },
        { new(0, 0), new(0.5f, 1), new(0, 0), new(10, 0), new(0, -100), new Rect(0, 0, 200, 100), new(-190, -100) },
    };

    /// <summary>
    /// Size is the anchor span times the parent's size plus sizeDelta; position is the pivot's
    /// place within the span plus the anchored position. In the last row the width is 0.5 * 400 + 0
    /// = 200, the height 200 - 100 = 100, and the position (-200, -100) + (10, 0) = (-190, -100).
    /// The rect is measured from the pivot, so a pivot of (0, 1) gives a rect from y -50 to 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Anchors))]
    public void Rect_and_position_follow_anchors_pivot_and_size(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 pos, Vector2 size, Rect rect, Vector2 local)
    {
        using var app = UI.Run();
        var parent = UI.Element("Parent", UI.Canvas().transform, Vector2.zero, new Vector2(400, 200));
        var child = UI.Element("Child", parent, Vector2.zero, Vector2.zero);
        child.anchorMin = anchorMin;
        child.anchorMax = anchorMax;
        child.pivot = pivot;
        child.anchoredPosition = pos;
        child.sizeDelta = size;
        Assert.Equal(rect, child.rect);
        Assert.Equal(local, (Vector2)child.localPosition);

        // Resizing the parent moves and stretches the child with it.
        parent.sizeDelta = new Vector2(800, 400);
        // An element whose anchors coincide keeps its width, as the span is 0; one stretched over
        // the half span grows from 200 to 400.
        var w = 800 * (anchorMax.x - anchorMin.x) + size.x;
        Assert.Equal(w, child.rect.width, 3);
    }

    /// <summary>
    /// The anchors span the parent's full width at mid height. The left edge is at -200 + 10 = -190
    /// and the right at 200 - 30 = 170, so the width is 360 and the centre -10. Reading both
    /// offsets back shows that setting the second left the first alone.
    /// </summary>
    [Fact]
    public void Offsets_set_the_edges_relative_to_the_anchors()
    {
        using var app = UI.Run();
        var parent = UI.Element("Parent", UI.Canvas().transform, Vector2.zero, new Vector2(400, 200));
        var bar = UI.Element("Bar", parent, Vector2.zero, Vector2.zero);
        bar.anchorMin = new Vector2(0, 0.5f);
        bar.anchorMax = new Vector2(1, 0.5f);
        bar.offsetMin = new Vector2(10, -20);
        bar.offsetMax = new Vector2(-30, 20);
        Assert.Equal(new Vector2(360, 40), bar.rect.size);
        Assert.Equal(new Vector2(-10, 0), (Vector2)bar.localPosition);
        Assert.Equal(new Vector2(10, -20), bar.offsetMin);
        Assert.Equal(new Vector2(-30, 20), bar.offsetMax);
    }

    /// <summary>
    /// Keeps the world position seen during Awake, since a later read could not show whether layout
    /// was already valid then.
    /// </summary>
    sealed class AwakeProbe : Behaviour
    {
        public Vector3 seen;
        protected internal override void Awake() => seen = transform.position;
    }

    [Fact]
    public void Layout_is_valid_while_a_scene_wakes_even_before_its_camera_is_awake()
    {
        AwakeProbe? probe = null;
        using var app = UI.Run(1920, 1080, ("S", _ =>
        {
            var canvas = UI.Canvas();
            var box = UI.Element("Box", canvas.transform, new Vector2(480, 270), new Vector2(10, 10));
            probe = box.gameObject.AddComponent<AwakeProbe>();
            // The camera comes last on purpose: made before the probe, it would no longer test
            // layout that runs ahead of its camera.
            UI.Camera(0, 0, 5);
        }));
        // A quarter of the view right and up of the centre: 480/1920 of 17.78 world units wide.
        Assert.Equal(16f / 9 * 5 / 2, probe!.seen.x, 3);
        // 270 of 1080 canvas units is a quarter of a view 10 world units high.
        Assert.Equal(2.5f, probe.seen.y, 3);
    }

    [Fact]
    public void Without_a_camera_the_ui_uses_a_default_view_of_size_five_at_the_origin()
    {
        using var app = UI.Run();
        var canvas = UI.Canvas();
        // 540 units is half the canvas height, so the box sits on the top edge of the view, at the
        // orthographic size of 5.
        var box = UI.Element("Box", canvas.transform, new Vector2(0, 540), Vector2.zero);
        Assert.Equal(5, box.position.y, 3);
        Assert.Equal(5, Camera.main.orthographicSize);
        // The fallback camera answers through Camera.main but must not turn up as an object in the
        // scene.
        Assert.Null(GameObject.Find("Default Camera"));
    }
}
