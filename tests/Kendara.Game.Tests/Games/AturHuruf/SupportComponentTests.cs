/*
 * Exercises the music object, the sound player, the selection helper and the level loader in tiny
 * scenes built in code. Start registers each name with its build action and opens the first, so
 * the objects exist only once it returns; tests pass them out of the build through captured
 * locals. Sounds are checked by clip name in the app's log, using two clips shared by the tests.
 */
using ScrambledWordGame;
using ScrambledWordGame.Types;

namespace Kendara.Game.Tests.Games.AturHuruf;

/// <summary>The small pieces of the Atur Huruf scene, each in a bare scene of its own.</summary>
public sealed class SupportComponentTests
{
    static readonly AudioClip Clip = new("music", 60);
    static readonly AudioClip Click = new("button", 0.2f);

    /// <summary>
    /// Needs at least one scene, because the first pair is the one opened. A build action runs each
    /// time its scene is loaded.
    /// </summary>
    static HeadlessApp Start(params (string name, Action build)[] scenes)
    {
        var catalog = new SceneCatalog();
        foreach (var (name, build) in scenes) catalog.Register(name, _ => build());
        return HeadlessApp.Start(new HeadlessOptions { Catalog = catalog, FirstScene = scenes[0].name });
    }

    /// <summary>
    /// Returns the source without playing it. Scene A starts its own, while B leaves its copy
    /// silent, so a second "music" entry in the log could only be a restart.
    /// </summary>
    static GameObject MusicObject()
    {
        var go = new GameObject("Music") { tag = "Music" };
        go.AddComponent<SWGGlobalMusic>();
        var source = go.AddComponent<AudioSource>();
        source.clip = Clip;
        source.loop = true;
        return go;
    }

    [Fact]
    public void A_second_music_object_removes_itself_and_the_first_plays_on_without_a_restart()
    {
        using var app = Start(("A", () => MusicObject().GetComponent<AudioSource>()!.Play()), ("B", () => MusicObject()));
        var first = app.Get("Music");
        app.Runtime.LoadSceneNow("B");
        // Destruction takes effect at the end of a frame, so the duplicate is counted only after
        // stepping.
        app.Step(2);
        Assert.Single(GameObject.FindGameObjectsWithTag("Music"));
        Assert.Same(first, GameObject.FindWithTag("Music"));
        Assert.True(first.GetComponent<AudioSource>()!.isPlaying);
        Assert.Single(app.Sounds, e => e.Clip == "music");
    }

    [Fact]
    public void Play_sound_plays_once_on_the_tagged_source_and_does_nothing_without_a_tag_or_a_sound()
    {
        SWGPlaySound? withSound = null, noTag = null, noSound = null;
        using var app = Start(("A", () =>
        {
            new GameObject("Speaker") { tag = "Sound" }.AddComponent<AudioSource>();
            SWGPlaySound Make(string tag, AudioClip? clip)
            {
                var p = new GameObject("Button").AddComponent<SWGPlaySound>();
                p.soundSourceTag = tag;
                p.sound = clip;
                return p;
            }
            withSound = Make("Sound", Click);
            noTag = Make("", Click);
            noSound = Make("Sound", null);
        }));
        noTag!.PlaySound();
        noSound!.PlaySound();
        // Checked before the working button is used, so that a sound from either of the other two
        // cannot hide among its plays.
        Assert.Empty(app.Sounds);
        withSound!.PlaySound();
        withSound.PlaySound();
        Assert.Equal(new[] { "button", "button" }, app.Sounds.Select(e => e.Clip));
    }

    [Fact]
    public void Select_button_picks_its_control_on_opening_gives_the_old_one_back_and_can_hold_a_selection()
    {
        SWGSelectButton? select = null;
        GameObject? before = null, target = null;
        using var app = Start(("A", () =>
        {
            before = new GameObject("Before");
            target = new GameObject("Target");
            var box = new GameObject("Box");
            select = box.AddComponent<SWGSelectButton>();
            select.selectedButton = target;
            // Closed during the build so that opening it later, with the target set and another
            // object selected, is the step under test.
            box.SetActive(false);
        }));
        var events = EventSystem.current;
        events.SetSelectedGameObject(before);
        select!.gameObject.SetActive(true);
        Assert.Same(target, events.currentSelectedGameObject);
        // Goes back to whatever was selected at the moment the box opened.
        select.RevertSelection();
        Assert.Same(before, events.currentSelectedGameObject);

        select.forceSelect = true;
        events.SetSelectedGameObject(null);
        // With forceSelect on, a cleared selection returns within one frame, without reopening the
        // box.
        app.Step();
        Assert.Same(target, events.currentSelectedGameObject);
    }

    [Fact]
    public void Load_level_plays_its_sound_then_after_the_delay_loads_reloads_or_opens_the_page()
    {
        SWGLoadLevel? loader = null;
        var builds = new Dictionary<string, int>();
        // Counts builds per scene, since a reload of A leaves the scene name unchanged and would
        // otherwise look like nothing had happened.
        void Count(string scene) => builds[scene] = builds.GetValueOrDefault(scene) + 1;
        using var app = Start(
            ("A", () =>
            {
                Count("A");
                new GameObject("Speaker") { tag = "Sound" }.AddComponent<AudioSource>();
                loader = new GameObject("Loader").AddComponent<SWGLoadLevel>();
                loader.levelName = "B";
                loader.urlName = "https://kendara.example.org/";
                loader.soundLoad = Click;
                loader.loadDelay = 0.5f;
            }),
            ("B", () => Count("B")));
        // Slowed beforehand so that the check below can see RestartLevel put the time scale back
        // to 1.
        Time.timeScale = 0.5f;
        loader!.RestartLevel();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(new[] { "button" }, app.Sounds.Select(e => e.Clip));
        // 0.4 s is still inside the 0.5 s delay; the further 0.2 s brings it to 0.6 s, past it.
        app.RunFor(0.4);
        Assert.Equal(1, builds["A"]);
        app.RunFor(0.2);
        Assert.Equal(("A", 2), (app.Scene, builds["A"]));

        // The reload built A again, loader included, so the component is looked up in the scene
        // now open.
        var again = Object.FindObjectOfType<SWGLoadLevel>()!;
        // Called before LoadLevel, so that the page is due no later than the change to scene B.
        again.LoadURL();
        again.LoadLevel();
        app.RunFor(0.6);
        Assert.Equal(new[] { "https://kendara.example.org/" }, app.Platform.OpenedUrls);
        Assert.Equal("B", app.Scene);
    }
}
