namespace Kendara.Engine;

/// <summary>
/// An orthographic camera looking down −z at its position: the view is
/// <see cref="orthographicSize"/> world units from centre to top and covers the whole screen.
/// Screen points are pixels with the origin at the bottom-left, like <c>Input.mousePosition</c>;
/// their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public Camera() => Runtime.CurrentOrNull?.Cameras().Register(this);

    public bool orthographic { get; set; } = true;
    public float orthographicSize { get; set; } = 5;
    public Color backgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 1);
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000;
    public int depth { get; set; }

    public int pixelWidth => Math.Max(1, Runtime.Current.ScreenWidth);
    public int pixelHeight => Math.Max(1, Runtime.Current.ScreenHeight);
    public Rect pixelRect => new(0, 0, pixelWidth, pixelHeight);
    /// <summary>Width over height of the screen.</summary>
    public float aspect => pixelWidth / (float)pixelHeight;

    /// <summary>
    /// The first active camera tagged "MainCamera", else the first active camera; when the scenes
    /// have none, a default camera (size 5, at 0, 0, −10) so that the user interface still works.
    /// </summary>
    public static Camera main => Runtime.Current.Cameras().Main;

    public static Camera[] allCameras => Runtime.Current.Cameras().Active().ToArray();
    public static int allCamerasCount => Runtime.Current.Cameras().Active().Count();

    internal ScreenMap Map => new(this);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var w = Map.ToWorld(new Vector2(screen.x, screen.y));
        return new Vector3(w.x, w.y, transform.position.z + screen.z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Map.ToScreen(new Vector2(world.x, world.y));
        return new Vector3(s.x, s.y, world.z - transform.position.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.x / pixelWidth, screen.y / pixelHeight, screen.z);
    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.x * pixelWidth, viewport.y * pixelHeight, viewport.z);
    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));
    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    /// <summary>The part of the world the camera shows.</summary>
    public Rect WorldRect()
    {
        var p = transform.position;
        var h = orthographicSize;
        var w = h * aspect;
        return new Rect(p.x - w, p.y - h, 2 * w, 2 * h);
    }

    protected internal override void Awake() => Runtime.Current.Cameras().Register(this);
}
