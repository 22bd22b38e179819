using System.Globalization;
using Path = TracingPackage.Path;

namespace Kendara.Game;

// The three fill rules and what happens when a stroke or the whole shape is complete.
public sealed partial class GameManager
{
    internal void OnStartHitCollider(RaycastHit2D hit)
    {
        path = hit.collider != null ? hit.collider.GetComponentInParent<Path>() : null;
        pathFillImage = path?.FillImage;
        if (path != null && shape != null && !path.completed && shape.IsCurrentPath(path))
        {
            path.StopAllCoroutines();
            if (pathFillImage != null && currentPencil != null) pathFillImage.color = currentPencil.value;
            var cam = Camera.main;
            if (cam != null) lastFinger = GetCurrentPlatformClickPosition(cam);
            // The clock counts the child's own time: it starts with the first stroke they begin.
            timer?.Begin();
            return;
        }
        path = null;
        pathFillImage = null;
    }

    /// <summary>The stroke is an arc about the path's position: the fill is the swept angle.</summary>
    internal void RadialFill()
    {
        if (path == null || pathFillImage == null) return;
        clickPostion = GetCurrentPlatformClickPosition(Camera.main);
        var centre = path.transform.position;
        direction = new Vector2(clickPostion.x - centre.x, clickPostion.y - centre.y);
        clockWiseSign = pathFillImage.fillClockwise ? 1 : -1;
        // The Atan2 below gives 0 straight under the centre and grows in the fill direction; this
        // offset moves zero to the fill origin (0 bottom, 1 right, 2 top, 3 left). For a clockwise
        // stroke from the top, a pointer to the right gives -90 - 180 = -270, and adding 360 makes
        // 90.
        angleOffset = pathFillImage.fillOrigin switch
        {
            0 => 0,
            1 => 90 * clockWiseSign,
            2 => -180,
            3 => -90 * clockWiseSign,
            _ => 0,
        };
        var a = Mathf.Atan2(-clockWiseSign * direction.x, -direction.y) * 57.29578f + angleOffset;
        if (a < 0) a += 360;
        a = Mathf.Clamp(a, 0, 360);
        angle = a - path.radialAngleOffset;

        if (path.quarterRestriction)
        {
            // A jump past the limit empties the stroke but keeps it in hand. With no angle offset,
            // a pointer just behind the start reads about 359, so this keeps the stroke from
            // completing without going round.
            if (angle < 0 || angle > targetQuarter)
            {
                pathFillImage.fillAmount = 0;
                return;
            }
            // Passing half the limit opens the next quarter: 50 raises 90 to 180, 100 raises it to
            // 270, 140 to 360. Falling below 45 returns it to 90.
            if (angle >= targetQuarter * 0.5f) targetQuarter += 90;
            else if (angle < 45) targetQuarter = 90;
            targetQuarter = Mathf.Clamp(targetQuarter, 90, 360);
        }

        fillAmount = Mathf.Abs(angle / 360);
        pathFillImage.fillAmount = fillAmount;
        CheckPathComplete();
    }

    /// <summary>
    /// The stroke is a straight bar: the fill is how far along the bar the finger is, its
    /// projection onto the bar from the start end, from 0 before the start to 1 past the end.
    /// </summary>
    internal void LinearFill()
    {
        if (path == null || pathFillImage == null) return;
        clickPostion = GetCurrentPlatformClickPosition(Camera.main);
        var (a, b) = EndPoints(path);
        PublishEnd("obj1", a);
        PublishEnd("obj2", b);
        var along = new Vector2(b.x - a.x, b.y - a.y);
        var squared = along.sqrMagnitude;
        var t = squared <= 0 ? 1 : Mathf.Clamp01(Vector2.Dot(new Vector2(clickPostion.x - a.x, clickPostion.y - a.y), along) / squared);
        clickPostion = new Vector3(a.x + along.x * t, a.y + along.y * t, clickPostion.z);
        fillAmount = t;
        pathFillImage.fillAmount = fillAmount;
        CheckPathComplete();
    }

    /// <summary>The two ends of a linear stroke in world space, start first.</summary>
    internal static (Vector3 a, Vector3 b) EndPoints(Path p)
    {
        // Converted to radians. At 90 degrees the Horizontal branch puts a on the left and b on
        // the right, the other puts a below and b above; flip then swaps them.
        var r = (p.transform.eulerAngles.z - p.offset) * 0.017453292f;
        var rect = CommonUtil.RectTransformToScreenSpace((RectTransform)p.transform);
        var c = p.transform.position;
        Vector3 a, b;
        if (p.type == Path.ShapeType.Horizontal)
        {
            var half = rect.width / 2;
            a = new Vector3(c.x - half * Mathf.Sin(r), c.y - half * Mathf.Cos(r), c.z);
            b = new Vector3(c.x + half * Mathf.Sin(r), c.y + half * Mathf.Cos(r), c.z);
        }
        else
        {
            var half = rect.height / 2;
            a = new Vector3(c.x - half * Mathf.Cos(r), c.y - half * Mathf.Sin(r), c.z);
            b = new Vector3(c.x + half * Mathf.Cos(r), c.y + half * Mathf.Sin(r), c.z);
        }
        return p.flip ? (b, a) : (a, b);
    }

