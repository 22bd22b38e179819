namespace Kendara.Game.Scenes;

/// <summary>
/// Gives the music its usual volume back when its scene ends, so a music switch that only one
/// game shows (and remembers for that game) never leaves the other screens silent.
/// </summary>
public sealed class SceneMusicVolume : Behaviour
{
    public AudioSource? music;
    public float volume = PersistentObjects.MusicVolume;

    protected override void OnDestroy()
    {
        if (music != null && !music.IsDestroyed) music.volume = volume;
    }
}
