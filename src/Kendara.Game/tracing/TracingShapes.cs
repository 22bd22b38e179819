using System.Globalization;
using Path = TracingPackage.Path;

namespace Kendara.Game.Scenes;

/// <summary>
/// Builds the shape templates and the catalogues of the tracing screens from the stroke table
/// (<see cref="TracingGlyphs"/>). A template's root is named after the glyph ("A-Letter"); under it
/// lie the empty letter ("Track"), the body colliders of every stroke ("Collider"), the strokes
/// ("Paths", one "Path-from-to" per piece, each with its fill, its start and its marker) and the
/// hand that shows the next stroke ("TracingHand"). The body colliders sit before the paths, so
/// every stroke's start lies above every body.
/// </summary>
public static class TracingShapes
{
    public const float PixelsPerUnit = TracingGlyphs.PixelsPerUnit;

    /// <summary>Where a point of the glyph's stroke table lies on its shape, in reference pixels from the shape's centre.</summary>
    public static Vector2 PointOf(Glyph glyph, (float x, float y) p)
    {
        var (x0, y0, x1, y1) = TracingGlyphs.Bounds(glyph);
        return new Vector2((p.x - (x0 + x1) / 2) * PixelsPerUnit, (p.y - (y0 + y1) / 2) * PixelsPerUnit);
    }

    /// <summary>The catalogue of the kind of writing ("huruf" letters, "angka" numbers) on a new object named "ShapesManager".</summary>
    public static ShapesManager Catalogue(string jenisMenulis)
    {
        var letters = jenisMenulis != "angka";
        var glyphs = letters ? TracingGlyphs.Letters : TracingGlyphs.Digits;
        var go = new GameObject("ShapesManager");
        var manager = go.AddComponent<ShapesManager>();
        foreach (var g in glyphs)
        {
            manager.shapes.Add(new ShapesManager.Shape
            {
                gamePrefab = Template(g, letters ? "Letter" : "Number"),
                clip = Resources.LoadClip(Language.ClipKey(letters ? "huruf " + g.Title : "angka " + g.Title)),
                starsTimePeriod = TracingGlyphs.StarsTimePeriod(g),
            });
        }
        return manager;
    }

    /// <summary>The template of one glyph, built when it is instantiated.</summary>
    public static Prefab Template(Glyph glyph, string kind) => new(glyph.Title + "-" + kind, () => Build(glyph, kind));

    static GameObject Build(Glyph glyph, string kind)
    {
        var (x0, y0, x1, y1) = TracingGlyphs.Bounds(glyph);
        Vector2 Px((float x, float y) p) => PointOf(glyph, p);

        var rootGo = new GameObject(glyph.Title + "-" + kind, typeof(RectTransform));
        var root = (RectTransform)rootGo.transform;
        root.sizeDelta = new Vector2(x1 - x0, y1 - y0) * PixelsPerUnit;
        var shape = rootGo.AddComponent<Shape>();

        var track = Ui.Image(root, "Track", TrackKey(glyph), Vector2.zero, root.sizeDelta + new Vector2(TrackMargin, TrackMargin) * 2 * PixelsPerUnit);
        track.preserveAspect = false;

        var bodies = Ui.Rect(root, "Collider", Vector2.zero, root.sizeDelta);
        var paths = Ui.Rect(root, "Paths", Vector2.zero, root.sizeDelta);
        var numbers = glyph.PointNumbers();
        var badges = BadgePoints(glyph);
        var index = 0;
        foreach (var (piece, stroke, first) in glyph.Pieces())
        {
            var (from, to) = numbers[index];
            var badge = badges[index++];
            var suffix = from.ToString(CultureInfo.InvariantCulture) + "-" + to.ToString(CultureInfo.InvariantCulture);
            var layout = TracingGlyphs.Layout(piece);
            var body = Body(bodies, "Body-" + suffix, piece, layout, Px);
            var path = PathObject(paths, "Path-" + suffix, glyph, piece, layout, Px, first ? stroke + 1 : 0, badge);
            path.gameObject.AddComponent<StrokeBand>().body = body;
            shape.paths.Add(path);
        }

        var hand = Ui.Image(root, "TracingHand", "hand", Vector2.zero, new Vector2(HandSize, HandSize));
        hand.rectTransform.pivot = HandTip;
        hand.color = Color.white.WithAlpha(0);
        Anim.Attach(rootGo, HintController(glyph, rootGo.name, shape.paths, Px));
        return rootGo;
    }

    /// <summary>How far the empty letter's outline reaches beyond the strokes, in units.</summary>
    public const float TrackMargin = TracingGlyphs.TrackMargin;

    const float HandSize = 190;
    /// <summary>The fingertip of the "hand" picture, as a fraction of its size.</summary>
    static readonly Vector2 HandTip = new(0.42f, 0.93f);

    public static string TrackKey(Glyph g) => TracingGlyphs.TrackKey(g.Title);

