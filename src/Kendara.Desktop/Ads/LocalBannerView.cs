using Kendara.Engine;

namespace Kendara.Desktop.Ads;

/// <summary>A test banner of the local ads stand-in: it shows from its first load until destroyed.</summary>
public sealed class LocalBannerView : IBannerView
{
    readonly bool enabled;

    internal LocalBannerView(string unitId, AdSize size, AdPosition position, bool enabled)
    {
        UnitId = unitId;
        Size = size;
        Position = position;
        this.enabled = enabled;
    }

    public string UnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool Loaded { get; private set; }
    public bool IsDestroyed { get; private set; }

    public void LoadAd(AdRequest request)
    {
        if (enabled && !IsDestroyed) Loaded = true;
    }

    public void Destroy() => IsDestroyed = true;
}
