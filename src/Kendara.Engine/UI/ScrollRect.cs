namespace Kendara.Engine;

/// <summary>
/// Lets the content be dragged inside the viewport (which should carry a <see cref="RectMask2D"/>
/// to clip it). Positions are measured in the viewport's space: a normalised position of 0 shows
/// the content's left (or bottom) edge at the viewport's, 1 its right (or top) edge.
/// <para>
/// While dragged, the content follows the pointer and the velocity follows the content's motion.
/// After release, with inertia the velocity decays by <see cref="decelerationRate"/> per second;
/// an elastic rect springs back from past its ends within about <see cref="elasticity"/> seconds
/// (and resists being pulled out while dragged); a clamped one never leaves its range. Runs in
/// real time, in LateUpdate. Drag events are delivered to every handler on the object, so a
/// component beside it (a snapper) gets them too.
/// </para>
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ICloneAware
{
    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 prevPosition;
    bool havePrev;
    bool dragging;

    public RectTransform? content { get; set; }
    /// <summary>The visible window; this element's own rectangle when unset.</summary>
    public RectTransform? viewport { get; set; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;
    public float elasticity { get; set; } = 0.1f;
    public bool inertia { get; set; } = true;
    /// <summary>Fraction of the velocity left after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;
    public float scrollSensitivity { get; set; } = 1;
    /// <summary>Content units per second, in the content parent's space.</summary>
    public Vector2 velocity { get; set; }
    public UIEvent<Vector2> onValueChanged { get; set; } = new();
    public bool isDragging => dragging;

    RectTransform ViewRect => viewport is { IsDestroyed: false } v ? v : (RectTransform)transform;

    /// <summary>The content's box in the viewport's space, widened to the view where smaller (as the pivot says).</summary>
    (Rect content, Rect view) Bounds(Vector2 contentDelta)
    {
        var view = ViewRect;
        var viewRect = view.rect;
        if (content == null) return (viewRect, viewRect);
        var toView = view.worldToLocalMatrix * content.localToWorldMatrix;
        var r = content.rect;
        var shift = ContentToView(contentDelta);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in new[] { new Vector2(r.xMin, r.yMin), new Vector2(r.xMin, r.yMax), new Vector2(r.xMax, r.yMax), new Vector2(r.xMax, r.yMin) })
        {
            var q = toView.Apply(p) + shift;
            x0 = Math.Min(x0, q.x);
            y0 = Math.Min(y0, q.y);
            x1 = Math.Max(x1, q.x);
            y1 = Math.Max(y1, q.y);
        }
        var pivot = content.pivot;
        var w = x1 - x0;
        var h = y1 - y0;
        if (w < viewRect.width)
        {
            var excess = viewRect.width - w;
            x0 -= excess * pivot.x;
            x1 += excess * (1 - pivot.x);
        }
        if (h < viewRect.height)
        {
            var excess = viewRect.height - h;
            y0 -= excess * pivot.y;
            y1 += excess * (1 - pivot.y);
        }
        return (Rect.MinMaxRect(x0, y0, x1, y1), viewRect);
    }

    /// <summary>A move of the content's anchored position, as seen in the viewport's space.</summary>
    Vector2 ContentToView(Vector2 delta)
    {
        if (content?.parent == null || delta.sqrMagnitude == 0) return delta;
        var world = content.parent.localToWorldMatrix.ApplyVector(delta);
        return ViewRect.worldToLocalMatrix.ApplyVector(world);
    }

    Vector2 ViewToContent(Vector2 delta)
    {
        if (content?.parent == null || delta.sqrMagnitude == 0) return delta;
        var world = ViewRect.localToWorldMatrix.ApplyVector(delta);
        return content.parent.worldToLocalMatrix.ApplyVector(world);
    }

    /// <summary>How far the content (moved by the delta) must go back to be within its range, in the viewport's space.</summary>
    Vector2 CalculateOffset(Vector2 contentDelta)
    {
        if (movementType == MovementType.Unrestricted || content == null) return Vector2.zero;
        var (c, v) = Bounds(contentDelta);
        var offset = Vector2.zero;
        if (horizontal)
        {
            if (c.xMin > v.xMin) offset.x = v.xMin - c.xMin;
            else if (c.xMax < v.xMax) offset.x = v.xMax - c.xMax;
        }
        if (vertical)
        {
            if (c.yMin > v.yMin) offset.y = v.yMin - c.yMin;
            else if (c.yMax < v.yMax) offset.y = v.yMax - c.yMax;
        }
        return offset;
    }

    static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (Math.Abs(overStretching) * 0.55f / Math.Max(1e-3f, viewSize) + 1)) * viewSize * Math.Sign(overStretching);

    void SetContentAnchoredPosition(Vector2 position)
    {
        if (content == null) return;
        var current = content.anchoredPosition;
        if (!horizontal) position.x = current.x;
        if (!vertical) position.y = current.y;
        if (position != current) content.anchoredPosition = position;
    }

    // ---- normalised positions ----

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.x);
            SetNormalized(1, value.y);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    float GetNormalized(int axis)
    {
        if (content == null) return 0;
        var (c, v) = Bounds(Vector2.zero);
        var cMin = axis == 0 ? c.xMin : c.yMin;
        var vMin = axis == 0 ? v.xMin : v.yMin;
        var hidden = (axis == 0 ? c.width - v.width : c.height - v.height);
        if (hidden <= 1e-4f) return vMin > cMin ? 1 : 0;
        return (vMin - cMin) / hidden;
    }

    void SetNormalized(int axis, float value)
    {
        if (content == null) return;
        var (c, v) = Bounds(Vector2.zero);
        var hidden = axis == 0 ? c.width - v.width : c.height - v.height;
        var cMin = axis == 0 ? c.xMin : c.yMin;
        var vMin = axis == 0 ? v.xMin : v.yMin;
        var target = vMin - value * hidden;
        var move = target - cMin;
        if (Math.Abs(move) < 1e-5f) return;
        var delta = ViewToContent(axis == 0 ? new Vector2(move, 0) : new Vector2(0, move));
        var p = content.anchoredPosition;
        content.anchoredPosition = axis == 0 ? new Vector2(p.x + delta.x, p.y) : new Vector2(p.x, p.y + delta.y);
    }

    /// <summary>Stops any glide at once.</summary>
    public void StopMovement() => velocity = Vector2.zero;

    // ---- drag handlers ----

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) velocity = Vector2.zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content == null) return;
        // From where the press started, so the content stays under the finger through the threshold.
        pointerStart = PointerInView(eventData.pressPosition);
        contentStart = content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content == null) return;
        var pointerDelta = ViewToContent(PointerInView(eventData.position) - pointerStart);
        var position = contentStart + pointerDelta;
        var offset = CalculateOffset(position - content.anchoredPosition);
        var contentOffset = ViewToContent(offset);
        position += contentOffset;
        if (movementType == MovementType.Elastic)
        {
            var view = ViewRect.rect;
            if (offset.x != 0) position.x -= RubberDelta(contentOffset.x, view.width);
            if (offset.y != 0) position.y -= RubberDelta(contentOffset.y, view.height);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) dragging = false;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || content == null) return;
        var delta = eventData.scrollDelta;
        delta.y *= -1;
        if (vertical && !horizontal)
        {
            if (Math.Abs(delta.x) > Math.Abs(delta.y)) delta.y = delta.x;
            delta.x = 0;
        }
        if (horizontal && !vertical)
        {
            if (Math.Abs(delta.y) > Math.Abs(delta.x)) delta.x = delta.y;
            delta.y = 0;
        }
        var position = content.anchoredPosition + delta * scrollSensitivity;
        if (movementType == MovementType.Clamped) position += ViewToContent(CalculateOffset(position - content.anchoredPosition));
        SetContentAnchoredPosition(position);
    }

    Vector2 PointerInView(Vector2 screen)
    {
        var world = Camera.main.ScreenToWorldPoint(screen);
        return ViewRect.worldToLocalMatrix.Apply(new Vector2(world.x, world.y));
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.zero;
    }

    protected internal override void LateUpdate() => Step(Time.unscaledDeltaTime);

    /// <summary>One frame of gliding and springing back (real seconds).</summary>
    internal void Step(float dt)
    {
        if (content == null) return;
        if (!havePrev)
        {
            prevPosition = content.anchoredPosition;
            havePrev = true;
        }
        var offset = ViewToContent(CalculateOffset(Vector2.zero));
        var v = velocity;
        if (!dragging && dt > 0 && (offset != Vector2.zero || v != Vector2.zero))
        {
            var position = content.anchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.x : offset.y;
                var pos = axis == 0 ? position.x : position.y;
                var speed = axis == 0 ? v.x : v.y;
                if (movementType == MovementType.Elastic && Math.Abs(off) > 1e-4f)
                {
                    pos = SmoothDamp(pos, pos + off, ref speed, elasticity, dt);
                    if (Math.Abs(speed) < 1) speed = 0;
                }
                else if (inertia)
                {
                    speed *= MathF.Pow(decelerationRate, dt);
                    if (Math.Abs(speed) < 1) speed = 0;
                    pos += speed * dt;
                }
                else
                {
                    speed = 0;
                }
                if (axis == 0)
                {
                    position.x = pos;
                    v.x = speed;
                }
                else
                {
                    position.y = pos;
                    v.y = speed;
                }
            }
            if (movementType == MovementType.Clamped)
                position += ViewToContent(CalculateOffset(position - content.anchoredPosition));
            if (!horizontal) v.x = 0;
            if (!vertical) v.y = 0;
            velocity = v;
            SetContentAnchoredPosition(position);
        }
        if (dragging && inertia && dt > 0)
        {
            var newVelocity = (content.anchoredPosition - prevPosition) / dt;
            velocity = Vector2.Lerp(velocity, newVelocity, dt * 10);
        }
        if (content.anchoredPosition != prevPosition)
        {
            prevPosition = content.anchoredPosition;
            onValueChanged.Invoke(normalizedPosition);
        }
    }

    /// <summary>A critically damped spring towards the target, reaching it in about <paramref name="smoothTime"/>.</summary>
    static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * dt;
        var exp = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        if ((target - current > 0) == (result > target))
        {
            result = target;
            speed = (result - target) / dt;
        }
        return result;
    }

    void ICloneAware.OnCloned(Func<object?, object?> remap) => onValueChanged = onValueChanged.CloneRemapped(remap);
}
