/*
 * Checks what entering the hub scene PilihPermainan and tapping its tiles do to the state kept in
 * Root: level, mistakes, visit count, picture order, writing kind and music. Tapping a tile counts
 * a visit, while entering the hub shows an interstitial when enough visits have gathered and sets
 * the count back to zero. Tests therefore often raise the count by hand, load the hub again and
 * step a frame before they look. The last tests cover the back key and the locked levels.
 */
namespace Kendara.Game.Tests.Menus;

public sealed class HubTests
{
    [Fact]
    public void The_hub_starts_a_fresh_run_hides_the_banner_and_announces_itself()
    {
        using var app = GameApp.Start("Credits");
        var root = GameApp.Root;
        // The level, the mistakes and the banner are all set to something the hub must undo, so
        // the checks below would fail if entering it did nothing.
        root.tingkat = 4;
        root.kesalahan = 3;
        root.RequestBannerAd();
        var mark = app.Sounds.Count;
        app.Runtime.LoadSceneNow("PilihPermainan");
        app.Step();
        Assert.Equal((1, 0), (root.tingkat, root.kesalahan));
        Assert.Null(app.Ads.LiveBanner);
        Assert.Contains("pilih permainan", app.PlayedSince(mark));
    }

    [Fact]
    public void Three_visits_then_the_hub_show_one_interstitial_and_the_count_restarts()
    {
        using var app = GameApp.Start("PilihPermainan");
        var root = GameApp.Root;
        for (var i = 0; i < 3; i++) root.InterAdsCounterIncrease();
        app.Runtime.LoadSceneNow("PilihPermainan");
        app.Step();
        Assert.Equal(1, app.Ads.InterstitialsShown);
        Assert.Equal(0, root.CounterInter);

        // After the restart one visit brings the count to 1, short of the three used above, so the
        // total of interstitials stays at 1.
        root.InterAdsCounterIncrease();
        app.Runtime.LoadSceneNow("PilihPermainan");
        app.Step();
        Assert.Equal(1, app.Ads.InterstitialsShown);
    }

    /// <summary>
    /// The deployment's say over the placements: left to the parent corner (the desktop's
    /// default) a fresh install shows none until the switch turns them on; "on" and "off" (the
    /// desktop's --ads and --no-ads) decide whatever the switch says.
    /// </summary>
    [Theory]
    [InlineData("parent", null, false)]
    [InlineData("parent", 1, true)]
    [InlineData("on", null, true)]
    [InlineData("on", 0, true)]
    [InlineData("off", 1, false)]
    [InlineData(null, null, true)]
    [InlineData(null, 0, false)]
    public void The_ads_setting_and_the_parent_corners_switch_decide_whether_placements_show(string? setting, int? stored, bool shown)
    {
        // Copied because the next line may add a key, and the shared TestSettings must not carry
        // one row's value into other tests.
        var settings = new Dictionary<string, string>(GameApp.TestSettings);
        if (setting != null) settings[Root.AdsSetting] = setting;
        using var app = HeadlessApp.Start(new HeadlessOptions { Game = new KendaraGame(), FirstScene = "PilihPermainan", Seed = 1, Settings = settings });
        // Stored before the first ad request, so the switch is in place when Root decides. A null
        // leaves the key unset, as on a fresh install, which is different from a stored 0: with no
        // setting given, the former shows ads and the latter does not.
        if (stored is { } value) PlayerPrefs.SetInt(Root.TestAdsKey, value);
        var root = GameApp.Root;
        root.RequestBannerAd();
        Assert.Equal(shown, app.Ads.LiveBanner != null);
        for (var i = 0; i < 3; i++) root.InterAdsCounterIncrease();
        app.Runtime.LoadSceneNow("PilihPermainan");
        app.Step();
        Assert.Equal(shown ? 1 : 0, app.Ads.InterstitialsShown);
    }

    [Fact]
    public void The_count_restarts_even_when_no_interstitial_had_loaded()
    {
        using var app = GameApp.Start("PilihPermainan");
        // With instant loading off, the interstitial is not ready when the hub opens. The three
        // visits are used up all the same, and the next attempt needs new ones.
        app.Ads.LoadInstantly = false;
        GameApp.Root.RequestBannerAd();
        for (var i = 0; i < 3; i++) GameApp.Root.InterAdsCounterIncrease();
        app.Runtime.LoadSceneNow("PilihPermainan");
        app.Step();
        Assert.Equal(0, app.Ads.InterstitialsShown);
        Assert.Equal(0, GameApp.Root.CounterInter);
    }

