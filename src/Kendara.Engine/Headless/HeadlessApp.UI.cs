namespace Kendara.Engine;

public sealed partial class HeadlessApp
{
    /// <summary>The picture of the last frame.</summary>
    public DrawList DrawList => Runtime.GetSystem<RenderSystem>()!.DrawList;

    /// <summary>
    /// Where a child would put a finger to touch the object, in screen pixels: the centre of a
    /// user-interface element's rectangle, else of its collider or sprite, else its position.
    /// </summary>
    public Vector2 ScreenPointOf(GameObject go)
    {
        Runtime.MakeCurrent();
        LayoutRebuilder.RebuildAll(Runtime);
        Vector2 world;
        var collider = go.GetComponent<Collider2D>();
        var sprite = go.GetComponent<SpriteRenderer>();
        if (go.transform is RectTransform rt)
        {
            var r = rt.rect;
            world = rt.localToWorldMatrix.Apply(r.center);
        }
        else if (collider != null && collider.enabled)
        {
            world = collider.bounds.center;
        }
        else if (sprite?.sprite != null)
        {
            world = sprite.bounds.center;
        }
        else
        {
            world = go.transform.position;
        }
        var canvas = go.GetComponentInParent<Canvas>();
        var cam = canvas != null && go.transform is RectTransform ? canvas.ViewCamera : Camera.main;
        return cam.WorldToScreenPoint(world);
    }

    /// <summary>Taps where the object is on screen; the event system decides what is hit.</summary>
    public void Tap(GameObject go) => Tap(ScreenPointOf(go));

    /// <summary>Taps the object at the path ("Canvas/Box/Button").</summary>
    public void Tap(string path) => Tap(Get(path));

    /// <summary>Drags from one object's screen position to another's.</summary>
    public void Drag(GameObject from, GameObject to, float seconds = 0.3f) => Drag(ScreenPointOf(from), ScreenPointOf(to), seconds);

    /// <summary>Drags from the object's screen position to a screen point.</summary>
    public void Drag(GameObject from, Vector2 screenPoint, float seconds = 0.3f) => Drag(ScreenPointOf(from), screenPoint, seconds);

    /// <summary>
    /// True when the object is active and something of it would be seen: a drawn element with
    /// some alpha and size inside the screen (canvas groups and masks counted), or a sprite.
    /// </summary>
    public bool IsVisible(GameObject go)
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return false;
        if (Drawn(go) is { } d) return d.Shown.Overlaps(new Rect(0, 0, Runtime.ScreenWidth, Runtime.ScreenHeight));
        return SpriteShown(go);
    }

    /// <summary>
    /// The screen rectangle (pixels, origin bottom-left) where the object's user-interface
    /// graphic is drawn with some alpha, clipped by its masks; null when it draws nothing.
    /// </summary>
    public Rect? DrawnRect(GameObject go) => Drawn(go)?.Shown;

    /// <summary>How a user-interface graphic is drawn this frame.</summary>
    /// <param name="Whole">Its screen rectangle before any mask.</param>
    /// <param name="Shown">The part left by its masks.</param>
    /// <param name="Color">The colour it is drawn in: its own, the button tint and the canvas groups' alpha.</param>
    public readonly record struct DrawnGraphic(Rect Whole, Rect Shown, Color Color);

    /// <summary>How the object's user-interface graphic is drawn; null when it draws nothing (inactive, clear or masked away).</summary>
    public DrawnGraphic? Drawn(GameObject go)
    {
        Runtime.MakeCurrent();
        if (go.IsDestroyed || !go.activeInHierarchy) return null;
        var walk = new SceneWalk();
        walk.Build(Runtime);
        foreach (var u in walk.units)
        {
            if (u.kind != SceneWalk.UnitKind.Canvas) continue;
            foreach (var e in walk.EntriesOf(u))
            {
                if (e.graphic.gameObject != go) continue;
                var c = e.graphic.color * e.graphic.transitionTint;
                if (c.a * e.alpha <= 0) continue;
                var whole = SceneWalk.ScreenRectOf(e.matrix, e.rect, u.map);
                var r = e.hasClip ? Rect.Intersect(whole, e.clip) : whole;
                if (r.width > 0 && r.height > 0) return new DrawnGraphic(whole, r, c.WithAlpha(c.a * e.alpha));
            }
        }
        return null;
    }

    bool SpriteShown(GameObject go)
    {
        var walk = new SceneWalk();
        walk.Build(Runtime);
        foreach (var u in walk.units)
            if (u.kind != SceneWalk.UnitKind.Canvas && u.owner.gameObject == go && u.owner is SpriteRenderer sr && sr.color.a > 0)
                return true;
        return false;
    }
}
