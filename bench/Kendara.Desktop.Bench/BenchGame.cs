/*
 * Wraps the game by delegation: the start scene and direct-start preparation pass straight
 * through, while registration adds the stress scene after the game's own scenes.
 */
using Kendara.Game;

namespace Kendara.Desktop.Bench;

/// <summary>The real game's scenes plus the stress scene.</summary>
public sealed class BenchGame : IGame
{
    readonly KendaraGame game = new();

    public string StartScene => game.StartScene;

    public void RegisterScenes(SceneCatalog catalog)
    {
        game.RegisterScenes(catalog);
        catalog.Register(StressScene.Name, StressScene.Build);
    }

    public void PrepareDirectStart(Runtime runtime, string scene) => game.PrepareDirectStart(runtime, scene);
}
