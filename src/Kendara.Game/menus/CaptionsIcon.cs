namespace Kendara.Game;

/// <summary>The captions switch's icon in the options box.</summary>
public sealed class CaptionsIcon : Behaviour
{
    public Sprite? onSprite;
    public Sprite? offSprite;

    protected override void Start() => Refresh();

    public void Refresh()
    {
        var image = GetComponentInChildren<Image>(true);
        if (image != null) image.sprite = Captions.Enabled ? onSprite : offSprite;
    }
}
