namespace Kendara.Desktop.Input;

/// <summary>
/// The Windows window messages the game listens to, as they arrive at the window's procedure:
/// the primary button's presses and releases go to the <see cref="ClickQueue"/> in order (a tap
/// whose press and release both arrive between two frames reaches the game whole), and a repaint
/// request says the window lost its picture. Touch taps and pens arrive as the same button
/// messages, which Windows makes from them for programs that take no touch messages.
/// </summary>
public sealed class WindowMessages
{
    public const uint Paint = 0x000F;
    public const uint MouseMove = 0x0200;
    public const uint LeftButtonDown = 0x0201;
    public const uint LeftButtonUp = 0x0202;
    /// <summary>The second press of a double click, for window classes that ask for double clicks.</summary>
    public const uint LeftButtonDoubleClick = 0x0203;

    readonly Action repaint;

    public WindowMessages(Action repaint) => this.repaint = repaint;

    /// <summary>Where presses and releases go; null while nobody listens to them.</summary>
    public ClickQueue? Clicks { get; set; }

    /// <summary>
    /// Whether the window's procedure is to be shown a move to the button message's place
    /// first: the windowing library takes the pointer's place from moves alone, and a press can
    /// come without one before it (a tap on a touch screen, a pointer warped there; seen under
    /// Wine), which would then count where the pointer was before.
    /// </summary>
    public static bool MovesFirst(uint message) => message is LeftButtonDown or LeftButtonUp or LeftButtonDoubleClick;

    /// <summary>Takes in one message; every message goes on to the window's own procedure afterwards.</summary>
    public void Handle(uint message)
    {
        switch (message)
        {
            case LeftButtonDown or LeftButtonDoubleClick:
                Clicks?.Add(true);
                break;
            case LeftButtonUp:
                Clicks?.Add(false);
                break;
            case Paint:
                repaint();
                break;
        }
    }
}
