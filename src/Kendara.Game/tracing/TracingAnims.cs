namespace Kendara.Game.Scenes;

/// <summary>
/// The animation controllers of the tracing screens: stroke markers, the hint hand, the shape's
/// bounce, the win card and its stars, the reset card, the white backdrop, pencils, the next button.
/// </summary>
public static class TracingAnims
{
    /// <summary>A stroke marker: still, or gently pulsing while "Select" is on.</summary>
    public static AnimatorController Marker()
    {
        var c = new AnimatorController("Marker");
        c.AddParameter("Select", false);
        c.AddState("Idle", new AnimationClip("Idle").AddCurve("", AnimProperty.Scale, new Keyframe(0, 1)));
        c.AddState("Selected", new AnimationClip("Selected", loop: true)
            .AddCurve("", AnimProperty.Scale, Ease.InOutSine, new Keyframe(0, 1), new Keyframe(0.45f, 1.18f), new Keyframe(0.9f, 1)));
        c.AddTransition("Idle", "Selected", AnimatorCondition.If("Select"));
        c.AddTransition("Selected", "Idle", AnimatorCondition.IfNot("Select"));
        c.defaultState = "Idle";
        return c;
    }

    /// <summary>The hint hand: it appears on the stroke's start, glides along it, rests, fades, and again.</summary>
    public static AnimationClip HandAlong(string name, GlyphPiece piece, Func<(float x, float y), Vector2> px)
    {
        var travel = Mathf.Clamp(piece.Length / 55f, 0.6f, 2.2f);
        const float appear = 0.3f;
        var end = appear + travel;
        const int samples = 12;
        var xs = new List<Keyframe>();
        var ys = new List<Keyframe>();
        for (var i = 0; i <= samples; i++)
        {
            var t = i / (float)samples;
            var p = px(piece.At(t));
            var time = appear + travel * t;
            xs.Add(new Keyframe(time, p.x, Ease.Linear));
            ys.Add(new Keyframe(time, p.y, Ease.Linear));
        }
        var first = px(piece.Start);
        xs.Insert(0, new Keyframe(0, first.x, Ease.Linear));
        ys.Insert(0, new Keyframe(0, first.y, Ease.Linear));
        return new AnimationClip(name, loop: true)
            .AddCurve("TracingHand", AnimProperty.AnchoredPositionX, xs.ToArray())
            .AddCurve("TracingHand", AnimProperty.AnchoredPositionY, ys.ToArray())
            .AddCurve("TracingHand", AnimProperty.ColorA, Ease.InOutSine,
                new Keyframe(0, 0), new Keyframe(appear, 1), new Keyframe(end + 0.3f, 1), new Keyframe(end + 0.6f, 0), new Keyframe(end + 1.1f, 0));
    }

    /// <summary>The finished shape hops once and settles.</summary>
    public static AnimationClip Bounce() => new AnimationClip("Completed")
        .AddCurve("TracingHand", AnimProperty.ColorA, new Keyframe(0, 0))
        .AddCurve("", AnimProperty.Scale, Ease.InOutSine, new Keyframe(0, 1), new Keyframe(0.18f, 1.1f), new Keyframe(0.4f, 0.97f), new Keyframe(0.6f, 1));

    /// <summary>
    /// A card that opens on the trigger <paramref name="onTrigger"/> and closes when it is reset
    /// (or on <paramref name="offTrigger"/>): "Hidden" keeps its child "Card" switched off.
    /// </summary>
    public static AnimatorController Card(string onTrigger, string? offTrigger, Action<AnimationClip>? onShown = null)
    {
        var c = new AnimatorController("Card");
        c.AddParameter(onTrigger, AnimatorControllerParameterType.Trigger);
        if (offTrigger != null) c.AddParameter(offTrigger, AnimatorControllerParameterType.Trigger);
        var hidden = new AnimationClip("Hidden").AddActiveCurve("Card", (0f, false));
        var shown = new AnimationClip("Shown")
            .AddActiveCurve("Card", (0f, true))
            .AddCurve("Card", AnimProperty.Scale, Ease.OutBack, new Keyframe(0, 0.6f), new Keyframe(0.3f, 1));
        onShown?.Invoke(shown);
        c.AddState("Hidden", hidden);
        c.AddState("Shown", shown);
        var open = c.AddTransition("Hidden", "Shown", AnimatorCondition.If(onTrigger));
        open.keepsTriggers = true;
        c.AddTransition("Shown", "Hidden", offTrigger != null ? AnimatorCondition.If(offTrigger) : AnimatorCondition.IfNot(onTrigger));
        c.defaultState = "Hidden";
        return c;
    }

