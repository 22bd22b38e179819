/*
 * Builds the jobs for the round buttons, pills, flags and hub tiles, and holds the code that draws
 * them. Jobs walks the colour tables and hands KitCatalog.Job a key, a canvas size and a lambda
 * that draws on the Ink it is given. Each drawing runs inside Shadowed: it paints within a shape,
 * clips the details to that shape and strokes the outline last. Apart from Pill, which works from
 * its width and height, the coordinates are fixed numbers that suit the canvas sizes in Jobs, so
 * the two must change together.
 */
using Kendara.AssetGen.Pictures.Core;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Kit;

/// <summary>Round icon buttons, pill buttons, flags and the hub's game tiles.</summary>
public static class Buttons
{
    /// <summary>
    /// Sets the canvas only. RoundButton's centre and radii are plain numbers chosen for 256, so a
    /// new value here needs new numbers there.
    /// </summary>
    public const int RoundSize = 256;

    /// <summary>
    /// The colour does two jobs: it fills the disc and is passed on to the icon, which paints its
    /// cut-outs with it. Icon methods must therefore match Action&lt;Ink, SKColor&gt;, even those
    /// that ignore the colour.
    /// </summary>
    static readonly (string Key, SKColor Colour, Action<Ink, SKColor> Icon)[] Round =
    [
        ("btn_back", Orange, Icons.Back),
        ("btn_home", Blue, Icons.Home),
        ("btn_help", Purple, Icons.Help),
        ("btn_speaker", Teal, Icons.Speaker),
        ("btn_sound", Pink, Icons.Sound),
        ("btn_next", Green, Icons.Next),
        ("btn_prev", Green, Icons.Prev),
        ("btn_close", Red, Icons.Close),
        ("btn_play", Green, Icons.Play),
        ("btn_options", Navy, Icons.Options),
        ("btn_credits", Gold, Icons.Credits),
        ("btn_exit", Red, Icons.Exit),
        ("btn_music_on", Purple, Icons.Music),
        ("btn_music_off", DarkGrey, Icons.MusicOff),
        ("btn_captions_on", Teal, Icons.Captions),
        ("btn_captions_off", DarkGrey, Icons.CaptionsOff),
        ("btn_reset", Orange, Icons.Reset),
        ("btn_album", Blue, Icons.Album),
        ("btn_yes", Green, Icons.Yes),
        ("btn_no", Red, Icons.No),
        // The main menu's buttons carry these beside their words, in a deeper shade of each pill.
        ("icon_galeri", Dark(Orange, 0.22f), Icons.Gallery),
        ("icon_permainan", Dark(Green, 0.22f), Icons.Gamepad),
        ("icon_pengaturan", Dark(Blue, 0.22f), Icons.Options),
        ("icon_tentang", Dark(Purple, 0.22f), Icons.Credits),
    ];

    static readonly (string Key, SKColor Colour)[] Pills =
    [
        ("pill_green", Green), ("pill_orange", Orange), ("pill_blue", Blue), ("pill_red", Red),
        ("pill_purple", Purple), ("pill_yellow", Yellow),
    ];

    /// <summary>Hub tiles: one colour per game, matching the game's background family.</summary>
    public static readonly (string Key, SKColor Colour)[] HubTiles =
    [
        ("tile_tebak_nama", Sky), ("tile_tebak_suara", Pink), ("tile_acak_kata", Orange),
        ("tile_atur_huruf", Lime), ("tile_mencocokkan", Teal), ("tile_menghitung", Red),
        ("tile_mengingat", Navy), ("tile_puzzle", Yellow), ("tile_menjodohkan", Blue),
        ("tile_menulis_huruf", Purple), ("tile_menulis_angka", new SKColor(0xE0, 0x7A, 0x4F)),
        ("tile_galeri", Green),
    ];

    /// <summary>
    /// An iterator, so a job is made only when the caller asks for it. The lambdas may run later
    /// still; that works because foreach gives each pass its own key, colour and icon to capture.
    /// </summary>
    public static IEnumerable<PictureJob> Jobs()
    {
        foreach (var (key, colour, icon) in Round)
            yield return KitCatalog.Job(key, "ui", RoundSize, RoundSize, k => RoundButton(k, colour, icon), 9);
        // Pill cannot see the canvas size, so width and height are given twice and the two pairs
        // must agree.
        yield return KitCatalog.Job("pill_white", "ui", 480, 110, k => Pill(k, 480, 110, White));
        foreach (var (key, colour) in Pills)
            yield return KitCatalog.Job(key, "ui", 600, 150, k => Pill(k, 600, 150, colour), 9);
        yield return KitCatalog.Job("flag_id", "ui", 300, 200, FlagId);
        yield return KitCatalog.Job("flag_en", "ui", 300, 200, FlagEn);
        foreach (var (key, colour) in HubTiles)
            yield return KitCatalog.Job(key, "ui", 420, 300, k => HubTile(k, colour), 9);
    }

    /// <summary>A glossy disc with a white glyph; the shadow falls inside the canvas.</summary>
    public static void RoundButton(Ink k, SKColor colour, Action<Ink, SKColor> icon)
    {
        k.Shadowed(() =>
        {
            // Spans 18 to 230 across and 16 to 228 down, which leaves 26 px on the right and 28 px
            // below for the shadow.
            using var disc = Ink.CirclePath(124, 122, 106);
            k.Fill(disc, colour);
            k.Clipped(disc, () =>
            {
                using var rim = Ink.CirclePath(124, 122, 92);
                k.Stroke(rim, Light(colour, 0.25f), 6);
                k.SoftOval(104, 70, 62, 28, White.WithAlpha(90), 10);
            });
            // Stroked after the clipped rim and gloss, which would otherwise paint over the inner
            // half of the line.
            k.Stroke(disc, Outline, k.Outline);
            k.C.Save();
            // Glyphs are drawn around (0, 0), so the origin moves to the disc first and the scale
            // then shrinks the glyph about that point: 64 units become 57.6 px. With the two calls
            // swapped, the centre would land at 111.6 instead of 124.
            k.C.Translate(124, 124);
            k.C.Scale(0.9f);
            icon(k, colour);
            k.C.Restore();
        });
    }

