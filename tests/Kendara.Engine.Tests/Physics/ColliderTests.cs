/*
 * Exercises 2D colliders through point and ray queries, trigger reports and mouse hooks, and
 * checks the camera's screen and world conversions. `On` places an object and then adds its
 * collider; `Make` builds on it to give the shapes for the containment cases. Queries are asserted
 * straight after objects change, with no step between, so they must reflect the current state.
 * Trigger and mouse hooks need frames to run, and the nested behaviours record what reaches them.
 */
using UIKit = Kendara.Engine.Tests.UI.UI;

namespace Kendara.Engine.Tests.Physics;

public class ColliderTests
{
    /// <summary>
    /// Scale applies to x and y alone, and z stays 1. Size and radius keep their defaults unless
    /// the caller sets them; other tests here rely on a default circle radius of 0.5.
    /// </summary>
    static T On<T>(string name, Vector3 pos, float rotation = 0, float scale = 1) where T : Collider2D, new()
    {
        var go = new GameObject(name);
        go.transform.position = pos;
        go.transform.localEulerAngles = new Vector3(0, 0, rotation);
        go.transform.localScale = new Vector3(scale, scale, 1);
        return go.AddComponent<T>();
    }

    public enum Shape
    {
        Box,
        RotatedBox,
        Circle,
        ScaledCircle,
        LShape,
    }

    /// <summary>
    /// The default arm builds the L, so a new `Shape` value without its own arm would silently be
    /// tested as an L. The first box is centred at (1, 1) plus its offset, (1.5, 1), and covers x
    /// 0.5 to 2.5 and y 0.5 to 1.5.
    /// </summary>
    static Collider2D Make(Shape shape) => shape switch
    {
        Shape.Box => Box(On<BoxCollider2D>("Box", new Vector3(1, 1, 0)), new Vector2(2, 1), new Vector2(0.5f, 0)),
        Shape.RotatedBox => Box(On<BoxCollider2D>("Box", Vector3.zero, 90), new Vector2(4, 1), Vector2.zero),
        Shape.Circle => Circle(On<CircleCollider2D>("Circle", new Vector3(-2, 0, 0)), 1),
        Shape.ScaledCircle => Circle(On<CircleCollider2D>("Circle", Vector3.zero, 0, 2), 1),
        _ => Poly(On<PolygonCollider2D>("L", Vector3.zero)),
    };

    static Collider2D Box(BoxCollider2D b, Vector2 size, Vector2 offset)
    {
        b.size = size;
        b.offset = offset;
        return b;
    }

    static Collider2D Circle(CircleCollider2D c, float r)
    {
        c.radius = r;
        return c;
    }

    static Collider2D Poly(PolygonCollider2D p)
    {
        // An L: the top-right quarter of the 2×2 square is cut away.
        p.points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        return p;
    }

