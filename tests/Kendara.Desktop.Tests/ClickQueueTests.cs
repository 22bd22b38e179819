namespace Kendara.Desktop.Tests;

/// <summary>The window's button events, given to frames in order without losing a press or a release.</summary>
public class ClickQueueTests
{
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
            var (down, up, held) = queue.NextFrame();
            frames.Add(down || held || up ? (down ? "d" : "") + (held ? "h" : "") + (up ? "u" : "") : ".");
        }
        Assert.Equal(expected, string.Join(' ', frames));
    }
}
