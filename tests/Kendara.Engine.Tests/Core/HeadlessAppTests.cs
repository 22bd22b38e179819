/*
 * Checks the headless driver itself: frame stepping, simulated input, scene loading, lookups, the
 * sound record and restarts. Most tests boot a small run through Boot, act on the app, and step it
 * so that game code sees the effect. Scene loads take effect in a later step, not inside the call.
 * The restart test starts HeadlessApp directly, since it needs options that Boot does not set.
 */
namespace Kendara.Engine.Tests.Core;

public class HeadlessAppTests
{
    /// <summary>Writes down what the input model shows each frame.</summary>
    sealed class InputProbe : Behaviour
    {
        public readonly List<string> frames = new();

        protected internal override void Update()
        {
            var parts = new List<string>();
            var p = Input.mousePosition;
            if (Input.GetMouseButtonDown(0)) parts.Add($"down {p.x},{p.y}");
            if (Input.GetMouseButton(0)) parts.Add($"held {p.x},{p.y}");
            if (Input.GetMouseButtonUp(0)) parts.Add($"up {p.x},{p.y}");
            if (Input.GetKeyDown(KeyCode.Escape)) parts.Add("back down");
            if (Input.GetKeyUp(KeyCode.Escape)) parts.Add("back up");
            if (Input.GetButtonDown("Cancel")) parts.Add("cancel");
            frames.Add(string.Join("; ", parts));
        }
    }

    /// <summary>
    /// The time is rounded up to whole frames: 0.01 s is 0.6 of a frame and runs 1, and 2.51 s is
    /// 150.6 and runs 151. Exactly 1/60 s must stay at one frame despite floating point, and 0 runs
    /// none.
    /// </summary>
    [Theory]
    [InlineData(1.0, 60)]
    [InlineData(0.5, 30)]
    [InlineData(1.0 / 60, 1)]
    [InlineData(0.01, 1)]
    [InlineData(2.51, 151)]
    [InlineData(0, 0)]
    public void RunFor_runs_whole_60_Hz_frames_that_cover_the_time(double seconds, int frames)
    {
        using var app = Boot.Empty();
        var before = Time.frameCount;
        var start = app.Runtime.GameTime;
        app.RunFor(seconds);
        Assert.Equal(frames, Time.frameCount - before);
        Assert.Equal(frames / 60.0, app.Runtime.GameTime - start, 9);
        Assert.Equal(1 / 60f, Time.deltaTime, 6);
    }

