namespace Kendara.Game;

/// <summary>
/// A screen whose own code reads the arrow keys and Enter (a selection cursor of its own) puts
/// one of these in its scene; keyboard play then leaves the keys to it.
/// </summary>
public interface IKeyboardOwner
{
}

/// <summary>
/// A thing a line is drawn from (a name on the matching board). With the keyboard the finger
/// stays on it while the arrows choose the far end; Enter then draws the line straight there.
/// </summary>
public interface IKeyboardLineStart
{
}

/// <summary>
/// A picture of the scenery (a twinkling star) that a tap may liven up but that is no stop of
/// the keyboard's ring: the ring goes only to what plays a part on the screen.
/// </summary>
public interface IDecoration
{
}

/// <summary>
/// A scene component that knows where the pointer goes next along a path the child follows
/// (a tracing stroke): while the keyboard holds the pointer down, the arrows walk it along.
/// </summary>
public interface IKeyboardPath
{
    /// <summary>The next screen point from <paramref name="from"/> a step along the path (forward or back); false when off any path.</summary>
    bool Step(Vector2 from, bool forward, out Vector2 next);
}

/// <summary>
/// Keyboard play on every screen, through the same touches a finger makes. The arrows move a
/// focus ring between what can be touched (buttons, tiles, cards, pieces), nearest in the
/// arrow's direction, else the next in reading order; Enter or Space taps the focused thing, or,
/// when it is something to drag, picks it up: the arrows then carry it from place to place and
/// Enter puts it down. The ring stays hidden until a key is pressed and goes away as soon as the
/// mouse moves or presses, so a child with a mouse never sees it. Escape stays the back key.
/// </summary>
public sealed class KeyboardPlay : Behaviour, IInputFilter
{
    /// <summary>The ring drawn around the focus, on the canvas above every scene.</summary>
    public RectTransform? ring;
    /// <summary>The canvas the ring is laid out on.</summary>
    public RectTransform? canvas;

    /// <summary>The ring's colour (its glow pulses in alpha).</summary>
    public static readonly Color RingColor = new(1, 0.62f, 0.05f, 1);

    /// <summary>Seconds the carried pointer takes to glide from one place to the next.</summary>
    public const float GlideSeconds = 0.2f;

    GameObject? focus;
    bool active;
    bool holding;
    /// <summary>When the ring, put aside by the screen, next looks whether the play area has something to touch.</summary>
    double nextStartLook;
    /// <summary>The piece picked up, while one is.</summary>
    GameObject? held;
    /// <summary>The ring is where the screen put it, not the child: it moves to the play area once that has something to touch.</summary>
    bool placedByScreen;
    /// <summary>What is held is a line's start: the pointer waits there until the far end is chosen.</summary>
    bool straight;
    bool releaseAfterGlide;
    Vector2 pointer, glideFrom, glideTo;
    /// <summary>Further points of a glide after <see cref="glideTo"/>, in order.</summary>
    readonly Queue<Vector2> route = new();
    float glide = -1;
    Vector2 lastRaw;
    bool hadRaw;
    Vector2 lastWritten;
    readonly Queue<(bool down, bool up)> edges = new();
    readonly List<GameObject> targets = new();
    readonly List<RaycastResult> hits = new();
    readonly Vector3[] corners = new Vector3[4];

    /// <summary>The object the ring is on, while keyboard play is on.</summary>
    public GameObject? Focus => active ? focus : null;
    /// <summary>True while a piece is picked up by the keyboard.</summary>
    public bool Holding => active && holding;

    protected override void Awake() => Runtime.Current.AddInputFilter(this);

    protected override void OnDestroy() => Runtime.Current.RemoveInputFilter(this);

