/*
 * Drives the parent corner behind the lock in the options box: the long press that opens it, the
 * stored scores and stars it shows, its reset, its switches and its layout. Tests normally begin
 * with OptionsOpen, which leaves the options card on screen, and then call HoldLock for a little
 * over two seconds. The test of the ad switch starts its own app because it needs other settings.
 * PlayerPrefs is the state they share with the game, so StoreProgress has to run after the app has
 * started and before the hold that opens the corner.
 */
namespace Kendara.Game.Tests.Menus;

public sealed class ParentCornerTests
{
    const string Lock = "Canvas/OptionsBox/Card/ParentLock";

    static HeadlessApp OptionsOpen()
    {
        var app = GameApp.Start("Menu");
        // The key is written once the app is running, and the menu is then loaded a second time so
        // that it comes up with the language choice already stored.
        PlayerPrefs.SetInt(Scenes.FirstLanguageBox.ChosenKey, 1);
        app.Runtime.LoadSceneNow("Menu");
        app.Step();
        app.TapPath("Canvas/MenuBox/Pengaturan");
        app.RunFor(0.5); // the card has popped in
        return app;
    }

    /// <summary>Presses the lock and keeps the finger on it for the given seconds before lifting it.</summary>
    static void HoldLock(HeadlessApp app, double seconds)
    {
        // The point is taken once, so the finger lifts exactly where it landed.
        var at = app.ScreenPointOf(app.Get(Lock));
        app.Input.PointerDown(at);
        // One frame lets the press register before the hold is timed, so the finger is down
        // slightly longer than the given seconds.
        app.Step();
        app.RunFor(seconds);
        app.Input.PointerUp(at);
        app.Step(2);
    }

    static bool CornerOpen(HeadlessApp app) => app.Get("Canvas/ParentCorner").activeSelf;

    /// <summary>
    /// The cases 1.8 and 2.1 bracket the two-second limit closely. Exactly 2 is left out because
    /// HoldLock adds a frame of its own.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.5, false)]
    [InlineData(1.8, false)]
    [InlineData(2.1, true)]
    public void Only_a_press_held_for_two_seconds_opens_the_corner(double seconds, bool opens)
    {
        using var app = OptionsOpen();
        // Zero seconds goes through an ordinary tap, the touch a child would make by chance.
        if (seconds == 0) app.TapPath(Lock);
        else HoldLock(app, seconds);
        Assert.Equal(opens, CornerOpen(app));
        // The ring has to be hidden afterwards whether the hold succeeded or was given up.
        Assert.False(app.Get(Lock + "Ring").activeSelf);
    }

    /// <summary>
    /// The finger is down for 3 seconds in all but on the lock for only 1.5, so the corner would
    /// open if time spent beside the lock counted.
    /// </summary>
    [Fact]
    public void A_finger_sliding_off_the_lock_starts_over()
    {
        using var app = OptionsOpen();
        var at = app.ScreenPointOf(app.Get(Lock));
        app.Input.PointerDown(at);
        app.RunFor(1.5);
        app.Input.PointerMove(at + new Vector2(400, 0));
        app.RunFor(1.5);
        app.Input.PointerUp(at + new Vector2(400, 0));
        app.Step(2);
        Assert.False(CornerOpen(app));
    }

    /// <summary>
    /// Stores a mix the corner must sort out: two scores, stars for both kinds of shape, an
    /// unlocked shape, a stroke colour, and one key that is not progress.
    /// </summary>
    static void StoreProgress()
    {
        PlayerPrefs.SetInt("BestScoreTebakNama", 86);
        PlayerPrefs.SetInt("BestScorePuzzle", 100);
        PlayerPrefs.SetInt("Shape-huruf0-Stars", 3);
        PlayerPrefs.SetInt("Shape-huruf1-Stars", 2);
        PlayerPrefs.SetInt("Shape-huruf1-isLocked", 0);
        // Outside the range of zero to three stars, to check that such a value adds nothing to the
        // total.
        PlayerPrefs.SetInt("Shape-huruf2-Stars", 7);
        PlayerPrefs.SetInt("Shape-angka9-Stars", 1);
        PlayerPrefs.SetString("Shape-huruf0-Path-1-2", "1,0,0,1");
        // The reset must leave this key alone.
        PlayerPrefs.SetInt("GDPR", 123);
    }

