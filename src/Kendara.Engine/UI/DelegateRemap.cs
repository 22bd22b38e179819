namespace Kendara.Engine;

/// <summary>Re-binds handlers whose target is an object of a copied tree to the copy's object.</summary>
internal static class DelegateRemap
{
    public static T Remap<T>(T d, Func<object?, object?> remap) where T : Delegate
    {
        var parts = d.GetInvocationList();
        var changed = false;
        var result = new Delegate[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            var nt = p.Target == null ? null : remap(p.Target);
            if (nt != null && !ReferenceEquals(nt, p.Target))
            {
                result[i] = Delegate.CreateDelegate(p.GetType(), nt, p.Method);
                changed = true;
            }
            else
            {
                result[i] = p;
            }
        }
        return changed ? (T)Delegate.Combine(result)! : d;
    }

    /// <summary>Runs a listener, reporting its failure like any other game-code error.</summary>
    public static void Guard(Action a, string what)
    {
        try
        {
            a();
        }
        catch (Exception e) when (Runtime.CurrentOrNull != null)
        {
            Runtime.Current.CatchError(e, what);
        }
    }
}
