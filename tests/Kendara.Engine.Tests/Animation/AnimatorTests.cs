/*
 * Tests the animation system on stepped frames: the Animator's states, parameters and transitions,
 * the events and curves of clips, and the plain Animation component. UIKit.Run comes first in each
 * test and gives the app that moves time on, by frames with Step or by seconds with RunFor. Most
 * state machine tests use Box, which puts an Animator with the shared Controller and a Listener on
 * one image; they then set parameters or call Play, step, and look at the state, the image or the
 * recorded calls. Clips can also be tested without an animator, through SampleAnimation.
 */
using UIKit = Kendara.Engine.Tests.UI.UI;

namespace Kendara.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Receives animation events.</summary>
    sealed class Listener : Behaviour
    {
        public readonly List<string> calls = new();
        /// <summary>
        /// The handlers are private and found by the name given to AddEvent. The frame number lets
        /// a test see in which frame the event arrived.
        /// </summary>
        void Half() => calls.Add("Half@" + Time.frameCount);
        void Shown() => calls.Add("Shown");
        void Star(int n) => calls.Add("Star" + n);
        void Tick() => calls.Add("Tick");
    }

    /// <summary>Idle ⇄ Show (0.5 s, scale and alpha 0→1, events at 0.25 and 0.5) and Hide, with every kind of parameter.</summary>
    static AnimatorController Controller()
    {
        // Drives red only, so a scale or alpha left behind by another state stays as it was while
        // Idle plays.
        var idle = new AnimationClip("idle", loop: true).AddCurve("", AnimProperty.ColorR, new Keyframe(0, 1), new Keyframe(1, 1));
        var show = new AnimationClip("show")
            .AddCurve("", AnimProperty.Scale, new Keyframe(0, 0), new Keyframe(0.5f, 1))
            .AddCurve("", AnimProperty.ColorA, new Keyframe(0, 0), new Keyframe(0.5f, 1))
            .AddEvent(0.25f, "Half")
            .AddEvent(0.5f, "Shown");
        var hide = new AnimationClip("hide").AddCurve("", AnimProperty.ColorA, new Keyframe(0, 1), new Keyframe(0.2f, 0));
        var c = new AnimatorController("box");
        c.AddState("Idle", idle);
        c.AddState("Show", show);
        c.AddState("Hide", hide);
        // Shares its clip with Show and plays it at double speed.
        c.AddState("Fast", show, speed: 2);
        c.AddParameter("Open", AnimatorControllerParameterType.Trigger);
        c.AddParameter("Visible", AnimatorControllerParameterType.Bool);
        c.AddParameter("Level", AnimatorControllerParameterType.Int);
        c.AddParameter("Speed", AnimatorControllerParameterType.Float);
        c.AddTransition("Idle", "Show", AnimatorCondition.If("Open"));
        // Has no condition: it is taken when Show has played once through. Exit time is a share of
        // the clip, not seconds.
        c.AddTransition("Show", "Idle", hasExitTime: true, exitTime: 1);
        // Both conditions must hold at once.
        c.AddTransition("Idle", "Fast", AnimatorCondition.Greater("Speed", 1.5f), AnimatorCondition.EqualTo("Level", 3));
        // Visible is a bool and is not used up by the transition, so without this flag Hide would
        // be entered afresh while the bool stays set.
        c.AddAnyStateTransition("Hide", AnimatorCondition.If("Visible")).canTransitionToSelf = false;
        return c;
    }

    /// <summary>
    /// Builds the animated image that the state machine tests share. The animator is in Idle as
    /// soon as the controller is assigned, before any step.
    /// </summary>
    static (Animator animator, Image image, Listener listener) Box()
    {
        UIKit.Camera();
        var image = UIKit.Image("Box", UIKit.Canvas().transform, Vector2.zero, new Vector2(100, 100));
        var animator = image.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
        return (animator, image, image.gameObject.AddComponent<Listener>());
    }

    static bool In(Animator a, string state) => a.GetCurrentAnimatorStateInfo(0).IsName(state);

    [Fact]
    public void A_trigger_fires_its_transition_once_and_waits_while_no_transition_can_use_it()
    {
        using var app = UIKit.Run();
        var (a, _, _) = Box();
        Assert.True(In(a, "Idle"));
        a.SetTrigger("Open");
        app.Step();
        Assert.True(In(a, "Show"));
        // A trigger can be read like a bool; taking the transition has cleared it.
        Assert.False(a.GetBool("Open"));

        // Set while showing: nothing leaves Show on it, so it waits and fires back in Idle.
        a.SetTrigger("Open");
        // Half a second is the whole of Show, so the exit transition leads back to Idle. The
        // waiting trigger is used by the step after that, not in the same frame.
        app.RunFor(0.5);
        Assert.True(In(a, "Idle"));
        app.Step();
        Assert.True(In(a, "Show"));

        // Reset by name, or by setting it false like a bool.
        a.Play("Idle");
        a.SetTrigger("Open");
        a.ResetTrigger("Open");
        app.Step();
        Assert.True(In(a, "Idle"));
        a.SetTrigger("Open");
        a.SetBool("Open", false);
        app.Step();
        Assert.True(In(a, "Idle"));
    }

    [Fact]
    public void A_transition_that_keeps_its_trigger_stays_until_the_trigger_is_reset()
    {
        using var app = UIKit.Run();
        UIKit.Camera();
        var image = UIKit.Image("Hint", UIKit.Canvas().transform, Vector2.zero, new Vector2(100, 100));
        var c = new AnimatorController();
        c.AddParameter("Hint", AnimatorControllerParameterType.Trigger);
        c.AddState("Idle", new AnimationClip("Idle"));
        c.AddState("Hint", new AnimationClip("Hint", loop: true).AddCurve("", AnimProperty.ColorA, new Keyframe(0, 1)));
        // The way back is taken when the trigger is not set. If entering Hint cleared the trigger,
        // as a transition normally does, the animator would fall back to Idle straight away.
        c.AddTransition("Idle", "Hint", AnimatorCondition.If("Hint")).keepsTriggers = true;
        c.AddTransition("Hint", "Idle", AnimatorCondition.IfNot("Hint"));
        var a = image.gameObject.AddComponent<Animator>();
        a.runtimeAnimatorController = c;

        a.SetTrigger("Hint");
        app.RunFor(1);
        Assert.True(In(a, "Hint"));
        Assert.True(a.GetBool("Hint"));
        a.SetBool("Hint", false);
        app.Step();
        Assert.True(In(a, "Idle"));
    }

    [Fact]
    public void Play_switches_and_restarts_and_unknown_names_are_ignored()
    {
        using var app = UIKit.Run();
        var (a, _, _) = Box();
        a.Play("Show");
        app.RunFor(0.2);
        // 0.2 s of a 0.5 s clip is 0.4; the range leaves room for a frame either way.
        Assert.InRange(a.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.35f, 0.45f);
        a.Play("Show");
        // Playing the state that is already current starts it over, and this shows at once without
        // a step.
        Assert.Equal(0, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.True(In(a, "Show"));

        a.Play("Missing");
        a.SetTrigger("Missing");
        a.SetBool("Missing", true);
        // Open is a trigger, so setting it as an integer is ignored and it reads as 0 below.
        a.SetInteger("Open", 4);
        Assert.True(In(a, "Show"));
        Assert.False(a.GetBool("Missing"));
        Assert.Equal(0, a.GetInteger("Open"));
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).length);
    }

    [Fact]
    public void Exit_time_moves_on_after_the_clip_and_leaves_its_end_pose()
    {
        using var app = UIKit.Run();
        var (a, image, listener) = Box();
        a.Play("Show");
        // Fifteen frames are a quarter of a second, half of the clip, which is also where the Half
        // event sits.
        app.Step(15);
        Assert.InRange(image.color.a, 0.45f, 0.55f);
        // The frame number matches the current one, so the event came in the very frame that
        // reached its time.
        Assert.Equal(new[] { "Half@" + Time.frameCount }, listener.calls);
        // Fifteen more frames reach the end of the clip, and one is left over for the exit.
        app.Step(16);
        Assert.True(In(a, "Idle"));
        // Idle has no curve for scale or alpha, so the last pose of Show remains.
        Assert.Equal(1, image.transform.localScale.x, 5);
        Assert.Equal(1, image.color.a, 5);
        Assert.Equal(2, listener.calls.Count);
        Assert.Equal("Shown", listener.calls[1]);
    }

    [Fact]
    public void Number_conditions_and_any_state_transitions()
    {
        using var app = UIKit.Run();
        var (a, _, _) = Box();
        a.SetFloat("Speed", 2);
        app.Step();
        // Speed alone passes its condition; Level is still 0, so the transition must wait.
        Assert.True(In(a, "Idle"));
        a.SetInteger("Level", 3);
        app.Step();
        Assert.True(In(a, "Fast"));
        Assert.Equal(2, a.GetFloat("Speed"));

        a.SetBool("Visible", true);
        app.Step();
        Assert.True(In(a, "Hide"));
        // It does not restart itself every frame while the bool stays set.
        app.Step(15);
        // Hide lasts 0.2 s and 15 frames are 0.25 s, so the time goes past 1 if the state was left
        // running. A restart on each frame would keep it near 0.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).normalizedTime > 1);
    }

    [Fact]
    public void Unscaled_animators_run_while_game_time_is_paused()
    {
        using var app = UIKit.Run();
        var (a, image, _) = Box();
        a.Play("Show");
        Time.timeScale = 0;
        app.RunFor(0.25);
        // Time stands still, so the image keeps the pose of the first key, alpha 0.
        Assert.Equal(0, image.color.a, 3);
        // Changed in the middle of the state: the clip goes on from where it stood, and 0.25 s of
        // real steps bring it half-way.
        a.updateMode = AnimatorUpdateMode.UnscaledTime;
        app.RunFor(0.25);
        Assert.InRange(image.color.a, 0.45f, 0.55f);
        // The time scale is static and not tied to this animator, so it is put back by hand.
        Time.timeScale = 1;
    }

    [Fact]
    public void Disabling_forgets_the_state_and_enabling_starts_from_the_default_one()
    {
        using var app = UIKit.Run();
        var (a, _, _) = Box();
        a.SetBool("Visible", true);
        a.Play("Show");
        a.gameObject.SetActive(false);
        // No step lies between these calls, so both the state and the parameters must be reset by
        // switching the object off and on, not by a later update.
        a.gameObject.SetActive(true);
        Assert.True(In(a, "Idle"));
        Assert.False(a.GetBool("Visible"));
    }

    [Fact]
    public void Looping_clips_repeat_their_events_and_an_event_at_zero_fires_on_entry()
    {
        using var app = UIKit.Run();
        var (a, _, listener) = Box();
        var c = a.runtimeAnimatorController!;
        // The clip has no curves to take a length from, so it is given one. The state is added to
        // a controller already in use, and Play still finds it.
        c.AddState("Pulse", new AnimationClip("pulse", loop: true) { length = 0.5f }.AddEvent(0, "Tick"));
        a.Play("Pulse");
        app.Step();
        Assert.Equal(new[] { "Tick" }, listener.calls);
        // The loop starts again at 0.5 and 1.0 s, which with the tick on entry makes three. The
        // extra 0.01 s keeps rounding from missing the last one.
        app.RunFor(1.01);
        Assert.Equal(3, listener.calls.Count);
    }

    [Fact]
    public void Events_pass_their_argument_to_every_behaviour_of_the_animated_object()
    {
        using var app = UIKit.Run();
        var (a, _, listener) = Box();
        // Added after the animator was set up, so receivers cannot be limited to those present at
        // the start.
        var second = a.gameObject.AddComponent<Listener>();
        a.runtimeAnimatorController!.AddState("Stars", new AnimationClip("stars").AddEvent(0.1f, "Star", 3));
        a.Play("Stars");
        app.RunFor(0.2);
        Assert.Equal(new[] { "Star3" }, listener.calls);
        Assert.Equal(new[] { "Star3" }, second.calls);
    }

    /// <summary>
    /// Values run from 0 to 10 over one second. InQuad at 0.5 gives 0.25 of the way, 2.5, and
    /// OutQuad mirrors it to 7.5. Constant holds the earlier key until the next key's time is
    /// reached, hence 0 at 0.9 and 10 at 1.
    /// </summary>
    public static TheoryData<Ease, float, float> Eases => new()
    {
        { Ease.Linear, 0.5f, 5 },
        { Ease.InQuad, 0.5f, 2.5f },
        { Ease.OutQuad, 0.5f, 7.5f },
        { Ease.Constant, 0.9f, 0 },
        { Ease.Constant, 1f, 10 },
        { Ease.InOutCubic, 0.5f, 5 },
    };

    [Theory]
    [MemberData(nameof(Eases))]
    public void Curves_ease_between_keys(Ease ease, float time, float expected)
    {
        using var app = UIKit.Run();
        var go = new GameObject("Car");
        // Writes the pose straight onto the object with no animator; the empty path means the
        // object itself.
        new AnimationClip().AddCurve("", AnimProperty.LocalPositionX, ease, new Keyframe(0, 0), new Keyframe(1, 10)).SampleAnimation(go, time);
        Assert.Equal(expected, go.transform.localPosition.x, 3);
    }

    [Fact]
    public void Clips_drive_children_colours_groups_fills_sprites_and_active_state()
    {
        using var app = UIKit.Run();
        UIKit.Camera();
        var root = UIKit.Element("Dialog", UIKit.Canvas().transform, Vector2.zero, new Vector2(400, 400));
        var group = root.gameObject.AddComponent<CanvasGroup>();
        var bar = UIKit.Image("Bar", root, Vector2.zero, new Vector2(100, 10));
        var star = UIKit.Image("Star", bar.transform, Vector2.zero, new Vector2(10, 10));
        // Switched off beforehand, so the clip has to find and drive a child that is inactive.
        star.gameObject.SetActive(false);
        var label = new GameObject("Label", typeof(RectTransform)).AddComponent<Text>();
        label.transform.SetParent(root, false);
        var sprite = new GameObject("Sun").AddComponent<SpriteRenderer>();
        sprite.transform.SetParent(root, false);
        Sprite a = Sprite.Placeholder("a"), b = Sprite.Placeholder("b");

        var clip = new AnimationClip("open")
            .AddCurve("", AnimProperty.CanvasGroupAlpha, new Keyframe(0, 0), new Keyframe(1, 1))
            .AddCurve("", AnimProperty.AnchoredPositionY, new Keyframe(0, -100), new Keyframe(1, 0))
            .AddCurve("Bar", AnimProperty.FillAmount, new Keyframe(0, 0), new Keyframe(1, 2))
            .AddCurve("Bar", AnimProperty.RotationZ, new Keyframe(0, 0), new Keyframe(1, 90))
            .AddCurve("Label", AnimProperty.ColorG, new Keyframe(0, 1), new Keyframe(1, 0))
            .AddCurve("Sun", AnimProperty.ColorA, new Keyframe(0, 1), new Keyframe(1, 0))
            .AddSpriteCurve("Bar/Star", (0, a), (0.5f, b))
            .AddActiveCurve("Bar/Star", (0, false), (0.4f, true));
        // The length is the time of the latest key over all the curves.
        Assert.Equal(1, clip.length);

        clip.SampleAnimation(root.gameObject, 0.5f);
        Assert.Equal(0.5f, group.alpha, 4);
        Assert.Equal(-50, root.anchoredPosition.y, 3);
        // Fill amounts clamp: the curve reaches 1 half-way.
        Assert.Equal(1, bar.fillAmount, 4);
        Assert.Equal(45, bar.transform.localEulerAngles.z, 3);
        Assert.Equal(0.5f, label.color.g, 4);
        Assert.Equal(0.5f, sprite.color.a, 4);
        // Sprites switch at their key rather than blend, and a key counts from its exact time: at
        // 0.5 it is already b.
        Assert.Equal(b, star.sprite);
        Assert.True(star.gameObject.activeSelf);

        // Goes back in time: a sample depends only on the time asked for, so the star returns to
        // sprite a and is switched off again, being before 0.4.
        clip.SampleAnimation(root.gameObject, 0.2f);
        Assert.Equal(0.4f, bar.fillAmount, 4);
        Assert.Equal(a, star.sprite);
        Assert.False(star.gameObject.activeSelf);
    }

    [Fact]
    public void A_plain_animation_plays_its_default_clip_on_enable_and_stops_at_the_end()
    {
        using var app = UIKit.Run();
        var go = new GameObject("Wheel");
        // Kept inactive while the clips are added, because the default clip starts when the object
        // is enabled and must be there by then.
        go.SetActive(false);
        var anim = go.AddComponent<Kendara.Engine.Animation>();
        anim.clip = new AnimationClip("spin").AddCurve("", AnimProperty.RotationZ, new Keyframe(0, 0), new Keyframe(0.5f, 180));
        // The name given here is the one Play takes, not the clip's own "grow".
        anim.AddClip(new AnimationClip("grow").AddCurve("", AnimProperty.Scale, new Keyframe(0, 1), new Keyframe(0.5f, 2)), "Grow");
        go.SetActive(true);
        Assert.True(anim.isPlaying);
        app.RunFor(0.6);
        Assert.False(anim.isPlaying);
        Assert.Equal(180, go.transform.localEulerAngles.z, 3);

        Assert.False(anim.Play("Nope"));
        Assert.True(anim.Play("Grow"));
        Assert.True(anim.IsPlaying("Grow"));
        app.RunFor(0.25);
        anim.Stop();
        // Stopping half-way leaves the scale near 1.5, neither reset to 1 nor run on to 2; it must
        // be exactly the same a quarter of a second later.
        var s = go.transform.localScale.x;
        app.RunFor(0.25);
        Assert.Equal(s, go.transform.localScale.x);
        Assert.InRange(s, 1.4f, 1.6f);
    }
}
