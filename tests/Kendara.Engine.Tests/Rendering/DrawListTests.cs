/*
 * Checks the draw commands that the render system makes from sprites, canvas elements, text, lines
 * and particles. `Draw` builds a list on demand, so a changed property can be checked without
 * running a frame; tests that depend on input or time step the app and read `app.DrawList`
 * instead. Expected positions are screen pixels with y pointing up. At 1920×1080 with the default
 * test camera, the world origin is at (960, 540) and one world unit is 108 pixels.
 */
using UIKit = Kendara.Engine.Tests.UI.UI;

namespace Kendara.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// The name given here is what `Label` later reports, so draw order can be compared as a list
    /// of strings.
    /// </summary>
    static Sprite Pic(string name, int w = 100, int h = 100) => Sprite.Placeholder(name, w, h, missing: false);

    /// <summary>
    /// Call it again after each change, as the tests do, to get commands that reflect the new
    /// state.
    /// </summary>
    static DrawList Draw(HeadlessApp app) => app.Runtime.GetSystem<RenderSystem>()!.Build();

    /// <summary>
    /// A quad without a sprite reads "rect", and any kind other than quad or text falls through to
    /// "line".
    /// </summary>
    static string Label(DrawCommand c) => c.kind switch
    {
        DrawKind.Quad => c.sprite?.name ?? "rect",
        DrawKind.Text => "text:" + c.text,
        _ => "line",
    };

    /// <summary>
    /// Gives the object and its sprite the same name, so its command can be recognised by label.
    /// </summary>
    static SpriteRenderer SpriteAt(string name, Vector3 pos, int order)
    {
        var go = new GameObject(name);
        go.transform.position = pos;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Pic(name);
        sr.sortingOrder = order;
        return sr;
    }

    [Fact]
    public void Units_sort_by_order_then_hierarchy_and_canvas_elements_draw_in_hierarchy_order()
    {
        using var app = UIKit.Run();
        UIKit.Camera();
        SpriteAt("front", Vector3.zero, 5);
        var canvas = UIKit.Canvas();
        UIKit.Image("A", canvas.transform, Vector2.zero, new Vector2(100, 100)).sprite = Pic("a");
        var b = UIKit.Image("B", canvas.transform, Vector2.zero, new Vector2(100, 100));
        b.sprite = Pic("b");
        // These three children are inactive, disabled and fully transparent. None may appear in
        // the expected list.
        UIKit.Image("Hidden", b.transform, Vector2.zero, new Vector2(10, 10)).gameObject.SetActive(false);
        UIKit.Image("Off", b.transform, Vector2.zero, new Vector2(10, 10)).enabled = false;
        UIKit.Image("Clear", b.transform, Vector2.zero, new Vector2(10, 10)).color = Color.clear;
        var label = new GameObject("Label", typeof(RectTransform)).AddComponent<Text>();
        label.transform.SetParent(b.transform, false);
        label.text = "Bus";
        // Created after the canvas but drawn first, because order -1 outranks hierarchy position.
        SpriteAt("back", Vector3.zero, -1);
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { Vector3.zero, Vector3.one });
        var overlay = UIKit.Canvas("Overlay", -100);
        // Overlay canvases come after the rest, so "top" stays last even when the other canvas is
        // raised to order 10.
        overlay.renderMode = RenderMode.ScreenSpaceOverlay;
        UIKit.Image("Top", overlay.transform, Vector2.zero, new Vector2(10, 10)).sprite = Pic("top");

        // The canvas and the line tie on order, so the canvas, which stands earlier in the
        // hierarchy, goes first. Within it a parent precedes its children: "b", then its text.
        Assert.Equal(new[] { "back", "a", "b", "text:Bus", "line", "front", "top" }, Draw(app).Commands.Select(Label));

        // "Move to the front": the first child becomes the last drawn.
        canvas.transform.GetChild(0).SetAsLastSibling();
        // The canvas sorts as one unit, so its elements all move past "front", which has order 5.
        canvas.sortingOrder = 10;
        Assert.Equal(new[] { "back", "line", "front", "b", "text:Bus", "a", "top" }, Draw(app).Commands.Select(Label));
    }

    [Fact]
    public void Quads_are_in_screen_pixels_with_corners_of_the_picture_in_order()
    {
        using var app = UIKit.Run();
        UIKit.Camera();
        var canvas = UIKit.Canvas();
        UIKit.Image("Box", canvas.transform, new Vector2(100, 0), new Vector2(100, 50));
        var sr = SpriteAt("car", new Vector3(1, 0, 0), 1);
        var list = Draw(app);
        var box = list[0];
        // The centre is 960 + 100 = 1060 across and 540 up, so a 100×50 box spans 1010 to 1110 and
        // 515 to 565. Corners run bottom left, top left, top right, bottom right.
        UIKit.Near(new Vector2(1010, 515), box.p0);
        UIKit.Near(new Vector2(1010, 565), box.p1);
        UIKit.Near(new Vector2(1110, 565), box.p2);
        UIKit.Near(new Vector2(1110, 515), box.p3);

        // A 100-pixel sprite at 100 pixels per unit is one world unit: 108 screen pixels at size 5.
        var car = list[1];
        UIKit.Near(new Vector2(1068 - 54, 540 - 54), car.p0);
        UIKit.Near(new Vector2(1068 + 54, 540 + 54), car.p2);
        sr.flipX = true;
        car = Draw(app)[1];
        // Corners belong to the picture, not the screen: flipping swaps their x positions, so `p0`
        // is now on the right. The bounds do not change.
        UIKit.Near(new Vector2(1068 + 54, 540 - 54), car.p0);
        UIKit.Near(new Vector2(1068 - 54, 540 + 54), car.p2);
        Assert.Equal(new Bounds(new Vector3(1, 0, 0), new Vector3(1, 1, 0)), sr.bounds);
    }

    [Fact]
    public void Group_alpha_multiplies_in_and_masks_clip_their_descendants_with_nested_masks_intersecting()
    {
        using var app = UIKit.Run();
        UIKit.Camera();
        var canvas = UIKit.Canvas();
        var panel = UIKit.Element("Panel", canvas.transform, Vector2.zero, new Vector2(400, 400));
        panel.gameObject.AddComponent<RectMask2D>();
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        // Set on the panel, two levels above the picture, so it must pass down through `inner`:
        // 0.8 × 0.5 = 0.4.
        group.alpha = 0.5f;
        var inner = UIKit.Element("Inner", panel, new Vector2(200, 0), new Vector2(400, 100));
        inner.gameObject.AddComponent<RectMask2D>();
        var pic = UIKit.Image("Pic", inner, Vector2.zero, new Vector2(1000, 1000));
        pic.color = new Color(1, 1, 1, 0.8f);

        var c = Draw(app).Commands.Single();
        Assert.Equal(0.4f, c.color.a, 4);
        Assert.True(c.hasClip);
        // The panel covers x 760 to 1160 and y 340 to 740; the inner mask covers x 960 to 1360 and
        // y 490 to 590. Only their common area is left.
        UIKit.Near(Rect.MinMaxRect(960, 490, 1160, 590), c.clip);

        group.alpha = 0;
        // A fully transparent group emits no command at all, rather than one with zero alpha.
        Assert.Equal(0, Draw(app).Count);
    }

    [Fact]
    public void Fill_settings_are_copied_and_an_empty_fill_draws_nothing()
    {
        using var app = UIKit.Run();
        UIKit.Camera();
        var canvas = UIKit.Canvas();
        var image = UIKit.Image("Timer", canvas.transform, Vector2.zero, new Vector2(100, 100));
        // An image that is not of the filled type reports no fill.
        Assert.Equal(FillMethod.None, Draw(app)[0].fillMethod);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillOrigin = (int)Image.Origin360.Top;
        image.fillClockwise = false;
        image.fillAmount = 1.5f;
        // The setter clamps to the range 0 to 1, so 1.5 is stored as 1. The -1 below counts as an
        // empty fill, which draws nothing.
        Assert.Equal(1, image.fillAmount);
        image.fillAmount = 0.3f;
        var c = Draw(app)[0];
        Assert.Equal((FillMethod.Radial360, 2, false, 0.3f), (c.fillMethod, c.fillOrigin, c.fillClockwise, c.fillAmount));
        image.fillAmount = -1;
        Assert.Equal(0, Draw(app).Count);
    }

    [Fact]
    public void Preserve_aspect_shrinks_the_quad_to_the_sprite()
    {
        using var app = UIKit.Run();
        UIKit.Camera();
        var image = UIKit.Image("Wide", UIKit.Canvas().transform, Vector2.zero, new Vector2(100, 100));
        image.sprite = Pic("wide", 200, 100);
        image.preserveAspect = true;
        var c = Draw(app)[0];
        // The 200×100 sprite is halved to 100×50 to fit the width and stays centred, so its height
        // runs from 515 to 565.
        UIKit.Near(new Vector2(910, 515), c.p0);
        UIKit.Near(new Vector2(1010, 565), c.p2);
        image.SetNativeSize();
        Assert.Equal(new Vector2(200, 100), image.rectTransform.sizeDelta);
    }

    /// <summary>
    /// Canvas units scale with the screen: at 1280 wide the factor is 1280 / 1920, so font size 40
    /// becomes 26.667 pixels, outline 3 becomes 2 and the 600-unit box becomes 400.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 40)]
    [InlineData(1280, 720, 26.667f)]
    public void Text_carries_its_box_and_its_size_in_screen_pixels(int width, int height, float pixels)
    {
        using var app = UIKit.Run(width, height);
        UIKit.Camera();
        var go = new GameObject("Title", typeof(RectTransform));
        go.transform.SetParent(UIKit.Canvas().transform, false);
        ((RectTransform)go.transform).sizeDelta = new Vector2(600, 100);
        var text = go.AddComponent<Text>();
        text.text = "Kereta api";
        text.fontSize = 40;
        text.alignment = TextAnchor.MiddleCenter;
        text.fontStyle = FontStyle.Bold;
        text.outlineWidth = 3;
        var c = Draw(app)[0];
        Assert.Equal(DrawKind.Text, c.kind);
        Assert.Equal(pixels, c.fontSize, 2);
        Assert.Equal(pixels * 3 / 40, c.outlineWidth, 2);
        // `wrap` is expected to be true although the test does not set it, so this also pins the
        // default.
        Assert.Equal((TextAnchor.MiddleCenter, true, true), (c.alignment, c.bold, c.wrap));
        Assert.Equal(600 * width / 1920f, c.p2.x - c.p0.x, 2);
    }

    [Fact]
    public void Lines_carry_screen_points_pixel_widths_and_material_tinted_colours()
    {
        using var app = UIKit.Run();
        UIKit.Camera();
        var go = new GameObject("Trace");
        go.transform.position = new Vector3(1, 0, 0);
        var line = go.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.SetPosition(0, Vector3.zero);
        line.SetPosition(1, new Vector3(1, 1, 0));
        line.startWidth = 0.1f;
        line.endWidth = 0.2f;
        line.material.color = new Color(1, 1, 1, 0.5f);
        line.startColor = Color.red;
        var c = Draw(app)[0];
        // Points are in world space by default, so the object's own position at x = 1 is ignored.
        UIKit.Near(new Vector2(960, 540), c.points![0]);
        UIKit.Near(new Vector2(1068, 648), c.points[1]);
        // Widths convert at 108 pixels per unit. Rounding is needed because the tuples are
        // compared exactly.
        Assert.Equal((10.8f, 21.6f), (MathF.Round(c.widthStart, 3), MathF.Round(c.widthEnd, 3)));
        // The red start colour is multiplied by the material colour, which contributes the alpha
        // of 0.5.
        Assert.Equal(new Color(1, 0, 0, 0.5f), c.color);

        line.useWorldSpace = false;
        // With local points, the first one moves to the object's position, 960 + 108 = 1068.
        UIKit.Near(new Vector2(1068, 540), Draw(app)[0].points![0]);
    }

    [Fact]
    public void A_particle_burst_draws_one_quad_per_particle_that_fades_and_falls()
    {
        using var app = UIKit.Run();
        UIKit.Camera();
        var ps = new GameObject("Confetti").AddComponent<ParticleSystem>();
        ps.burstCount = 12;
        ps.startLifetime = 1;
        // With no launch speed, the particles' fall cannot come from the way they were emitted.
        ps.startSpeed = 0;
        ps.Play();
        app.Step();
        // `ToList` runs the query now; left deferred, it would be evaluated only after the later
        // frames.
        var first = app.DrawList.Commands.Where(c => c.kind == DrawKind.Quad).ToList();
        Assert.Equal(12, first.Count);
        app.RunFor(0.5);
        var later = app.DrawList.Commands.ToList();
        // Strict comparison: the most opaque particle now must be fainter than the faintest one at
        // the start.
        Assert.True(later.Max(c => c.color.a) < first.Min(c => c.color.a));
        Assert.True(later.Average(c => c.p0.y) < first.Average(c => c.p0.y));
        app.RunFor(1);
        // After about 1.5 s the one-second lifetime is over, so the system has stopped and left no
        // quads behind.
        Assert.False(ps.isPlaying);
        Assert.Equal(0, app.DrawList.Count);
    }

    [Fact]
    public void A_button_is_tinted_by_its_state_without_touching_its_colour()
    {
        using var app = UIKit.Run();
        UIKit.Camera();
        var button = UIKit.Button("Go", UIKit.Canvas().transform, Vector2.zero, new Vector2(100, 100));
        var image = button.GetComponent<Image>()!;
        // The uneven colour tells a multiplied tint from a replaced one.
        image.color = new Color(1, 0.5f, 1, 1);
        Assert.Equal(image.color, Draw(app)[0].color);
        button.interactable = false;
        Assert.Equal(image.color * ColorBlock.defaultColorBlock.disabledColor, Draw(app)[0].color);
        Assert.Equal(new Color(1, 0.5f, 1, 1), image.color);
        button.interactable = true;
        // A press reaches the button only when a step processes the input, so this check reads the
        // list from that step.
        app.Input.PointerDown(app.ScreenPointOf(button.gameObject));
        app.Step();
        Assert.Equal(image.color * ColorBlock.defaultColorBlock.pressedColor, app.DrawList[0].color);
    }

    [Fact]
    public void Visibility_counts_alpha_groups_masks_and_the_screen()
    {
        using var app = UIKit.Run();
        UIKit.Camera();
        var canvas = UIKit.Canvas();
        var star = UIKit.Image("Star", canvas.transform, Vector2.zero, new Vector2(100, 100));
        Assert.True(app.IsVisible(star.gameObject));
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0;
        Assert.False(app.IsVisible(star.gameObject));
        // Restores the alpha first, so that position alone can hide the star. Moved 2000 units
        // right, its centre is at x = 2960, beyond the 1920-pixel screen.
        group.alpha = 1;
        ((RectTransform)star.transform).anchoredPosition = new Vector2(2000, 0);
        Assert.False(app.IsVisible(star.gameObject));
        // World sprites go through the same check as canvas elements, and deactivation hides them
        // too.
        var car = SpriteAt("car", Vector3.zero, 0);
        Assert.True(app.IsVisible(car.gameObject));
        car.gameObject.SetActive(false);
        Assert.False(app.IsVisible(car.gameObject));
    }
}
