/*
 * Lays the finished pictures out on two labelled sheets, one for the vehicles and one for all
 * other groups. Write splits the jobs by group and Sheet draws each list as a grid, in job order.
 * The pictures are read back from their files instead of being rendered again, so they must have
 * been written to the assets folder before Write is called.
 */
using Kendara.AssetGen.Pictures.Core;
using Kendara.AssetGen.Pictures.Vehicles;
using SkiaSharp;

namespace Kendara.AssetGen.Pictures.Preview;

/// <summary>assets/preview/vehicles.png and kit.png: every picture on one sheet, labelled, for review.</summary>
public static class ContactSheets
{
    static readonly SKColor Paper = new(0xF2, 0xF5, 0xFA);
    static readonly SKColor Checker = new(0xE3, 0xE8, 0xF0);

    public static void Write(string assetsFolder, IReadOnlyList<PictureJob> jobs)
    {
        var folder = Path.Combine(assetsFolder, "preview");
        Directory.CreateDirectory(folder);
        // Vehicle jobs are looked up here by key for their label, so a job in the vehicle group
        // whose key is not in the catalogue makes the lookup throw.
        var names = VehicleCatalog.All.ToDictionary(v => v.Key, v => v.Name);
        var vehicles = jobs.Where(j => j.Group == PictureCatalog.VehicleGroup).ToList();
        var kit = jobs.Where(j => j.Group != PictureCatalog.VehicleGroup).ToList();
        File.WriteAllBytes(Path.Combine(folder, "vehicles.png"),
            Sheet(assetsFolder, vehicles, j => $"{j.Key} {names[j.Key]}", 6, 300, 300, 22));
        // With no kit pictures nothing is written, and a kit.png from an earlier run stays as it
        // was.
        if (kit.Count > 0)
            File.WriteAllBytes(Path.Combine(folder, "kit.png"), Sheet(assetsFolder, kit, j => j.Key, 9, 220, 170, 18));
    }

    static byte[] Sheet(string assetsFolder, IReadOnlyList<PictureJob> jobs, Func<PictureJob, string> label, int columns,
        int cellW, int cellH, float textSize)
    {
        const int pad = 12;
        var labelH = (int)(textSize * 1.8f);
        // Rounds up so that a part-filled last row still gets its space: 26 pictures in 6 columns
        // give 31 / 6 = 5 rows.
        var rows = (jobs.Count + columns - 1) / columns;
        var width = columns * (cellW + pad) + pad;
        var height = rows * (cellH + labelH + pad) + pad;
        return Png.Render(width, height, c =>
        {
            c.Clear(Paper);
            using var font = Fonts.Font(textSize);
            using var text = new SKPaint { IsAntialias = true, Color = Palette.Outline };
            using var check = new SKPaint { Color = Checker };
            using var sampling = new SKPaint { IsAntialias = true };
            for (var i = 0; i < jobs.Count; i++)
            {
                var x = pad + i % columns * (cellW + pad);
                var y = pad + i / columns * (cellH + labelH + pad);
                for (var cy = 0; cy < cellH; cy += 16)
                    for (var cx = (cy / 16 % 2) * 16; cx < cellW; cx += 32)
                        c.DrawRect(x + cx, y + cy, MathF.Min(16, cellW - cx), MathF.Min(16, cellH - cy), check);
                using var image = SKImage.FromEncodedData(Path.Combine(assetsFolder, jobs[i].File));
                // The smaller ratio keeps the whole picture inside the cell undistorted. Small
                // pictures are enlarged too: 96 by 96 in a 220 by 170 cell becomes 170 by 170.
                var s = MathF.Min((float)cellW / image.Width, (float)cellH / image.Height);
                var w = image.Width * s;
                var h = image.Height * s;
                c.DrawImage(image, SKRect.Create(x + (cellW - w) / 2, y + (cellH - h) / 2, w, h),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
                var t = label(jobs[i]);
                var size = textSize;
                // Shrinks a long label one point at a time until it fits or reaches 9; at 9 it is
                // drawn even if still too wide.
                while (size > 9 && font.MeasureText(t) > cellW)
                    font.Size = --size;
                c.DrawText(t, x + cellW / 2f, y + cellH + textSize * 1.3f, SKTextAlign.Center, font, text);
                // The font is shared by the whole sheet, so the full size is put back for the next
                // label.
                font.Size = textSize;
            }
        });
    }
}
