namespace ScrambledWordGame;

/// <summary>
/// A music object that outlives its scene. The first one keeps playing; one that arrives with a
/// later scene finds it by tag and removes itself, so the music never restarts.
/// </summary>
public sealed class SWGGlobalMusic : Behaviour
{
    public string musicTag = "Music";
    /// <summary>Age marker of an instance; never changed, so every arrival after the first gives way.</summary>
    readonly float instanceTime = 0;

    protected override void Awake()
    {
        var all = GameObject.FindGameObjectsWithTag(musicTag);
        if (all.Length < 2) return;
        if (all.Any(g => g.GetComponent<SWGGlobalMusic>() is { } m && m.instanceTime <= 0)) Destroy(gameObject);
    }

    protected override void Start() => DontDestroyOnLoad(gameObject);
}
