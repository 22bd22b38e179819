namespace Kendara.Engine;

/// <summary>Fills the frame's input state: the window's devices, or a test's script.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}

/// <summary>
/// Input for tests and scripted runs: each queued frame edits the state of one frame; the
/// pointer position and whether it is held carry over between frames. A pressed key is down
/// and held for its frame and comes up in the next polled frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly Queue<Action<InputState>> frames = new();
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

    public void KeyPress(KeyCode key) => Enqueue(s =>
    {
        s.keysDown.Add(key);
        s.keysHeld.Add(key);
    });

    public void Poll(InputState state)
    {
        state.keysHeld.Clear();
        foreach (var key in releasing) state.keysUp.Add(key);
        releasing.Clear();
        if (frames.Count > 0) frames.Dequeue()(state);
        releasing.AddRange(state.keysHeld);
        state.pointerPosition = pointer;
        state.pointerHeld = held;
    }
}
