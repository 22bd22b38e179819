namespace Kendara.Engine;

public enum MaxAdContentRating
{
    G,
    PG,
    T,
    MA,
}

public enum AdPosition
{
    Top,
    Bottom,
}

/// <summary>The size of a banner; the smart banner spans the screen width.</summary>
public enum AdSize
{
    SmartBanner,
    Banner,
}

/// <summary>Global settings for every ad request.</summary>
public sealed class RequestConfiguration
{
    public MaxAdContentRating maxAdContentRating { get; init; } = MaxAdContentRating.G;
}

/// <summary>A request for an ad with no extra targeting.</summary>
public sealed class AdRequest
{
    public static AdRequest Default() => new();
}

/// <summary>The shape of a mobile advertising SDK, as the game uses it.</summary>
public interface IAdsSdk
{
    void SetRequestConfiguration(RequestConfiguration configuration);
    void Initialize(Action onInitialized);
    IBannerView CreateBanner(string unitId, AdSize size, AdPosition position);
    IInterstitialAd CreateInterstitial(string unitId);
}

public interface IBannerView
{
    void LoadAd(AdRequest request);
    void Destroy();
    bool IsDestroyed { get; }
}

public interface IInterstitialAd
{
    void LoadAd(AdRequest request);
    bool IsLoaded();
    void Show();
    void Destroy();
    /// <summary>Raised when the shown ad has been closed by the user.</summary>
    event EventHandler? OnAdClosed;
}
