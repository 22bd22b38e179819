/*
 * Works out by reflection which physics and pointer hooks a behaviour type overrides, so
 * PhysicsSystem can skip behaviours with nothing to run. Of looks the type up in a shared cache
 * and calls Find on a miss; the caller then tests the returned flags against the hook it is
 * delivering.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kendara.Engine;

/// <summary>The pointer and trigger hooks a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum PhysicsHooks
{
    /// <summary>
    /// Each hook has its own bit so that one value can hold a type's whole set; a new hook needs
    /// the next free power of two and a Check in Find.
    /// </summary>
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    MouseDown = 8,
    MouseDrag = 16,
    MouseUp = 32,
    MouseUpAsButton = 64,
}

internal static class PhysicsHookTable
{
    /// <summary>
    /// Keyed by runtime type, so instances of a type share one reflection pass. Threads racing on a
    /// new type may each run Find, but they reach the same answer.
    /// </summary>
    static readonly ConcurrentDictionary<Type, PhysicsHooks> ByType = new();

    /// <summary>The hooks the behaviour's type overrides; the others are empty and need no call.</summary>
    public static PhysicsHooks Of(Behaviour b) => ByType.GetOrAdd(b.GetType(), Find);

    static PhysicsHooks Find(Type type)
    {
        var hooks = PhysicsHooks.None;
        void Check(string name, PhysicsHooks hook, params Type[] args)
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, args);
            // The lookup yields the most derived version, so an override inherited from an
            // intermediate class counts too, while a method still declared by Behaviour means
            // nothing was overridden.
            if (m != null && m.DeclaringType != typeof(Behaviour)) hooks |= hook;
        }
        Check(nameof(Behaviour.OnTriggerEnter2D), PhysicsHooks.TriggerEnter, typeof(Collider2D));
        Check(nameof(Behaviour.OnTriggerStay2D), PhysicsHooks.TriggerStay, typeof(Collider2D));
        Check(nameof(Behaviour.OnTriggerExit2D), PhysicsHooks.TriggerExit, typeof(Collider2D));
        Check(nameof(Behaviour.OnMouseDown), PhysicsHooks.MouseDown);
        Check(nameof(Behaviour.OnMouseDrag), PhysicsHooks.MouseDrag);
        Check(nameof(Behaviour.OnMouseUp), PhysicsHooks.MouseUp);
        Check(nameof(Behaviour.OnMouseUpAsButton), PhysicsHooks.MouseUpAsButton);
        return hooks;
    }
}
