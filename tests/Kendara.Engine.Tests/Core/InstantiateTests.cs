/*
 * Checks what Object.Instantiate does with a live object tree and with a Prefab: which references
 * follow the copy, when the copy wakes and where it lands. Template builds the tree that four of
 * the tests copy, and is called once the test's app is running. Holder has fields of several kinds
 * and reports its hooks to a Journal that original and copy share, so one list shows the order of
 * wakes across both.
 */
namespace Kendara.Engine.Tests.Core;

public class InstantiateTests
{

    /// <summary>A plain object outside the copied tree: copies share it, so it counts every wake.</summary>
    sealed class Journal
    {
        public readonly List<Holder> woke = new();
        public readonly List<Holder> started = new();
    }

    sealed class Holder : Behaviour
    {
        public Journal journal = new();
        public int speed;
        public string label = "";
        public Transform? wheel;
        public Holder? self;
        public GameObject? outside;
        public List<Transform> parts = new();
        public int[] numbers = Array.Empty<int>();
        public readonly List<string> notes = new();
        /// <summary>
        /// Starts at -1 so that an Awake that never ran can be told from one that ran while speed
        /// was still 0.
        /// </summary>
        public int speedSeenInAwake = -1;

        protected internal override void Awake()
        {
            journal.woke.Add(this);
            speedSeenInAwake = speed;
        }

        protected internal override void Start() => journal.started.Add(this);
    }

    /// <summary>
    /// Car is active, so AddComponent wakes the holder at once: journal.woke already contains the
    /// original before a test copies anything, and the fields below are set after that Awake.
    /// </summary>
    static (Holder holder, GameObject outside) Template()
    {
        var outside = new GameObject("Road");
        var car = new GameObject("Car");
        var wheel = new GameObject("Wheel");
        wheel.transform.SetParent(car.transform, false);
        wheel.transform.localPosition = new Vector3(0.5f, -0.25f);
        var h = car.AddComponent<Holder>();
        h.speed = 7;
        h.label = "red";
        h.wheel = wheel.transform;
        h.self = h;
        h.outside = outside;
        // One entry lies inside the tree and one outside, so a copied list has to re-point the
        // first and keep the second.
        h.parts.Add(wheel.transform);
        h.parts.Add(outside.transform);
        h.numbers = new[] { 1, 2, 3 };
        h.notes.Add("new");
        return (h, outside);
    }

    [Fact]
    public void A_copy_gets_the_fields_with_references_inside_the_tree_pointed_at_its_own_parts()
    {
        using var app = Boot.Empty();
        var (h, outside) = Template();
        var copyGo = Object.Instantiate(h.gameObject);
        var copy = copyGo.GetComponent<Holder>()!;

        Assert.Equal("Car(Clone)", copyGo.name);
        Assert.NotSame(h, copy);
        Assert.Equal(7, copy.speed);
        Assert.Equal("red", copy.label);
        var copyWheel = copyGo.transform.Find("Wheel")!;
        Assert.NotSame(h.wheel, copyWheel);
        Assert.Same(copyWheel, copy.wheel);
        Assert.Same(copy, copy.self);
        Assert.Same(outside, copy.outside);
        Assert.Equal(new[] { 0.5f, -0.25f }, new[] { copyWheel.localPosition.x, copyWheel.localPosition.y });

        // Containers are the copy's own, with their references re-pointed the same way.
        Assert.NotSame(h.parts, copy.parts);
        Assert.Equal(new[] { copyWheel, outside.transform }, copy.parts);
        Assert.NotSame(h.numbers, copy.numbers);
        Assert.NotSame(h.notes, copy.notes);
        // Changes to the copy's containers must leave the original with two parts, a first number
        // of 1 and its single note.
        copy.parts.Clear();
        copy.numbers[0] = 9;
        copy.notes.Add("copy");
        Assert.Equal(2, h.parts.Count);
        Assert.Equal(1, h.numbers[0]);
        Assert.Equal(new[] { "new" }, h.notes);

        // The copy wakes at once and starts on the next frame, like any new object; the original does not wake again.
        Assert.Same(h.journal, copy.journal);
        Assert.Equal(new[] { h, copy }, h.journal.woke);
        app.Step();
        Assert.Equal(new[] { h, copy }, h.journal.started);
    }

    [Fact]
    public void A_copy_of_an_inactive_template_stays_asleep_until_activated()
    {
        using var app = Boot.Empty();
        var (h, _) = Template();
        // The original woke in Template while it was active, so the journal holds it once. The
        // copy takes over the inactive state and joins the journal only when it is activated.
        h.gameObject.SetActive(false);
        var copy = Object.Instantiate(h.gameObject).GetComponent<Holder>()!;
        Assert.False(copy.gameObject.activeSelf);
        Assert.Equal(new[] { h }, h.journal.woke);
        copy.gameObject.SetActive(true);
        Assert.Equal(new[] { h, copy }, h.journal.woke);
    }

    [Fact]
    public void A_copy_is_placed_under_the_given_parent_by_local_values_or_at_the_originals_world_place()
    {
        using var app = Boot.Empty();
        var (h, _) = Template();
        var holderParent = new GameObject("Lane");
        holderParent.transform.position = new Vector3(100, 0);
        h.transform.SetParent(holderParent.transform, false);
        h.transform.localPosition = new Vector3(1, 1);

        // Without a parent the copy becomes a root but keeps the original's world place: 100 + 1
        // and 0 + 1 give (101, 1).
        var loose = Object.Instantiate(h.gameObject);
        Assert.Null(loose.transform.parent);
        Assert.Equal(new Vector3(101, 1), loose.transform.position);

        var other = new GameObject("Other");
        other.transform.position = new Vector3(-50, 0);
        // With a parent the local values are kept instead, so the copy stays at (1, 1) relative to
        // Other. Passing a component copies its whole object and returns the copy's own component.
        var under = Object.Instantiate(h, other.transform);
        Assert.Same(other.transform, under.transform.parent);
        Assert.Equal(new Vector3(1, 1), under.transform.localPosition);
        Assert.IsType<Holder>(under);

        var placed = Object.Instantiate(h.gameObject, new Vector3(3, 4), Quaternion.Euler(0, 0, 30));
        Assert.Equal(new Vector3(3, 4), placed.transform.position);
        Assert.Equal(30, placed.transform.eulerAngles.z, 3);
    }

    [Fact]
    public void A_prefab_builds_a_new_tree_with_its_fields_set_before_Awake()
    {
        using var app = Boot.Empty();
        var prefab = new Prefab("Bus", () =>
        {
            var go = new GameObject("Bus");
            // The speed is set after AddComponent, so a 42 seen in Awake proves that waking is
            // held back until the builder has returned.
            go.AddComponent<Holder>().speed = 42;
            return go;
        });
        var parent = new GameObject("Parent");
        var bus = Object.Instantiate(prefab, parent.transform);
        var h = bus.GetComponent<Holder>()!;
        Assert.Equal(42, h.speedSeenInAwake);
        Assert.Same(parent.transform, bus.transform.parent);
        Assert.NotSame(h, Object.Instantiate(prefab).GetComponent<Holder>());
    }

    [Fact]
    public void A_destroyed_template_cannot_be_copied()
    {
        using var app = Boot.Empty();
        var (h, _) = Template();
        // Destroy takes effect at the end of a frame, so the step has to run before a copy is
        // refused.
        Object.Destroy(h.gameObject);
        app.Step();
        Assert.Throws<InvalidOperationException>(() => Object.Instantiate(h.gameObject));
    }
}
