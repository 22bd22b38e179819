/*
 * Builds three boards for the drag games, each as a job pairing a sprite name and pixel size with
 * a drawing callback. The size constants set both the canvas in Jobs and the shapes drawn on it,
 * so the two change together. Each callback lays a shadowed base first and puts the flat details
 * over it.
 */
using Kendara.AssetGen.Pictures.Core;
using Kendara.AssetGen.Pictures.Kit;
using Kendara.AssetGen.Pictures.Vehicles;
using SkiaSharp;
using static Kendara.AssetGen.Pictures.Core.Palette;

namespace Kendara.AssetGen.Pictures.Games;

/// <summary>
/// The boards of the drag games: Menghitung's counting board with its ten places and its
/// answer box, and Puzzle's board. The cut pictures of Puzzle are in <see cref="PuzzlePieces"/>.
/// </summary>
public static class DragGamePictures
{
    /// <summary>Counting board: places of <see cref="CountCell"/> px at a pitch of <see cref="CountPitch"/> px, 5 × 2.</summary>
    public const int CountPitch = 170, CountCell = 150, CountPad = 20;
    /// <summary>
    /// Gives 5 * 170 + 2 * 20 = 890 px across and 2 * 170 + 2 * 20 = 380 px down.
    /// </summary>
    public const int CountWidth = 5 * CountPitch + 2 * CountPad, CountHeight = 2 * CountPitch + 2 * CountPad;
    public const int AnswerSize = 300, PuzzleBoardSize = 640;

    public static IEnumerable<PictureJob> Jobs()
    {
        yield return KitCatalog.Job("board_count", "games", CountWidth, CountHeight, CountBoard, 8);
        yield return KitCatalog.Job("box_answer", "games", AnswerSize, AnswerSize, AnswerBox, 8);
        yield return KitCatalog.Job("board_puzzle", "games", PuzzleBoardSize, PuzzleBoardSize, PuzzleBoard, 8);
    }

    static void CountBoard(Ink k)
    {
        k.Shadowed(() =>
        {
            using var board = Ink.RoundRectPath(8, 8, CountWidth - 16, CountHeight - 20, 44);
            k.Fill(board, Cream);
        }, 0.6f);
        for (var row = 0; row < 2; row++)
        for (var col = 0; col < 5; col++)
        {
            // The first cell is centred at x = 20 + 85 = 105 and spans 30 to 180; the next starts
            // at 200, so 20 px of board shows between them. The 4 px lift allows for the board
            // ending 12 px above the canvas bottom but starting only 8 px below its top.
            float cx = CountPad + CountPitch / 2f + col * CountPitch, cy = CountPad + CountPitch / 2f + row * CountPitch - 4;
            using var cell = Ink.RoundRectPath(cx - CountCell / 2f, cy - CountCell / 2f, CountCell, CountCell, 28);
            k.Flat(cell, Light(Orange, 0.78f));
            k.Stroke(cell, Light(Orange, 0.45f), 5);
        }
    }

    static void AnswerBox(Ink k)
    {
        k.Shadowed(() =>
        {
            using var box = Ink.RoundRectPath(14, 14, AnswerSize - 28, AnswerSize - 34, 52);
            k.Fill(box, White);
        }, 0.6f);
        using var inner = Ink.RoundRectPath(40, 38, AnswerSize - 80, AnswerSize - 84, 34);
        // Round caps add half the stroke width to both ends of a dash, so 22 on and 18 off shows
        // as 30 px dashes with 10 px gaps.
        using var dash = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 8,
            StrokeCap = SKStrokeCap.Round,
            Color = Light(Red, 0.25f),
            PathEffect = SKPathEffect.CreateDash([22, 18], 0),
        };
        k.C.DrawPath(inner, dash);
        using var mark = Fonts.TextPathCentred("?", 170, AnswerSize / 2f, AnswerSize / 2f - 6);
        k.Flat(mark, Light(Red, 0.6f));
    }

    static void PuzzleBoard(Ink k)
    {
        k.Shadowed(() =>
        {
            using var board = Ink.RoundRectPath(8, 8, PuzzleBoardSize - 16, PuzzleBoardSize - 20, 56);
            k.Fill(board, Wood);
        }, 0.6f);
        using var well = Ink.RoundRectPath(30, 28, PuzzleBoardSize - 60, PuzzleBoardSize - 62, 40);
        k.Flat(well, Light(Wood, 0.72f));
        k.Stroke(well, Dark(Wood, 0.25f), 6);
    }
}
