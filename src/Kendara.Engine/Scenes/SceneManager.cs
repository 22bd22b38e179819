namespace Kendara.Engine;

/// <summary>Loads scenes by name; each load replaces the current scene at the end of the frame.</summary>
public static class SceneManager
{
    /// <summary>Raised after a scene's objects have been built and woken.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        add => Runtime.Current.sceneLoaded += value;
        remove => Runtime.Current.sceneLoaded -= value;
    }

    public static void LoadScene(string? name) => Runtime.Current.RequestSceneLoad(name);
    public static void LoadScene(int buildIndex) => Runtime.Current.RequestSceneLoad(Runtime.Current.Catalog.Names.ElementAtOrDefault(buildIndex));

    /// <summary>Starts loading a scene; the operation completes when the scene has been replaced.</summary>
    public static AsyncOperation LoadSceneAsync(string? name) => Runtime.Current.RequestSceneLoadAsync(name);

    public static Scene GetActiveScene() => Runtime.Current.ActiveScene;
}

/// <summary>The progress of a scene load started with <c>LoadSceneAsync</c>.</summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    /// <summary>When false the load waits at 0.9 progress until it is set to true.</summary>
    public bool allowSceneActivation { get; set; } = true;
    public bool isDone { get; internal set; }
    public float progress { get; internal set; }
    public override bool keepWaiting => !isDone;
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1;
        isDone = true;
        completed?.Invoke(this);
    }
}
