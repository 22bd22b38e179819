using Kendara.Engine;

namespace Kendara.Desktop.Rendering;

/// <summary>
/// Decides what of a frame is drawn, without drawing: it remembers the frame the window shows
/// (the game's list, then the overlay, the background and the viewport), tells whether a new
/// frame looks different and where (<see cref="Update"/>), and cuts what is to be drawn into
/// pieces (<see cref="Plan"/>), each drawn from one command on. What is under an opaque
/// picture cannot show, so an area is cut around the large opaque blocks that hide parts of
/// it, and each piece starts at the last command hiding all of it, or with a clear in the
/// background colour when none does; a piece of a partial frame that starts after the last
/// changed command shows what it showed already and is skipped.
/// </summary>
public sealed class FramePlan
{
    /// <summary>More regions than this are drawn as one whole frame.</summary>
    public const int MaxRegions = 16;
    /// <summary>Regions covering more than this share of the viewport are drawn as one whole frame.</summary>
    public const double MaxRegionShare = 0.75;
    /// <summary>
    /// The least part of an area an opaque block must hide for the area to be cut around it: in
    /// a whole frame, where every piece is a pass over the lists and the cost of more draws
    /// soon outweighs the pixels saved, only a dialog's card or the like; in a region of a
    /// partial frame, already small, a cloud's or a button's body too.
    /// </summary>
    public const int MinHiddenInFrame = 256 * 256, MinHiddenInRegion = 64 * 64;
    /// <summary>The most pieces one area is cut into.</summary>
    public const int MaxPieces = 16;
    /// <summary>Set to 1, what opaque pictures hide is drawn too (see <see cref="DrawHidden"/>).</summary>
    public const string DrawHiddenVariable = "KENDARA_DRAW_HIDDEN";

    /// <summary>A piece of the frame and the command it is drawn from (-1: a clear in the background colour, then every command).</summary>
    public readonly record struct Piece(ScreenRect Area, int From);

    readonly IPictureFacts facts;
    readonly List<DrawCommand> commands = new(1024);
    readonly List<ScreenRect> regions = new(MaxRegions + 1);
    readonly List<ScreenRect?> bounds = new(1024);
    readonly List<ScreenRect> hides = new(1024);
    readonly List<Piece> pieces = new(MaxPieces + 4);
    readonly List<Piece> skipped = new(MaxPieces + 4);
    readonly ScreenRect[] screen = new ScreenRect[1];
    Color background;
    Viewport viewport;
    bool any;
    int arrivals;

    public FramePlan(IPictureFacts facts) => this.facts = facts;

    /// <summary>Nothing counts as opaque: every piece is drawn from a clear (a check on what opaque pictures leave out).</summary>
    public bool DrawHidden { get; set; }

    /// <summary>Whether the last frame reported as changed must be drawn whole.</summary>
    public bool Whole { get; private set; } = true;

    /// <summary>When not <see cref="Whole"/>: where the last frame reported as changed differs from the one before.</summary>
    public IReadOnlyList<ScreenRect> Regions => regions;

    /// <summary>
    /// When not <see cref="Whole"/>: the index (in the game's list, then the overlay) of the last
    /// command that differs from the frame before; every command after it is as it was.
    /// </summary>
    public int LastChanged { get; private set; } = -1;

    /// <summary>The frame remembered: the game's commands, then the overlay's.</summary>
    public IReadOnlyList<DrawCommand> Commands => commands;
    public Color Background => background;
    public Viewport Viewport => viewport;

    /// <summary>Of the last <see cref="Plan"/>: the pieces to draw, in order.</summary>
    public IReadOnlyList<Piece> Pieces => pieces;

    /// <summary>Of the last <see cref="Plan"/>: the pieces left as the window shows them.</summary>
    public IReadOnlyList<Piece> Skipped => skipped;

    /// <summary>Pictures and glyph sets that have arrived so far (see <see cref="IPictureFacts.Arrivals"/>).</summary>
    public int Arrivals => facts.Arrivals;

    /// <summary>Where the <paramref name="index"/>th command paints, as found by the last <see cref="Plan"/> (null: not known, anywhere).</summary>
    public ScreenRect? BoundsAt(int index) => bounds[index];

    /// <summary>Forgets the frame, so the next <see cref="Update"/> reports a change to be drawn whole.</summary>
    public void Invalidate() => any = false;