    /// <summary>The white backdrop: its child "Shade" is on (taking every touch) while "Running" is set.</summary>
    public static AnimatorController Backdrop()
    {
        var c = new AnimatorController("WhiteArea");
        c.AddParameter("Running", AnimatorControllerParameterType.Trigger);
        c.AddState("Hidden", new AnimationClip("Hidden").AddActiveCurve("Shade", (0f, false)));
        c.AddState("Shown", new AnimationClip("Shown").AddActiveCurve("Shade", (0f, true))
            .AddCurve("Shade", AnimProperty.ColorA, Ease.OutQuad, new Keyframe(0, 0), new Keyframe(0.25f, 0.6f)));
        var open = c.AddTransition("Hidden", "Shown", AnimatorCondition.If("Running"));
        open.keepsTriggers = true;
        c.AddTransition("Shown", "Hidden", AnimatorCondition.IfNot("Running"));
        c.defaultState = "Hidden";
        return c;
    }

    /// <summary>A star of the win card: unlit until "Running", then it pops in and stays.</summary>
    public static AnimatorController WinStar()
    {
        var c = new AnimatorController("Star");
        c.AddParameter("Running", AnimatorControllerParameterType.Trigger);
        c.AddState("Off", new AnimationClip("Off").AddCurve("Lit", AnimProperty.Scale, new Keyframe(0, 0)));
        c.AddState("On", new AnimationClip("On")
            .AddCurve("Lit", AnimProperty.Scale, Ease.OutBack, new Keyframe(0, 0), new Keyframe(0.35f, 1.25f), new Keyframe(0.5f, 1))
            .AddCurve("Lit", AnimProperty.RotationZ, Ease.OutQuad, new Keyframe(0, -60), new Keyframe(0.4f, 0)));
        var on = c.AddTransition("Off", "On", AnimatorCondition.If("Running"));
        on.keepsTriggers = true;
        c.AddTransition("On", "Off", AnimatorCondition.IfNot("Running"));
        c.defaultState = "Off";
        return c;
    }

    /// <summary>A pencil: raised and a little bigger while "RunScale" is on.</summary>
    public static AnimatorController Pencil(float x)
    {
        var c = new AnimatorController("Pencil");
        c.AddParameter("RunScale", false);
        c.AddState("Idle", new AnimationClip("Idle")
            .AddCurve("", AnimProperty.Scale, new Keyframe(0, 1))
            .AddCurve("", AnimProperty.AnchoredPositionX, new Keyframe(0, x)));
        c.AddState("Selected", new AnimationClip("Selected")
            .AddCurve("", AnimProperty.Scale, Ease.OutBack, new Keyframe(0, 1), new Keyframe(0.25f, 1.2f))
            .AddCurve("", AnimProperty.AnchoredPositionX, Ease.OutQuad, new Keyframe(0, x), new Keyframe(0.25f, x + 40)));
        c.AddTransition("Idle", "Selected", AnimatorCondition.If("RunScale"));
        c.AddTransition("Selected", "Idle", AnimatorCondition.IfNot("RunScale"));
        c.defaultState = "Idle";
        return c;
    }

    /// <summary>The next button: it beckons while "Select" is set.</summary>
    public static AnimatorController NextButton()
    {
        var c = new AnimatorController("NextButton");
        c.AddParameter("Select", AnimatorControllerParameterType.Trigger);
        c.AddState("Idle", new AnimationClip("Idle").AddCurve("", AnimProperty.Scale, new Keyframe(0, 1)));
        c.AddState("Selected", new AnimationClip("Selected", loop: true)
            .AddCurve("", AnimProperty.Scale, Ease.InOutSine, new Keyframe(0, 1), new Keyframe(0.4f, 1.2f), new Keyframe(0.8f, 1)));
        var on = c.AddTransition("Idle", "Selected", AnimatorCondition.If("Select"));
        on.keepsTriggers = true;
        c.AddTransition("Selected", "Idle", AnimatorCondition.IfNot("Select"));
        c.defaultState = "Idle";
        return c;
    }
}
