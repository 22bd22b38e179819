namespace Kendara.Game;

/// <summary>
/// The four pictures offered for the asked vehicle: the vehicle and three neighbours in
/// catalogue order, turned back at the end of the catalogue so that all four exist.
/// </summary>
public static class PictureCandidates
{
    /// <summary>Catalogue indices of the candidates for picture index <paramref name="i"/>, in the order they are appended.</summary>
    public static int[] For(int i)
    {
        if (i <= 17) return new[] { i, i + 1, i + 2, i + 3 };
        if (i <= 21) return new[] { 21, 20, 19, 18 };
        return new[] { i, i - 1, i - 2, i - 3 };
    }
}
