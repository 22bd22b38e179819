namespace Kendara.Engine;

/// <summary>What the operating system does for the game: open a web page, end the application.</summary>
public interface IPlatform
{
    /// <summary>Opens an address already checked to be http or https in the user's browser.</summary>
    void OpenUrl(string url);
    void Quit();
}

/// <summary>The headless platform remembers what it was asked to do.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public List<string> OpenedUrls { get; } = new();
    public bool QuitCalled { get; private set; }
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Quit() => QuitCalled = true;
}
