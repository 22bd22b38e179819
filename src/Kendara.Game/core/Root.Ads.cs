namespace Kendara.Game;

// Advertising: a banner at the bottom of games, an interstitial now and then on the way into the hub.
public sealed partial class Root
{
    IBannerView? bannerAd;
    IInterstitialAd? interstitial;
    int counterInter;

    /// <summary>The banner currently held (it may already be destroyed).</summary>
    public IBannerView? BannerAd => bannerAd;
    public int CounterInter => counterInter;

    static string BannerUnitId => Application.Setting("BannerAdUnitId");
    static string InterstitialUnitId => Application.Setting("InterstitialAdUnitId");
    static IAdsSdk Sdk => Runtime.Current.Ads;

    /// <summary>Stored switch of the parent corner: 0 keeps the test placements off screen.</summary>
    public const string TestAdsKey = "TestAds";

    /// <summary>
    /// The deployment's setting over the placements: "on" or "off" decide for the run (the
    /// desktop's --ads and --no-ads); <see cref="AdsByParent"/> leaves them to the parent corner's
    /// switch, which then starts off; with no setting the switch decides and starts on.
    /// </summary>
    public const string AdsSetting = "Ads";
    /// <summary>The value of <see cref="AdsSetting"/> that leaves the placements to the parent corner, off until switched on.</summary>
    public const string AdsByParent = "parent";

    /// <summary>Whether banners and interstitials are shown at all: the setting, else the parent corner's switch.</summary>
    public static bool TestAdsShown
    {
        get => Application.Setting(AdsSetting).Trim().ToLowerInvariant() switch
        {
            "on" or "true" or "yes" or "1" => true,
            "off" or "false" or "no" or "0" => false,
            AdsByParent => PlayerPrefs.GetInt(TestAdsKey, 0) != 0,
            _ => PlayerPrefs.GetInt(TestAdsKey, 1) != 0,
        };
        set
        {
            PlayerPrefs.SetInt(TestAdsKey, value ? 1 : 0);
            if (!value && instance is { } root && root) root.hideBannerAd();
        }
    }

    void SetUpAds()
    {
        Sdk.SetRequestConfiguration(new RequestConfiguration { maxAdContentRating = MaxAdContentRating.G });
        Sdk.Initialize(() => { });
        RequestInterstitialAds();
    }

    /// <summary>Replaces the banner with a newly loaded one, then requests a new interstitial.</summary>
    public void RequestBannerAd()
    {
        var request = AdRequest.Default();
        bannerAd?.Destroy();
        if (!TestAdsShown) return;
        bannerAd = Sdk.CreateBanner(BannerUnitId, AdSize.SmartBanner, AdPosition.Bottom);
        bannerAd.LoadAd(request);
        RequestInterstitialAds();
    }

    public void showBannerAd() => RequestBannerAd();

    public void hideBannerAd() => bannerAd?.Destroy();

    void RequestInterstitialAds()
    {
        if (interstitial != null)
        {
            interstitial.OnAdClosed -= Interstitial_OnAdClosed;
            interstitial.Destroy();
        }
        interstitial = Sdk.CreateInterstitial(InterstitialUnitId);
        var request = AdRequest.Default();
        interstitial.OnAdClosed += Interstitial_OnAdClosed;
        interstitial.LoadAd(request);
    }

    public void showInterstitialAd()
    {
        if (interstitial == null || !interstitial.IsLoaded() || !TestAdsShown) return;
        interstitial.Show();
        Debug.Log("Interstitial ad shown");
    }

    void Interstitial_OnAdClosed(object? sender, EventArgs e) => RequestInterstitialAds();

    public void InterAdsCounterIncrease() => counterInter++;

    /// <summary>After three or more visits, shows an interstitial if one is ready; the count restarts either way.</summary>
    public void InterAdsCounterShow()
    {
        if (counterInter <= 2) return;
        showInterstitialAd();
        counterInter = 0;
    }
}
