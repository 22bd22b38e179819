using System.Collections;

namespace Kendara.Game;

/// <summary>
/// The matching screens' own scene loader: a persistent covering panel whose alpha steps up
/// before a load and down again once the new scene is there. Touches are blocked only while
/// the cover is moving.
/// </summary>
public sealed class SceneLoader2 : PersistentSingleton<SceneLoader2>
{
    public enum FadeType
    {
        /// <summary>The cover becomes opaque.</summary>
        FADE_IN = 0,
        /// <summary>The cover becomes transparent.</summary>
        FADE_OUT = 1,
    }

    public CanvasGroup? canvasGroup;
    Coroutine? clearing;

    /// <summary>Game seconds between two steps of the cover's alpha.</summary>
    public const float StepSeconds = 0.03f;

    protected override void OnBecameInstance()
    {
        if (canvasGroup == null) canvasGroup = GetComponent<CanvasGroup>();
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (IsInstance) SceneManager.sceneLoaded -= OnSceneLoaded;
    }

    /// <summary>Starts <see cref="LoadScene"/> on the live loader, waking its object first.</summary>
    public void Load(string? sceneName)
    {
        gameObject.SetActive(true);
        StartCoroutine(LoadScene(sceneName));
    }

    /// <summary>Covers the screen, then loads the scene (at once without a cover).</summary>
    public IEnumerator LoadScene(string? sceneName)
    {
        gameObject.SetActive(true);
        // A load asked for while the cover is still clearing from the last one: the clearing
        // would end by switching the loader off, and this load with it.
        if (clearing != null) StopCoroutine(clearing);
        clearing = null;
        yield return null;
        if (string.IsNullOrEmpty(sceneName)) yield break;
        // A name no scene answers to is left to the scene manager, which reports and ignores
        // it; covering first would leave the child in front of a cover that never lifts.
        if (canvasGroup != null && Runtime.Current.Catalog.Contains(sceneName))
        {
            canvasGroup.alpha = 0;
            yield return CanvasFade(FadeType.FADE_IN);
        }
        SceneManager.LoadScene(sceneName);
    }

    /// <summary>Steps the cover's alpha by a tenth every <see cref="StepSeconds"/> until it is opaque or clear.</summary>
    public IEnumerator CanvasFade(FadeType fadeType)
    {
        if (canvasGroup == null) yield break;
        canvasGroup.blocksRaycasts = true;
        var step = fadeType == FadeType.FADE_IN ? 0.1f : -0.1f;
        while (fadeType == FadeType.FADE_IN ? canvasGroup.alpha < 1 : canvasGroup.alpha > 0)
        {
            yield return new WaitForSeconds(StepSeconds);
            canvasGroup.alpha += step;
        }
        canvasGroup.blocksRaycasts = false;
        if (fadeType == FadeType.FADE_OUT) gameObject.SetActive(false);
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (canvasGroup == null || !this || !gameObject.activeInHierarchy) return;
        canvasGroup.alpha = 1;
        clearing = StartCoroutine(CanvasFade(FadeType.FADE_OUT));
    }
}
