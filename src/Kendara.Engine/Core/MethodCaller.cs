using System.Collections.Concurrent;
using System.Reflection;

namespace Kendara.Engine;

/// <summary>Finds and calls a behaviour's method by name, the way delayed calls and animation events do.</summary>
internal static class MethodCaller
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    public static MethodInfo[] Methods(Type type, string name) =>
        Cache.GetOrAdd((type, name), key =>
        {
            var list = new List<MethodInfo>();
            for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
                list.AddRange(t.GetMethods(Flags | BindingFlags.DeclaredOnly).Where(m => m.Name == key.Item2 && !m.IsGenericMethodDefinition));
            return list.ToArray();
        });

    /// <summary>Whether the type has a method of that name taking no argument (what a delayed call needs).</summary>
    public static bool HasParameterless(Type type, string name) => Methods(type, name).Any(m => m.GetParameters().Length == 0);

    /// <summary>
    /// Calls the method if the behaviour has one of that name taking no argument or one fitting
    /// argument (and, when given, returning the type). A failure of the method comes out wrapped
    /// in a <see cref="TargetInvocationException"/>.
    /// </summary>
    public static bool TryCall(object target, string name, object? arg, out object? result, Type? returns = null)
    {
        result = null;
        foreach (var m in Methods(target.GetType(), name))
        {
            if (returns != null && !returns.IsAssignableFrom(m.ReturnType)) continue;
            var ps = m.GetParameters();
            if (ps.Length == 0)
            {
                result = m.Invoke(target, null);
                return true;
            }
            if (ps.Length == 1 && (arg == null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(arg)))
            {
                result = m.Invoke(target, new[] { arg });
                return true;
            }
        }
        return false;
    }

    public static bool TryCall(object target, string name, object? arg) => TryCall(target, name, arg, out _);
}
