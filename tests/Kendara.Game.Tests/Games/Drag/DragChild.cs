using Kendara.Game.Scenes;

namespace Kendara.Game.Tests.Games.Drag;

/// <summary>
/// A child playing the drag games: opens a game from the hub (or straight in a scene built
/// with another drag mechanism), reads or counts what is asked and drags pictures on screen.
/// </summary>
public static class DragChild
{
    public const double PraiseAndReload = GameShell.PraiseSeconds + GameApp.Fade;

    /// <summary>The game as shipped, opened from its hub tile.</summary>
    public static HeadlessApp OpenFromHub(string tile, string scene)
    {
        var app = GameApp.Start("PilihPermainan");
        app.TapPath("Canvas/" + tile);
        app.RunFor(GameApp.Fade);
        Assert.Equal(scene, app.Scene);
        return app;
    }

    /// <summary>
    /// The game with its scene built around another drag mechanism: the same scene name, so
    /// the praise reloads and continue rebuild it the same way.
    /// </summary>
    public static HeadlessApp OpenWith(string scene, Action<Scene> build, int seed = 1) =>
        HeadlessApp.Start(new HeadlessOptions
        {
            Game = new SwappedScene(scene, build),
            FirstScene = scene,
            Seed = seed,
            Settings = GameApp.TestSettings,
        });

    sealed class SwappedScene(string scene, Action<Scene> build) : IGame
    {
        readonly KendaraGame game = new();
        public string StartScene => game.StartScene;

        public void RegisterScenes(SceneCatalog catalog)
        {
            game.RegisterScenes(catalog);
            catalog.Register(scene, build);
        }

        public void PrepareDirectStart(Runtime runtime, string first) => game.PrepareDirectStart(runtime, first);
    }

    public static T Controller<T>(this HeadlessApp app) where T : GameShell => app.Get("Canvas").GetComponent<T>()!;

    public static string? Shows(GameObject go) => DragGame.SpriteName(go);

    /// <summary>A point on the screen where nothing takes a drop: the empty sky above the play area, left of the banner.</summary>
    public static readonly Vector2 Nowhere = new(120, 760);

    /// <summary>Waits out the praise and the reload into the next level.</summary>
    public static void AwaitNextLevel(this HeadlessApp app) => app.RunFor(PraiseAndReload);

    public static Vector3 WorldOf(GameObject go) => go.transform.position;
}
