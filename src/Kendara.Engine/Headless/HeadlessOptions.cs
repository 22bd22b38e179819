namespace Kendara.Engine;

/// <summary>How a headless run starts: which game and scene, where it keeps data, which seed; copy with <c>with</c>.</summary>
public sealed record HeadlessOptions
{
    public IGame? Game { get; init; }
    /// <summary>Scenes to use when there is no game (engine tests).</summary>
    public SceneCatalog? Catalog { get; init; }
    /// <summary>The first scene; the game's start scene when null.</summary>
    public string? FirstScene { get; init; }
    /// <summary>The data folder; a fresh temporary folder when null.</summary>
    public string? DataDirectory { get; init; }
    public int Seed { get; init; } = 1;
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    /// <summary>Use the repository's assets (real clip lengths and captions) when found.</summary>
    public bool UseRepositoryAssets { get; init; } = true;
    public IAssetSource? Assets { get; init; }
    /// <summary>Throw from Step when game code raised an error, so a test sees it.</summary>
    public bool FailOnError { get; init; } = true;
    public bool LogToConsole { get; init; }
    public IReadOnlyDictionary<string, string>? Settings { get; init; }
}
