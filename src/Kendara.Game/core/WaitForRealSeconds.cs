using System.Collections;

namespace Kendara.Game;

/// <summary>A wait of real seconds, whatever the game's time scale.</summary>
public static class WaitForRealSeconds
{
    public static IEnumerator Wait(float time)
    {
        var start = Time.realtimeSinceStartup;
        while (Time.realtimeSinceStartup < start + time) yield return null;
    }
}
