/*
 * Ties a component to one game object through owner, which Attach sets and to which tag, transform
 * and the component lookups are forwarded. Until Attach has run, gameObject and the members built
 * on it throw, while name falls back to the component's own string. Copies made by CloneShallow
 * start unattached and need Attach before use.
 */
namespace Kendara.Engine;

/// <summary>A part attached to a game object. Components are created by <c>AddComponent</c>.</summary>
public abstract class Component : Object
{
    GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");
    public Transform transform => gameObject.transform;

    public override string name
    {
        get => owner?.name ?? base.name;
        set
        {
            // On an attached component this renames the whole game object, not just the component.
            if (owner != null) owner.name = value;
            else base.name = value;
        }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    internal void Attach(GameObject go) => owner = go;

    /// <summary>A field-by-field copy for <c>Instantiate</c>; the engine then re-points references.</summary>
    internal Component CloneShallow()
    {
        // MemberwiseClone runs no constructor, so the copy begins with the source's instance id,
        // owner and engine flags, which the next lines replace. Lists and arrays are still shared
        // with the source until ObjectCloner rewrites the fields.
        var copy = (Component)MemberwiseClone();
        copy.IsDestroyed = false;
        copy.TakeNewInstanceId();
        copy.owner = null;
        copy.ResetAfterClone();
        return copy;
    }

    /// <summary>Clears per-instance engine state on a fresh copy.</summary>
    private protected virtual void ResetAfterClone() { }
}
