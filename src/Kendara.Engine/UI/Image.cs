namespace Kendara.Engine;

/// <summary>
/// A sprite (or, without one, a solid rectangle) stretched over the element's rectangle, tinted by
/// <see cref="Graphic.color"/>; filled images show only part of it (<see cref="FillGeometry"/>).
/// </summary>
public sealed class Image : Graphic
{
    public enum Type
    {
        Simple,
        /// <summary>Drawn like a simple image (nine-slicing is not needed by the artwork).</summary>
        Sliced,
        Tiled,
        Filled,
    }

    /// <summary><c>Image.FillMethod.Radial360</c> and friends, as values of the engine's fill enum.</summary>
    public static class FillMethod
    {
        public const Kendara.Engine.FillMethod Horizontal = Kendara.Engine.FillMethod.Horizontal;
        public const Kendara.Engine.FillMethod Vertical = Kendara.Engine.FillMethod.Vertical;
        public const Kendara.Engine.FillMethod Radial90 = Kendara.Engine.FillMethod.Radial90;
        public const Kendara.Engine.FillMethod Radial180 = Kendara.Engine.FillMethod.Radial180;
        public const Kendara.Engine.FillMethod Radial360 = Kendara.Engine.FillMethod.Radial360;
    }

    public enum OriginHorizontal
    {
        Left,
        Right,
    }

    public enum OriginVertical
    {
        Bottom,
        Top,
    }

    public enum Origin90
    {
        BottomLeft,
        TopLeft,
        TopRight,
        BottomRight,
    }

    public enum Origin180
    {
        Bottom,
        Left,
        Top,
        Right,
    }

    public enum Origin360
    {
        Bottom,
        Right,
        Top,
        Left,
    }

    float fill = 1;

    public Sprite? sprite { get; set; }
    /// <summary>Drawn instead of <see cref="sprite"/> while set.</summary>
    public Sprite? overrideSprite { get; set; }
    public Type type { get; set; } = Type.Simple;
    public Kendara.Engine.FillMethod fillMethod { get; set; } = Kendara.Engine.FillMethod.Radial360;
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;
    public bool fillCenter { get; set; } = true;
    public bool preserveAspect { get; set; }

    /// <summary>How much of a filled image shows, clamped to 0..1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0 : Mathf.Clamp01(value);
    }

    /// <summary>The sprite actually drawn.</summary>
    public Sprite? activeSprite => overrideSprite ?? sprite;

    /// <summary>Sizes the element to the sprite's pixel size (at 100 pixels per unit, one canvas unit per pixel).</summary>
    public void SetNativeSize()
    {
        var s = activeSprite;
        if (s == null) return;
        var k = 100f / Math.Max(0.0001f, s.pixelsPerUnit);
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s.rect.width * k, s.rect.height * k);
    }

    /// <summary>The part of the rectangle the picture covers (all of it unless the aspect is preserved).</summary>
    internal Rect DrawnRect() => DrawnRect(rectTransform.rect);

    internal Rect DrawnRect(Rect r)
    {
        var s = activeSprite;
        if (!preserveAspect || s == null || s.rect.width <= 0 || s.rect.height <= 0 || r.width <= 0 || r.height <= 0) return r;
        var spriteAspect = s.rect.width / s.rect.height;
        var rectAspect = r.width / r.height;
        if (spriteAspect > rectAspect)
        {
            var h = r.width / spriteAspect;
            return new Rect(r.x, r.y + (r.height - h) * rectTransform.pivot.y, r.width, h);
        }
        var w = r.height * spriteAspect;
        return new Rect(r.x + (r.width - w) * rectTransform.pivot.x, r.y, w, r.height);
    }

    internal override void Emit(DrawList list, in UIDrawContext context)
    {
        var tint = color * transitionTint;
        tint.a *= context.alpha;
        if (tint.a <= 0) return;
        var filled = type == Type.Filled;
        if (filled && fill <= 0) return;
        var m = context.matrix;
        var r = DrawnRect(context.rect);
        var cmd = new DrawCommand
        {
            kind = DrawKind.Quad,
            sprite = activeSprite,
            p0 = context.map.ToScreen(m.Apply(new Vector2(r.xMin, r.yMin))),
            p1 = context.map.ToScreen(m.Apply(new Vector2(r.xMin, r.yMax))),
            p2 = context.map.ToScreen(m.Apply(new Vector2(r.xMax, r.yMax))),
            p3 = context.map.ToScreen(m.Apply(new Vector2(r.xMax, r.yMin))),
            color = tint,
            fillMethod = filled ? fillMethod : Kendara.Engine.FillMethod.None,
            fillOrigin = fillOrigin,
            fillClockwise = fillClockwise,
            fillAmount = filled ? fill : 1,
            hasClip = context.hasClip,
            clip = context.clip,
        };
        list.Add(cmd);
    }
}
