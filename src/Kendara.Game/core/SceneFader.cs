using System.Collections;

namespace Kendara.Game;

/// <summary>
/// The persistent fader: darkens the screen, loads the next scene while it is dark and clears
/// it again, timed in real seconds so it also runs while game time is paused.
/// </summary>
public sealed class SceneFader : PersistentSingleton<SceneFader>
{
    public GameObject? fadePanel;
    public Animator? fadeAnim;

    /// <summary>Fades to the named scene (or, with null, just fades).</summary>
    public void LoadLevel(string? level) => StartCoroutine(FadeInOut(level));

    public IEnumerator FadeInOut(string? level)
    {
        fadePanel?.SetActive(true);
        fadeAnim?.Play("FadeIn");
        yield return WaitForRealSeconds.Wait(0.8f);
        if (level != null) SceneManager.LoadScene(level);
        fadeAnim?.Play("FadeOut");
        yield return WaitForRealSeconds.Wait(0.7f);
        fadePanel?.SetActive(false);
    }
}
