using System.Collections;
using System.Reflection;

namespace Kendara.Engine;

public sealed partial class Runtime
{
    /// <summary>At most this many fixed steps run in one frame; a long stall drops the rest.</summary>
    const int MaxFixedStepsPerFrame = 8;

    readonly List<Coroutine> coroutines = new();
    readonly List<ScheduledCall> scheduled = new();
    Behaviour[] frameBuffer = Array.Empty<Behaviour>();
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

    /// <summary>
    /// Runs one frame: time, input, fixed steps, Update, delayed calls, timed sequences,
    /// LateUpdate, the draw list, end-of-frame waits, destruction, then a pending scene load.
    /// </summary>
    public void Tick()
    {
        MakeCurrent();
        var dt = Math.Clamp(Options.Clock.NextFrameDelta(), 0, 0.25);
        FrameCount++;
        UnscaledDeltaTime = (float)dt;
        DeltaTime = (float)(dt * TimeScale);
        RealTime += dt;
        GameTime += dt * TimeScale;
        SmoothDeltaTime += (DeltaTime - SmoothDeltaTime) * 0.2f;

        InputState.BeginFrame();
        Options.Input.Poll(InputState);
        InputState.EndPoll();

        RunFixedSteps(dt * TimeScale);
        foreach (var s in systems) Guard(s.OnPreUpdate, "input dispatch");
        RunStarts();
        RunHook(static b => b.Update(), "Update");
        RunScheduledCalls();
        ResumeCoroutines(static (c, rt) => c.ReadyInFramePhase(rt));
        foreach (var s in systems) Guard(s.OnPostUpdate, "animation");
        RunHook(static b => b.LateUpdate(), "LateUpdate");
        foreach (var s in systems) Guard(s.OnRender, "render");
        ResumeCoroutines(static (c, _) => c.wait is WaitForEndOfFrame);
        FlushDestroyed();
        if (pendingScene != null)
        {
            var name = pendingScene;
            pendingScene = null;
            LoadSceneNow(name);
        }
        Audio.Update();
        Prefs.SaveIfDirty();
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
        while (fixedAccumulator >= FixedDeltaTime - 1e-9 && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= FixedDeltaTime;
            FixedTime += FixedDeltaTime;
            steps++;
            InFixedStep = true;
            RunHook(static b => b.FixedUpdate(), "FixedUpdate");
            foreach (var s in systems) Guard(s.OnFixedStep, "physics");
            InFixedStep = false;
            ResumeCoroutines(static (c, _) => c.wait is WaitForFixedUpdate);
        }
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = Math.Min(fixedAccumulator, FixedDeltaTime);
    }

    Behaviour[] SnapshotBehaviours()
    {
        if (frameBuffer.Length < behaviours.Count) frameBuffer = new Behaviour[behaviours.Count * 2];
        behaviours.CopyTo(frameBuffer);
        if (behaviours.Count < frameBuffer.Length) frameBuffer[behaviours.Count] = null!;
        return frameBuffer;
    }

    void RunStarts()
    {
        var count = behaviours.Count;
        var list = SnapshotBehaviours();
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.started || !b.awakened || b.IsDestroyed || !b.enabled || !b.gameObject.activeInHierarchy) continue;
            b.started = true;
            Call(b, static x => x.Start(), "Start");
        }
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
        (owner.routines ??= new()).Add(c);
        coroutines.Add(c);
        c.Step(this);
        return c;
    }

    void ResumeCoroutines(Func<Coroutine, Runtime, bool> ready)
    {
        if (coroutines.Count == 0) return;
        foreach (var c in coroutines.ToArray())
        {
            if (c.isDone || !ready(c, this)) continue;
            c.Step(this);
        }
        coroutines.RemoveAll(static c => c.isDone);
        foreach (var b in behaviours)
            b.routines?.RemoveAll(static c => c.isDone);
    }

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
        if (MethodCaller.Methods(owner.GetType(), method).Length == 0)
        {
            Log.Warning($"Trying to Invoke method: {owner.GetType().Name}.{method} couldn't be called.");
            return;
        }
        scheduled.Add(new ScheduledCall { owner = owner, method = method, at = GameTime + Math.Max(0, delay), repeat = repeat });
    }

    internal void CancelScheduled(Behaviour owner, string? method)
    {
        foreach (var s in scheduled)
            if (s.owner == owner && (method == null || s.method == method)) s.cancelled = true;
        scheduled.RemoveAll(static s => s.cancelled);
    }

    internal bool IsScheduled(Behaviour owner, string? method) =>
        scheduled.Any(s => !s.cancelled && s.owner == owner && (method == null || s.method == method));

    void RunScheduledCalls()
    {
        if (scheduled.Count == 0) return;
        foreach (var s in scheduled.OrderBy(s => s.at).ToArray())
        {
            if (s.cancelled || s.at > GameTime + 1e-9) continue;
            if (s.owner.IsDestroyed)
            {
                s.cancelled = true;
                continue;
            }
            if (s.repeat > 0) s.at += s.repeat;
            else s.cancelled = true;
            try
            {
                MethodCaller.TryCall(s.owner, s.method, null);
            }
            catch (TargetInvocationException e)
            {
                CatchError(e.InnerException ?? e, $"{s.owner.GetType().Name}.{s.method}");
            }
        }
        scheduled.RemoveAll(static s => s.cancelled);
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
        foreach (var root in activeScene.roots.ToArray()) DestroyNow(root);
        pendingDestroy.RemoveAll(p => p.target.IsDestroyed);
        activeScene.isLoaded = false;
        var scene = new Scene(name, nextSceneHandle++);
        activeScene = scene;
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
            buildDepth = 1;
            EndBuild(scene.roots.ToArray());
        }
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
