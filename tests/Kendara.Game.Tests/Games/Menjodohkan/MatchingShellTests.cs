using Kendara.Game.Scenes;

namespace Kendara.Game.Tests.Games.Menjodohkan;

/// <summary>The matching screens' own loader, start-up screen, back-key component and the scenes their buttons ask for.</summary>
public sealed class MatchingShellTests
{
    /// <summary>The loader as a scene would carry it: a covering panel on its own canvas, kept single by a singleton manager.</summary>
    static readonly Prefab LoaderPrefab = new("SceneLoader2", () =>
    {
        var canvas = Ui.Canvas("SceneLoader2", 500);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0;
        Ui.FillImage(canvas, "Cover", null, Color.black, raycast: true);
        canvas.gameObject.AddComponent<SceneLoader2>();
        return canvas.gameObject;
    });

    static HeadlessApp Start(Action<Scene> build)
    {
        var catalog = new SceneCatalog();
        catalog.Register("Shell", scene =>
        {
            new GameObject("Singletons").AddComponent<SingletonManager2>().values = new[] { LoaderPrefab };
            build(scene);
        });
        return HeadlessApp.Start(new HeadlessOptions
        {
            Game = new KendaraGame(), Catalog = catalog, FirstScene = "Shell", Settings = GameApp.TestSettings,
        });
    }

    [Fact]
    public void A_level_button_covers_the_screen_step_by_step_loads_Menjodohkan_at_that_level_and_uncovers_it()
    {
        UIEvents2 events = null!;
        using var app = Start(_ => events = new GameObject("Events").AddComponent<UIEvents2>());
        var loader = SceneLoader2.instance!;
        var cover = loader.canvasGroup!;
        app.RunFor(1);
        Assert.False(loader.gameObject.activeSelf);

        // There is no eleventh level: nothing is covered and the screen stays.
        events.LoadLevel(11);
        app.RunFor(1);
        Assert.Equal("Shell", app.Scene);
        Assert.Equal(0, cover.alpha);
        Assert.Contains(app.Logs, l => l.Contains("'Level11' couldn't be loaded"));

        events.LoadLevel(3);
        app.Step(4);
        Assert.InRange(cover.alpha, 0.05f, 0.5f);
        Assert.True(cover.blocksRaycasts);
        Assert.Equal("Shell", app.Scene);

        app.RunFor(0.4);
        Assert.Equal("Level3", app.Scene);
        Assert.Equal(3, GameApp.Root.tingkat);
        Assert.Equal("LEVEL 3 / 10", app.LevelLabel());
        Assert.Equal(4, app.Names().Length);

        app.RunFor(0.5);
        Assert.Equal(0, cover.alpha, 3);
        Assert.False(cover.blocksRaycasts);
        Assert.False(loader.gameObject.activeSelf);
        Assert.Same(loader, SceneLoader2.instance);

        // A later screen with the same singleton manager adds no second loader, and the main menu button leads home.
        app.Runtime.LoadSceneNow("Shell");
        app.Step();
        Assert.Same(loader, SceneLoader2.instance);
        app.Runtime.MakeCurrent();
        Assert.DoesNotContain(Object.FindObjectsOfType<SceneLoader2>(), l => l != loader);
        Object.FindObjectOfType<UIEvents2>()!.LoadMainScene();
        app.RunFor(1);
        Assert.Equal("Main", app.Scene);
        Assert.NotNull(app.Find("Canvas/MenuBox/Permainan"));
    }

    [Theory]
    [InlineData("GameMenjodohkan", true)]
    [InlineData("", false)]
    public void The_start_up_screen_loads_its_next_scene_after_its_time_and_nothing_without_a_name(string next, bool loads)
    {
        using var app = Start(_ =>
        {
            var logo = new GameObject("Logo").AddComponent<Logo2>();
            logo.sleepTime = 1;
            logo.nextSceneName = next;
        });
        app.RunFor(0.9);
        Assert.Equal("Shell", app.Scene);
        // Through the loader: its cover rises before the scene changes.
        app.RunFor(0.25);
        Assert.Equal("Shell", app.Scene);
        Assert.Equal(loads, SceneLoader2.instance!.canvasGroup!.alpha > 0);
        app.RunFor(1);
        Assert.Equal(loads ? next : "Shell", app.Scene);
    }

    [Fact]
    public void The_back_key_component_runs_its_actions_on_the_key_and_on_request_and_restart_reloads_the_screen()
    {
        var calls = 0;
        EscapeEvent2 escape = null!;
        UIEvents2 events = null!;
        using var app = Start(_ =>
        {
            escape = new GameObject("Escape").AddComponent<EscapeEvent2>();
            escape.escapeEvent.Add(() => calls++);
            events = escape.gameObject.AddComponent<UIEvents2>();
        });
        app.PressBack();
        Assert.Equal(1, calls);
        escape.OnEscapeClick();
        Assert.Equal(2, calls);

        // Pressed while the cover is still clearing from the screen's own arrival.
        Assert.True(SceneLoader2.instance!.gameObject.activeSelf);
        var before = escape;
        events.RestartClickEvent();
        app.RunFor(0.7);
        Assert.Equal("Shell", app.Scene);
        app.Runtime.MakeCurrent();
        Assert.True(before.IsDestroyed);
        Assert.NotSame(before, Object.FindObjectOfType<EscapeEvent2>());
    }
}
