using StarsNumber = Kendara.Game.ShapesManager.Shape.StarsNumber;

namespace Kendara.Game;

/// <summary>
/// The time bar beside the shape and its three stars: green with three stars within one star
/// period, yellow with two within two, red with one after that. The stars shown are the stars
/// the shape earns when it is completed.
/// </summary>
public sealed class Progress : Behaviour
{
    static readonly RuntimeLocal<Progress> current = new();

    public static Progress? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    public Sprite? starOff, starOn;
    public Image?[] levelStars = new Image?[3];
    public Image? progressImage;
    public StarsNumber starsNumber = StarsNumber.THREE;

    protected override void Awake()
    {
        if (instance == null || !instance) instance = this;
        if (progressImage == null) progressImage = GetComponent<Image>();
    }

    public void SetProgress(float currentTime)
    {
        if (GameManager.instance is not { } engine || !engine || engine.shape == null || ShapesManager.instance is not { } catalogue) return;
        var period = (float)catalogue.GetCurrentShape().starsTimePeriod;
        if (progressImage != null) progressImage.fillAmount = 1 - currentTime / (period * 3);
        StarsNumber stars;
        Color colour;
        if (currentTime >= 0 && currentTime <= period)
        {
            for (var i = 0; i < 3; i++) SetStar(i, starOn);
            colour = Colors.greenColor;
            stars = StarsNumber.THREE;
        }
        else if (currentTime > period && currentTime <= 2 * period)
        {
            SetStar(2, starOff);
            colour = Colors.yellowColor;
            stars = StarsNumber.TWO;
        }
        else
        {
            SetStar(1, starOff);
            SetStar(2, starOff);
            colour = Colors.redColor;
            stars = StarsNumber.ONE;
        }
        if (progressImage != null) progressImage.color = colour;
        starsNumber = stars;
    }

    void SetStar(int index, Sprite? sprite)
    {
        if (index < levelStars.Length && levelStars[index] is { } star) star.sprite = sprite;
    }
}