    /// <summary>
    /// Points lie just inside or outside an edge. The turned 4×1 box reaches 2 up but only 0.5
    /// sideways, so (0, 1.9) is in and (1.9, 0) is out. For the circle at (-2, 0), (-2.7, 0.7) is
    /// 0.99 from the centre and (-1.2, 0.7) is 1.06. Scale 2 makes radius 1 reach 2, yet (1.5, 1.5)
    /// is 2.12 away. The last case lies on the L's right edge, which counts as inside.
    /// </summary>
    [Theory]
    [InlineData(Shape.Box, 2.4f, 1.4f, true)]
    [InlineData(Shape.Box, 0.4f, 1f, false)]
    [InlineData(Shape.Box, 1.5f, 1.6f, false)]
    [InlineData(Shape.RotatedBox, 0, 1.9f, true)]
    [InlineData(Shape.RotatedBox, 1.9f, 0, false)]
    [InlineData(Shape.Circle, -2.7f, 0.7f, true)]
    [InlineData(Shape.Circle, -1.2f, 0.7f, false)]
    [InlineData(Shape.ScaledCircle, 1.9f, 0, true)]
    [InlineData(Shape.ScaledCircle, 1.5f, 1.5f, false)]
    [InlineData(Shape.LShape, 0.5f, 1.5f, true)]
    [InlineData(Shape.LShape, 1.5f, 0.5f, true)]
    [InlineData(Shape.LShape, 1.5f, 1.5f, false)]
    [InlineData(Shape.LShape, 2, 0.5f, true)]
    public void Each_shape_contains_the_points_it_should(Shape shape, float x, float y, bool inside)
    {
        using var app = UIKit.Run();
        var c = Make(shape);
        Assert.Equal(inside, c.OverlapPoint(new Vector2(x, y)));
        // The scene-wide query must agree with the collider's own test, and a miss gives null.
        Assert.Equal(inside ? c : null, Physics2D.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Queries_pick_the_topmost_collider_and_skip_disabled_ones()
    {
        using var app = UIKit.Run();
        UIKit.Camera();
        var low = On<BoxCollider2D>("Low", Vector3.zero);
        low.gameObject.AddComponent<SpriteRenderer>().sortingOrder = 1;
        var high = On<CircleCollider2D>("High", Vector3.zero);
        high.gameObject.AddComponent<SpriteRenderer>().sortingOrder = 3;
        // Has no renderer, and is listed behind both sprites although it was created last.
        var later = On<BoxCollider2D>("Later", Vector3.zero);
        later.tag = "Piece";

        Assert.Equal(high, Physics2D.OverlapPoint(Vector2.zero));
        Assert.Equal(new Collider2D[] { high, low, later }, Physics2D.OverlapPointAll(Vector2.zero));

        // A zero-length ray is a point test that reports the collider, its object and tag.
        var hit = Physics2D.Raycast(Vector2.zero, Vector2.zero);
        Assert.True(hit);
        Assert.Equal(high.transform, hit.transform);
        // Colliders are removed from the top down: disabling the component exposes `low`, and
        // deactivating that object leaves `later`.
        high.enabled = false;
        hit = Physics2D.Raycast(new Vector2(0.1f, 0.1f), Vector2.zero);
        Assert.Equal(low, hit.collider);
        low.gameObject.SetActive(false);
        Assert.Equal("Piece", Physics2D.Raycast(Vector2.zero, Vector2.zero).transform!.tag);
        Assert.False(Physics2D.Raycast(new Vector2(5, 5), Vector2.zero));
    }

    [Fact]
    public void A_ray_reports_the_nearest_collider_along_it()
    {
        using var app = UIKit.Run();
        // Created before the nearer one, so creation order cannot give the right answer by chance.
        var far = On<BoxCollider2D>("Far", new Vector3(6, 0, 0));
        far.size = new Vector2(1, 2);
        var near = On<CircleCollider2D>("Near", new Vector3(3, 0, 0));
        var hit = Physics2D.Raycast(Vector2.zero, Vector2.right);
        Assert.Equal(near, hit.collider);
        // The circle's centre is at 3 and its radius is 0.5, so the ray enters at 2.5. The
        // distance limit of 2 below stops short of that.
        Assert.Equal(2.5f, hit.distance, 4);
        UIKit.Near(new Vector2(2.5f, 0), hit.point, 1e-4f);
        Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.right, 2));
        // At height 0.9 the ray passes over the circle, whose top is at 0.5, and still meets the
        // box, which reaches up to 1.
        Assert.Equal(far, Physics2D.Raycast(new Vector2(0, 0.9f), Vector2.right).collider);
    }

    [Fact]
    public void A_collider_on_a_ui_element_can_fit_its_rectangle_and_sorts_with_its_canvas()
    {
        using var app = UIKit.Run();
        UIKit.Camera();
        var sprite = On<BoxCollider2D>("World", Vector3.zero);
        sprite.gameObject.AddComponent<SpriteRenderer>().sortingOrder = 5;
        var canvas = UIKit.Canvas(sortingOrder: 10);
        var slot = UIKit.Element("Slot", canvas.transform, Vector2.zero, new Vector2(216, 108)).gameObject.AddComponent<BoxCollider2D>();
        // The collider takes its size from the element's rectangle, and follows later changes to
        // it.
        slot.autoFitToRect = true;
        // 216×108 canvas units at 1920×1080 and size 5 are 2×1 world units.
        Assert.Equal(new Vector2(2, 1), (Vector2)slot.bounds.size);
        Assert.Equal(slot, Physics2D.OverlapPoint(new Vector2(0.9f, 0.4f)));
        ((RectTransform)slot.transform).sizeDelta = new Vector2(432, 108);
        // The doubled width spans 4 world units, so x = 1.9 is now inside; at the old half-width
        // of 1 it was not.
        Assert.Equal(slot, Physics2D.OverlapPoint(new Vector2(1.9f, 0)));
    }

