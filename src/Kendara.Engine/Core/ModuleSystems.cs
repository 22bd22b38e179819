namespace Kendara.Engine;

/// <summary>The engine's subsystems, in the order they run within each phase.</summary>
internal static class ModuleSystems
{
    public static void AddTo(Runtime runtime, List<EngineSystem> systems)
    {
    }
}
