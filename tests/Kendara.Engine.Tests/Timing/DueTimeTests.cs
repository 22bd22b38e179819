/*
 * Tests Runtime.SecondsUntilDue, the number a host uses to decide how long it may sleep: zero
 * means the next frame is needed, infinity means nothing is pending. Start boots an app with one
 * Waiter and an AudioSource and runs a first frame; each test then adds work such as coroutines,
 * delayed calls, sounds or animation and reads the number again. The Waiter's log records what ran
 * and in which order. One test also plays the host, feeding the reported wait back as the length
 * of the next frame.
 */
using System.Collections;

namespace Kendara.Engine.Tests.Timing;

/// <summary>
/// What the engine tells a host that sleeps through still frames: how long until it has work,
/// and that the work runs on time when the host wakes then.
/// </summary>
public class DueTimeTests
{
    sealed class Waiter : Behaviour
    {
        public readonly List<string> log = new();

        /// <summary>
        /// Run as a coroutine: the label is logged when the engine resumes it after the wait, so
        /// the log shows when the wait ended.
        /// </summary>
        public IEnumerator After(object wait, string label)
        {
            yield return wait;
            log.Add(label);
        }

        /// <summary>
        /// Reached by name through Invoke("Ring", ...), so a rename must change those strings as
        /// well.
        /// </summary>
        void Ring() => log.Add("ring");
    }

    /// <summary>
    /// The frame stepped here lets the new components start. Without it a component still waiting
    /// to start would make the due time 0 and hide the work under test. The caller disposes the
    /// app.
    /// </summary>
    static (HeadlessApp app, Waiter w) Start()
    {
        var app = Kendara.Engine.Tests.Core.Boot.Empty();
        var w = Kendara.Engine.Tests.Core.Boot.Make<Waiter>("W");
        w.gameObject.AddComponent<AudioSource>();
        app.Step();
        return (app, w);
    }

    public static TheoryData<string, double> Waits => new()
    {
        { "nothing", double.PositiveInfinity },
        { "game seconds", 2 },
        { "game seconds at half speed", 4 },
        { "real seconds", 1.5 },
        { "delayed call", 3 },
        { "timed destruction", 0.5 },
        { "next frame", 0 },
        { "end of frame", 0 },
        { "sound", 0 },
        { "looping music", double.PositiveInfinity },
    };

    /// <summary>
    /// The due time is read straight after the work is set up, with no frame between, so fresh work
    /// has to count at once. "nothing" matches no case on purpose and measures the idle app.
    /// </summary>
    [Theory]
    [MemberData(nameof(Waits))]
    public void The_engine_says_when_it_next_has_work(string what, double expected)
    {
        var (app, w) = Start();
        using var _ = app;
        switch (what)
        {
            case "game seconds":
                w.StartCoroutine(w.After(new WaitForSeconds(2), what));
                break;
            case "game seconds at half speed":
                // Two game seconds at half speed take 2 / 0.5 = 4 real seconds, and the due time
                // is in real ones.
                Time.timeScale = 0.5f;
                w.StartCoroutine(w.After(new WaitForSeconds(2), what));
                break;
            case "real seconds":
                w.StartCoroutine(w.After(new WaitForSecondsRealtime(1.5f), what));
                break;
            case "delayed call":
                w.Invoke("Ring", 3);
                break;
            case "timed destruction":
                Object.Destroy(new GameObject("Doomed"), 0.5f);
                break;
            case "next frame":
                w.StartCoroutine(w.After(null!, what));
                break;
            case "end of frame":
                w.StartCoroutine(w.After(new WaitForEndOfFrame(), what));
                break;
            case "sound":
            case "looping music":
                var source = w.GetComponent<AudioSource>()!;
                source.clip = new AudioClip("voice", 2);
                // A sound that will end keeps the due time at 0 for its whole length, while a
                // looping one has no end to report and leaves it infinite.
                source.loop = what == "looping music";
                source.Play();
                break;
        }
        Assert.Equal(expected, app.Runtime.SecondsUntilDue(), 3);
    }

