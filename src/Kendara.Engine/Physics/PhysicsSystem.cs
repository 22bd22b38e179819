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

    public override void OnFixedStep()
    {
        walk.Build(runtime);
        var list = walk.colliders.Select(e => e.collider).ToArray();
        if (list.Length < 2 && touching.Count == 0) return;
        var shapes = new Shape2D[list.Length];
        var boxes = new Bounds[list.Length];
        for (var i = 0; i < list.Length; i++)
        {
            shapes[i] = list[i].WorldShape();
            boxes[i] = shapes[i].Bounds(0);
        }
        nowTouching.Clear();
        var pairs = new List<(Collider2D a, Collider2D b, bool entered)>();
        for (var i = 0; i < list.Length; i++)
        {
            for (var j = i + 1; j < list.Length; j++)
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
        var byId = list.ToDictionary(c => c.GetInstanceID());
        foreach (var key in touching)
        {
            if (nowTouching.Contains(key)) continue;
            if (byId.TryGetValue(key.Item1, out var a) && byId.TryGetValue(key.Item2, out var b))
            {
                Send(a, b, Exit, "OnTriggerExit2D");
                Send(b, a, Exit, "OnTriggerExit2D");
            }
        }
        (touching, nowTouching) = (nowTouching, touching);
        foreach (var (a, b, entered) in pairs)
        {
            if (entered)
            {
                Send(a, b, Enter, "OnTriggerEnter2D");
                Send(b, a, Enter, "OnTriggerEnter2D");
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

    void Stay(Collider2D self, Collider2D other)
    {
        if (other.IsDestroyed) return;
        Send(self, other, StayHook, "OnTriggerStay2D");
    }

    void Send(Collider2D self, Collider2D other, Action<Behaviour, Collider2D> hook, string name)
    {
        if (self.IsDestroyed) return;
        foreach (var beh in self.gameObject.components.OfType<Behaviour>().ToArray())
        {
            if (beh.IsDestroyed) continue;
            runtime.Call(beh, b => hook(b, other), name);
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
            if (pressed != null) ForActive(pressed, b => b.OnMouseDown(), "OnMouseDown");
        }
        else if (pressed != null && input.pointerHeld)
        {
            ForActive(pressed, static b => b.OnMouseDrag(), "OnMouseDrag");
        }
        if (input.pointerUp && pressed != null)
        {
            var go = pressed;
            pressed = null;
            ForActive(go, b => b.OnMouseUp(), "OnMouseUp");
            if (!go.IsDestroyed && Physics2D.OverlapPoint(world)?.gameObject == go)
                ForActive(go, static b => b.OnMouseUpAsButton(), "OnMouseUpAsButton");
        }
    }

    void ForActive(GameObject go, Action<Behaviour> hook, string name)
    {
        if (go.IsDestroyed) return;
        foreach (var b in go.components.OfType<Behaviour>().ToArray())
            if (b.isActiveAndEnabled) runtime.Call(b, hook, name);
    }

    public override void OnSceneLoaded(Scene scene)
    {
        if (pressed is { IsDestroyed: true }) pressed = null;
        touching.Clear();
    }
}
