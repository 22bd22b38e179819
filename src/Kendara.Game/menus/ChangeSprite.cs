/*
 * Shows the flag for Root's noBahasa once at Start; code that changes the language later must call
 * ubahGambar itself, as MenuController.FlagPress does.
 */
namespace Kendara.Game;

/// <summary>Keeps the language flag in step with the chosen language.</summary>
public sealed class ChangeSprite : Behaviour
{
    public Sprite? indoSprite;
    public Sprite? engSprite;

    protected override void Start() => ubahGambar();

    public void ubahGambar()
    {
        var image = GetComponentInChildren<Image>(true);
        if (image == null) return;
        // Values other than 1 and 2 leave the current sprite.
        switch (Root.instance!.noBahasa)
        {
            case 1:
                image.sprite = indoSprite;
                break;
            case 2:
                image.sprite = engSprite;
                break;
        }
    }
}