    [Fact]
    public void Closing_an_interstitial_loads_the_next_at_once()
    {
        using var app = GameApp.Start("PilihPermainan");
        for (var i = 0; i < 3; i++) GameApp.Root.InterAdsCounterIncrease();
        app.Runtime.LoadSceneNow("PilihPermainan");
        app.Step();
        // Counted while the first interstitial is still on screen, so the one added must come from
        // closing it.
        var before = app.Ads.Interstitials.Count;
        app.Ads.CloseShown();
        Assert.Equal(before + 1, app.Ads.Interstitials.Count);
        Assert.True(app.Ads.Current!.Requested);
    }

    [Fact]
    public void A_game_button_prepares_the_run_and_counts_the_visit()
    {
        using var app = GameApp.Start("PilihPermainan");
        app.TapPath("Canvas/Menghitung");
        // The order is shuffled, so it is sorted before comparing: equality with 1 to 10 proves
        // that each number occurs exactly once.
        Assert.Equal(Enumerable.Range(1, 10), GameApp.Root.noAcakGambar!.OrderBy(x => x));
        Assert.Equal(1, GameApp.Root.CounterInter);
        var order = GameApp.Root.noAcakGambar;
        app.RunFor(GameApp.Fade);
        Assert.Equal("GameMenghitung", app.Scene);
        app.Runtime.LoadSceneNow("PilihPermainan");
        app.Step();
        app.TapPath("Canvas/Galeri");
        // The same object, not just equal numbers: the gallery tile counts a visit but leaves the
        // run's picture order alone.
        Assert.Same(order, GameApp.Root.noAcakGambar);
        Assert.Equal(2, GameApp.Root.CounterInter);
    }

    [Fact]
    public void Tebak_Suara_silences_the_music_and_the_hub_brings_it_back_only_when_music_is_on()
    {
        using var app = GameApp.Start("PilihPermainan");
        var root = GameApp.Root;
        app.TapPath("Canvas/Tebak Suara");
        Assert.False(root.soundOn);
        app.RunFor(GameApp.Fade);
        Assert.Equal("GameTebakSuara", app.Scene);
        app.PressBack();
        app.RunFor(GameApp.Fade);
        Assert.Equal("PilihPermainan", app.Scene);
        Assert.True(root.soundOn);

        // rootMusik is the lasting choice and soundOn the state of the moment. With the choice
        // off, coming back from Tebak Suara must leave soundOn false.
        root.rootMusik = false;
        app.TapPath("Canvas/Tebak Suara");
        app.RunFor(GameApp.Fade);
        app.PressBack();
        app.RunFor(GameApp.Fade);
        Assert.False(root.soundOn);
    }

    [Fact]
    public void The_writing_buttons_set_the_kind_of_writing()
    {
        using var app = GameApp.Start("PilihPermainan");
        app.TapPath("Canvas/Menulis Angka");
        // Read before the fade has run, so the tap itself sets the kind and the next scene finds
        // it ready.
        Assert.Equal("angka", GameApp.Root.jenisMenulis);
        app.RunFor(GameApp.Fade);
        Assert.Equal("PilihHurufKecil", app.Scene);
    }

    [Theory]
    [InlineData("PilihPermainan", "Menu")]
    [InlineData("Credits", "Menu")]
    public void The_back_key_leads_to_the_main_menu(string from, string to)
    {
        using var app = GameApp.Start(from);
        app.PressBack();
        app.RunFor(GameApp.Fade);
        Assert.Equal(to, app.Scene);
    }

    [Fact]
    public void Level_selection_locks_every_level_above_three()
    {
        using var app = GameApp.Start("PilihLevel");
        var buttons = Object.FindObjectOfType<LevelController>()!.levelButtons;
        Assert.All(buttons.Take(3), b => Assert.True(b.interactable));
        Assert.All(buttons.Skip(3), b =>
        {
            Assert.False(b.interactable);
            // A locked level hides its number by making the text fully transparent. The text is
            // still there, as the check of index 6, level 7, shows.
            Assert.Equal(new Color(0, 0, 0, 0), b.GetComponentInChildren<Text>()!.color);
        });
        Assert.Equal("7", buttons[6].GetComponentInChildren<Text>()!.text);
        app.TapPath("Canvas/Level2");
        Assert.Equal(2, GameApp.Root.tingkat);
    }
}
