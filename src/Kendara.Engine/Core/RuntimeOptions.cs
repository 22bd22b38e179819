namespace Kendara.Engine;

/// <summary>Everything the engine needs from outside, each with a headless default; copy with <c>with</c>.</summary>
public sealed record RuntimeOptions
{
    public IClock Clock { get; init; } = new SteppedClock();
    public IInputSource Input { get; init; } = new ScriptedInput();
    public IAudioDevice Audio { get; init; } = new RecordingAudioDevice();
    public IAssetSource Assets { get; init; } = new PlaceholderAssets();
    public IPlatform Platform { get; init; } = new HeadlessPlatform();
    public IAdsSdk Ads { get; init; } = new FakeAdsSdk();
    /// <summary>Folder of the preference store and the log file; null keeps both in memory.</summary>
    public string? DataDirectory { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    public bool LogToConsole { get; init; } = true;
    /// <summary>Settings of the deployment (ad unit ids, addresses), read by the game.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
}
