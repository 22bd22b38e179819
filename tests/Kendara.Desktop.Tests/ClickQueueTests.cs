namespace Kendara.Desktop.Tests;

/// <summary>The window's button events, given to frames in order without losing a press or a release.</summary>
public class ClickQueueTests
{
    /// <summary>What the queue's next frame reports: d (down), h (held at its end), u (up), "." nothing.</summary>
    static string Frame(ClickQueue queue)
    {
        var (down, up, held) = queue.NextFrame();
        return down || held || up ? (down ? "d" : "") + (held ? "h" : "") + (up ? "u" : "") : ".";
    }

    /// <summary>
    /// Per frame: the events that arrived before it ("p" press, "r" release, "." none), and what
    /// the frame reports: d (down), h (held at its end), u (up), "." nothing.
    /// </summary>
    [Theory]
    [InlineData("p . . r .", "dh h h u .")]
    [InlineData("pr . pr", "du . du")]
    [InlineData("prpr . .", "du du .")]
    [InlineData("p rp . r", "dh u dh u")]
    [InlineData("pp . rr .", "dh h u .")]
    [InlineData("r . p", ". . dh")]
    public void Every_press_and_release_reaches_a_frame_in_order(string arrivals, string expected)
    {
        var queue = new ClickQueue();
        var frames = new List<string>();
        foreach (var batch in arrivals.Split(' '))
        {
            foreach (var c in batch.Where(c => c != '.')) queue.Add(c == 'p');
            frames.Add(Frame(queue));
        }
        Assert.Equal(expected, string.Join(' ', frames));
    }

    /// <summary>
    /// The Windows window procedure's messages per frame, in the order they arrive ("down",
    /// "up", "dbl" the second press of a double click, "paint", "move", "right" the secondary
    /// button, "|" a frame), and what each frame reports as above plus "!" when a repaint came.
    /// </summary>
    [Theory]
    [InlineData("down up |", "du")]
    [InlineData("down up down up | |", "du du")]
    [InlineData("down | move | up |", "dh h u")]
    [InlineData("down up dbl up | |", "du du")]
    [InlineData("right move | paint |", ". .!")]
    [InlineData("paint down up | |", "du! .")]
    public void The_windows_button_messages_feed_the_queue_in_order(string messages, string expected)
    {
        var queue = new ClickQueue();
        var repainted = false;
        var handler = new WindowMessages(() => repainted = true) { Clicks = queue };
        var codes = new Dictionary<string, uint>
        {
            ["down"] = WindowMessages.LeftButtonDown,
            ["up"] = WindowMessages.LeftButtonUp,
            ["dbl"] = WindowMessages.LeftButtonDoubleClick,
            ["paint"] = WindowMessages.Paint,
            ["move"] = WindowMessages.MouseMove,
            ["right"] = 0x0204,
        };
        var frames = new List<string>();
        foreach (var word in messages.Split(' '))
        {
            if (word != "|")
            {
                handler.Handle(codes[word]);
                continue;
            }
            frames.Add(Frame(queue) + (repainted ? "!" : ""));
            repainted = false;
        }
        Assert.Equal(expected, string.Join(' ', frames));
        // Each button message is shown to the window as a move to its place first.
        Assert.All(new[] { "down", "up", "dbl" }, w => Assert.True(WindowMessages.MovesFirst(codes[w])));
        Assert.All(new[] { "paint", "move", "right" }, w => Assert.False(WindowMessages.MovesFirst(codes[w])));
    }
}
