namespace Kendara.Game;

/// <summary>
/// The rule of the persistent singletons (Root, the fader, the audio holders): the first one
/// becomes the instance and survives scene loads; a later one removes its own object at once.
/// </summary>
public static class PersistentSingleton
{
    /// <summary>True when <paramref name="self"/> became the instance; false when it destroyed itself.</summary>
    public static bool Claim<T>(RuntimeLocal<T> slot, T self) where T : Behaviour
    {
        if (slot.Value is { } live && live)
        {
            Object.Destroy(self.gameObject);
            return false;
        }
        slot.Value = self;
        Object.DontDestroyOnLoad(self.gameObject);
        return true;
    }
}
