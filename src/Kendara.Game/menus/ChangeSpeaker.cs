namespace Kendara.Game;

/// <summary>Keeps the music icon in step with whether music should be heard.</summary>
public sealed class ChangeSpeaker : Behaviour
{
    public Sprite? onSprite;
    public Sprite? offSprite;

    public void ubahGambar()
    {
        var image = GetComponentInChildren<Image>(true);
        if (image != null) image.sprite = Root.instance!.soundOn ? onSprite : offSprite;
    }
}
