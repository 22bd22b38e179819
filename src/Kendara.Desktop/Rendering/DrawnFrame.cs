using Kendara.Engine;

namespace Kendara.Desktop.Rendering;

/// <summary>
/// What the window shows now: the commands of the last frame drawn, the background and the
/// viewport. <see cref="Update"/> tells whether a new frame would look different (commands
/// compared as <see cref="DrawCommand.Equals(DrawCommand)"/> does) and, when it would,
/// remembers it.
/// It also says where the new frame differs (<see cref="Regions"/>: the old and the new place of
/// every command that changed, merged), so a window that keeps its last picture need only
/// redraw there; when commands came or went, the background or viewport changed, or the
/// regions would cover most of the screen anyway, the whole frame is to be drawn
/// (<see cref="Whole"/>).
/// </summary>
public sealed class DrawnFrame
{
    /// <summary>More regions than this are drawn as one whole frame.</summary>
    public const int MaxRegions = 16;
    /// <summary>Regions covering more than this share of the viewport are drawn as one whole frame.</summary>
    public const double MaxRegionShare = 0.75;

    readonly List<DrawCommand> commands = new(1024);
    readonly List<ScreenRect> regions = new(MaxRegions + 1);
    Color background;
    Viewport viewport;
    bool any;

    /// <summary>Whether the last frame reported as changed must be drawn whole.</summary>
    public bool Whole { get; private set; } = true;

    /// <summary>When not <see cref="Whole"/>: where the last frame reported as changed differs from the one before.</summary>
    public IReadOnlyList<ScreenRect> Regions => regions;

    /// <summary>
    /// When not <see cref="Whole"/>: the index (in the game's list, then the overlay) of the last
    /// command that differs from the frame before; every command after it is as it was.
    /// </summary>
    public int LastChanged { get; private set; } = -1;

    /// <summary>Forgets the frame, so the next <see cref="Update"/> reports a change (the window must be drawn again).</summary>
    public void Invalidate() => any = false;

    /// <summary>
    /// True when the game's list and the overlay differ from the frame last drawn; the new
    /// frame is then remembered. <paramref name="boundsOf"/> tells where a command shows on
    /// screen (padded for filtering and smoothed edges), or null when that is not known;
    /// without it every change is a whole frame.
    /// </summary>
    public bool Update(DrawList? game, DrawList overlay, Viewport viewport, Func<DrawCommand, Viewport, ScreenRect?>? boundsOf = null)
    {
        var background = game?.background ?? Color.black;
        var comparable = any && this.viewport == viewport && this.background == background
            && (game?.Count ?? 0) + overlay.Count == commands.Count;
        if (comparable)
        {
            if (Same(game, overlay))
            {
                // Nothing to redraw, should the frame be drawn all the same.
                Whole = false;
                regions.Clear();
                LastChanged = -1;
                return false;
            }
            Whole = !Damage(game, overlay, viewport, boundsOf);
        }
        else Whole = true;
        if (Whole) regions.Clear();
        Remember(game, overlay);
        this.background = background;
        this.viewport = viewport;
        any = true;
        return true;
    }

    bool Same(DrawList? game, DrawList overlay)
    {
        var gameCount = game?.Count ?? 0;
        for (var i = 0; i < gameCount; i++)
            if (!commands[i].Equals(game!.Commands[i])) return false;
        for (var i = 0; i < overlay.Count; i++)
            if (!commands[gameCount + i].Equals(overlay.Commands[i])) return false;
        return true;
    }

    /// <summary>Collects where the frame differs; false when the whole frame must be drawn instead.</summary>
    bool Damage(DrawList? game, DrawList overlay, Viewport viewport, Func<DrawCommand, Viewport, ScreenRect?>? boundsOf)
    {
        regions.Clear();
        LastChanged = -1;
        if (boundsOf == null) return false;
        var screen = ScreenRect.Of(viewport);
        var gameCount = game?.Count ?? 0;
        for (var i = 0; i < commands.Count; i++)
        {
            var now = i < gameCount ? game!.Commands[i] : overlay.Commands[i - gameCount];
            if (commands[i].Equals(now)) continue;
            LastChanged = i;
            if (!Add(boundsOf(commands[i], viewport), screen) || !Add(boundsOf(now, viewport), screen)) return false;
        }
        long area = 0;
        foreach (var r in regions) area += r.Area;
        return area <= screen.Area * MaxRegionShare;
    }

    /// <summary>Adds where a command shows, merged with the regions it overlaps; false when that is unknown or too many regions.</summary>
    bool Add(ScreenRect? where, ScreenRect screen)
    {
        if (where is not { } bounds) return false;
        var r = bounds.Intersect(screen);
        if (r.IsEmpty) return true;
        for (var i = regions.Count - 1; i >= 0; i--)
        {
            // Overlapping regions are each redrawn from the background, so they may stay
            // apart; they are merged only where one rectangle costs less than the two.
            var union = r.Union(regions[i]);
            if (union.Area > r.Area + regions[i].Area) continue;
            r = union;
            regions.RemoveAt(i);
            // The grown rectangle may now overlap regions already passed.
            i = regions.Count;
        }
        regions.Add(r);
        return regions.Count <= MaxRegions;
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
}
