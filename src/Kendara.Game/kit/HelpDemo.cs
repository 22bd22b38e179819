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
    /// <summary>Letter tiles tapped in the order of a word, each one leaving as it is tapped.</summary>
    Spell,
    /// <summary>Two face-down cards turned one after the other, showing the same picture, and fading away.</summary>
    Flip,
    /// <summary>Two letter tiles tapped one after the other, which then change places.</summary>
    Swap,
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
    /// <summary>The word spelt by <see cref="HelpGesture.Spell"/>, or a word a line starts from instead of a picture (a name matched with its picture).</summary>
    public string? Word { get; private init; }
    /// <summary>The card back of <see cref="HelpGesture.Flip"/>; <see cref="Picture"/> is then the card frame.</summary>
    public string? Back { get; private init; }
    /// <summary>The traced stroke, in points of the demonstration area (centred, y up).</summary>
    public IReadOnlyList<Vector2> Stroke { get; private init; } = Array.Empty<Vector2>();

    public static HelpDemo Tap(string picture = "pic8") => new() { Gesture = HelpGesture.Tap, Picture = picture };
    /// <summary>The picture carried onto its own shadow, or onto <paramref name="onto"/> in a slot.</summary>
    public static HelpDemo Drag(string picture = "pic8", string? onto = null) =>
        new() { Gesture = HelpGesture.Drag, Picture = picture, Target = onto };
    public static HelpDemo Line(string from = "pic8", string to = "pic3") => new() { Gesture = HelpGesture.Line, Picture = from, Target = to };
    /// <summary>Two tiles showing <paramref name="first"/> and <paramref name="second"/>, swapped back and forth.</summary>
    public static HelpDemo Swap(string first = "A", string second = "B") => new() { Gesture = HelpGesture.Swap, Picture = first, Target = second };

    /// <summary>The letters of <paramref name="word"/> on tiles (the sprite <paramref name="tile"/>), tapped in order.</summary>
    public static HelpDemo Spell(string tile, string word = "BUS") => new() { Gesture = HelpGesture.Spell, Picture = tile, Word = word };

    /// <summary>Two cards (<paramref name="back"/> up, on <paramref name="frame"/>) turned to show the same <paramref name="picture"/>.</summary>
    public static HelpDemo Flip(string back, string frame, string picture = "pic8") =>
        new() { Gesture = HelpGesture.Flip, Picture = frame, Back = back, Target = picture };

    /// <summary>A line drawn from a word on a card to a picture.</summary>
    public static HelpDemo LineFromWord(string word, string to) => new() { Gesture = HelpGesture.Line, Word = word, Target = to };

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
    static readonly Vector2 WordCard = new(300, 96);

    /// <summary>Builds the demonstration in the help box's card ("Example" with the "Hand" inside) and starts its loop.</summary>
    public RectTransform Build(RectTransform card, Vector2 at)
    {
        var area = Ui.Rect(card, "Example", at, AreaSize);
        var clip = Gesture switch
        {
            HelpGesture.Drag => BuildDrag(area),
            HelpGesture.Line => BuildLine(area),
            HelpGesture.Trace => BuildTrace(area),
            HelpGesture.Spell => BuildSpell(area),
            HelpGesture.Flip => BuildFlip(area),
            HelpGesture.Swap => BuildSwap(area),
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
        var fromWidth = SmallFrame.x;
        if (Word != null)
        {
            fromWidth = WordCard.x;
            var card = GameChrome.Banner(area, "From", "pill_white", from, WordCard);
            Ui.Label(card, "Text", Word, 40, Vector2.zero, WordCard - new Vector2(40, 10));
        }
        else Framed(area, "From", Picture, from);
        Framed(area, "To", Target ?? Picture, to);
        var start = from + new Vector2(fromWidth / 2, 0);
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

    /// <summary>The hand's fingertip visits the points in turn, pressing at each (times of arrival given), then rests.</summary>
    static void Taps(AnimationClip clip, Vector2 rest, (float time, Vector2 at)[] taps, float end)
    {
        var walk = new List<(float, Vector2)> { (0f, rest) };
        var scale = new List<Keyframe> { new(0, 1, Ease.Constant) };
        foreach (var (time, at) in taps)
        {
            walk.Add((time, at));
            walk.Add((time + 0.3f, at));
            scale.Add(new Keyframe(time, 1, Ease.OutQuad));
            scale.Add(new Keyframe(time + 0.1f, 0.86f, Ease.Constant));
            scale.Add(new Keyframe(time + 0.2f, 0.86f, Ease.OutQuad));
            scale.Add(new Keyframe(time + 0.3f, 1, Ease.Constant));
        }
        walk.Add((end, rest));
        scale.Add(new Keyframe(end, 1));
        Path(clip, "Hand", walk.ToArray(), HandFromTip);
        clip.AddCurve("Hand", AnimProperty.Scale, scale.ToArray());
    }

    AnimationClip BuildSpell(RectTransform area)
    {
        const float size = 120, pitch = 150, step = 0.8f;
        var word = Word ?? "";
        var n = word.Length;
        // Shown one place round, so the word never lies in order already.
        var place = Enumerable.Range(0, n).Select(k => new Vector2(((k + 1) % n - (n - 1) / 2f) * pitch, 0)).ToArray();
        var taps = new (float, Vector2)[n];
        var end = 0.5f + step * n + 0.6f;
        var clip = new AnimationClip("Spell", loop: true);
        for (var k = 0; k < n; k++)
        {
            var tile = Ui.Image(area, "Tile" + (k + 1), Picture, place[k], new Vector2(size, size));
            Ui.Label(tile.transform, "Letter", word[k].ToString(), 76, Vector2.zero, new Vector2(size, size));
            var t = 0.5f + step * k;
            taps[k] = (t, place[k]);
            foreach (var part in new[] { $"Tile{k + 1}", $"Tile{k + 1}/Letter" })
                clip.AddCurve(part, AnimProperty.ColorA,
                    new Keyframe(0, 1, Ease.Constant), new Keyframe(t + 0.15f, 1, Ease.OutQuad), new Keyframe(t + 0.35f, 0.15f, Ease.Constant),
                    new Keyframe(end - 0.3f, 0.15f, Ease.OutQuad), new Keyframe(end, 1));
        }
        Hand(area, place[0]);
        Taps(clip, place[0] + new Vector2(40, -70), taps, end);
        return clip;
    }

    AnimationClip BuildFlip(RectTransform area)
    {
        var size = new Vector2(120, 160);
        var at = new[] { new Vector2(-110, 0), new Vector2(110, 0) };
        var back = Resources.LoadSprite(Back ?? Picture);
        var face = Resources.LoadSprite(Target ?? "pic8");
        const float turn = 0.2f, fadeAt = 2.3f, end = 3.2f;
        var taps = new[] { (0.45f, at[0]), (1.25f, at[1]) };
        var clip = new AnimationClip("Flip", loop: true);
        for (var k = 0; k < 2; k++)
        {
            var card = Ui.Image(area, "Card" + (k + 1), Picture, at[k], size);
            card.preserveAspect = false;
            // The back covers the frame's panel and leaves its border showing, as on the board.
            Ui.Image(card.transform, "Face", Back ?? Picture, Vector2.zero, new Vector2(size.x * 0.84f, size.y * 0.88f));
            var path = "Card" + (k + 1);
            var t = taps[k].Item1 + 0.1f;
            clip.AddCurve(path, AnimProperty.ScaleX,
                new Keyframe(0, 1, Ease.Constant), new Keyframe(t, 1, Ease.InQuad), new Keyframe(t + turn, 0, Ease.OutQuad), new Keyframe(t + 2 * turn, 1));
            clip.AddSpriteCurve(path + "/Face", (0f, back), (t + turn, face), (end - 0.2f, back));
            foreach (var part in new[] { path, path + "/Face" })
                clip.AddCurve(part, AnimProperty.ColorA,
                    new Keyframe(0, 1, Ease.Constant), new Keyframe(fadeAt, 1, Ease.InQuad), new Keyframe(fadeAt + 0.4f, 0, Ease.Constant),
                    new Keyframe(end - 0.2f, 0, Ease.OutQuad), new Keyframe(end, 1));
        }
        Hand(area, at[0]);
        Taps(clip, at[0] + new Vector2(40, -70), taps, fadeAt);
        return clip;
    }

    /// <summary>
    /// Two rounds: the hand taps the left tile (it lifts), then the right one, and the two slide
    /// into each other's place; the second round swaps them back.
    /// </summary>
    AnimationClip BuildSwap(RectTransform area)
    {
        var left = new Vector2(-130, 0);
        var right = new Vector2(130, 0);
        foreach (var (name, text, at) in new[] { ("First", Picture, left), ("Second", Target ?? Picture, right) })
        {
            var tile = Ui.Image(area, name, "tile_letter", at, new Vector2(150, 150));
            Ui.Label(tile.transform, "Text", text, 84, Vector2.zero, new Vector2(150, 150));
        }
        Hand(area, left);
        var rest = left + new Vector2(40, -70);
        var clip = new AnimationClip("Swap", loop: true);
        const float round = 2f;
        var walk = new List<(float, Vector2)>();
        for (var r = 0; r < 2; r++)
        {
            var o = r * round;
            walk.AddRange(new[] { (o, rest), (o + 0.35f, left), (o + 0.6f, left), (o + 0.95f, right), (o + 1.2f, right) });
        }
        walk.Add((2 * round, rest));
        Path(clip, "Hand", walk.ToArray(), HandFromTip);
        clip.AddCurve("Hand", AnimProperty.Scale,
            new Keyframe(0, 1, Ease.Constant), new Keyframe(0.35f, 1, Ease.OutQuad), new Keyframe(0.45f, 0.86f, Ease.Constant),
            new Keyframe(0.6f, 0.86f, Ease.OutQuad), new Keyframe(0.7f, 1, Ease.Constant), new Keyframe(0.95f, 1, Ease.OutQuad),
            new Keyframe(1.05f, 0.86f, Ease.Constant), new Keyframe(1.2f, 0.86f, Ease.OutQuad), new Keyframe(1.3f, 1, Ease.Constant),
            new Keyframe(2.35f, 1, Ease.OutQuad), new Keyframe(2.45f, 0.86f, Ease.Constant), new Keyframe(2.6f, 0.86f, Ease.OutQuad),
            new Keyframe(2.7f, 1, Ease.Constant), new Keyframe(2.95f, 1, Ease.OutQuad), new Keyframe(3.05f, 0.86f, Ease.Constant),
            new Keyframe(3.2f, 0.86f, Ease.OutQuad), new Keyframe(3.3f, 1, Ease.Constant), new Keyframe(4f, 1));
        // Each round the left tile lifts when tapped and the two trade places after the second tap.
        Path(clip, "First", new[] { (0f, left), (1.2f, left), (1.6f, right), (3.2f, right), (3.6f, left), (4f, left) }, Vector2.zero);
        Path(clip, "Second", new[] { (0f, right), (1.2f, right), (1.6f, left), (3.2f, left), (3.6f, right), (4f, right) }, Vector2.zero);
        clip.AddCurve("First", AnimProperty.Scale,
            new Keyframe(0, 1, Ease.Constant), new Keyframe(0.4f, 1, Ease.OutBack), new Keyframe(0.55f, 1.12f, Ease.Constant),
            new Keyframe(1.2f, 1.12f, Ease.OutQuad), new Keyframe(1.4f, 1, Ease.Constant), new Keyframe(4f, 1));
        clip.AddCurve("Second", AnimProperty.Scale,
            new Keyframe(0, 1, Ease.Constant), new Keyframe(2.4f, 1, Ease.OutBack), new Keyframe(2.55f, 1.12f, Ease.Constant),
            new Keyframe(3.2f, 1.12f, Ease.OutQuad), new Keyframe(3.4f, 1, Ease.Constant), new Keyframe(4f, 1));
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
