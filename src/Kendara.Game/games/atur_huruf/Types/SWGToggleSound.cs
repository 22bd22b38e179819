namespace ScrambledWordGame.Types;

/// <summary>
/// A sound switch: flips the volume of the sound object's audio source between on and off,
/// keeps it in the preference store, and shows itself half transparent while off.
/// </summary>
public sealed class SWGToggleSound : Behaviour
{
    public string soundObjectTag = "Sound";
    public Transform? soundObject;
    public string playerPref = "SoundVolume";
    float currentState = 1;
    public float volumeOn = 1;
    public float volumeOff;
    Color tint = Color.white;

    /// <summary>The volume now set.</summary>
    public float CurrentState => currentState;

    protected override void Awake()
    {
        if (GetComponent<Image>() is { } image) tint = image.color;
        FindSoundObject();
        var fallback = Source()?.volume ?? currentState;
        currentState = PlayerPrefs.GetFloat(playerPref, fallback);
        SetSound();
    }

    void FindSoundObject()
    {
        if (soundObject == null && soundObjectTag.Length > 0) soundObject = GameObject.FindWithTag(soundObjectTag)?.transform;
    }

    AudioSource? Source() => soundObject == null || soundObject.IsDestroyed ? null : soundObject.GetComponent<AudioSource>();

    public void SetSound()
    {
        FindSoundObject();
        PlayerPrefs.SetFloat(playerPref, currentState);
        if (GetComponent<Image>() is { } image)
            image.color = new Color(tint.r, tint.g, tint.b, currentState == volumeOn ? 1 : 0.5f);
        if (Source() is { } source) source.volume = currentState;
    }

    public void ToggleSound()
    {
        currentState = currentState == volumeOn ? volumeOff : volumeOn;
        SetSound();
    }

    public void StartSound() => Source()?.Play();
}
