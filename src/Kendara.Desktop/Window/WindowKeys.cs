using Kendara.Engine;

namespace Kendara.Desktop.Window;

/// <summary>What a frame's keys ask of the window itself.</summary>
public enum WindowKey
{
    None,
    /// <summary>F11 or Alt+Enter: full screen on or off.</summary>
    ToggleFullScreen,
    /// <summary>Alt+F4: close the window (where no window manager took the keys first).</summary>
    Close,
}

/// <summary>
/// The window's own keys in a frame's input: F11 and Alt+Enter toggle full screen, Alt+F4
/// closes. Enter with Alt held is taken out of the input, so the game does not also take it as
/// its Submit key.
/// </summary>
public static class WindowKeys
{
    public static WindowKey Of(InputState state)
    {
        var alt = state.keysHeld.Contains(KeyCode.LeftAlt) || state.keysHeld.Contains(KeyCode.RightAlt)
            || state.keysDown.Contains(KeyCode.LeftAlt) || state.keysDown.Contains(KeyCode.RightAlt);
        var enter = state.keysDown.Contains(KeyCode.Return) || state.keysDown.Contains(KeyCode.KeypadEnter);
        if (alt)
            foreach (var key in new[] { KeyCode.Return, KeyCode.KeypadEnter })
            {
                state.keysDown.Remove(key);
                state.keysHeld.Remove(key);
                state.keysUp.Remove(key);
            }
        if (alt && enter) return WindowKey.ToggleFullScreen;
        if (state.keysDown.Contains(KeyCode.F11)) return WindowKey.ToggleFullScreen;
        if (alt && state.keysDown.Contains(KeyCode.F4)) return WindowKey.Close;
        return WindowKey.None;
    }
}
