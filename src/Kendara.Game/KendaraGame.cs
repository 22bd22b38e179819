using System.Reflection;
using Kendara.Game.Scenes;

namespace Kendara.Game;

/// <summary>The game as the engine sees it: its scenes (every builder marked with [Scene]) and its first scene.</summary>
public sealed class KendaraGame : IGame
{
    public const string FirstScene = SceneNames.Splash;

    public string StartScene => FirstScene;

    public void RegisterScenes(SceneCatalog catalog)
    {
        var builders = typeof(KendaraGame).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .SelectMany(m => m.GetCustomAttributes<SceneAttribute>().Select(a => (a.Name, m)))
            .OrderBy(x => x.Name, StringComparer.Ordinal);
        foreach (var (name, method) in builders)
            catalog.Register(name, (Action<Scene>)Delegate.CreateDelegate(typeof(Action<Scene>), method));
    }

    /// <summary>Starting straight in another scene still needs Root and the fader of the start-up scene.</summary>
    public void PrepareDirectStart(Runtime runtime, string scene) => PersistentObjects.CreateIfMissing(runtime);
}