    /// <summary>
    /// Reuses an object found under that name, so a drag moves the same two markers instead of
    /// adding more each frame.
    /// </summary>
    static void PublishEnd(string name, Vector3 position)
    {
        var go = GameObject.Find(name) ?? new GameObject(name);
        go.transform.position = position;
    }

    /// <summary>The stroke is a dot: touching it fills it.</summary>
    internal void PointFill()
    {
        if (pathFillImage == null) return;
        fillAmount = 1;
        pathFillImage.fillAmount = 1;
        CheckPathComplete();
    }

    /// <summary>
    /// Whether the finger, moving from one world point to another since the last frame, stayed on
    /// the stroke being traced all the way: every few hundredths of the way along the move it is
    /// on the stroke (see <see cref="OnStroke"/>), so a leap off the stroke and back counts as
    /// leaving it.
    /// </summary>
    internal bool StaysOnStroke(Path p, Vector2 from, Vector2 to)
    {
        var spacing = StartOf(p)?.bounds.extents.x * 0.5f ?? 0;
        var steps = spacing > 0 ? Math.Min(64, (int)Mathf.Ceil(Vector2.Distance(from, to) / spacing)) : 1;
        for (var i = 1; i <= steps; i++)
            if (!OnStroke(p, Vector2.Lerp(from, to, i / (float)steps))) return false;
        return true;
    }

    /// <summary>
    /// The finger is on a stroke inside the stroke's own band or its own start, or on the start
    /// of the stroke after it, where a finger that finishes this one goes on into the next.
    /// </summary>
    internal bool OnStroke(Path p, Vector2 point)
    {
        if (p.GetComponent<StrokeBand>() is { } band && band.Contains(point)) return true;
        if (StartOf(p)?.OverlapPoint(point) == true) return true;
        var k = shape?.paths.IndexOf(p) ?? -1;
        return k >= 0 && k + 1 < shape!.paths.Count && StartOf(shape.paths[k + 1])?.OverlapPoint(point) == true;
    }

    static Collider2D? StartOf(Path p) => p.transform.Find("Start")?.GetComponent<Collider2D>();

    /// <summary>
    /// Waits until fillAmount reaches completeOffset. The stroke is marked completed before
    /// CheckShapeComplete looks at it, and path is cleared before the ResetPath below, which would
    /// otherwise reset the stroke just finished.
    /// </summary>
    internal void CheckPathComplete()
    {
        if (path == null || shape == null || fillAmount < path.completeOffset) return;
        path.completed = true;
        path.AutoFill();
        path.SetNumbersVisibility(false);
        path = null;
        pathFillImage = null;

        if (CheckShapeComplete())
        {
            shape.completed = true;
            OnShapeComplete();
        }
        else
        {
            PlayOneShot(correctSFX);
        }
        shape.ShowPathNumbers(shape.GetCurrentPathIndex());

        // A finger already resting on the start of the next stroke goes on tracing it.
        var cam = Camera.main;
        if (cam == null) return;
        var hit = PointQuery(cam);
        if (hit.collider != null && hit.collider.gameObject.tag == "Start" && shape.IsCurrentPath(hit.collider.GetComponentInParent<Path>()))
        {
            ResetPath();
            OnStartHitCollider(hit);
        }
    }

    /// <summary>True when every stroke in the scene is complete.</summary>
    internal static bool CheckShapeComplete() => FindObjectsOfType<Path>().All(p => p.completed);

    internal void OnShapeComplete()
    {
        if (shape == null) return;
        // Update ignores the release once shape.completed is set, so the hand has to be hidden
        // here.
        DisableHand();
        var animator = shape.GetComponent<Animator>();
        animator?.SetBool(shape.name, false);
        animator?.SetTrigger("Completed");

        var id = SelectedID;
        // Saves one star when there is no Progress. The last shape has nothing to unlock: with 26
        // entries, id 25 fails 26 < 26.
        DataManager.SaveShapeStars(id, Progress.instance?.starsNumber ?? ShapesManager.Shape.StarsNumber.ONE);
        if (id + 1 < Catalogue.shapes.Count) DataManager.SaveShapeLockedStatus(id + 1, false);
        var paths = shape.transform.Find("Paths");
        foreach (var p in CommonUtil.FindChildrenByTag(paths, "Path"))
        {
            if (!TryPathNumbers(p.name, out var from, out var to)) continue;
            var fill = CommonUtil.FindChildByTag(p.transform, "Fill")?.GetComponent<Image>();
            if (fill != null) DataManager.SaveShapePathColor(id, from, to, fill.color);
        }

        timer?.Stop();
        Area.Show();
        winDialog?.Show();
        NextButtonAnimator?.SetTrigger("Select");
        SetWinEffect(true);
        PlayOneShot(completedSFX);
    }

    /// <summary>The from and to numbers of a path named "Path-from-to".</summary>
    internal static bool TryPathNumbers(string name, out int from, out int to)
    {
        // "Path-1-2" gives 1 and 2; "Path-1" has too few parts and leaves both at 0. Parts after
        // the third are ignored.
        from = to = 0;
        var parts = name.Split('-');
        return parts.Length >= 3
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out from)
            && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out to);
    }

    internal void ResetPath()
    {
        path?.Reset();
        path = null;
        pathFillImage = null;
        targetQuarter = 90;
    }
}
