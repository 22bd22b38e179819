using Kendara.Engine;
using Raylib_cs;

namespace Kendara.Desktop.Input;

/// <summary>
/// The first gamepad as keys: the directional pad moves like the arrow keys, the lower face
/// button confirms like Enter and the right one goes back like Escape. The engine then derives
/// the axes and Submit from them as it does for the keyboard.
/// </summary>
public static class GamepadKeys
{
    const int Pad = 0;

    static readonly (GamepadButton button, KeyCode key)[] Map =
    [
        (GamepadButton.LeftFaceUp, KeyCode.UpArrow),
        (GamepadButton.LeftFaceDown, KeyCode.DownArrow),
        (GamepadButton.LeftFaceLeft, KeyCode.LeftArrow),
        (GamepadButton.LeftFaceRight, KeyCode.RightArrow),
        (GamepadButton.RightFaceDown, KeyCode.Return),
        (GamepadButton.RightFaceRight, KeyCode.Escape),
    ];

    public static void Poll(InputState state)
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return;
        foreach (var (button, key) in Map)
        {
            if (Raylib.IsGamepadButtonPressed(Pad, button)) state.keysDown.Add(key);
            if (Raylib.IsGamepadButtonDown(Pad, button)) state.keysHeld.Add(key);
            if (Raylib.IsGamepadButtonReleased(Pad, button)) state.keysUp.Add(key);
        }
    }
}
