namespace Kendara.Engine.Tests.UI;

/// <summary>Small user-interface scenes for the widget, event, drawing and physics tests.</summary>
static class UI
{
    /// <summary>A headless run without scenes at the given screen size; the test builds its objects.</summary>
    public static HeadlessApp Run(int width = 1920, int height = 1080, params (string name, Action<Scene> build)[] scenes)
    {
        var catalog = new SceneCatalog();
        foreach (var (name, build) in scenes) catalog.Register(name, build);
        return HeadlessApp.Start(new HeadlessOptions
        {
            Catalog = catalog,
            FirstScene = scenes.Length > 0 ? scenes[0].name : null,
            UseRepositoryAssets = false,
            ScreenWidth = width,
            ScreenHeight = height,
        });
    }

    /// <summary>A main camera of orthographic size 5 at (x, y, −10).</summary>
    public static Camera Camera(float x = 0, float y = 0, float size = 5)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(x, y, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;
        return cam;
    }

    /// <summary>A screen-space canvas with the default scaler (1920×1080 reference).</summary>
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>A user-interface element centred at <paramref name="pos"/> (canvas units from the parent's centre).</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image Image(string name, Transform parent, Vector2 pos, Vector2 size, bool raycastTarget = true)
    {
        var image = Element(name, parent, pos, size).gameObject.AddComponent<Image>();
        image.raycastTarget = raycastTarget;
        return image;
    }

    public static Button Button(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var go = Image(name, parent, pos, size).gameObject;
        return go.AddComponent<Button>();
    }

    /// <summary>Asserts two points agree to within a hundredth (screen pixels are large floats).</summary>
    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Near(expected.min, actual.min, tolerance);
        Near(expected.max, actual.max, tolerance);
    }

    /// <summary>Screen pixels of a canvas point at 1920×1080 (canvas units equal pixels, origin at the centre).</summary>
    public static Vector2 Screen(float x, float y) => new(960 + x, 540 + y);
}

/// <summary>Logs the pointer events it receives as "name:Event".</summary>
class PointerLog : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public readonly List<string> log = new();
    /// <summary>A log shared by several objects, to see the order across them.</summary>
    public List<string>? sink;

    void Add(string what)
    {
        log.Add(what);
        sink?.Add($"{name}:{what}");
    }

    public void OnPointerEnter(PointerEventData e) => Add("Enter");
    public void OnPointerExit(PointerEventData e) => Add("Exit");
    public void OnPointerDown(PointerEventData e) => Add("Down");
    public void OnPointerUp(PointerEventData e) => Add("Up");
    public void OnPointerClick(PointerEventData e) => Add("Click");
    public void OnBeginDrag(PointerEventData e) => Add("BeginDrag");
    public void OnDrag(PointerEventData e) => Add("Drag");
    public void OnEndDrag(PointerEventData e) => Add("EndDrag");
    public void OnDrop(PointerEventData e) => Add("Drop");
}
