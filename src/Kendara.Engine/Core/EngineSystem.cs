namespace Kendara.Engine;

/// <summary>
/// A subsystem the frame loop drives at fixed points of every frame (user-interface events,
/// physics reports, animation, the draw list). Systems are created with the runtime.
/// </summary>
public abstract class EngineSystem
{
    protected EngineSystem(Runtime runtime) => this.runtime = runtime;

    protected readonly Runtime runtime;

    /// <summary>After each fixed step's FixedUpdate calls.</summary>
    public virtual void OnFixedStep() { }
    /// <summary>After input is read, before Update: pointer and key events are dispatched here.</summary>
    public virtual void OnPreUpdate() { }
    /// <summary>After Update, delayed calls and resumed timed sequences, before LateUpdate.</summary>
    public virtual void OnPostUpdate() { }
    /// <summary>After LateUpdate: the frame's picture is described.</summary>
    public virtual void OnRender() { }
    /// <summary>After a scene has been built and woken.</summary>
    public virtual void OnSceneLoaded(Scene scene) { }
    /// <summary>Whether the system changes the scene in the next frame on its own (an animation playing).</summary>
    public virtual bool BusyNextFrame => false;
}
