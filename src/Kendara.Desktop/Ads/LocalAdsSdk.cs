using Kendara.Engine;

namespace Kendara.Desktop.Ads;

/// <summary>
/// The desktop's stand-in for a mobile ads SDK. It serves clearly marked test placements only:
/// a banner strip along the bottom (or top) of the 16:9 area while a loaded banner lives, and a
/// full-screen card with a close button for a shown interstitial, which takes every pointer
/// event until it is closed. Interstitials are ready about a second after they are requested.
/// Switched off, banners never show and interstitials never load. The host draws the
/// placements after the game's picture, since they are the SDK's own views.
/// </summary>
public sealed class LocalAdsSdk : IAdsSdk
{
    /// <summary>Real seconds between an interstitial's request and its being ready.</summary>
    public const double LoadSeconds = 1.0;
    /// <summary>Height of the banner strip in pixels of the 1080-pixel-high reference area.</summary>
    public const float BannerHeight = 110;
    /// <summary>Side of the interstitial's close button in reference pixels.</summary>
    /// <summary>The close button of the test interstitial, in 1080-line reference pixels: a wide bar a child's whole hand can hit.</summary>
    public static readonly Vector2 CloseButtonSize = new(640, 140);
    const float CloseButtonMargin = 40;

    readonly Func<double> now;
    readonly Action<string> log;
    readonly List<LocalBannerView> banners = new();
    bool pressStartedOnClose;

    public LocalAdsSdk(bool enabled, Func<double> realTime, Action<string> log)
    {
        Enabled = enabled;
        now = realTime;
        this.log = log;
    }

    public bool Enabled { get; }
    public RequestConfiguration? Configuration { get; private set; }
    internal double Now => now();

    /// <summary>The interstitial on screen, if any.</summary>
    public LocalInterstitialAd? Showing { get; private set; }

    /// <summary>The banner on screen: the newest loaded one not destroyed.</summary>
    public LocalBannerView? VisibleBanner => Enabled ? banners.LastOrDefault(b => b.Loaded && !b.IsDestroyed) : null;

    /// <summary>True while a placement covers the game and its pointer input is not passed on.</summary>
    public bool BlocksPointer => Showing != null;

    public void SetRequestConfiguration(RequestConfiguration configuration) => Configuration = configuration;

    public void Initialize(Action onInitialized)
    {
        if (!Enabled) log("ads: switched off, no test placements will show");
        onInitialized();
    }

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        banners.RemoveAll(b => b.IsDestroyed);
        var banner = new LocalBannerView(unitId, size, position, Enabled);
        banners.Add(banner);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string unitId) => new LocalInterstitialAd(unitId, this);

    internal void Show(LocalInterstitialAd ad)
    {
        if (Showing != null) return;
        Showing = ad;
        pressStartedOnClose = false;
        log($"ads: showing test interstitial '{ad.UnitId}'");
    }

    internal void Hide(LocalInterstitialAd ad)
    {
        if (Showing != ad) return;
        Showing = null;
        KeyboardFocus = false;
    }

    /// <summary>
    /// Gives the pointer to the shown interstitial. Returns true when the event belongs to the
    /// ad (every event while one shows); a press and release on the close button closes it.
    /// </summary>
    public bool HandlePointer(Vector2 position, bool down, bool up, int width, int height)
    {
        var ad = Showing;
        if (ad == null) return false;
        var close = CloseButtonRect(width, height);
        if (down)
        {
            pressStartedOnClose = close.Contains(position);
            KeyboardFocus = false;
        }
        if (up)
        {
            if (pressStartedOnClose && close.Contains(position)) ad.Close();
            pressStartedOnClose = false;
        }
        return true;
    }

    /// <summary>
    /// True once a key was pressed while the interstitial shows: its close bar, the one thing on
    /// it to press, then carries the focus ring. A pointer press, or the ad going, clears it.
    /// </summary>
    public bool KeyboardFocus { get; set; }

    /// <summary>Enter or Space on the focused close bar closes the shown interstitial.</summary>
    public void CloseByKey() => Showing?.Close();

    /// <summary>The back key closes a shown interstitial, as on a phone. Returns true when it did.</summary>
    public bool HandleBack()
    {
        if (Showing == null) return false;
        Showing.Close();
        return true;
    }

    /// <summary>The banner strip in engine pixels (origin bottom-left) of a viewport of the given size.</summary>
    public static Rect BannerRect(AdPosition position, int width, int height)
    {
        var h = BannerHeight * height / 1080f;
        return new Rect(0, position == AdPosition.Top ? height - h : 0, width, h);
    }

    /// <summary>The interstitial's close button in engine pixels (origin bottom-left), at the bottom centre.</summary>
    public static Rect CloseButtonRect(int width, int height)
    {
        // Centred under the test card, clear of it, at the bottom of the screen.
        var s = height / 1080f;
        var size = CloseButtonSize * s;
        return new Rect(width / 2f - size.x / 2, CloseButtonMargin * s, size.x, size.y);
    }
}
