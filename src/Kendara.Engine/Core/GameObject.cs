namespace Kendara.Engine;

/// <summary>An object of a scene: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject : Object
{
    internal readonly List<Component> components = new(4);
    bool active = true;
    Transform tr;

    public GameObject() : this("New Game Object") { }

    /// <summary>
    /// Creates an object in the active scene. Passing <c>typeof(RectTransform)</c> makes it a
    /// user-interface element; other component types are added in order.
    /// </summary>
    public GameObject(string name, params Type[] componentTypes)
    {
        this.name = name;
        var ui = componentTypes.Any(t => typeof(RectTransform).IsAssignableFrom(t));
        tr = ui ? new RectTransform() : new Transform();
        tr.Attach(this);
        components.Add(tr);
        Runtime.Current.Register(this);
        foreach (var t in componentTypes)
        {
            if (!typeof(Transform).IsAssignableFrom(t)) AddComponent(t);
        }
    }

    /// <summary>Copy constructor used by Instantiate: registers the object without components.</summary>
    internal GameObject(string name, Transform transform)
    {
        this.name = name;
        tr = transform;
        tr.Attach(this);
        components.Add(tr);
        Runtime.Current.Register(this);
    }

    public Transform transform => tr;
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public bool activeSelf => active;
    public bool activeInHierarchy => active && (tr.parent == null || tr.parent.gameObject.activeInHierarchy);
    public Scene scene => Runtime.Current.SceneOf(this);

    public bool CompareTag(string t) => tag == t;

    /// <summary>Activates or deactivates the object; wakes or stops its subtree on a real change.</summary>
    public void SetActive(bool value)
    {
        if (active == value) return;
        var wasActive = activeInHierarchy;
        active = value;
        var isActive = activeInHierarchy;
        if (wasActive != isActive) Runtime.Current.OnActiveInHierarchyChanged(this, isActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        if (type == typeof(RectTransform))
            return PromoteToRectTransform();
        if (typeof(Transform).IsAssignableFrom(type))
            return tr;
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
        Runtime.Current.OnComponentAdded(c);
    }

    /// <summary>Turns a plain transform into a rectangle transform in place, keeping the hierarchy.</summary>
    RectTransform PromoteToRectTransform()
    {
        if (tr is RectTransform rt) return rt;
        rt = new RectTransform();
        rt.Attach(this);
        rt.TakeOver(tr);
        components[0] = rt;
        tr = rt;
        return rt;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class => components.Where(c => !c.IsDestroyed).OfType<T>().ToArray();

    /// <summary>The first component of the type on this object or below, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in tr.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in tr.children)
            child.gameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = tr; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls the named method, with or without the argument, on every behaviour of the object.</summary>
    public void SendMessage(string methodName, object? value = null)
    {
        foreach (var b in components.OfType<Behaviour>().ToArray())
            MethodCaller.TryCall(b, methodName, value);
    }

    internal int IndexOfComponent(Component c) => components.IndexOf(c);
    internal Component ComponentAt(int i) => components[i];
    internal void SetActiveSilently(bool value) => active = value;

    /// <summary>The first active object with this name, or the object at this path ("Canvas/Box/Button").</summary>
    public static GameObject? Find(string name) => Runtime.Current.FindActive(name);

    public static GameObject? FindWithTag(string tag) => Runtime.Current.FindByTag(tag).FirstOrDefault();
    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.FindByTag(tag).ToArray();
}
