namespace Kendara.Engine;

/// <summary>Base of the drawn user-interface elements: a colour and whether the pointer can hit it.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The tint applied by a selectable's colour transition, multiplied into <see cref="color"/> when drawn.</summary>
    internal Color transitionTint = Color.white;

    public Color color { get; set; } = Color.white;
    /// <summary>Whether pointer raycasts can hit this element (alpha does not matter).</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The canvas this element belongs to (the nearest one above it).</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>Kept so scene code can ask for a redraw; the picture is rebuilt every frame anyway.</summary>
    public void SetAllDirty() { }
    public void SetVerticesDirty() { }

    /// <summary>Sets the alpha of <see cref="color"/> at once (the duration is not animated).</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) => color = color.WithAlpha(alpha);

    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha) =>
        color = useAlpha ? target : new Color(target.r, target.g, target.b, color.a);

    /// <summary>Adds this element's draw commands.</summary>
    internal abstract void Emit(DrawList list, in UIDrawContext context);
}
