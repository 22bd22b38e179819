namespace Kendara.Game.Scenes;

/// <summary>
/// Rows and columns of equal slots centred in an area: the answer pictures, the card boards
/// and the letter tiles. <see cref="Fit"/> picks the column count that gives the largest slots
/// (a short last row is centred); the slot pitch never exceeds <see cref="MaxPitch"/>, so four
/// slots in the 1920 × 620 play area are the familiar row of 380-pixel frames 440 apart.
/// </summary>
public readonly record struct SlotGrid(int Count, int Columns, int Rows, float Pitch)
{
    public const float MaxPitch = 440;
    /// <summary>A frame fills this share of its pitch; the rest is the gap between frames.</summary>
    public const float FrameShare = 380f / 440;
    /// <summary>The picture fills this share of its frame.</summary>
    public const float PictureShare = 310f / 380;

    public Vector2 Frame => Vector2.one * (Pitch * FrameShare);
    public Vector2 Picture => Vector2.one * (Pitch * FrameShare * PictureShare);

    /// <summary>
    /// The grid for <paramref name="count"/> slots in an area of <paramref name="area"/> pixels;
    /// <paramref name="columns"/> above 0 fixes the column count instead of choosing it.
    /// </summary>
    public static SlotGrid Fit(int count, Vector2 area, int columns = 0, float maxPitch = MaxPitch)
    {
        if (count <= 0) return new SlotGrid(0, 0, 0, 0);
        if (columns > 0)
        {
            var c = Math.Min(columns, count);
            return Make(count, c, area, maxPitch);
        }
        var best = Make(count, 1, area, maxPitch);
        for (var c = 2; c <= count; c++)
        {
            var g = Make(count, c, area, maxPitch);
            // Ties go to fewer rows: a wide screen reads a row more easily than a column.
            if (g.Pitch > best.Pitch + 0.01f || (Math.Abs(g.Pitch - best.Pitch) <= 0.01f && g.Rows < best.Rows)) best = g;
        }
        return best;
    }

    static SlotGrid Make(int count, int columns, Vector2 area, float maxPitch)
    {
        var rows = (count + columns - 1) / columns;
        var pitch = Mathf.Min(maxPitch, Mathf.Min(area.x / columns, area.y / rows));
        return new SlotGrid(count, columns, rows, pitch);
    }

    /// <summary>Centre of slot <paramref name="k"/> (row by row from the top left), relative to the area's centre.</summary>
    public Vector2 Position(int k)
    {
        var row = k / Columns;
        var inRow = row == Rows - 1 ? Count - row * Columns : Columns;
        var col = k % Columns;
        return new Vector2((col - (inRow - 1) / 2f) * Pitch, ((Rows - 1) / 2f - row) * Pitch);
    }
}
