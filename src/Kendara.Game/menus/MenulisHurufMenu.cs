namespace Kendara.Game;

/// <summary>The back button of the tracing screen.</summary>
public sealed class MenulisHurufMenu : Behaviour
{
    protected override void Start() => Root.instance!.RequestBannerAd();

    public void BackPress()
    {
        GameManager.StopTracingHere();
        TracingMenu.BackPress();
    }
}
