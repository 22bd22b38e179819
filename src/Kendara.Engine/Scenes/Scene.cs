/*
 * Holds a scene's identity, loaded flag and root list, which engine code fills and outside callers
 * read as a copy.
 */
namespace Kendara.Engine;

/// <summary>A loaded scene: its name and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(string name, int handle)
    {
        this.name = name;
        this.handle = handle;
    }

    public string name { get; }
    internal int handle { get; }
    public bool isLoaded { get; internal set; } = true;

    public GameObject[] GetRootGameObjects() => roots.Where(r => !r.IsDestroyed).ToArray();
    /// <summary>
    /// Counts the list as it stands, while GetRootGameObjects leaves destroyed roots out.
    /// </summary>
    public int rootCount => roots.Count;

    public override string ToString() => name;
}

public enum LoadSceneMode
{
    Single,
    Additive,
}
