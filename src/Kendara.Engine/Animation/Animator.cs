namespace Kendara.Engine;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object, after Update each frame.
/// <para>
/// The animator enters the default state the first time it is used. Each update it advances the
/// state's time (times <see cref="speed"/> and the state's speed, in game or real time by
/// <see cref="updateMode"/>), checks the transitions from any state and then from the current
/// one, at most one firing per update, poses the objects from the clip and calls the clip's events
/// that were passed. A transition consumes the triggers it tested. When a state is left the old
/// clip is first posed at the moment it was left, so a finished fade leaves its end values.
/// </para>
/// <see cref="Play(string, int, float)"/> switches at once and restarts the state. Unknown state
/// and parameter names are ignored. Disabling the animator forgets its state and parameters
/// (it starts again from the default state when next used).
/// </summary>
public sealed class Animator : Behaviour, ICloneAware
{
    AnimatorController? controller;
    AnimatorState? state;
    float stateTime;
    bool freshState;
    Dictionary<string, float> floats = new();
    Dictionary<string, int> ints = new();
    Dictionary<string, bool> bools = new();

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            controller = value;
            ResetState();
        }
    }

    public float speed { get; set; } = 1;
    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;
    public bool applyRootMotion { get; set; }
    /// <summary>Keeps state and parameters through a disable.</summary>
    public bool keepAnimatorStateOnDisable { get; set; }
    public bool isInitialized => state != null;
    public int layerCount => 1;
    public bool hasBoundPlayables => controller != null;
    public int parameterCount => controller?.parameters.Count ?? 0;
    public AnimatorControllerParameter[] parameters => controller?.parameters.ToArray() ?? Array.Empty<AnimatorControllerParameter>();

    /// <summary>A stable hash of a state or parameter name.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var h = (int)2166136261;
            foreach (var ch in name ?? "") h = (h ^ ch) * 16777619;
            return h;
        }
    }

    void ResetState()
    {
        state = null;
        stateTime = 0;
        floats.Clear();
        ints.Clear();
        bools.Clear();
    }

    /// <summary>Enters the default state when the animator has none yet.</summary>
    bool EnsureState()
    {
        if (state != null) return true;
        if (controller?.defaultState is not { } name || controller.FindState(name) is not { } s) return false;
        Enter(s, 0);
        return true;
    }

    void Enter(AnimatorState s, float normalizedTime)
    {
        state = s;
        stateTime = normalizedTime * s.Length;
        freshState = true;
    }

    // ---- playing states ----

    /// <summary>Switches to the state at once, from the given normalised time (0 = the start).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0)
    {
        var s = controller?.FindState(stateName ?? "");
        if (s == null)
        {
            if (controller != null) ReportMissing($"state '{stateName}'");
            return;
        }
        Enter(s, float.IsFinite(normalizedTime) ? normalizedTime : 0);
    }

    HashSet<string>? reportedMissing;

    /// <summary>A name the controller lacks does nothing, but is logged once, so a misspelt state or parameter shows.</summary>
    void ReportMissing(string what)
    {
        reportedMissing ??= new HashSet<string>();
        if (reportedMissing.Add(what)) Debug.LogWarning($"Animator on '{name}' has no {what}");
    }

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0)
    {
        var s = controller?.FindState(stateNameHash);
        if (s != null) Enter(s, float.IsFinite(normalizedTime) ? normalizedTime : 0);
    }

    /// <summary>Like <see cref="Play(string, int, float)"/>: states switch without blending.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0) =>
        Play(stateName, layer, normalizedTimeOffset);

    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0) =>
        Play(stateName, layer, normalizedTimeOffset);

    public bool HasState(int layerIndex, int stateID) => controller?.FindState(stateID) != null;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        EnsureState();
        if (state == null) return new AnimatorStateInfo("", 0, 0, 1, false);
        return new AnimatorStateInfo(state.name, stateTime / state.Length, state.Length, state.speed, state.Loops);
    }

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) => new("", 0, 0, 1, false);
    public bool IsInTransition(int layerIndex) => false;

    /// <summary>Back to the default state with default parameters.</summary>
    public void Rebind() => ResetState();

    // ---- parameters ----

    AnimatorControllerParameter? Param(string name, AnimatorControllerParameterType type)
    {
        var p = Param(name);
        return p != null && p.type == type ? p : null;
    }

    AnimatorControllerParameter? Param(string name)
    {
        var p = controller?.FindParameter(name ?? "");
        if (p == null && controller != null) ReportMissing($"parameter '{name}'");
        return p;
    }

    public void SetTrigger(string name)
    {
        if (Param(name, AnimatorControllerParameterType.Trigger) != null) bools[name] = true;
    }

    public void SetTrigger(int id)
    {
        if (NameOf(id) is { } n) SetTrigger(n);
    }

    public void ResetTrigger(string name)
    {
        if (Param(name, AnimatorControllerParameterType.Trigger) != null) bools[name] = false;
    }

    public void ResetTrigger(int id)
    {
        if (NameOf(id) is { } n) ResetTrigger(n);
    }

    /// <summary>Sets a bool; false also clears a trigger of that name (as scenes reset triggers this way).</summary>
    public void SetBool(string name, bool value)
    {
        var p = Param(name);
        if (p == null) return;
        if (p.type == AnimatorControllerParameterType.Bool) bools[name] = value;
        else if (p.type == AnimatorControllerParameterType.Trigger && !value) bools[name] = false;
    }

    public void SetBool(int id, bool value)
    {
        if (NameOf(id) is { } n) SetBool(n, value);
    }

    public bool GetBool(string name)
    {
        var p = Param(name);
        if (p == null || (p.type != AnimatorControllerParameterType.Bool && p.type != AnimatorControllerParameterType.Trigger)) return false;
        return bools.TryGetValue(name, out var v) ? v : p.defaultBool;
    }

    public void SetInteger(string name, int value)
    {
        if (Param(name, AnimatorControllerParameterType.Int) != null) ints[name] = value;
    }

    public int GetInteger(string name)
    {
        var p = Param(name, AnimatorControllerParameterType.Int);
        if (p == null) return 0;
        return ints.TryGetValue(name, out var v) ? v : p.defaultInt;
    }

    public void SetFloat(string name, float value)
    {
        if (Param(name, AnimatorControllerParameterType.Float) != null) floats[name] = value;
    }

    public float GetFloat(string name)
    {
        var p = Param(name, AnimatorControllerParameterType.Float);
        if (p == null) return 0;
        return floats.TryGetValue(name, out var v) ? v : p.defaultFloat;
    }

    string? NameOf(int hash) => controller?.parameters.FirstOrDefault(p => p.nameHash == hash)?.name;

    // ---- updating ----

    /// <summary>Advances the animator by the given seconds now (the engine does this every frame).</summary>
    public void Update(float deltaTime) => Advance(deltaTime);

    /// <summary>
    /// True when advancing changes nothing: the state's clip has run out without looping and no
    /// transition would be taken (a parameter set later wakes it, in the frame that sets it).
    /// </summary>
    internal bool Settled =>
        controller == null || (state != null && (speed == 0 || state.speed == 0 || (!state.Loops && stateTime >= state.Length)) && FindTransition(stateTime) == null);

    internal void Advance(float dt)
    {
        if (!EnsureState() || state == null) return;
        var from = stateTime;
        var includeFrom = freshState;
        freshState = false;
        stateTime += dt * speed * state.speed;
        var t = FindTransition(from);
        if (t != null)
        {
            // Finish the old state where it was left, then start the new one.
            Pose(state, from, stateTime, includeFrom);
            ConsumeTriggers(t);
            Enter(t.destinationState, t.offset);
            freshState = false;
            Pose(state, stateTime, stateTime, true);
            return;
        }
        Pose(state, from, stateTime, includeFrom);
    }

    void Pose(AnimatorState s, float from, float to, bool includeFrom)
    {
        var clip = s.motion;
        if (clip == null) return;
        clip.Sample(gameObject, clip.LocalTime(to));
        clip.FireEvents(gameObject, from, to, includeFrom);
    }

    AnimatorStateTransition? FindTransition(float previousTime)
    {
        if (controller == null || state == null) return null;
        foreach (var t in controller.anyStateTransitions)
        {
            if (!t.canTransitionToSelf && t.destinationState == state) continue;
            if (Passes(t, previousTime)) return t;
        }
        foreach (var t in state.transitions)
            if (Passes(t, previousTime)) return t;
        return null;
    }

    bool Passes(AnimatorStateTransition t, float previousTime)
    {
        if (t.hasExitTime && state != null)
        {
            var len = state.Length;
            var prev = previousTime / len;
            var now = stateTime / len;
            var e = t.exitTime;
            var reached = state.Loops && e < 1
                ? MathF.Floor(now - e) > MathF.Floor(prev - e) || (prev <= e && now >= e)
                : now >= e;
            if (!reached) return false;
        }
        else if (t.conditions.Length == 0)
        {
            // Without an exit time and conditions a transition would fire every update.
            return false;
        }
        foreach (var c in t.conditions)
            if (!Holds(c)) return false;
        return true;
    }

    bool Holds(AnimatorCondition c)
    {
        var p = Param(c.parameter);
        if (p == null) return false;
        switch (p.type)
        {
            case AnimatorControllerParameterType.Bool:
            case AnimatorControllerParameterType.Trigger:
                var b = GetBool(c.parameter);
                return c.mode == AnimatorConditionMode.If ? b : c.mode == AnimatorConditionMode.IfNot && !b;
            case AnimatorControllerParameterType.Int:
                var i = GetInteger(c.parameter);
                return c.mode switch
                {
                    AnimatorConditionMode.Greater => i > c.threshold,
                    AnimatorConditionMode.Less => i < c.threshold,
                    AnimatorConditionMode.Equals => i == (int)MathF.Round(c.threshold),
                    AnimatorConditionMode.NotEqual => i != (int)MathF.Round(c.threshold),
                    _ => false,
                };
            default:
                var f = GetFloat(c.parameter);
                return c.mode switch
                {
                    AnimatorConditionMode.Greater => f > c.threshold,
                    AnimatorConditionMode.Less => f < c.threshold,
                    _ => false,
                };
        }
    }

    void ConsumeTriggers(AnimatorStateTransition t)
    {
        if (t.keepsTriggers) return;
        foreach (var c in t.conditions)
            if (Param(c.parameter, AnimatorControllerParameterType.Trigger) != null) bools[c.parameter] = false;
    }

    protected internal override void OnDisable()
    {
        if (!keepAnimatorStateOnDisable) ResetState();
    }

    void ICloneAware.OnCloned(Func<object?, object?> remap)
    {
        floats = new Dictionary<string, float>(floats);
        ints = new Dictionary<string, int>(ints);
        bools = new Dictionary<string, bool>(bools);
    }
}
