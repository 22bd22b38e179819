/*
 * Checks how coroutines advance, wait and end when a test moves the engine on by hand. `Steps`
 * supplies the routines and records their progress in `log`, the list most tests compare, while
 * `Ticker` counts its own steps for the activation and scene tests. `StartCoroutine` runs a
 * routine at once up to its first `yield`; after that it moves on only while `app.Step` or
 * `app.RunFor` runs frames. So the order of start, state change, step and assertion is what each
 * test is about.
 */
using System.Collections;

namespace Kendara.Engine.Tests.Core;

public class TimedSequenceTests
{
    sealed class Steps : Behaviour
    {
        public readonly List<string> log = new();

        public IEnumerator Outer()
        {
            log.Add("outer start");
            yield return Inner();
            log.Add("outer after inner");
            // Unlike the bare enumerator above, this waits on the handle of a routine started
            // separately, and the caller resumes one step after that routine ends.
            yield return StartCoroutine(Inner());
            log.Add("outer end");
        }

        IEnumerator Inner()
        {
            log.Add("inner 1");
            yield return null;
            log.Add("inner 2");
        }

        /// <summary>
        /// Takes any wait passed as a `YieldInstruction`: scaled or real seconds, a predicate or a
        /// scene load. The label is logged only once the wait is over.
        /// </summary>
        public IEnumerator Wait(YieldInstruction wait, string label)
        {
            yield return wait;
            log.Add(label);
        }

        /// <summary>
        /// Logs before yielding, so the first entry appears inside `StartCoroutine`. It has no end
        /// of its own and must be stopped.
        /// </summary>
        public IEnumerator Named(string label)
        {
            while (true)
            {
                log.Add(label);
                yield return null;
            }
        }

        /// <summary>
        /// The nested `Named` does not return, so this loop stays in its first pass.
        /// </summary>
        public IEnumerator Forever()
        {
            while (true) yield return Named("forever");
        }

