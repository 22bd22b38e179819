/*
 * Turns a press and drag into filled strokes and carries a finished shape through to its saved
 * result. OnStartHitCollider takes a stroke into path and pathFillImage; a fill method then writes
 * fillAmount and hands over to CheckPathComplete. That ends the stroke and, when none is left,
 * runs OnShapeComplete, which stores the progress before showing the win dialog. A non-null path
 * means a stroke is in hand, so it is cleared whenever one ends or is given up.
 */
using System.Globalization;
using Path = TracingPackage.Path;

namespace Kendara.Game;

// The three fill rules and what happens when a stroke or the whole shape is complete.
public sealed partial class GameManager
{
    /// <summary>
    /// Accepts just an unfinished stroke whose turn it is; otherwise path ends up null and the drag
    /// that follows fills nothing.
    /// </summary>
    internal void OnStartHitCollider(RaycastHit2D hit)
    {
        path = hit.collider != null ? hit.collider.GetComponentInParent<Path>() : null;
        pathFillImage = path?.FillImage;
        if (path != null && shape != null && !path.completed && shape.IsCurrentPath(path))
        {
            path.StopAllCoroutines();
            if (pathFillImage != null && currentPencil != null) pathFillImage.color = currentPencil.value;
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

    /// <summary>The stroke is a straight bar: the fill is the distance from its start end, clamped to the bar.</summary>
    internal void LinearFill()
    {
        if (path == null || pathFillImage == null) return;
        clickPostion = GetCurrentPlatformClickPosition(Camera.main);
        var (a, b) = EndPoints(path);
        PublishEnd("obj1", a);
        PublishEnd("obj2", b);
        // Clamping to the box between the ends keeps the fill within 0 to 1: with ends (0,0) and
        // (4,0), a pointer at (3,1) becomes (3,0) and fills 0.75.
        clickPostion = new Vector3(
            Mathf.Clamp(clickPostion.x, Mathf.Min(a.x, b.x), Mathf.Max(a.x, b.x)),
            Mathf.Clamp(clickPostion.y, Mathf.Min(a.y, b.y), Mathf.Max(a.y, b.y)),
            clickPostion.z);
        var length = Vector2.Distance(new Vector2(a.x, a.y), new Vector2(b.x, b.y));
        fillAmount = length <= 0 ? 1 : Vector2.Distance(new Vector2(clickPostion.x, clickPostion.y), new Vector2(a.x, a.y)) / length;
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
