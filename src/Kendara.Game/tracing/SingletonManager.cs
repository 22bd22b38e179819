namespace Kendara.Game;

/// <summary>Creates the persistent objects a tracing scene looks up by name ("AudioSources") when they are missing.</summary>
public class SingletonManager : Behaviour
{
    public Prefab[] values = Array.Empty<Prefab>();

    protected override void Awake()
    {
        foreach (var template in values)
        {
            if (template == null || GameObject.Find(template.name) != null) continue;
            var copy = Instantiate(template, Vector3.zero, Quaternion.identity);
            copy.name = template.name;
        }
    }
}
