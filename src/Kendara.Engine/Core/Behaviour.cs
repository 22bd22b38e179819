using System.Collections;

namespace Kendara.Engine;

/// <summary>
/// Base of every game component. The engine calls the hooks in this order:
/// when its object becomes active for the first time <see cref="Awake"/>, then
/// <see cref="OnEnable"/> (each time it becomes active and enabled); <see cref="Start"/> before
/// the first <see cref="Update"/>; each frame <see cref="FixedUpdate"/> per fixed step,
/// <see cref="Update"/>, the resumed timed sequences, <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> when it stops being active and enabled; <see cref="OnDestroy"/> at the
/// end of the frame it was destroyed in. Scene objects are woken in hierarchy order.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledSelf = true;
    internal bool awakened;
    internal bool started;
    internal bool enableNotified;
    internal List<Coroutine>? routines;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            Runtime.Current.OnBehaviourEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => enabledSelf && !IsDestroyed && gameObject.activeInHierarchy;

    /// <summary>Runs once, when the object is first active (after the scene's fields are set).</summary>
    protected internal virtual void Awake() { }
    /// <summary>Runs each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Runs once, before the first Update.</summary>
    protected internal virtual void Start() { }
    /// <summary>Runs every frame while active and enabled.</summary>
    protected internal virtual void Update() { }
    /// <summary>Runs every fixed step (0.02 s of game time) while active and enabled.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Runs every frame after Update and the resumed timed sequences.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Runs each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Runs when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>Runs when the pointer goes down on this object's 2D collider.</summary>
    protected internal virtual void OnMouseDown() { }
    /// <summary>Runs every frame while the pointer stays down after going down on this object's 2D collider.</summary>
    protected internal virtual void OnMouseDrag() { }
    /// <summary>Runs when the pointer goes up after going down on this object's 2D collider.</summary>
    protected internal virtual void OnMouseUp() { }
    /// <summary>Runs after <see cref="OnMouseUp"/> when the pointer went up still over this object's 2D collider.</summary>
    protected internal virtual void OnMouseUpAsButton() { }
    /// <summary>Runs in the fixed step in which another collider starts overlapping this object's (one of them a trigger).</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    /// <summary>Runs each fixed step while another collider overlaps this object's trigger collider.</summary>
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    /// <summary>Runs in the fixed step in which another collider stops overlapping this object's.</summary>
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>Starts a timed sequence; it runs to its first wait before this returns.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.StartCoroutine(this, routine, null);

    /// <summary>Starts the routine method of this name (optionally with one argument).</summary>
    public Coroutine? StartCoroutine(string methodName, object? value = null)
    {
        if (!MethodCaller.TryCall(this, methodName, value, out var result, typeof(IEnumerator)) || result is not IEnumerator routine)
        {
            Debug.LogWarning($"Coroutine '{methodName}' not found on {GetType().Name}");
            return null;
        }
        return Runtime.Current.StartCoroutine(this, routine, methodName);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null && routine.owner == this) routine.Stop();
    }

    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine == null || routines == null) return;
        foreach (var c in routines)
            if (c.rootRoutine == routine) c.Stop();
    }

    public void StopCoroutine(string methodName)
    {
        if (routines == null) return;
        foreach (var c in routines)
            if (c.methodName == methodName) c.Stop();
    }

    public void StopAllCoroutines()
    {
        if (routines == null) return;
        foreach (var c in routines) c.Stop();
        routines.Clear();
    }

    /// <summary>Calls the named method of this component after <paramref name="time"/> seconds of game time.</summary>
    public void Invoke(string methodName, float time) => Runtime.Current.Schedule(this, methodName, time, -1);

    /// <summary>Calls the named method after <paramref name="time"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate) =>
        Runtime.Current.Schedule(this, methodName, time, repeatRate);

    public void CancelInvoke() => Runtime.Current.CancelScheduled(this, null);
    public void CancelInvoke(string methodName) => Runtime.Current.CancelScheduled(this, methodName);
    public bool IsInvoking() => Runtime.Current.IsScheduled(this, null);
    public bool IsInvoking(string methodName) => Runtime.Current.IsScheduled(this, methodName);

    private protected override void ResetAfterClone()
    {
        awakened = false;
        started = false;
        enableNotified = false;
        routines = null;
    }
}
