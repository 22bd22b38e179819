namespace Kendara.Game;

/// <summary>A persistent holder of audio players used with the line-matching screens.</summary>
public sealed class AudioSources2 : Behaviour
{
    static readonly RuntimeLocal<AudioSources2> current = new();

    public static AudioSources2? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    public AudioSource[] audioSources = Array.Empty<AudioSource>();

    protected override void Awake()
    {
        if (PersistentSingleton.Claim(current, this)) audioSources = GetComponents<AudioSource>();
    }
}
