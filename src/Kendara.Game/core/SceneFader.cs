using System.Collections;

namespace Kendara.Game;

/// <summary>
/// The persistent fader: darkens the screen, loads the next scene while it is dark and clears
/// it again, timed in real seconds so it also runs while game time is paused.
/// </summary>
public sealed class SceneFader : Behaviour
{
    static readonly RuntimeLocal<SceneFader> current = new();

    public static SceneFader? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    public GameObject? fadePanel;
    public Animator? fadeAnim;

    protected override void Awake() => PersistentSingleton.Claim(current, this);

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
