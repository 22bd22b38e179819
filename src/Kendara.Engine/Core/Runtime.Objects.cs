/*
 * Creates, wakes, deactivates, finds and destroys game objects and their components. A build
 * raises buildDepth, so behaviours added meanwhile queue in pendingWake until the outermost
 * EndBuild; outside a build, one on an active object wakes as it is added. Start is left to
 * RunStarts, which Tick calls and which works through pendingStart. Destroy only queues a target
 * with its due time, and FlushDestroyed tears it down after the frame's Update and LateUpdate. A
 * root sits in the active scene's list or the survivors' list, and LoadSceneNow empties only the
 * former.
 */
namespace Kendara.Engine;

public sealed partial class Runtime
{
    /// <summary>
    /// The order of adding is the order in which RunHook calls Update and the other frame hooks.
    /// Destroyed entries stay until CompactBehaviours, so walkers must check IsDestroyed.
    /// </summary>
    readonly List<Behaviour> behaviours = new();
    readonly List<Behaviour> pendingWake = new();
    readonly List<Behaviour> pendingStart = new();
    /// <summary>
    /// Due times are in game time, so they stretch with TimeScale and stand still while it is 0.
    /// </summary>
    readonly List<(Object target, double at)> pendingDestroy = new();
    readonly List<Object> dueDestroy = new();
    int buildDepth;
    bool behavioursToCompact;

    /// <summary>While building, new components are not woken until the build ends.</summary>
    internal bool Building => buildDepth > 0;

    /// <summary>
    /// Each call needs a matching EndBuild, or a decrement when the build fails; otherwise Building
    /// stays true and new components are never woken.
    /// </summary>
    internal void BeginBuild() => buildDepth++;

    /// <summary>Ends a build; the outermost end wakes the given roots' subtrees, then anything else built.</summary>
    internal void EndBuild(params GameObject[] roots)
    {
        buildDepth = Math.Max(0, buildDepth - 1);
        // An inner build returns without waking its roots. Their behaviours are already in
        // pendingWake, so the outermost end still reaches them.
        if (buildDepth > 0) return;
        foreach (var root in roots) WakeSubtree(root);
        // Whatever the build made outside those roots (or moved to the survivors) wakes after them.
        foreach (var b in pendingWake.ToArray())
            if (!b.IsDestroyed && b.gameObject.activeInHierarchy) WakeBehaviour(b);
        // Behaviours on inactive objects stay queued here. Activation wakes them through
        // WakeSubtree, and a later outermost EndBuild drops the entry.
        pendingWake.RemoveAll(static b => b.awakened || b.IsDestroyed);
    }

    internal void Register(GameObject go) => AddRoot(go, null);

    /// <summary>
    /// With no scene given, the object joins the active one. LoadSceneNow switches activeScene
    /// before it builds, so objects made by the build land in the new scene.
    /// </summary>
    internal void AddRoot(GameObject go, Scene? scene)
    {
        var s = scene ?? activeScene;
        if (!s.roots.Contains(go)) s.roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        activeScene.roots.Remove(go);
        persistentScene.roots.Remove(go);
    }

    /// <summary>
    /// The index counts within the list that holds the object, and is -1 when it is in neither, as
    /// for an object with a parent.
    /// </summary>
    internal int RootIndex(GameObject go)
    {
        var i = activeScene.roots.IndexOf(go);
        return i >= 0 ? i : persistentScene.roots.IndexOf(go);
    }

    internal void SetRootIndex(GameObject go, int index)
    {
        var list = activeScene.roots.Contains(go) ? activeScene.roots : persistentScene.roots;
        list.Remove(go);
        // Clamped after the removal, against the shortened list: moving A to index 5 in [A, B, C]
        // leaves two entries, clamps to 2 and gives [B, C, A].
        list.Insert(Math.Clamp(index, 0, list.Count), go);
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        behaviours.Add(b);
        // Queued even when inactive or disabled; RunStarts passes over it each frame until it is
        // awake, enabled and active.
        pendingStart.Add(b);
        if (Building) pendingWake.Add(b);
        else if (b.gameObject.activeInHierarchy) WakeBehaviour(b);
    }

