namespace Kendara.Game.Scenes;

/// <summary>The gesture a game asks of the child, shown by the hand in its help box.</summary>
public enum HelpGesture
{
    /// <summary>A tap on a picture (the picking games).</summary>
    Tap,
    /// <summary>A picture carried from one place onto another (its shadow, a slot).</summary>
    Drag,
    /// <summary>A line drawn from one picture to another.</summary>
    Line,
    /// <summary>A finger run along a stroke of dots, which light up behind it.</summary>
    Trace,
}

/// <summary>
/// The little demonstration in a game's help box: a pointing hand that performs the game's own
/// gesture on example pictures, looping. Build one with <see cref="Tap"/>, <see cref="Drag"/>,
/// <see cref="Line"/> or <see cref="Trace"/> and give it to <see cref="ChromeOptions.Help"/>.
/// </summary>
public sealed record HelpDemo
{
    public HelpGesture Gesture { get; private init; }
    /// <summary>The picture touched first (the tapped, carried or first linked one).</summary>
    public string Picture { get; private init; } = "pic8";
    /// <summary>The picture a line ends on, or the one a drag is carried onto (in a slot); without it a drag ends on the carried picture's shadow.</summary>
    public string? Target { get; private init; }
    /// <summary>The traced stroke, in points of the demonstration area (centred, y up).</summary>
    public IReadOnlyList<Vector2> Stroke { get; private init; } = Array.Empty<Vector2>();

    public static HelpDemo Tap(string picture = "pic8") => new() { Gesture = HelpGesture.Tap, Picture = picture };
    /// <summary>The picture carried onto its own shadow, or onto <paramref name="onto"/> in a slot.</summary>
    public static HelpDemo Drag(string picture = "pic8", string? onto = null) =>
        new() { Gesture = HelpGesture.Drag, Picture = picture, Target = onto };
    public static HelpDemo Line(string from = "pic8", string to = "pic3") => new() { Gesture = HelpGesture.Line, Picture = from, Target = to };

    /// <summary>A traced stroke through the given points; without points, a wave like the stroke of a letter.</summary>
    public static HelpDemo Trace(params Vector2[] stroke) => new()
    {
        Gesture = HelpGesture.Trace,
        Stroke = stroke.Length >= 2 ? stroke : DefaultStroke,
    };

    /// <summary>An "S"-like wave across the demonstration area.</summary>
    static readonly Vector2[] DefaultStroke =
    {
        new(-300, 20), new(-200, 75), new(-100, 20), new(0, -40), new(100, -95), new(200, -40), new(300, 20),
    };

    /// <summary>The demonstration area's size inside the help box, between the text and the buttons.</summary>
    public static readonly Vector2 AreaSize = new(900, 230);

    /// <summary>Where the hand's picture centre sits relative to the point its fingertip touches.</summary>
    public static readonly Vector2 HandFromTip = new(85, -52);

    const float HandSize = 120;
    static readonly Vector2 SmallPicture = new(126, 126);
    static readonly Vector2 SmallFrame = new(160, 160);

    /// <summary>Builds the demonstration in the help box's card ("Example" with the "Hand" inside) and starts its loop.</summary>
    public RectTransform Build(RectTransform card, Vector2 at)
    {
        var area = Ui.Rect(card, "Example", at, AreaSize);
        var clip = Gesture switch
        {
            HelpGesture.Drag => BuildDrag(area),
            HelpGesture.Line => BuildLine(area),
            HelpGesture.Trace => BuildTrace(area),
            _ => BuildTap(area),
        };
        Anim.Single(area.gameObject, clip);
        return area;
    }

    Image Hand(RectTransform area, Vector2 tip) =>
        Ui.Image(area, "Hand", "hand", tip + HandFromTip, new Vector2(HandSize, HandSize));

    void Framed(RectTransform area, string name, string picture, Vector2 at, Color? tint = null)
    {
        var frame = Ui.Image(area, name, "frame", at, SmallFrame);
        var image = Ui.Image(frame.transform, "Picture", picture, Vector2.zero, SmallPicture);
        if (tint is { } c) image.color = c;
    }

