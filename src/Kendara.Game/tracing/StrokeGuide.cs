namespace Kendara.Game;

/// <summary>
/// The line a stroke follows, as points in its shape's own space (reference pixels from the
/// shape's centre), start first: what the keyboard walks the held pointer along.
/// </summary>
public sealed class StrokeGuide : Behaviour
{
    public Vector2[] points = Array.Empty<Vector2>();
}
