/*
 * Keeps banners and interstitials in memory in creation order, and works out its counts and
 * current ads from those lists, so destroyed ads stay listed and still count. A test creates an
 * ad, calls LoadAd and Show on it, then ends it with CloseShown, which raises OnAdClosed. Each
 * interstitial holds the SDK that made it and reads LoadInstantly at the moment LoadAd is called.
 */
namespace Kendara.Engine;

/// <summary>
/// An ads SDK that tests control: interstitials load at once unless told otherwise, shows are
/// counted, and a test closes the shown ad with <see cref="CloseShown"/>.
/// </summary>
public sealed class FakeAdsSdk : IAdsSdk
{
    public RequestConfiguration? Configuration { get; private set; }
    public bool Initialized { get; private set; }
    public bool LoadInstantly { get; set; } = true;
    public List<FakeBanner> Banners { get; } = new();
    public List<FakeInterstitial> Interstitials { get; } = new();
    public int InterstitialsShown => Interstitials.Sum(i => i.ShowCount);
    public FakeBanner? LiveBanner => Banners.LastOrDefault(b => !b.IsDestroyed);
    public FakeInterstitial? Current => Interstitials.LastOrDefault(i => !i.Destroyed);

    public void SetRequestConfiguration(RequestConfiguration configuration) => Configuration = configuration;

    public void Initialize(Action onInitialized)
    {
        // Set before the callback, which runs inside this call, so code in the callback already
        // sees Initialized as true.
        Initialized = true;
        onInitialized();
    }

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var b = new FakeBanner(unitId, size, position);
        Banners.Add(b);
        return b;
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        var i = new FakeInterstitial(unitId, this);
        Interstitials.Add(i);
        return i;
    }

    /// <summary>Closes the interstitial on screen, as the user would.</summary>
    public void CloseShown()
    {
        // The copy is needed because Close raises OnAdClosed, and a handler that creates the next
        // interstitial adds to this list while it would still be enumerated.
        foreach (var i in Interstitials.Where(i => i.Showing).ToArray()) i.Close();
    }

    public sealed class FakeBanner : IBannerView
    {
        public FakeBanner(string unitId, AdSize size, AdPosition position)
        {
            UnitId = unitId;
            Size = size;
            Position = position;
        }

        public string UnitId { get; }
        public AdSize Size { get; }
        public AdPosition Position { get; }
        public bool Loaded { get; private set; }
        public bool IsDestroyed { get; private set; }
        public void LoadAd(AdRequest request) => Loaded = true;
        public void Destroy() => IsDestroyed = true;
    }

    public sealed class FakeInterstitial : IInterstitialAd
    {
        readonly FakeAdsSdk sdk;

        public FakeInterstitial(string unitId, FakeAdsSdk sdk)
        {
            UnitId = unitId;
            this.sdk = sdk;
        }

        public string UnitId { get; }
        public bool Requested { get; private set; }
        /// <summary>
        /// The public setter lets a test complete a load by hand when LoadInstantly is false.
        /// </summary>
        public bool Loaded { get; set; }
        public bool Destroyed { get; private set; }
        public bool Showing { get; private set; }
        public int ShowCount { get; private set; }
        public event EventHandler? OnAdClosed;

        public void LoadAd(AdRequest request)
        {
            Requested = true;
            if (sdk.LoadInstantly) Loaded = true;
        }

        public bool IsLoaded() => Loaded && !Destroyed;

        public void Show()
        {
            // An ad that is not loaded, or is destroyed, is neither shown nor counted.
            if (!IsLoaded()) return;
            ShowCount++;
            Showing = true;
        }

        public void Destroy()
        {
            Destroyed = true;
            Showing = false;
        }

        public void Close()
        {
            // Both flags are cleared before the event, so a handler sees an ad that is off screen
            // and must be loaded again before it can show. Destroy also clears Showing but raises
            // no event.
            Showing = false;
            Loaded = false;
            OnAdClosed?.Invoke(this, EventArgs.Empty);
        }
    }
}