    AnimationClip BuildTap(RectTransform area)
    {
        var tip = new Vector2(-30, 0);
        Framed(area, "Frame", Picture, tip);
        var hand = Hand(area, tip).rectTransform.anchoredPosition;
        var clip = new AnimationClip("Tap", loop: true);
        clip.AddCurve("Hand", AnimProperty.AnchoredPositionX,
            new Keyframe(0, hand.x + 20, Ease.InOutSine), new Keyframe(0.45f, hand.x, Ease.Constant), new Keyframe(0.75f, hand.x, Ease.InOutSine), new Keyframe(1.2f, hand.x + 20));
        clip.AddCurve("Hand", AnimProperty.AnchoredPositionY,
            new Keyframe(0, hand.y - 20, Ease.InOutSine), new Keyframe(0.45f, hand.y, Ease.Constant), new Keyframe(0.75f, hand.y, Ease.InOutSine), new Keyframe(1.2f, hand.y - 20));
        Press(clip, 0.45f, 0.75f, 1.2f);
        return clip;
    }

    /// <summary>The hand shrinks a little while pressed, from <paramref name="down"/> to <paramref name="up"/>.</summary>
    static void Press(AnimationClip clip, float down, float up, float end) =>
        clip.AddCurve("Hand", AnimProperty.Scale,
            new Keyframe(0, 1, Ease.Constant), new Keyframe(down, 1, Ease.OutQuad), new Keyframe(down + 0.1f, 0.86f, Ease.Constant),
            new Keyframe(up, 0.86f, Ease.OutQuad), new Keyframe(up + 0.1f, 1, Ease.Constant), new Keyframe(end, 1));

    /// <summary>The hand moves its fingertip through the waypoints at the given times.</summary>
    static void Path(AnimationClip clip, string path, (float time, Vector2 at)[] points, Vector2 offset)
    {
        clip.AddCurve(path, AnimProperty.AnchoredPositionX, points.Select(p => new Keyframe(p.time, p.at.x + offset.x, Ease.InOutSine)).ToArray());
        clip.AddCurve(path, AnimProperty.AnchoredPositionY, points.Select(p => new Keyframe(p.time, p.at.y + offset.y, Ease.InOutSine)).ToArray());
    }

    AnimationClip BuildDrag(RectTransform area)
    {
        var from = new Vector2(-260, 0);
        var to = new Vector2(260, 0);
        if (Target is { } onto)
        {
            var slot = Ui.Image(area, "Shadow", "tile_slot", to, SmallFrame);
            Ui.Image(slot.transform, "Picture", onto, Vector2.zero, SmallPicture);
        }
        else
        {
            var shadow = Ui.Image(area, "Shadow", Picture, to, SmallPicture);
            shadow.color = new Color(0.1f, 0.12f, 0.2f, 0.6f);
        }
        var piece = Ui.Image(area, "Piece", Picture, from, SmallPicture);
        Hand(area, from);
        var rest = from + new Vector2(40, -60);
        var clip = new AnimationClip("Drag", loop: true);
        Path(clip, "Hand", new[] { (0f, rest), (0.45f, from), (0.6f, from), (1.6f, to), (2.1f, to), (2.6f, rest) }, HandFromTip);
        Path(clip, "Piece", new[] { (0f, from), (0.6f, from), (1.6f, to), (2.4f, to) }, Vector2.zero);
        // The carried picture is back at its start for the next round.
        clip.AddCurve("Piece", AnimProperty.ColorA,
            new Keyframe(0, 0, Ease.OutQuad), new Keyframe(0.3f, 1, Ease.Constant), new Keyframe(2.2f, 1, Ease.OutQuad), new Keyframe(2.5f, 0));
        Press(clip, 0.45f, 1.6f, 2.6f);
        piece.raycastTarget = false;
        return clip;
    }

