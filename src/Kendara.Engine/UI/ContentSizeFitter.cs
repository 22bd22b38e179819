/*
 * Takes a size from the first source found on the element and sets it on the RectTransform along
 * each axis whose fit is not Unconstrained, on enabling and at each SetLayout call.
 */
namespace Kendara.Engine;

/// <summary>Sizes its element to what its layout group (or text, or image) would like, per axis.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    public FitMode horizontalFit { get; set; }
    public FitMode verticalFit { get; set; }

    internal Vector2? Preferred()
    {
        var group = GetComponent<LayoutGroup>();
        // A disabled group is passed over, so text, then image, decides.
        if (group != null && group.enabled) return group.PreferredSize();
        var text = GetComponent<Text>();
        if (text != null) return new Vector2(text.preferredWidth, text.preferredHeight);
        var image = GetComponent<Image>();
        // A sprite 200 wide at 50 pixels per unit gives 200 * (100 / 50) = 400; the floor prevents
        // division by zero.
        if (image?.activeSprite is { } s) return new Vector2(s.rect.width, s.rect.height) * (100f / Math.Max(0.0001f, s.pixelsPerUnit));
        return null;
    }

    /// <summary>Applies the fit now.</summary>
    public void SetLayout()
    {
        // With nothing to measure, the element keeps its size.
        if (IsDestroyed || transform is not RectTransform rt || Preferred() is not { } p) return;
        if (horizontalFit != FitMode.Unconstrained) rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, p.x);
        if (verticalFit != FitMode.Unconstrained) rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, p.y);
    }

    protected internal override void OnEnable() => SetLayout();
}
