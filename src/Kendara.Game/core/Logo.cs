namespace Kendara.Game;

/// <summary>The start-up screen: shows itself for <see cref="sleepTime"/> seconds, then loads the next scene without a fade.</summary>
public class Logo : Behaviour
{
    public float sleepTime = 5;
    public string? nextSceneName;

    protected override void Start() => Invoke(nameof(LoadScene), sleepTime);

    void LoadScene()
    {
        if (string.IsNullOrEmpty(nextSceneName)) return;
        Load(nextSceneName);
    }

    /// <summary>How the next scene is loaded.</summary>
    protected virtual void Load(string sceneName) => SceneManager.LoadScene(sceneName);
}