    AnimationClip BuildLine(RectTransform area)
    {
        var from = new Vector2(-300, 0);
        var to = new Vector2(300, 0);
        Framed(area, "From", Picture, from);
        Framed(area, "To", Target ?? Picture, to);
        var start = from + new Vector2(SmallFrame.x / 2, 0);
        var end = to - new Vector2(SmallFrame.x / 2, 0);
        var line = Ui.Image(area, "Line", null, start, new Vector2(0, 16));
        line.rectTransform.pivot = new Vector2(0, 0.5f);
        line.rectTransform.anchoredPosition = start;
        line.color = Color.Rgb(40, 120, 220);
        Hand(area, start);
        var rest = start + new Vector2(40, -70);
        var clip = new AnimationClip("Line", loop: true);
        Path(clip, "Hand", new[] { (0f, rest), (0.45f, start), (0.6f, start), (1.7f, end), (2.2f, end), (2.7f, rest) }, HandFromTip);
        clip.AddCurve("Line", AnimProperty.SizeDeltaX,
            new Keyframe(0, 0, Ease.Constant), new Keyframe(0.6f, 0, Ease.InOutSine), new Keyframe(1.7f, end.x - start.x, Ease.Constant),
            new Keyframe(2.5f, end.x - start.x, Ease.Constant), new Keyframe(2.7f, 0));
        Press(clip, 0.45f, 1.7f, 2.7f);
        return clip;
    }

    AnimationClip BuildTrace(RectTransform area)
    {
        var dots = Sample(Stroke, 40f);
        for (var k = 0; k < dots.Count; k++)
        {
            var dot = Ui.Image(area, "Dot" + (k + 1), "dot_off", dots[k], new Vector2(34, 34));
            var lit = Ui.Image(dot.transform, "On", "dot_on", Vector2.zero, new Vector2(34, 34));
            lit.color = Color.white.WithAlpha(0);
        }
        Hand(area, Stroke[0]);
        const float down = 0.45f, travel = 1.8f, hold = 0.5f;
        var up = down + 0.15f + travel;
        var end = up + hold + 0.5f;
        var rest = Stroke[0] + new Vector2(40, -70);
        var clip = new AnimationClip("Trace", loop: true);
        var walk = new List<(float, Vector2)> { (0f, rest), (down, Stroke[0]) };
        var length = Length(Stroke);
        var run = 0f;
        walk.Add((down + 0.15f, Stroke[0]));
        for (var i = 1; i < Stroke.Count; i++)
        {
            run += Vector2.Distance(Stroke[i - 1], Stroke[i]);
            walk.Add((down + 0.15f + travel * run / length, Stroke[i]));
        }
        walk.Add((up + hold, Stroke[^1]));
        walk.Add((end, rest));
        // Waypoints at the stroke's corners only: the hand eases between them, steady enough for a wave.
        clip.AddCurve("Hand", AnimProperty.AnchoredPositionX, walk.Select(p => new Keyframe(p.Item1, p.Item2.x + HandFromTip.x, Ease.Linear)).ToArray());
        clip.AddCurve("Hand", AnimProperty.AnchoredPositionY, walk.Select(p => new Keyframe(p.Item1, p.Item2.y + HandFromTip.y, Ease.Linear)).ToArray());
        for (var k = 0; k < dots.Count; k++)
        {
            var lit = down + 0.15f + travel * k / Math.Max(1, dots.Count - 1);
            clip.AddCurve($"Dot{k + 1}/On", AnimProperty.ColorA,
                new Keyframe(0, 0, Ease.Constant), new Keyframe(lit, 0, Ease.OutQuad), new Keyframe(lit + 0.08f, 1, Ease.Constant),
                new Keyframe(end - 0.25f, 1, Ease.OutQuad), new Keyframe(end, 0));
        }
        Press(clip, down, up, end);
        return clip;
    }

    static float Length(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 1; i < points.Count; i++) sum += Vector2.Distance(points[i - 1], points[i]);
        return sum;
    }

    /// <summary>Points spaced evenly along the polyline, about <paramref name="step"/> apart, both ends included.</summary>
    public static List<Vector2> Sample(IReadOnlyList<Vector2> points, float step)
    {
        var total = Length(points);
        var count = Math.Max(2, (int)Mathf.Round(total / step) + 1);
        var result = new List<Vector2>(count);
        var seg = 1;
        var segStart = 0f;
        for (var k = 0; k < count; k++)
        {
            var d = total * k / (count - 1);
            while (seg < points.Count - 1 && segStart + Vector2.Distance(points[seg - 1], points[seg]) < d)
            {
                segStart += Vector2.Distance(points[seg - 1], points[seg]);
                seg++;
            }
            var len = Vector2.Distance(points[seg - 1], points[seg]);
            var t = len <= 0 ? 0 : Mathf.Clamp01((d - segStart) / len);
            result.Add(Vector2.Lerp(points[seg - 1], points[seg], t));
        }
        return result;
    }
}
