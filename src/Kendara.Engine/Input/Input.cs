/*
 * Gives game code static, per-frame access to the input of the current runtime and stores nothing
 * itself. Nearly every member forwards to the InputState that S fetches, so answers change when
 * that state is cleared and refilled for the next frame. Down and Up members report edges lasting
 * one frame, while the plain ones report what is held.
 */
namespace Kendara.Engine;

/// <summary>This frame's pointer, touches, keys and axes.</summary>
public static class Input
{
    static InputState S => Runtime.Current.InputState;

    public static Vector3 mousePosition => S.pointerPosition;
    public static float mouseScrollDelta => S.scrollDelta;
    public static bool multiTouchEnabled
    {
        get => Runtime.Current.MultiTouchEnabled;
        set => Runtime.Current.MultiTouchEnabled = value;
    }

    public static int touchCount => S.touches.Count;
    public static Touch GetTouch(int index) => S.touches[index];
    /// <summary>
    /// Copies the list into a new array on each call; touchCount with GetTouch reads the same data
    /// without that allocation.
    /// </summary>
    public static Touch[] touches => S.touches.ToArray();
    public static bool anyKeyDown => S.keysDown.Count > 0 || S.pointerDown;
    public static bool touchSupported => true;

    public static bool GetMouseButtonDown(int button) => button == 0 ? S.pointerDown : button == 1 && S.secondaryDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.pointerUp;
    public static bool GetMouseButton(int button) => button == 0 && S.pointerHeld;

    /// <summary>
    /// Mouse0 is answered from the pointer flags, because the primary button is tracked there and
    /// not in the key sets.
    /// </summary>
    public static bool GetKeyDown(KeyCode key) => key == KeyCode.Mouse0 ? S.pointerDown : S.keysDown.Contains(key);
    public static bool GetKeyUp(KeyCode key) => key == KeyCode.Mouse0 ? S.pointerUp : S.keysUp.Contains(key);
    public static bool GetKey(KeyCode key) => key == KeyCode.Mouse0 ? S.pointerHeld : S.keysHeld.Contains(key);

    /// <summary>
    /// A name with no entry reads as 0.
    /// </summary>
    public static float GetAxis(string name) => S.axes.GetValueOrDefault(name);
    /// <summary>
    /// Mouse axes are motion amounts and pass through unchanged, while others collapse to -1, 0 or
    /// 1: a "Horizontal" of -0.3 gives -1, but a "Mouse X" of 2.5 stays 2.5.
    /// </summary>
    public static float GetAxisRaw(string name) =>
        name.StartsWith("Mouse", StringComparison.Ordinal) ? S.axes.GetValueOrDefault(name) : MathF.Sign(S.axes.GetValueOrDefault(name));
    public static bool GetButtonDown(string name) => S.buttonsDown.Contains(name);
    public static bool GetButtonUp(string name) => S.buttonsUp.Contains(name);
    public static bool GetButton(string name) => S.buttonsHeld.Contains(name);
}
