using Kendara.Engine;

namespace Kendara.Desktop.Ads;

/// <summary>
/// A test interstitial of the local ads stand-in: ready about a second after its request,
/// used up by one showing (a new request loads it again), closed by its close button.
/// </summary>
public sealed class LocalInterstitialAd : IInterstitialAd
{
    readonly LocalAdsSdk sdk;
    double? requestedAt;

    internal LocalInterstitialAd(string unitId, LocalAdsSdk sdk)
    {
        UnitId = unitId;
        this.sdk = sdk;
    }

    public string UnitId { get; }
    public bool Destroyed { get; private set; }
    public bool IsShowing => sdk.Showing == this;
    public event EventHandler? OnAdClosed;

    public void LoadAd(AdRequest request)
    {
        if (Destroyed || !sdk.Enabled) return;
        requestedAt = sdk.Now;
    }

    public bool IsLoaded() =>
        !Destroyed && sdk.Enabled && requestedAt is { } at && sdk.Now - at >= LocalAdsSdk.LoadSeconds - 1e-9 && !IsShowing;

    public void Show()
    {
        if (!IsLoaded()) return;
        requestedAt = null;
        sdk.Show(this);
    }

    public void Destroy()
    {
        Destroyed = true;
        requestedAt = null;
        sdk.Hide(this);
    }

    /// <summary>Takes the card off the screen and tells the game, as the user's close would.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        sdk.Hide(this);
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }
}