    /// <summary>
    /// Keeps the hooks in the order they are called, so enter, stay and exit can be compared as one
    /// sequence.
    /// </summary>
    sealed class TriggerLog : Behaviour
    {
        public readonly List<string> log = new();
        protected internal override void OnTriggerStay2D(Collider2D other) => log.Add("stay " + other.name);
        protected internal override void OnTriggerEnter2D(Collider2D other) => log.Add("enter " + other.name);
        protected internal override void OnTriggerExit2D(Collider2D other) => log.Add("exit " + other.name);
    }

    [Fact]
    public void Overlaps_with_a_trigger_are_reported_to_both_objects_every_fixed_step()
    {
        using var app = UIKit.Run();
        var piece = On<CircleCollider2D>("Piece", Vector3.zero);
        piece.radius = 0.5f;
        var slot = On<BoxCollider2D>("Slot", new Vector3(0.8f, 0, 0));
        slot.isTrigger = true;
        // Overlaps the piece just as the slot does, but neither of the two is a trigger, so its
        // log must stay empty.
        var solid = On<BoxCollider2D>("Solid", new Vector3(-0.8f, 0, 0));
        var pieceLog = piece.gameObject.AddComponent<TriggerLog>();
        var slotLog = slot.gameObject.AddComponent<TriggerLog>();
        var solidLog = solid.gameObject.AddComponent<TriggerLog>();

        app.RunFor(0.1);
        // 0.1 s of 0.02 s steps: five reports, the first also an enter.
        Assert.Equal(new[] { "enter Slot" }.Concat(Enumerable.Repeat("stay Slot", 5)), pieceLog.log);
        // One enter and five stays, the same number as the piece received.
        Assert.Equal(6, slotLog.log.Count);
        Assert.Empty(solidLog.log);

        // Moves the piece clear of both boxes. The exit must be the last entry, and the second run
        // of steps shows that it is not repeated.
        piece.transform.position = new Vector3(-3, 0, 0);
        app.Step(3);
        Assert.Equal("exit Slot", pieceLog.log[^1]);
        var count = pieceLog.log.Count;
        app.Step(3);
        Assert.Equal(count, pieceLog.log.Count);
    }

    class Pressable : Behaviour
    {
        public readonly List<string> log = new();
        protected internal override void OnMouseDown() => log.Add("down");
        protected internal override void OnMouseUp() => log.Add("up");
        protected internal override void OnMouseUpAsButton() => log.Add("click");

        /// <summary>
        /// Folds a run of drag frames into one entry, so the log does not depend on how many frames
        /// a drag takes. It reads the last entry, so a "down" must have been logged before it.
        /// </summary>
        protected internal override void OnMouseDrag()
        {
            if (log[^1] != "drag") log.Add("drag");
        }
    }

    /// <summary>Inherits its hooks: the hook table must look through the base class.</summary>
    sealed class InheritedPressable : Pressable { }

    [Fact]
    public void A_press_on_a_collider_reaches_its_object_and_the_release_returns_there()
    {
        using var app = UIKit.Run();
        UIKit.Camera();
        var car = On<BoxCollider2D>("Car", new Vector3(2, 1, 0));
        var p = car.gameObject.AddComponent<InheritedPressable>();
        // Lies under the release point of the drag. Its empty log shows that the release goes to
        // the object that was pressed.
        var other = On<BoxCollider2D>("Other", new Vector3(-3, 0, 0)).gameObject.AddComponent<Pressable>();
        app.Tap(car.gameObject);
        Assert.Equal(new[] { "down", "up", "click" }, p.log);
        // Released away from it: no click.
        app.Drag(car.gameObject, other.gameObject);
        Assert.Equal(new[] { "down", "up", "click", "down", "drag", "up" }, p.log);
        Assert.Empty(other.log);
    }

