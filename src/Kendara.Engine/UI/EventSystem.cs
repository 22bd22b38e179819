namespace Kendara.Engine;

/// <summary>
/// Turns the pointer and the keys into user-interface events, once per frame before Update.
/// One per runtime, always there (<see cref="current"/>); scenes need no object for it.
/// <para>
/// The pointer hits the topmost raycast-target graphic under it (<see cref="RaycastAll"/>:
/// canvases by sorting order, inside a canvas later siblings first; graphics under a canvas group
/// that does not block raycasts, or outside a rectangle mask, are skipped). Events go to the
/// nearest object at or above the hit that handles them, and to every handler component on that
/// object. Each frame: enter and exit as the pointer moves over objects; on press, down (the
/// pressed object is the down handler, or the click handler when there is none) and a potential
/// drag; once the pointer has moved <see cref="pixelDragThreshold"/> pixels, begin drag, then a
/// drag event each frame it moves (a press taken over by a drag gets its up at once and no
/// click); on release, up to the pressed object, click when released over the same click handler
/// without a drag, drop on the object under the pointer and end drag.
/// </para>
/// Arrow keys move the selection to the nearest selectable in that direction; Submit sends a
/// submit event to the selected object.
/// </summary>
public sealed class EventSystem : EngineSystem
{
    readonly SceneWalk walk = new();
    readonly List<RaycastResult> hits = new();
    readonly List<RaycastResult> keyHits = new();
    PointerEventData? pointer;
    GameObject? selected;
    bool overSomething;

    internal EventSystem(Runtime runtime) : base(runtime) { }

    /// <summary>The event system of the current runtime.</summary>
    public static EventSystem current => Runtime.Current.Events();

    internal static EventSystem? currentOrNull => Runtime.CurrentOrNull is { } rt ? rt.Events() : null;

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public int pixelDragThreshold { get; set; } = 10;
    public bool sendNavigationEvents { get; set; } = true;
    /// <summary>Selected when an arrow key is pressed while nothing is selected.</summary>
    public GameObject? firstSelectedGameObject { get; set; }
    public bool alreadySelecting { get; private set; }
    public bool isFocused => true;

    public GameObject? currentSelectedGameObject => selected is { IsDestroyed: false } ? selected : null;

    /// <summary>The pointer's state as of this frame's dispatch.</summary>
    public PointerEventData pointerEventData => pointer ??= new PointerEventData(this);

    public void SetSelectedGameObject(GameObject? selection) => SetSelectedGameObject(selection, new BaseEventData(this));

    /// <summary>Deselects the old object and selects the new one, each told through its handlers.</summary>
    public void SetSelectedGameObject(GameObject? selection, BaseEventData? eventData)
    {
        if (alreadySelecting)
        {
            runtime.Log.Warning($"Attempting to select {selection?.name ?? "null"} while already selecting an object.");
            return;
        }
        var data = eventData ?? new BaseEventData(this);
        alreadySelecting = true;
        try
        {
            if (selection == currentSelectedGameObject) return;
            var old = currentSelectedGameObject;
            selected = selection;
            ExecuteEvents.Execute(old, data, ExecuteEvents.deselectHandler);
            ExecuteEvents.Execute(selection, data, ExecuteEvents.selectHandler);
        }
        finally
        {
            alreadySelecting = false;
        }
    }

