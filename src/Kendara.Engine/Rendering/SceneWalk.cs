/*
 * Build empties the four lists and calls Visit on each root; Visit goes parent first, numbers
 * objects in hierarchy order and hands placement, canvas, group and clip state down in a Context.
 * Units, graphics, colliders and selectables are collected on the way, and only the units are
 * sorted at the end. A canvas unit refers to its graphics by a range in ui plus its seq, so ui
 * must keep the order of the walk. RenderSystem applies layout before calling Build, since Visit
 * places elements from their layout.
 */
namespace Kendara.Engine;

/// <summary>
/// One pass over the active hierarchy that finds everything drawn or hit, in draw order: the
/// sort units (each canvas as a whole, each sprite, line and particle system) and, per canvas,
/// its graphics in hierarchy order with the alpha, raycast blocking, interactability and clip
/// inherited from canvas groups and rectangle masks. Shared by the draw list, the pointer
/// raycast and the collider queries so that they agree on what is on top.
/// </summary>
internal sealed class SceneWalk
{
    internal enum UnitKind
    {
        Canvas,
        Sprite,
        Line,
        Particles,
    }

    internal struct Unit
    {
        public UnitKind kind;
        public Component owner;
        public int sortingOrder;
        public bool overlay;
        public int seq;
        /// <summary>
        /// First and last are an inclusive range in ui. A nested canvas with its own unit can fall
        /// inside its parent's range, so readers must also compare UIEntry.unit with seq.
        /// </summary>
        public int first;
        public int last;
        public ScreenMap map;
    }

    internal struct UIEntry
    {
        public Graphic graphic;
        public Affine2D matrix;
        public Rect rect;
        /// <summary>
        /// Holds the canvas unit's seq, not an index into units, since sorting moves the units.
        /// </summary>
        public int unit;
        public float alpha;
        public bool blocks;
        public bool hasClip;
        public Rect clip;
    }

    internal struct ColliderEntry
    {
        public Collider2D collider;
        public bool overlay;
        public int sortingOrder;
        public int seq;
    }

    internal struct SelectableEntry
    {
        public Selectable selectable;
        public bool interactable;
        public ScreenMap map;
    }

    /// <summary>
    /// A struct passed by value: changes made in Visit reach the object's descendants but never its
    /// siblings.
    /// </summary>
    struct Context
    {
        public int unit;
        public bool inCanvas;
        public float alpha;
        public bool blocks;
        public bool interactable;
        public bool hasClip;
        public Rect clip;
        public ScreenMap map;
        public int canvasOrder;
        public bool overlay;
        public Affine2D parentMatrix;
        public Rect parentRect;
    }

    public readonly List<Unit> units = new();
    public readonly List<UIEntry> ui = new();
    public readonly List<ColliderEntry> colliders = new();
    public readonly List<SelectableEntry> selectables = new();
    int seq;
    ScreenMap mainMap;

    /// <summary>Walks the loaded scenes; afterwards <see cref="units"/> are sorted bottom to top.</summary>
    public void Build(Runtime runtime)
    {
        units.Clear();
        ui.Clear();
        colliders.Clear();
        selectables.Clear();
        seq = 0;
        mainMap = Camera.main.Map;
        // Unit -1 matches no seq, as Visit numbers from 1; inCanvas starts false, so graphics
        // outside a canvas are not listed.
        var ctx = new Context { unit = -1, alpha = 1, blocks = true, interactable = true, map = mainMap, parentMatrix = Affine2D.Identity };
        foreach (var root in runtime.AllRoots()) Visit(root, ctx);
        for (var i = 0; i < units.Count; i++)
        {
            var u = units[i];
            // A canvas that got no graphics still has last = -1; with first = 5 this makes it 4,
            // an empty range.
            if (u.kind == UnitKind.Canvas && u.last < u.first) u.last = u.first - 1;
            units[i] = u;
        }
        // List.Sort is not stable, so equal orders need the seq comparison to stay in hierarchy
        // order.
        units.Sort(static (a, b) =>
        {
            if (a.overlay != b.overlay) return a.overlay ? 1 : -1;
            if (a.sortingOrder != b.sortingOrder) return a.sortingOrder.CompareTo(b.sortingOrder);
            return a.seq.CompareTo(b.seq);
        });
    }

    /// <summary>The entries of a canvas unit, bottom to top.</summary>
    public IEnumerable<UIEntry> EntriesOf(Unit unit)
    {
        for (var i = unit.first; i <= unit.last && i < ui.Count; i++)
            if (ui[i].unit == unit.seq) yield return ui[i];
    }

