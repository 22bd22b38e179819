namespace Kendara.Desktop.Tests;

/// <summary>The window's own keys and the full-screen choice kept between starts.</summary>
public sealed class FullScreenTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "kendara-full-screen-" + Guid.NewGuid().ToString("N"));
    readonly List<string> log = new();

    public void Dispose()
    {
        if (Directory.Exists(data)) Directory.Delete(data, true);
    }

    /// <summary>Keys pressed this frame and keys held ("+" between), what the window does, and whether Enter still reaches the game.</summary>
    [Theory]
    [InlineData("F11", "", WindowKey.ToggleFullScreen, false)]
    [InlineData("Return", "LeftAlt", WindowKey.ToggleFullScreen, false)]
    [InlineData("KeypadEnter", "RightAlt", WindowKey.ToggleFullScreen, false)]
    // A quick Alt+Enter: both pressed and let go between two frames.
    [InlineData("LeftAlt+Return", "", WindowKey.ToggleFullScreen, false)]
    [InlineData("F4", "LeftAlt", WindowKey.Close, false)]
    [InlineData("F4", "", WindowKey.None, false)]
    [InlineData("Return", "", WindowKey.None, true)]
    public void The_window_keys_are_told_from_the_game_keys(string down, string held, WindowKey expected, bool gameGetsEnter)
    {
        var state = new InputState();
        foreach (var k in down.Split('+', StringSplitOptions.RemoveEmptyEntries)) state.keysDown.Add(Enum.Parse<KeyCode>(k));
        foreach (var k in held.Split('+', StringSplitOptions.RemoveEmptyEntries)) state.keysHeld.Add(Enum.Parse<KeyCode>(k));
        Assert.Equal(expected, WindowKeys.Of(state));
        Assert.Equal(gameGetsEnter, state.keysDown.Contains(KeyCode.Return) || state.keysDown.Contains(KeyCode.KeypadEnter));
    }

    [Fact]
    public void The_choice_is_kept_for_the_next_start()
    {
        Assert.False(new FullScreenChoice(data, log.Add).Wanted);
        new FullScreenChoice(data, log.Add).Keep(true);
        var next = new FullScreenChoice(data, log.Add);
        Assert.True(next.Wanted);
        next.Keep(false);
        Assert.False(new FullScreenChoice(data, log.Add).Wanted);
        Assert.Empty(log);
        Assert.False(File.Exists(Path.Combine(data, FullScreenChoice.FileName + ".tmp")));
    }

    [Theory]
    [InlineData("{\"fullScreen\": tru")]
    [InlineData("[true]")]
    [InlineData("{\"fullScreen\": \"yes\"}")]
    public void A_damaged_file_opens_a_window(string text)
    {
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, FullScreenChoice.FileName), text);
        Assert.False(new FullScreenChoice(data, log.Add).Wanted);
        // Only what cannot be read at all is worth a line.
        Assert.Equal(text.EndsWith("tru") ? 1 : 0, log.Count);
    }
}
