namespace Kendara.Engine;

/// <summary>One element under a screen point; <see cref="EventSystem.RaycastAll"/> lists them topmost first.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    /// <summary>The screen point that was tested (pixels, origin bottom-left).</summary>
    public Vector2 screenPosition;
    /// <summary>The same point on the element's plane in world units.</summary>
    public Vector3 worldPosition;
    public float distance;
    /// <summary>0 for the topmost hit, then 1, 2…</summary>
    public int index;
    public int sortingOrder;
    /// <summary>Position in draw order: higher is drawn later, on top.</summary>
    public int depth;

    public readonly bool isValid => gameObject is { IsDestroyed: false };

    public void Clear() => this = default;

    public override readonly string ToString() => $"{gameObject?.name ?? "(none)"} at {screenPosition}";
}
