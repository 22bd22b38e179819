namespace Kendara.Game.Scenes;

/// <summary>
/// Where the letter tiles of a word of n letters sit: one row for up to eight letters, two rows
/// (the longer half on top) for more, each row centred. Reference pixels, relative to the centre
/// of the tile row area; big enough to read and to hit with a small finger at any window size.
/// </summary>
public static class LetterTileLayout
{
    /// <summary>The most letters that still fit on one row.</summary>
    public const int OneRowMax = 8;
    public const float BigTile = 200;
    public const float SmallTile = 164;
    const float BigGap = 26;
    const float SmallGap = 20;
    const float RowGap = 16;

    /// <summary>Centre and side of each of the n tiles, in tile order.</summary>
    public static (Vector2 centre, float size)[] For(int n)
    {
        if (n <= OneRowMax) return Row(n, BigTile, BigGap, 0);
        var top = (n + 1) / 2;
        var half = (SmallTile + RowGap) / 2;
        return [.. Row(top, SmallTile, SmallGap, half), .. Row(n - top, SmallTile, SmallGap, -half)];
    }

    static (Vector2, float)[] Row(int count, float size, float gap, float y)
    {
        var pitch = size + gap;
        return Enumerable.Range(0, count)
            .Select(i => (new Vector2((i - (count - 1) / 2f) * pitch, y), size))
            .ToArray();
    }
}
