using System.Collections;

namespace Kendara.Engine;

public sealed partial class Runtime
{
    /// <summary>At most this many fixed steps run in one frame; a long stall drops the rest.</summary>
    const int MaxFixedStepsPerFrame = 8;

    /// <summary>The longest frame game time advances by; a stall beyond it slows the game rather than jumping it.</summary>
    const double MaxFrameDelta = 0.25;

    readonly List<Coroutine> coroutines = new();
    readonly List<ScheduledCall> scheduled = new();
    readonly List<ScheduledCall> dueCalls = new();
    Behaviour[] frameBuffer = Array.Empty<Behaviour>();
    Coroutine[] resumeBuffer = Array.Empty<Coroutine>();
    double fixedAccumulator;
    string? pendingScene;
    readonly List<AsyncOperation> pendingOperations = new();

    public double GameTime { get; private set; }
    public double RealTime { get; private set; }
    public double FixedTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float SmoothDeltaTime { get; private set; } = 1f / 60;
    public float TimeScale { get; set; } = 1;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; private set; }

    enum Phase
    {
        FixedStep,
        PreUpdate,
        PostUpdate,
        Render,
    }

    readonly List<IInputFilter> inputFilters = new();

    /// <summary>Adds a filter that every later frame's input passes through (once; adding it again does nothing).</summary>
    public void AddInputFilter(IInputFilter filter)
    {
        if (!inputFilters.Contains(filter)) inputFilters.Add(filter);
    }

    public void RemoveInputFilter(IInputFilter filter) => inputFilters.Remove(filter);

    /// <summary>
    /// Runs one frame: time, input, fixed steps, Update, delayed calls, timed sequences,
    /// LateUpdate, the draw list, end-of-frame waits, destruction, then a pending scene load.
    /// </summary>
    public void Tick()
    {
        MakeCurrent();
        var raw = Options.Clock.NextFrameDelta();
        if (!double.IsFinite(raw) || raw < 0) raw = 0;
        var dt = Math.Min(raw, MaxFrameDelta);
        FrameCount++;
        UnscaledDeltaTime = (float)dt;
        DeltaTime = (float)(dt * TimeScale);
        // Real time is the clock's own, so real-time waits end on time even after a stall.
        RealTime += raw;
        GameTime += dt * TimeScale;
        SmoothDeltaTime += (DeltaTime - SmoothDeltaTime) * 0.2f;

        InputState.BeginFrame();
        Options.Input.Poll(InputState);
        InputState.EndPoll();
        foreach (var filter in inputFilters) filter.Filter(InputState);

        RunStarts();
        RunFixedSteps(dt * TimeScale);
        RunSystems(Phase.PreUpdate);
        RunStarts();
        RunHook(static b => b.Update(), "Update");
        RunScheduledCalls();
        ResumeCoroutines(static (c, rt) => c.ReadyInFramePhase(rt));
        RunSystems(Phase.PostUpdate);
        RunHook(static b => b.LateUpdate(), "LateUpdate");
        RunSystems(Phase.Render);
        ResumeCoroutines(static (c, _) => c.wait is WaitForEndOfFrame);
        FlushDestroyed();
        RunPendingSceneLoad();
        Audio.Update();
        Prefs.SaveIfDirty();
    }

    void RunSystems(Phase phase)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            try
            {
                switch (phase)
                {
                    case Phase.FixedStep:
                        s.OnFixedStep();
                        break;
                    case Phase.PreUpdate:
                        s.OnPreUpdate();
                        break;
                    case Phase.PostUpdate:
                        s.OnPostUpdate();
                        break;
                    default:
                        s.OnRender();
                        break;
                }
            }
            catch (Exception e)
            {
                CatchError(e, $"{s.GetType().Name} ({phase})");
            }
        }
    }

    void Guard(Action a, string what)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            CatchError(e, what);
        }
    }

    void RunFixedSteps(double scaledDt)
    {
        fixedAccumulator += scaledDt;
        var steps = 0;
        while (fixedAccumulator >= FixedDeltaTime - TimeMath.Epsilon && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= FixedDeltaTime;
            FixedTime += FixedDeltaTime;
            steps++;
            InFixedStep = true;
            RunHook(static b => b.FixedUpdate(), "FixedUpdate");
            RunSystems(Phase.FixedStep);
            InFixedStep = false;
            ResumeCoroutines(static (c, _) => c.wait is WaitForFixedUpdate);
        }
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = Math.Min(fixedAccumulator, FixedDeltaTime);
    }

    /// <summary>Copies the behaviour list so hooks can add components while it is walked.</summary>
    Behaviour[] SnapshotBehaviours()
    {
        if (frameBuffer.Length < behaviours.Count) frameBuffer = new Behaviour[Math.Max(16, behaviours.Count * 2)];
        behaviours.CopyTo(frameBuffer);
        return frameBuffer;
    }

    /// <summary>Start for every woken, enabled, active component that has not started yet.</summary>
    void RunStarts()
    {
        var count = pendingStart.Count;
        if (count == 0) return;
        var settled = false;
        // Walked by index: a Start that adds components appends them, which this pass leaves for the next.
        for (var i = 0; i < count; i++)
        {
            var b = pendingStart[i];
            if (b.started || b.IsDestroyed)
            {
                settled = true;
                continue;
            }
            if (!b.awakened || !b.enabled || !b.gameObject.activeInHierarchy) continue;
            b.started = true;
            settled = true;
            Call(b, static x => x.Start(), "Start");
        }
        if (settled) pendingStart.RemoveAll(static b => b.started || b.IsDestroyed);
    }

    void RunHook(Action<Behaviour> hook, string name)
    {
        var count = behaviours.Count;
        var list = SnapshotBehaviours();
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.started || b.IsDestroyed || !b.enabled || !b.gameObject.activeInHierarchy) continue;
            Call(b, hook, name);
        }
    }

    // ---- when the next frame has work ----

    double soundsEndAt;

    /// <summary>Notes that a sound plays until the given real time: what follows a sound runs while it plays.</summary>
    internal void NoteSoundUntil(double realTime) => soundsEndAt = Math.Max(soundsEndAt, realTime);

    /// <summary>
    /// Real seconds until the engine next has work of its own, for a host that sleeps through
    /// frames in which nothing would happen. 0 when the next frame has some (a routine waiting a
    /// frame or a condition, a component to start, something to destroy or load, an animation
    /// moving, a sound playing); otherwise the time until the next timed sequence, delayed call or
    /// timed destruction is due; infinity when nothing is. Input can change everything at any
    /// time, and Update hooks are not seen here, so a host bounds its sleep and wakes for input.
    /// </summary>
    public double SecondsUntilDue()
    {
        if (pendingScene != null || StartsWaiting() || RealTime < soundsEndAt) return 0;
        foreach (var s in systems)
            if (s.BusyNextFrame) return 0;
        var gameDue = double.PositiveInfinity;
        var realDue = double.PositiveInfinity;
        foreach (var c in coroutines)
        {
            if (c.isDone) continue;
            switch (c.wait)
            {
                case WaitForSeconds:
                    gameDue = Math.Min(gameDue, c.resumeAt);
                    break;
                case WaitForSecondsRealtime:
                    realDue = Math.Min(realDue, c.resumeAt);
                    break;
                case Coroutine other when !other.isDone:
                    break; // wakes with the routine it waits for
                default:
                    return 0;
            }
        }
        if (scheduled.Count > 0) gameDue = Math.Min(gameDue, scheduled[0].at);
        foreach (var (_, at) in pendingDestroy) gameDue = Math.Min(gameDue, at);
        var seconds = realDue - RealTime;
        if (TimeScale > 0 && double.IsFinite(gameDue)) seconds = Math.Min(seconds, (gameDue - GameTime) / TimeScale);
        return Math.Max(0, seconds);
    }

    /// <summary>Whether a component would start in the next frame (not one that waits to be enabled or activated).</summary>
    bool StartsWaiting()
    {
        foreach (var b in pendingStart)
            if (!b.started && !b.IsDestroyed && b.awakened && b.enabled && b.gameObject.activeInHierarchy) return true;
        return false;
    }

    // ---- timed sequences ----

    internal Coroutine StartCoroutine(Behaviour owner, IEnumerator routine, string? methodName)
    {
        var c = new Coroutine(owner, routine, methodName);
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because '{owner.name}' is inactive");
            c.Stop();
            return c;
        }
        var routines = owner.routines ??= new();
        routines.Add(c);
        coroutines.Add(c);
        c.Step(this);
        if (c.isDone)
        {
            // Finished (or stopped) without waiting: drop it now rather than at the next resume.
            routines.Remove(c);
            var i = coroutines.LastIndexOf(c);
            if (i >= 0) coroutines.RemoveAt(i);
        }
        return c;
    }

    void ResumeCoroutines(Func<Coroutine, Runtime, bool> ready)
    {
        var count = coroutines.Count;
        if (count == 0) return;
        // A snapshot: routines started while these run are stepped by StartCoroutine itself,
        // and one that waits again for this same phase is not resumed twice.
        if (resumeBuffer.Length < count) resumeBuffer = new Coroutine[Math.Max(16, count * 2)];
        coroutines.CopyTo(resumeBuffer);
        var finished = false;
        for (var i = 0; i < count; i++)
        {
            var c = resumeBuffer[i];
            resumeBuffer[i] = null!;
            if (!c.isDone && ready(c, this)) c.Step(this);
            finished |= c.isDone;
        }
        if (finished) RemoveFinishedCoroutines();
    }

    void RemoveFinishedCoroutines() =>
        coroutines.RemoveAll(static c =>
        {
            if (!c.isDone) return false;
            c.owner.routines?.Remove(c);
            return true;
        });

    // ---- delayed calls by name ----

    sealed class ScheduledCall
    {
        public required Behaviour owner;
        public required string method;
        public double at;
        public double repeat;
        public bool cancelled;
    }

    internal void Schedule(Behaviour owner, string method, float delay, float repeat)
    {
        if (!MethodCaller.HasParameterless(owner.GetType(), method))
        {
            Log.Warning($"Trying to Invoke method: {owner.GetType().Name}.{method} couldn't be called.");
            return;
        }
        Enqueue(new ScheduledCall
        {
            owner = owner,
            method = method,
            at = GameTime + Math.Max(0, TimeMath.Seconds(delay)),
            repeat = repeat > 0 ? TimeMath.Seconds(repeat) : 0,
        });
    }

    /// <summary>Keeps the list ordered by due time; calls due together run in the order they were made.</summary>
    void Enqueue(ScheduledCall call)
    {
        int lo = 0, hi = scheduled.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (scheduled[mid].at <= call.at) lo = mid + 1;
            else hi = mid;
        }
        scheduled.Insert(lo, call);
    }

    internal void CancelScheduled(Behaviour owner, string? method)
    {
        for (var i = scheduled.Count - 1; i >= 0; i--)
        {
            var s = scheduled[i];
            if (s.owner != owner || (method != null && s.method != method)) continue;
            s.cancelled = true;
            scheduled.RemoveAt(i);
        }
    }

    internal bool IsScheduled(Behaviour owner, string? method)
    {
        foreach (var s in scheduled)
            if (!s.cancelled && s.owner == owner && (method == null || s.method == method)) return true;
        return false;
    }

    void RunScheduledCalls()
    {
        if (scheduled.Count == 0) return;
        var now = GameTime + TimeMath.Epsilon;
        var due = 0;
        while (due < scheduled.Count && scheduled[due].at <= now) due++;
        if (due == 0) return;
        // Due calls leave the list before any runs, so a call made by one of them waits for a later frame.
        dueCalls.Clear();
        for (var i = 0; i < due; i++) dueCalls.Add(scheduled[i]);
        scheduled.RemoveRange(0, due);
        foreach (var s in dueCalls)
        {
            if (s.cancelled) continue;
            if (s.owner.IsDestroyed)
            {
                s.cancelled = true;
                continue;
            }
            if (s.repeat > 0)
            {
                s.at += s.repeat;
                Enqueue(s);
            }
            else
            {
                s.cancelled = true;
            }
            try
            {
                MethodCaller.TryCall(s.owner, s.method, null);
            }
            catch (Exception e)
            {
                CatchError(e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e, $"{s.owner.GetType().Name}.{s.method}");
            }
        }
        dueCalls.Clear();
    }

    // ---- scenes ----

    internal void RequestSceneLoad(string? name)
    {
        if (name == null || !Catalog.Contains(name))
        {
            Log.Warning($"Scene '{name ?? "null"}' couldn't be loaded because it has not been added to the scene catalogue");
            return;
        }
        pendingScene = name;
    }

    internal AsyncOperation RequestSceneLoadAsync(string? name)
    {
        var op = new AsyncOperation();
        RequestSceneLoad(name);
        if (name != null && Catalog.Contains(name)) pendingOperations.Add(op);
        else op.Complete();
        return op;
    }

    void RunPendingSceneLoad()
    {
        if (pendingScene == null) return;
        foreach (var op in pendingOperations)
        {
            if (op.allowSceneActivation) continue;
            // Held back by the game (a loading screen finishing its animation).
            op.progress = 0.9f;
            return;
        }
        var name = pendingScene;
        pendingScene = null;
        LoadSceneNow(name);
    }

    /// <summary>Replaces the active scene at once: survivors stay, everything else is destroyed.</summary>
    public void LoadSceneNow(string name)
    {
        var build = Catalog.Get(name);
        if (build == null)
        {
            Log.Warning($"Scene '{name}' couldn't be loaded because it has not been added to the scene catalogue");
            return;
        }
        MakeCurrent();
        // OnDisable and OnDestroy may create objects in the scene being left; those go too.
        for (var pass = 0; pass < 8 && activeScene.roots.Count > 0; pass++)
            foreach (var root in activeScene.roots.ToArray()) DestroyNow(root);
        pendingDestroy.RemoveAll(static p => p.target.IsDestroyed);
        CompactBehaviours();
        activeScene.isLoaded = false;
        var scene = new Scene(name, nextSceneHandle++);
        activeScene = scene;
        var depth = buildDepth;
        BeginBuild();
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            CatchError(e, $"building scene '{name}'");
        }
        finally
        {
            buildDepth = depth + 1;
            EndBuild(scene.roots.ToArray());
        }
        Log.Info($"scene: {name}");
        foreach (var s in systems) Guard(() => s.OnSceneLoaded(scene), "scene loaded");
        try
        {
            sceneLoaded?.Invoke(scene, LoadSceneMode.Single);
        }
        catch (Exception e)
        {
            CatchError(e, "sceneLoaded");
        }
        foreach (var op in pendingOperations.ToArray()) op.Complete();
        pendingOperations.Clear();
    }
}
