namespace Kendara.Desktop.Input;

/// <summary>
/// The primary button's presses and releases in the order the window reported them, handed
/// out one frame at a time. Raylib samples the button once a frame, so a tap whose press and
/// release both arrive between two frames would show as nothing; from this queue the frame
/// gets the press and then the release. The engine handles a press before a release within
/// one frame, so whatever comes after a frame's release (a second tap, or a press after
/// releasing a held button) waits for the next frame instead of being lost.
/// </summary>
public sealed class ClickQueue
{
    readonly Queue<bool> events = new();
    bool held;

    /// <summary>Whether the button is down as the frames so far have reported it.</summary>
    public bool Held => held;

    /// <summary>Whether presses or releases wait for a frame.</summary>
    public bool Pending => events.Count > 0;

    /// <summary>A press (true) or release (false) from the window.</summary>
    public void Add(bool press) => events.Enqueue(press);

    /// <summary>This frame's edges and whether the button is held at its end.</summary>
    public (bool down, bool up, bool held) NextFrame()
    {
        bool down = false, up = false;
        while (events.TryPeek(out var press))
        {
            if (press == held)
            {
                // A repeat of the state already reported changes nothing.
                events.Dequeue();
                continue;
            }
            if (press && down) break;
            events.Dequeue();
            held = press;
            if (press) down = true;
            else
            {
                up = true;
                break;
            }
        }
        return (down, up, held);
    }

    /// <summary>Forgets queued events and lets go of the button (the window lost it).</summary>
    public void Clear()
    {
        events.Clear();
        held = false;
    }
}
