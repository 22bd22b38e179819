namespace Kendara.Engine;

/// <summary>
/// Point and ray queries against the enabled colliders on active objects. "Topmost" follows
/// the draw order: a collider on a user-interface element sorts with its canvas, one on a sprite
/// with the sprite's sorting order, ties broken by hierarchy order (later on top).
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~0;

    /// <summary>Whether queries hit trigger colliders (they do unless switched off).</summary>
    public static bool queriesHitTriggers
    {
        get => Runtime.Current.GetSystem<PhysicsSystem>()!.queriesHitTriggers;
        set => Runtime.Current.GetSystem<PhysicsSystem>()!.queriesHitTriggers = value;
    }

    /// <summary>The topmost collider containing the world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var all = PhysicsSystem.Of(Runtime.Current).Candidates(layerMask);
        for (var i = all.Count - 1; i >= 0; i--)
            if (all[i].OverlapPoint(point)) return all[i];
        return null;
    }

    /// <summary>Every collider containing the world point, topmost first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var all = PhysicsSystem.Of(Runtime.Current).Candidates(layerMask);
        var result = new List<Collider2D>();
        for (var i = all.Count - 1; i >= 0; i--)
            if (all[i].OverlapPoint(point)) result.Add(all[i]);
        return result.ToArray();
    }

    /// <summary>The topmost collider overlapping the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
    {
        var all = OverlapCircleAll(point, radius, layerMask);
        return all.Length > 0 ? all[0] : null;
    }

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
    {
        var circle = Shape2D.Circle(point, radius);
        var all = PhysicsSystem.Of(Runtime.Current).Candidates(layerMask);
        var result = new List<Collider2D>();
        for (var i = all.Count - 1; i >= 0; i--)
            if (Shape2D.Overlap(circle, all[i].WorldShape())) result.Add(all[i]);
        return result.ToArray();
    }

    /// <summary>
    /// The first collider along the ray. A zero direction or zero distance is a point test at
    /// the origin (the topmost collider there); a ray starting inside a collider hits it at once.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = RaycastAll(origin, direction, distance, layerMask);
        return hits.Length > 0 ? hits[0] : default;
    }

    /// <summary>Every collider along the ray, nearest first (ties topmost first).</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var all = PhysicsSystem.Of(Runtime.Current).Candidates(layerMask);
        var result = new List<RaycastHit2D>();
        var pointTest = direction.sqrMagnitude < 1e-12f || distance <= 0 || float.IsNaN(distance);
        var dir = pointTest ? Vector2.zero : direction.normalized;
        for (var i = all.Count - 1; i >= 0; i--)
        {
            var c = all[i];
            if (pointTest)
            {
                if (c.OverlapPoint(origin)) result.Add(new RaycastHit2D { collider = c, point = origin, normal = Vector2.zero });
                continue;
            }
            var t = c.WorldShape().Raycast(origin, dir, distance, out var normal);
            if (t is { } d)
                result.Add(new RaycastHit2D { collider = c, point = origin + dir * d, normal = normal, distance = d, fraction = float.IsInfinity(distance) ? 0 : d / distance });
        }
        // Stable: equal distances keep the topmost first.
        return result.Select((h, i) => (h, i)).OrderBy(x => x.h.distance).ThenBy(x => x.i).Select(x => x.h).ToArray();
    }
}
