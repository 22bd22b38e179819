using System.Collections;

namespace Kendara.Game;

/// <summary>The tracing scenes' loader: loads at once, then finishes one frame later.</summary>
public static class SceneLoader
{
    public static IEnumerator LoadSceneAsync(string? sceneName)
    {
        if (string.IsNullOrEmpty(sceneName)) yield break;
        // Asked for after any fade still darkening, so it is the one that stands.
        if (SceneFader.instance is { } fader && fader) fader.CancelPending();
        SceneManager.LoadScene(sceneName);
        yield return null;
    }
}