    /// <summary>Writes the keyboard's pointer into the frame's input while it is in control; real mouse use takes control back.</summary>
    public void Filter(InputState state)
    {
        var raw = state.pointerPosition;
        var moved = hadRaw && (raw - lastRaw).sqrMagnitude > 4;
        lastRaw = raw;
        hadRaw = true;
        if (!active) return;
        if (state.pointerDown || moved)
        {
            // The mouse is back: let go of anything carried where the keyboard had it, then step aside.
            var release = holding;
            Deactivate();
            if (release)
            {
                state.pointerDown = false;
                state.pointerUp = true;
                state.pointerHeld = false;
                state.pointerPosition = pointer;
            }
            return;
        }
        var (down, up) = edges.Count > 0 ? edges.Dequeue() : (false, false);
        state.pointerPosition = pointer;
        state.pointerDelta = pointer - lastWritten;
        lastWritten = pointer;
        state.pointerDown = down;
        state.pointerUp = up;
        state.pointerHeld = holding || (down && !up);
    }

    protected override void Update()
    {
        var owner = FindOwner();
        EventSystem.current.sendNavigationEvents = owner;
        if (owner)
        {
            if (active) Deactivate();
            return;
        }
        Glide();
        var dir = Direction();
        var press = Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter) || Input.GetKeyDown(KeyCode.Space);
        if (dir == null && !press && !Input.GetKeyDown(KeyCode.Tab))
        {
            // While the screen has nothing to start on yet, it is looked at again only now and then.
            var waiting = focus == null && placedByScreen && Time.unscaledTime < nextStartLook;
            if (active && !holding && !waiting)
            {
                if (focus == null || focus.IsDestroyed || !Reachable(focus)) PlaceFirst();
                else if (placedByScreen && Time.unscaledTime >= nextStartLook)
                {
                    // A few times a second, not every frame: the answers may have become touchable.
                    nextStartLook = Time.unscaledTime + 0.25f;
                    if (!InStartArea(focus) && StartAreas().Count > 0 && First() is { } first && InStartArea(first)) focus = first;
                }
            }
            PlaceRing();
            return;
        }
        if (!active)
        {
            active = true;
            pointer = lastWritten = lastRaw;
            PlaceFirst();
            PlaceRing();
            return;
        }
        if (dir is { } d) Move(d, Input.GetKeyDown(KeyCode.Tab));
        else if (Input.GetKeyDown(KeyCode.Tab)) Move(Vector2.right, true);
        if (press) Press();
        PlaceRing();
    }

    static Vector2? Direction()
    {
        if (Input.GetKeyDown(KeyCode.LeftArrow)) return Vector2.left;
        if (Input.GetKeyDown(KeyCode.RightArrow)) return Vector2.right;
        if (Input.GetKeyDown(KeyCode.UpArrow)) return Vector2.up;
        if (Input.GetKeyDown(KeyCode.DownArrow)) return Vector2.down;
        return null;
    }

    static bool FindOwner()
    {
        foreach (var b in FindObjectsOfType<Behaviour>())
            if (b is IKeyboardOwner && b.isActiveAndEnabled) return true;
        return false;
    }

    void Deactivate()
    {
        active = false;
        holding = false;
        straight = false;
        releaseAfterGlide = false;
        glide = -1;
        edges.Clear();
        if (ring != null) ring.gameObject.SetActive(false);
    }

    void Press()
    {
        if (holding)
        {
            if (straight && focus != null && !focus.IsDestroyed)
            {
                // The line runs to the chosen end through the open middle of the board (out of
                // its start, along the gap between the columns, into the end), and the finger lifts there.
                var from = pointer;
                var to = ScreenRect(focus).center;
                var midX = (from.x + to.x) / 2;
                GlideTo(new Vector2(midX, from.y));
                route.Enqueue(new Vector2(midX, to.y));
                route.Enqueue(to);
                releaseAfterGlide = true;
                return;
            }
            Release();
            return;
        }
        if (focus == null) return;
        pointer = ScreenRect(focus).center;
        if (Draggable(focus))
        {
            holding = true;
            held = focus;
            straight = focus.GetComponents<Component>().Any(c => c is IKeyboardLineStart);
            edges.Enqueue((true, false));
            // A few frames held still, as a finger rests before it drags.
            edges.Enqueue((false, false));
            return;
        }
        edges.Enqueue((true, false));
        edges.Enqueue((false, true));
    }

    void Move(Vector2 direction, bool readingOrder)
    {
        if (holding && FindPath() is { } path)
        {
            var forward = direction == Vector2.right || direction == Vector2.down;
            if (path.Step(pointer, forward, out var next)) GlideTo(next);
            return;
        }
        var list = Targets();
        // What is carried travels with the pointer: it is no place to go to.
        if (holding && !straight && held != null) list.Remove(held);
        if (list.Count == 0) return;
        GameObject? best = null;
        // Left and right step through the reading order (along the row, then on to the next),
        // so either alone comes round to every button; up and down go to the nearest within 45°
        // of the arrow (a corner button such as home would otherwise catch presses from afar),
        // and past the end of a column on to the next column.
        var vertical = direction == Vector2.up || direction == Vector2.down;
        if (!readingOrder && vertical && focus != null && !focus.IsDestroyed)
        {
            var from = ScreenRect(focus).center;
            var bestScore = float.MaxValue;
            foreach (var t in list)
            {
                if (t == focus) continue;
                var delta = ScreenRect(t).center - from;
                var along = Vector2.Dot(delta, direction);
                if (along <= 1) continue;
                var across = Math.Abs(Vector2.Dot(delta, new Vector2(-direction.y, direction.x)));
                if (across > along) continue;
                var score = along + 2 * across;
                if (score < bestScore)
                {
                    bestScore = score;
                    best = t;
                }
            }
        }
        if (best == null)
        {
            // The next (or previous) in reading order, round the screen, or in column order for up and down.
            (int, float) Key(GameObject t) => vertical ? ColumnKey(t) : ReadingKey(t);
            var order = list.OrderBy(Key).ToList();
            var forward = !(direction == Vector2.left || direction == Vector2.up);
            var at = focus == null ? -1 : order.IndexOf(focus);
            if (at >= 0) best = order[(at + (forward ? 1 : -1) + order.Count) % order.Count];
            else if (focus == null || focus.IsDestroyed) best = forward ? order[0] : order[^1];
            else
            {
                // From something not in the round (the piece just picked up), on from where it lies.
                var here = Key(focus);
                var comparer = Comparer<(int, float)>.Default;
                best = forward
                    ? order.FirstOrDefault(t => comparer.Compare(Key(t), here) > 0) ?? order[0]
                    : order.LastOrDefault(t => comparer.Compare(Key(t), here) < 0) ?? order[^1];
            }
        }
        focus = best;
        placedByScreen = false;
        if (holding && !straight) GlideTo(ScreenRect(best).center);
    }

    void GlideTo(Vector2 target)
    {
        route.Clear();
        glideFrom = pointer;
        glideTo = target;
        glide = 0;
    }

    void Glide()
    {
        if (glide < 0) return;
        glide += Time.unscaledDeltaTime;
        var t = Math.Min(1, glide / GlideSeconds);
        pointer = Vector2.Lerp(glideFrom, glideTo, t);
        if (t < 1) return;
        glide = -1;
        if (route.Count > 0)
        {
            glideFrom = pointer;
            glideTo = route.Dequeue();
            glide = 0;
            return;
        }
        if (releaseAfterGlide) Release();
    }

    void Release()
    {
        holding = false;
        straight = false;
        releaseAfterGlide = false;
        glide = -1;
        route.Clear();
        edges.Enqueue((false, true));
    }

    IKeyboardPath? FindPath()
    {
        foreach (var b in FindObjectsOfType<Behaviour>())
            if (b is IKeyboardPath p && b.isActiveAndEnabled) return p;
        return null;
    }

    /// <summary>Puts the ring where the screen starts it (a new level, a box gone): the child has not chosen it.</summary>
    void PlaceFirst()
    {
        focus = First();
        placedByScreen = true;
        // Nothing to start on yet (the answers are still being shown): look again a little later.
        if (focus == null) nextStartLook = Time.unscaledTime + 0.1f;
    }

    /// <summary>
    /// Where the ring starts: the first answer of the play area (something that does a thing
    /// itself, a button or a piece to pick up, before a place to put things), so that Enter
    /// after a level plays on; anything else of the screen only when the play area has nothing
    /// to touch yet.
    /// </summary>
    GameObject? First()
    {
        var list = Targets();
        if (list.Count == 0) return null;
        var pool = list;
        var areas = StartAreas();
        if (areas.Count > 0)
        {
            // The innermost area with something in it: a game may mark its answers within the play area.
            var found = false;
            foreach (var area in areas.OrderByDescending(Depth))
            {
                var inside = list.Where(t => t.transform.IsChildOf(area)).ToList();
                if (inside.Count == 0) continue;
                pool = inside;
                found = true;
                break;
            }
            // An open play area with nothing to touch yet (cards still being shown) is waited for;
            // only a box over it (the end box) takes the ring elsewhere.
            if (!found && areas.Exists(a => !Covered(a))) return null;
        }
        var answers = pool.Where(t => Draggable(t) || t.GetComponent<Selectable>() is { interactable: true }).ToList();
        return (answers.Count > 0 ? answers : pool).OrderBy(t => ReadingKey(t)).First();
    }

    readonly List<Transform> startAreas = new();

    List<Transform> StartAreas()
    {
        startAreas.Clear();
        foreach (var start in FindObjectsOfType<KeyboardStart>())
            if (start.isActiveAndEnabled) startAreas.Add(start.transform);
        return startAreas;
    }

    /// <summary>Whether something drawn above the area (a box) takes a touch at its middle.</summary>
    bool Covered(Transform area)
    {
        var es = EventSystem.current;
        es.RaycastAll(new PointerEventData(es) { position = ScreenRect(area.gameObject).center }, hits);
        return hits.Count > 0 && hits[0].gameObject is { } top && !top.transform.IsChildOf(area);
    }

    bool InStartArea(GameObject go) => StartAreas().Exists(a => go.transform.IsChildOf(a));

    static int Depth(Transform t)
    {
        var depth = 0;
        for (var at = t.parent; at != null; at = at.parent) depth++;
        return depth;
    }

    /// <summary>Top to bottom in bands a finger high, then left to right.</summary>
    (int row, float x) ReadingKey(GameObject t)
    {
        var c = ScreenRect(t).center;
        return (-(int)Math.Round(c.y / 90f), c.x);
    }

    /// <summary>Left to right in bands a finger wide, then top to bottom.</summary>
    (int column, float y) ColumnKey(GameObject t)
    {
        var c = ScreenRect(t).center;
        return ((int)Math.Round(c.x / 90f), -c.y);
    }

    /// <summary>What a child could touch now: on screen, not covered by a box, interactable.</summary>
    List<GameObject> Targets()
    {
        targets.Clear();
        var seen = new HashSet<GameObject>();
        foreach (var c in FindObjectsOfType<Component>())
        {
            if (c.IsDestroyed || !c.gameObject.activeInHierarchy || c.gameObject == ring?.gameObject) continue;
            var touchable = c is Selectable { interactable: true }
                || c is Collider2D { enabled: true }
                || c is IPointerClickHandler or IPointerDownHandler or IBeginDragHandler;
            if (touchable && !seen.Contains(c.gameObject) && !c.gameObject.GetComponents<Component>().Any(x => x is IDecoration) && Reachable(c.gameObject))
            {
                seen.Add(c.gameObject);
                targets.Add(c.gameObject);
            }
        }
        // Something inside another target (a label's button) counts once, as its outermost target;
        // a scroll view with targets inside (album tiles) gives way to them.
        targets.RemoveAll(o => o.GetComponent<ScrollRect>() != null && targets.Exists(t => t != o && t.transform.IsChildOf(o.transform)));
        targets.RemoveAll(t => targets.Exists(o => o != t && t.transform.IsChildOf(o.transform)));
        return targets;
    }

    /// <summary>A touch at the object's middle would reach it: it is on screen and nothing drawn above takes the touch.</summary>
    bool Reachable(GameObject go)
    {
        var rect = ScreenRect(go);
        if (rect.width <= 0 || rect.height <= 0) return false;
        var p = rect.center;
        if (p.x < 0 || p.y < 0 || p.x > Screen.width || p.y > Screen.height) return false;
        var es = EventSystem.current;
        var data = new PointerEventData(es) { position = p };
        es.RaycastAll(data, hits);
        if (go.transform is RectTransform) return hits.Count > 0 && hits[0].gameObject is { } top && top.transform.IsChildOf(go.transform);
        if (hits.Count > 0) return false;
        var world = (Vector2)Camera.main.ScreenToWorldPoint(p);
        return Physics2D.OverlapPoint(world)?.gameObject == go;
    }

    static bool Draggable(GameObject go)
    {
        // The drag games' pieces are picked up by whatever handler watches the pointer: their tag says so.
        if (go.CompareTag(DragGame.DraggableTag)) return true;
        foreach (var c in go.GetComponents<Component>())
        {
            if (c is IBeginDragHandler or IDragHandler) return true;
            if (c is Behaviour b && Overrides(b.GetType(), nameof(OnMouseDrag))) return true;
        }
        return false;
    }

    static bool Overrides(Type type, string hook)
    {
        var m = type.GetMethod(hook, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }

    /// <summary>The object's rectangle on screen (pixels, origin bottom-left).</summary>
    Rect ScreenRect(GameObject go)
    {
        var cam = Camera.main;
        if (go.transform is RectTransform rt)
        {
            rt.GetWorldCorners(corners);
            return Bounds(cam, corners);
        }
        var collider = go.GetComponent<Collider2D>();
        var box = collider != null ? collider.bounds : go.GetComponent<SpriteRenderer>()?.bounds ?? new Bounds(go.transform.position, Vector3.zero);
        corners[0] = box.min;
        corners[1] = new Vector3(box.min.x, box.max.y, 0);
        corners[2] = box.max;
        corners[3] = new Vector3(box.max.x, box.min.y, 0);
        return Bounds(cam, corners);
    }

    static Rect Bounds(Camera cam, Vector3[] world)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var w in world)
        {
            var s = cam.WorldToScreenPoint(w);
            x0 = Math.Min(x0, s.x);
            y0 = Math.Min(y0, s.y);
            x1 = Math.Max(x1, s.x);
            y1 = Math.Max(y1, s.y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    void PlaceRing()
    {
        if (ring == null || canvas == null) return;
        var show = active && focus != null && !focus.IsDestroyed && focus.activeInHierarchy;
        if (ring.gameObject.activeSelf != show) ring.gameObject.SetActive(show);
        if (!show) return;
        var r = ScreenRect(focus!);
        if (holding && !straight) r = new Rect(pointer.x - r.width / 2, pointer.y - r.height / 2, r.width, r.height);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas, r.min, null, out var a);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas, r.max, null, out var b);
        var pad = new Vector2(44, 44);
        ring.anchoredPosition = (a + b) / 2 - canvas.rect.center;
        ring.sizeDelta = new Vector2(Math.Abs(b.x - a.x), Math.Abs(b.y - a.y)) + pad;
        // A slow glow, so the eye finds the ring at once.
        if (ring.GetComponent<Image>() is { } glow)
            glow.color = RingColor.WithAlpha(0.8f + 0.2f * MathF.Sin((float)Time.unscaledTime * 5));
    }
}
