namespace Kendara.Game;

/// <summary>
/// The three-star time bar beside <see cref="Timer2"/>: the bar empties over four time units and
/// the stars go out as time passes — three up to two units, two up to four, one after.
/// </summary>
public sealed class Progress2 : Behaviour
{
    public Sprite? starOff;
    public Sprite? starOn;
    /// <summary>The three star images, first to third.</summary>
    public Image?[] levelStars = new Image?[3];
    /// <summary>The bar, filled by its fill amount; the image of this object when left unset.</summary>
    public Image? progressImage;
    public static Progress2? instance;
    /// <summary>The time unit in seconds (lama waktu: duration).</summary>
    int lamaWaktu = 50;

    protected override void Awake()
    {
        if (instance == null || !instance) instance = this;
    }

    protected override void Start()
    {
        if (progressImage == null) progressImage = GetComponent<Image>();
    }

    /// <summary>Bar and stars for a time in seconds.</summary>
    public void SetProgress(float currentTime)
    {
        float l = lamaWaktu;
        if (progressImage != null) progressImage.fillAmount = 1 - currentTime / (4 * l);
        if (currentTime >= 0 && currentTime <= 2 * l)
        {
            for (var i = 0; i < 3; i++) SetStar(i, starOn);
            SetColor(Colors.greenColor);
        }
        else if (currentTime > 2 * l && currentTime <= 4 * l)
        {
            SetStar(2, starOff);
            SetColor(Colors.yellowColor);
        }
        else
        {
            SetStar(1, starOff);
            SetStar(2, starOff);
            SetColor(Colors.redColor);
        }
    }

    void SetStar(int i, Sprite? sprite)
    {
        if (i < levelStars.Length && levelStars[i] is { } star) star.sprite = sprite;
    }

    void SetColor(Color color)
    {
        if (progressImage != null) progressImage.color = color;
    }
}
