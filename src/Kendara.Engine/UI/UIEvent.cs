namespace Kendara.Engine;

/// <summary>
/// A list of listeners without arguments (a button's <c>onClick</c>). Listeners added while it
/// is invoked run from the next invoke on; a failing listener is reported and the rest still run.
/// <c>+=</c> adds a listener too.
/// </summary>
public sealed class UIEvent
{
    readonly List<Action> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners.Add(call);
    }

    public void RemoveListener(Action call) => listeners.Remove(call);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        if (listeners.Count == 0) return;
        foreach (var l in listeners.ToArray()) DelegateRemap.Guard(l, "UI event listener");
    }

    public static UIEvent operator +(UIEvent e, Action call)
    {
        e.AddListener(call);
        return e;
    }

    public static UIEvent operator -(UIEvent e, Action call)
    {
        e.RemoveListener(call);
        return e;
    }

    /// <summary>A copy for a copied object: handlers on the copied tree point at the copies.</summary>
    internal UIEvent CloneRemapped(Func<object?, object?> remap)
    {
        var copy = new UIEvent();
        foreach (var l in listeners) copy.listeners.Add(DelegateRemap.Remap(l, remap));
        return copy;
    }
}
