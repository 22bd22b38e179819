namespace Kendara.Engine;

/// <summary>The engine's subsystems, in the order they run within each phase.</summary>
internal static class ModuleSystems
{
    public static void AddTo(Runtime runtime, List<EngineSystem> systems)
    {
        // Render first so cameras exist for everything else; within the pre-update phase the
        // user-interface events go before the collider pointer events.
        systems.Add(new RenderSystem(runtime));
        systems.Add(new EventSystem(runtime));
        systems.Add(new PhysicsSystem(runtime));
        systems.Add(new AnimationSystem(runtime));
    }
}
