using Kendara.Engine;

namespace Kendara.Desktop.Ads;

/// <summary>
/// The ads stand-in's own views as draw commands, drawn after the game's picture: the test
/// banner strip and the full-screen test interstitial with its large close bar. Pictures come from
/// the assets (<see cref="BannerKey"/>, <see cref="InterstitialKey"/>); when a picture is
/// missing a labelled strip or card is drawn instead, so a test placement is always obvious.
/// </summary>
public sealed class AdPlacementsView
{
    public const string BannerKey = "ad_banner_test";
    public const string InterstitialKey = "ad_interstitial_test";

    static readonly Color BannerFill = Color.Rgb(255, 214, 64);
    static readonly Color CardFill = Color.Rgb(40, 48, 72);
    static readonly Color Backdrop = new(0, 0, 0, 0.85f);
    static readonly Color LabelInk = Color.Rgb(30, 30, 30);
    static readonly Color CloseFill = Color.Rgb(60, 170, 80);

    /// <summary>The word on the close bar.</summary>
    public const string CloseWord = "TUTUP";

    readonly LocalAdsSdk sdk;
    readonly IAssetSource assets;
    readonly DrawList list = new();

    public AdPlacementsView(LocalAdsSdk sdk, IAssetSource assets)
    {
        this.sdk = sdk;
        this.assets = assets;
    }

    /// <summary>The placements for a viewport of the given size (empty when nothing shows).</summary>
    public DrawList Build(int width, int height)
    {
        list.Clear();
        if (sdk.VisibleBanner is { } banner && sdk.Showing == null) AddBanner(banner.Position, width, height);
        if (sdk.Showing != null) AddInterstitial(width, height);
        return list;
    }

    void AddBanner(AdPosition position, int width, int height)
    {
        var r = LocalAdsSdk.BannerRect(position, width, height);
        if (assets.HasSprite(BannerKey))
        {
            var art = assets.LoadSprite(BannerKey);
            Rectangle(r, CardFill, null);
            Rectangle(Fit(art, r), Color.white, art);
        }
        else
        {
            Rectangle(r, BannerFill, null);
            Label(r, "IKLAN UJI · TEST AD", r.height * 0.42f, LabelInk);
        }
    }

    void AddInterstitial(int width, int height)
    {
        var full = new Rect(0, 0, width, height);
        Rectangle(full, Backdrop, null);
        if (assets.HasSprite(InterstitialKey))
        {
            var sprite = assets.LoadSprite(InterstitialKey);
            Rectangle(Fit(sprite, full), Color.white, sprite);
        }
        else
        {
            var s = height / 1080f;
            var card = new Rect(width / 2f - 640 * s, height / 2f - 340 * s, 1280 * s, 680 * s);
            Rectangle(card, CardFill, null);
            Label(new Rect(card.x, card.center.y, card.width, card.height / 2), "IKLAN UJI", 120 * s, Color.white);
            Label(new Rect(card.x, card.y, card.width, card.height / 2), "TEST INTERSTITIAL", 64 * s, BannerFill);
        }

        var close = LocalAdsSdk.CloseButtonRect(width, height);
        AddClose(close, height / 1080f);
        if (sdk.KeyboardFocus) AddRing(close, height / 1080f);
    }

    /// <summary>The focus ring round the close bar once the keyboard is used over the ad, in the game's own ring colour.</summary>
    void AddRing(Rect close, float s)
    {
        var gap = 18 * s;
        var w = Math.Max(4, 12 * s);
        var r = new Rect(close.x - gap - w, close.y - gap - w, close.width + 2 * (gap + w), close.height + 2 * (gap + w));
        Rectangle(new Rect(r.x, r.y, r.width, w), Kendara.Game.KeyboardPlay.RingColor, null);
        Rectangle(new Rect(r.x, r.yMax - w, r.width, w), Kendara.Game.KeyboardPlay.RingColor, null);
        Rectangle(new Rect(r.x, r.y, w, r.height), Kendara.Game.KeyboardPlay.RingColor, null);
        Rectangle(new Rect(r.xMax - w, r.y, w, r.height), Kendara.Game.KeyboardPlay.RingColor, null);
    }

    /// <summary>
    /// The close bar: a white-rimmed green bar with "TUTUP" and a cross, big enough for a small
    /// hand and plain to a parent. The card above it stays marked as the test placement.
    /// </summary>
    void AddClose(Rect close, float s)
    {
        var rim = 6 * s;
        Rectangle(new Rect(close.x - rim, close.y - rim, close.width + 2 * rim, close.height + 2 * rim), Color.white, null);
        Rectangle(close, CloseFill, null);
        var cross = close.height * 0.42f;
        var textWidth = close.width - cross - 90 * s;
        Label(new Rect(close.x + 30 * s, close.y, textWidth, close.height), CloseWord, close.height * 0.72f, Color.white);
        var c = new Vector2(close.xMax - 40 * s - cross / 2, close.center.y);
        var lineWidth = Math.Max(4, 16 * s);
        Line(c + new Vector2(-cross / 2, -cross / 2), c + new Vector2(cross / 2, cross / 2), lineWidth);
        Line(c + new Vector2(-cross / 2, cross / 2), c + new Vector2(cross / 2, -cross / 2), lineWidth);
    }

    /// <summary>The largest rectangle of the sprite's aspect centred in <paramref name="box"/>.</summary>
    static Rect Fit(Sprite sprite, Rect box)
    {
        var aspect = sprite.aspect;
        var w = box.width;
        var h = w / aspect;
        if (h > box.height)
        {
            h = box.height;
            w = h * aspect;
        }
        return new Rect(box.center.x - w / 2, box.center.y - h / 2, w, h);
    }

    void Rectangle(Rect r, Color color, Sprite? sprite) => list.Add(new DrawCommand
    {
        kind = DrawKind.Quad,
        sprite = sprite,
        p0 = new Vector2(r.xMin, r.yMin),
        p1 = new Vector2(r.xMin, r.yMax),
        p2 = new Vector2(r.xMax, r.yMax),
        p3 = new Vector2(r.xMax, r.yMin),
        color = color,
    });

    void Label(Rect r, string text, float size, Color color) => list.Add(new DrawCommand
    {
        kind = DrawKind.Text,
        text = text,
        fontSize = size,
        bold = true,
        alignment = TextAnchor.MiddleCenter,
        p0 = new Vector2(r.xMin, r.yMin),
        p1 = new Vector2(r.xMin, r.yMax),
        p2 = new Vector2(r.xMax, r.yMax),
        p3 = new Vector2(r.xMax, r.yMin),
        color = color,
    });

    void Line(Vector2 a, Vector2 b, float width) => list.Add(new DrawCommand
    {
        kind = DrawKind.Line,
        points = new[] { a, b },
        widthStart = width,
        widthEnd = width,
        color = Color.white,
        colorEnd = Color.white,
    });
}