    [Fact]
    public void Tap_drag_and_back_reach_game_code_through_the_input_model()
    {
        using var app = Boot.Empty();
        var probe = Boot.Make<InputProbe>("Probe");
        // Lets the probe run once before the list is cleared, so the comparisons below start from
        // an idle frame.
        app.Step();
        probe.frames.Clear();

        app.Tap(new Vector2(100, 200));
        Assert.Equal(new[] { "down 100,200; held 100,200", "up 100,200" }, probe.frames);

        probe.frames.Clear();
        // Four frames of movement split the way into steps of (10, 5). The press at the start and
        // the release at the end take frames of their own, which gives six entries.
        app.Drag(new Vector2(0, 0), new Vector2(40, 20), 4 / 60f);
        Assert.Equal(new[]
        {
            "down 0,0; held 0,0", "held 10,5", "held 20,10", "held 30,15", "held 40,20", "up 40,20",
        }, probe.frames.Where(f => f != ""));

        probe.frames.Clear();
        app.PressBack();
        // The release shows one frame after the press, so this extra step is needed to see "back
        // up". Escape also drives the "Cancel" button.
        app.Step();
        Assert.Equal(new[] { "back down; cancel", "back up" }, probe.frames);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_changes_nothing()
    {
        using var app = Boot.Start("Home", ("Home", _ => new GameObject("HomeRoot")));
        SceneManager.LoadScene("Nowhere");
        SceneManager.LoadScene((string?)null);
        // Only index 0 is registered, so 5 fails like the unknown and null names, and three
        // messages are expected.
        SceneManager.LoadScene(5);
        app.Step(2);

        Assert.Equal("Home", app.Scene);
        Assert.NotNull(GameObject.Find("HomeRoot"));
        Assert.Contains(app.Logs, l => l.Contains("'Nowhere'") && l.StartsWith("warning:"));
        Assert.Equal(3, app.Logs.Count(l => l.Contains("couldn't be loaded")));

        // Loading the scene that is open builds it afresh.
        var before = app.Get("HomeRoot");
        SceneManager.LoadScene(0);
        app.Step();
        Assert.Equal("Home", app.Scene);
        Assert.True(before.IsDestroyed);
        Assert.NotSame(before, app.Get("HomeRoot"));
    }

    [Fact]
    public void The_app_finds_objects_by_path_reports_the_scene_and_records_sounds_with_their_time()
    {
        using var app = Boot.Start("Garage", ("Garage", _ =>
        {
            var box = new GameObject("Box");
            var hidden = new GameObject("Hidden");
            hidden.transform.SetParent(box.transform);
            hidden.SetActive(false);
            box.AddComponent<AudioSource>();
        }));
        Assert.Equal("Garage", app.Scene);
        // The app's lookup also sees inactive objects. Find is for objects that may be absent,
        // while Get throws when the path leads nowhere.
        Assert.NotNull(app.Find("Box/Hidden"));
        Assert.Throws<InvalidOperationException>(() => app.Get("Box/Missing"));

        var source = app.Get("Box").GetComponent<AudioSource>()!;
        // Marks the current end of the sound list, so PlayedSince returns only clips started after
        // this point.
        var count = app.Sounds.Count;
        app.RunFor(0.5);
        source.PlayOneShot(new AudioClip("klakson", 0.3f));
        Assert.Equal(new[] { "klakson" }, app.PlayedSince(count));
        // One boot frame plus the 30 frames of 0.5 s put the sound at frame 31.
        Assert.Equal(31 / 60.0, app.Sounds[^1].Time, 9);
    }

    /// <summary>
    /// Counts PrepareDirectStart calls, which happen when a run boots into a scene other than
    /// StartScene.
    /// </summary>
    sealed class StartCounter : IGame
    {
        public int directStarts;
        public string StartScene => "Start";
        public void RegisterScenes(SceneCatalog catalog)
        {
            catalog.Register("Start", _ => new GameObject("StartThing"));
            catalog.Register("Other", _ => new GameObject("OtherThing"));
        }
        public void PrepareDirectStart(Runtime runtime, string scene) => directStarts++;
    }

    [Fact]
    public void A_restart_keeps_every_option_but_the_seed_and_boots_the_same_way()
    {
        var game = new StartCounter();
        var settings = new Dictionary<string, string> { ["Unit"] = "x" };
        // "Other" is not the start scene, so this boot makes the first direct start. No data
        // directory is given, so the app makes one and removes it at the end.
        var app = HeadlessApp.Start(new HeadlessOptions { Game = game, FirstScene = "Other", ScreenWidth = 1280, ScreenHeight = 960, Settings = settings, UseRepositoryAssets = false, Seed = 4 });
        var folder = app.DataDirectory;
        app = app.Restart();
        try
        {
            var options = app.Runtime.Options;
            // The seed goes from 4 to 5 while the data directory is carried over, so saved data
            // outlives a restart.
            Assert.Equal((1280, 960, folder, 5), (options.ScreenWidth, options.ScreenHeight, options.DataDirectory, options.Seed));
            Assert.Same(settings, options.Settings);
            Assert.Equal("Other", app.Scene);
            Assert.Equal(2, game.directStarts);

            app = app.Restart("Start");
            Assert.Equal("Start", app.Scene);
            // Booting into the game's own start scene is not a direct start, so the count stays at
            // 2.
            Assert.Equal(2, game.directStarts);
        }
        finally
        {
            // Restart returns a new app and the variable is reassigned, which a using declaration
            // would not allow, so the last one is disposed here.
            app.Dispose();
        }
        Assert.False(Directory.Exists(folder));
    }
}
