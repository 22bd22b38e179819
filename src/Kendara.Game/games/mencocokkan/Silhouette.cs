namespace Kendara.Game;

/// <summary>
/// Draws the image as the flat silhouette of the picture it is given ("shadow_pic5" for
/// "pic5"), tinted by the image's colour. The picture itself stays the image's sprite, so
/// everything that compares pictures by name still sees "pic5".
/// </summary>
public sealed class Silhouette : Behaviour
{
    Image? image;
    Sprite? shown;

    public static string Key(string picture) => "shadow_" + picture;

    protected override void Awake() => image = GetComponent<Image>();

    protected override void LateUpdate()
    {
        if (image == null || image.sprite == shown) return;
        shown = image.sprite;
        image.overrideSprite = shown != null && Runtime.Current.Assets.HasSprite(Key(shown.name)) ? Resources.LoadSprite(Key(shown.name)) : null;
    }
}
