namespace Kendara.Game;

/// <summary>
/// The band around one stroke where the finger counts as on that stroke: the colliders of the
/// stroke's own body (a box along a bar, a ring of circles along an arc, a disc on a dot). The
/// tracing engine fills a stroke only while the finger stays inside its own band, so a stroke
/// that starts where another does cannot be filled by tracing the other.
/// </summary>
public sealed class StrokeBand : Behaviour
{
    /// <summary>The object under the shape's "Collider" that holds this stroke's body colliders.</summary>
    public GameObject? body;

    /// <summary>True when the world point lies inside one of the body's colliders.</summary>
    public bool Contains(Vector2 point)
    {
        if (body == null) return false;
        foreach (var collider in body.GetComponents<Collider2D>())
            if (collider.OverlapPoint(point)) return true;
        return false;
    }
}
