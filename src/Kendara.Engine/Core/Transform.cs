using System.Collections;

namespace Kendara.Engine;

/// <summary>
/// Position, rotation about z and scale of an object relative to its parent, and the ordered
/// list of its children. Later children draw on top of earlier ones.
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    internal readonly List<Transform> children = new();
    Transform? parentTransform;
    Vector3 localPos;
    Vector3 localScl = Vector3.one;
    float localRotZ;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform != null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];

    public virtual Vector3 localPosition
    {
        get => localPos;
        set => localPos = value;
    }

    public Vector3 localScale
    {
        get => localScl;
        set => localScl = value;
    }

    public Quaternion localRotation
    {
        get => Quaternion.Euler(0, 0, localRotZ);
        set => localRotZ = value.z;
    }

    public Vector3 localEulerAngles
    {
        get => new(0, 0, localRotZ);
        set => localRotZ = Mathf.Repeat(value.z, 360f);
    }

    /// <summary>The map from this transform's local space to world space.</summary>
    public Affine2D localToWorldMatrix
    {
        get
        {
            var lp = localPosition;
            var local = Affine2D.TRS(lp.x, lp.y, localRotZ, localScl.x, localScl.y);
            return parentTransform == null ? local : parentTransform.localToWorldMatrix * local;
        }
    }

    public Affine2D worldToLocalMatrix => localToWorldMatrix.Inverse();

    float WorldZ => localPosition.z + (parentTransform?.WorldZ ?? 0);

    public Vector3 position
    {
        get
        {
            var lp = localPosition;
            if (parentTransform == null) return lp;
            var p = parentTransform.localToWorldMatrix.Apply(new Vector2(lp.x, lp.y));
            return new Vector3(p.x, p.y, WorldZ);
        }
        set
        {
            if (parentTransform == null)
            {
                localPosition = value;
                return;
            }
            var p = parentTransform.worldToLocalMatrix.Apply(new Vector2(value.x, value.y));
            localPosition = new Vector3(p.x, p.y, value.z - parentTransform.WorldZ);
        }
    }

    public Quaternion rotation
    {
        get => Quaternion.Euler(0, 0, WorldRotation);
        set => localRotZ = Mathf.Repeat(value.z - (parentTransform?.WorldRotation ?? 0), 360f);
    }

    float WorldRotation => localRotZ + (parentTransform?.WorldRotation ?? 0);

    public Vector3 eulerAngles
    {
        get => new(0, 0, Mathf.Repeat(WorldRotation, 360f));
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>
    /// The scale in world space: the product of the local scales up the chain. Signs are kept, so
    /// a mirrored object stays mirrored when it changes parent.
    /// </summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = localScl;
            for (var p = parentTransform; p != null; p = p.parentTransform)
                s = new Vector3(s.x * p.localScl.x, s.y * p.localScl.y, s.z * p.localScl.z);
            return s;
        }
    }

    /// <summary>The object's x axis in world space (unit length).</summary>
    public Vector3 right
    {
        get
        {
            var (s, c) = MathF.SinCos(WorldRotation * Mathf.Deg2Rad);
            return new Vector3(c, s, 0);
        }
        set => rotation = Quaternion.Euler(0, 0, MathF.Atan2(value.y, value.x) * Mathf.Rad2Deg);
    }

    public Vector3 up
    {
        get
        {
            var (s, c) = MathF.SinCos(WorldRotation * Mathf.Deg2Rad);
            return new Vector3(-s, c, 0);
        }
    }

    public Vector3 TransformPoint(Vector3 p)
    {
        var w = localToWorldMatrix.Apply(new Vector2(p.x, p.y));
        return new Vector3(w.x, w.y, p.z + WorldZ);
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        var l = worldToLocalMatrix.Apply(new Vector2(p.x, p.y));
        return new Vector3(l.x, l.y, p.z - WorldZ);
    }

    /// <summary>A direction from local to world space: turned by the world rotation, not scaled.</summary>
    public Vector3 TransformDirection(Vector3 v) => Quaternion.Euler(0, 0, WorldRotation) * v;

    /// <summary>A direction from world to local space: turned back by the world rotation, not scaled.</summary>
    public Vector3 InverseTransformDirection(Vector3 v) => Quaternion.Euler(0, 0, -WorldRotation) * v;

    /// <summary>Moves by the offset along the object's own axes (rotation only, scale ignored).</summary>
    public void Translate(Vector3 delta) => Translate(delta, Space.Self);

    public void Translate(Vector3 delta, Space relativeTo) =>
        position += relativeTo == Space.World ? delta : TransformDirection(delta);

    public void Translate(float x, float y, float z = 0) => Translate(new Vector3(x, y, z), Space.Self);
    public void Rotate(float x, float y, float z) => localRotZ = Mathf.Repeat(localRotZ + z, 360f);
    public void Rotate(Vector3 euler) => Rotate(euler.x, euler.y, euler.z);

    /// <summary>Moves this transform under a new parent, keeping its world placement unless told otherwise.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        for (var t = newParent; t != null; t = t.parentTransform)
            if (t == this) throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
        var world = worldPositionStays ? position : default;
        var worldRot = worldPositionStays ? WorldRotation : 0;
        var worldScale = worldPositionStays ? lossyScale : default;
        var wasActive = gameObject.activeInHierarchy;
        var rt = Runtime.Current;
        // An object taken out of a survivor's tree stays with the survivors.
        var scene = newParent == null ? rt.SceneOf(gameObject) : null;

        if (parentTransform != null) parentTransform.children.Remove(this);
        else rt.RemoveRoot(gameObject);
        parentTransform = newParent;
        if (newParent != null) newParent.children.Add(this);
        else rt.AddRoot(gameObject, scene);

        if (worldPositionStays)
        {
            position = world;
            localRotZ = Mathf.Repeat(worldRot - (newParent?.WorldRotation ?? 0), 360f);
            var ps = newParent?.lossyScale ?? Vector3.one;
            localScl = new Vector3(SafeDiv(worldScale.x, ps.x), SafeDiv(worldScale.y, ps.y), localScl.z);
        }
        OnParentChanged();
        var isActive = gameObject.activeInHierarchy;
        if (wasActive != isActive) Runtime.Current.OnActiveInHierarchyChanged(gameObject, isActive);
    }

    static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    /// <summary>Called after the parent changed; rectangle transforms keep their layout in step.</summary>
    protected virtual void OnParentChanged() { }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? Runtime.Current.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (parentTransform == null)
        {
            Runtime.Current.SetRootIndex(gameObject, index);
            return;
        }
        var list = parentTransform.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a path of child names ("Box/Button"), active or not.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in t.children)
            {
                if (c.gameObject.name == part && !c.IsDestroyed)
                {
                    next = c;
                    break;
                }
            }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    public void DetachChildren()
    {
        foreach (var c in children.ToArray()) c.SetParent(null, true);
    }

    public IEnumerator<Transform> GetEnumerator() => children.ToList().GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Copies local placement from another transform (used by Instantiate).</summary>
    internal virtual void CopyLocalFrom(Transform src)
    {
        localPos = src.localPos;
        localScl = src.localScl;
        localRotZ = src.localRotZ;
    }

    /// <summary>Takes the place of another transform on the same object (a plain one promoted to a rectangle).</summary>
    internal void TakeOver(Transform old)
    {
        parentTransform = old.parentTransform;
        if (parentTransform != null)
        {
            var i = parentTransform.children.IndexOf(old);
            parentTransform.children[i] = this;
        }
        CopyLocalFrom(old);
        foreach (var c in old.children)
        {
            c.parentTransform = this;
            children.Add(c);
        }
        old.children.Clear();
    }

    internal void AttachChildRaw(Transform child)
    {
        child.parentTransform = this;
        children.Add(child);
    }

    internal void DetachFromParentRaw()
    {
        parentTransform?.children.Remove(this);
        parentTransform = null;
    }
}
