namespace Kendara.Engine;

/// <summary>
/// States, parameters and transitions authored in code and shared by the animators that use it;
/// each animator keeps its own current state and parameter values.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorState> stateList = new();
    readonly List<AnimatorControllerParameter> parameterList = new();
    internal readonly List<AnimatorStateTransition> anyStateTransitions = new();
    string? defaultStateName;

    public AnimatorController(string name = "") => this.name = name;

    public string name { get; set; }
    public IReadOnlyList<AnimatorState> states => stateList;
    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;
    public AnimationClip[] animationClips => stateList.Where(s => s.motion != null).Select(s => s.motion!).Distinct().ToArray();

    /// <summary>The state entered when the animator starts; the first state added unless set.</summary>
    public string? defaultState
    {
        get => defaultStateName ?? stateList.FirstOrDefault()?.name;
        set => defaultStateName = value;
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1)
    {
        if (FindState(name) != null) throw new ArgumentException($"State '{name}' already exists.", nameof(name));
        var s = new AnimatorState(name, clip, speed);
        stateList.Add(s);
        return s;
    }

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        var existing = FindParameter(name);
        if (existing != null) return existing;
        var p = new AnimatorControllerParameter { name = name, type = type };
        parameterList.Add(p);
        return p;
    }

    public AnimatorControllerParameter AddParameter(string name, float defaultFloat)
    {
        var p = new AnimatorControllerParameter { name = name, type = AnimatorControllerParameterType.Float, defaultFloat = defaultFloat };
        parameterList.Add(p);
        return p;
    }

    public AnimatorControllerParameter AddParameter(string name, bool defaultBool)
    {
        var p = new AnimatorControllerParameter { name = name, type = AnimatorControllerParameterType.Bool, defaultBool = defaultBool };
        parameterList.Add(p);
        return p;
    }

    /// <summary>A transition between two states on conditions alone (it fires as soon as they hold).</summary>
    public AnimatorStateTransition AddTransition(string from, string to, params AnimatorCondition[] conditions) =>
        AddTransition(from, to, false, 1, 0, conditions);

    /// <summary>A transition between two states, optionally waiting for an exit time.</summary>
    public AnimatorStateTransition AddTransition(string from, string to, bool hasExitTime, float exitTime = 1, float duration = 0, params AnimatorCondition[] conditions)
    {
        var src = FindState(from) ?? throw new ArgumentException($"No state '{from}'.", nameof(from));
        var dst = FindState(to) ?? throw new ArgumentException($"No state '{to}'.", nameof(to));
        var t = new AnimatorStateTransition(src, dst, conditions) { hasExitTime = hasExitTime, exitTime = exitTime, duration = duration };
        src.transitions.Add(t);
        return t;
    }

    /// <summary>A transition from whatever state is current, checked before the state's own transitions.</summary>
    public AnimatorStateTransition AddAnyStateTransition(string to, params AnimatorCondition[] conditions)
    {
        var dst = FindState(to) ?? throw new ArgumentException($"No state '{to}'.", nameof(to));
        var t = new AnimatorStateTransition(null, dst, conditions);
        anyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in stateList)
            if (s.name == name || "Base Layer." + s.name == name) return s;
        return null;
    }

    internal AnimatorState? FindState(int hash)
    {
        foreach (var s in stateList)
            if (s.nameHash == hash || Animator.StringToHash("Base Layer." + s.name) == hash) return s;
        return null;
    }

    public AnimatorControllerParameter? FindParameter(string name)
    {
        foreach (var p in parameterList)
            if (p.name == name) return p;
        return null;
    }
}