    /// <summary>
    /// With waits of 0.7 and 1.25 seconds and naps of at most 0.2, the host should sleep 0.2, 0.2,
    /// 0.2, 0.1 up to the ring, then 0.2, 0.2, 0.15 up to the sequence.
    /// </summary>
    [Fact]
    public void A_wait_cut_short_by_the_host_still_ends_on_time_when_it_wakes_at_the_due_time()
    {
        var (app, w) = Start();
        using var _ = app;
        var start = app.Runtime.GameTime;
        w.StartCoroutine(w.After(new WaitForSeconds(1.25f), "sequence"));
        w.Invoke("Ring", 0.7f);

        // A host that slept: one frame as long as the wait it was told.
        var slept = new List<double>();
        while (w.log.Count < 2)
        {
            // The cap stands for a host that wakes early, and it also keeps the frame finite if
            // the engine reports infinity.
            var due = Math.Min(app.Runtime.SecondsUntilDue(), 0.2);
            slept.Add(due);
            // A floor of one sixtieth keeps time moving even when the due time is 0; otherwise the
            // loop could spin without ever reaching the waits.
            app.Clock.FrameSeconds = Math.Max(due, 1.0 / 60);
            app.Step();
        }
        Assert.Equal(new[] { "ring", "sequence" }, w.log);
        Assert.Equal(1.25, app.Runtime.GameTime - start, 3);
        // A due time of 0 here would mean the engine asked for a frame while both waits were still
        // running.
        Assert.DoesNotContain(slept, s => s == 0);
        Assert.Equal(double.PositiveInfinity, app.Runtime.SecondsUntilDue());
    }

    [Fact]
    public void A_sound_keeps_the_next_frame_busy_until_it_ends_and_a_disabled_component_waiting_to_start_does_not()
    {
        var (app, w) = Start();
        using var _ = app;
        var idle = new GameObject("Later").AddComponent<Waiter>();
        // Disabled before any frame runs, so its start is still owed when it is enabled at the
        // end, and that is what then makes the due time 0.
        idle.enabled = false;
        app.Step();
        Assert.Equal(double.PositiveInfinity, app.Runtime.SecondsUntilDue());

        var source = w.GetComponent<AudioSource>()!;
        source.PlayOneShot(new AudioClip("tap", 0.5f));
        Assert.Equal(0, app.Runtime.SecondsUntilDue());
        // Slightly longer than the clip's 0.5 seconds, so the sound has ended by the last frame.
        app.RunFor(0.55);
        Assert.Equal(double.PositiveInfinity, app.Runtime.SecondsUntilDue());

        idle.enabled = true;
        Assert.Equal(0, app.Runtime.SecondsUntilDue());
    }

    /// <summary>
    /// Covers a one-shot clip of 0.5 seconds, then a looping one of 1 second. The animator begins
    /// in "Show", the first state added, and a trigger moves it on.
    /// </summary>
    [Fact]
    public void An_animator_is_busy_while_its_clip_moves_or_loops_and_settled_once_a_clip_has_run_out()
    {
        var (app, w) = Start();
        using var _ = app;
        var show = new AnimationClip("show").AddCurve("", AnimProperty.Scale, new Keyframe(0, 0), new Keyframe(0.5f, 1));
        var twinkle = new AnimationClip("twinkle", loop: true).AddCurve("", AnimProperty.Scale, new Keyframe(0, 1), new Keyframe(1, 1.2f));
        var c = new AnimatorController("star");
        c.AddState("Show", show);
        c.AddState("Twinkle", twinkle);
        c.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        c.AddTransition("Show", "Twinkle", AnimatorCondition.If("Go"));
        var animator = w.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;

        app.Step();
        Assert.Equal(0, app.Runtime.SecondsUntilDue());
        app.RunFor(0.6);
        Assert.Equal(double.PositiveInfinity, app.Runtime.SecondsUntilDue());

        // Setting the trigger must count as work before any frame runs, or a sleeping host would
        // never wake to take the transition.
        animator.SetTrigger("Go");
        Assert.Equal(0, app.Runtime.SecondsUntilDue());
        // Three seconds is several rounds of the loop, so an animator that settled after the first
        // pass would be caught.
        app.RunFor(3);
        Assert.Equal(0, app.Runtime.SecondsUntilDue());
    }
}