    [Fact]
    public void The_corner_shows_the_stored_best_scores_and_tracing_stars()
    {
        using var app = OptionsOpen();
        StoreProgress();
        HoldLock(app, 2.2);
        string Text(string path) => app.Get("Canvas/ParentCorner/Card/" + path).GetComponent<Text>()!.text;
        Assert.Equal("86", Text("BestScores/Score0"));
        // Nothing was stored for this game, so its row shows a dash instead of a zero.
        Assert.Equal("–", Text("BestScores/Score1"));
        Assert.Equal("100", Text("BestScores/Score7"));
        // A stored 7 is no star at all.
        Assert.Equal("5 / 78", Text("Huruf/Total"));
        // Totals count three stars a shape: the letters give 3 + 2 + 0 = 5 of 26 × 3 = 78, the
        // digits 1 of 10 × 3 = 30.
        Assert.Equal("1 / 30", Text("Angka/Total"));
        // Stored ids count from zero while the tiles carry the character itself, so huruf1 is
        // ShapeB and huruf2 is ShapeC.
        string[] Stars(string shape) =>
            Enumerable.Range(0, 3).Select(k => app.Get($"Canvas/ParentCorner/Card/{shape}/Star{k}").GetComponent<Image>()!.sprite!.name).ToArray();
        Assert.Equal(new[] { "star_on", "star_on", "star_off" }, Stars("Huruf/ShapeB"));
        Assert.Equal(new[] { "star_off", "star_off", "star_off" }, Stars("Huruf/ShapeC"));
        Assert.Equal(new[] { "star_on", "star_off", "star_off" }, Stars("Angka/Shape9"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reset_asks_first_and_forgets_only_progress_when_confirmed(bool confirm)
    {
        using var app = OptionsOpen();
        StoreProgress();
        HoldLock(app, 2.2);
        app.RunFor(0.5);
        app.TapPath("Canvas/ParentCorner/Card/Reset");
        app.RunFor(0.5);
        Assert.True(app.Get("Canvas/ParentResetConfirm").activeSelf);
        Assert.Contains("Skor terbaik", app.Get("Canvas/ParentResetConfirm/Card/Question").GetComponent<Text>()!.text);
        app.TapPath(confirm ? "Canvas/ParentResetConfirm/Card/Yes" : "Canvas/ParentResetConfirm/Card/No");
        Assert.False(app.Get("Canvas/ParentResetConfirm").activeSelf);
        // Either answer closes only the question; the corner stays open behind it.
        Assert.True(CornerOpen(app));

        app.Runtime.MakeCurrent();
        // With -1 as the fallback, a result of 0 proves the score is still stored, as zero. The
        // shape keys below are removed altogether.
        Assert.Equal(confirm ? 0 : 86, PlayerPrefs.GetInt("BestScoreTebakNama", -1));
        Assert.Equal(!confirm, PlayerPrefs.HasKey("Shape-huruf1-isLocked"));
        Assert.Equal(!confirm, PlayerPrefs.HasKey("Shape-huruf0-Path-1-2"));
        Assert.Equal(123, PlayerPrefs.GetInt("GDPR"));
        Assert.Equal(123, PlayerPrefs.GetInt("Game Initialized"));
        var shown = app.Get("Canvas/ParentCorner/Card/BestScores/Score0").GetComponent<Text>()!.text;
        // The open corner is redrawn at once, and a stored zero reads as a dash.
        Assert.Equal(confirm ? "–" : "86", shown);

        // What the corner cleared stays cleared after a restart.
        using var again = app.Restart("Menu");
        // PlayerPrefs answers for the current app, so the restarted one is made current before
        // reading.
        again.Runtime.MakeCurrent();
        Assert.Equal(confirm ? 0 : 86, PlayerPrefs.GetInt("BestScoreTebakNama", -1));
    }

    [Fact]
    public void The_switches_act_on_music_captions_and_the_test_ads()
    {
        using var app = OptionsOpen();
        HoldLock(app, 2.2);
        app.RunFor(0.5);
        var root = GameApp.Root;
        // Remembered because the check is only that the press flips the captions, whatever they
        // were before.
        var captions = Captions.Enabled;
        app.TapPath("Canvas/ParentCorner/Card/Music");
        Assert.False(root.soundOn);
        Assert.Equal("btn_music_off", app.Get("Canvas/ParentCorner/Card/Music").GetComponent<Image>()!.sprite!.name);
        app.TapPath("Canvas/ParentCorner/Card/Captions");
        Assert.Equal(!captions, Captions.Enabled);
        app.TapPath("Canvas/ParentCorner/Card/Ads");
        Assert.False(Root.TestAdsShown);
        Assert.Equal("Iklan uji: mati", app.Get("Canvas/ParentCorner/Card/Ads/Text").GetComponent<Text>()!.text);

        // With the placements off, a game asks for its banner and none appears.
        root.RequestBannerAd();
        Assert.Null(app.Ads.LiveBanner);
    }

    /// <summary>
    /// The test-ad switch's words say what is stored each time the corner opens, whatever the
    /// language: opened fresh (the desktop leaves the placements to the switch, off), reopened
    /// after a press, and after the flag has changed the language behind it.
    /// </summary>
    [Fact]
    public void The_test_ad_switch_says_the_stored_state_on_every_opening()
    {
        // A copy of the shared test settings with one entry changed, so that the corner's switch
        // decides about the ads.
        var settings = new Dictionary<string, string>(GameApp.TestSettings) { [Root.AdsSetting] = Root.AdsByParent };
        using var app = HeadlessApp.Start(new HeadlessOptions { Game = new KendaraGame(), FirstScene = "Menu", Seed = 1, Settings = settings });
        PlayerPrefs.SetInt(Scenes.FirstLanguageBox.ChosenKey, 1);
        app.Runtime.LoadSceneNow("Menu");
        app.Step();
        app.TapPath("Canvas/MenuBox/Pengaturan");
        app.RunFor(0.5);
        string Shown() => app.Get("Canvas/ParentCorner/Card/Ads/Text").GetComponent<Text>()!.text;
        // Each wait lets the closing or opening finish before the next touch.
        void Reopen()
        {
            app.TapPath("Canvas/ParentCorner/Card/Close");
            app.RunFor(0.3);
            HoldLock(app, 2.2);
            app.RunFor(0.5);
        }

        HoldLock(app, 2.2);
        app.RunFor(0.5);
        Assert.False(Root.TestAdsShown);
        Assert.Equal("Iklan uji: mati", Shown());
        Reopen();
        Assert.Equal("Iklan uji: mati", Shown());

        app.TapPath("Canvas/ParentCorner/Card/Ads");
        Assert.Equal("Iklan uji: nyala", Shown());
        Reopen();
        Assert.Equal("Iklan uji: nyala", Shown());

        // Switched off again before the language changes, so the English label must say "off" and
        // cannot simply repeat the last "on".
        app.TapPath("Canvas/ParentCorner/Card/Ads");
        app.TapPath("Canvas/ParentCorner/Card/Close");
        app.RunFor(0.3);
        app.TapPath("Canvas/OptionsBox/Card/Flag");
        app.Step();
        HoldLock(app, 2.2);
        app.RunFor(0.5);
        Assert.Equal("Test ads: off", Shown());
        app.TapPath("Canvas/ParentCorner/Card/Ads");
        Assert.Equal("Test ads: on", Shown());

        // The flag relabels the whole open scene; the switch keeps saying the stored state.
        app.Runtime.MakeCurrent();
        LocalText.RefreshAll();
        Assert.Equal("Test ads: on", Shown());
        // The relabelling is checked in both states, because a label fixed to one of them would
        // pass a single check.
        app.TapPath("Canvas/ParentCorner/Card/Ads");
        LocalText.RefreshAll();
        Assert.Equal("Test ads: off", Shown());
    }

    [Fact]
    public void Nothing_in_the_corner_overlaps_and_every_star_lies_inside_its_panel()
    {
        using var app = OptionsOpen();
        HoldLock(app, 2.1);
        app.RunFor(0.5);
        const string card = "Canvas/ParentCorner/Card/";
        // An element that is missing from the picture throws here, so the layout checks cannot
        // pass by skipping it.
        Rect At(string path) => app.DrawnRect(app.Get(card + path)) ?? throw new InvalidOperationException($"'{path}' is not drawn");

        foreach (var (panel, shapes) in new[] { ("Huruf", ParentCorner.Letters), ("Angka", ParentCorner.Numbers) })
        {
            var area = At(panel);
            foreach (var shape in shapes)
                for (var k = 0; k < 3; k++)
                {
                    var star = At($"{panel}/Shape{shape}/Star{k}");
                    Assert.True(area.Contains(star.min) && area.Contains(star.max), $"a star of {shape} {star} leaves its panel {area}");
                }
        }
        // Each pair is compared once, since j starts after i: ten parts make 45 comparisons.
        string[] parts = ["BestScores", "Huruf", "Angka", "Music", "Captions", "Ads", "Reset", "Close", "MusicLabel", "CaptionsLabel"];
        for (var i = 0; i < parts.Length; i++)
            for (var j = i + 1; j < parts.Length; j++)
                Assert.False(At(parts[i]).Overlaps(At(parts[j])), $"{parts[i]} {At(parts[i])} overlaps {parts[j]} {At(parts[j])}");
    }
}
