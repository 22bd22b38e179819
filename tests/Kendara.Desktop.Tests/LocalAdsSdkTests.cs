/*
 * Checks the local ads SDK's loading, showing and closing rules, its screen rectangles and the
 * draw commands made from its state. The tests hold the clock: the SDK gets a function that reads
 * a field, so setting the field moves time on without waiting. An interstitial goes through load,
 * a second's delay, show and close, and closing it takes pointer or back-key events fed straight
 * to the SDK. The last test passes the SDK's state to the placements view and inspects the
 * commands it builds, with and without artwork.
 */
using Kendara.Engine;

namespace Kendara.Desktop.Tests;

public class LocalAdsSdkTests
{
    /// <summary>
    /// The SDK's clock in seconds, read afresh through the lambda in Sdk. xUnit makes a new
    /// instance for each test, so time starts at 0 and the log starts empty.
    /// </summary>
    double now;
    readonly List<string> log = new();

    LocalAdsSdk Sdk(bool enabled = true) => new(enabled, () => now, log.Add);

    /// <summary>
    /// Worked out for 1920 by 1080, so the HandlePointer calls that use it must pass that same
    /// size.
    /// </summary>
    static readonly Rect Close = LocalAdsSdk.CloseButtonRect(1920, 1080);

    [Fact]
    public void An_interstitial_is_ready_a_second_after_its_request_and_used_up_by_one_showing()
    {
        var sdk = Sdk();
        var ad = sdk.CreateInterstitial("unit");
        Assert.False(ad.IsLoaded());
        ad.LoadAd(AdRequest.Default());
        // Requested at 0, the ad is still loading at 0.9 and ready at exactly 1.0, so the limit
        // itself counts as ready.
        now = 0.9;
        Assert.False(ad.IsLoaded());
        now = 1.0;
        Assert.True(ad.IsLoaded());

        ad.Show();
        Assert.True(sdk.BlocksPointer);
        Assert.False(ad.IsLoaded());
        ad.Show(); // a second show while it is up changes nothing
        Assert.Same(ad, sdk.Showing);
    }

    [Fact]
    public void Only_a_press_and_release_on_the_close_button_closes_the_ad_and_tells_the_game_once()
    {
        var sdk = Sdk();
        var ad = (LocalInterstitialAd)sdk.CreateInterstitial("unit");
        var closed = 0;
        ad.OnAdClosed += (_, _) => closed++;
        ad.LoadAd(AdRequest.Default());
        now = 2;
        ad.Show();

        var elsewhere = new Vector2(900, 500);
        Assert.True(sdk.HandlePointer(elsewhere, down: true, up: false, 1920, 1080));
        // Both calls return true although nothing closes: a shown ad takes pointer events wherever
        // they land, so they don't reach the game beneath.
        Assert.True(sdk.HandlePointer(Close.center, down: false, up: true, 1920, 1080)); // pressed elsewhere, released on the button
        Assert.Equal(0, closed);
        Assert.True(sdk.BlocksPointer);

        sdk.HandlePointer(Close.center, down: true, up: false, 1920, 1080);
        sdk.HandlePointer(Close.center, down: false, up: true, 1920, 1080);
        Assert.Equal(1, closed);
        Assert.False(sdk.BlocksPointer);
        // With the ad gone, the same spot returns false and the event is left to the game.
        Assert.False(sdk.HandlePointer(Close.center, down: true, up: true, 1920, 1080)); // back to the game

        // The same object can be loaded again after closing, and the delay starts over: requested
        // at 2, ready at 3.
        ad.LoadAd(AdRequest.Default());
        Assert.False(ad.IsLoaded());
        now = 3;
        Assert.True(ad.IsLoaded());
    }

