namespace Kendara.Game;

/// <summary>
/// A component that exists once for the whole run (Root, the fader, the audio holders): the
/// first one created becomes <see cref="instance"/> and its object survives scene loads; a
/// later one — the start-up scene loaded again — removes its own object at once and does
/// nothing else. A derived class sets itself up in <see cref="OnBecameInstance"/>.
/// </summary>
public abstract class PersistentSingleton<T> : Behaviour where T : PersistentSingleton<T>
{
    static readonly RuntimeLocal<T> current = new();

    /// <summary>The single live instance.</summary>
    public static T? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>Whether this component is the live instance (a duplicate is being destroyed).</summary>
    protected bool IsInstance => ReferenceEquals(current.Value, this);

    protected override void Awake()
    {
        if (current.Value is { } live && live)
        {
            Object.Destroy(gameObject);
            return;
        }
        current.Value = (T)this;
        Object.DontDestroyOnLoad(gameObject);
        OnBecameInstance();
    }

    /// <summary>Runs once, in the instance's creation, after it has claimed its place.</summary>
    protected virtual void OnBecameInstance() { }
}
