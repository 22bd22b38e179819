namespace Kendara.Game;

/// <summary>The tracing screens' palette; the time bars use green, yellow and red.</summary>
public static class Colors
{
    public static readonly Color greenColor = new(0, 1, 0, 1);
    public static readonly Color whiteColor = new(1, 1, 1, 1);
    public static readonly Color yellowColor = new(1, 235 / 255f, 4 / 255f, 1);
    public static readonly Color redColor = new(1, 0, 0, 1);
    public static readonly Color cyanColor = new(0, 1, 1, 1);
}
