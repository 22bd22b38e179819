/*
 * Each button handler passes its action to Request, which plays the optional click sound and runs
 * the action from a coroutine after loadDelay.
 */
using System.Collections;

namespace ScrambledWordGame;

/// <summary>Buttons that leave after a short sound: open a web page, load a scene, or load this scene again.</summary>
public sealed class SWGLoadLevel : Behaviour
{
    public float loadDelay = 1;
    public string urlName = "";
    public string levelName = "";
    public AudioClip? soundLoad;
    public string soundSourceTag = "Sound";
    public GameObject? soundSource;

    protected override void Start()
    {
        // With no tagged object the source stays null and buttons work silently.
        if (soundSource == null && GameObject.FindWithTag(soundSourceTag) is { } found) soundSource = found;
    }

    /// <summary>
    /// The lambdas read their fields when the delay ends, not at the press.
    /// </summary>
    public void LoadURL() => Request(() => Application.OpenURL(urlName));
    public void LoadLevel() => Request(() => SceneManager.LoadScene(levelName));
    public void RestartLevel() => Request(() => SceneManager.LoadScene(SceneManager.GetActiveScene().name));

    void Request(Action action)
    {
        // WaitForSeconds counts scaled time, so at scale 0 the action would never run.
        Time.timeScale = 1;
        if (soundSource != null && soundLoad != null) soundSource.GetComponent<AudioSource>()?.PlayOneShot(soundLoad);
        StartCoroutine(After(loadDelay, action));
    }

    static IEnumerator After(float delay, Action action)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}
