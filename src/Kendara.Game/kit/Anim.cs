namespace Kendara.Game.Scenes;

/// <summary>The menus' animation controllers, authored in code, and the helpers every scene's animations use.</summary>
public static class Anim
{
    /// <summary>Gives the object an animator driven by the controller.</summary>
    public static Animator Attach(GameObject go, AnimatorController controller)
    {
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>An animator with one state, named after its clip, that plays from the start.</summary>
    public static Animator Single(GameObject go, AnimationClip clip)
    {
        var controller = new AnimatorController(clip.name);
        controller.AddState(clip.name, clip);
        controller.defaultState = clip.name;
        return Attach(go, controller);
    }

    /// <summary>
    /// The fade panel: "FadeIn" darkens it in 0.7 s, "FadeOut" clears it in 0.6 s, in real time so
    /// a paused game still fades; both fit inside the fader's 0.8 s and 0.7 s waits.
    /// </summary>
    public static Animator Fader(Image panel)
    {
        var fadeIn = new AnimationClip("FadeIn").AddCurve("", AnimProperty.ColorA, Ease.InOutSine, new Keyframe(0, 0), new Keyframe(0.7f, 1));
        var fadeOut = new AnimationClip("FadeOut").AddCurve("", AnimProperty.ColorA, Ease.InOutSine, new Keyframe(0, 1), new Keyframe(0.6f, 0));
        var controller = new AnimatorController("Fade");
        controller.AddState("FadeIn", fadeIn);
        controller.AddState("FadeOut", fadeOut);
        controller.defaultState = "FadeIn";
        var animator = Attach(panel.gameObject, controller);
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        return animator;
    }

    /// <summary>A star that pulses and glints in a loop, offset by <paramref name="phase"/> (0–1).</summary>
    public static Animator Twinkle(Graphic star, float phase)
    {
        const float period = 2.4f;
        var clip = new AnimationClip("Twinkle", loop: true)
            .AddCurve("", AnimProperty.Scale, Ease.InOutSine, new Keyframe(0, 0.8f), new Keyframe(period / 2, 1.15f), new Keyframe(period, 0.8f))
            .AddCurve("", AnimProperty.ColorA, Ease.InOutSine, new Keyframe(0, 0.55f), new Keyframe(period / 2, 1f), new Keyframe(period, 0.55f))
            .AddCurve("", AnimProperty.RotationZ, new Keyframe(0, 0), new Keyframe(period, 360));
        var animator = Single(star.gameObject, clip);
        animator.Play("Twinkle", -1, phase);
        return animator;
    }

    /// <summary>
    /// A gentle grow-and-shrink for the logo: to 104 % and back every 3 s, easing in and out, in
    /// <see cref="BreatheSteps"/> steps each way. A step moves the logo's edge by about a pixel,
    /// which looks as smooth as a change in every frame, and an idle menu redraws the logo about
    /// ten times a second instead of thirty.
    /// </summary>
    public static Animator Breathe(Graphic logo)
    {
        var clip = new AnimationClip("Breathe", loop: true).AddCurve("", AnimProperty.Scale, Ease.Constant, BreatheKeys());
        return Single(logo.gameObject, clip);
    }

    public const int BreatheSteps = 16;
    const float BreatheHalf = 1.5f, BreatheGrowth = 0.04f;

    /// <summary>The breath's steps: each level from when the eased swell passes halfway to it, the same on the way down.</summary>
    public static Keyframe[] BreatheKeys()
    {
        // When a swell easing in and out (half a cosine) has gone the share y of the way.
        static float Passes(float y) => BreatheHalf * MathF.Acos(1 - 2 * y) / MathF.PI;
        static float Level(int k) => 1 + BreatheGrowth * k / BreatheSteps;
        var keys = new List<Keyframe> { new(0, Level(0)) };
        for (var k = 1; k <= BreatheSteps; k++) keys.Add(new Keyframe(Passes((k - 0.5f) / BreatheSteps), Level(k)));
        for (var k = BreatheSteps - 1; k >= 0; k--) keys.Add(new Keyframe(2 * BreatheHalf - Passes((k + 0.5f) / BreatheSteps), Level(k)));
        keys.Add(new Keyframe(2 * BreatheHalf, Level(0)));
        return keys.ToArray();
    }
}
