namespace Kendara.Engine;

/// <summary>
/// Base of everything that lives in a scene or is loaded as an asset: it has a name, can be
/// destroyed, and the static helpers that find, copy and destroy objects live here.
/// </summary>
public abstract class Object
{
    static int nextInstanceId;

    int instanceId = Interlocked.Increment(ref nextInstanceId);
    string objectName = "";

    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>True once the object has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    public int GetInstanceID() => instanceId;

    private protected void TakeNewInstanceId() => instanceId = Interlocked.Increment(ref nextInstanceId);

    /// <summary>True for a live object: not null and not destroyed.</summary>
    public static bool IsAlive(Object? o) => o is not null && !o.IsDestroyed;

    /// <summary>Lets game code write <c>if (manager)</c> for "the manager exists and is alive".</summary>
    public static implicit operator bool(Object? o) => IsAlive(o);

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys a game object or component at the end of the current frame.</summary>
    public static void Destroy(Object? o) => Runtime.Current.Destroy(o, 0);

    /// <summary>Destroys the object once <paramref name="delay"/> seconds of game time have passed.</summary>
    public static void Destroy(Object? o, float delay) => Runtime.Current.Destroy(o, delay);

    /// <summary>Marks a root object (or the root above it) to survive scene loads.</summary>
    public static void DontDestroyOnLoad(Object? o) => Runtime.Current.DontDestroyOnLoad(o);

    /// <summary>Copies a live object (active or not) with its children and components.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        Runtime.Current.Instantiate(original, parent, null, null);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Current.Instantiate(original, parent, position, rotation);

    /// <summary>Copies the object of a component and returns the same component on the copy.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var index = original.gameObject.IndexOfComponent(original);
        var copy = Runtime.Current.Instantiate(original.gameObject, parent, null, null);
        return (T)copy.ComponentAt(index);
    }

    /// <summary>Builds a new object from a prefab (a named builder).</summary>
    public static GameObject Instantiate(Prefab prefab, Transform? parent = null) =>
        Runtime.Current.InstantiatePrefab(prefab, parent, null, null);

    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Current.InstantiatePrefab(prefab, parent, position, rotation);

    /// <summary>The first live component of the type on an active object, in hierarchy order.</summary>
    public static T? FindObjectOfType<T>() where T : Component => Runtime.Current.FindObjectsOfType<T>(false).FirstOrDefault();

    /// <summary>All live components of the type on active objects, in hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>() where T : Component => Runtime.Current.FindObjectsOfType<T>(false).ToArray();
}
