/*
 * Pins down the order in which the engine runs component hooks, coroutines, destruction and scene
 * loads. Recorder components write entries such as "P.Awake" to a log list, and tests hand several
 * of them the same list so that the order across objects can be compared as one sequence. Small
 * behaviours nested here act from inside a hook, where timing matters most: they destroy, load a
 * scene, start coroutines or throw. Tests advance time with Step or RunFor, and often clear the
 * log first so that only the frame under test is left in it.
 */
using System.Collections;

namespace Kendara.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>Marks itself to survive scene loads as soon as it wakes, the usual way a manager does.</summary>
    sealed class Survivor : Recorder
    {
        protected internal override void Awake()
        {
            base.Awake();
            DontDestroyOnLoad(gameObject);
        }
    }

    [Fact]
    public void Scene_load_wakes_in_hierarchy_order_then_starts_before_the_first_update_and_tears_the_old_scene_down_first()
    {
        var log = new List<string>();
        using var app = Boot.Start("First",
            ("First", _ =>
            {
                // Made out of hierarchy order on purpose: Q first, then P moved in front of it.
                var q = Boot.Make<Recorder>("Q");
                var p = Boot.Make<Recorder>("P");
                var c = Boot.Make<Recorder>("C", p.transform);
                var d = Boot.Make<Survivor>("D");
                var hidden = Boot.Make<Recorder>("Hidden");
                hidden.gameObject.SetActive(false);
                // Moves P, with its child C, ahead of Q. The expected wake order is therefore P,
                // C, Q, D, although Q was made first.
                p.transform.SetAsFirstSibling();
                foreach (var r in new Recorder[] { q, p, c, d, hidden })
                {
                    r.log = log;
                    r.frames = r != hidden;
                }
            }),
            ("Second", _ =>
            {
                var s = Boot.Make<Recorder>("S");
                var t = Boot.Make<Recorder>("T", s.transform);
                s.log = t.log = log;
                s.frames = t.frames = true;
                // The builder's own field settings are in place before Awake.
                log.Add("built Second");
            }));

        // Each component gets Awake and OnEnable together before the next one is touched, and a
        // parent comes before its child.
        Assert.Equal(new[]
        {
            "P.Awake", "P.OnEnable", "C.Awake", "C.OnEnable", "Q.Awake", "Q.OnEnable", "D.Awake", "D.OnEnable",
        }, log.Take(8));
        // Boot.Start has already run a frame by now, so the entries after the eight wake entries
        // hold its Starts and Updates without a call to Step.
        var firstFrame = log.Skip(8).ToList();
        var starts = firstFrame.Where(e => e.EndsWith(".Start")).ToList();
        // Both sides are sorted because only the set of Starts is checked here, not their order
        // among themselves.
        Assert.Equal(new[] { "Q.Start", "P.Start", "C.Start", "D.Start" }.OrderBy(x => x), starts.OrderBy(x => x));
        // The dot matters: ".Update" matches "P.Update" but not "P.LateUpdate" or "P.FixedUpdate".
        var firstUpdate = firstFrame.FindIndex(e => e.EndsWith(".Update"));
        Assert.True(firstFrame.FindLastIndex(e => e.EndsWith(".Start")) < firstUpdate, string.Join(", ", firstFrame));
        Assert.DoesNotContain(log, e => e.StartsWith("Hidden."));

        var sceneEvents = new List<string>();
        SceneManager.sceneLoaded += (scene, mode) => sceneEvents.Add($"{scene.name}/{mode}");
        SceneManager.LoadScene("Second");
        log.Clear();
        app.Step();

        // The whole frame runs in the old scene; the load comes last.
        var lastUpdate = log.FindLastIndex(e => e.EndsWith("LateUpdate"));
        var teardown = log.Skip(lastUpdate + 1).ToList();
        // D is missing because DontDestroyOnLoad took it out of the scene's fate, and Hidden
        // because it never woke and so gets no closing hooks. The new scene is built only after
        // the old one is gone.
        Assert.Equal(new[]
        {
            "P.OnDisable", "P.OnDestroy", "C.OnDisable", "C.OnDestroy", "Q.OnDisable", "Q.OnDestroy",
            "built Second", "S.Awake", "S.OnEnable", "T.Awake", "T.OnEnable",
        }, teardown);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.Equal("Second", app.Scene);
        Assert.Equal(new[] { "Second/Single" }, sceneEvents);

        log.Clear();
        app.Step();
        // The new objects woke during the load at the end of the last frame, so their Start falls
        // in this one, ahead of their first Update.
        Assert.Equal(new[] { "S.Start", "T.Start" }, log.Where(e => e.EndsWith(".Start")));
        Assert.True(log.IndexOf("T.Start") < log.IndexOf("S.Update"));
        // The survivor kept running through the load and was not woken again.
        Assert.Contains("D.Update", log);
        // Update, LateUpdate and FixedUpdate share the ending "Update", so a second Awake,
        // OnEnable or Start of D would be caught here.
        Assert.DoesNotContain(log, e => e.StartsWith("D.") && !e.EndsWith("Update"));
        Assert.NotNull(GameObject.Find("D"));
    }

    [Fact]
    public void Activation_wakes_at_once_and_enable_and_disable_hooks_fire_only_on_real_changes()
    {
        using var app = Boot.Empty();
        var parent = new GameObject("Parent");
        // The parent is switched off before R is added, which holds back the Awake that an active
        // object would get at once.
        parent.SetActive(false);
        var r = Boot.Make<Recorder>("R", parent.transform);
        var innerHolder = new GameObject("Inner");
        innerHolder.transform.SetParent(parent.transform, false);
        // Inner is switched off by its own flag as well as by its parent, so activating the parent
        // alone must not wake it.
        innerHolder.SetActive(false);
        var inner = innerHolder.AddComponent<Recorder>();
        inner.log = r.log;
        var log = r.log;
        Assert.Empty(log);

        r.enabled = false;
        r.enabled = true;
        Assert.Empty(log); // an inactive object gets nothing

        parent.SetActive(true);
        Assert.Equal(new[] { "R.Awake", "R.OnEnable" }, log); // at once, not at the next frame
        // Setting a state that already holds is no change, so the log stays at two entries.
        parent.SetActive(true);
        r.enabled = true;
        Assert.Equal(2, log.Count);

        app.Step();
        Assert.Equal("R.Start", log[2]);

        r.enabled = false;
        r.enabled = false;
        parent.SetActive(false);
        Assert.Equal(new[] { "R.OnDisable" }, log.Skip(3)); // disabled, then deactivated: one OnDisable

        parent.SetActive(true);
        Assert.Equal(4, log.Count); // still disabled
        // Enabling again on an active object gives OnEnable alone; Awake and Start are not
        // repeated.
        r.enabled = true;
        Assert.Equal("R.OnEnable", log[4]);
        Assert.DoesNotContain(log, e => e.StartsWith("Inner."));

        innerHolder.SetActive(true);
        Assert.Equal(new[] { "Inner.Awake", "Inner.OnEnable" }, log.Skip(5));
        app.Step();
        // Inner woke after the last step, so its Start comes with this frame. The deactivation
        // then reaches the parent's component before the child's.
        parent.SetActive(false);
        Assert.Equal(new[] { "Inner.Start", "R.OnDisable", "Inner.OnDisable" }, log.Skip(7));

        // Moving an object under an inactive parent is a deactivation too.
        var loose = Boot.Make<Recorder>("Loose");
        // Loose was made active and woke into its own log, so it is switched to the shared list
        // only now, before the move under test.
        loose.log = log;
        log.Clear();
        loose.transform.SetParent(parent.transform);
        Assert.Equal(new[] { "Loose.OnDisable" }, log);
    }

    /// <summary>
    /// Sets off a destruction and a scene load from the middle of a frame and marks the points at
    /// which coroutines resume. Arm is called between frames, so the next frame passes through each
    /// of those points once.
    /// </summary>
    sealed class FrameProbe : Recorder
    {
        public GameObject? victim;
        public bool act;

        public void Arm()
        {
            StartCoroutine(AfterFixed());
            StartCoroutine(NextFrame());
            StartCoroutine(EndOfFrame());
            act = true;
        }

        IEnumerator AfterFixed()
        {
            yield return new WaitForFixedUpdate();
            Add("afterFixedStep");
        }

        IEnumerator NextFrame()
        {
            yield return null;
            Add("nextFrame");
        }

        IEnumerator EndOfFrame()
        {
            yield return new WaitForEndOfFrame();
            Add("endOfFrame");
        }

        protected internal override void Update()
        {
            base.Update();
            if (!act) return;
            // Cleared first so that the requests below are made in a single Update only.
            act = false;
            // Both this and the scene load are only requests here; the victim must still be intact
            // when the next entry is written.
            Destroy(victim);
            SceneManager.LoadScene("Next");
            Add(victim!.IsDestroyed ? "victim gone" : "victim still here");
        }
    }

    [Fact]
    public void One_frame_runs_fixed_steps_update_sequences_late_update_end_of_frame_destruction_then_the_scene_load()
    {
        var log = new List<string>();
        FrameProbe? probe = null;
        using var app = Boot.Start("Main",
            ("Main", _ =>
            {
                probe = Boot.Make<FrameProbe>("A");
                var victim = Boot.Make<Recorder>("Victim");
                probe.victim = victim.gameObject;
                // The victim's frames flag is left unset, so it adds only its closing hooks to the
                // frame's entries.
                probe.log = victim.log = log;
                probe.frames = true;
            }),
            ("Next", _ => Boot.Make<Recorder>("N").log = log));
        // One fixed step in every frame.
        app.Clock.FrameSeconds = 0.02;
        // Runs one frame with the new clock before arming; its entries are cleared below so that
        // they don't mix with the frame under test.
        app.Step();
        probe!.Arm();
        log.Clear();

        app.Step();

        // The victim goes before the rest of the scene, because requested destruction is carried
        // out ahead of the scene load. A yield of null resumes between Update and LateUpdate.
        Assert.Equal(new[]
        {
            "A.FixedUpdate", "A.afterFixedStep",
            "A.Update", "A.victim still here",
            "A.nextFrame",
            "A.LateUpdate",
            "A.endOfFrame",
            "Victim.OnDisable", "Victim.OnDestroy",
            "A.OnDisable", "A.OnDestroy",
            "N.Awake", "N.OnEnable",
        }, log);
        Assert.Equal("Next", app.Scene);
    }

    /// <summary>
    /// Looks at its target straight after destroying it, within the same Update, by name lookup and
    /// by the object's conversion to bool. Clearing target makes this happen once.
    /// </summary>
    sealed class Destroyer : Behaviour
    {
        public Object? target;
        public bool seenAfterDestroy;
        public bool aliveAfterDestroy;

        protected internal override void Update()
        {
            if (target == null) return;
            Destroy(target);
            seenAfterDestroy = GameObject.Find("Target") != null;
            aliveAfterDestroy = target;
            target = null;
        }
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        using var app = Boot.Empty();
        var target = Boot.Make<Recorder>("Target");
        var child = Boot.Make<Recorder>("Child", target.transform);
        child.log = target.log;
        var destroyer = Boot.Make<Destroyer>("Destroyer");
        // Lets the Starts happen now, so that after the clear the shared log receives only what
        // the destruction causes.
        app.Step();
        target.log.Clear();

        destroyer.target = target.gameObject;
        app.Step();

        Assert.True(destroyer.seenAfterDestroy);
        Assert.True(destroyer.aliveAfterDestroy);
        Assert.True(target.gameObject.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // The C# reference is still there, but a destroyed object converts to false.
        Assert.False(target);
        Assert.False(Object.IsAlive(child.gameObject));
        Assert.Null(GameObject.Find("Target"));
        Assert.Null(GameObject.Find("Child"));
        // Destroying the parent takes the child along, and each object gets OnDisable and
        // OnDestroy before the next one's turn.
        Assert.Equal(new[] { "Target.OnDisable", "Target.OnDestroy", "Child.OnDisable", "Child.OnDestroy" }, target.log);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object_and_a_delay_counts_game_time()
    {
        using var app = Boot.Empty();
        var r = Boot.Make<Recorder>("R");
        var other = r.gameObject.AddComponent<Ticker>();
        Object.Destroy(r);
        app.Step();
        Assert.True(r.IsDestroyed);
        Assert.False(r.gameObject.IsDestroyed);
        Assert.Null(r.gameObject.GetComponent<Recorder>());
        Assert.Same(other, r.gameObject.GetComponent<Ticker>());

        // With frames of a sixtieth of a second, 29 of them make about 0.483 s, short of the
        // delay, and the thirtieth reaches 0.5 s.
        Object.Destroy(r.gameObject, 0.5f);
        app.Step(29);
        Assert.False(r.gameObject.IsDestroyed);
        app.Step();
        Assert.True(r.gameObject.IsDestroyed);
    }

    /// <summary>
    /// Tries to leave work behind while it dies: a coroutine from each closing hook and an Invoke
    /// without delay. Whatever still runs afterwards raises ran, so one counter covers all three
    /// attempts.
    /// </summary>
    sealed class Lingerer : Behaviour
    {
        public int ran;

        protected internal override void OnDisable()
        {
            StartCoroutine(Linger());
            Invoke(nameof(Late), 0);
        }

        protected internal override void OnDestroy() => StartCoroutine(Linger());

        IEnumerator Linger()
        {
            while (true)
            {
                // Yields before counting, so ran grows only if the coroutine is resumed after the
                // hook that started it.
                yield return null;
                ran++;
            }
        }

        void Late() => ran++;
    }

    [Fact]
    public void Nothing_started_from_the_hooks_of_a_dying_component_outlives_it()
    {
        using var app = Boot.Empty();
        var l = Boot.Make<Lingerer>("L");
        Object.Destroy(l.gameObject);
        app.RunFor(0.5);
        Assert.True(l.IsDestroyed);
        Assert.Equal(0, l.ran);
    }

    sealed class Faulty : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_failing_hook_is_reported_and_the_others_still_run()
    {
        // With failOnError off, an exception from a hook is kept as text in Runtime.Errors and the
        // frame goes on. The strict app further down lets the same exception come out of Step
        // instead.
        using var app = Boot.Start(null, failOnError: false);
        Boot.Make<Faulty>("Faulty");
        var after = Boot.Make<Recorder>("After");
        after.frames = true;
        app.Step();
        Assert.Contains("After.Update", after.log);
        Assert.Contains(app.Runtime.Errors, e => e.Contains("Faulty.Update") && e.Contains("boom"));

        using var strict = Boot.Empty();
        Boot.Make<Faulty>("Faulty");
        var thrown = Assert.Throws<InvalidOperationException>(() => strict.Step());
        Assert.Contains("boom", thrown.Message);
    }
}
