namespace Kendara.Game;

/// <summary>The game as the engine sees it: its scenes and its first scene.</summary>
public sealed class KendaraGame : IGame
{
    public string StartScene => "Showcase";

    public void RegisterScenes(SceneCatalog catalog)
    {
    }

    public void PrepareDirectStart(Runtime runtime, string scene)
    {
    }
}
