namespace Kendara.Engine;

/// <summary>
/// A named builder of an object tree, the code form of a prefab asset. <c>Instantiate</c> runs the
/// builder with waking deferred, so the builder can set every field before <c>Awake</c> runs.
/// </summary>
public sealed class Prefab : Object
{
    readonly Func<GameObject> build;

    public Prefab(string name, Func<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    internal GameObject Build() => build();
}
