namespace Kendara.Game.Tests;

/// <summary>Starts the real game headless, the way every scenario test begins.</summary>
public static class GameApp
{
    /// <summary>Real seconds a fader transition takes (0.8 dark + 0.7 clearing).</summary>
    public const double Fade = 1.6;

    public static HeadlessApp Start(string? scene = null, int seed = 1, string? dataDirectory = null) =>
        HeadlessApp.Start(new HeadlessOptions
        {
            Game = new KendaraGame(),
            FirstScene = scene,
            Seed = seed,
            DataDirectory = dataDirectory,
            Settings = TestSettings,
        });

    public static readonly IReadOnlyDictionary<string, string> TestSettings = new Dictionary<string, string>
    {
        ["BannerAdUnitId"] = "test-banner",
        ["InterstitialAdUnitId"] = "test-interstitial",
        ["PrivacyPolicyUrl"] = "https://kendara.example.org/privacy",
    };

    public static Root Root => Kendara.Game.Root.instance ?? throw new InvalidOperationException("Root has not been created.");
}
