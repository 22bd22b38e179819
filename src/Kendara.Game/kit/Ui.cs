namespace Kendara.Game.Scenes;

/// <summary>Where an element is pinned inside its parent.</summary>
public enum Pin
{
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}

/// <summary>
/// The scene builders' vocabulary for the user interface, in reference pixels (1920×1080):
/// positions are offsets from the pin point (x right, y up); sizes are in pixels.
/// </summary>
public static class Ui
{
    public static readonly Vector2 Reference = new(1920, 1080);

    public static Color Ink => Color.Rgb(46, 52, 64);
    public static Color Dim => new(0.05f, 0.07f, 0.12f, 0.55f);

    /// <summary>The scene's camera (orthographic, size 5) tagged as the main camera.</summary>
    public static Camera MainCamera(Color background)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5;
        cam.backgroundColor = background;
        return cam;
    }

    /// <summary>A canvas drawn in camera space, scaled from the 1920×1080 reference.</summary>
    public static RectTransform Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = Reference;
        return (RectTransform)go.transform;
    }

    static Vector2 PinPoint(Pin pin) => pin switch
    {
        Pin.Top => new(0.5f, 1),
        Pin.Bottom => new(0.5f, 0),
        Pin.Left => new(0, 0.5f),
        Pin.Right => new(1, 0.5f),
        Pin.TopLeft => new(0, 1),
        Pin.TopRight => new(1, 1),
        Pin.BottomLeft => new(0, 0),
        Pin.BottomRight => new(1, 0),
        _ => new(0.5f, 0.5f),
    };

    /// <summary>An empty element placed at <paramref name="pos"/> from the pin point of its parent.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 pos, Vector2 size, Pin pin = Pin.Center)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        var p = PinPoint(pin);
        rt.anchorMin = rt.anchorMax = p;
        rt.pivot = p;
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return rt;
    }

    /// <summary>An element covering its whole parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.Stretch();
        return rt;
    }

    public static Image Image(Transform parent, string name, string? sprite, Vector2 pos, Vector2 size, Pin pin = Pin.Center, bool raycast = false)
    {
        var rt = Rect(parent, name, pos, size, pin);
        var img = rt.gameObject.AddComponent<Image>();
        if (sprite != null) img.sprite = Resources.LoadSprite(sprite);
        img.raycastTarget = raycast;
        img.preserveAspect = sprite != null;
        return img;
    }

    /// <summary>A picture covering its parent (backgrounds).</summary>
    public static Image FillImage(Transform parent, string name, string? sprite, Color? color = null, bool raycast = false)
    {
        var rt = Fill(parent, name);
        var img = rt.gameObject.AddComponent<Image>();
        if (sprite != null) img.sprite = Resources.LoadSprite(sprite);
        img.color = color ?? Color.white;
        img.raycastTarget = raycast;
        return img;
    }

    /// <summary>
    /// A text. When <paramref name="text"/> is a key of <see cref="Texts"/> ("menu.gallery") the
    /// label shows that key's words in the current language and follows a change of language.
    /// </summary>
    public static Text Label(Transform parent, string name, string text, float fontSize, Vector2 pos, Vector2 size,
        Pin pin = Pin.Center, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, bool bold = true)
    {
        var rt = Rect(parent, name, pos, size, pin);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        if (Texts.IsKey(text))
        {
            t.text = Texts.Get(text);
            rt.gameObject.AddComponent<LocalText>().key = text;
        }
        t.fontSize = (int)fontSize;
        t.alignment = align;
        t.color = color ?? Ink;
        t.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>White text with a dark outline, for words over pictures.</summary>
    public static Text Title(Transform parent, string name, string text, float fontSize, Vector2 pos, Vector2 size, Pin pin = Pin.Center)
    {
        var t = Label(parent, name, text, fontSize, pos, size, pin, Color.white);
        t.outlineColor = Ink;
        t.outlineWidth = Mathf.Max(2, fontSize / 14);
        return t;
    }

    /// <summary>A big button: a picture (round icon or pill) with an optional word on it.</summary>
    public static Button Button(Transform parent, string name, string sprite, Vector2 pos, Vector2 size, Action onClick,
        Pin pin = Pin.Center, string? label = null, float labelSize = 52, Color? labelColor = null)
    {
        var img = Image(parent, name, sprite, pos, size, pin, raycast: true);
        img.preserveAspect = false;
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        b.onClick.AddListener(onClick);
        if (label != null)
        {
            var t = Label(img.transform, "Text", label, labelSize, Vector2.zero, size - new Vector2(24, 16), Pin.Center, labelColor ?? Color.white);
            if (labelColor == null)
            {
                // Drawn once round the glyphs, as dark as the word needs over a bright pill.
                t.outlineColor = new Color(0, 0, 0, 0.75f);
                t.outlineWidth = 3;
            }
        }
        return b;
    }

    /// <summary>A round icon button of the standard size.</summary>
    public static Button Icon(Transform parent, string name, string sprite, Vector2 pos, Action onClick, Pin pin = Pin.Center, float size = 150) =>
        Button(parent, name, sprite, pos, new Vector2(size, size), onClick, pin);

    /// <summary>
    /// A box: a dimmed full-screen backdrop that takes every touch beneath it, and the card in
    /// its middle with a short pop animation. Returns the backdrop object (inactive) and the card.
    /// </summary>
    public static (GameObject box, RectTransform card) Box(Transform parent, string name, string cardSprite, Vector2 cardSize, bool active = false)
    {
        var backdrop = FillImage(parent, name, null, Dim, raycast: true);
        var card = Image(backdrop.transform, "Card", cardSprite, Vector2.zero, cardSize);
        card.preserveAspect = false;
        card.raycastTarget = true;
        card.gameObject.AddComponent<PopIn>();
        backdrop.gameObject.SetActive(active);
        return (backdrop.gameObject, (RectTransform)card.transform);
    }

    /// <summary>A rounded pill with a text on it (labels of the top bar).</summary>
    public static Text Pill(Transform parent, string name, string text, Vector2 pos, Vector2 size, Pin pin = Pin.Center, float fontSize = 48)
    {
        var img = Image(parent, name, "pill_white", pos, size, pin);
        img.preserveAspect = false;
        return Label(img.transform, "Text", text, fontSize, Vector2.zero, size - new Vector2(30, 10));
    }

    /// <summary>A world-space sprite (decorations, drag pieces, clouds).</summary>
    public static SpriteRenderer Sprite(Transform? parent, string name, string sprite, Vector3 position, float scale = 1, int order = 0)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localScale = new Vector3(scale, scale, 1);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Resources.LoadSprite(sprite);
        sr.sortingOrder = order;
        return sr;
    }
}
