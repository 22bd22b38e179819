namespace Kendara.Engine;

/// <summary>What a game gives the engine: its scenes and where it starts.</summary>
public interface IGame
{
    /// <summary>The scene the application opens with.</summary>
    string StartScene { get; }

    void RegisterScenes(SceneCatalog catalog);

    /// <summary>
    /// Called before loading a scene other than the start scene directly (a test or
    /// <c>--scene</c>): creates the persistent objects the start scene would have made.
    /// </summary>
    void PrepareDirectStart(Runtime runtime, string scene);
}
