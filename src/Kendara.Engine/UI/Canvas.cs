namespace Kendara.Engine;

/// <summary>
/// The root of a user-interface tree. A screen-space canvas's rectangle covers the camera's view
/// exactly: its size is the screen in canvas units (reference pixels adapted to the aspect by the
/// <see cref="CanvasScaler"/>) and its world scale maps those units to world units, so every
/// element's <c>transform.position</c> is comparable with sprites and
/// <c>Camera.main.ScreenToWorldPoint</c>. The placement is computed whenever it is read, so it is
/// valid from the first Awake on.
/// </summary>
public sealed class Canvas : Behaviour
{
    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceCamera;
    /// <summary>The camera whose view the canvas covers; the main camera when unset.</summary>
    public Camera? worldCamera { get; set; }
    /// <summary>Canvases and sprites draw in ascending sorting order.</summary>
    public int sortingOrder { get; set; }
    /// <summary>Kept for scenes that set it; the engine has a single sorting layer.</summary>
    public string sortingLayerName { get; set; } = "Default";
    /// <summary>A nested canvas with this set sorts on its own with its <see cref="sortingOrder"/>.</summary>
    public bool overrideSorting { get; set; }
    /// <summary>Distance in front of the camera (world z of the canvas is the camera's z plus this).</summary>
    public float planeDistance { get; set; } = 100;
    public float referencePixelsPerUnit { get; set; } = 100;

    /// <summary>True when the canvas is not under another user-interface element.</summary>
    public bool isRootCanvas => transform.parent is not RectTransform;

    internal bool IsScreenSpaceRoot => renderMode != RenderMode.WorldSpace && isRootCanvas;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor => ScreenScale();

    /// <summary>The camera the canvas is drawn through.</summary>
    internal Camera ViewCamera => worldCamera is { IsDestroyed: false } c ? c : Camera.main;

    float ScreenScale()
    {
        var rt = Runtime.Current;
        var scaler = GetComponent<CanvasScaler>();
        return scaler != null
            ? scaler.ComputeScaleFactor(rt.ScreenWidth, rt.ScreenHeight)
            : CanvasScaler.Compute(CanvasScaler.ScaleMode.ScaleWithScreenSize, CanvasScaler.DefaultReference, CanvasScaler.ScreenMatchMode.Expand, 0.5f, 1, rt.ScreenWidth, rt.ScreenHeight);
    }

    /// <summary>The canvas size in canvas units: the screen divided by the scale factor.</summary>
    internal Vector2 CanvasSize
    {
        get
        {
            var rt = Runtime.Current;
            var s = ScreenScale();
            return new Vector2(Math.Max(1, rt.ScreenWidth) / s, Math.Max(1, rt.ScreenHeight) / s);
        }
    }

    /// <summary>World units per canvas unit, so the canvas height equals the camera's view height.</summary>
    internal float WorldPerUnit => Placement(new Vector2(0.5f, 0.5f)).worldPerUnit;

    /// <summary>
    /// Everything the root needs at once: its size in canvas units, the world units per canvas
    /// unit (so the canvas height equals the camera's view height) and where its pivot sits so
    /// that the rectangle is centred on the camera.
    /// </summary>
    internal (Vector2 size, float worldPerUnit, Vector3 position) Placement(Vector2 pivot)
    {
        var size = CanvasSize;
        var cam = ViewCamera;
        var k = 2 * cam.orthographicSize / size.y;
        var c = cam.transform.position;
        var world = size * k;
        return (size, k, new Vector3(c.x + (pivot.x - 0.5f) * world.x, c.y + (pivot.y - 0.5f) * world.y, c.z + planeDistance));
    }

    /// <summary>The canvas in screen pixels.</summary>
    public Rect pixelRect => new(0, 0, Runtime.Current.ScreenWidth, Runtime.Current.ScreenHeight);

    /// <summary>Applies every layout group now (the engine also does this before input and drawing each frame).</summary>
    public static void ForceUpdateCanvases() => LayoutRebuilder.RebuildAll(Runtime.Current);
}
