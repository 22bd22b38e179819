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
        Prefs = new PreferenceStore(options.DataDirectory == null ? null : System.IO.Path.Combine(options.DataDirectory, PreferenceStore.FileName), Log);
        Rng = new RandomSource(options.Seed);
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        persistentScene = new Scene("DontDestroyOnLoad", -1);
        activeScene = new Scene("", nextSceneHandle++);
        ModuleSystems.AddTo(this, systems);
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

    /// <summary>Errors caught from game code this run (hooks, routines, delayed calls).</summary>
    public List<string> Errors { get; } = new();

    internal event Action<Scene, LoadSceneMode>? sceneLoaded;

    public T? GetSystem<T>() where T : EngineSystem => systems.OfType<T>().FirstOrDefault();

    /// <summary>Makes this runtime the current one of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    public void Dispose()
    {
        Prefs.SaveIfDirty();
        Log.Dispose();
        if (current == this) current = null;
    }

    internal Scene SceneOf(GameObject go)
    {
        var root = go.transform.root.gameObject;
        return persistentScene.roots.Contains(root) ? persistentScene : activeScene;
    }

    /// <summary>Every loaded scene's roots in hierarchy order: the active scene, then the survivors.</summary>
    internal IEnumerable<GameObject> AllRoots()
    {
        foreach (var r in activeScene.roots.ToArray()) yield return r;
        foreach (var r in persistentScene.roots.ToArray()) yield return r;
    }

    /// <summary>Every live object depth first in hierarchy order.</summary>
    internal IEnumerable<GameObject> Hierarchy(bool activeOnly)
    {
        foreach (var root in AllRoots())
            foreach (var go in Subtree(root, activeOnly))
                yield return go;
    }

    internal static IEnumerable<GameObject> Subtree(GameObject go, bool activeOnly)
    {
        if (go.IsDestroyed || (activeOnly && !go.activeSelf)) yield break;
        yield return go;
        foreach (var child in go.transform.children.ToArray())
            foreach (var d in Subtree(child.gameObject, activeOnly))
                yield return d;
    }

    internal void CatchError(Exception e, string where)
    {
        var text = $"{where}: {e}";
        Errors.Add(text);
        Log.Error(text);
    }
}
