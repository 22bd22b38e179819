/*
 * Plays the four-piece puzzle in a headless app with each drag mechanism. GoToLevel sets the
 * vehicle order and the level on GameApp.Root and reloads the scene; the tests then pair loose
 * pieces with slots by the sprite they show. terpasang counts the pieces placed in the current
 * picture, and the fourth one resets it and raises tingkat. Trigger pieces settle a wrong drop
 * only after JigsawPiece.ReturnDelay, so tests must let that time pass before they check or lift a
 * piece.
 */
using Kendara.Game.Scenes;

namespace Kendara.Game.Tests.Games.Drag;

/// <summary>Puzzle played on screen: which picture a level cuts, placing pieces, whole games with all three mechanisms.</summary>
public sealed class PuzzleTests
{
    /// <summary>Reloads the scene on level <paramref name="level"/>, with the vehicle <paramref name="k"/> at that position of the order.</summary>
    static void GoToLevel(HeadlessApp app, int k, int level = 1)
    {
        var root = GameApp.Root;
        root.noAcakGambar = Enumerable.Range(0, 26).Where(i => i != k).ToList();
        // Level n reads entry n here, not n - 1, so the first entry goes unused. Vehicle 12 on
        // level 4 gives 0, 1, 2, 3, 12, 4 and so on, and level 10 needs an eleventh entry.
        root.noAcakGambar.Insert(level, k);
        root.tingkat = level;
        app.Runtime.LoadSceneNow(PuzzleChild.Scene);
        app.Step();
    }

    [Theory]
    [InlineData(1, 0, "pic1")]
    [InlineData(10, 25, "pic26")]
    [InlineData(4, 12, "pic13")]
    public void A_level_cuts_the_vehicle_at_its_own_position_of_the_order(int level, int k, string picture)
    {
        using var app = GameApp.Start("PilihPermainan");
        GoToLevel(app, k, level);
        var pieces = Enumerable.Range(1, 4).Select(j => $"puzzle_{picture}_{j}").ToArray();
        Assert.Equal(pieces, app.Slots().Select(DragChild.Shows));
        // The slots keep the order of the cut but the loose pieces are shuffled, so these are
        // sorted before comparing; kepinganGambar then gives their actual order.
        Assert.Equal(pieces.Order(), app.Pieces().Select(DragChild.Shows).Order());
        Assert.Equal(app.Controller<JigsawGameController>().kepinganGambar.Select(s => s.name), app.Pieces().Select(DragChild.Shows));
        Assert.Equal(level == 1, app.Played().Contains("puzzle"));
    }

    [Fact]
    public void The_cut_pictures_of_each_vehicle_are_four_different_pieces()
    {
        using var app = GameApp.Start(PuzzleChild.Scene);
        var game = app.Controller<JigsawGameController>();
        for (var k = 0; k < 26; k++)
        {
            var pieces = game.PiecesOf(k);
            Assert.Equal(4, pieces.Select(p => p.name).Distinct().Count());
            Assert.All(pieces, p => Assert.False(p.missing, p.name));
        }
    }