    /// <summary>Diameter of a stroke's numbered start badge, in units.</summary>
    public const float BadgeSize = 1.05f * TracingGlyphs.StrokeWidth;

    /// <summary>
    /// Where each piece's marker sits, in units, in tracing order. A piece's marker is on its first
    /// point, except that a stroke's numbered badge that would cover the badge of an earlier stroke
    /// starting at (or near) the same point moves along its own stroke until the two just touch,
    /// so a child sees both numbers there and which way each stroke goes.
    /// </summary>
    public static IReadOnlyList<(float x, float y)> BadgePoints(Glyph glyph)
    {
        var points = new List<(float x, float y)>();
        var badges = new List<(float x, float y)>();
        foreach (var (piece, _, first) in glyph.Pieces())
        {
            var at = piece.Start;
            if (first)
            {
                // a tenth of a unit at a time, and no further than half the piece
                var step = piece.Length > 0 ? 0.1f / piece.Length : 1;
                for (var t = step; t <= 0.5f && badges.Any(b => Distance(b, at) < BadgeSize); t += step)
                    at = piece.At(t);
                badges.Add(at);
            }
            points.Add(at);
        }
        return points;
    }

    static float Distance((float x, float y) a, (float x, float y) b) => MathF.Sqrt((a.x - b.x) * (a.x - b.x) + (a.y - b.y) * (a.y - b.y));

    static Path PathObject(RectTransform parent, string name, Glyph glyph, GlyphPiece piece, PieceLayout layout, Func<(float x, float y), Vector2> px, int strokeNumber, (float x, float y) badge)
    {
        var centre = px((layout.CentreX, layout.CentreY));
        var rt = Ui.Rect(parent, name, centre, new Vector2(layout.Width, layout.Height) * PixelsPerUnit);
        rt.gameObject.tag = "Path";
        if (!layout.Radial) rt.localEulerAngles = new Vector3(0, 0, layout.Rotation);
        var path = rt.gameObject.AddComponent<Path>();
        path.completeOffset = layout.CompleteOffset;
        path.offset = 90;
        switch (piece.Kind)
        {
            case GlyphPieceKind.Arc:
                path.fillMethod = Path.FillMethod.Radial;
                path.radialAngleOffset = layout.RadialAngleOffset;
                path.quarterRestriction = true;
                break;
            case GlyphPieceKind.Bar:
                path.fillMethod = Path.FillMethod.Linear;
                path.type = layout.Horizontal ? Path.ShapeType.Horizontal : Path.ShapeType.Vertical;
                path.flip = layout.Flip;
                break;
            default:
                path.fillMethod = Path.FillMethod.Point;
                break;
        }

        var fill = Ui.Image(rt, "Fill", TracingGlyphs.FillKey(glyph.Title, name), Vector2.zero, new Vector2(layout.Width, layout.Height) * PixelsPerUnit);
        fill.gameObject.tag = "Fill";
        fill.preserveAspect = false;
        fill.type = Image.Type.Filled;
        fill.fillAmount = 0;
        if (layout.Radial)
        {
            fill.fillMethod = Image.FillMethod.Radial360;
            fill.rectTransform.localEulerAngles = new Vector3(0, 0, layout.Rotation);
        }
        else if (piece.Kind == GlyphPieceKind.Bar)
        {
            fill.fillMethod = layout.Horizontal ? Image.FillMethod.Horizontal : Image.FillMethod.Vertical;
        }
        fill.fillOrigin = layout.FillOrigin;
        fill.fillClockwise = layout.Clockwise;

        // The start sits on the piece's first point and its marker on the badge's point (the same
        // point unless moved off an earlier stroke's badge), in the path's own (turned) frame.
        var turn = layout.Radial ? 0 : layout.Rotation;
        var start = Local(px(piece.Start) - centre, turn);
        var badgeAt = Local(px(badge) - centre, turn);
        var numbers = Ui.Rect(rt, "Numbers", Vector2.zero, Vector2.zero);
        var markerSize = (strokeNumber > 0 ? BadgeSize : 0.6f * TracingGlyphs.StrokeWidth) * PixelsPerUnit;
        var marker = Ui.Image(numbers, "Number", strokeNumber > 0 ? "marker_" + strokeNumber.ToString(CultureInfo.InvariantCulture) : "marker_dot",
            badgeAt, new Vector2(markerSize, markerSize));
        marker.gameObject.tag = "Number";
        // Dimmed as every marker but the next stroke's is; the shown shape lights its own.
        marker.color = Color.white.WithAlpha(0.3f);
        if (!layout.Radial) marker.rectTransform.localEulerAngles = new Vector3(0, 0, -layout.Rotation);
        Anim.Attach(marker.gameObject, TracingAnims.Marker());

        var startGo = Ui.Rect(rt, "Start", start, Vector2.one * TracingGlyphs.StartRadius * 2 * PixelsPerUnit);
        startGo.gameObject.tag = "Start";
        startGo.gameObject.AddComponent<CircleCollider2D>().radius = TracingGlyphs.StartRadius * PixelsPerUnit;
        // A badge moved along the stroke is pressed to start it too.
        if (badgeAt != start)
        {
            var onBadge = startGo.gameObject.AddComponent<CircleCollider2D>();
            onBadge.radius = TracingGlyphs.StartRadius * PixelsPerUnit;
            onBadge.offset = badgeAt - start;
        }
        // Invisible, but on screen for keyboard play, which focuses what a touch would reach.
        startGo.gameObject.AddComponent<Image>().color = Color.clear;
        startGo.gameObject.AddComponent<StrokeStart>();

        var steps = Math.Max(2, (int)Mathf.Ceil(piece.Length / 2));
        rt.gameObject.AddComponent<StrokeGuide>().points = Enumerable.Range(0, steps + 1).Select(i => px(piece.At(i / (float)steps))).ToArray();
        return path;
    }

