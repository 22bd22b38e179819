namespace Kendara.Game.Tests;

/// <summary>Starts the real game headless, the way every scenario test begins.</summary>
public static class GameApp
{
    /// <summary>Real seconds a fader transition takes (0.8 dark + 0.7 clearing).</summary>
    public const double Fade = 1.6;

    public static HeadlessApp Start(string? scene = null, int seed = 1, string? dataDirectory = null, int width = 1920, int height = 1080) =>
        HeadlessApp.Start(new HeadlessOptions
        {
            Game = new KendaraGame(),
            FirstScene = scene,
            Seed = seed,
            DataDirectory = dataDirectory,
            Settings = TestSettings,
            ScreenWidth = width,
            ScreenHeight = height,
        });

    public static readonly IReadOnlyDictionary<string, string> TestSettings = new Dictionary<string, string>
    {
        ["BannerAdUnitId"] = "test-banner",
        ["InterstitialAdUnitId"] = "test-interstitial",
        ["PrivacyPolicyUrl"] = "https://kendara.example.org/privacy",
    };

    /// <summary>Starts in the hub, taps the game's button and waits until the game's scene is on screen.</summary>
    public static HeadlessApp OpenFromHub(string button, string scene)
    {
        var app = Start(SceneNames.PilihPermainan);
        app.TapPath("Canvas/" + button);
        app.RunFor(Fade);
        Assert.Equal(scene, app.Scene);
        return app;
    }

    public static Root Root => Kendara.Game.Root.instance ?? throw new InvalidOperationException("Root has not been created.");
}
