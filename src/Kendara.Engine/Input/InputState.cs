namespace Kendara.Engine;

/// <summary>
/// What the player did this frame, filled once per frame by the input source. Screen
/// positions are pixels with the origin at the bottom-left.
/// </summary>
public sealed class InputState
{
    Vector2 lastPointer;
    bool hadPointer;

    public Vector2 pointerPosition;
    public Vector2 pointerDelta;
    /// <summary>The primary button (or first touch) went down this frame.</summary>
    public bool pointerDown;
    /// <summary>The primary button (or first touch) went up this frame.</summary>
    public bool pointerUp;
    /// <summary>The primary button (or first touch) is held.</summary>
    public bool pointerHeld;
    public bool secondaryDown;
    public float scrollDelta;
    public readonly List<Touch> touches = new();
    public readonly HashSet<KeyCode> keysDown = new();
    public readonly HashSet<KeyCode> keysHeld = new();
    public readonly HashSet<KeyCode> keysUp = new();
    public readonly HashSet<string> buttonsDown = new();
    public readonly HashSet<string> buttonsHeld = new();
    public readonly HashSet<string> buttonsUp = new();
    public readonly Dictionary<string, float> axes = new();
    public string typedText = "";

    /// <summary>
    /// Clears the last frame: its edges and what was held. The source then reports what the
    /// device holds now, so a released key or button stops being held; only the pointer's
    /// position and whether it is held carry over until the source says otherwise.
    /// </summary>
    internal void BeginFrame()
    {
        pointerDown = pointerUp = secondaryDown = false;
        scrollDelta = 0;
        touches.Clear();
        keysDown.Clear();
        keysHeld.Clear();
        keysUp.Clear();
        buttonsDown.Clear();
        buttonsHeld.Clear();
        buttonsUp.Clear();
        axes.Clear();
        typedText = "";
    }

    /// <summary>Derives what the source left out: pointer motion, the mouse axes, arrows as axes, Enter as Submit.</summary>
    internal void EndPoll()
    {
        pointerDelta = hadPointer ? pointerPosition - lastPointer : Vector2.zero;
        lastPointer = pointerPosition;
        hadPointer = true;
        axes.TryAdd("Mouse X", pointerDelta.x * 0.1f);
        axes.TryAdd("Mouse Y", pointerDelta.y * 0.1f);
        axes.TryAdd("Horizontal", (keysHeld.Contains(KeyCode.RightArrow) ? 1 : 0) - (keysHeld.Contains(KeyCode.LeftArrow) ? 1 : 0));
        axes.TryAdd("Vertical", (keysHeld.Contains(KeyCode.UpArrow) ? 1 : 0) - (keysHeld.Contains(KeyCode.DownArrow) ? 1 : 0));
        MapButton("Submit", KeyCode.Return, KeyCode.KeypadEnter);
        MapButton("Cancel", KeyCode.Escape, KeyCode.Escape);
    }

    void MapButton(string button, KeyCode key, KeyCode other)
    {
        if (keysDown.Contains(key) || keysDown.Contains(other)) buttonsDown.Add(button);
        if (keysHeld.Contains(key) || keysHeld.Contains(other)) buttonsHeld.Add(button);
        if (keysUp.Contains(key) || keysUp.Contains(other)) buttonsUp.Add(button);
    }
}
