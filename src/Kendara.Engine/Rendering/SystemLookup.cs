/*
 * Finds a runtime's render and event systems once and keeps them in thread-static fields, which
 * Render, Events and Cameras read after calling Refresh.
 */
namespace Kendara.Engine;

/// <summary>Quick access to this module's systems of a runtime (the lookup is cached per thread).</summary>
internal static class SystemLookup
{
    [ThreadStatic] static Runtime? cachedRuntime;
    [ThreadStatic] static RenderSystem? cachedRender;
    [ThreadStatic] static EventSystem? cachedEvents;

    static void Refresh(Runtime rt)
    {
        // Both systems must be registered before a thread's first call for a runtime, since the
        // result, null included, is kept until another runtime is passed.
        if (ReferenceEquals(cachedRuntime, rt)) return;
        cachedRuntime = rt;
        cachedRender = rt.GetSystem<RenderSystem>();
        cachedEvents = rt.GetSystem<EventSystem>();
    }

    public static RenderSystem Render(this Runtime rt)
    {
        Refresh(rt);
        return cachedRender ?? throw new InvalidOperationException("The render system is not registered.");
    }

    public static EventSystem Events(this Runtime rt)
    {
        Refresh(rt);
        return cachedEvents ?? throw new InvalidOperationException("The event system is not registered.");
    }

    public static CameraRegistry Cameras(this Runtime rt) => rt.Render().cameras;
}
