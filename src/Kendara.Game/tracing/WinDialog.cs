/*
 * Raises and clears the completion card and times its stars. Show sets the visible flag and then
 * triggers the animation, which calls BeginFadeStars; the FadeStars coroutine checks that flag,
 * reads the star count from the timer's progress bar and lights the star animators in turn. Hide
 * clears the flag and stops the coroutine, and it runs on each enable, so the card starts out
 * hidden.
 */
using System.Collections;
using StarsNumber = Kendara.Game.ShapesManager.Shape.StarsNumber;

namespace Kendara.Game;

/// <summary>
/// The card shown when a shape is complete. Its show animation starts <see cref="FadeStars"/>,
/// which lights the earned stars one after another, each with the star sound.
/// </summary>
public sealed class WinDialog : Behaviour
{
    public StarsNumber starsNumber;
    public AudioClip? starSoundEffect;
    public Animator? WinDialogAnimator;
    public Animator? firstStarFading, secondStarFading, thirdStarFading;
    public Timer? timer;
    public AudioSource? effectsAudioSource;
    public bool visible;

    const float StarDelay = 0.5f;

    protected override void Awake()
    {
        if (WinDialogAnimator == null) WinDialogAnimator = GetComponent<Animator>();
    }

    protected override void OnEnable() => Hide();

    protected override void Start()
    {
        var stars = transform.Find("Stars");
        if (firstStarFading == null) firstStarFading = stars?.Find("FirstStarFading")?.GetComponent<Animator>();
        if (secondStarFading == null) secondStarFading = stars?.Find("SecondStarFading")?.GetComponent<Animator>();
        if (thirdStarFading == null) thirdStarFading = stars?.Find("ThirdStarFading")?.GetComponent<Animator>();
        if (effectsAudioSource == null)
        {
            // The second AudioSource on that object is used, so the order of its components
            // matters; with fewer than two the field stays null and the stars light silently.
            var players = GameObject.Find("AudioSources")?.GetComponents<AudioSource>();
            if (players is { Length: > 1 }) effectsAudioSource = players[1];
        }
        if (timer == null) timer = GameObject.Find("Time")?.GetComponent<Timer>();
    }

    public void Show()
    {
        if (WinDialogAnimator == null) return;
        // Set before the trigger, since FadeStars ends without lighting anything while this is
        // false.
        visible = true;
        WinDialogAnimator.SetTrigger("Running");
    }

    public void Hide()
    {
        visible = false;
        // Halts a sequence still waiting between stars, so none lights or sounds after the card is
        // hidden.
        StopAllCoroutines();
        WinDialogAnimator?.SetBool("Running", false);
        firstStarFading?.SetBool("Running", false);
        secondStarFading?.SetBool("Running", false);
        thirdStarFading?.SetBool("Running", false);
    }

    /// <summary>Called by the card's show animation: starts <see cref="FadeStars"/>.</summary>
    public void BeginFadeStars() => StartCoroutine(nameof(FadeStars));

    /// <summary>Lights the stars the time bar showed, half a second apart.</summary>
    public IEnumerator FadeStars()
    {
        if (!visible)
        {
            yield return null;
            yield break;
        }
        starsNumber = timer?.progress?.starsNumber ?? StarsNumber.ZERO;
        // The enum's number is used as the count, so it must not exceed the three slots below.
        // With 3, stars light at about 0, 0.5 and 1 s, because the wait is skipped before the
        // first.
        var lit = (int)starsNumber;
        Animator?[] stars = { firstStarFading, secondStarFading, thirdStarFading };
        for (var i = 0; i < lit; i++)
        {
            if (i > 0) yield return new WaitForSeconds(StarDelay);
            PlayStarSound();
            stars[i]?.SetTrigger("Running");
        }
        yield return null;
    }

    void PlayStarSound()
    {
        if (starSoundEffect != null && effectsAudioSource != null)
            CommonUtil.PlayOneShotClipAt(starSoundEffect, Vector3.zero, effectsAudioSource.volume);
    }
}