    /// <summary>Every raycast-target element under the event's position, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        LayoutRebuilder.RebuildAll(runtime);
        walk.Build(runtime);
        Raycast(eventData.position, raycastResults);
    }

    /// <summary>True when the pointer was over a raycast-target element at this frame's dispatch.</summary>
    public bool IsPointerOverGameObject() => overSomething;
    public bool IsPointerOverGameObject(int pointerId) => overSomething;

    void Raycast(Vector2 position, List<RaycastResult> results)
    {
        results.Clear();
        Span<Vector2> quad = stackalloc Vector2[4];
        for (var ui = walk.units.Count - 1; ui >= 0; ui--)
        {
            var u = walk.units[ui];
            if (u.kind != SceneWalk.UnitKind.Canvas) continue;
            for (var i = Math.Min(u.last, walk.ui.Count - 1); i >= u.first; i--)
            {
                var e = walk.ui[i];
                if (e.unit != u.seq || !e.blocks) continue;
                var g = e.graphic;
                if (!g.raycastTarget || g.IsDestroyed) continue;
                if (e.hasClip && !e.clip.Contains(position)) continue;
                SceneWalk.ScreenCorners(e.matrix, e.rect, u.map, quad);
                if (!SceneWalk.QuadContains(quad, position)) continue;
                var w = u.map.ToWorld(position);
                results.Add(new RaycastResult
                {
                    gameObject = g.gameObject,
                    screenPosition = position,
                    worldPosition = new Vector3(w.x, w.y, g.transform.position.z),
                    index = results.Count,
                    sortingOrder = u.sortingOrder,
                    depth = i,
                });
            }
        }
    }

    public override void OnSceneLoaded(Scene scene)
    {
        if (selected is { IsDestroyed: true }) selected = null;
        if (pointer == null) return;
        pointer.hovered.RemoveAll(static g => g.IsDestroyed);
        if (pointer.pointerEnter is { IsDestroyed: true }) pointer.pointerEnter = null;
    }

    public override void OnPreUpdate()
    {
        LayoutRebuilder.RebuildAll(runtime);
        walk.Build(runtime);
        ProcessPointer();
        ProcessKeys();
    }

    void ProcessPointer()
    {
        var input = runtime.InputState;
        var p = pointerEventData;
        p.Reset();
        var pos = input.pointerPosition;
        p.delta = pos - p.position;
        p.position = pos;
        p.button = PointerEventData.InputButton.Left;
        p.scrollDelta = new Vector2(0, input.scrollDelta);
        Raycast(pos, hits);
        p.pointerCurrentRaycast = hits.Count > 0 ? hits[0] : default;
        var over = hits.Count > 0 ? hits[0].gameObject : null;
        overSomething = over != null;

        HandleEnterExit(p, over);
        if (input.pointerDown) Press(p, over);
        if (p.pointerDrag != null && (input.pointerHeld || input.pointerUp)) Drag(p);
        if (input.pointerUp) Release(p, over);
        if (p.scrollDelta.sqrMagnitude > 0 && over != null) ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.scrollHandler);
    }

    void Press(PointerEventData p, GameObject? over)
    {
        p.eligibleForClick = true;
        p.dragging = false;
        p.useDragThreshold = true;
        p.pressPosition = p.position;
        p.pointerPressRaycast = p.pointerCurrentRaycast;

        var selectHandler = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        if (selectHandler != currentSelectedGameObject) SetSelectedGameObject(null, p);

        var pressed = ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.pointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        var now = (float)runtime.RealTime;
        if (pressed != null && pressed == p.lastPress && now - p.clickTime < 0.3f) p.clickCount++;
        else p.clickCount = 1;
        p.clickTime = now;
        p.pointerPress = pressed;
        p.rawPointerPress = over;
        p.lastPress = pressed;

        p.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (p.pointerDrag != null) ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.initializePotentialDrag);
    }

    void Drag(PointerEventData p)
    {
        if (!p.dragging)
        {
            var threshold = (float)pixelDragThreshold;
            if (p.useDragThreshold && (p.pressPosition - p.position).sqrMagnitude < threshold * threshold) return;
            ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.beginDragHandler);
            p.dragging = true;
        }
        if (p.pointerPress != p.pointerDrag && p.pointerPress != null)
        {
            // The drag takes the press over: the pressed control lets go and will not click.
            ExecuteEvents.Execute(p.pointerPress, p, ExecuteEvents.pointerUpHandler);
            p.eligibleForClick = false;
            p.pointerPress = null;
            p.rawPointerPress = null;
        }
        if (p.IsPointerMoving()) ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.dragHandler);
    }

    void Release(PointerEventData p, GameObject? over)
    {
        ExecuteEvents.Execute(p.pointerPress, p, ExecuteEvents.pointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (p.pointerPress != null && p.pointerPress == clickHandler && p.eligibleForClick)
            ExecuteEvents.Execute(p.pointerPress, p, ExecuteEvents.pointerClickHandler);
        if (p.pointerDrag != null && p.dragging) ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.dropHandler);
        p.eligibleForClick = false;
        p.pointerPress = null;
        p.rawPointerPress = null;
        if (p.pointerDrag != null && p.dragging) ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.endDragHandler);
        p.dragging = false;
        p.pointerDrag = null;
    }

    void HandleEnterExit(PointerEventData p, GameObject? target)
    {
        if (target == null || p.pointerEnter == null || p.pointerEnter.IsDestroyed)
        {
            foreach (var h in p.hovered.ToArray()) ExecuteEvents.Execute(h, p, ExecuteEvents.pointerExitHandler);
            p.hovered.Clear();
            p.pointerEnter = null;
            if (target == null) return;
        }
        if (p.pointerEnter == target) return;
        var common = CommonRoot(p.pointerEnter, target);
        if (p.pointerEnter != null)
        {
            for (var t = p.pointerEnter.transform; t != null && t != common; t = t.parent)
            {
                ExecuteEvents.Execute(t.gameObject, p, ExecuteEvents.pointerExitHandler);
                p.hovered.Remove(t.gameObject);
            }
        }
        p.pointerEnter = target;
        for (var t = target.transform; t != null && t != common; t = t.parent)
        {
            ExecuteEvents.Execute(t.gameObject, p, ExecuteEvents.pointerEnterHandler);
            p.hovered.Add(t.gameObject);
        }
    }

    static Transform? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var t = a.transform; t != null; t = t.parent)
            if (b.transform.IsChildOf(t)) return t;
        return null;
    }

    void ProcessKeys()
    {
        if (!sendNavigationEvents) return;
        var input = runtime.InputState;
        if (input.buttonsDown.Contains("Submit") && currentSelectedGameObject is { } sel && !Covered(sel))
            ExecuteEvents.Execute(sel, new BaseEventData(this), ExecuteEvents.submitHandler);
        Vector2? dir = null;
        if (input.keysDown.Contains(KeyCode.LeftArrow)) dir = Vector2.left;
        else if (input.keysDown.Contains(KeyCode.RightArrow)) dir = Vector2.right;
        else if (input.keysDown.Contains(KeyCode.UpArrow)) dir = Vector2.up;
        else if (input.keysDown.Contains(KeyCode.DownArrow)) dir = Vector2.down;
        if (dir is { } d) Navigate(d);
    }

    /// <summary>
    /// Whether something drawn above the selectable (a box over the screen) takes a touch at its
    /// middle: the keys then can neither select nor press it, as a finger could not.
    /// </summary>
    bool Covered(GameObject go)
    {
        foreach (var e in walk.selectables)
            if (e.selectable.gameObject == go && go.transform is RectTransform rt)
                return CoveredAt(go, SceneWalk.ScreenRectOf(rt, e.map).center);
        return false;
    }

    bool CoveredAt(GameObject go, Vector2 center)
    {
        Raycast(center, keyHits);
        return keyHits.Count > 0 && keyHits[0].gameObject is { } top && !top.transform.IsChildOf(go.transform);
    }

    /// <summary>Moves the selection to the selectable nearest in the direction (screen space), among those not covered.</summary>
    internal void Navigate(Vector2 direction)
    {
        var candidates = new List<(Selectable s, Vector2 center)>();
        foreach (var e in walk.selectables)
        {
            var s = e.selectable;
            if (!e.interactable || !s.isActiveAndEnabled || !s.IsInteractable() || s.transform is not RectTransform rt) continue;
            var center = SceneWalk.ScreenRectOf(rt, e.map).center;
            if (CoveredAt(s.gameObject, center)) continue;
            candidates.Add((s, center));
        }
        if (candidates.Count == 0) return;
        var cur = currentSelectedGameObject;
        var from = candidates.FindIndex(c => c.s.gameObject == cur);
        if (from < 0)
        {
            var first = firstSelectedGameObject is { IsDestroyed: false } f && candidates.Exists(c => c.s.gameObject == f) ? f : candidates[0].s.gameObject;
            SetSelectedGameObject(first);
            return;
        }
        var origin = candidates[from].center;
        Selectable? best = null;
        var bestScore = 0f;
        foreach (var (s, center) in candidates)
        {
            if (s.gameObject == cur) continue;
            var v = center - origin;
            var dot = Vector2.Dot(direction, v);
            if (dot <= 0) continue;
            var score = dot / v.sqrMagnitude;
            if (score > bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        if (best != null) SetSelectedGameObject(best.gameObject);
    }
}