    public static void Pill(Ink k, float w, float h, SKColor colour)
    {
        k.Shadowed(() =>
        {
            var x = k.Outline;
            var y = k.Outline;
            // The left edge sits one outline width in, and the extra 10 here and 12 below leave
            // room for the shadow on the right and at the bottom.
            var pw = w - 2 * k.Outline - 10;
            var ph = h - 2 * k.Outline - 12;
            // A radius of half the height turns both ends into half circles.
            using var pill = Ink.RoundRectPath(x, y, pw, ph, ph / 2);
            k.Fill(pill, colour);
            k.Clipped(pill, () =>
            {
                // Inset by 0.3 of the height at both ends, so the gloss stays centred and clear of
                // the round ends. On a white pill its alpha is 0 and it does not show.
                using var gloss = Ink.RoundRectPath(x + ph * 0.3f, y + ph * 0.1f, pw - ph * 0.6f, ph * 0.3f, ph * 0.15f);
                k.Flat(gloss, White.WithAlpha(colour == White ? (byte)0 : (byte)70));
                // Deliberately larger than the pill: with ph = 100 it runs from 78 to 128, and the
                // clip keeps only the lowest 22, with the pill's own curved corners.
                using var bottom = Ink.RoundRectPath(x - 4, y + ph * 0.78f, pw + 8, ph * 0.5f, 0);
                k.Flat(bottom, Dark(colour, 0.12f).WithAlpha(120));
            });
            k.Stroke(pill, Outline, k.Outline);
        }, 0.8f);
    }

    /// <summary>
    /// The callback gets the flag's rectangle and may paint square bands right up to its edges,
    /// since the clip rounds the corners. Gloss and outline follow, so they lie on top of whatever
    /// was painted.
    /// </summary>
    static void Flag(Ink k, Action<SKRect> paint)
    {
        k.Shadowed(() =>
        {
            var r = new SKRect(10, 10, 280, 180);
            using var shape = Ink.RoundRectPath(r.Left, r.Top, r.Width, r.Height, 18);
            k.Clipped(shape, () => paint(r));
            k.Clipped(shape, () => k.SoftOval(90, 40, 90, 30, White.WithAlpha(60), 16));
            k.Stroke(shape, Outline, k.Outline);
        }, 0.8f);
    }

    static void FlagId(Ink k) => Flag(k, r =>
    {
        // The rectangle is 170 high, so this band covers 10 to 95 and the next starts at MidY,
        // also 95, without a gap.
        k.Band(r.Left, r.Top, r.Width, r.Height / 2, Red);
        k.Band(r.Left, r.MidY, r.Width, r.Height / 2, White);
    });

    static void FlagEn(Ink k) => Flag(k, r =>
    {
        var blue = new SKColor(0x1F, 0x3F, 0x8F);
        var red = new SKColor(0xD8, 0x2B, 0x3A);
        k.Band(r.Left, r.Top, r.Width, r.Height, blue);
        // Painted from back to front. Both white diagonals come before both red ones, so no white
        // crosses a red line; 34 against 12 leaves 11 px of white on each side.
        k.Line(r.Left, r.Top, r.Right, r.Bottom, 34, White);
        k.Line(r.Left, r.Bottom, r.Right, r.Top, 34, White);
        k.Line(r.Left, r.Top, r.Right, r.Bottom, 12, red);
        k.Line(r.Left, r.Bottom, r.Right, r.Top, 12, red);
        // Covers the diagonals where they meet in the middle. The red cross then leaves (56 - 32)
        // / 2 = 12 px of white along each edge.
        k.Band(r.MidX - 28, r.Top, 56, r.Height, White);
        k.Band(r.Left, r.MidY - 28, r.Width, 56, White);
        k.Band(r.MidX - 16, r.Top, 32, r.Height, red);
        k.Band(r.Left, r.MidY - 16, r.Width, 32, red);
    });

    /// <summary>A hub tile: coloured top for the icon, a white strip at the bottom for the name.</summary>
    public static void HubTile(Ink k, SKColor colour)
    {
        k.Shadowed(() =>
        {
            using var tile = Ink.RoundRectPath(10, 10, 390, 270, 40);
            k.Fill(tile, colour);
            k.Clipped(tile, () =>
            {
                k.SoftOval(130, 40, 120, 30, White.WithAlpha(80), 14);
                // polka dots for fun, kept to the corners
                foreach (var (x, y, r) in new[] { (356f, 56f, 18f), (322f, 34f, 9f), (40f, 172f, 11f) })
                {
                    using var dot = Ink.CirclePath(x, y, r);
                    k.Flat(dot, Light(colour, 0.25f));
                }
                // Drawn after the dots so that it stays plain. It keeps 16 px from the tile's
                // left, right and bottom edges: the tile ends at 400 and 280, the strip at 384 and
                // 264.
                using var strip = Ink.RoundRectPath(26, 196, 358, 68, 28);
                k.Fill(strip, White);
            });
            k.Stroke(tile, Outline, k.Outline);
        });
    }
}