        /// <summary>
        /// Returns no enumerator, and logs so that a call by name would show up.
        /// </summary>
        public int NotARoutine()
        {
            log.Add("called by mistake");
            return 0;
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_inside_StartCoroutine_and_waits_for_a_nested_routine()
    {
        using var app = Boot.Empty();
        var s = Boot.Make<Steps>("S");

        var handle = s.StartCoroutine(s.Outer());
        Assert.Equal(new[] { "outer start", "inner 1" }, s.log);

        app.Step();
        // The nested routine's end resumes its caller in the same step.
        Assert.Equal(new[] { "outer start", "inner 1", "inner 2", "outer after inner", "inner 1" }, s.log);
        app.Step();
        // Skips the five entries checked above. The second `Inner` ends in this step, but "outer
        // end" follows only in the next.
        Assert.Equal(new[] { "inner 2" }, s.log.Skip(5));
        app.Step();
        Assert.Equal(new[] { "inner 2", "outer end" }, s.log.Skip(5));
        Assert.True(handle.isDone);
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero_while_real_time_waits_finish()
    {
        using var app = Boot.Empty();
        var s = Boot.Make<Steps>("S");
        s.StartCoroutine(s.Wait(new WaitForSeconds(1), "game"));
        s.StartCoroutine(s.Wait(new WaitForSecondsRealtime(1), "real"));

        // Both waits are already pending here, so the new scale has to affect waits in progress.
        // The game wait gains nothing from the three seconds below.
        Time.timeScale = 0;
        app.RunFor(3);
        Assert.Equal(new[] { "real" }, s.log);
        Assert.Equal(0, Time.deltaTime);
        Assert.True(Time.unscaledDeltaTime > 0);

        Time.timeScale = 1;
        app.RunFor(1);
        Assert.Equal(new[] { "real", "game" }, s.log);
    }

    /// <summary>
    /// The cases fit 60 frames a second: 0.1 s is 6 frames and 0.7 s is 42, with no extra frame
    /// lost to rounding. Waits of 0.01 s and of zero still take one frame.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(0.05f, 3)]
    [InlineData(0.5f, 30)]
    [InlineData(0.7f, 42)]
    [InlineData(0.01f, 1)]
    [InlineData(0f, 1)]
    public void A_wait_ends_in_the_frame_its_time_is_reached(float seconds, int frames)
    {
        using var app = Boot.Empty();
        var s = Boot.Make<Steps>("S");
        s.StartCoroutine(s.Wait(new WaitForSeconds(seconds), "game"));
        s.StartCoroutine(s.Wait(new WaitForSecondsRealtime(seconds), "real"));

        // For one-frame cases this is `Step(0)`, which shows that starting the routine does not
        // finish the wait.
        app.Step(frames - 1);
        Assert.Empty(s.log);
        app.Step();
        Assert.Equal(new[] { "game", "real" }, s.log);
    }

    [Fact]
    public void Timed_sequences_stop_by_handle_by_name_or_all_together()
    {
        using var app = Boot.Empty();
        var s = Boot.Make<Steps>("S");
        var a = s.StartCoroutine(s.Named("a"));
        s.StartCoroutine(nameof(Steps.Named), "b");
        s.StartCoroutine(nameof(Steps.Forever));
        var c = s.StartCoroutine(s.Named("c"));
        Assert.Equal(new[] { "a", "b", "forever", "c" }, s.log);

        s.StopCoroutine(a);
        // Ends "b" alone. The `Named` nested inside `Forever` also survives, because it was not
        // started by that name.
        s.StopCoroutine(nameof(Steps.Named));
        s.log.Clear();
        app.Step();
        // Only the routine started by that name stops; one started from an enumerator keeps going.
        Assert.Equal(new[] { "forever", "c" }, s.log);
        Assert.True(a.isDone);

        s.StopAllCoroutines();
        s.log.Clear();
        app.Step();
        Assert.Empty(s.log);
        Assert.True(c.isDone);

        // By name, only a routine method is started.
        Assert.Null(s.StartCoroutine(nameof(Steps.NotARoutine)));
        Assert.Null(s.StartCoroutine("Missing"));
        Assert.Empty(s.log);
    }

    [Fact]
    public void Deactivation_ends_an_objects_routines_but_disabling_the_component_does_not()
    {
        using var app = Boot.Empty();
        var t = Boot.Make<Ticker>("T");
        t.Begin();
        t.enabled = false;
        app.Step(3);
        // One count comes from `Begin` and three from the steps, all three with the component
        // disabled.
        Assert.Equal(4, t.count);
        Assert.False(t.Done);

        t.gameObject.SetActive(false);
        Assert.True(t.Done);
        // Reactivation does not revive the ended routine, so the count stays at 4.
        t.gameObject.SetActive(true);
        app.Step(3);
        Assert.Equal(4, t.count);

        // An inactive object cannot start one.
        t.gameObject.SetActive(false);
        t.Begin();
        Assert.True(t.Done);
        Assert.Contains(app.Logs, l => l.Contains("inactive"));
    }

    [Fact]
    public void A_survivor_keeps_its_routine_across_a_scene_load_while_the_old_scenes_routines_end()
    {
        // Filled in by the "Level" builder during `Boot.Start`, hence the `!` on first use.
        Ticker? survivor = null, local = null;
        using var app = Boot.Start("Level",
            ("Level", _ =>
            {
                survivor = Boot.Make<Ticker>("Survivor");
                Object.DontDestroyOnLoad(survivor.gameObject);
                local = Boot.Make<Ticker>("Local");
            }),
            ("Menu", _ => new GameObject("MenuRoot")));
        survivor!.Begin();
        local!.Begin();
        app.Step(2);

        SceneManager.LoadScene("Menu");
        app.Step();
        // Baselines are taken after the step that performs the load, so the five steps below
        // measure only what happens in the new scene.
        var localCount = local.count;
        var survivorCount = survivor.count;
        app.Step(5);

        Assert.True(local.Done);
        Assert.True(local.IsDestroyed);
        Assert.Equal(localCount, local.count);
        Assert.False(survivor.Done);
        Assert.Equal(survivorCount + 5, survivor.count);
        Assert.Equal("DontDestroyOnLoad", survivor.gameObject.scene.name);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.Equal(new[] { "MenuRoot" }, SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name));
    }

    [Fact]
    public void Custom_waits_and_a_scene_load_held_back_by_the_game()
    {
        using var app = Boot.Start("A", ("A", _ => { }), ("B", _ => new GameObject("InB")));
        var s = Boot.Make<Steps>("S");
        // The routine that waits for the load must outlive scene "A", or it would end with it and
        // "loaded" would not be logged.
        Object.DontDestroyOnLoad(s.gameObject);
        var open = false;
        s.StartCoroutine(s.Wait(new WaitUntil(() => open), "until"));
        app.Step(3);
        Assert.Empty(s.log);
        open = true;
        app.Step();
        Assert.Equal(new[] { "until" }, s.log);

        var op = SceneManager.LoadSceneAsync("B");
        // Set before any step, so the load stops at 0.9 and "A" stays active until the flag is
        // raised.
        op.allowSceneActivation = false;
        s.StartCoroutine(s.Wait(op, "loaded"));
        app.Step(3);
        Assert.Equal("A", app.Scene);
        Assert.Equal(0.9f, op.progress);
        op.allowSceneActivation = true;
        app.Step();
        Assert.Equal("B", app.Scene);
        Assert.True(op.isDone);
        app.Step();
        Assert.Equal(new[] { "until", "loaded" }, s.log);
    }
}
