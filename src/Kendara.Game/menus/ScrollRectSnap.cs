namespace Kendara.Game;

/// <summary>
/// Snaps a scroll view to evenly spaced positions: after a drag it glides to the nearest one
/// (a short fast swipe moves one step), arrow buttons step one position, and
/// <see cref="SnapToSelectedIndex"/> glides to any normalised position. When a horizontal glide
/// settles it reports which end, if any, was reached.
/// </summary>
public sealed class ScrollRectSnap : Behaviour
{
    float[]? points;
    /// <summary>Number of snap positions (at least 2).</summary>
    public int screens = 1;
    /// <summary>Speed factor of the glide (fraction of the remaining way per second).</summary>
    public float snapSpeed;
    /// <summary>Speed above which a short swipe moves one position.</summary>
    public float inertiaCutoffMagnitude;
    float stepSize;
    ScrollRect? scroll;
    bool LerpH;
    float targetH;
    public bool snapInH = true;
    bool LerpV;
    float targetV;
    public bool snapInV = true;
    /// <summary>Tag passed with <see cref="OnEndReachedWithTag"/>.</summary>
    public string controllTag = "";
    bool dragInit = true;
    int dragStartNearest;
    float horizontalNormalizedPosition;
    float verticalNormalizedPosition;

    static readonly RuntimeLocal<Action<int, int>> endReached = new();
    static readonly RuntimeLocal<Action<int, int, string>> endReachedWithTag = new();

    /// <summary>Raised when a horizontal glide settles: (edge, index), edge −1 at the first position, 1 at the last, 0 between.</summary>
    public static event Action<int, int>? OnEndReached
    {
        add => endReached.Value = (Action<int, int>?)Delegate.Combine(endReached.Value, value);
        remove => endReached.Value = (Action<int, int>?)Delegate.Remove(endReached.Value, value);
    }

    /// <summary>Raised after <see cref="OnEndReached"/>, with the strip's <see cref="controllTag"/>.</summary>
    public static event Action<int, int, string>? OnEndReachedWithTag
    {
        add => endReachedWithTag.Value = (Action<int, int, string>?)Delegate.Combine(endReachedWithTag.Value, value);
        remove => endReachedWithTag.Value = (Action<int, int, string>?)Delegate.Remove(endReachedWithTag.Value, value);
    }

    /// <summary>The snap positions (empty until built).</summary>
    public IReadOnlyList<float> Points => points ?? Array.Empty<float>();
    public bool IsSnappingHorizontally => LerpH;
    public float TargetH => targetH;
    /// <summary>The strip's positions as seen at the start of this frame.</summary>
    public Vector2 LastNormalizedPosition => new(horizontalNormalizedPosition, verticalNormalizedPosition);

    protected override void Start() => Init();

    void Init()
    {
        scroll = GetComponent<ScrollRect>();
        if (scroll != null) scroll.inertia = true;
        if (screens < 1) return;
        points = new float[screens];
        stepSize = (float)Math.Round(1.0 / (screens - 1), 2, MidpointRounding.ToEven);
        for (var i = 0; i < screens; i++) points[i] = stepSize * i;
    }

    /// <summary>The index of the position closest to <paramref name="f"/>; the lower index on a tie.</summary>
    public static int FindNearest(float f, IReadOnlyList<float> points)
    {
        var best = 0;
        var distance = float.PositiveInfinity;
        for (var i = 0; i < points.Count; i++)
        {
            var d = Mathf.Abs(f - points[i]);
            if (d < distance)
            {
                distance = d;
                best = i;
            }
        }
        return best;
    }

    float H => scroll?.horizontalNormalizedPosition ?? 0;
    float V => scroll?.verticalNormalizedPosition ?? 0;
    int Last => Points.Count - 1;

    /// <summary>Drag event of the strip: remembers where the drag started and stops any glide.</summary>
    public void OnDrag()
    {
        if (dragInit)
        {
            dragStartNearest = FindNearest(H, Points);
            dragInit = false;
        }
        LerpH = false;
        LerpV = false;
    }

