/*
 * Checks which interface elements a pointer position reaches, and in what order. A test starts a
 * headless app, adds a camera and canvas, lays out named images, then compares the names that Hits
 * returns, front to back, with a written-out list. Positions are canvas units from the screen
 * centre, which UI.Screen turns into pixels at 1920×1080. The app has to be running before objects
 * are built or Hits is called, since Hits uses the current event system.
 */
namespace Kendara.Engine.Tests.UI;

public class RaycastTests
{
    /// <summary>
    /// Does no sorting of its own: the names come back in the order RaycastAll filled the list, so
    /// the assertions test that order as well as membership.
    /// </summary>
    static List<string> Hits(Vector2 screen)
    {
        var es = EventSystem.current;
        var results = new List<RaycastResult>();
        es.RaycastAll(new PointerEventData(es) { position = screen }, results);
        return results.Select(r => r.gameObject!.name).ToList();
    }

    [Fact]
    public void Later_siblings_and_higher_canvases_come_first_and_non_targets_are_skipped()
    {
        using var app = UI.Run();
        UI.Camera();
        // The front canvas comes first in the hierarchy but sorts above.
        var front = UI.Canvas("Front", 5);
        var back = UI.Canvas("Back", 0);
        UI.Image("Floor", back.transform, Vector2.zero, new Vector2(1000, 1000));
        var a = UI.Image("A", back.transform, Vector2.zero, new Vector2(200, 200));
        UI.Image("AChild", a.transform, Vector2.zero, new Vector2(50, 50));
        UI.Image("B", back.transform, new Vector2(50, 0), new Vector2(200, 200));
        UI.Image("Label", back.transform, Vector2.zero, new Vector2(300, 300), raycastTarget: false);
        UI.Image("Popup", front.transform, new Vector2(-80, 0), new Vector2(100, 100));

        // At x = -60 Popup (-130 to -30) and A (-100 to 100) are hit, while B starts at -50 and
        // AChild at -25. Label spans -150 to 150 and would appear here if raycastTarget were
        // ignored.
        Assert.Equal(new[] { "Popup", "A", "Floor" }, Hits(UI.Screen(-60, 0)));
        // At the centre Popup has ended (-30). B precedes AChild because B is a later sibling of
        // A, and a whole subtree is ranked with its root; within the subtree the child precedes
        // its parent.
        Assert.Equal(new[] { "B", "AChild", "A", "Floor" }, Hits(UI.Screen(0, 0)));
        Assert.Equal(new[] { "Floor" }, Hits(UI.Screen(400, 400)));
        Assert.Empty(Hits(UI.Screen(700, 0)));

        // Moving A to the front of its parent puts it (and its child) above B.
        a.transform.SetAsLastSibling();
        Assert.Equal(new[] { "AChild", "A", "B", "Floor" }, Hits(UI.Screen(0, 0)));
    }

    [Fact]
    public void Non_blocking_groups_inactive_and_disabled_elements_are_skipped_but_transparent_ones_are_hit()
    {
        using var app = UI.Run();
        UI.Camera();
        var canvas = UI.Canvas();
        UI.Image("Floor", canvas.transform, Vector2.zero, new Vector2(1000, 1000));
        var panel = UI.Image("Panel", canvas.transform, Vector2.zero, new Vector2(400, 400));
        var button = UI.Image("Button", panel.transform, Vector2.zero, new Vector2(100, 100));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        Assert.Equal(new[] { "Button", "Panel", "Floor" }, Hits(UI.Screen(0, 0)));

        // The group sits on Panel but also governs Button beneath it, so both vanish from the
        // hits; Floor is a sibling outside the group and stays.
        group.blocksRaycasts = false;
        Assert.Equal(new[] { "Floor" }, Hits(UI.Screen(0, 0)));
        group.blocksRaycasts = true;

        // A fully transparent cover still takes the pointer (a fade panel does).
        group.alpha = 0;
        Assert.Equal(new[] { "Button", "Panel", "Floor" }, Hits(UI.Screen(0, 0)));

        // Disabling the component removes just this image, whereas deactivating Panel's object
        // below takes its whole subtree out.
        button.enabled = false;
        Assert.Equal(new[] { "Panel", "Floor" }, Hits(UI.Screen(0, 0)));
        panel.gameObject.SetActive(false);
        Assert.Equal(new[] { "Floor" }, Hits(UI.Screen(0, 0)));
    }

    [Fact]
    public void A_rect_mask_hides_its_children_outside_it_from_the_pointer()
    {
        using var app = UI.Run();
        UI.Camera();
        var canvas = UI.Canvas();
        // A bare element without an Image, so the viewport never shows up in the hits itself and
        // the second assertion can expect an empty list.
        var viewport = UI.Element("Viewport", canvas.transform, Vector2.zero, new Vector2(200, 200));
        viewport.gameObject.AddComponent<RectMask2D>();
        UI.Image("Wide", viewport, Vector2.zero, new Vector2(1000, 100));
        Assert.Equal(new[] { "Wide" }, Hits(UI.Screen(90, 0)));
        // Wide reaches x = 500, so 300 lies inside its own rectangle; the mask, which ends at 100,
        // is what excludes it.
        Assert.Empty(Hits(UI.Screen(300, 0)));
    }

    [Fact]
    public void Rotated_and_scaled_elements_are_hit_by_their_true_shape()
    {
        using var app = UI.Run();
        UI.Camera();
        var canvas = UI.Canvas();
        // Scaled by 2, the half side is 100, and turned by 45° the shape is |x| + |y| ≤ 141.4.
        // (95, 95) sums to 190 and misses; (130, 0) hits although an unrotated square would end at
        // 100.
        var diamond = UI.Image("Diamond", canvas.transform, Vector2.zero, new Vector2(100, 100));
        diamond.transform.localEulerAngles = new Vector3(0, 0, 45);
        diamond.transform.localScale = new Vector3(2, 2, 1);
        // The corner of the unrotated square at (100, 100) is outside the diamond; (130, 0) is inside.
        Assert.Empty(Hits(UI.Screen(95, 95)));
        Assert.Equal(new[] { "Diamond" }, Hits(UI.Screen(130, 0)));
    }
}