    /// <summary>Awake the first time, then OnEnable when enabled: the hooks of becoming active.</summary>
    void WakeBehaviour(Behaviour b)
    {
        // Callers check that the object is active before coming here, since Awake itself is not
        // guarded by that test.
        if (!b.awakened)
        {
            b.awakened = true;
            Call(b, static x => x.Awake(), "Awake");
        }
        // Tested again after Awake, which may have disabled, deactivated or destroyed the
        // component. The enableNotified test keeps OnEnable from running twice if it was already
        // sent.
        if (b.enabled && !b.enableNotified && !b.IsDestroyed && b.gameObject.activeInHierarchy)
        {
            b.enableNotified = true;
            Call(b, static x => x.OnEnable(), "OnEnable");
        }
    }

    void WakeSubtree(GameObject root)
    {
        foreach (var go in Subtree(root, true))
        {
            // Walked by index: a component that Awake adds is woken as it is added.
            var count = go.components.Count;
            // The fixed count leaves out components added during the walk, and the live count
            // guards the index if a hook removes some.
            for (var i = 0; i < count && i < go.components.Count; i++)
            {
                // A hook may have switched off or destroyed this object, so its remaining
                // components are left unwoken.
                if (go.IsDestroyed || !go.activeInHierarchy) break;
                if (go.components[i] is not Behaviour b || b.IsDestroyed) continue;
                if (Building && !b.awakened)
                {
                    // Not yet: the build is still setting fields; its end wakes it.
                    if (!pendingWake.Contains(b)) pendingWake.Add(b);
                    continue;
                }
                WakeBehaviour(b);
            }
        }
    }

