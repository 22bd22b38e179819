namespace Kendara.Engine;

/// <summary>Fills the frame's input state: the window's devices, or a test's script.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}

/// <summary>
/// Input for tests and scripted runs: each queued frame edits the state of one frame. The
/// pointer position, whether it is held, and the keys held with <see cref="KeyHold"/> carry over
/// between frames until released, as a device's would. A key given to <see cref="KeyPress"/> is
/// down and held for its frame and comes up in the next polled frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly Queue<Action<InputState>> frames = new();
    readonly HashSet<KeyCode> heldKeys = new();
    readonly List<KeyCode> releasing = new();
    Vector2 pointer;
    bool held;

    public int PendingFrames => frames.Count;

    public void Enqueue(Action<InputState> frame) => frames.Enqueue(frame);

    public void PointerDown(Vector2 at) => Enqueue(s =>
    {
        pointer = at;
        held = true;
        s.pointerDown = true;
    });

    public void PointerMove(Vector2 to) => Enqueue(s => pointer = to);

    public void PointerUp(Vector2 at) => Enqueue(s =>
    {
        pointer = at;
        held = false;
        s.pointerUp = true;
    });

    /// <summary>A press and release inside one frame, as a quick tap between two frames arrives.</summary>
    public void PointerClick(Vector2 at) => Enqueue(s =>
    {
        pointer = at;
        held = false;
        s.pointerDown = true;
        s.pointerUp = true;
    });

    /// <summary>Down and held for one frame, up the next.</summary>
    public void KeyPress(KeyCode key) => Enqueue(s =>
    {
        s.keysDown.Add(key);
        heldKeys.Add(key);
        releasing.Add(key);
    });

    /// <summary>Down now and held until <see cref="KeyRelease"/>.</summary>
    public void KeyHold(KeyCode key) => Enqueue(s =>
    {
        if (heldKeys.Add(key)) s.keysDown.Add(key);
    });

    public void KeyRelease(KeyCode key) => Enqueue(s =>
    {
        if (heldKeys.Remove(key)) s.keysUp.Add(key);
    });

    public void Poll(InputState state)
    {
        foreach (var key in releasing)
            if (heldKeys.Remove(key)) state.keysUp.Add(key);
        releasing.Clear();
        if (frames.Count > 0) frames.Dequeue()(state);
        state.keysHeld.UnionWith(heldKeys);
        state.pointerPosition = pointer;
        state.pointerHeld = held;
    }
}