    [Theory]
    [InlineData(DragMechanism.ScreenLevel)]
    [InlineData(DragMechanism.PerPiece)]
    [InlineData(DragMechanism.Trigger)]
    public void Three_right_pieces_and_a_wrong_one_leave_three_placed_and_the_fourth_completes(DragMechanism mechanism)
    {
        using var app = PuzzleChild.Open(mechanism);
        GoToLevel(app, 7);
        var pieces = app.Pieces();
        var start = app.Sounds.Count;
        foreach (var piece in pieces.Take(3)) app.Place(piece);
        Assert.Equal(3, GameApp.Root.terpasang);
        Assert.All(pieces.Take(3), p => Assert.Equal(DragChild.WorldOf(app.SlotOf(p)), DragChild.WorldOf(p)));
        // The trigger pieces are heard only when the picture is complete.
        Assert.Equal(mechanism == DragMechanism.Trigger ? 0 : 3, app.PlayedSince(start).Count(c => c == "terpasang"));

        // A placed piece stays put when a finger tries to lift it again.
        app.Drag(pieces[0], DragChild.Nowhere);
        // Waits just past the return delay, so a late return by a trigger piece would show up
        // here.
        app.RunFor(JigsawPiece.ReturnDelay + 0.05);
        Assert.Equal(DragChild.WorldOf(app.SlotOf(pieces[0])), DragChild.WorldOf(pieces[0]));
        Assert.Equal(0, GameApp.Root.kesalahan);

        // The last piece let go on a slot already filled: back home, one mistake, still three.
        var last = pieces[3];
        var home = DragChild.WorldOf(last);
        // The other three slots are all filled by now, so whichever OtherSlot picks is taken.
        app.DragOnto(last, app.OtherSlot(last));
        app.RunFor(JigsawPiece.ReturnDelay + 0.05);
        // Copying home's z into the result leaves only x and y to compare, as the depth after a
        // return is not fixed across mechanisms.
        Assert.Equal(new Vector3(home.x, home.y, home.z), DragChild.WorldOf(last) with { z = home.z });
        Assert.Equal(3, GameApp.Root.terpasang);
        Assert.Equal(1, GameApp.Root.kesalahan);
        Assert.Equal(1, GameApp.Root.tingkat);

        app.Place(last);
        // Completing the picture clears the count at once, before the reload, so the next level
        // starts from zero.
        Assert.Equal(0, GameApp.Root.terpasang);
        Assert.Equal(2, GameApp.Root.tingkat);
        Assert.True(app.IsOpen("AnimBox"));
        Assert.Equal(mechanism == DragMechanism.Trigger ? 1 : 4, app.PlayedSince(start).Count(c => c == "terpasang"));
    }

    [Fact]
    public void A_trigger_piece_let_go_over_another_loose_piece_goes_back_after_a_moment()
    {
        using var app = PuzzleChild.Open(DragMechanism.Trigger);
        GoToLevel(app, 3);
        var (piece, other) = (app.Pieces()[0], app.Pieces()[1]);
        var jigsaw = piece.GetComponent<JigsawPiece>()!;
        var start = jigsaw.startPost;
        app.DragOnto(piece, other);
        // Right after the release the piece only waits in "drop"; the mistake, the sound and the
        // way home come together when the delay ends.
        Assert.Equal("drop", jigsaw.pieceStatus);
        Assert.Equal(0, GameApp.Root.kesalahan);
        app.RunFor(JigsawPiece.ReturnDelay);
        Assert.Equal("idle", jigsaw.pieceStatus);
        Assert.Equal(start, piece.transform.position);
        Assert.Equal(JigsawPiece.ReturnScale, piece.transform.localScale);
        Assert.Equal(1, GameApp.Root.kesalahan);
        Assert.Equal("salah", app.Played().Last());
    }

    [Theory]
    [InlineData(DragMechanism.ScreenLevel)]
    [InlineData(DragMechanism.PerPiece)]
    [InlineData(DragMechanism.Trigger)]
    public void Ten_pictures_put_together_end_in_the_end_box_without_a_last_praise(DragMechanism mechanism)
    {
        using var app = PuzzleChild.Open(mechanism);
        var shown = new List<string>();
        for (var level = 1; level <= 10; level++)
        {
            Assert.Equal($"LEVEL {level} / 10", app.LevelLabel());
            // The slots are not shuffled, so the first one always shows piece 1 and its name
            // identifies the picture.
            shown.Add(DragChild.Shows(app.Slots()[0])!);
            if (level == 2)
            {
                var piece = app.Pieces()[0];
                app.DragOnto(piece, app.OtherSlot(piece));
                // Gives the piece time to get home before PutTogether lifts the same one again.
                app.RunFor(0.3);
            }
            app.PutTogether();
        }

        Assert.Equal(10, shown.Distinct().Count());
        // Levels 1 to 10 read entries 1 to 10, so the picture at entry 0 must not appear.
        Assert.DoesNotContain(shown, s => s.StartsWith($"puzzle_{VehicleCatalogue.PictureKey(GameApp.Root.noAcakGambar![0])}_", StringComparison.Ordinal));
        Assert.False(app.IsOpen("AnimBox"));
        Assert.True(app.IsOpen("EndBox"));
        // The single mistake on level two costs two points: 100 - 2 = 98.
        Assert.Equal(new ScreenDriver.EndBoxReading(98, 98, 3), app.EndBox());
        Assert.Equal(98, PlayerPrefs.GetInt("BestScorePuzzle"));
        Assert.Equal(0, GameApp.Root.terpasang);
    }
}