    internal void OnActiveInHierarchyChanged(GameObject go, bool nowActive)
    {
        if (nowActive)
        {
            WakeSubtree(go);
            return;
        }
        foreach (var o in Subtree(go, false))
        {
            // Copied because OnDisable may add or remove components during the loop.
            foreach (var b in o.components.OfType<Behaviour>().ToArray())
            {
                // A deactivated object's timed sequences end; its delayed calls keep their time.
                b.StopAllCoroutines();
                if (b.enableNotified)
                {
                    // awakened and started are left set, so a later activation sends OnEnable
                    // again but neither Awake nor Start.
                    b.enableNotified = false;
                    Call(b, static x => x.OnDisable(), "OnDisable");
                }
            }
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        // A change before Awake needs no hook now: WakeBehaviour reads enabled when the component
        // wakes. On an inactive object, the next activation does the same.
        if (b.IsDestroyed || !b.awakened || !b.gameObject.activeInHierarchy) return;
        if (b.enabled && !b.enableNotified)
        {
            b.enableNotified = true;
            Call(b, static x => x.OnEnable(), "OnEnable");
        }
        else if (!b.enabled && b.enableNotified)
        {
            b.enableNotified = false;
            Call(b, static x => x.OnDisable(), "OnDisable");
        }
    }

    /// <summary>
    /// An exception from the hook goes to CatchError with a label such as "Door.Awake on 'Gate'".
    /// Flags set before the call stay set, so a hook that threw is not retried.
    /// </summary>
    internal void Call(Behaviour b, Action<Behaviour> hook, string hookName)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            CatchError(e, $"{b.GetType().Name}.{hookName} on '{b.name}'");
        }
    }

    /// <summary>Like <see cref="Call(Behaviour, Action{Behaviour}, string)"/>, passing an argument without a closure.</summary>
    internal void Call<T>(Behaviour b, Action<Behaviour, T> hook, T arg, string hookName)
    {
        try
        {
            hook(b, arg);
        }
        catch (Exception e)
        {
            CatchError(e, $"{b.GetType().Name}.{hookName} on '{b.name}'");
        }
    }

    internal void Destroy(Object? o, float delay)
    {
        if (o is null || o.IsDestroyed) return;
        if (o is Transform) throw new InvalidOperationException("Destroy the game object, not its transform.");
        // With no delay the target is due at the current game time, so it lives until this frame's
        // flush. Queuing it twice is harmless, as DestroyNow skips what is already destroyed.
        pendingDestroy.Add((o, GameTime + Math.Max(0, TimeMath.Seconds(delay))));
    }

    /// <summary>Destroys what is due: OnDisable and OnDestroy in hierarchy order, then detaches.</summary>
    void FlushDestroyed()
    {
        // An OnDestroy that destroys something else is honoured in the same frame.
        for (var pass = 0; pass < 8 && pendingDestroy.Count > 0; pass++)
        {
            var now = GameTime + TimeMath.Epsilon;
            dueDestroy.Clear();
            var kept = 0;
            for (var i = 0; i < pendingDestroy.Count; i++)
            {
                var p = pendingDestroy[i];
                // Later entries slide down over the due ones. With now at 2 and times 1, 5, 1.5,
                // the 5 moves to slot 0, kept ends at 1 and RemoveRange cuts the last two.
                if (p.at <= now) dueDestroy.Add(p.target);
                else pendingDestroy[kept++] = p;
            }
            if (dueDestroy.Count == 0) break;
            pendingDestroy.RemoveRange(kept, pendingDestroy.Count - kept);
            // The due targets were moved to their own list first, so a hook that calls Destroy can
            // append to pendingDestroy without disturbing this loop.
            foreach (var o in dueDestroy) DestroyNow(o);
            dueDestroy.Clear();
        }
        CompactBehaviours();
    }

    /// <summary>Drops destroyed behaviours from the frame list in one pass, not one removal each.</summary>
    void CompactBehaviours()
    {
        if (!behavioursToCompact) return;
        behavioursToCompact = false;
        behaviours.RemoveAll(static b => b.IsDestroyed);
    }

    /// <summary>
    /// Works at once, without the queue. Hooks run before IsDestroyed is set, so they still see a
    /// live object.
    /// </summary>
    internal void DestroyNow(Object o)
    {
        if (o.IsDestroyed) return;
        switch (o)
        {
            case GameObject go:
                var all = Subtree(go, false);
                // Hooks run for the whole subtree before anything is detached or marked, so an
                // OnDestroy can still reach its parent and children.
                foreach (var x in all) TearDownComponents(x);
                go.transform.DetachFromParentRaw();
                RemoveRoot(go);
                foreach (var x in all)
                {
                    x.IsDestroyed = true;
                    foreach (var c in x.components) c.IsDestroyed = true;
                }
                break;
            case Behaviour b:
                TearDown(b);
                b.gameObject.components.Remove(b);
                b.IsDestroyed = true;
                break;
            case Component c:
                c.gameObject.components.Remove(c);
                c.IsDestroyed = true;
                break;
            // Other objects, such as a Prefab, have no hooks or owner to leave, so only the flag
            // changes.
            default:
                o.IsDestroyed = true;
                break;
        }
    }

    void TearDownComponents(GameObject go)
    {
        foreach (var b in go.components.OfType<Behaviour>().ToArray()) TearDown(b);
    }

    void TearDown(Behaviour b)
    {
        b.StopAllCoroutines();
        CancelScheduled(b, null);
        if (b.enableNotified)
        {
            b.enableNotified = false;
            Call(b, static x => x.OnDisable(), "OnDisable");
        }
        // A component that was never woken gets no OnDestroy, which keeps the two hooks paired.
        if (b.awakened) Call(b, static x => x.OnDestroy(), "OnDestroy");
        // Whatever those hooks started on the dying component ends with it.
        b.StopAllCoroutines();
        CancelScheduled(b, null);
        // Only noted here, because IsDestroyed is set after this method returns and the compaction
        // removes by that flag. pendingStart needs no removal, as RunStarts drops destroyed
        // entries.
        behavioursToCompact = true;
        pendingWake.Remove(b);
    }

    internal void DontDestroyOnLoad(Object? o)
    {
        var go = o switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go == null || go.IsDestroyed) return;
        // The whole tree moves to the survivors, even when a child or a component was passed,
        // because scene loading destroys by root.
        var root = go.transform.root.gameObject;
        activeScene.roots.Remove(root);
        if (!persistentScene.roots.Contains(root)) persistentScene.roots.Add(root);
    }

    internal GameObject Instantiate(GameObject original, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (original.IsDestroyed) throw new InvalidOperationException("Cannot copy a destroyed object.");
        return BuildAndWake(() =>
        {
            var copy = ObjectCloner.Clone(original);
            // A copy without a parent starts where the original is in the world, not at its local offset.
            if (parent == null && original.transform.parent != null)
            {
                copy.transform.position = original.transform.position;
                copy.transform.rotation = original.transform.rotation;
            }
            return copy;
        }, parent, position, rotation);
    }

    internal GameObject InstantiatePrefab(Prefab prefab, Transform? parent, Vector3? position, Quaternion? rotation) =>
        BuildAndWake(prefab.Build, parent, position, rotation);

    /// <summary>
    /// Runs the build, then parents and places the result before EndBuild, so Awake already sees
    /// the final parent and position.
    /// </summary>
    GameObject BuildAndWake(Func<GameObject> build, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        BeginBuild();
        GameObject go;
        try
        {
            go = build();
            if (parent != null) go.transform.SetParent(parent, false);
            // Applied last, so a given position or rotation overrides what the build or the
            // cloning step set.
            if (position is { } p) go.transform.position = p;
            if (rotation is { } r) go.transform.rotation = r;
        }
        catch
        {
            // A failed build only takes back its own BeginBuild; no waking is done before the
            // exception goes on to the caller.
            buildDepth--;
            throw;
        }
        EndBuild(go);
        return go;
    }

    /// <summary>
    /// Evaluated lazily while the caller enumerates, so a caller that adds or removes objects or
    /// components should copy the results first. Disabled components are included.
    /// </summary>
    internal IEnumerable<T> FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        foreach (var go in Hierarchy(!includeInactive))
            foreach (var c in go.components)
                if (c is T t && !c.IsDestroyed) yield return t;
    }

    /// <summary>
    /// An active object by name, or by path: "Box/Button" starts at any object named Box (a root
    /// first), "/Canvas/Box/Button" only at a root.
    /// </summary>
    internal GameObject? FindActive(string name) => FindByPath(name, activeOnly: true);

    internal IEnumerable<GameObject> FindByTag(string tag) => Hierarchy(true).Where(g => g.tag == tag);

    /// <summary>Finds an object by path or name whether active or not (for tests and tools).</summary>
    public GameObject? FindAny(string path) => FindByPath(path, activeOnly: false);

    GameObject? FindByPath(string path, bool activeOnly)
    {
        if (!path.Contains('/'))
        {
            // Roots are tried first, so a root named "Box" wins over a nested one that comes
            // earlier in the hierarchy.
            return FirstRoot(go => go.name == path, activeOnly) ?? FirstInHierarchy(go => go.name == path, activeOnly);
        }
        var rooted = path.StartsWith('/');
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        // For "/Canvas/Box/Button" the first part is "Canvas" and the rest is "Box/Button", looked
        // up from each start whose name matches.
        var rest = parts.Length == 1 ? null : string.Join('/', parts, 1, parts.Length - 1);
        GameObject? Resolve(GameObject start)
        {
            if (start.name != parts[0]) return null;
            var found = rest == null ? start : start.transform.Find(rest)?.gameObject;
            return found != null && (!activeOnly || found.activeInHierarchy) ? found : null;
        }
        GameObject? hit = null;
        // The search returns the starting object, not the one at the end of the path, so the
        // predicate stores the real result in hit.
        FirstRoot(go => (hit = Resolve(go)) != null, activeOnly);
        if (hit != null || rooted) return hit;
        FirstInHierarchy(go => (hit = Resolve(go)) != null, activeOnly);
        return hit;
    }
}
