/*
 * Checks transforms and object lookup: sibling order, placement through parents, reparenting, and
 * searches by name, path, tag and type. Each test boots an empty run and builds a small tree with
 * Go, which parents without keeping world placement. Expected positions are worked out by hand,
 * applying scale first, then rotation, then the parent's position. Names and Near make the order
 * and the vectors easy to compare.
 */
namespace Kendara.Engine.Tests.Core;

public class HierarchyTests
{

    static GameObject Go(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        return go;
    }

    static string Names(Transform parent) => string.Join(",", parent.Select(t => t.name));

    /// <summary>
    /// Compares by distance, because rotations by sine and cosine leave small rounding errors that
    /// an exact comparison would reject.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Sibling_order_operations_reorder_children_and_roots()
    {
        using var app = Boot.Empty();
        var p = Go("P").transform;
        var a = Go("A", p).transform;
        var b = Go("B", p).transform;
        var c = Go("C", p).transform;
        Assert.Equal("A,B,C", Names(p));

        c.SetAsFirstSibling();
        Assert.Equal("C,A,B", Names(p));
        c.SetAsLastSibling();
        Assert.Equal("A,B,C", Names(p));
        // The index is the place after the move: C leaves the end of A,B,C and lands at 1, giving
        // A,C,B.
        c.SetSiblingIndex(1);
        Assert.Equal("A,C,B", Names(p));
        Assert.Equal(1, c.GetSiblingIndex());
        // An index past the end is cut to the last place instead of throwing.
        a.SetSiblingIndex(99);
        Assert.Equal("C,B,A", Names(p));
        Assert.Same(b, p.GetChild(1));
        Assert.Equal(3, p.childCount);

        // Root order is hierarchy order too: the first match of a name is the first root.
        var first = Go("Twin");
        var second = Go("Twin");
        // Both objects have the same name, so moving the later one to the front decides which of
        // them Find returns.
        second.transform.SetAsFirstSibling();
        Assert.Equal(0, second.transform.GetSiblingIndex());
        Assert.Same(second, GameObject.Find("Twin"));
        Assert.NotSame(first, GameObject.Find("Twin"));
    }

    [Fact]
    public void World_placement_goes_through_rotated_and_scaled_parents()
    {
        using var app = Boot.Empty();
        var parent = Go("Parent").transform;
        parent.position = new Vector3(10, 0);
        parent.localEulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 1);
        var child = Go("Child", parent).transform;
        child.localPosition = new Vector3(1, 0);

        // Local (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and moved by (10, 0).
        Near(new Vector3(10, 2), child.position);
        Near(new Vector3(0, 1), child.right);
        Near(new Vector3(2, 2, 1), child.lossyScale);

        // Setting a world position runs the same steps backwards: (10, 4) less the parent is (0,
        // 4), turned back it is (4, 0), and halved it is (2, 0).
        child.position = new Vector3(10, 4);
        Near(new Vector3(2, 0), child.localPosition);
        // (0, 2) becomes (0, 4) by scale, (-4, 0) by rotation and (6, 0) with the parent's
        // position. The next line takes it back.
        Near(new Vector3(6, 0), parent.TransformPoint(new Vector3(0, 2)));
        Near(new Vector3(0, 2), parent.InverseTransformPoint(new Vector3(6, 0)));

        child.localEulerAngles = new Vector3(0, 0, 45);
        // World rotation is the sum along the chain: the parent's 90 and the child's 45.
        Assert.Equal(135, child.eulerAngles.z, 3);
        var diag = MathF.Sqrt(0.5f);
        Near(new Vector3(-diag, diag), child.right);
        Near(new Vector3(-diag, -diag), child.up);

