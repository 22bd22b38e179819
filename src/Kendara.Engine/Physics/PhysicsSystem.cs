namespace Kendara.Engine;

/// <summary>
/// The 2D physics of a runtime: trigger reports each fixed step and the pointer on colliders.
/// <para>
/// Each fixed step, every pair of enabled colliders on active objects that overlap, at least one
/// of them a trigger, is reported to the behaviours of both objects: <c>OnTriggerStay2D(other)</c>,
/// plus <c>OnTriggerEnter2D</c> / <c>OnTriggerExit2D</c> when a pair starts or stops
/// overlapping. Reports go to every behaviour of the object, enabled or not, as is usual, so a
/// disabled script can still react.
/// </para>
/// On pointer down, the topmost collider under the pointer (through the main camera) gets
/// <c>OnMouseDown</c> on its object's active behaviours; while held, <c>OnMouseDrag</c>;
/// on pointer up the same object gets <c>OnMouseUp</c> wherever the pointer is, and
/// <c>OnMouseUpAsButton</c> when still over it. All are virtual members of <see cref="Behaviour"/>. Colliders and user-interface elements are
/// independent: a press on a button over a collider reaches both.
/// </summary>
internal sealed class PhysicsSystem : EngineSystem
{
    readonly SceneWalk walk = new();
    readonly List<Collider2D> candidates = new();
    HashSet<(int, int)> touching = new();
    HashSet<(int, int)> nowTouching = new();
    GameObject? pressed;
    public bool queriesHitTriggers = true;

    public PhysicsSystem(Runtime runtime) : base(runtime) { }

    public static PhysicsSystem Of(Runtime rt) => rt.GetSystem<PhysicsSystem>()!;

    /// <summary>Colliders that queries can hit, bottom to top.</summary>
    internal List<Collider2D> Candidates(int layerMask)
    {
        walk.Build(runtime);
        var entries = walk.colliders;
        var order = new List<SceneWalk.ColliderEntry>(entries.Count);
        foreach (var e in entries)
        {
            if (!queriesHitTriggers && e.collider.isTrigger) continue;
            if ((layerMask & (1 << (e.collider.gameObject.layer & 31))) == 0) continue;
            order.Add(e);
        }
        order.Sort(static (a, b) =>
        {
            if (a.overlay != b.overlay) return a.overlay ? 1 : -1;
            if (a.sortingOrder != b.sortingOrder) return a.sortingOrder.CompareTo(b.sortingOrder);
            return a.seq.CompareTo(b.seq);
        });
        candidates.Clear();
        foreach (var e in order) candidates.Add(e.collider);
        return candidates;
    }

    // Buffers of the fixed step, kept between steps so a steady scene allocates nothing.
    readonly List<Collider2D> stepColliders = new();
    readonly List<Shape2D> shapes = new();
    readonly List<Bounds> boxes = new();
    readonly List<(Collider2D a, Collider2D b, bool entered)> pairs = new();
    readonly Dictionary<int, Collider2D> byId = new();
    readonly List<(int, int)> exits = new();
    // One list per nesting level: a hook may cause another report (a trigger hook that moves
    // the pointer's object, say), and each level walks its own snapshot.
    readonly List<List<Behaviour>> receivers = new();
    int receiverDepth;

