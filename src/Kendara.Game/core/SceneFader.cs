using System.Collections;

namespace Kendara.Game;

/// <summary>
/// The persistent fader: darkens the screen, loads the next scene while it is dark and clears
/// it again, timed in real seconds so it also runs while game time is paused.
/// <para>
/// Whatever the child asks for last wins: a scene asked for while another is still waiting to be
/// loaded takes its place in the same darkening, so only the last one is ever built. The game's
/// own next step (a level's reload after its praise) is asked for with <see cref="LoadNext"/> and
/// gives way to a change already under way, so a back press during a praise is not undone by the
/// reload that was due after it.
/// </para>
/// </summary>
public sealed class SceneFader : PersistentSingleton<SceneFader>
{
    public GameObject? fadePanel;
    public Animator? fadeAnim;

    /// <summary>Seconds of darkening before the scene is loaded.</summary>
    public const float DarkSeconds = 0.8f;
    /// <summary>Seconds of clearing after it.</summary>
    public const float ClearSeconds = 0.7f;

    /// <summary>A transition is darkening and its scene (if it names one) is not loaded yet.</summary>
    bool pending;
    /// <summary>The scene the darkening transition will load (null: a plain fade).</summary>
    string? target;
    /// <summary>Counts transitions, so that only the newest one switches the panel off.</summary>
    int generation;

    /// <summary>True while a scene change has been asked for and its scene is not loaded yet.</summary>
    public bool Pending => pending && target != null;

    /// <summary>The scene the pending change will load, or null.</summary>
    public string? PendingScene => Pending ? target : null;

    /// <summary>Fades to the named scene (or, with null, just fades); replaces a change still pending.</summary>
    public void LoadLevel(string? level) => StartCoroutine(FadeInOut(level));

    /// <summary>
    /// The game's own move to its next scene (the reload after a level's praise): it fades there
    /// unless a change the child asked for is already under way, which then stands.
    /// </summary>
    public void LoadNext(string? level)
    {
        if (Pending) return;
        LoadLevel(level);
    }

    /// <summary>
    /// Forgets the scene a pending fade would load, because another way of changing scenes (a
    /// direct load) has just been taken: the fade runs on over the new scene and loads nothing.
    /// </summary>
    public void CancelPending()
    {
        if (pending) target = null;
    }

    public IEnumerator FadeInOut(string? level)
    {
        if (pending)
        {
            // The screen is already going dark: the newer request takes the place of the older one.
            // A plain fade never replaces a change of scene.
            if (level != null) target = level;
            yield break;
        }
        pending = true;
        target = level;
        var mine = ++generation;
        fadePanel?.SetActive(true);
        fadeAnim?.Play("FadeIn");
        yield return WaitForRealSeconds.Wait(DarkSeconds);
        pending = false;
        var scene = target;
        target = null;
        if (scene != null) SceneManager.LoadScene(scene);
        fadeAnim?.Play("FadeOut");
        yield return WaitForRealSeconds.Wait(ClearSeconds);
        // A request made while this one was clearing has darkened the screen again: the panel stays.
        if (generation == mine) fadePanel?.SetActive(false);
    }
}