    void Visit(GameObject go, Context ctx)
    {
        if (go.IsDestroyed || !go.activeSelf) return;
        var mySeq = ++seq;
        var comps = go.components;
        var tr = go.transform;
        var isRect = tr is RectTransform;

        // World placement top-down, so no element climbs to the root to find its own.
        Rect myRect = default;
        Vector3 lp;
        if (tr is RectTransform rectTr) (myRect, lp) = rectTr.LayoutIn(ctx.parentRect);
        else lp = tr.localPosition;
        var scale = tr.localScale;
        var local = Affine2D.TRS(lp.x, lp.y, tr.localEulerAngles.z, scale.x, scale.y);
        var world = tr.parent == null ? local : ctx.parentMatrix * local;

        if (isRect)
        {
            // Canvas state must be settled before the groups and masks below, because a root
            // canvas resets alpha and clip, and a mask needs the canvas's map. The first live
            // Canvas found decides.
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Canvas canvas || canvas.IsDestroyed) continue;
                var root = canvas.isRootCanvas;
                // A nested canvas without overrideSorting opens no unit; its graphics join the
                // enclosing canvas's unit.
                if (!root && !canvas.overrideSorting)
                {
                    if (!canvas.enabled) ctx.inCanvas = false;
                    break;
                }
                // Hides the graphics below, until a deeper enabled canvas that opens its own unit
                // turns inCanvas on again.
                if (!canvas.enabled)
                {
                    ctx.inCanvas = false;
                    break;
                }
                var map = canvas.ViewCamera.Map;
                var overlay = root ? canvas.renderMode == RenderMode.ScreenSpaceOverlay : ctx.overlay;
                units.Add(new Unit
                {
                    kind = UnitKind.Canvas,
                    owner = canvas,
                    sortingOrder = canvas.sortingOrder,
                    overlay = overlay,
                    seq = mySeq,
                    first = ui.Count,
                    last = -1,
                    map = map,
                });
                ctx.unit = mySeq;
                ctx.inCanvas = true;
                ctx.map = map;
                ctx.canvasOrder = canvas.sortingOrder;
                ctx.overlay = overlay;
                // Only a root canvas drops inherited state; a nested one with its own sorting
                // keeps the group alpha and clip from above.
                if (root)
                {
                    ctx.alpha = 1;
                    ctx.blocks = true;
                    ctx.interactable = true;
                    ctx.hasClip = false;
                }
                break;
            }
            for (var i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case CanvasGroup g when g.enabled && !g.IsDestroyed:
                        // Nested groups multiply: alpha 0.5 inside 0.5 gives 0.25, and a flag once
                        // false stays false below. A group with ignoreParentGroups replaces these
                        // values instead, but leaves the clip alone.
                        if (g.ignoreParentGroups)
                        {
                            ctx.alpha = g.alpha;
                            ctx.blocks = g.blocksRaycasts;
                            ctx.interactable = g.interactable;
                        }
                        else
                        {
                            ctx.alpha *= g.alpha;
                            ctx.blocks &= g.blocksRaycasts;
                            ctx.interactable &= g.interactable;
                        }
                        break;
                    case RectMask2D m when m.enabled && !m.IsDestroyed && ctx.inCanvas:
                        // The clip is a screen-aligned box, so a rotated mask clips to its
                        // bounding box. It also applies to graphics on the mask's own object,
                        // which are added further down.
                        var r = ScreenRectOf(world, myRect, ctx.map);
                        ctx.clip = ctx.hasClip ? Rect.Intersect(ctx.clip, r) : r;
                        ctx.hasClip = true;
                        break;
                }
            }
        }

        SpriteRenderer? sprite = null;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Graphic g when ctx.inCanvas && g.enabled:
                    ui.Add(new UIEntry { graphic = g, matrix = world, rect = myRect, unit = ctx.unit, alpha = ctx.alpha, blocks = ctx.blocks, hasClip = ctx.hasClip, clip = ctx.clip });
                    ExtendUnit(ctx.unit);
                    break;
                case Selectable s when s.enabled:
                    // The walk has a side effect here: each Build calls ApplyTint on the enabled
                    // selectables it reaches, before RenderSystem emits any graphic.
                    s.ApplyTint(ctx.interactable);
                    selectables.Add(new SelectableEntry { selectable = s, interactable = ctx.interactable, map = ctx.map });
                    break;
                case SpriteRenderer sr when sr.enabled:
                    sprite = sr;
                    // Without a picture there is no unit, yet the renderer is still remembered so
                    // that its sortingOrder ranks the object's colliders.
                    if (sr.sprite != null) AddWorldUnit(UnitKind.Sprite, sr, sr.sortingOrder, mySeq);
                    break;
                case LineRenderer lr when lr.enabled:
                    AddWorldUnit(UnitKind.Line, lr, lr.sortingOrder, mySeq);
                    break;
                case ParticleSystem ps when ps.enabled:
                    AddWorldUnit(UnitKind.Particles, ps, ps.sortingOrder, mySeq);
                    break;
            }
        }
        // A separate pass, because a collider may come before the SpriteRenderer in the component
        // list.
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Collider2D col || !col.enabled || col.IsDestroyed) continue;
            colliders.Add(new ColliderEntry
            {
                collider = col,
                overlay = ctx.inCanvas && ctx.overlay,
                sortingOrder = ctx.inCanvas ? ctx.canvasOrder : sprite?.sortingOrder ?? 0,
                seq = mySeq,
            });
        }

        ctx.parentMatrix = world;
        ctx.parentRect = myRect;
        var children = tr.children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].gameObject, ctx);
    }

    void ExtendUnit(int unitSeq)
    {
        for (var i = units.Count - 1; i >= 0; i--)
        {
            if (units[i].seq != unitSeq) continue;
            var u = units[i];
            u.last = ui.Count - 1;
            units[i] = u;
            return;
        }
    }

    /// <summary>
    /// World units use the main camera's map, an empty ui range and overlay false, so they sort
    /// below every overlay canvas.
    /// </summary>
    void AddWorldUnit(UnitKind kind, Component owner, int order, int mySeq) =>
        units.Add(new Unit { kind = kind, owner = owner, sortingOrder = order, seq = mySeq, map = mainMap, first = 0, last = -1 });

    /// <summary>The screen-aligned box around an element's rectangle.</summary>
    internal static Rect ScreenRectOf(RectTransform rt, in ScreenMap map) => ScreenRectOf(rt.localToWorldMatrix, rt.rect, map);

    internal static Rect ScreenRectOf(in Affine2D m, Rect r, in ScreenMap map)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        ScreenCorners(m, r, map, c);
        float x0 = c[0].x, x1 = x0, y0 = c[0].y, y1 = y0;
        // All four corners are compared because rotation can put any of them outermost: a 100
        // pixel square turned 45 degrees gives a box about 141 wide.
        for (var i = 1; i < 4; i++)
        {
            x0 = Math.Min(x0, c[i].x);
            x1 = Math.Max(x1, c[i].x);
            y0 = Math.Min(y0, c[i].y);
            y1 = Math.Max(y1, c[i].y);
        }
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    /// <summary>An element's corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    internal static void ScreenCorners(RectTransform rt, in ScreenMap map, Span<Vector2> corners) =>
        ScreenCorners(rt.localToWorldMatrix, rt.rect, map, corners);

    /// <summary>
    /// The corners go round the outline, which QuadContains relies on; swapping two neighbours
    /// would make the quad cross itself.
    /// </summary>
    internal static void ScreenCorners(in Affine2D m, Rect r, in ScreenMap map, Span<Vector2> corners)
    {
        corners[0] = map.ToScreen(m.Apply(new Vector2(r.xMin, r.yMin)));
        corners[1] = map.ToScreen(m.Apply(new Vector2(r.xMin, r.yMax)));
        corners[2] = map.ToScreen(m.Apply(new Vector2(r.xMax, r.yMax)));
        corners[3] = map.ToScreen(m.Apply(new Vector2(r.xMax, r.yMin)));
    }

    /// <summary>True when the point is inside the convex quad (either winding).</summary>
    internal static bool QuadContains(ReadOnlySpan<Vector2> q, Vector2 p)
    {
        // A rectangle of no size contains nothing.
        var area = (q[2].x - q[0].x) * (q[3].y - q[1].y) - (q[3].x - q[1].x) * (q[2].y - q[0].y);
        // The value is the cross product of the diagonals, twice the quad's real area: a 1 by 1
        // square gives a magnitude of 2.
        if (MathF.Abs(area) < 1e-6f) return false;
        var sign = 0;
        for (var i = 0; i < 4; i++)
        {
            var a = q[i];
            var b = q[(i + 1) & 3];
            var cross = (b.x - a.x) * (p.y - a.y) - (b.y - a.y) * (p.x - a.x);
            // A point on an edge's line decides nothing for that edge, so points on the outline
            // count as inside.
            if (MathF.Abs(cross) < 1e-6f) continue;
            var s = cross > 0 ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }
}
