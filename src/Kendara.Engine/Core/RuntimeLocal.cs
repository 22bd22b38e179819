using System.Runtime.CompilerServices;

namespace Kendara.Engine;

/// <summary>
/// A value that belongs to the current runtime, for the game's static singletons
/// (<c>Root.instance</c>): each runtime — each test, each restart — starts with its own, empty.
/// </summary>
public sealed class RuntimeLocal<T> where T : class
{
    sealed class Box
    {
        public T? value;
    }

    readonly ConditionalWeakTable<Runtime, Box> values = new();

    public T? Value
    {
        get => Runtime.CurrentOrNull is { } rt && values.TryGetValue(rt, out var b) ? b.value : null;
        set => values.GetOrCreateValue(Runtime.Current).value = value;
    }
}
