namespace Kendara.Engine;

/// <summary>
/// The scenes the game can load, each a builder registered under its exact name. A builder
/// creates the scene's objects and sets their fields; the engine wakes them afterwards.
/// </summary>
public sealed class SceneCatalog
{
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    readonly List<string> order = new();

    public void Register(string name, Action<Scene> build)
    {
        if (!builders.ContainsKey(name)) order.Add(name);
        builders[name] = build;
    }

    public bool Contains(string name) => builders.ContainsKey(name);
    public IReadOnlyList<string> Names => order;

    internal Action<Scene>? Get(string name) => builders.GetValueOrDefault(name);
}