    /// <summary>
    /// True when the game's list and the overlay differ from the frame remembered; the new
    /// frame is then remembered, with where it differs (<see cref="Regions"/>,
    /// <see cref="LastChanged"/>) or that it is to be drawn whole: when commands came or went,
    /// the background or viewport changed, a picture or glyph set arrived, a changed command's
    /// place is not known, or the regions would be too many or cover most of the screen.
    /// </summary>
    public bool Update(DrawList? game, DrawList overlay, Viewport viewport)
    {
        var background = game?.background ?? Color.black;
        // A picture or glyph set that arrived since the last frame can change where a command
        // shows, what it hides and how it looks while the command stays the same, so no
        // comparison of commands can say what changed: the frame is drawn whole. Skipping the
        // pieces that start after the last changed command (see Plan) relies on this rule.
        var arrived = facts.Arrivals != arrivals;
        var comparable = any && !arrived && this.viewport == viewport && this.background == background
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
            Whole = !Damage(game, overlay, viewport);
        }
        else Whole = true;
        if (Whole) regions.Clear();
        Remember(game, overlay);
        this.background = background;
        this.viewport = viewport;
        arrivals = facts.Arrivals;
        any = true;
        return true;
    }

    /// <summary>
    /// Cuts the frame remembered into the pieces to draw (<see cref="Pieces"/>) and those left
    /// as they are (<see cref="Skipped"/>): the whole viewport, or with
    /// <paramref name="inPlaces"/> (and a frame not to be drawn whole) only its changed regions.
    /// Where commands paint and what they hide is found now, with what is known of the
    /// pictures at the moment of drawing.
    /// </summary>
    public void Plan(bool inPlaces)
    {
        if (!inPlaces || Whole)
        {
            screen[0] = ScreenRect.Of(viewport);
            PlanAreas(screen, int.MaxValue, MinHiddenInFrame);
        }
        else PlanAreas(regions, LastChanged, MinHiddenInRegion);
    }

    /// <summary>
    /// Cuts the given areas of the frame remembered into pieces, as the regions of a partial
    /// frame whose commands after <paramref name="lastChanged"/> are as the window shows them.
    /// </summary>
    public void PlanAreas(IReadOnlyList<ScreenRect> areas, int lastChanged, int minHidden = MinHiddenInRegion)
    {
        Measure();
        pieces.Clear();
        skipped.Clear();
        var screen = ScreenRect.Of(viewport);
        for (var a = 0; a < areas.Count; a++)
        {
            var area = areas[a].Intersect(screen);
            var first = pieces.Count;
            // What an earlier area covers is drawn there already: each pixel is drawn once.
            Outside(area, a, areas, screen, hides.Count, minHidden);
            // A piece that starts after the last changed command shows what it showed already
            // (a cloud drifting behind a dialog's card changes nothing on the card). This holds
            // only while commands alone decide what a piece shows: a picture or glyph set
            // arriving makes the frame whole instead (see Update).
            for (var i = pieces.Count - 1; i >= first; i--)
            {
                if (pieces[i].From <= lastChanged) continue;
                skipped.Add(pieces[i]);
                pieces.RemoveAt(i);
            }
        }
    }

    /// <summary>Cuts the part of <paramref name="area"/> that no area before the <paramref name="index"/>th covers.</summary>
    void Outside(ScreenRect area, int index, IReadOnlyList<ScreenRect> areas, ScreenRect screen, int below, int minHidden)
    {
        if (area.IsEmpty) return;
        for (var j = index - 1; j >= 0; j--)
        {
            var o = areas[j].Intersect(screen).Intersect(area);
            if (o.IsEmpty) continue;
            // The strips above and below the overlap, then those beside it; each still checked against the areas before j.
            Outside(new ScreenRect(area.X0, area.Y0, area.X1, o.Y0), j, areas, screen, below, minHidden);
            Outside(new ScreenRect(area.X0, o.Y1, area.X1, area.Y1), j, areas, screen, below, minHidden);
            Outside(new ScreenRect(area.X0, o.Y0, o.X0, o.Y1), j, areas, screen, below, minHidden);
            Outside(new ScreenRect(o.X1, o.Y0, area.X1, o.Y1), j, areas, screen, below, minHidden);
            return;
        }
        var start = pieces.Count;
        Cut(area, below, minHidden, start);
    }

    /// <summary>
    /// Cuts <paramref name="area"/> into pieces, each with the frame's index of the last command
    /// before <paramref name="below"/> that hides all of it (-1 when none does). A command
    /// hiding only part of the area cuts it when that part is at least
    /// <paramref name="minHidden"/> pixels: its part starts there, and the strips around it look
    /// further down. Smaller parts are not worth the extra passes; nor are more than
    /// <see cref="MaxPieces"/> pieces (counted from <paramref name="start"/>).
    /// </summary>
    void Cut(ScreenRect area, int below, int minHidden, int start)
    {
        if (area.IsEmpty) return;
        for (var i = below - 1; i >= 0; i--)
        {
            var hidden = hides[i].Intersect(area);
            if (hidden.IsEmpty) continue;
            if (hidden == area)
            {
                pieces.Add(new Piece(area, i));
                return;
            }
            if (hidden.Area < minHidden || pieces.Count - start >= MaxPieces) continue;
            pieces.Add(new Piece(hidden, i));
            Cut(new ScreenRect(area.X0, area.Y0, area.X1, hidden.Y0), i, minHidden, start);
            Cut(new ScreenRect(area.X0, hidden.Y1, area.X1, area.Y1), i, minHidden, start);
            Cut(new ScreenRect(area.X0, hidden.Y0, hidden.X0, hidden.Y1), i, minHidden, start);
            Cut(new ScreenRect(hidden.X1, hidden.Y0, area.X1, hidden.Y1), i, minHidden, start);
            return;
        }
        pieces.Add(new Piece(area, -1));
    }

    /// <summary>Where each command paints and what it hides.</summary>
    void Measure()
    {
        bounds.Clear();
        hides.Clear();
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            bounds.Add(CommandArea.BoundsOf(c, viewport, facts));
            hides.Add(DrawHidden ? new ScreenRect() : CommandArea.Hides(c, viewport, facts));
        }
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
    bool Damage(DrawList? game, DrawList overlay, Viewport viewport)
    {
        regions.Clear();
        LastChanged = -1;
        var screen = ScreenRect.Of(viewport);
        var gameCount = game?.Count ?? 0;
        for (var i = 0; i < commands.Count; i++)
        {
            var now = i < gameCount ? game!.Commands[i] : overlay.Commands[i - gameCount];
            if (commands[i].Equals(now)) continue;
            LastChanged = i;
            if (!Add(CommandArea.BoundsOf(commands[i], viewport, facts), screen) || !Add(CommandArea.BoundsOf(now, viewport, facts), screen)) return false;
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
            // Regions may overlap (the plan draws each pixel once); they are merged only where
            // one rectangle costs less than the two.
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
