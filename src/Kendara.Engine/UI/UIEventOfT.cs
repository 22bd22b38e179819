/*
 * Keeps listeners in the order they were added and calls each through DelegateRemap.Guard with the
 * invoked value.
 */
namespace Kendara.Engine;

/// <summary>A list of listeners taking one argument (a toggle's value, a scroll position).</summary>
public sealed class UIEvent<T>
{
    readonly List<Action<T>> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners.Add(call);
    }

    /// <summary>
    /// Removes one registration, the first match; a listener added twice still runs once.
    /// </summary>
    public void RemoveListener(Action<T> call) => listeners.Remove(call);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        if (listeners.Count == 0) return;
        // Iterates a copy, so listeners may add or remove during the call; one removed midway
        // still runs this time.
        foreach (var l in listeners.ToArray()) DelegateRemap.Guard(() => l(value), "UI event listener");
    }

    public static UIEvent<T> operator +(UIEvent<T> e, Action<T> call)
    {
        e.AddListener(call);
        // Returns the same instance, so += on a property assigns the event back to itself.
        return e;
    }

    public static UIEvent<T> operator -(UIEvent<T> e, Action<T> call)
    {
        e.RemoveListener(call);
        return e;
    }

    internal UIEvent<T> CloneRemapped(Func<object?, object?> remap)
    {
        var copy = new UIEvent<T>();
        foreach (var l in listeners) copy.listeners.Add(DelegateRemap.Remap(l, remap));
        return copy;
    }
}
