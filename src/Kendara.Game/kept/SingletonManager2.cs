namespace Kendara.Game;

/// <summary>Makes sure one copy of each persistent object exists: a template whose name is not in the scene is copied in.</summary>
public sealed class SingletonManager2 : Behaviour
{
    public Prefab[] values = Array.Empty<Prefab>();

    protected override void Awake()
    {
        foreach (var template in values)
        {
            if (template == null || GameObject.Find(template.name) != null) continue;
            var go = Object.Instantiate(template, Vector3.zero, Quaternion.identity);
            go.name = template.name;
        }
    }
}