    [Fact]
    public void The_back_key_closes_a_shown_interstitial()
    {
        var sdk = Sdk();
        var ad = sdk.CreateInterstitial("unit");
        var closed = 0;
        ad.OnAdClosed += (_, _) => closed++;
        // With no ad up the key is not taken, so the caller can still act on it.
        Assert.False(sdk.HandleBack());
        ad.LoadAd(AdRequest.Default());
        now = 1;
        ad.Show();
        Assert.True(sdk.HandleBack());
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_banner_shows_from_its_load_until_destroyed()
    {
        var sdk = Sdk();
        var banner = sdk.CreateBanner("b", AdSize.SmartBanner, AdPosition.Bottom);
        Assert.Null(sdk.VisibleBanner);
        // Unlike an interstitial, a banner needs no time to load: the clock stays at 0 and it is
        // visible at once.
        banner.LoadAd(AdRequest.Default());
        Assert.Same(banner, sdk.VisibleBanner);
        banner.Destroy();
        Assert.Null(sdk.VisibleBanner);
    }

    [Fact]
    public void Switched_off_banners_never_show_and_interstitials_never_load()
    {
        var sdk = Sdk(enabled: false);
        var initialised = false;
        // The callback must run even when ads are off, and before Initialize returns, since the
        // flag is read on the next line.
        sdk.Initialize(() => initialised = true);
        Assert.True(initialised);
        Assert.Single(log);
        var banner = sdk.CreateBanner("b", AdSize.SmartBanner, AdPosition.Bottom);
        banner.LoadAd(AdRequest.Default());
        Assert.Null(sdk.VisibleBanner);
        var ad = sdk.CreateInterstitial("i");
        ad.LoadAd(AdRequest.Default());
        // Far past the one-second delay, so a false here means the request was ignored, not that
        // it is still pending.
        now = 100;
        Assert.False(ad.IsLoaded());
        ad.Show();
        Assert.False(sdk.BlocksPointer);
        var view = new AdPlacementsView(sdk, new PlaceholderAssets());
        Assert.Equal(0, view.Build(1920, 1080).Count);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_banner_strip_is_the_bottom_110_reference_pixels(int w, int h)
    {
        // The strip scales with the height alone: 110 units at 1080 rows, about 73.3 at 720. Y
        // runs upwards, so the bottom strip starts at 0 and the top one ends at h.
        var r = LocalAdsSdk.BannerRect(AdPosition.Bottom, w, h);
        Assert.Equal(new Rect(0, 0, w, 110f * h / 1080), r);
        var top = LocalAdsSdk.BannerRect(AdPosition.Top, w, h);
        Assert.Equal(h, top.yMax, 3);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_interstitial_close_is_a_large_bar_at_the_bottom_clear_of_the_test_card(int w, int h)
    {
        var close = LocalAdsSdk.CloseButtonRect(w, h);
        // Reference units scale by height, whatever the aspect ratio. At 1024 by 768 the factor is
        // about 0.711, so the bar must be at least 427 wide and 92 high, and end below about 142.
        var s = h / 1080f;
        Assert.True(close.width >= 600 * s && close.height >= 130 * s, $"{close} is small");
        Assert.True(close.xMin >= 0 && close.xMax <= w && close.yMin > 0, $"{close} leaves the screen");
        Assert.Equal(w / 2f, close.center.x, 3);
        // The stand-in card (drawn when the test picture is missing) and the picture's own card sit above the bar.
        Assert.True(close.yMax < h / 2f - 340 * s, "the close bar runs into the test card");
    }

    [Fact]
    public void The_views_use_the_test_pictures_or_labelled_stand_ins()
    {
        var sdk = Sdk();
        var banner = sdk.CreateBanner("b", AdSize.SmartBanner, AdPosition.Bottom);
        banner.LoadAd(AdRequest.Default());

        var folder = ManifestAssets.FindFolder(AppContext.BaseDirectory)!;
        var withArt = new AdPlacementsView(sdk, new ManifestAssets(folder)).Build(1920, 1080);
        Assert.Contains(withArt.Commands, c => c.sprite?.name == AdPlacementsView.BannerKey);
        // The strip is 110 high at this size; the extra 0.01 allows for float rounding.
        Assert.All(withArt.Commands, c => Assert.True(c.p1.y <= 110.01f, "the banner stays in its strip"));

        var without = new AdPlacementsView(sdk, new EmptyAssets()).Build(1920, 1080);
        Assert.Contains(without.Commands, c => c.kind == DrawKind.Text && c.text!.Contains("TEST AD"));

        var ad = sdk.CreateInterstitial("i");
        ad.LoadAd(AdRequest.Default());
        now = 1;
        ad.Show();
        var card = new AdPlacementsView(sdk, new ManifestAssets(folder)).Build(1920, 1080);
        Assert.Contains(card.Commands, c => c.sprite?.name == AdPlacementsView.InterstitialKey);
        // The banner was never destroyed, yet it must not be drawn while the interstitial is up.
        Assert.DoesNotContain(card.Commands, c => c.sprite?.name == AdPlacementsView.BannerKey);
        Assert.Equal(2, card.Commands.Count(c => c.kind == DrawKind.Line)); // the close button's cross
    }

    sealed class EmptyAssets : IAssetSource
    {
        public string? Folder => null;
        public Sprite LoadSprite(string key) => Sprite.Placeholder(key);
        public AudioClip LoadClip(string key) => new(key, 0);
        public bool HasSprite(string key) => false;
        public bool HasClip(string key) => false;
    }
}
