namespace Kendara.Game;

/// <summary>The shared palette: the time bars turn from green through yellow to red.</summary>
public static class Colors
{
    public static readonly Color greenColor = new(0, 1, 0, 1);
    public static readonly Color whiteColor = new(1, 1, 1, 1);
    public static readonly Color yellowColor = new(1, 235f / 255, 4f / 255, 1);
    public static readonly Color redColor = new(1, 0, 0, 1);
    public static readonly Color cyanColor = new(0, 1, 1, 1);
}
