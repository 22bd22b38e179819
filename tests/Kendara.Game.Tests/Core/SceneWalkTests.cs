namespace Kendara.Game.Tests.Core;

/// <summary>
/// Every registered scene, run for a few seconds as it opens: each picture, sound and
/// animation state it asks for exists.
/// </summary>
public sealed class SceneWalkTests
{
    /// <summary>What a scene asks for on purpose and does not exist.</summary>
    static readonly Dictionary<string, string[]> Expected = new()
    {
        // The renderer's test screen shows how a missing picture is drawn.
        [SceneNames.Showcase] = ["picture 'gambar-yang-tidak-ada'"],
    };

    public static TheoryData<string> Scenes()
    {
        var catalog = new SceneCatalog();
        new KendaraGame().RegisterScenes(catalog);
        return new TheoryData<string>(catalog.Names);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_asks_only_for_what_exists(string scene)
    {
        var missing = new List<string>();
        var folder = ManifestAssets.FindFolder() ?? throw new InvalidOperationException("no assets folder");
        using var app = HeadlessApp.Start(new HeadlessOptions
        {
            Game = new KendaraGame(),
            FirstScene = scene,
            Assets = new ManifestAssets(folder) { OnMissing = missing.Add },
            Settings = GameApp.TestSettings,
        });
        app.RunFor(4);

        missing.AddRange(app.Logs.Where(l => l.Contains("No sound named") || l.Contains("Animator on")));
        missing.RemoveAll(m => Expected.GetValueOrDefault(scene, []).Contains(m));
        Assert.True(missing.Count == 0, $"{scene} asks for what does not exist: {string.Join("; ", missing)}");
    }
}