    /// <summary>
    /// Counts reports in an integer rather than a list, so the hooks add no allocations to the
    /// measurement. All movers shift by the same amount in a step, so they keep their spacing and
    /// their overlaps.
    /// </summary>
    sealed class Mover : Behaviour
    {
        public int reports;
        protected internal override void FixedUpdate() => transform.localPosition += new Vector3(MathF.Sin(Time.time * 3) * 0.05f, 0, 0);
        protected internal override void OnTriggerStay2D(Collider2D other) => reports++;
        protected internal override void OnTriggerEnter2D(Collider2D other) => reports++;
        protected internal override void OnTriggerExit2D(Collider2D other) => reports++;
    }

    [Fact]
    public void A_steady_fixed_step_with_many_triggers_allocates_nothing()
    {
        // The clock's 0.02 s frame equals the fixed step, so physics work comes with the ticks at
        // a steady rate.
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, LogToConsole = false, Clock = new SteppedClock { FrameSeconds = 0.02 } }, new SceneCatalog());
        runtime.Tick();
        UIKit.Camera();
        var movers = new List<Mover>();
        for (var i = 0; i < 24; i++)
        {
            var go = new GameObject("Piece " + i);
            // Six columns and four rows, 0.6 apart: `i % 6` picks the column and the integer
            // division `i / 6` the row. Piece 7 lands at (-1.4, -0.4). The spacing is less than a
            // circle's width of 1, so neighbours overlap.
            go.transform.position = new Vector3(i % 6 * 0.6f - 2, i / 6 * 0.6f - 1, 0);
            // Cycles through three collider types, so overlaps between different shapes are
            // measured too.
            Collider2D c = (i % 3) switch
            {
                0 => go.AddComponent<BoxCollider2D>(),
                1 => go.AddComponent<CircleCollider2D>(),
                _ => go.AddComponent<PolygonCollider2D>(),
            };
            c.isTrigger = true;
            movers.Add(go.AddComponent<Mover>());
        }
        // Warms up first, so that one-time costs such as growing buffers fall outside the measured
        // ticks.
        for (var i = 0; i < 200; i++) runtime.Tick();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) runtime.Tick();
        // Taken before the assertions, because `Sum` allocates. The counter covers this thread
        // alone.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Guards against an empty success: with no trigger reports, zero allocation would prove
        // nothing.
        Assert.True(movers.Sum(m => m.reports) > 0);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(1920, 1080, 0, 0, 5)]
    [InlineData(1440, 1080, 3, -2, 5)]
    [InlineData(2560, 1080, -10, 4, 7.5f)]
    public void Screen_and_world_points_convert_both_ways(int width, int height, float camX, float camY, float size)
    {
        using var app = UIKit.Run(width, height);
        var cam = UIKit.Camera(camX, camY, size);
        Assert.Equal(width / (float)height, cam.aspect, 5);
        // Camera size is half the visible height, so the top edge lies at `camY + size`. A depth
        // of 10 lands on world z 0.
        var top = cam.ScreenToWorldPoint(new Vector3(width / 2f, height, 10));
        Assert.Equal(camY + size, top.y, 4);
        Assert.Equal(0, top.z, 4);
        var corner = cam.ScreenToWorldPoint(Vector3.zero);
        // Half the width is size times aspect: at 1440×1080 and size 5 that is 6.667, so the left
        // edge is at 3 - 6.667 = -3.667.
        Assert.Equal(camX - size * cam.aspect, corner.x, 3);
        foreach (var s in new[] { new Vector2(0, 0), new Vector2(123, 456), new Vector2(width, height) })
        {
            var w = cam.ScreenToWorldPoint(s);
            // A round trip must return to the same pixel, at both extreme corners as well as
            // inside the screen.
            UIKit.Near(s, cam.WorldToScreenPoint(w), 0.01f);
        }
        var v = cam.WorldToViewportPoint(new Vector3(camX, camY, 0));
        UIKit.Near(new Vector2(0.5f, 0.5f), v, 1e-5f);
    }
}
