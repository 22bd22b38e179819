namespace Kendara.Engine;

/// <summary>
/// The game without a window, for tests and scripted runs: exact 60 Hz frames, scripted
/// pointer and keys, a recording sound device, a fake ads SDK and a data folder.
/// </summary>
public sealed partial class HeadlessApp : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;
    readonly HeadlessOptions options;
    bool ownsDataDirectory;
    int errorsSeen;
    int keptSeen;

    HeadlessApp(HeadlessOptions options, string dataDirectory, bool ownsDataDirectory)
    {
        this.options = options;
        this.ownsDataDirectory = ownsDataDirectory;
        DataDirectory = dataDirectory;
        IAssetSource assets = options.Assets
            ?? (options.UseRepositoryAssets && ManifestAssets.FindFolder() is { } folder ? new ManifestAssets(folder) : new PlaceholderAssets());
        // Registered scenes are copied so a restart can register the game's again.
        var catalog = new SceneCatalog();
        if (options.Catalog != null)
            foreach (var name in options.Catalog.Names) catalog.Register(name, options.Catalog.Get(name)!);
        Runtime = Runtime.Boot(options.Game, new RuntimeOptions
        {
            Clock = Clock,
            Input = Input,
            Audio = Audio,
            Assets = assets,
            Platform = Platform,
            Ads = Ads,
            DataDirectory = dataDirectory,
            Seed = options.Seed,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            LogToConsole = options.LogToConsole,
            Settings = options.Settings ?? new Dictionary<string, string>(),
        }, options.FirstScene, catalog);
        if (assets is ManifestAssets { LoadError: { } error }) Runtime.Log.Warning(error);
    }

    public Runtime Runtime { get; }
    public SteppedClock Clock { get; } = new();
    public ScriptedInput Input { get; } = new();
    public RecordingAudioDevice Audio { get; } = new();
    public HeadlessPlatform Platform { get; } = new();
    public FakeAdsSdk Ads { get; } = new();
    public string DataDirectory { get; }

    /// <summary>The active scene's name.</summary>
    public string Scene => Runtime.ActiveScene.name;
    public IReadOnlyList<AudioEvent> Sounds => Audio.Events;
    public IReadOnlyList<string> Logs => Runtime.Log.Lines;

    /// <summary>Boots the first scene (the game's start scene unless told otherwise) and runs its first frame.</summary>
    public static HeadlessApp Start(HeadlessOptions options)
    {
        var own = options.DataDirectory == null;
        var dir = options.DataDirectory ?? Directory.CreateTempSubdirectory("kendara-test-").FullName;
        var app = new HeadlessApp(options, dir, own);
        app.Step();
        return app;
    }

    /// <summary>Starts again on the same data folder, as if the application had been closed and reopened.</summary>
    public HeadlessApp Restart(string? firstScene = null)
    {
        var next = options with
        {
            FirstScene = firstScene ?? options.FirstScene,
            DataDirectory = DataDirectory,
            Seed = options.Seed + 1,
        };
        Runtime.Dispose();
        var app = Start(next);
        app.ownsDataDirectory = ownsDataDirectory;
        ownsDataDirectory = false;
        return app;
    }

    /// <summary>Runs frames of exactly 1/60 s.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Tick();
            if (options.FailOnError && Runtime.ErrorLog.Count > errorsSeen)
            {
                var kept = Runtime.ErrorLog.Kept;
                var text = kept.Count > keptSeen ? kept[keptSeen] : Runtime.ErrorLog.Last;
                errorsSeen = Runtime.ErrorLog.Count;
                keptSeen = kept.Count;
                throw new InvalidOperationException("Game code failed: " + text);
            }
        }
    }

    /// <summary>Runs as many frames as cover the given seconds (60 a second unless the clock was changed).</summary>
    public void RunFor(double seconds) => Step(FramesFor(seconds, Clock.FrameSeconds));

    /// <summary>How many 60 Hz frames cover the given seconds.</summary>
    public static int FramesFor(double seconds) => FramesFor(seconds, FrameSeconds);

    static int FramesFor(double seconds, double frameSeconds) =>
        frameSeconds <= 0 ? 0 : Math.Max(0, (int)Math.Ceiling(seconds / frameSeconds - 1e-6));

    /// <summary>Pointer down and up at a screen point (pixels, origin bottom-left), one frame each.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Input.PointerDown(screenPoint);
        Input.PointerUp(screenPoint);
        Step(2);
    }

    /// <summary>Presses, moves the pointer in a straight line over the given time, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        var frames = Math.Max(2, FramesFor(seconds));
        Input.PointerDown(from);
        for (var i = 1; i <= frames; i++) Input.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
        Input.PointerUp(to);
        Step(frames + 2);
    }

    /// <summary>The device back key (Escape), for one frame.</summary>
    public void PressBack()
    {
        Input.KeyPress(KeyCode.Escape);
        Step();
    }

    /// <summary>An object by path ("Canvas/Box/Button") or name, active or not.</summary>
    public GameObject? Find(string path) => Runtime.FindAny(path);

    public GameObject Get(string path) => Find(path) ?? throw new InvalidOperationException($"No object '{path}' in scene '{Scene}'.");

    /// <summary>Names of the clips started since the given sound event index.</summary>
    public IEnumerable<string> PlayedSince(int index) =>
        Audio.Events.Skip(index).Where(e => e.Kind == AudioEventKind.Play).Select(e => e.Clip);

    public void Dispose()
    {
        Runtime.Dispose();
        if (!ownsDataDirectory) return;
        try
        {
            Directory.Delete(DataDirectory, true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
