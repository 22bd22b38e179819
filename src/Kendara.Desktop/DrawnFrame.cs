using Kendara.Engine;

namespace Kendara.Desktop;

/// <summary>
/// What the window shows now: the commands of the last frame drawn, the background and the
/// viewport. <see cref="Update"/> tells whether a new frame would look different and, when it
/// would, remembers it. Sprites are compared by reference (a sprite never changes), texts by
/// value, line points element by element (a line may be rebuilt in a new array every frame).
/// </summary>
public sealed class DrawnFrame
{
    readonly List<DrawCommand> commands = new(1024);
    Color background;
    Viewport viewport;
    bool any;

    /// <summary>Forgets the frame, so the next <see cref="Update"/> reports a change (the window must be drawn again).</summary>
    public void Invalidate() => any = false;

    /// <summary>True when the game's list and the overlay differ from the frame last drawn; the new frame is then remembered.</summary>
    public bool Update(DrawList? game, DrawList overlay, Viewport viewport)
    {
        var background = game?.background ?? Color.black;
        if (any && this.viewport == viewport && this.background == background && Same(game, overlay)) return false;
        Remember(game, overlay);
        this.background = background;
        this.viewport = viewport;
        any = true;
        return true;
    }

    bool Same(DrawList? game, DrawList overlay)
    {
        var gameCount = game?.Count ?? 0;
        if (gameCount + overlay.Count != commands.Count) return false;
        for (var i = 0; i < gameCount; i++)
            if (!Same(commands[i], game!.Commands[i])) return false;
        for (var i = 0; i < overlay.Count; i++)
            if (!Same(commands[gameCount + i], overlay.Commands[i])) return false;
        return true;
    }

    void Remember(DrawList? game, DrawList overlay)
    {
        commands.Clear();
        if (game != null) Copy(game);
        Copy(overlay);
    }

    void Copy(DrawList list)
    {
        var source = list.Commands;
        for (var i = 0; i < source.Count; i++)
        {
            var c = source[i];
            // The list's owner may refill a points array in place; the copy must not follow it.
            if (c.points != null) c.points = (Vector2[])c.points.Clone();
            commands.Add(c);
        }
    }

    static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.kind == b.kind && ReferenceEquals(a.sprite, b.sprite)
        && a.p0 == b.p0 && a.p1 == b.p1 && a.p2 == b.p2 && a.p3 == b.p3
        && a.color == b.color && a.fillMethod == b.fillMethod && a.fillOrigin == b.fillOrigin
        && a.fillClockwise == b.fillClockwise && a.fillAmount == b.fillAmount
        && a.text == b.text && a.fontSize == b.fontSize && a.alignment == b.alignment && a.wrap == b.wrap && a.bold == b.bold
        && a.outlineColor == b.outlineColor && a.outlineWidth == b.outlineWidth
        && a.widthStart == b.widthStart && a.widthEnd == b.widthEnd && a.colorEnd == b.colorEnd
        && a.hasClip == b.hasClip && (!a.hasClip || a.clip == b.clip)
        && SamePoints(a.points, b.points);

    static bool SamePoints(Vector2[]? a, Vector2[]? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a == null || b == null || a.Length != b.Length) return false;
        for (var i = 0; i < a.Length; i++)
            if (a[i] != b[i]) return false;
        return true;
    }
}
