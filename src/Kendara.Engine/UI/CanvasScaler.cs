namespace Kendara.Engine;

/// <summary>
/// Decides how many screen pixels one canvas unit covers. With the default settings the
/// reference resolution (1920×1080) always fits inside the canvas: at 16:9 the canvas is exactly
/// the reference, at 4:3 it grows taller (1920×1440) and at 21:9 wider (2520×1080), so a layout
/// authored for 1920×1080 stays whole and anchored elements follow the edges.
/// <see cref="ScreenMatchMode.MatchWidthOrHeight"/> blends between matching the width (0) and the
/// height (1) instead, when chosen.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public enum ScaleMode
    {
        ConstantPixelSize,
        ScaleWithScreenSize,
    }

    public enum ScreenMatchMode
    {
        MatchWidthOrHeight,
        /// <summary>The canvas is at least the reference size on both axes (the default).</summary>
        Expand,
        /// <summary>The canvas is at most the reference size on both axes.</summary>
        Shrink,
    }

    internal static Vector2 DefaultReference => new(1920, 1080);

    float constantScale = 1;

    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution { get; set; } = DefaultReference;
    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.Expand;
    /// <summary>Used with <see cref="ScreenMatchMode.MatchWidthOrHeight"/>: 0 matches width, 1 height.</summary>
    public float matchWidthOrHeight { get; set; } = 0.5f;
    public float referencePixelsPerUnit { get; set; } = 100;

    /// <summary>
    /// Screen pixels per canvas unit in effect now. Setting it switches to a constant pixel size.
    /// </summary>
    public float scaleFactor
    {
        get => ComputeScaleFactor(Runtime.Current.ScreenWidth, Runtime.Current.ScreenHeight);
        set
        {
            constantScale = Math.Max(0.01f, value);
            uiScaleMode = ScaleMode.ConstantPixelSize;
        }
    }

    internal float ComputeScaleFactor(int screenWidth, int screenHeight) =>
        Compute(uiScaleMode, referenceResolution, screenMatchMode, matchWidthOrHeight, constantScale, screenWidth, screenHeight);

    /// <summary>The scale rule, pure, for the canvas and the tests.</summary>
    internal static float Compute(ScaleMode mode, Vector2 reference, ScreenMatchMode match, float matchValue, float constant, int screenWidth, int screenHeight)
    {
        if (mode == ScaleMode.ConstantPixelSize) return constant;
        float w = Math.Max(1, screenWidth), h = Math.Max(1, screenHeight);
        var rx = w / Math.Max(1, reference.x);
        var ry = h / Math.Max(1, reference.y);
        return match switch
        {
            ScreenMatchMode.Expand => Math.Min(rx, ry),
            ScreenMatchMode.Shrink => Math.Max(rx, ry),
            _ => MathF.Pow(2, Mathf.Lerp(MathF.Log2(rx), MathF.Log2(ry), matchValue)),
        };
    }
}