        // Setting the direction of the x axis turns the object.
        child.right = new Vector3(0, -1);
        Assert.Equal(270, child.eulerAngles.z, 3);
        Assert.Equal(180, child.localEulerAngles.z, 3);
    }

    [Fact]
    public void Changing_parent_keeps_world_placement_including_a_mirror_unless_told_not_to()
    {
        using var app = Boot.Empty();
        var parent = Go("Parent").transform;
        parent.position = new Vector3(5, 5);
        parent.localEulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 1);
        var car = Go("Car").transform;
        car.position = new Vector3(1, 2);
        car.localScale = new Vector3(-1, 1, 1);

        // Without a second argument the world placement is kept, so the local values are
        // recomputed: a world scale of -1 under a parent scaled by 2 becomes -0.5.
        car.SetParent(parent);
        Near(new Vector3(1, 2), car.position);
        Near(new Vector3(-1, 1, 1), car.lossyScale);
        // The mirror must stay in the scale and not turn into a rotation. DeltaAngle is used so
        // that an angle just below 360 also counts as 0.
        Assert.Equal(0, Mathf.DeltaAngle(0, car.eulerAngles.z), 3);
        Near(new Vector3(-0.5f, 0.5f, 1), car.localScale);

        car.SetParent(null);
        Near(new Vector3(1, 2), car.position);
        Near(new Vector3(-1, 1, 1), car.localScale);

        // With false the local values are kept and read in the new parent, so the car moves in the
        // world, from (1, 2) to (1, 7).
        car.SetParent(parent, false);
        Near(new Vector3(-1, 1, 1), car.localScale);
        Near(new Vector3(1, 2), car.localPosition);

        // The car is already a child of this parent, so the call would close a loop in the tree
        // and is refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(car));
    }

    [Fact]
    public void Translate_moves_along_the_objects_own_axes_unless_told_the_world()
    {
        using var app = Boot.Empty();
        var t = Go("T").transform;
        t.localEulerAngles = new Vector3(0, 0, 90);
        t.localScale = new Vector3(3, 3, 1);
        // Follows the object's rotation but not its scale: the step along its turned x axis is 1
        // long, not 3.
        t.Translate(new Vector3(1, 0));
        Near(new Vector3(0, 1), t.position);
        t.Translate(new Vector3(1, 0), Space.World);
        Near(new Vector3(1, 1), t.position);
    }

    [Fact]
    public void GameObject_Find_sees_active_objects_by_name_or_path_and_transform_Find_sees_inactive_children_too()
    {
        using var app = Boot.Empty();
        var canvas = Go("Canvas");
        var box = Go("Box", canvas.transform);
        var button = Go("Button", box.transform);
        var hiddenBox = Go("Hidden", canvas.transform);
        var inHidden = Go("Inner", hiddenBox.transform);
        hiddenBox.SetActive(false);

        Assert.Same(button, GameObject.Find("Button"));
        Assert.Same(button, GameObject.Find("Canvas/Box/Button"));
        // A path without a leading slash may begin at any depth. With the slash its first name
        // must be a root, so "/Box/Button" finds nothing.
        Assert.Same(button, GameObject.Find("Box/Button"));
        Assert.Same(button, GameObject.Find("/Canvas/Box/Button"));
        Assert.Null(GameObject.Find("/Box/Button"));
        Assert.Null(GameObject.Find("Hidden"));
        // One inactive object on the way hides all below it, even though Inner itself was never
        // switched off.
        Assert.Null(GameObject.Find("Canvas/Hidden/Inner"));
        Assert.Null(GameObject.Find("Inner"));
        Assert.Null(GameObject.Find("Canvas/Nope"));

        Assert.Same(inHidden.transform, canvas.transform.Find("Hidden/Inner"));
        Assert.Same(hiddenBox.transform, canvas.transform.Find("Hidden"));
        // A plain name matches direct children only. Inner is a grandchild and needs its path,
        // unlike in app.Find below, which searches at any depth.
        Assert.Null(canvas.transform.Find("Inner"));
        Assert.Same(inHidden, app.Find("Canvas/Hidden/Inner"));
        Assert.Same(inHidden, app.Find("Inner"));

        // Button's own active flag is untouched; switching off its ancestor is enough to hide it.
        canvas.SetActive(false);
        Assert.Null(GameObject.Find("Button"));
    }

    sealed class Marker : Behaviour { }

    [Fact]
    public void Tags_types_and_components_are_found_in_hierarchy_order_among_active_objects()
    {
        using var app = Boot.Empty();
        var root = Go("Root");
        var a = Go("A", root.transform);
        var b = Go("B", root.transform);
        var c = Go("C");
        a.tag = b.tag = c.tag = "Vehicle";
        var ma = a.AddComponent<Marker>();
        var mb = b.AddComponent<Marker>();
        var mc = c.AddComponent<Marker>();
        // B keeps its tag and component but drops out of the searches below, except where
        // includeInactive is given.
        b.SetActive(false);

        Assert.Same(a, GameObject.FindWithTag("Vehicle"));
        Assert.Equal(new[] { a, c }, GameObject.FindGameObjectsWithTag("Vehicle"));
        Assert.Same(ma, Object.FindObjectOfType<Marker>());
        Assert.Equal(new[] { ma, mc }, Object.FindObjectsOfType<Marker>());
        Assert.True(a.CompareTag("Vehicle"));

        Assert.Same(ma, root.GetComponentInChildren<Marker>());
        Assert.Equal(new[] { ma }, root.GetComponentsInChildren<Marker>());
        Assert.Equal(new[] { ma, mb }, root.GetComponentsInChildren<Marker>(includeInactive: true));
        // The starting object is held to the same rule: B is inactive, so even its own Marker is
        // skipped.
        Assert.Null(b.GetComponentInChildren<Marker>());
        Assert.Same(mb, b.GetComponentInChildren<Marker>(includeInactive: true));
        // The search upwards begins at the object itself, then goes on to its ancestors, as the
        // new child Below shows.
        Assert.Same(ma, a.transform.GetComponentInParent<Marker>());
        Assert.Same(ma, Go("Below", a.transform).GetComponentInParent<Marker>());
    }

    [Fact]
    public void A_child_taken_out_of_a_survivor_stays_with_the_survivors()
    {
        using var app = Boot.Empty();
        var keeper = Go("Keeper");
        Object.DontDestroyOnLoad(keeper);
        var part = Go("Part", keeper.transform);
        Assert.Equal("DontDestroyOnLoad", part.scene.name);
        // Part was never marked itself; it joined the surviving scene through its parent. Becoming
        // a root must leave it in that scene.
        part.transform.SetParent(null);
        Assert.Equal("DontDestroyOnLoad", part.scene.name);
    }
}
