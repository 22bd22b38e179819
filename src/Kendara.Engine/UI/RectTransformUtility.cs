namespace Kendara.Engine;

/// <summary>Conversions between screen points and user-interface rectangles.</summary>
public static class RectTransformUtility
{
    static Camera Cam(Camera? cam) => cam is { IsDestroyed: false } c ? c : Camera.main;

    /// <summary>The screen point on the element's plane, in the element's own space.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        var world = Cam(cam).ScreenToWorldPoint(screenPoint);
        localPoint = rect.worldToLocalMatrix.Apply(new Vector2(world.x, world.y));
        return true;
    }

    /// <summary>The screen point on the element's plane, in world units.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector3 worldPoint)
    {
        var w = Cam(cam).ScreenToWorldPoint(screenPoint);
        worldPoint = new Vector3(w.x, w.y, rect.position.z);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null)
    {
        Span<Vector2> q = stackalloc Vector2[4];
        SceneWalk.ScreenCorners(rect, Cam(cam).Map, q);
        return SceneWalk.QuadContains(q, screenPoint);
    }

    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 worldPoint) => Cam(cam).WorldToScreenPoint(worldPoint);
}
