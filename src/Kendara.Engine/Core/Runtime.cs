namespace Kendara.Engine;

/// <summary>
/// One running engine: the loaded scenes, the frame loop, time, input, audio, the preference
/// store and the subsystems. The static facades (<c>Time</c>, <c>Input</c>, <c>GameObject.Find</c>,
/// <c>PlayerPrefs</c>) talk to the runtime of the current thread, so tests can run side by side.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic] static Runtime? current;

    public static Runtime Current => current ?? throw new InvalidOperationException("No engine runtime is running on this thread.");
    public static Runtime? CurrentOrNull => current;

    readonly List<EngineSystem> systems = new();
    Scene activeScene;
    readonly Scene persistentScene;
    int nextSceneHandle;

    public Runtime(RuntimeOptions options, SceneCatalog catalog)
    {
        Options = options;
        Catalog = catalog;
        current = this;
        Log = new Logger(options.DataDirectory, options.LogToConsole);
        ErrorLog = new ErrorLog(Log);
        Prefs = new PreferenceStore(options.DataDirectory == null ? null : System.IO.Path.Combine(options.DataDirectory, PreferenceStore.FileName), Log);
        Rng = new RandomSource(options.Seed);
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        persistentScene = new Scene("DontDestroyOnLoad", -1);
        activeScene = new Scene("", nextSceneHandle++);
        ModuleSystems.AddTo(this, systems);
    }

    /// <summary>
    /// The one way a game starts, in the window or headless: its scenes registered (beside any
    /// already in the catalogue), the runtime made, and the first scene loaded (the game's start
    /// scene unless another is named, in which case the game first makes what its start scene
    /// would have left behind).
    /// </summary>
    public static Runtime Boot(IGame? game, RuntimeOptions options, string? firstScene = null, SceneCatalog? catalog = null)
    {
        catalog ??= new SceneCatalog();
        game?.RegisterScenes(catalog);
        var runtime = new Runtime(options, catalog);
        var first = firstScene ?? game?.StartScene;
        if (first == null) return runtime;
        if (game != null && first != game.StartScene) game.PrepareDirectStart(runtime, first);
        runtime.LoadSceneNow(first);
        return runtime;
    }

    public RuntimeOptions Options { get; }
    public SceneCatalog Catalog { get; }
    public Logger Log { get; }
    public PreferenceStore Prefs { get; }
    public RandomSource Rng { get; }
    public InputState InputState { get; } = new();
    public IAudioDevice Audio => Options.Audio;
    public IAssetSource Assets => Options.Assets;
    public IPlatform Platform => Options.Platform;
    public IAdsSdk Ads => Options.Ads;
    public Scene ActiveScene => activeScene;
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public bool QuitRequested { get; internal set; }
    internal bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Errors caught from game code this run (hooks, routines, delayed calls): the first report of each call site.</summary>
    public IReadOnlyList<string> Errors => ErrorLog.Kept;

    /// <summary>Every caught error counted, the first of each call site kept.</summary>
    public ErrorLog ErrorLog { get; }

    internal event Action<Scene, LoadSceneMode>? sceneLoaded;

    public T? GetSystem<T>() where T : EngineSystem => systems.OfType<T>().FirstOrDefault();

    /// <summary>Makes this runtime the current one of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    public void Dispose()
    {
        Prefs.Dispose();
        Log.Dispose();
        if (current == this) current = null;
    }

    internal Scene SceneOf(GameObject go)
    {
        var root = go.transform.root.gameObject;
        return persistentScene.roots.Contains(root) ? persistentScene : activeScene;
    }

    /// <summary>
    /// Every loaded scene's roots in hierarchy order: the active scene, then the survivors. A live
    /// walk that allocates nothing; code that adds or removes roots while walking takes a copy
    /// first (<c>AllRoots().ToList()</c>).
    /// </summary>
    internal RootWalk AllRoots() => new(activeScene.roots, persistentScene.roots);

    /// <summary>Every live object depth first in hierarchy order, as a snapshot.</summary>
    internal List<GameObject> Hierarchy(bool activeOnly)
    {
        var list = new List<GameObject>();
        foreach (var root in AllRoots()) CollectSubtree(root, activeOnly, list);
        return list;
    }

    /// <summary>The object and its descendants depth first, as a snapshot.</summary>
    internal static List<GameObject> Subtree(GameObject go, bool activeOnly)
    {
        var list = new List<GameObject>();
        CollectSubtree(go, activeOnly, list);
        return list;
    }

    static void CollectSubtree(GameObject go, bool activeOnly, List<GameObject> into)
    {
        if (go.IsDestroyed || (activeOnly && !go.activeSelf)) return;
        into.Add(go);
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++) CollectSubtree(children[i].gameObject, activeOnly, into);
    }

    /// <summary>The first object depth first in hierarchy order that matches, without a snapshot.</summary>
    internal GameObject? FirstInHierarchy(Func<GameObject, bool> match, bool activeOnly)
    {
        foreach (var root in AllRoots())
            if (FirstInSubtree(root, match, activeOnly) is { } found) return found;
        return null;
    }

    /// <summary>The first root object of the loaded scenes that matches.</summary>
    internal GameObject? FirstRoot(Func<GameObject, bool> match, bool activeOnly)
    {
        foreach (var r in AllRoots())
            if (!r.IsDestroyed && (!activeOnly || r.activeSelf) && match(r)) return r;
        return null;
    }

    static GameObject? FirstInSubtree(GameObject go, Func<GameObject, bool> match, bool activeOnly)
    {
        if (go.IsDestroyed || (activeOnly && !go.activeSelf)) return null;
        if (match(go)) return go;
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++)
            if (FirstInSubtree(children[i].gameObject, match, activeOnly) is { } found) return found;
        return null;
    }

    internal void CatchError(Exception e, string where)
    {
        ErrorLog.Add(e, where);
    }
}