    public override void OnFixedStep()
    {
        walk.Build(runtime);
        stepColliders.Clear();
        foreach (var e in walk.colliders) stepColliders.Add(e.collider);
        var list = stepColliders;
        if (list.Count < 2 && touching.Count == 0) return;
        shapes.Clear();
        boxes.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            var shape = list[i].WorldShape();
            shapes.Add(shape);
            boxes.Add(shape.Bounds(0));
        }
        nowTouching.Clear();
        pairs.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            for (var j = i + 1; j < list.Count; j++)
            {
                var a = list[i];
                var b = list[j];
                if (!a.isTrigger && !b.isTrigger) continue;
                if (a.gameObject == b.gameObject) continue;
                if (!boxes[i].Intersects(boxes[j]) || !Shape2D.Overlap(shapes[i], shapes[j])) continue;
                var key = Key(a, b);
                nowTouching.Add(key);
                pairs.Add((a, b, !touching.Contains(key)));
            }
        }
        byId.Clear();
        foreach (var c in list) byId[c.GetInstanceID()] = c;
        exits.Clear();
        foreach (var key in touching)
            if (!nowTouching.Contains(key)) exits.Add(key);
        (touching, nowTouching) = (nowTouching, touching);
        foreach (var key in exits)
        {
            if (byId.TryGetValue(key.Item1, out var a) && byId.TryGetValue(key.Item2, out var b))
            {
                Send(a, b, PhysicsHooks.TriggerExit, Exit, "OnTriggerExit2D");
                Send(b, a, PhysicsHooks.TriggerExit, Exit, "OnTriggerExit2D");
            }
        }
        foreach (var (a, b, entered) in pairs)
        {
            if (entered)
            {
                Send(a, b, PhysicsHooks.TriggerEnter, Enter, "OnTriggerEnter2D");
                Send(b, a, PhysicsHooks.TriggerEnter, Enter, "OnTriggerEnter2D");
            }
            Stay(a, b);
            Stay(b, a);
        }
    }

    static (int, int) Key(Collider2D a, Collider2D b)
    {
        int x = a.GetInstanceID(), y = b.GetInstanceID();
        return x < y ? (x, y) : (y, x);
    }

    static readonly Action<Behaviour, Collider2D> Enter = static (b, o) => b.OnTriggerEnter2D(o);
    static readonly Action<Behaviour, Collider2D> StayHook = static (b, o) => b.OnTriggerStay2D(o);
    static readonly Action<Behaviour, Collider2D> Exit = static (b, o) => b.OnTriggerExit2D(o);
    static readonly Action<Behaviour, Collider2D?> MouseDown = static (b, _) => b.OnMouseDown();
    static readonly Action<Behaviour, Collider2D?> MouseDrag = static (b, _) => b.OnMouseDrag();
    static readonly Action<Behaviour, Collider2D?> MouseUp = static (b, _) => b.OnMouseUp();
    static readonly Action<Behaviour, Collider2D?> MouseUpAsButton = static (b, _) => b.OnMouseUpAsButton();

    void Stay(Collider2D self, Collider2D other)
    {
        if (other.IsDestroyed) return;
        Send(self, other, PhysicsHooks.TriggerStay, StayHook, "OnTriggerStay2D");
    }

    /// <summary>Reports to every behaviour of the collider's object (enabled or not) that has the hook.</summary>
    void Send(Collider2D self, Collider2D other, PhysicsHooks hook, Action<Behaviour, Collider2D> call, string name)
    {
        if (self.IsDestroyed) return;
        Deliver(self.gameObject, hook, activeOnly: false, call!, other, name);
    }

    /// <summary>
    /// Calls the hook on a snapshot of the object's behaviours that override it, so a hook that
    /// adds or removes components does not change the walk.
    /// </summary>
    void Deliver(GameObject go, PhysicsHooks hook, bool activeOnly, Action<Behaviour, Collider2D?> call, Collider2D? other, string name)
    {
        if (receiverDepth == receivers.Count) receivers.Add(new List<Behaviour>());
        var list = receivers[receiverDepth++];
        try
        {
            list.Clear();
            foreach (var c in go.components)
                if (c is Behaviour b && (PhysicsHookTable.Of(b) & hook) != 0) list.Add(b);
            foreach (var b in list)
            {
                if (b.IsDestroyed || (activeOnly && !b.isActiveAndEnabled)) continue;
                runtime.Call(b, call, other, name);
            }
        }
        finally
        {
            list.Clear();
            receiverDepth--;
        }
    }

    public override void OnPreUpdate()
    {
        var input = runtime.InputState;
        if (!input.pointerDown && !input.pointerUp && pressed == null) return;
        var world = (Vector2)Camera.main.ScreenToWorldPoint(input.pointerPosition);
        if (input.pointerDown)
        {
            var hit = Physics2D.OverlapPoint(world);
            pressed = hit?.gameObject;
            if (pressed != null) ForActive(pressed, PhysicsHooks.MouseDown, MouseDown, "OnMouseDown");
        }
        else if (pressed != null && input.pointerHeld)
        {
            ForActive(pressed, PhysicsHooks.MouseDrag, MouseDrag, "OnMouseDrag");
        }
        if (input.pointerUp && pressed != null)
        {
            var go = pressed;
            pressed = null;
            ForActive(go, PhysicsHooks.MouseUp, MouseUp, "OnMouseUp");
            if (!go.IsDestroyed && Physics2D.OverlapPoint(world)?.gameObject == go)
                ForActive(go, PhysicsHooks.MouseUpAsButton, MouseUpAsButton, "OnMouseUpAsButton");
        }
    }

    void ForActive(GameObject go, PhysicsHooks hook, Action<Behaviour, Collider2D?> call, string name)
    {
        if (go.IsDestroyed) return;
        Deliver(go, hook, activeOnly: true, call, null, name);
    }

    public override void OnSceneLoaded(Scene scene)
    {
        if (pressed is { IsDestroyed: true }) pressed = null;
        touching.Clear();
    }
}
