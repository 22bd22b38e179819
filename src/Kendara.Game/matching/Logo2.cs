namespace Kendara.Game;

/// <summary>A start-up screen of the matching screens: after a while it loads the next scene through <see cref="SceneLoader2"/>.</summary>
public sealed class Logo2 : Behaviour
{
    public float sleepTime = 5;
    public string? nextSceneName;

    protected override void Start() => Invoke(nameof(LoadScene), sleepTime);

    void LoadScene()
    {
        if (string.IsNullOrEmpty(nextSceneName)) return;
        UIEvents2.Load(nextSceneName);
    }
}