    /// <summary>End-of-drag event of the strip: glide to the nearest position, or one step on a fast swipe.</summary>
    public void DragEnd()
    {
        if (scroll == null || points == null || points.Length == 0) return;
        var n = FindNearest(H, points);
        if (n == dragStartNearest && scroll.velocity.sqrMagnitude > inertiaCutoffMagnitude * inertiaCutoffMagnitude)
        {
            // A leftward swipe (negative speed) moves on; the way back needs a speed above 1, not 0.
            if (scroll.velocity.x < 0) n = dragStartNearest + 1;
            else if (scroll.velocity.x > 1) n = dragStartNearest - 1;
            n = Mathf.Clamp(n, 0, Last);
        }
        if (scroll.horizontal && snapInH)
        {
            targetH = points[n];
            LerpH = true;
        }
        if (scroll.vertical && snapInV && V > 0 && V < 1)
        {
            targetV = points[n];
            LerpV = true;
        }
        dragInit = true;
    }

    /// <summary>One position forward.</summary>
    public void DraggedOnLeft() => Step(+1);

    /// <summary>One position back.</summary>
    public void DraggedOnRight() => Step(-1);

    void Step(int direction)
    {
        OnDrag();
        if (scroll == null || points == null || points.Length == 0)
        {
            dragInit = true;
            return;
        }
        var n = Mathf.Clamp(dragStartNearest + direction, 0, Last);
        if (scroll.horizontal && snapInH && H > -0.001f && H < 1.001f)
        {
            targetH = points[n];
            LerpH = true;
        }
        if (scroll.vertical && snapInV && V > 0 && V < 1)
        {
            targetV = points[n];
            LerpV = true;
        }
        dragInit = true;
    }

    /// <summary>Left arrow: one position back on the first snapping strip on this object or below it.</summary>
    public void LeftArrowPressed() => GetComponentInChildren<ScrollRectSnap>()?.DraggedOnRight();

    /// <summary>Right arrow: one position forward on the first snapping strip on this object or below it.</summary>
    public void RightArrowPressed() => GetComponentInChildren<ScrollRectSnap>()?.DraggedOnLeft();

    /// <summary>Glides horizontally to the normalised position <paramref name="index"/>.</summary>
    public void SnapToSelectedIndex(float index)
    {
        if (points == null || points.Length == 0) Init();
        targetH = index;
        LerpV = false;
        LerpH = true;
        dragInit = true;
    }

    protected override void Update()
    {
        if (scroll == null) return;
        horizontalNormalizedPosition = scroll.horizontalNormalizedPosition;
        verticalNormalizedPosition = scroll.verticalNormalizedPosition;
        // While it glides, the snap alone moves the strip: the swipe's leftover speed would
        // otherwise carry it on past the position it has just settled on.
        if (LerpH || LerpV) scroll.StopMovement();
        if (LerpH)
        {
            var h = Mathf.Lerp(scroll.horizontalNormalizedPosition, targetH, snapSpeed * Time.deltaTime);
            scroll.horizontalNormalizedPosition = h;
            // Targets carry at most two decimals, so the glide counts as done once it rounds onto one.
            if (Mathf.Approximately((float)Math.Round(h, 2), targetH))
            {
                // The glide ends within half a hundredth of its target, which on a long strip is
                // a visible sliver of a picture: it settles exactly on the target instead.
                scroll.horizontalNormalizedPosition = h = targetH;
                LerpH = false;
                var n = FindNearest(h, Points);
                var (edge, index) = n == Last ? (1, n) : n > 0 ? (0, n) : (-1, 0);
                endReached.Value?.Invoke(edge, index);
                endReachedWithTag.Value?.Invoke(edge, index, controllTag);
            }
        }
        if (LerpV)
        {
            var v = Mathf.Lerp(scroll.verticalNormalizedPosition, targetV, snapSpeed * Time.deltaTime);
            scroll.verticalNormalizedPosition = v;
            if (Mathf.Approximately(v, targetV)) LerpV = false;
        }
    }
}
