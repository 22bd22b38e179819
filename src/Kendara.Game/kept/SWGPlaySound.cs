namespace ScrambledWordGame;

/// <summary>Plays a sound once on the audio source of the object tagged <see cref="soundSourceTag"/>: on click, and on becoming active if asked.</summary>
public sealed class SWGPlaySound : Behaviour
{
    public AudioClip? sound;
    public bool playOnStart;
    /// <summary>Not consulted: a button on the object always plays the sound.</summary>
    public bool playOnClick = true;
    public string soundSourceTag = "Sound";

    protected override void Start() => GetComponent<Button>()?.onClick.AddListener(PlaySound);

    protected override void OnEnable()
    {
        if (playOnStart) PlaySound();
    }

    public void PlaySound()
    {
        if (soundSourceTag.Length == 0 || sound == null) return;
        GameObject.FindWithTag(soundSourceTag)?.GetComponent<AudioSource>()?.PlayOneShot(sound);
    }
}