    static Vector2 Local(Vector2 v, float rotationDegrees)
    {
        var r = -rotationDegrees * Mathf.Deg2Rad;
        var (s, c) = (Mathf.Sin(r), Mathf.Cos(r));
        return new Vector2(v.x * c - v.y * s, v.x * s + v.y * c);
    }

    /// <summary>The band around a piece where the finger still counts as on the stroke.</summary>
    static GameObject Body(RectTransform parent, string name, GlyphPiece piece, PieceLayout layout, Func<(float x, float y), Vector2> px)
    {
        const float band = TracingGlyphs.BodyWidth * PixelsPerUnit;
        switch (piece.Kind)
        {
            case GlyphPieceKind.Bar:
            {
                var length = piece.Length * PixelsPerUnit + band;
                var size = layout.Horizontal ? new Vector2(length, band) : new Vector2(band, length);
                var rt = Ui.Rect(parent, name, px((layout.CentreX, layout.CentreY)), size);
                rt.localEulerAngles = new Vector3(0, 0, layout.Rotation);
                rt.gameObject.tag = "Collider";
                rt.gameObject.AddComponent<BoxCollider2D>().size = size;
                return rt.gameObject;
            }
            case GlyphPieceKind.Arc:
            {
                var centre = px(piece.Centre);
                var rt = Ui.Rect(parent, name, centre, Vector2.one * (2 * piece.Radius * PixelsPerUnit + band));
                rt.gameObject.tag = "Collider";
                // A chain of overlapping circles along the arc, a little beyond both ends.
                var steps = Math.Max(2, (int)Mathf.Ceil(piece.Length / 5));
                for (var i = -1; i <= steps + 1; i++)
                {
                    var (x, y) = piece.At(i / (float)steps);
                    var circle = rt.gameObject.AddComponent<CircleCollider2D>();
                    circle.radius = band / 2;
                    circle.offset = px((x, y)) - centre;
                }
                return rt.gameObject;
            }
            default:
            {
                var rt = Ui.Rect(parent, name, px(piece.Start), Vector2.one * band);
                rt.gameObject.tag = "Collider";
                rt.gameObject.AddComponent<CircleCollider2D>().radius = band / 2;
                return rt.gameObject;
            }
        }
    }

    /// <summary>
    /// The shape's animator: "Idle" hides the hint hand; "Hint-k" moves it along stroke k for as
    /// long as the shape's trigger and the stroke's trigger stay set; "Completed" gives the whole
    /// shape a happy bounce until the shape is reset.
    /// </summary>
    static AnimatorController HintController(Glyph glyph, string rootName, List<Path> paths, Func<(float x, float y), Vector2> px)
    {
        var c = new AnimatorController(rootName);
        c.AddParameter(rootName, AnimatorControllerParameterType.Trigger);
        c.AddParameter("Completed", AnimatorControllerParameterType.Trigger);
        var idle = new AnimationClip("Idle").AddCurve("TracingHand", AnimProperty.ColorA, new Keyframe(0, 0));
        c.AddState("Idle", idle);
        c.defaultState = "Idle";

        var pieces = glyph.Pieces().Select(p => p.piece).ToList();
        for (var k = 0; k < paths.Count; k++)
        {
            var trigger = paths[k].name.Replace("Path", glyph.Title, StringComparison.Ordinal);
            c.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            var state = "Hint-" + (k + 1).ToString(CultureInfo.InvariantCulture);
            c.AddState(state, TracingAnims.HandAlong(state, pieces[k], px));
            var enter = c.AddTransition("Idle", state, AnimatorCondition.If(rootName), AnimatorCondition.If(trigger));
            enter.keepsTriggers = true;
            c.AddTransition(state, "Idle", AnimatorCondition.IfNot(trigger));
        }

        c.AddState("Completed", TracingAnims.Bounce());
        var done = c.AddAnyStateTransition("Completed", AnimatorCondition.If("Completed"));
        done.keepsTriggers = true;
        done.canTransitionToSelf = false;
        c.AddTransition("Completed", "Idle", AnimatorCondition.IfNot("Completed"));
        return c;
    }
}
